using Tennis;

namespace _Tournaments;

/// <summary>
/// Whether a category's numbers can give a draw: no more seeds than players, a group name for every group,
/// and groups whose round robin fits its match days. A refused category is kept out of the calendar's
/// category index, so that no draw ever loops on it.
/// </summary>
public static class TournamentCategoryCheck
{
    /// <summary>The number of distinct group names the configuration offers (1 to maxIndex); 0 without it.</summary>
    public static int GroupNameCount()
        => GameConfiguration.isAvailable ? GameConfiguration.groupNamesConfigurationObject?.maxIndex ?? 0 : 0;

    /// <summary>Why the category cannot be drawn, or null when it can.</summary>
    public static string? Refusal(DataModel.TournamentCategory category, int groupNameCount)
    {
        long knockOutPlayers = TournamentsImpl.KnockOutFieldSize(category.turnCount);
        if (category.seedCount < 0 || category.seedCount > knockOutPlayers)
            return $"{category.seedCount} seeds for {knockOutPlayers} players";
        if (category.groupCount <= 0)
            return null;
        if (category.groupCount > groupNameCount)
            return $"{category.groupCount} groups but {groupNameCount} group names";
        int groupSize = category.totalGroupParticipants / category.groupCount;
        // the match-day schedule places every match only for groups of 2, 4 or 8 players
        if (category.totalGroupParticipants % category.groupCount != 0 || groupSize is not (2 or 4 or 8))
            return $"{category.totalGroupParticipants} players in {category.groupCount} groups";
        return null;
    }
}
