namespace Tennis;

/// <summary>The configuration asset "Default.TournamentSurfaceSkins.asset": the look of every court surface.</summary>
public sealed class TournamentSurfaceSkinDefinitionObject
{
    public List<TournamentSurfaceSkin> m_Definitions { get; set; } = [];
    public List<TournamentSurfaceSkin> definitions => m_Definitions;
}
