using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis;

/// <summary>
/// On the world map: without a game, the home request goes on to profile creation; the profile-creation screen's
/// own requests (a new career's player, the profile's edit) reach that screen through this step, over its backdrop.
/// </summary>
public sealed class FTUECreateProfileAppFlow : SimplePrefabAppFlow<bool, FTUECreateProfileAppFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type, Request? requestToForward = null, AppFlow? forwardTo = null)
    {
        public enum Type
        {
            None = 0,
            ForwardToSubflow = 1,
            ForwardToRequest = 2,
        }
    }

    /// <summary>The name of the backdrop view under the profile-creation screen.</summary>
    public const string ViewName = "FTUECreateProfile";

    public string m_DispatchRouteOnFTUE = "";

    public FTUECreateProfileAppFlow() => m_MainRoute = "/home";

    public RequestMatch ParseRequest(Request request)
    {
        if (IsURLMatching(request.baseURL) && Game.currentGameState is null && m_DispatchRouteOnFTUE.Length > 0)
            return new RequestMatch(RequestMatch.Type.ForwardToRequest, new Request(m_DispatchRouteOnFTUE));
        return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, forwardTo: subflow) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (Match(request))
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToRequest)
        {
            Router.ForwardTo(parsed.requestToForward!);
        }
        else if (parsed.type == RequestMatch.Type.ForwardToSubflow)
        {
            base.Dispatch(request);
            ForwardToSubflow(parsed.forwardTo, request);
        }
    }
}

/// <summary>The backdrop under the profile-creation screen: the map and its menu are out of sight while the player is made.</summary>
public sealed class FTUECreateProfileAppFlowView : BaseAnimatorAppFlowView
{
    public static FTUECreateProfileAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        screen.gameObject.SetActive(false);
        return screen.gameObject.AddComponent<FTUECreateProfileAppFlowView>();
    }
}

/// <summary>
/// On the training screen once the tutorial training is done: both training steps count as done, the hand is on
/// the world-map button and the tennis level gained is shown above the dim. The strip of training slots over the
/// world-map button, where the hand must stand, is out of sight while the step shows.
/// </summary>
public sealed class FTUEGetFirstMatchAppFlow : FTUEDueStepAppFlow<FTUEGetFirstMatchAppFlowView>
{
    public FTUEGetFirstMatchAppFlow()
    {
        m_MainRoute = @"^/home(/training(/(?<trainingCategory>[^/]+))?)?$";
        m_IsMainRouteRegex = true;
        m_Step = AppAnalytics.StepName.ftueTrainingTrainingCompletePopup;
    }

    public override bool ShouldPerformFTUE() => !WasFTUEPerformed(FTUEType.TournamentSelectedOnWorldMap);

    protected override void OnShown()
    {
        if (FTUEHost.IsGameStateValid())
            FTUEHost.SaveFTUAction(FTUEType.TrainingStarted | FTUEType.TrainingCompleted);
    }
}

public sealed class FTUEGetFirstMatchAppFlowView : FTUENavigationStepView
{
    public Color32 m_TennisLevelValueFeedbackColor = Theme.Accent;
    public Color32 m_TennisLevelValuePlainColor = Color32.white;
    private Text? m_ValueText;
    // the ring pulsing around the tennis level the training has raised
    private Animator? m_Feedback;
    private GameObject? m_HiddenStrip;

    public override void BindHandToButton()
    {
        // the player leaves the training screen: its slots say nothing here, and they lie where the hand points from
        if (FTUETraining.ProgressStrip(FTUETraining.Screen()) is { activeSelf: true } strip)
        {
            strip.SetActive(false);
            m_HiddenStrip = strip;
        }
        base.BindHandToButton();
        if (FTUETraining.TennisLevel(FTUETraining.Screen()) is not { } level)
            return;
        Lift(level, false);
        // the ring lies on the panel's own edge: swollen, it still stays inside the screen
        m_Feedback ??= Kit.PulseRing(level, 0f);
        m_Feedback.SetTrigger(ScreenControllers.Show);
        GameObject? value = level.Find("Value");
        m_ValueText = value?.GetComponent<Text>() ?? level.GetComponentInChildren<Text>();
        if (m_ValueText is not null)
            m_ValueText.color = m_TennisLevelValueFeedbackColor;
    }

