using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The calendar: one season asset per season, in season order ("Default.tournamentCareer.asset").</summary>
public sealed class TournamentCareerObject
{
    /// <summary>The names of the season assets, as the asset file lists them.</summary>
    [JsonPropertyName("m_Definitions")]
    public string[] m_DefinitionNames { get; set; } = [];

    /// <summary>The season assets, resolved from their names by whoever loads the calendar.</summary>
    [JsonIgnore]
    public TournamentDefinitionObject[] definitions { get; set; } = [];

    /// <summary>Resolves every season name through the loader; a season that does not load is left out (the loader logs it).</summary>
    public TournamentCareerObject ResolveSeasons(Func<string, TournamentDefinitionObject?> load)
    {
        var seasons = new List<TournamentDefinitionObject>(m_DefinitionNames.Length);
        foreach (string name in m_DefinitionNames)
        {
            if (load(name) is { } season)
                seasons.Add(season);
        }
        definitions = seasons.ToArray();
        return this;
    }
}
