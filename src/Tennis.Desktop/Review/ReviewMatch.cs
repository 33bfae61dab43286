using _Game;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The match screens' review requests: "/match/play" plays the player's next match of the week's tournament
/// (entered when none is under way); "/match/gameover" shows that match already played out point by point, with
/// the career moved on as the match screen moves it; "/match/play#card" plays the match and the player's first
/// card as soon as it can be played ("/match/play#inplay" the opponent's first card with it), "/match/play#preview"
/// holds it with the staff's views beside it.
/// </summary>
public static class ReviewMatch
{
    /// <summary>The request to dispatch for <paramref name="url"/>: the URL alone unless it opens a match screen.</summary>
    public const string PlayCardHash = "#card";
    public const string HoldCardHash = "#preview";
    public const string BothSidesCardHash = "#inplay";

    /// <summary>Frames of 1/60 s a match played out for its post-match screen may take.</summary>
    private const int MaxMatchFrames = 500_000;

    public static Request RequestFor(string url)
    {
        var request = ReviewDressing.Prepare(ReviewLiveEvents.RequestFor(ReviewCommunityGift.RequestFor(ReviewSettings.RequestFor(ReviewSocial.RequestFor(ReviewAds.RequestFor(new Request(url)))))));
        if ((ReviewChests.RequestFor(request) ?? ReviewEnergy.RequestFor(request) ?? ReviewWorldMap.RequestFor(request) ?? ReviewMatchFacts.RequestFor(request) ?? ReviewCalendarPoints.RequestFor(request) ?? ReviewStaff.RequestFor(request) ?? ReviewTraining.RequestFor(request) ?? ReviewEquipment.RequestFor(request) ?? ReviewLevelUp.RequestFor(request) ?? ReviewStaffBonus.RequestFor(request) ?? ReviewProfileEdit.RequestFor(request)) is { } review)
            return review;
        if (request.baseURL == MatchScreens.PlayRoute && request.hash is PlayCardHash or HoldCardHash or BothSidesCardHash)
        {
            // the picture is taken early in the match: the first card may go at once
            if (GameObject.FindAnyObjectByType<MatchSimulationFlow>() is { } flow)
            {
                flow.m_InitialPlayerCooldown = 0f;
                if (request.hash == BothSidesCardHash)
                    flow.m_InitialOpponentCooldown = 0f;
            }
            ReviewCardPlay.Begin(request.hash == HoldCardHash, request.hash == BothSidesCardHash);
            if (request.hash == HoldCardHash)
                AddOwnedCardToDeck();
            request = new Request(MatchScreens.PlayRoute);
        }
        if (request.baseURL != MatchScreens.PlayRoute && request.baseURL != MatchScreens.GameOverRoute)
            return request;
        if (Game.currentGameState is not { } state)
            return request;
        if (MatchSimulationFlow.PendingPlayerMatch(state) is null)
        {
            ReviewCareer.EnterWeekTournament(state);
            // saved as the map's entry saves it: a match cut short (a kill, a close) is offered again at the next start
            Game.SaveGameStateNoFeedback();
        }
        if (request.baseURL == MatchScreens.GameOverRoute && PlayPendingMatch(state) is ({ } match, { } tournament))
        {
            request.SetPost("match", match);
            request.SetPost("tournament", tournament);
        }
        return request;
    }

    /// <summary>
    /// Plays the player's pending match point by point, as the match screen plays it (the facts read the points'
    /// statistics), and moves the career on after it; none when there is no match or it could not be played.
    /// </summary>
    public static (TournamentMatch match, Tournament tournament)? PlayPendingMatch(GameState state)
    {
        if (MatchSimulationFlow.PendingPlayerMatch(state) is not { } match || Tournaments.GetActiveTournament(state) is not { definition: not null } tournament)
            return null;
        match.matchLog = CareerEconomyMatch.Play(state, tournament, match, false, 1f / 60f, MaxMatchFrames, out _, out _);
        if (match.matchLog is null)
        {
            PlatformLog.Error("ReviewMatch> The player's match could not be played.");
            return null;
        }
        MatchSimulationFlow.ApplyMatchOverRules(match, state);
        return (match, tournament);
    }

    /// <summary>One more owned card in the player's deck than his hand holds, so that a next card shows beside the hand.</summary>
    private static void AddOwnedCardToDeck()
    {
        if (Game.currentGameState?.playerProfileDB.player?.inventory is not { } inventory || inventory.equippedMatchTacticCardDeckIndex < 0
            || inventory.equippedMatchTacticCardDeckIndex >= inventory.matchTacticCardDecks.Count)
            return;
        List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
        if (inventory.tacticInstances.FirstOrDefault(owned => owned.count > 0 && !deck.Contains(owned.tacticCardClassId)) is { } extra)
            deck.Add(extra.tacticCardClassId);
    }
}
