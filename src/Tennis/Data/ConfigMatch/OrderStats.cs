namespace DataModel;

/// <summary>The blocks of the profile statistics page.</summary>
[ProtoEnum]
public enum OrderStats
{
    RankEvolution = 0,
    WinLossRatio = 1,
    TennisStats = 2,
    MostFaced = 3,
}
