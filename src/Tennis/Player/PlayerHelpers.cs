using DataModel;
using Platform;

namespace Tennis;

/// <summary>Functions over the managed player of the current game state.</summary>
public static class PlayerHelpers
{
    /// <summary>The rank of a career that has no rank history yet.</summary>
    public const int NoRank = 1000;

    /// <summary>The view of the managed player (the first playable profile), or null without a game state.</summary>
    public static DataModelView.PlayerProfile? GetManagedPlayerProfile()
    {
        if (!Game.isAvailable)
            return null;
        return Game.instance!.gameState?.players.firstPlayer;
    }

    /// <summary>
    /// Whether a tutorial step counts as done: always outside week 1 of season 1 of career 1 when watching weeks,
    /// and without a game state or tutorial record; otherwise when its bit is set.
    /// </summary>
    public static bool WasFtuePerformed(AppStatistics.FTUE.FTUEType ftueStep, bool shouldWatchWeeks)
    {
        GameState? state = Game.isAvailable ? Game.instance!.currentGameState : null;
        if (state is null)
            return true;
        if (shouldWatchWeeks && !IsFirstWeekOfFirstCareer(state))
            return true;
        AppStatistics.FTUE? ftue = state.appStatistics?.ftue;
        if (ftue is null)
            return true;
        return (ftue.performedActions & ftueStep) != 0;
    }

    public static bool IsFirstWeekOfFirstCareer(GameState state)
        => state.currentCareer <= 1 && state.currentSeason <= 1 && state.currentWeek <= 1;

    /// <summary>The managed player's tennis level; 0 until the tennis-level formula of the player model exists.</summary>
    public static float GetTennisLevel()
    {
        PlatformLog.Warning("PlayerHelpers> GetTennisLevel: the tennis-level formula is not available yet");
        return 0f;
    }

    /// <summary>
    /// The managed player's weekly ranks from the ranking week logs, in season and week order, then the
    /// current rank; only <see cref="NoRank"/> when the ranking is empty or in season 1, week 1.
    /// </summary>
    public static List<int> GetRankEvolution()
    {
        GameState? state = Game.isAvailable ? Game.instance!.currentGameState : null;
        var ranks = new List<int>();
        PlayerProfile? player = state?.playerProfileDB.player;
        if (state is null || player is null || state.ranking.entries.Count == 0
            || (state.currentSeason <= 1 && state.currentWeek <= 1))
        {
            ranks.Add(NoRank);
            return ranks;
        }
        var logs = state.ranking.weekLogs
            .Where(log => log.profileId is not null && log.profileId.Equals(player.id))
            .OrderBy(log => log.seasonNumber).ThenBy(log => log.weekNumber);
        foreach (RankingWeekLog log in logs)
            ranks.Add(log.rank);
        RankingEntry? current = state.ranking.GetRank(player.id);
        if (current is not null)
            ranks.Add(current.rank);
        return ranks;
    }

    /// <summary>For w from week − 1 down to 2, the first playable week of type Normal; 1 when none is.</summary>
    public static int GetPrevWeekJumpHole(int seasonNumber, int weekNumber)
    {
        for (int week = weekNumber - 1; week >= 2; week--)
        {
            TournamentDefinition? first = Tournaments.GetTournaments(seasonNumber, week).FirstOrDefault();
            if (first is not null && first.weekPlayable != 0
                && Tournaments.GetTournamentType(first.categoryId) == Tournament.TournamentType.Normal)
                return week;
        }
        return 1;
    }

    /// <summary>A week after weekNumber + 1 of the season in which nothing is playable, or -1.</summary>
    public static int GetNextWeekHole(int seasonNumber, int weekNumber)
    {
        int maxWeek = Tournaments.GetSeasonMaxWeek(seasonNumber);
        if (weekNumber + 1 > maxWeek)
            return -1;
        for (int week = weekNumber + 2; week <= maxWeek; week++)
        {
            TournamentDefinition? first = Tournaments.GetTournaments(seasonNumber, week).FirstOrDefault();
            if (first is null)
            {
                PlatformLog.Error("GetNextWeekHole> Error could not find tournament to determine hole week index");
                return -1;
            }
            if (first.weekPlayable == 0)
                return week;
        }
        return -1;
    }
}
