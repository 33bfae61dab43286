using DataModel;

namespace Tennis;

/// <summary>The one seed the group names of this week's tournament are drawn from, for its start popup's preview and its entry alike.</summary>
public static class TournamentGroupNames
{
    /// <summary>
    /// The seed the week's end drew, else one that follows from the career's week (in 1 to 99999 as a drawn one): the
    /// groups a player saw on the start popup are the groups he enters, whatever the game drew between.
    /// </summary>
    public static int Seed(GameState state)
    {
        if (state.tournamentGroupNamesSeed > 0)
            return state.tournamentGroupNamesSeed;
        long week = state.currentCareer * 100_003L + state.currentSeason * 1_009L + state.currentWeek;
        return 1 + (int)((week % 99_999 + 99_999) % 99_999);
    }
}
