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
/// then opens the popup. "#prematch", "#postmatch" and "#endofweek" enter the tournament and open, instead of the
/// popup, the player's next match's preparation, that match played out, or the end of the week once every
/// round is played. "/home#eventending" moves the running event's end to a few hours away, into its about-to-end
/// warning, and opens the home screen: the world map's event button then shows its countdown and its badge.
/// "/match/gameover#tokens" shows the player's match played out with the running events' token roll passing, so the
/// tokens a match may pay are seen.
/// </summary>
public static partial class ReviewLiveEvents
{
    [GeneratedRegex(@"^#played\((\d{1,2})\)$")]
    private static partial Regex PlayedHash();

    public const string EndingHash = "#eventending";
    public const string TokensHash = "#tokens";
    /// <summary>How far off the running event's end is moved by <see cref="EndingHash"/>.</summary>
    public static readonly TimeSpan EndingIn = TimeSpan.FromHours(5);

    /// <summary>The request to dispatch: the popup's own after the review steps, or the request as it was.</summary>
    public static Request RequestFor(Request request)
    {
        if (request.baseURL == MatchScreens.GameOverRoute && request.hash == TokensHash)
        {
            InGameEventsManager.matchRewardRoll = () => 0;
            return new Request(request.baseURL);
        }
        if (request.baseURL == "/home" && request.hash == EndingHash)
        {
            EndSoon();
            return new Request(request.baseURL);
        }
        if (request.baseURL != InGameEventsWorldMapButton.PopupRoute || string.IsNullOrEmpty(request.hash))
            return request;
        if (InGameEventsManager.Instance is not { } events || events.GetFirstInGameEvent() is not { } running || Game.currentGameState is not { } state)
        {
            PlatformLog.Error("ReviewLiveEvents> No live event runs");
            return request;
        }
        if (request.hash == "#enter")
            events.EnterEventTournament(running);
        else if (request.hash is "#prematch" or "#postmatch" or "#endofweek" && events.EnterEventTournament(running) is { } tournament)
            return AroundTheMatch(request.hash, tournament, state);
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

    // the event's start moves with its end, so the event keeps its length
    private static void EndSoon()
    {
        if (InGameEventsManager.Instance?.GetFirstInGameEvent()?.definition is not { } definition)
        {
            PlatformLog.Error("ReviewLiveEvents> No live event runs");
            return;
        }
        TimeSpan shift = InGameEventsManager.Now(definition) + EndingIn - InGameEventsManager.End(definition);
        definition.startDate += shift.TotalDays;
    }

    private static Request AroundTheMatch(string hash, Tournament tournament, GameState state)
    {
        if (hash == "#postmatch")
            return new Request(MatchScreens.GameOverRoute);
        if (hash == "#endofweek")
        {
            PlayAllRounds(tournament, state);
            return new Request(CalendarDetailsPageAppFlowView.EndOfWeekRoute);
        }
        if (state.playerProfileDB.player is { } player && tournament.GetNextMatchToPlayFor(player.id) is { } match)
            return new Request(InGameEventPopupAppFlowView.PreparationRoute).SetPost("match", match).SetPost("tournament", tournament);
        PlatformLog.Error("ReviewLiveEvents> The player has no match to prepare");
        return new Request(InGameEventsWorldMapButton.PopupRoute);
    }

    private static void PlayAllRounds(Tournament tournament, GameState state)
    {
        if (tournament.definition is not { } definition)
            return;
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, definition).GetTennisRules();
        do
            Tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[^1], rules, tournament, false, null, 0, true);
        while (Tournaments.CreateNextTurn(tournament));
    }

    // enters, plays every round and records the result; false when the tournament could not be entered
    private static bool PlayOne(InGameEventsManager events, InGameEvent running, GameState state)
    {
        if (events.EnterEventTournament(running) is not { definition: not null } tournament)
            return false;
        PlayAllRounds(tournament, state);
        new EndOfWeekAppFlow().OnInGameEventTournamentEnded();
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        return true;
    }
}
