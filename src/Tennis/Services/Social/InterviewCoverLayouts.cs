using DataModel;
using Platform;

namespace Tennis;

/// <summary>Which of the screen's cover layouts a cover uses for the interview's condition.</summary>
public static class InterviewCoverLayouts
{
    public static List<int>? LayoutsFor(CoverMagazine cover, InterviewCondition condition) => condition switch
    {
        InterviewCondition.UNLOCKING_TOURNAMENT_CATEGORY => cover.afterUnlockingTournamentCategory,
        InterviewCondition.WINNING_CLAY_TOURNAMENT => cover.afterWinningClayTournament,
        InterviewCondition.WINNING_HARD_TOURNAMENT => cover.afterWinningHardTournament,
        InterviewCondition.WINNING_GRASS_TOURNAMENT => cover.afterWinningGrassTournament,
        InterviewCondition.WINNING_INDOOR_TOURNAMENT => cover.afterWinningIndoorTournament,
        InterviewCondition.NEW_SEASON_START => cover.afterNewSeasonStart,
        InterviewCondition.UNLOCKING_RANK => cover.afterUnlockingRank,
        InterviewCondition.ULTIMATE_INTERVIEW => cover.ultimateInterview,
        _ => null,
    };

    /// <summary>A 0-based layout index drawn from the condition's list of 1-based numbers; 0 for a missing or bad one.</summary>
    public static int Pick(CoverMagazine? cover, InterviewCondition condition, int layoutCount)
    {
        List<int>? numbers = cover is null ? null : LayoutsFor(cover, condition);
        if (numbers is not { Count: > 0 })
            return 0;
        int number = numbers[GlobalRandom.Range(0, numbers.Count)];
        return number >= 1 && number <= layoutCount ? number - 1 : 0;
    }
}
