using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.BracketGUIParameters", as stored.</summary>
public sealed class TournamentBracketGUIParametersObject
{
    public TournamentBracketGUIParameters m_Definition { get; set; } = new();

    public TournamentBracketGUIParameters definition => m_Definition;
}
