using _Game;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The pre-match screen's flow: every match comes through it (the bracket's play button, the world map's continue
/// popup, a practice partner's start). It shows who plays whom with which cards, and its "#next" starts the match
/// on the match screen with the same match, tournament and tutorial flag.
/// </summary>
public sealed class PreMatchFlow : AppFlow<bool>
{
    public const string PreparationRoute = "/match/preparation";
    public const string TournamentPlayRoute = MatchScreens.TournamentPlayRoute;
    /// <summary>Posted to the match screen: the opponent's deck was drawn here, so the match keeps the one shown.</summary>
    public const string OpponentDeckChosenPostKey = "NPCDeckChosen";

    public string m_HashActionNext = "#next";
    public string m_DispatchRouteActionNext = MatchScreens.PlayRoute;
    public string m_MatchPostKey = MatchSimulationFlow.MatchPostKey;
    public string m_TournamentPostKey = MatchSimulationFlow.TournamentPostKey;
    public string m_FTUEPostKey = "FTUE";

    private TournamentMatch? m_Match;
    private Tournament? m_Tournament;
    private bool m_IsFTUE;
    private PreMatchFlowView? m_Instance;

    public PreMatchFlow()
    {
        m_MainRoute = "^(" + PreparationRoute + "|" + TournamentPlayRoute + ")$";
        m_IsMainRouteRegex = true;
    }

    public PreMatchFlowView? instance
    {
        get
        {
            if (!m_Instance)
                m_Instance = GameObject.FindAnyObjectByType<PreMatchFlowView>();
            return m_Instance ? m_Instance : null;
        }
    }

    public TournamentMatch? currentMatch => m_Match;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return;
        if (request.hash == m_HashActionNext)
        {
            StartMatch();
            return;
        }
        GameState? state = Game.currentGameState;
        m_IsFTUE = request.GetPost(m_FTUEPostKey, false);
        m_Match = request.GetPost<TournamentMatch?>(m_MatchPostKey, null);
        // a tournament match asked for without one (a link, a review) is the player's next match of the active tournament
        if (m_Match is null && !PersistentData.Instance.GrindingMatchStarted)
            m_Match = MatchSimulationFlow.PendingPlayerMatch(state);
        m_Tournament = request.GetPost<Tournament?>(m_TournamentPostKey, null) ?? Tournaments.GetActiveTournament(state);
        if (m_Match is null || state is null)
        {
            PlatformLog.Error("PreMatchFlow> No match to prepare: back home.");
            Router.DispatchTo(new Request(PostMatchFlow.HomeRoute), true);
            return;
        }
        if (instance is not { } view)
        {
            StartMatch();
            return;
        }
        view.owner = this;
        bool practice = PersistentData.Instance.GrindingMatchStarted;
        view.SetTournament(practice ? null : m_Tournament);
        // the managed player always takes the first half, in his colours, whatever his team in the match (a group's draw may list him second)
        bool withPlayer = m_Match.participants.Exists(p => p?.profileId?.type == ProfileType.PLAYABLE);
        foreach (TournamentMatch.Participant participant in m_Match.participants)
        {
            if (ProfileOf(state, participant.profileId) is not { } profile)
                continue;
            bool player = profile.id?.type == ProfileType.PLAYABLE;
            bool first = withPlayer ? player : participant.teamId == 0;
            // the computer opponent takes the cards of an AI deck of his style and rank; the match keeps that deck
            if (!player && !m_IsFTUE)
                NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(profile));
            view.DisplayPlayer(profile, first);
            view.DisplayPlayerDeck(EquippedDeck(profile), player);
        }
        view.DisplayComparison(state, practice ? null : m_Tournament);
        view.Show();
        if (PersistentData.Instance.AutoLaunchMatch)
            Router.DispatchTo(new Request("$" + m_HashActionNext), true);
    }

    public override void Dismiss() => instance?.DismissView();

    /// <summary>Leaves for the match screen with the prepared match.</summary>
    public void StartMatch()
    {
        var request = new Request(m_DispatchRouteActionNext);
        request.SetPost(m_MatchPostKey, m_Match);
        request.SetPost(m_TournamentPostKey, m_Tournament);
        request.SetPost(m_FTUEPostKey, m_IsFTUE);
        request.SetPost(OpponentDeckChosenPostKey, !m_IsFTUE);
        Router.DispatchTo(request, true);
        ExitFlow(true);
    }

    /// <summary>A participant's profile from the save, or the practice partner's when the save has none.</summary>
    private static PlayerProfile? ProfileOf(GameState state, PlayerProfileId? id)
    {
        if (state.playerProfileDB.GetPlayerProfile(id) is { } profile)
            return profile;
        return PersistentData.Instance.GetCurrentGrindingOpponent()?.OpponentProfile is { } partner && partner.id == id ? partner : null;
    }

    /// <summary>The non-empty card ids of the profile's equipped deck; none when the deck index is out of range.</summary>
    public static List<string> EquippedDeck(PlayerProfile profile)
    {
        PlayerProfile.Inventory? inventory = profile.inventory;
        if (inventory is null || inventory.equippedMatchTacticCardDeckIndex < 0 || inventory.equippedMatchTacticCardDeckIndex >= inventory.matchTacticCardDecks.Count)
            return [];
        return inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds.Where(id => !string.IsNullOrEmpty(id)).ToList();
    }
}
