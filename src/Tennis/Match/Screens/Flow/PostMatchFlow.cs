using _Game;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The screen after every match: the result and the match's earnings, scaled by the career bonus and credited
/// once, the game saved, a level-up taken when the experience allows it; "#next" leaves for the next screen.
/// </summary>
public sealed partial class PostMatchFlow : AppFlow
{
    public const string HomeRoute = "/home";
    public const string BracketRoute = "/tournament/bracket";

    public string m_MatchPostKey = "match";
    public string m_TournamentPostKey = "tournament";
    public string m_PostKeyForFTUEForMainRoute = "FTUE";
    public string m_HashForNextAction = "#next";
    public string m_HashPostMatch = "#postmatch";
    /// <summary>After a tournament match: back to its bracket, which sends an ended tournament on to its result.</summary>
    public string m_DispatchRouteForNextAction = BracketRoute;
    /// <summary>After the tutorial's match: home, where the tutorial takes the player on.</summary>
    public string m_DispatchRouteForNextActionDuringFTUE = HomeRoute;

    private bool m_IsFTUE;
    private TournamentMatch? m_TournamentMatch;
    private PostMatchFlowView? m_Instance;

    public PostMatchFlow() => m_MainRoute = MatchScreens.GameOverRoute;

    public PostMatchFlowView? instance
    {
        get
        {
            if (!m_Instance)
                m_Instance = GameObject.FindAnyObjectByType<PostMatchFlowView>();
            return m_Instance ? m_Instance : null;
        }
    }

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        if (request.HasPostValue<bool>(m_PostKeyForFTUEForMainRoute))
            m_IsFTUE = request.GetPost(m_PostKeyForFTUEForMainRoute, false);
        if (!IsURLMatching(request.baseURL))
            return;
        if (request.hash == m_HashForNextAction)
        {
            PerformNext();
            return;
        }
        if (request.hash == m_HashPostMatch)
        {
            instance?.ShowMatchFacts();
            return;
        }
        GameState? state = Game.currentGameState;
        PlayerProfile? player = state?.playerProfileDB.player;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.PostMatch);
        if (m_IsFTUE || request.GetPost(m_PostKeyForFTUEForMainRoute, false))
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftuePostMatch1stMatchFinished);
        MarkFirstMatchCompleted();
        if (instance is { } view)
        {
            view.gameObject.SetActive(true);
            view.Show(LeadsToTheBracket(m_IsFTUE));
        }
        Time.timeScale = 1f;
        TournamentMatch? previous = m_TournamentMatch;
        m_TournamentMatch = request.GetPost<TournamentMatch?>(m_MatchPostKey, null);
        if (m_TournamentMatch is not { } match || instance is not { } shown)
            return;
        if (!ReferenceEquals(previous, match))
            PlayMatchResultSFX(match);
        int playerIndex = match.participants.FindIndex(p => p.profileId?.type == ProfileType.PLAYABLE);
        bool grinding = PersistentData.Instance.GrindingMatchStarted;
        PlayerProfile.PlayerEarning? earning = grinding
            ? GrindingEarning(match, playerIndex >= 0 && match.matchLog?.winningPlayerIndex == playerIndex, CareerBonusPercent(state), GiftMultiplier)
            : TournamentMatchEarning(match, playerIndex, state);
        if (earning is { collected: false })
            AddEventCurrencyReward(earning, match, playerIndex, grinding);
        shown.DisplayResult(match, playerIndex, earning, request.GetPost<Tournament?>(m_TournamentPostKey, null));
        DisplayPlayers(shown, match, state);
        if (player is null || PersistentData.Instance.IsTestMatch)
            return;
        if (earning is { collected: false })
            earning.Collect(player);
        // once per match: the screen may be shown again for the same result
        if (!ReferenceEquals(previous, match))
            PostMatchAchievements.Report(match, playerIndex, request.GetPost<Tournament?>(m_TournamentPostKey, null));
        if (!grinding && !m_IsFTUE && PlayerHelpers.CurrentMatchIsOfficialTournament() && state is not null)
            ResetGrindingOpponents(state);
        // the record of the match left unfinished goes once the result is safely in the save
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, AntiCheatMatchManager.OnSaveEndingResetAnticheatInfos);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, OnResultSaved);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, OnResultSaved);
        Game.SaveGameStateNoFeedback();
        shown.DisplayExperience(player);
        OfferLevelUp();
        // the debug switch goes on once the match is credited and its save asked for
        if (PersistentData.Instance.AutoLaunchMatch)
        {
            PlatformLog.Info("DEBUG auto match");
            Router.DispatchTo(new Request("$" + m_HashForNextAction), true);
        }
    }

    /// <summary>
    /// Both players in their lines: participant 0 in the first player's line unless he is the managed player,
    /// participant 1 in the other, so the opponent always takes the first player's line.
    /// </summary>
    private static void DisplayPlayers(PostMatchFlowView view, TournamentMatch match, GameState? state)
    {
        if (match.participants.Count < 2 || state?.playerProfileDB is not { } profiles)
            return;
        PlayerProfileId? first = match.participants[0].profileId;
        bool firstPlayer = first is null || first.type != ProfileType.PLAYABLE;
        view.DisplayPlayer(profiles.GetPlayerProfile(first), firstPlayer);
        view.DisplayPlayer(profiles.GetPlayerProfile(match.participants[1].profileId), !firstPlayer);
    }

    /// <summary>What the match pays in the collectable live events' currencies, added once to its earning.</summary>
    private static void AddEventCurrencyReward(PlayerProfile.PlayerEarning earning, TournamentMatch match, int playerIndex, bool grinding)
    {
        if (InGameEventsManager.Instance is not { } events || earning.eventCurrency?.currency.Count > 0)
            return;
        bool won = playerIndex >= 0 && match.matchLog?.winningPlayerIndex == playerIndex;
        foreach (PlayerProfile.CurrencyState.InGameEventCurrency reward in events.GetMatchRewardForCurrentEvent(won, grinding))
            earning.AddEventCurrencyEntry(reward);
    }

    /// <summary>The first post-match screen of the tutorial's week: the first match counts as played and saves may begin.</summary>
    public static void MarkFirstMatchCompleted()
    {
        if (Game.currentGameState?.appStatistics?.ftue is not { } ftue
            || PlayerHelpers.WasFtuePerformed(DataModel.AppStatistics.FTUE.FTUEType.FTUECompleted | DataModel.AppStatistics.FTUE.FTUEType.MatchCompleted, true))
            return;
        ftue.performedActions |= DataModel.AppStatistics.FTUE.FTUEType.MatchCompleted;
        PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref = true;
    }

    /// <summary>A level the experience has reached is taken and shown; closing its popup offers the next one.</summary>
    public void OfferLevelUp()
    {
        PlayerProfile? player = Game.currentGameState?.playerProfileDB.player;
        if (player is null || instance is not { } view || !Economics.CanLevelUp(player) || Economics.LevelUp(player) is not { } levelUp)
            return;
        view.DisplayLevelUp(player, levelUp, GameConfiguration.energyConfiguration?.m_EnergyRefillLevelUp ?? 0f);
    }

    /// <summary>The save holding the match's result has been written: the match record is no longer needed; a failed write keeps it.</summary>
    private static void OnResultSaved(bool written)
    {
        if (!written)
            return;
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_SAVE_END, OnResultSaved);
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
    }

    /// <summary>
    /// Scales every soft-currency entry in place: the whole part of value × (1 + bonus / 100), then that times
    /// the gift multiplier rounded half up. The same object is credited afterwards, so the player gets what he sees.
    /// </summary>
    public static void ScaleSoftCurrency(PlayerProfile.PlayerEarning earning, int careerBonusPercent, float giftMultiplier)
    {
        if (earning.softCurrency is not { } soft)
            return;
        foreach (var entry in soft.currency)
            entry.value = Util.Round(giftMultiplier * (int)(entry.value * (1f + careerBonusPercent / 100f)));
    }

    /// <summary>The active community gifts' factor on match coins, 1 without one.</summary>
    private static float GiftMultiplier => CommunityGiftManager.MatchScBonus();

    /// <summary>Where "#next" leads from an ordinary match: the bracket of the tournament under way, home without one (a match opened by route).</summary>
    public static bool LeadsToTheBracket(bool ftue) => !ftue && !PersistentData.Instance.GrindingMatchStarted && Game.isAvailable && Game.hasActiveTournament;

    private void PerformNext()
    {
        var request = new Request(m_IsFTUE ? m_DispatchRouteForNextActionDuringFTUE
            : LeadsToTheBracket(false) ? m_DispatchRouteForNextAction : HomeRoute);
        PersistentData data = PersistentData.Instance;
        if (!m_IsFTUE && data.GrindingMatchStarted)
        {
            // a debug test match goes back to its chooser
            request = data.IsTestMatch ? new Request(IAChoseTestMatch.Route)
                : new Request(m_DispatchRouteForNextActionGrinding).SetPost(GrindingDetailsAppFlow.SHOW_INSTANT_POST_KEY, true);
            data.GrindingMatchStarted = false;
            data.IsTestMatch = false;
        }
        if (!m_IsFTUE)
            Game.SaveGameStateNoFeedback();
        instance?.Dismiss();
        Router.DispatchTo(request, true);
    }

    public override void Dismiss()
    {
        DismissSubflows();
        grindingEarning = null;
        m_GrindingMatch = null;
        instance?.Dismiss();
    }
}
