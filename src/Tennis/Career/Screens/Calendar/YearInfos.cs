using DataModel;

namespace UI;

/// <summary>One season page of the calendar.</summary>
public sealed class YearInfos
{
    /// <summary>The season, from 1.</summary>
    public int yearNumber;
    public readonly List<TournamentDefinition> tournamentsThisYear = new();
}
