using _Game;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match screen's flow: reads the match of the request, puts its players on the screen, starts the
/// simulation, and when the match has been seen to its end stores the log on the tournament, moves the career
/// on and sends the player to the post-match screen.
/// </summary>
public sealed partial class MatchSimulationFlow : AppFlow<bool>
{
    public const string MatchBeginsTextId = "ID_MATCH_BEGINS";
    public const string MatchResumesTextId = "ID_MATCH_RESUMES";
    public const string MatchPostKey = "match";
    public const string TournamentPostKey = "tournament";
    public const string AnticheatPostKey = "Anticheat";

    public string m_MatchPostKey = MatchPostKey;
    public string m_HashActionNext = "#next";
    public string m_DispatchRouteActionNext = "";
    public string m_TournamentMatchPostKeyActionNext = "match";
    public string m_TournamentPostKeyActionNext = "tournament";
    public string m_FTUEPostKey = "FTUE";
    /// <summary>Seconds before either side's first card in a normal match.</summary>
    public const float InitialCardCooldown = 5f;

    public float m_InitialPlayerCooldown = InitialCardCooldown;
    public float m_InitialOpponentCooldown = InitialCardCooldown;
    public float m_FTUEInitialPlayerCooldown;
    public float m_FTUEInitialOpponentCooldown = 15f;

    private TournamentMatch? m_CurrentMatch;
    private AnticheatMatchInfos? m_AnticheatMatchInfos;
    private bool m_IsFTUE = true;
    private bool m_OpponentDeckChosen;
    private bool m_MatchSimulationPrepared;
    private MatchSimulationFlowView? m_Instance;

    public MatchSimulationFlow() => m_MainRoute = MatchScreens.PlayRoute;

    public MatchSimulationFlowView? instance
    {
        get
        {
            if (!m_Instance)
                m_Instance = GameObject.FindAnyObjectByType<MatchSimulationFlowView>();
            return m_Instance ? m_Instance : null;
        }
    }

