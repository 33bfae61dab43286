/*
 * Builds and sends the three analytics reports of the rating question, all of them filled from one
 * snapshot of the player's career. Career gathers that snapshot afresh for each report, so the
 * values are those of the moment of sending. The two display reports go out from the manager's own
 * steps as a popup is raised, while the answer is sent by the redirect popup's buttons before they
 * act and close it.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis;

// The rating question's reports: the stars popup shown, the redirect popup shown, and the answer, each with the player's
// career as it stands.
public sealed partial class RatingPopupManager
{
    /// <summary>The career values every rating report carries.</summary>
    private readonly record struct CareerValues(string tournamentId, string round, int xpLevel, int rank, float tennisLevel, int soft, int hard,
        int hours, int days, int energy, int season, int week);

    /// <summary>
    /// Works without a save: a null state leaves the tournament null, which gives the id "N/A" and
    /// 0 for season and week. Energy is floored to a whole number, so 7.9 is reported as 7.
    /// </summary>
    private static CareerValues Career()
    {
        GameState? state = Game.currentGameState;
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        DataModelView.TournamentInstance? tournament = state == null ? null : Tournaments.GetActiveTournamentInstance(state);
        return new CareerValues(tournament?.tournamentClass?.tournamentClassId ?? "N/A", PlayerHelpers.GetCurrentRoundName(tournament),
            player?.currency?.experienceLevel ?? 0, player?.gameplay?.rank ?? 0, PlayerHelpers.GetTennisLevel(), player?.currency?.softCurrency ?? 0,
            player?.currency?.hardCurrency ?? 0, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(),
            (int)MathF.Floor(player?.gameplay?.energy ?? 0f), state?.currentSeason ?? 0, state?.currentWeek ?? 0);
    }

    private static void SendPreRatingDisplayed()
    {
        CareerValues c = Career();
        // In the ordinary path AppRatingDisplay has already raised numberOfDisplayTimes, so the
        // first display reports 1; the debug path does not raise it.
        AppAnalytics.appRatingVirtualRatingPopupDisplayed(Game.gameState?.screenName ?? "", Status()?.numberOfDisplayTimes ?? 0, c.tournamentId, c.round,
            c.xpLevel, c.rank, c.tennisLevel, c.soft, c.hard, c.hours, c.days, c.energy, c.season, c.week);
    }

    private void SendRedirectDisplayed()
    {
        CareerValues c = Career();
        AppAnalytics.appRatingPostVirtualRatingPopupDisplayed(SelectedItemIndex, c.tournamentId, c.round, c.xpLevel, c.rank, c.tennisLevel, c.soft, c.hard,
            c.hours, c.days, c.energy, c.season, c.week);
    }

    /// <summary>The player's answer on the redirect popup, named by the button pressed.</summary>
    public void SendappRatingPostVirtualRatingResult(string result)
    {
        CareerValues c = Career();
        AppAnalytics.appRatingPostVirtualRatingResult(SelectedItemIndex, result, Status()?.numberOfDisplayTimes ?? 0, c.tournamentId, c.round, c.xpLevel,
            c.rank, c.tennisLevel, c.soft, c.hard, c.hours, c.days, c.energy, c.season, c.week);
    }
}
