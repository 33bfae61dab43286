using Platform;

namespace Tennis;

// One career's leaderboard points: its experience level (with the fraction of the level already earned) times the
// factor of its average weekly rank times the ranks it stands above the thousandth.
public sealed partial class LeaderBoardManager
{
    public enum LeaderBoards
    {
        ALL_CAREERS = 0,
        BEST_CAREER = 1,
        /// <summary>The service's list of every leaderboard.</summary>
        HOME_PAGE = 2,
    }

    public sealed record LeaderBoard(LeaderBoards leaderBoardType, string idLeaderBoard);

    public sealed record CareerVelmorapoints(int velmorapoints = -1, int careerNumber = -1);

    public sealed record InfosPlayerVelmoraPoints(List<int>? rankEvolution, DataModel.PlayerProfile? playerProfile, int careerNumber = -1);

    public const int LastRank = 1000;

    public static int CalculateAndGetVelmoraPointsThisPlayer(InfosPlayerVelmoraPoints? player)
        => player is null ? -1 : GetVelmoraPointsThisPlayer(player.playerProfile, player.rankEvolution);

    public static int GetVelmoraPointsThisPlayer(DataModel.PlayerProfile? playerInfos, List<int>? rankingEvolution)
    {
        if (playerInfos is null)
            return -1;
        int averageRank = GetAverageRank(rankingEvolution);
        // no week played yet, or an average at or past the last ranked place (a new player starts unranked): nothing earned
        if (averageRank < 1 || averageRank >= LastRank)
            return 0;
        float value = GetXPPoints(playerInfos) * (GetRankingVelmoraPointsFactor(averageRank) * (LastRank - averageRank));
        if (value < 0f || float.IsNaN(value))
        {
            PlatformLog.Error("LeaderBoardManager> Error : " + value);
            return 0;
        }
        return value >= int.MaxValue ? int.MaxValue : (int)MathF.Ceiling(value);
    }

    /// <summary>The ceiling of the mean weekly rank, each rank divided by the count on its own; 0 for no week, -1 without a list or table.</summary>
    public static int GetAverageRank(List<int>? rankingEvolution)
    {
        if (rankingEvolution is null || GameConfiguration.rankVelmoraPointsObject?.definitions is null)
            return -1;
        float sum = 0f;
        foreach (int rank in rankingEvolution)
            sum += (float)rank / rankingEvolution.Count;
        return (int)MathF.Ceiling(sum);
    }

    /// <summary>The experience level plus the fraction of the next level already earned; -1 without a profile.</summary>
    public static float GetXPPoints(DataModel.PlayerProfile? playerInfos)
    {
        if (playerInfos?.currency is not { } currency)
            return -1f;
        float xp = currency.experience;
        float remaining = Economics.GetRequiredExperienceToLevelUp(playerInfos);
        float span = Economics.GetRequiredExperienceToNextLevelUpStep(playerInfos);
        float level = currency.experienceLevel;
        if (span < 1f)
            return level;
        return level + (xp - (xp + remaining - span)) / span;
    }

    public static float GetRankingVelmoraPointsFactor(int averageRank)
        => GameConfiguration.rankVelmoraPointsObject?.GetFactorFromRank(averageRank) ?? 0f;
}
