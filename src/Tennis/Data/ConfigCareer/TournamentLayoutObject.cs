using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.TournamentLayout.asset", as stored.</summary>
public sealed class TournamentLayoutObject
{
    public LayoutStadiumConfig[] m_Definitions { get; set; } = [];

    public LayoutStadiumConfig[] definitions => m_Definitions;
}