    public SimulationRunner? simulationRunner => instance?.runner;
    public TournamentMatch? currentMatch => m_CurrentMatch;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return;
        if (request.hash == m_HashActionNext)
        {
            PerformActionNext();
            return;
        }
        if (DispatchTutorialAction(request))
            return;
        Time.timeScale = 1f;
        if (instance is { } view)
        {
            view.gameObject.SetActive(true);
            view.owner = this;
            if (PersistentData.Instance.GrindingMatchStarted)
                view.DisplayPractice();
            else if (Tournaments.GetActiveTournament(Game.currentGameState) is { } tournament)
                view.DisplayTournament(tournament);
            view.Show();
            PlayMusic();
            Audio.Prepare(MatchSounds());
            AntiCheatMatchManager.ReserveRecordRoom();
        }
        m_IsFTUE = request.GetPost(m_FTUEPostKey, false);
        m_OpponentDeckChosen = request.GetPost(PreMatchFlow.OpponentDeckChosenPostKey, false);
        if (request.GetPost<TournamentMatch?>(m_MatchPostKey, null) is { } match)
            m_CurrentMatch = match;
        // a match asked for without one (a link, a review) plays the player's next match of the active tournament
        m_CurrentMatch ??= PendingPlayerMatch(Game.currentGameState);
        m_AnticheatMatchInfos = null;
        if (request.HasPostValue<AnticheatMatchInfos>(AnticheatPostKey))
        {
            m_AnticheatMatchInfos = request.GetPost<AnticheatMatchInfos?>(AnticheatPostKey, null);
            if (m_AnticheatMatchInfos is null)
                PlatformLog.Error("Anticheat infos passed to the match are null");
        }
        if (m_CurrentMatch is null)
        {
            PlatformLog.Error("MatchSimulationFlow> No match to play: back home.");
            Router.DispatchTo(new Request(PostMatchFlow.HomeRoute), true);
            return;
        }
        PrepareMatchSimulation();
    }

    public override void Dismiss()
    {
        m_MatchSimulationPrepared = false;
        instance?.Dismiss();
    }

    /// <summary>The managed player's next unplayed match in the active tournament, or none.</summary>
    public static TournamentMatch? PendingPlayerMatch(GameState? state)
    {
        if (state?.playerProfileDB.player is not { } player || Tournaments.GetActiveTournament(state) is not { } tournament)
            return null;
        return tournament.GetNextMatchToPlayFor(player.id);
    }

    private void PrepareMatchSimulation()
    {
        if (instance is not { runner: { } runner } view || m_CurrentMatch is not { } match)
            return;
        GameState? state = Game.currentGameState;
        runner.participants.Clear();
        // the managed player stands on the near side, first on the board, whichever team the draw gave him
        int nearTeam = SimulationRunner.NearTeam(match.participants);
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (state?.playerProfileDB.GetPlayerProfile(participant.profileId) is not { } profile)
                continue;
            view.DisplayPlayer(profile, participant.teamId == nearTeam);
            // computer players collect no cards: each match they take the cards of an AI deck of their style and rank
            if (profile.id?.type == ProfileType.NONPLAYABLE && !m_IsFTUE && !m_OpponentDeckChosen)
                NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(profile));
        }
        AnticheatMatchInfos? resumed = m_AnticheatMatchInfos;
        view.SetMatchBeginsText(ShellText.Get(resumed is null ? MatchBeginsTextId : MatchResumesTextId));
        runner.participants.AddRange(match.participants);
        runner.StartingMatchLogs = resumed?.MatchLog;
        runner.SetTournamentClass(Tournaments.GetActiveTournament(state));
        runner.SetMatchDifficultyOverride(m_IsFTUE ? GameConfiguration.GetMatchDifficultyConfiguration(0) : null);
        runner.NpcDisabledTactics = m_IsFTUE;
        runner.IsFTUE = m_IsFTUE;
        runner.onSimulationEnd.RemoveListener(OnSimulationComplete);
        runner.onSimulationEnd.AddListener(OnSimulationComplete);
        m_MatchSimulationPrepared = true;
    }

    /// <summary>
    /// Starts the prepared match, once: the match screen calls it on its first frame, so the match begins on
    /// the screen the player sees.
    /// </summary>
    public void StartMatch()
    {
        if (!m_MatchSimulationPrepared || instance is not { runner: { } runner } view)
            return;
        m_MatchSimulationPrepared = false;
        AnticheatMatchInfos? resumed = m_AnticheatMatchInfos;
        runner.StartSimulation();
        // no "just unlocked" popup over a match: the world map allows them again
        PersistentData.Instance.AllowTopNotificationDisplay = false;
        if (m_IsFTUE)
            AddAllFTUETactics(ProfileType.NONPLAYABLE);
        RecordDecks(runner, resumed);
        SendMatchStarted(runner);
        view.DisplayEventSprite();
        view.OnSimulationStarted(m_IsFTUE ? m_FTUEInitialPlayerCooldown : m_InitialPlayerCooldown,
            m_IsFTUE ? m_FTUEInitialOpponentCooldown : m_InitialOpponentCooldown, resumed);
        SetUpTutorialMatch(runner, view);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, AntiCheatMatchManager.OnSaveEndingResetAnticheatInfos);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, AntiCheatMatchManager.OnSaveEndingResetAnticheatInfos);
    }

    /// <summary>
    /// The match's record of decks and hands: a fresh match starts it from each side's equipped deck, a resumed
    /// one takes the recorded record, and its opponent the energy he had after the last game.
    /// </summary>
    private static void RecordDecks(SimulationRunner runner, AnticheatMatchInfos? resumed)
    {
        if (resumed is not null)
        {
            AntiCheatMatchManager.Resume(resumed);
            if (!float.IsNaN(resumed.Player1.EnergyLevel) && runner.GetFirstProfileOf(ProfileType.NONPLAYABLE) is { } opponent)
                runner.SetPlayerEnergyLevelInMatchSimulator(opponent.id, resumed.Player1.EnergyLevel);
            return;
        }
        foreach (PlayerProfile profile in runner.GetParticipantProfiles())
        {
            PlayerProfile.Inventory inventory = profile.inventory;
            if (inventory.equippedMatchTacticCardDeckIndex < 0 || inventory.equippedMatchTacticCardDeckIndex >= inventory.matchTacticCardDecks.Count)
            {
                PlatformLog.Error($"Player deck problem : index {inventory.equippedMatchTacticCardDeckIndex} , nb decks : {inventory.matchTacticCardDecks.Count}, playerid : {profile.id}");
                continue;
            }
            List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
            AntiCheatMatchManager.StoreInitialDeck(profile.id.type, deck);
            AntiCheatMatchManager.StoreCurrentHand(profile.id.type, deck);
        }
    }

    /// <summary>
    /// The match has been seen to its end: its log goes on the tournament's match and the career moves on. A match
    /// that is not in the current round keeps its log, is reported, and the player still moves on.
    /// </summary>
    public void OnSimulationComplete()
    {
        if (simulationRunner?.matchLog is not { } log || m_CurrentMatch is not { } match)
            return;
        GameState? state = Game.currentGameState;
        // a bought unlimited-energy match is used up by every match but a practice one
        if (!PersistentData.Instance.GrindingMatchStarted)
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.DebitUnlimitedEnergyMatch(1);
        match.matchLog = log;
        CleanUpTutorialMatch();
        if (!PersistentData.Instance.GrindingMatchStarted && state is not null)
        {
            Tournament? tournament = Tournaments.GetActiveTournament(state);
            int round = tournament?.GetCurrentPlayerTurnIndex() ?? -1;
            bool inRound = tournament is not null && round >= 0 && round < tournament.turns.Count && tournament.turns[round].matches.Contains(match);
            if (inRound)
                ApplyMatchOverRules(match, state);
            else
                PlatformLog.Error("MatchSimulationFlow> The finished match is not one of the current round: its log is kept, the career does not move on.");
            if (state.socialInfo?.instagramPopupStatus is { } instagram)
                instagram.matchToWaitBeforeDisplay++;
            AdsUnitTimerManager.Instance.OnTournamentMatchFinished();
        }
        SendMatchFinished(simulationRunner, log);
        PerformActionNext();
    }

    /// <summary>Leaves the match screen for the next route with the match, the tournament and the tutorial flag.</summary>
    public void PerformActionNext()
    {
        // leaving the result screen is the post-match interstitial's moment, by its spacing in matches
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        if (pacing.PlayerCanSeeNextInterstitial(DataModel.AdsUnitType.InterPostMatch))
            pacing.TryShowNextInterstitial(DataModel.AdsUnitType.InterPostMatch);
        var request = new Request(m_DispatchRouteActionNext);
        request.SetPost(m_TournamentMatchPostKeyActionNext, m_CurrentMatch);
        request.SetPost(m_TournamentPostKeyActionNext, Tournaments.GetActiveTournament(Game.currentGameState));
        request.SetPost(m_FTUEPostKey, m_IsFTUE);
        Router.DispatchTo(request, true);
        ExitFlow(true);
    }
}