    public override void DismissView()
    {
        base.DismissView();
        if (m_HiddenStrip)
            m_HiddenStrip!.SetActive(true);
        m_HiddenStrip = null;
        if (m_Feedback is not null)
            Destroy(m_Feedback.gameObject);
        m_Feedback = null;
        if (m_ValueText is not null)
            m_ValueText.color = m_TennisLevelValuePlainColor;
        m_ValueText = null;
    }
}

/// <summary>
/// On the world map before the first tournament: a hand on each tutorial tournament the step names (a side without
/// one has no hand); choosing a tournament marks the choice and sends the same request on, to the screen it was
/// meant for.
/// </summary>
public sealed class FTUEFirstTournamentSelectAppFlow : FTUEStepAppFlow<FTUEFirstTournamentSelectAppFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type)
    {
        public enum Type
        {
            None = 0,
            ShowFTUE = 2,
            ActionComplete = 3,
            ActionCompleteOnRequest = 4,
        }
    }

    public const string HASH_COMPLETE = "#complete";

    public string m_LeftTournamentId = "";
    public string m_RightTournamentId = "";
    public string m_CompleteRouteStartWith = "tournament/show/";
    public string m_CompleteRouteTournamentDefinitionPostKey = WorldMapFlow.PostKeyTournamentDefinition;
    public GeoMapList? m_GeoMapList;
    // polls, once a pump, for the map's markers
    private _Rx.IObservable<int>? m_Ticker;

    public FTUEFirstTournamentSelectAppFlow()
    {
        m_MainRoute = "/home";
        m_Step = AppAnalytics.StepName.ftueWM1stTournamentChoicePopup;
    }

    public GeoMapList? geoMapList => m_GeoMapList ? m_GeoMapList : m_GeoMapList = GameObject.FindAnyObjectByType<GeoMapList>();

    public bool WasFTUEPerformedInRequest(Request request) => request.GetPost<TournamentDefinition?>(m_CompleteRouteTournamentDefinitionPostKey, null) is not null;

    public RequestMatch ParseRequest(Request request)
    {
        // before the profile exists the step simply waits for it
        if (!FTUEHost.IsGameStateValid())
            return new RequestMatch(RequestMatch.Type.None);
        if (WasFTUEPerformed(FTUEType.TournamentSelectedOnWorldMap))
            return new RequestMatch(RequestMatch.Type.None);
        if (IsURLMatching(request.baseURL))
            return new RequestMatch(request.hash == HASH_COMPLETE ? RequestMatch.Type.ActionComplete : RequestMatch.Type.ShowFTUE);
        if (m_CompleteRouteStartWith.Length > 0 && request.baseURL.StartsWith(m_CompleteRouteStartWith, StringComparison.Ordinal) && WasFTUEPerformedInRequest(request))
            return new RequestMatch(RequestMatch.Type.ActionCompleteOnRequest);
        return new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request).type)
        {
            case RequestMatch.Type.ShowFTUE:
                ShowView();
                ReportStep();
                GiveTournamentsWhenListed();
                break;
            case RequestMatch.Type.ActionComplete:
                if (WasFTUEPerformedInRequest(request))
                {
                    m_DispatchedAnalytics = false;
                    ReportStep();
                }
                FTUEHost.SetKeepAliveStep(m_Step);
                FTUEHost.SaveFTUAction(FTUEType.TournamentSelectedOnWorldMap);
                Dismiss();
                ExitFlow(true);
                break;
            case RequestMatch.Type.ActionCompleteOnRequest:
                FTUEHost.SaveFTUAction(FTUEType.TournamentSelectedOnWorldMap);
                ExitFlow(true);
                Router.DispatchTo(request, true);
                break;
        }
    }

    // the markers come a few frames after the map shows: the hands wait for the first (or for a map without a list)
    private void GiveTournamentsWhenListed()
    {
        m_Ticker?.Dispose();
        _Rx.IObservable<int> ticker = m_Ticker = _Rx.Rx.ObserveEveryUpdate();
        ticker.Subscribe(_ =>
        {
            if (geoMapList is { instances.Count: 0 })
                return;
            ticker.Dispose();
            if (!this || m_Instance is not { } view)
                return;
            view.m_GeoMapList = geoMapList;
            view.SetTournamentFocus(m_LeftTournamentId, true);
            view.SetTournamentFocus(m_RightTournamentId, false);
            view.BindToCards();
        }, null, null);
    }
}

