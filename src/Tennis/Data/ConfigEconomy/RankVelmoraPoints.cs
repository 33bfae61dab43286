namespace Tennis;

/// <summary>The leaderboard-points factor of an average weekly rank; rows in ascending rank.</summary>
public sealed class RankVelmoraPoints
{
    public int rank { get; set; }
    public float factorVelmoraPoints { get; set; }
}
