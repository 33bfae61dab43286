namespace Tennis;

/// <summary>The configuration asset "default.RankVelmoraPoints.asset"; its last row reaches rank 1000.</summary>
public sealed class RankVelmoraPointsObject
{
    public RankVelmoraPoints[] m_Definitions { get; set; } = [];
    public RankVelmoraPoints[] definitions => m_Definitions;
}