public sealed class FTUEFirstTournamentSelectAppFlowView : FTUEStepView
{
    public FTUEHand.Position m_LeftHandPosition = FTUEHand.Position.BottomLeft;
    public FTUEHand.Position m_RightHandPosition = FTUEHand.Position.BottomRight;
    public GeoMapList? m_GeoMapList;
    public string m_LeftTournamentId = "";
    public string m_RightTournamentId = "";
    private FTUEHand? m_LeftHandInstance, m_RightHandInstance;
    private GameObject? m_LeftAnchor, m_RightAnchor;

    /// <summary>The live hands, left then right; none for a side without its marker.</summary>
    public (FTUEHand? left, FTUEHand? right) hands => (m_LeftHandInstance ? m_LeftHandInstance : null, m_RightHandInstance ? m_RightHandInstance : null);

    public void SetTournamentFocus(string tournamentId, bool isLeft)
    {
        if (isLeft)
            m_LeftTournamentId = tournamentId;
        else
            m_RightTournamentId = tournamentId;
    }

    // the hands come when the tournaments are known, not on the usual frames
    public override void BindGUI()
    {
    }

    public void BindToCards()
    {
        BindTournament(m_LeftTournamentId, true);
        BindTournament(m_RightTournamentId, false);
    }

    public void BindTournament(string tournamentId, bool isLeft)
    {
        if (!m_GeoMapList)
        {
            PlatformLog.Warning("Missing GeoMapList");
            return;
        }
        GameObject? anchor = FindAnchorTransform(tournamentId);
        ref FTUEHand? hand = ref isLeft ? ref m_LeftHandInstance : ref m_RightHandInstance;
        ref GameObject? container = ref isLeft ? ref m_LeftAnchor : ref m_RightAnchor;
        if (anchor is null)
        {
            if (tournamentId.Length > 0)
                PlatformLog.Warning($"FTUEFirstTournamentSelectAppFlowView> No marker shows {tournamentId}: that side has no hand");
            if (hand)
                Destroy(hand!.gameObject);
            hand = null;
            return;
        }
        m_HandInstance = hand;
        hand = ApplyAnchorTo(anchor, isLeft ? m_LeftHandPosition : m_RightHandPosition);
        m_HandInstance = null;
        if (container is not null && container != anchor)
            UIHelpers.RemoveCanvas(container, false);
        container = anchor;
        Lift(anchor.parent ?? anchor, true);
        // the choice must say which tournament it is: the marker's button posts its definition
        if (anchor.GetComponent<RouteButton>() is { } button && ListItemOf(anchor)?.data is TournamentDefinition definition)
            button.SetPost(WorldMapFlow.PostKeyTournamentDefinition, definition);
    }

    /// <summary>The clickable label of the marker showing that tournament; none for an empty id or one no marker shows.</summary>
    public GameObject? FindAnchorTransform(string tournamentId)
    {
        if (tournamentId.Length == 0 || !m_GeoMapList)
            return null;
        foreach (GameObject item in m_GeoMapList!.instances)
        {
            if (item.GetComponent<IListItem>()?.data is TournamentDefinition definition && definition.tournamentDefinitionId == tournamentId)
                return item.Find("Ribbon/ItemRect");
        }
        return null;
    }

    private static IListItem? ListItemOf(GameObject anchor) => anchor.GetComponentInParent<IListItem>();

    public override void DismissView()
    {
        base.DismissView();
        foreach (FTUEHand? hand in new[] { m_LeftHandInstance, m_RightHandInstance })
        {
            if (hand)
                Destroy(hand!.gameObject);
        }
        m_LeftHandInstance = m_RightHandInstance = null;
        m_LeftAnchor = m_RightAnchor = null;
    }
}

