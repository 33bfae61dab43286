using _Router;
using DataModel;
using Platform;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tennis.Desktop;

/// <summary>
/// The live-event popup's review requests: "/inGameEventsPopup#enter" enters the running event's tournament as
/// its start button does, then opens the popup (its in-progress view), "#bracket" its draw instead;
/// "/inGameEventsPopup#played(N)" plays N of
/// the event's tournaments headless, each entered for its fee and recorded as the end of the week records it,
/// then opens the popup.
/// </summary>
public static partial class ReviewLiveEvents
{
    [GeneratedRegex(@"^#played\((\d{1,2})\)$")]
    private static partial Regex PlayedHash();

    /// <summary>The request to dispatch: the popup's own after the review steps, or the request as it was.</summary>
    public static Request RequestFor(Request request)
    {
        if (request.baseURL != InGameEventsWorldMapButton.PopupRoute || string.IsNullOrEmpty(request.hash))
            return request;
        if (InGameEventsManager.Instance is not { } events || events.GetFirstInGameEvent() is not { } running || Game.currentGameState is not { } state)
        {
            PlatformLog.Error("ReviewLiveEvents> No live event runs");
            return request;
        }
        if (request.hash == "#enter")
            events.EnterEventTournament(running);
        else if (request.hash == "#bracket" && events.EnterEventTournament(running) is { } entered)
            return new Request(InGameEventPopupAppFlowView.BracketRoute).SetPost("tournament", entered);
        else if (PlayedHash().Match(request.hash) is { Success: true } played)
        {
            int count = int.Parse(played.Groups[1].Value, CultureInfo.InvariantCulture);
            for (int i = 0; i < count && PlayOne(events, running, state); i++)
            {
            }
        }
        return new Request(InGameEventsWorldMapButton.PopupRoute);
    }

    // enters, plays every round and records the result; false when the tournament could not be entered
    private static bool PlayOne(InGameEventsManager events, InGameEvent running, GameState state)
    {
        if (events.EnterEventTournament(running) is not { definition: { } definition } tournament)
            return false;
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, definition).GetTennisRules();
        do
            Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[^1], rules, tournament, false, null, 0, true);
        while (Tournaments.CreateNextTurn(tournament));
        InGameEventsManager.OnInGameEventTournamentEnded();
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        return true;
    }
}
