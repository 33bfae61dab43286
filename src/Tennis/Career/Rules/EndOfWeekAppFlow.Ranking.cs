using DataModel;

namespace Tennis;

// The screenless half of the end of a week: the weekly ranking update, run once per week, and the whole week
// advance without screens for the career simulator.
public partial class EndOfWeekAppFlow
{
    /// <summary>Runs the weekly ranking update unless it already ran for this week (in finals weeks: unless the week is in the calendar).</summary>
    public static void CalculateAndUpdateRankingLogs()
    {
        GameState? state = Game.currentGameState;
        bool isFinals = true;
        if (Game.hasActiveTournament && Tournaments.GetActiveTournament() is { } active)
        {
            Tournament.TournamentType type = Tournaments.GetTournamentType(active.definition?.categoryId);
            isFinals = type is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen;
        }
        bool over = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state) is { isOver: true };
        if (!over && !PersistentData.Instance.MustSkipNarration)
            return;
        // whichever way the week ends, its ranking is updated once
        bool done = isFinals ? Ranking.IsLoggedTournamentCalendarSave(state) : Ranking.IsRankingUpdatedForCurrentWeek(state);
        if (!done)
            Ranking.CalculateAndUpdateWeekRanking(state, Game.gameState, Game.gameLogs);
    }

    /// <summary>
    /// The ranking update and the calendar advance without any screen, finals always skipped; when the calendar
    /// turns to a new season the NPCs age, retire and are replaced (their ids go into the lists when given).
    /// </summary>
    public static void AutoEndOfWeek(List<string>? retired = null, List<string>? newcomers = null)
    {
        CalculateAndUpdateRankingLogs();
        GameState? state = Game.currentGameState;
        int seasonBefore = state?.currentSeason ?? 0;
        int weekBefore = state?.currentWeek ?? 0;
        EndTournamentAndIncreaseWeek(true);
        if (Game.gameState is { } view)
            Staff.IncreaseWeekFor(view.players.firstPlayer);
        // a turn of the season, also when its first week is not playable or the last season starts over
        if (state != null && state.currentSeason >= 2 && (state.currentSeason != seasonBefore || state.currentWeek < weekBefore))
        {
            Ranking.CalculateNPCRetirements(state, retired ?? new List<string>(), newcomers ?? new List<string>(), new List<string>());
            state.flow.lastRetirementSeason = state.currentSeason;
        }
    }
}