/// <summary>
/// The first tournament's start: the world map asks whether it is due for a "tournament/show/" request and then
/// starts the tournament and its first match itself; dispatched, it points at the start popup's Play button.
/// </summary>
public sealed class FTUEFirstTournamentStartAppFlow : FTUEStepAppFlow<FTUEFirstTournamentStartAppFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type)
    {
        public enum Type
        {
            None = 0,
            ShowFTUE = 1,
            ActionCompletedInRequest = 2,
        }
    }

    public string m_StartRouteStartWith = "tournament/show/";
    public string m_CompletedRoute = "";
    public string m_CompleteTournamentPostKey = "tournament";

    public FTUEFirstTournamentStartAppFlow() => m_Step = AppAnalytics.StepName.ftueWM1stTournamentDetailsPopup;

    public bool WasFTUEPerformedInRequest(Request request) => request.GetPost<Tournament?>(m_CompleteTournamentPostKey, null) is not null;

    /// <summary>
    /// Like every step of the road, the start can't be refused for want of coins: the tutorial tournament's fee is
    /// given to a player who spent his coins on the coach and the training.
    /// </summary>
    public static void GiveEntryFeeIfNecessary(TournamentDefinition definition)
    {
        if (Game.gameState?.players.firstPlayer?.inventory is { } inventory && inventory.softCurrency < definition.participationFeeSC)
            inventory.CreditSC(definition.participationFeeSC - inventory.softCurrency);
    }

    public RequestMatch ParseRequest(Request request)
    {
        // before the profile exists the step simply waits for it
        if (!FTUEHost.IsGameStateValid())
            return new RequestMatch(RequestMatch.Type.None);
        if (WasFTUEPerformed(FTUEType.TournamentStarted))
            return new RequestMatch(RequestMatch.Type.None);
        if (m_CompletedRoute.Length > 0 && request.baseURL == m_CompletedRoute && WasFTUEPerformedInRequest(request))
            return new RequestMatch(RequestMatch.Type.ActionCompletedInRequest);
        if (request.baseURL.StartsWith(m_StartRouteStartWith, StringComparison.Ordinal))
            return new RequestMatch(RequestMatch.Type.ShowFTUE);
        return new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type == RequestMatch.Type.ShowFTUE)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request).type)
        {
            case RequestMatch.Type.ActionCompletedInRequest:
                FTUEHost.SaveFTUAction(FTUEType.TournamentStarted);
                Dismiss();
                ExitFlow(true);
                Router.DispatchTo(request, false);
                break;
            case RequestMatch.Type.ShowFTUE:
                ShowView();
                ReportStep();
                break;
        }
    }
}

public sealed class FTUEFirstTournamentStartAppFlowView : FTUEStepView
{
    public override void BindGUI()
    {
        if (GameObject.FindObjectsByType<WorldMapStartTournamentPopupView>().FirstOrDefault() is not { } popup)
        {
            PlatformLog.Warning("Failed to bind to worldMapStartTournamentPopupView");
            return;
        }
        if (popup.GetPlayButton() is not { } play)
        {
            PlatformLog.Warning("Failed to get the play button of the worldMapStartTournamentPopupView");
            return;
        }
        ApplyAnchorTo(play.gameObject, m_HandPosition);
        Lift(popup.m_Frame?.gameObject.Find("Frame") ?? popup.gameObject, true);
    }
}

/// <summary>On the bracket before the player's first match: the hand on Play; the bracket completes it when a match starts.</summary>
public sealed class FTUEFirstMatchStartAppFlow : FTUEStepAppFlow<FTUEFirstMatchStartAppFlowView>
{
    public readonly record struct RequestMatch(RequestMatch.Type type)
    {
        public enum Type
        {
            None = 0,
            ShowFTUE = 1,
            ActionComplete = 2,
            ActionCompleteOnRequest = 3,
        }
    }

    public float m_DelayBeforeBind = 0.5f;
    public string m_RouteFilterStartWith = "/tournament/bracket";
    public string m_CompleteRoute = "";

    public FTUEFirstMatchStartAppFlow() => m_Step = AppAnalytics.StepName.ftueTBracketPlay1stMatchPopup;

    protected override bool keepsReportForRun => true;

    public bool isRunning { get; private set; }

    public RequestMatch ParseRequest(Request request)
    {
        // before the profile exists the step simply waits for it
        if (!FTUEHost.IsGameStateValid())
            return new RequestMatch(RequestMatch.Type.None);
        // the scripted first match is played once: the world map may have started it itself, skipping the bracket
        if (WasFTUEPerformed(FTUEType.TournamentMatchStarted) || WasFTUEPerformed(FTUEType.MatchCompleted))
            return new RequestMatch(RequestMatch.Type.None);
        if (m_CompleteRoute.Length > 0 && request.baseURL == m_CompleteRoute)
            return new RequestMatch(RequestMatch.Type.ActionCompleteOnRequest);
        if (request.baseURL.StartsWith(m_RouteFilterStartWith, StringComparison.Ordinal) && request.hash.Length == 0)
            return new RequestMatch(RequestMatch.Type.ShowFTUE);
        return new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request).type == RequestMatch.Type.ShowFTUE)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request).type)
        {
            case RequestMatch.Type.ShowFTUE:
                ShowView();
                isRunning = true;
                ReportStep();
                break;
            case RequestMatch.Type.ActionComplete:
                FTUEHost.SaveFTUAction(FTUEType.TournamentMatchStarted);
                Dismiss();
                ExitFlow(true);
                break;
            case RequestMatch.Type.ActionCompleteOnRequest:
                FTUEHost.SaveFTUAction(FTUEType.TournamentMatchStarted);
                ExitFlow(true);
                Router.DispatchTo(request, true);
                break;
            default:
                isRunning = false;
                break;
        }
    }

    /// <summary>The bracket starts a match of the player: the first one marks the step.</summary>
    public void Complete()
    {
        FTUEHost.SaveFTUAction(FTUEType.TournamentMatchStarted);
        ExitFlow(true);
    }

    protected override void OnDismissed() => isRunning = false;
}

public sealed class FTUEFirstMatchStartAppFlowView : FTUEStepView
{
    public override void BindGUI()
    {
        if (GameObject.FindObjectsByType<TournamentBracketGUI>().FirstOrDefault() is not { } bracket)
        {
            PlatformLog.Warning("Missing Tournament Bracket GUI");
            return;
        }
        if (bracket.m_PlayButton?.gameObject.Find("Press") is not { activeInHierarchy: true } play)
        {
            Missing("The bracket's Play button");
            return;
        }
        ApplyAnchorTo(play, m_HandPosition);
        Lift(play, true);
    }
}

/// <summary>
/// On the world map after the first match: the congratulations (marking the popup read and showing the arrow of
/// the navigation bar); its "#next" goes home, where the tutorial ends.
/// </summary>
public sealed class FTUEFirstMatchCompletedPopupAppFlow : GenericPopupAppFlow
{
    public bool m_DispatchedAnalytics;

    public FTUEFirstMatchCompletedPopupAppFlow() => m_MainRoute = "/home";

    public static bool ShouldPerformFTUE()
        => PlayerHelpers.WasFtuePerformed(FTUEType.MatchCompleted, true) && !PlayerHelpers.WasFtuePerformed(FTUEType.FTUECompleted, true);

    protected override bool IsMainRequest(bool urlMatched, Request request, System.Text.RegularExpressions.Match match)
        => ShouldPerformFTUE() && urlMatched;

    protected override void PerformMain(Request request)
    {
        if (Game.currentGameState?.appStatistics?.ftue is { } ftue)
        {
            ftue.performedActions |= FTUEType.StaffAndTrainingCompletedPopupRead;
            GameObject.FindAnyObjectByType<MainMenuNavigationBar>()?.PostFTUEArrowSetActive(true);
        }
        if (!m_DispatchedAnalytics)
        {
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueWM1stMatchCongratulationsPopup);
            m_DispatchedAnalytics = true;
        }
        FTUEHost.SetKeepAliveStep(AppAnalytics.StepName.ftueWM1stMatchCongratulationsPopup);
        base.PerformMain(request);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_DispatchedAnalytics = false;
    }
}

/// <summary>On the world map's scroll view: no sideways scrolling while the tutorial's first tournament is to be chosen.</summary>
public sealed class WorldMapNoScrollFTUE : Component
{
    protected override void OnEnable() => SetWorldMapScrollable();

    public void SetWorldMapScrollable()
    {
        if (GetComponent<ScrollRect>() is not { } scroll)
            return;
        GameState? state = Game.currentGameState;
        scroll.horizontal = state is null || PlayerHelpers.WasFtuePerformed(FTUEType.MatchCompleted, true)
            || PlayerHelpers.WasFtuePerformed(FTUEType.FTUECompleted, true) || state.currentWeek != 1 || state.currentSeason != 1;
    }
}
