/*
 * Initialize is the way in: it takes the first current event, brings its status up to date against
 * the clock, picks a presentation from that status and then fills in rewards, texts, colours,
 * particles and music. It runs again when the countdown runs out or a download succeeds, so each
 * pass starts by hiding what the last one showed. Visibility goes through named triggers handed to
 * Fire, and Fit then stacks whatever is active, so triggers and texts have to come before Fit.
 * DismissView stops both routines, whichever way the popup is left.
 */
using System.Globalization;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using UI;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The live-event popup: it always shows the first current event, in one of four presentations chosen from its
/// status: the download offer of assets not on the device, the start view (enter the event tournament for a fee
/// in event currency), the in-progress view (the next match) and the finished view (results, reputation stars
/// and a rating row). The event's rules stay with the event manager; the popup shows them and enters or
/// continues the event tournament.
/// </summary>
public sealed class InGameEventPopupAppFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    public const string BracketRoute = "/tournament/bracket";
    public const string PreparationRoute = "/match/preparation";
    public const string NoEnergyRoute = WorldMapScreens.EnergyPopupRoute;
    public const string ParticlesName = "InGameEventPopup";

    // the counter of rating rows shown in this run, for analytics
    private static int s_RatingRowsShown;

    /// <summary>
    /// Has to be assigned before Initialize or DismissView runs: Fire, Fit and the closing path all
    /// dereference it without a null check.
    /// </summary>
    internal InGameEventPopupAppFlowViewParts m_Parts = null!;
    private InGameEvent? m_CurrentEvent;
    private InGameEventsManager? m_Manager;
    private InGameEventLayoutConfiguration? m_LayoutConfig;
    private InGameEventTextConfiguration? m_TextConfig;
    /// <summary>
    /// The trigger that hides the presentation now shown: "HideDownload" or "HideTournament", and
    /// empty until one has been shown. The next presentation fires it before showing itself.
    /// </summary>
    private string m_CurrentDismissParameter = "";
    /// <summary>
    /// Reset by each Initialize, so the header and edition line are set up once per pass.
    /// </summary>
    private bool m_MainPopupInitialized;
    /// <summary>
    /// Seconds a download may take, as returned by StartDownload; 0 without a manager.
    /// </summary>
    private float m_TimeOut;
    /// <summary>
    /// Non-null while the countdown runs. CheckRemainingTime uses it to avoid starting a second
    /// routine, and Fit to choose between the tall and the compact header.
    /// </summary>
    private Routine? m_Countdown;
    private Routine? m_Download;
    /// <summary>
    /// 0 stands for no score picked yet, which is how OnRatingScoreClicked recognises the first
    /// click.
    /// </summary>
    private int m_SelectedRating;
    /// <summary>
    /// One delegate kept for the popup's life, so OnDisable removes the very instance that OnEnable
    /// added.
    /// </summary>
    private readonly Action<bool> m_OnChestOpened;
    /// <summary>
    /// Cleared at the start of Initialize, so it covers the latest pass only: after a countdown or
    /// download restarts the popup, the earlier triggers are gone.
    /// </summary>
    private readonly List<string> m_Triggers = [];

    public InGameEventPopupAppFlowView() => m_OnChestOpened = RefreshRewardBlock;

    /// <summary>The presentation triggers fired since the popup last opened, in order.</summary>
    public IReadOnlyList<string> firedTriggers => m_Triggers;

    /// <summary>
    /// Null until Initialize has found an event; DismissView does not clear it.
    /// </summary>
    public InGameEvent? currentEvent => m_CurrentEvent;

    public int selectedRating => m_SelectedRating;

    /// <summary>
    /// Listens only while enabled. An opened chest piece changes which pieces are owned, so the
    /// reward row is sorted and counted again.
    /// </summary>
    protected override void OnEnable() => GlobalEvents.AddListener(GlobalEventsIds.GEVENT_IN_GAME_EVENT_CHEST_LOOT_PIECE_OPENED, m_OnChestOpened);

    protected override void OnDisable() => GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_IN_GAME_EVENT_CHEST_LOOT_PIECE_OPENED, m_OnChestOpened);

    /// <summary>
    /// Rebuilds the popup from scratch for the first current event. Without a manager or an event
    /// it logs, closes and goes home, so the methods called further down can rely on both m_Manager
    /// and the event's definition being set.
    /// </summary>
    public void Initialize()
    {
        m_Triggers.Clear();
        m_Manager = InGameEventsManager.Instance;
        if (m_Manager is null)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: tried to open the flow when the InGameEventsManager was not initialized yet");
            Close();
            return;
        }
        // The pattern also turns away an event whose definition is null, which is what allows the
        // later uses of definition with a null-forgiving mark.
        if (m_Manager.GetCurrentInGameEvents().FirstOrDefault() is not { definition: { } definition } first)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: tried to open the flow when there is not event to display");
            Close();
            return;
        }
        m_CurrentEvent = first;
        m_LayoutConfig = m_Manager.GetEventLayoutConfig(definition.campaignID);
        m_TextConfig = m_Manager.GetEventTextConfig(definition.campaignID);
        // the event's second header line: its name is the header's own first line
        if (m_Frame is not null)
            m_Frame.title.text = ShellText.Get(m_TextConfig?.mainHeadertext2 ?? "");
        // Both hide triggers run whatever was shown before, so a second pass starts from an empty
        // popup and exactly one presentation is added to it.
        Fire("HideDownload");
        Fire("HideTournament");
        m_MainPopupInitialized = false;
        // Comes before the switch because it may set the status to Finished, and the switch must
        // see that.
        CheckRemainingTime();
        switch (first.eventStatus)
        {
            // the debug tools' event test presents an event still waiting for its download as ready
            case InGameEventStatus.ToBeDownloaded when !IsDebugBuild.debugInGameEvents:
                InitializeShowDownload();
                break;
            case InGameEventStatus.TournamentStarted:
                InitializeInProgressTournament();
                break;
            case InGameEventStatus.Finished:
                InitializeEventFinished();
                break;
            default:
                // Takes Active and every status not named above, including a waiting download when
                // the debug flag is on.
                InitializeStartTournamentEvent();
                break;
        }
        // Only fills the reward block; whether the block is visible was decided by the trigger the
        // presentation fired.
        RefreshRewardBlock(false);
        IntializeSprites();
        // Comes after IntializeSprites because the heights depend on the description and refusal
        // texts set there.
        Fit();
        ParticleSystemManager.Instance?.DisplayParticles(ParticlesName);
        InitializeAudio();
    }

    // --- time ---------------------------------------------------------------------------------------

    private void CheckRemainingTime()
    {
        // Starts the countdown inside the warning window, or marks an event past its end as
        // finished. With a warning of 3600 seconds, 1800 left starts the countdown and exactly
        // 3600 does not, the comparison being strict. An event still waiting for its download
        // keeps that status after its end, so the download offer is still what it shows.
        InGameEventConfiguration definition = m_CurrentEvent!.definition!;
        DateTime now = InGameEventsManager.Now(definition), start = InGameEventsManager.Start(definition), end = InGameEventsManager.End(definition);
        TimeSpan remaining = end - now;
        int warning = InGameEventsManager.WarningSeconds(definition);
        if (start < now && now < end && remaining.TotalSeconds < warning && m_Countdown is null)
            m_Countdown = StartRoutine(RefreshRemainingTimer(remaining, warning));
        else if (now >= end && m_CurrentEvent.eventStatus != InGameEventStatus.ToBeDownloaded)
            m_CurrentEvent.eventStatus = InGameEventStatus.Finished;
    }

    /// <summary>
    /// Counts down in its own one-second steps from the whole seconds left and does not read the
    /// clock again. With 90.7 seconds left it starts from 90 and shows 89 at once, since the step
    /// is taken before the display.
    /// </summary>
    private System.Collections.IEnumerator RefreshRemainingTimer(TimeSpan remaining, int warningTimer)
    {
        m_Parts.timer.gameObject.SetActive(true);
        double count = Math.Floor(remaining.TotalSeconds);
        while (true)
        {
            // Reached one second after 0 was shown, or at once when less than a second was left at
            // the start.
            if (count <= 0)
            {
                // Cleared before Initialize, which would otherwise give the header the height of a
                // running countdown.
                m_Countdown = null;
                // The status is written before Initialize, so that its switch lands on the
                // finished view.
                if (m_CurrentEvent is not null)
                    m_CurrentEvent.eventStatus = InGameEventStatus.Finished;
                m_Parts.timer.gameObject.SetActive(false);
                Initialize();
                yield break;
            }
            count -= 1;
            // The bar shows the share of the warning window still left: 900 seconds of a
            // 3600-second window give 0.25. The maximum keeps the divisor from being zero.
            m_Parts.timer.SetFraction((float)(count / Math.Max(1, warningTimer)), RemainingText(count));
            yield return new WaitRealSeconds(1f);
        }
    }

    /// <summary>The countdown's text: whole hours, minutes and seconds joined by colons, without padding.</summary>
    public static string RemainingText(double seconds)
    {
        // Hours come from the total, so they run past 24: 3725 seconds give 1:2:5 and 90000 give
        // 25:0:0. Negative input is raised to 0 and gives 0:0:0.
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        string clock = string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", (int)span.TotalHours, span.Minutes, span.Seconds);
        return ShellText.Get("ID_EVENT_REMAINING_TIMING_TEXT", clock);
    }

    // --- download -----------------------------------------------------------------------------------

    private void InitializeShowDownload()
    {
        AppAnalytics.inGameEventBundlePopupDisplayed(m_CurrentEvent!.definition!.campaignID);
        // Remembered so that a finished download, or the next tournament presentation, can hide
        // this view.
        m_CurrentDismissParameter = "HideDownload";
        Fire("ShowDownload");
    }

    /// <summary>
    /// Starts a first attempt or a retry. The view switches to its progress bar before the download
    /// is asked for, and is fitted again because the button gives way to the bar.
    /// </summary>
    public void OnStartDownload()
    {
        AppAnalytics.inGameEventBundlePopupStarted(m_CurrentEvent?.definition?.campaignID ?? "");
        Fire("InProgressDownload");
        Fit();
        m_TimeOut = m_Manager?.StartDownload(m_CurrentEvent) ?? 0f;
        // An earlier attempt's routine is stopped first, so two loops never poll and report the
        // same download.
        StopRoutine(m_Download);
        m_Download = StartRoutine(DownloadInProgress());
    }

    /// <summary>
    /// Polls the download about five times a second until it succeeds, fails or exceeds m_TimeOut.
    /// Elapsed time is the sum of the 0.2 second waits, not a clock reading, so a limit of 10
    /// seconds means about 50 rounds.
    /// </summary>
    private System.Collections.IEnumerator DownloadInProgress()
    {
        float elapsed = 0f;
        LiveOpsIngameEventsManager? bundles = LiveOpsIngameEventsManager.Instance;
        // Read once at the start, because Initialize replaces m_CurrentEvent before the success is
        // reported to analytics.
        string campaign = m_CurrentEvent?.definition?.campaignID ?? "";
        while (true)
        {
            // Without the bundle manager the state counts as failed, so the loop ends in the retry
            // view on its first round.
            LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState state = bundles?.currentState ?? LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed;
            // Tested before the time limit, so a download that completes on the last permitted
            // round still counts as a success.
            if (state == LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.AllDownloadsCompletedSuccess)
            {
                // The progress set on the previous round stays on screen for this half second
                // before the view is replaced.
                yield return new WaitRealSeconds(0.5f);
                Fire(m_CurrentDismissParameter);
                // Chooses the presentation afresh from the event's status, which is how the popup
                // moves on from the download view.
                Initialize();
                AppAnalytics.inGameEventBundlePopupFinished(campaign, true);
                yield break;
            }
            // A reported failure and an expired limit end the same way: one log line, one failed
            // result for analytics and the retry view. The routine ends here, so another attempt
            // needs a new call to OnStartDownload.
            if (state == LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed || elapsed >= m_TimeOut)
            {
                PlatformLog.Error("InGameEventPopupAppFlowView: the download of the asset timedOut");
                AppAnalytics.inGameEventBundlePopupFinished(campaign, false);
                Fire("RetryDownload");
                Fit();
                yield break;
            }
            yield return new WaitRealSeconds(0.2f);
            m_Parts.downloadProgress.SetFraction(bundles?.GetDownloadProgress() ?? 0f, "");
            elapsed += 0.2f;
        }
    }

    // --- the tournament presentations -----------------------------------------------------------------

    private void InitializeMainPopup()
    {
        // The part shared by the start, in-progress and finished presentations. Callers run it
        // first and fire their own view trigger afterwards, because the dismiss trigger fired here
        // may be "HideTournament", which switches off all three views and the reward block.
        InGameEventConfiguration definition = m_CurrentEvent!.definition!;
        if (!m_MainPopupInitialized)
        {
            // Empty the first time a presentation is shown, when there is nothing to hide.
            if (m_CurrentDismissParameter.Length > 0)
                Fire(m_CurrentDismissParameter);
            Fire("ShowTournament");
            m_CurrentDismissParameter = "HideTournament";
            // The edition line shows when there is a text or a number of at least 1. No text with
            // edition 0 hides it; no text with edition 3 uses the default text with 3 filled in; a
            // text with edition 0 uses that text.
            bool edition = !(string.IsNullOrEmpty(definition.mainHeaderEditionText) && definition.editionID < 1);
            m_Parts.edition.gameObject.SetActive(edition);
            if (edition)
            {
                string key = string.IsNullOrEmpty(definition.mainHeaderEditionText) ? "ID_EVENT_DEFAULT_MAIN_HEADER_EDITION" : definition.mainHeaderEditionText;
                m_Parts.edition.text = ShellText.Get(key, definition.editionID);
                InGameEventsManager.SetTextColor(true, m_Parts.edition, Theme.Accent, m_LayoutConfig?.mainHeaderEditionTextColor, NoOutline, m_LayoutConfig?.mainHeaderEditionOutlineColor);
            }
            m_MainPopupInitialized = true;
        }
        // The only header line that depends on the status: a finished event shows its closing
        // text, any other its remaining time.
        m_Parts.subHeader.text = m_CurrentEvent.eventStatus == InGameEventStatus.Finished
            ? ShellText.Get(m_TextConfig?.mainHeaderEventFinished ?? "")
            : EndLine(definition);
        m_Parts.title.text = ShellText.Get(m_TextConfig?.mainHeaderText1 ?? "");
        InGameEventsManager.SetTextColor(true, m_Parts.title, Theme.Text, m_LayoutConfig?.mainHeaderTextColor1);
    }

    // a text whose event outline is empty draws none
    private static readonly Color32 NoOutline = new(0, 0, 0, 0);

    /// <summary>The reward block's background for an event without a layout.</summary>
    public const string NoLayoutRewardsBackground = "04172660";
    /// <summary>Where the reward row sits in its block: a row of chests centred, any other from the left.</summary>
    public System.Numerics.Vector2 m_PivotChestList = new(0.5f, 0.5f), m_PivotDefaultRewardList = new(0f, 0.5f);

    /// <summary>An end further off than this reads as no end at all: a countdown of years tells the player nothing.</summary>
    public static readonly TimeSpan FarEnd = TimeSpan.FromDays(90);

    // the end as the game's countdown, none when it is far off
    private string EndLine(InGameEventConfiguration definition)
    {
        // Strictly more than the limit gives an empty line: 91 days left show nothing, exactly 90
        // still show the countdown.
        TimeSpan left = InGameEventsManager.End(definition) - InGameEventsManager.Now(definition);
        return left > FarEnd ? "" : ShellText.Get(m_TextConfig?.mainHeaderTextDuration ?? "", Numbers.Countdown(left));
    }

    /// <summary>
    /// Fills the start view: the player's statistics, what he owns of the event currency against
    /// the fee, and the start button. It also does the bookkeeping for a first sight of the event
    /// and for a new round of rating.
    /// </summary>
    private void InitializeStartTournamentEvent()
    {
        InitializeMainPopup();
        InitializeResultsBlock(m_Parts.startStats);
        InGameEventConfiguration definition = m_CurrentEvent!.definition!;
        int owned = m_Manager!.GetECAmount(definition.eventCurrencyID);
        int fee = m_Manager.GetECCost(definition.eventCurrencyID);
        m_Parts.owned.text = Numbers.Count(owned);
        // A fee of 0 is shown as the free text without the currency icon.
        m_Parts.fee.text = fee > 0 ? Numbers.Count(fee) : ShellText.Get("ID_CHEST_IN_BANK_FREE");
        m_Parts.feeIcon.SetActive(fee > 0);
        InGameEventsManager.SetTextColor(true, m_Parts.owned, Theme.Text, m_LayoutConfig?.playMatchNbItemsTextColor);
        m_Parts.startButton.label!.text = ShellText.Get(m_TextConfig?.startTournamentButtonText ?? "ID_BRACKET_PLAY");
        // Owning exactly the fee is enough: 10 against 10 enables the button, 9 against 10
        // disables it, turns the fee to the danger colour and brings up the refusal line. A free
        // entry passes even with 0 owned.
        Fire(owned < fee ? "NotEnoughEC" : "EnoughEC");
        // The first entry is tested here, so a list that opens with a blank id counts as having no
        // rewards.
        Fire(HasLootPieces(definition, true) ? "NewTournament" : "NewTournamentNoReward");
        Fire(HasAchievements(definition, true) ? "ShowAchievements" : "HideAchievements");
        GameState? state = Game.currentGameState;
        // The campaign id is stored in the game state, so the started event is reported once per
        // campaign and not at every opening.
        if (state is not null && !state.firstSeenEvents.Contains(definition.campaignID))
        {
            AppAnalytics.inGameEventStarted(definition.campaignID);
            state.firstSeenEvents.Add(definition.campaignID);
        }
        // Forgets an earlier rating of this campaign, so the rating row is offered again at the
        // next finish. Any duplicates of the id go with it.
        state?.ratedFinishedEvents.RemoveAll(id => id == definition.campaignID);
    }

    /// <summary>
    /// Fits the popup to the view it shows: its parts stacked as high as they are (the header without its countdown
    /// line when none runs, a text by its lines, the refusal's line only when it says something, the rating's button
    /// only once a score is picked), over the rewards when shown.
    /// </summary>
    private void Fit()
    {
        // Reads which parts are active, so it has to be called again after any trigger that shows
        // or hides a row. The views are tested in turn and the first active one is stacked. A row
        // with nothing to show is passed with a null part.
        InGameEventPopupAppFlowViewParts p = m_Parts;
        if (m_Frame is null)
            return;
        // Room kept for the reward block with its gutter, and none while the block is hidden. The
        // download view passes 0 of its own.
        float rewards = p.rewardBlock.activeSelf ? Theme.Gutter + LiveEventScreens.RewardsHeight : 0f;
        (RectTransform? part, float height) header = (p.tournamentHeader.GetComponent<RectTransform>(),
            m_Countdown is not null ? LiveEventScreens.HeaderHeight : LiveEventScreens.CompactHeaderHeight);
        // Finds a row by its object name; a name that is not there gives null, so renaming a row
        // in the popup's construction has to be matched in the lists below.
        static RectTransform? Part(GameObject view, string name) => view.Find(name)?.GetComponent<RectTransform>();
        // the download's controls show and hide inside their places
        RectTransform? Shown(GameObject control, string place) => control.activeSelf ? Part(p.download, place) : null;
        if (p.start.activeSelf)
            m_Frame.FitStack(rewards, header,
                (Part(p.start, "Description"), KitPopup.LinesHeight(p.description)),
                (Part(p.start, "Wallet"), Theme.RowSmall),
                (Part(p.start, "StartButton"), Theme.MinTouch),
                (p.notEnoughTooltip.gameObject.activeSelf && !string.IsNullOrWhiteSpace(p.notEnoughTooltip.text) ? Part(p.start, "NotEnough") : null, LiveEventScreens.NotEnoughHeight),
                (p.startStats.root, p.startStats.height));
        else if (p.inProgress.activeSelf)
            m_Frame.FitStack(rewards, header,
                (Part(p.inProgress, "NextMatch"), LiveEventScreens.NextMatchTitleHeight),
                (string.IsNullOrWhiteSpace(p.round.text) ? null : Part(p.inProgress, "Round"), LiveEventScreens.RoundHeight),
                (Part(p.inProgress, "Match"), LiveEventScreens.MatchHeight),
                (Part(p.inProgress, "NextMatchButton"), Theme.MinTouch));
        else if (p.finished.activeSelf)
            m_Frame.FitStack(rewards, header,
                (p.finishedStats.root, p.finishedStats.height),
                (p.ratingRow.GetComponent<RectTransform>(), LiveEventScreens.RatingHeight(p.rateButton.gameObject.activeSelf)));
        else if (p.download.activeSelf)
            m_Frame.FitStack(0f,
                (Part(p.download, "Illustration"), LiveEventScreens.IllustrationSize),
                (Part(p.download, "Body"), KitPopup.LinesHeight(p.downloadBody)),
                (Shown(p.downloadButton.gameObject, "DownloadButton"), Theme.MinTouch),
                (Shown(p.downloadProgress.gameObject, "Progress"), LiveEventScreens.DownloadProgressHeight),
                (Shown(p.retryText.gameObject, "Retry"), KitPopup.LinesHeight(p.retryText)));
    }

    /// <summary>
    /// With testFirst a list holding only an empty id counts as empty; without it the count alone
    /// decides, so the same list counts as filled. The start view tests the first entry, the other
    /// views do not.
    /// </summary>
    private static bool HasLootPieces(InGameEventConfiguration definition, bool testFirst)
        => definition.eventLootPieces.Count > 0 && (!testFirst || !string.IsNullOrEmpty(definition.eventLootPieces[0]));

    /// <summary>
    /// Same rule as for the loot pieces; it decides whether the challenges row shows.
    /// </summary>
    private static bool HasAchievements(InGameEventConfiguration definition, bool testFirst)
        => definition.achievementsIDS.Count > 0 && (!testFirst || !string.IsNullOrEmpty(definition.achievementsIDS[0]));

    /// <summary>Enters the event tournament (its fee taken) or, when one runs, only goes back to its bracket.</summary>
    public void OnEventTournamentClick()
    {
        if (m_Manager is null || Game.currentGameState is null || m_CurrentEvent?.definition is null)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: invalid arguments to access tournament");
            return;
        }
        // Null means the tournament was not entered; the popup then stays open as it is, without
        // routing anywhere.
        Tournament? tournament = m_Manager.EnterEventTournament(m_CurrentEvent);
        if (tournament is null)
            return;
        Router.DispatchTo(new Request(BracketRoute).SetPost("tournament", tournament), true);
        DismissView();
    }

    /// <summary>
    /// Shows the round and the two players of the next match. Only with a match to play does it
    /// reach the trigger at its end that makes the view visible.
    /// </summary>
    private void InitializeInProgressTournament()
    {
        InitializeMainPopup();
        m_Parts.nextMatchTitle.text = ShellText.Get(m_TextConfig?.nextMatchTitle ?? "");
        InGameEventsManager.SetTextColor(true, m_Parts.nextMatchTitle, Theme.Text, m_LayoutConfig?.nextMatchTitleTextColor);
        Tournament? tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament);
        DataModelView.TournamentInstance? instance = Tournaments.GetActiveTournamentInstance(Tournament.TournamentType.EventTournament);
        if (tournament is null || instance is null)
            PlatformLog.Error("No active tournament but should initialize ?");
        else
        {
            m_Parts.round.text = PlayerHelpers.GetCurrentRoundName(instance);
            InGameEventsManager.SetTextColor(true, m_Parts.round, Color32.white, m_LayoutConfig?.nextMatchRoundTextColor);
            PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
            PlayerProfileId? player = players?.player?.id;
            TournamentMatch? next = player is null ? null : tournament.GetNextMatchToPlayFor(player);
            // A tournament without a next match for the player cannot be continued. It is dropped
            // as the active event tournament and the popup's route is dispatched again.
            if (next is null)
            {
                PlatformLog.Error("Match null for " + player?.id + " " + tournament.definition?.tournamentDefinitionId + " => resetting event tournament");
                Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament);
                if (m_CurrentEvent is not null)
                {
                    // Set before the dispatch, because the popup's flow calls Initialize, which
                    // picks the view from this status; an event not past its end then gets the
                    // start view.
                    m_CurrentEvent.eventStatus = InGameEventStatus.Active;
                    Router.DispatchTo(new Request(InGameEventsWorldMapButton.PopupRoute), true);
                }
                else
                {
                    PlatformLog.Error("Unable to find m_CurrentEvent");
                    Router.DispatchTo(new Request("/home"), true);
                }
                return;
            }
            // Always fills both lines. A match with a single participant gives the second line a
            // null profile, so no player from an earlier showing remains there.
            for (int side = 0; side < 2; side++)
            {
                PlayerLineView line = m_Parts.players[side];
                line.value = side < next.participants.Count ? players!.GetPlayerProfile(next.participants[side].profileId) : null;
                line.PerformUpdate();
                // the players' names and countries take the event's colours when it sets them
                if (!string.IsNullOrEmpty(m_LayoutConfig?.nextMatchPlayersNamesColor))
                    InGameEventsManager.SetTextColor(true, line.m_DisplayName, Theme.Text, m_LayoutConfig.nextMatchPlayersNamesColor);
                if (!string.IsNullOrEmpty(m_LayoutConfig?.nextMatchCountryNamesColor))
                    InGameEventsManager.SetTextColor(true, line.m_CountryName, Theme.TextSecondary, m_LayoutConfig.nextMatchCountryNamesColor);
            }
        }
        // Fired last, once the view's texts are filled in; this is what makes the view and its
        // rewards visible.
        Fire(HasLootPieces(m_CurrentEvent!.definition!, false) ? "ContinueTournament" : "ContinueTournamentNoReward");
    }

    /// <summary>
    /// The next match; without the energy for it, the energy popup, whose play button starts the event's match once
    /// the player has drunk (the event's tournament is the active one from here on).
    /// </summary>
    public void OnNextEventMatchClick()
    {
        // Set before the energy check, so the tournament type is already right when the match is
        // started from the energy popup instead of from here.
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.EventTournament);
        // On this path the method returns without DismissView, unlike the path that goes on to the
        // match.
        if (GameConfiguration.energyConfiguration is { } energy && Game.currentGameState?.playerProfileDB.player is { } tired && energy.MustShowEnergyPopupBeforeMatchStart(tired))
        {
            Router.DispatchTo(new Request(NoEnergyRoute), true);
            return;
        }
        // Needs an active event tournament, a player and a next match for him; if one is missing,
        // only a warning is logged and the popup stays.
        if (Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is { } tournament && Game.currentGameState?.playerProfileDB.player is { } player
            && tournament.GetNextMatchToPlayFor(player.id) is { } match)
        {
            // The launch event, the notification switch and the loading analytics are all dealt
            // with before the route to the preparation screen is dispatched. Nothing in this class
            // switches the top notifications on again.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, true);
            PersistentData.Instance.AllowTopNotificationDisplay = false;
            PersistentData.Instance.SetLoadingScreenAnalytics();
            Router.DispatchTo(new Request(PreparationRoute).SetPost("match", match).SetPost("tournament", tournament), true);
            DismissView();
            return;
        }
        PlatformLog.Warning("InGameEventAppFlowView: Invalid arguments to " + this);
    }

    /// <summary>
    /// Fills the finished view before showing it: statistics first, then the rating row, which
    /// hides itself when this campaign has already been rated.
    /// </summary>
    private void InitializeEventFinished()
    {
        InitializeMainPopup();
        InitializeResultsBlock(m_Parts.finishedStats);
        InitializeRatingBlock();
        InGameEventConfiguration definition = m_CurrentEvent!.definition!;
        Fire(HasLootPieces(definition, false) ? "FinishedTournament" : "FinishedTournamentNoReward");
        Fire(HasAchievements(definition, false) ? "ShowAchievements" : "HideAchievements");
    }

    // --- statistics, rating and rewards ------------------------------------------------------------

    private void InitializeResultsBlock(EventStatsBlock block)
    {
        // Fills the statistics block passed in, the start view's or the finished view's. It also
        // refreshes achievement progress, so showing either view has an effect beyond the display.
        InGameEventConfiguration definition = m_CurrentEvent!.definition!;
        // Without a reputation definition there are no thresholds to turn the score into stars, so
        // the whole block is left as it was and no achievement is refreshed.
        if (GameConfiguration.inGameEventReputationConfigurationObject?.GetReputationDefinition(definition.eventReputationConfigID) is not { } reputation)
        {
            PlatformLog.Error("InGameEventPopupAppFlowView: Reputation config could not be loaded");
            return;
        }
        m_Manager!.GetEventStatistics(definition.campaignID, out int score, out int best, out int bestCount, out int played, out int validated, out int total, out _);
        block.played.text = played.ToString(CultureInfo.InvariantCulture);
        block.best.text = BestResultText(definition.eventTournamentID, best, bestCount, played);
        block.reputationTitle.text = ShellText.Get(m_TextConfig?.statsReputationText ?? "");
        // The number of star pictures in the block sets how many stars there are to fill; the
        // thresholds decide how far the score fills them.
        float stars = InGameEventsManager.GetNumberOfStarsForReputation(block.stars.m_Full.Count, reputation.scoreThresholds, score);
        block.stars.Set(stars);
        string recurring = definition.eventCampaignConfigID ?? "";
        // Stars go to the achievements as whole hundredths: 2.5 stars are passed as 250, and the
        // cast drops anything finer. This call is keyed by the campaign, the next two by the
        // event's campaign configuration id.
        AchievementsManager.Instance.RefreshProgress(DataModel.VelmoraAchievement.AchievementValidationGroup.EventsGetReputationXFromEvent, [(int)(stars * 100f)], [definition.campaignID], false);
        AchievementsManager.Instance.RefreshProgress(DataModel.VelmoraAchievement.AchievementValidationGroup.EventsWinAllEventsFromList, [], [recurring], false);
        AchievementsManager.Instance.RefreshProgress(DataModel.VelmoraAchievement.AchievementValidationGroup.WinXTournamentsFromEvents, [], [recurring], false);
        block.challengesTitle.text = ShellText.Get(m_TextConfig?.statsChallengesText ?? "");
        // With no challenges at all a text stands in for the figures; otherwise 2 validated out of
        // 5 reads "2/5".
        block.challenges.text = total < 1 ? ShellText.Get(m_TextConfig?.noAchievementStringResults ?? "") : validated + "/" + total;
    }

    /// <summary>The best round reached, with " (X{n})" when it was reached more than once; the no-tournament text before any.</summary>
    public static string BestResultText(string? eventTournamentId, int best, int bestCount, int played)
    {
        // Tested first, so best and bestCount are not looked at before a tournament has been
        // played.
        if (played < 1)
            return ShellText.Get("ID_EVENT_STATS_NO_TOURNAMENT_PLAYED");
        string text = ShellText.Get(InGameEventsManager.ComputeBestResultString(eventTournamentId, best));
        return bestCount > 1 ? text + string.Format(CultureInfo.InvariantCulture, " (X{0})", bestCount) : text;
    }

    private void InitializeRatingBlock()
    {
        // Cleared so that the next click counts as the first one again and brings up the rate
        // button.
        m_SelectedRating = 0;
        string campaign = m_CurrentEvent!.definition!.campaignID;
        // Without a game state the comparison is false, so the row is shown as for an event not
        // yet rated.
        if (Game.currentGameState?.ratedFinishedEvents.Contains(campaign) == true)
        {
            Fire("HideRating");
            return;
        }
        InGameEventsManager.ActivateImageForTournamentEvent(m_Parts.ratingPanel, m_Parts.ratingPicture, m_LayoutConfig?.ratingTitleBackground, false);
        InGameEventsManager.SetTextColor(true, m_Parts.ratingTitle, Theme.Text, m_LayoutConfig?.ratingTitleTextColor, NoOutline, m_LayoutConfig?.ratingTitleTextOutlineColor);
        m_Parts.rating.Set(0f);
        Fire("ShowRating");
        // The row appears without its button, which comes only with a picked score.
        Fire("HideRateButton");
        // Sends the number of earlier showings, since the counter goes up afterwards: the first
        // showing reports 0, the second 1. Submitting a rating sets it back to 0.
        AppAnalytics.inGameEventRatingPopupDisplayed(campaign, s_RatingRowsShown);
        s_RatingRowsShown++;
    }

    /// <summary>
    /// The first pick reveals the button, and the popup is fitted again to make room for it. Later
    /// picks only change the score. Scores have to start at 1, since 0 means none picked.
    /// </summary>
    public void OnRatingScoreClicked(int score)
    {
        if (m_SelectedRating == 0)
        {
            Fire("ShowRateButton");
            Fit();
        }
        m_SelectedRating = score;
        m_Parts.rating.Set(score);
    }

    public void OnRatingClicked()
    {
        if (m_CurrentEvent?.definition is not { } definition)
            return;
        AppAnalytics.inGameEventRated(definition.campaignID, m_SelectedRating);
        // Keeps the rating row hidden at later openings, until the start view for the same
        // campaign removes the id.
        Game.currentGameState?.ratedFinishedEvents.Add(definition.campaignID);
        s_RatingRowsShown = 0;
        Fire("HideRating");
        Fire("HideRateButton");
        Fit();
    }

    /// <summary>
    /// The event's loot pieces: unlocked, owned and locked in that order unless every piece is a chest, the event
    /// configuration's own list reordered so that the next showing sorts from this order; a row of chests is centred,
    /// any other starts at the block's left.
    /// </summary>
    public void RefreshRewardBlock(bool unused)
    {
        // Without configured pieces or an inventory the block keeps its present content. The
        // parameter is there only to match the chest event's delegate, and its value is not read.
        if (m_Manager?.GetFirstEventLootPieces() is not { } configured || PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        m_Parts.rewardTitle.text = ShellText.Get(m_TextConfig?.rewardBlockTitle ?? "");
        InGameEventsManager.SetTextColor(true, m_Parts.rewardTitle, Theme.Text, m_LayoutConfig?.rewardsTitleTextColor);
        // The built-in background is used only when there is no layout at all; a layout's own
        // value is passed on even when empty.
        InGameEventsManager.SetImageColor(m_Parts.rewardPanel, m_LayoutConfig is null ? NoLayoutRewardsBackground : m_LayoutConfig.rewardsBackgroundColor);
        List<string> shown = OrderedLootPieces(configured, inventory, out bool allChests);
        m_Parts.rewards.Show(shown, allChests ? m_PivotChestList : m_PivotDefaultRewardList);
        // A row made up only of chests has no count line.
        m_Parts.rewardSummary.gameObject.SetActive(!allChests);
        if (!allChests)
        {
            // The total is the number of pieces shown, so configured ids that were left out are
            // not counted.
            m_Parts.rewardSummary.text = ShellText.Get("ID_EVENTS_ITEM_REMAINING", inventory.GetTotalLootPiecesUnlocked(shown), shown.Count);
            InGameEventsManager.SetTextColor(true, m_Parts.rewardSummary, Theme.TextSecondary, m_LayoutConfig?.rewardNbItemsTextColor, NoOutline, m_LayoutConfig?.rewardNbItemsTextOutlineColor);
        }
    }

    /// <summary>
    /// The event's pieces that exist, sorted NotOwned, Owned, Locked (each in its former order) unless every one is
    /// a chest. The sort is made on <paramref name="configured"/> itself, ids without a piece dropping out of it.
    /// </summary>
    public static List<string> OrderedLootPieces(List<string> configured, DataModelView.PlayerProfile.Inventory inventory, out bool allChests)
    {
        // Example: pieces a (Locked), b (Owned), c (NotOwned) and an id x without a piece give c,
        // b, a, and the configured list then holds just those three. Each group keeps the order in
        // which its ids were read.
        var byState = new Dictionary<LootPiece.State, List<string>> { [LootPiece.State.NotOwned] = [], [LootPiece.State.Owned] = [], [LootPiece.State.Locked] = [] };
        // Starts true and falls at the first piece that is not a chest, so a list without any
        // existing piece is reported as all chests, with an empty result.
        allChests = true;
        var found = new List<string>();
        foreach (string id in configured)
        {
            if (inventory.GetLootPiece(id) is not { } piece)
                continue;
            allChests &= piece is ChestReward;
            LootPiece.State state = piece.GetCurrentState();
            // A piece in a state other than these three is left out of the result, yet it has
            // already counted towards allChests.
            if (byState.TryGetValue(state, out List<string>? list))
            {
                list.Add(id);
                found.Add(id);
            }
        }
        // All chests: the configured list is left untouched, ids without a piece included, and the
        // row keeps the configured order.
        if (allChests)
            return found;
        // The ids were copied into the state lists above, so emptying the configured list loses
        // none of the sorted ones.
        configured.Clear();
        configured.AddRange([.. byState[LootPiece.State.NotOwned], .. byState[LootPiece.State.Owned], .. byState[LootPiece.State.Locked]]);
        // A copy, so changing the returned list does not alter the event's configuration.
        return [.. configured];
    }

    /// <summary>
    /// Applies the layout's pictures and colours and the texts that depend on it. It needs both the
    /// layout and the text configuration; if either is null it logs and leaves the view's present
    /// look.
    /// </summary>
    private void IntializeSprites()
    {
        string campaign = m_CurrentEvent?.definition?.campaignID ?? "";
        if (m_LayoutConfig is null)
        {
            PlatformLog.Error("Layout null " + campaign);
            return;
        }
        if (m_TextConfig is null)
        {
            PlatformLog.Error("Text null " + campaign);
            return;
        }
        // Each entry pairs a normal picture with its event counterpart and a function that picks
        // the sprite's name from the layout, so another themed picture needs only another entry.
        foreach ((Image? normal, Image picture, Func<InGameEventLayoutConfiguration, string?> sprite) in m_Parts.pictures)
            InGameEventsManager.ActivateImageForTournamentEvent(normal, picture, sprite(m_LayoutConfig), false);
        // The two colours are passed into the description as text arguments, for its body and its
        // signature; a missing one falls back to white or red.
        string text = string.IsNullOrEmpty(m_LayoutConfig.descriptionBlockTextColor) ? "#FFFFFF" : m_LayoutConfig.descriptionBlockTextColor;
        string signature = string.IsNullOrEmpty(m_LayoutConfig.descriptionBlockSignatureColor) ? "#FF0000" : m_LayoutConfig.descriptionBlockSignatureColor;
        m_Parts.description.text = ShellText.Get(m_TextConfig.tournamentDescriptionText, text, signature);
        m_Parts.notEnoughTooltip.text = ShellText.Get(m_TextConfig.tooltipNotEnoughECMainPopup);
        m_Parts.headerBand.color = InGameEventsManager.EventColor(true, Theme.PanelRaised, m_LayoutConfig.remainingTimeFrameBarBackgroundColor);
        // Both blocks are coloured although only one presentation shows at a time, so no later
        // step has to know which is visible.
        foreach (EventStatsBlock block in new[] { m_Parts.startStats, m_Parts.finishedStats })
        {
            foreach (Text title in block.titles)
                InGameEventsManager.SetTextColor(true, title, Color32.white, m_LayoutConfig.statsTitleTextColor, Color32.black, m_LayoutConfig.statsTitleTextOutlineColor);
            foreach (Text value in block.values)
                InGameEventsManager.SetTextColor(true, value, Color32.white, m_LayoutConfig.statsTitleTextColorValue, Color32.black, m_LayoutConfig.statsTitleTextOutlineColorValue);
        }
    }

    private void InitializeAudio()
    {
        PersistentData data = PersistentData.Instance;
        // While the event still waits for its download only the music marker is set, to the world
        // map's, and the event's music is not started.
        if (m_CurrentEvent?.eventStatus == InGameEventStatus.ToBeDownloaded)
        {
            data.m_CurrentPlayingMusic = PersistentData.PlayingMusic.WorldMap;
            return;
        }
        data.m_CurrentPlayingMusic = PersistentData.PlayingMusic.Event;
        m_Manager?.PlayEventMusic();
    }

    // --- presentation ---------------------------------------------------------------------------------

    /// <summary>Fires a presentation trigger: the views, rows and buttons it shows or hides.</summary>
    private void Fire(string trigger)
    {
        // Recorded before the switch, so a trigger without a case still appears in the list though
        // it changes nothing. Each case sets visibility outright instead of toggling it, so firing
        // a trigger twice gives the same result.
        m_Triggers.Add(trigger);
        InGameEventPopupAppFlowViewParts p = m_Parts;
        switch (trigger)
        {
            case "ShowDownload":
                p.download.SetActive(true);
                // The three controls are reset along with the view, because an earlier attempt may
                // have left the progress bar or the retry text showing.
                p.downloadButton.gameObject.SetActive(true);
                p.downloadProgress.gameObject.SetActive(false);
                p.retryText.gameObject.SetActive(false);
                break;
            case "InProgressDownload":
                p.downloadButton.gameObject.SetActive(false);
                p.downloadProgress.gameObject.SetActive(true);
                p.retryText.gameObject.SetActive(false);
                break;
            case "RetryDownload":
                p.downloadButton.gameObject.SetActive(true);
                p.downloadProgress.gameObject.SetActive(false);
                p.retryText.gameObject.SetActive(true);
                break;
            case "HideDownload":
                p.download.SetActive(false);
                break;
            case "ShowTournament":
                p.tournamentHeader.SetActive(true);
                break;
            // Hides every part a tournament presentation can show, so it serves whichever of the
            // three was up.
            case "HideTournament":
                p.tournamentHeader.SetActive(false);
                p.start.SetActive(false);
                p.inProgress.SetActive(false);
                p.finished.SetActive(false);
                p.rewardBlock.SetActive(false);
                break;
            case "NewTournament" or "NewTournamentNoReward":
                p.start.SetActive(true);
                p.rewardBlock.SetActive(trigger == "NewTournament");
                break;
            case "ContinueTournament" or "ContinueTournamentNoReward":
                p.inProgress.SetActive(true);
                p.rewardBlock.SetActive(trigger == "ContinueTournament");
                break;
            case "FinishedTournament" or "FinishedTournamentNoReward":
                p.finished.SetActive(true);
                p.rewardBlock.SetActive(trigger == "FinishedTournament");
                break;
            case "EnoughEC" or "NotEnoughEC":
                p.startButton.interactable = trigger == "EnoughEC";
                p.notEnoughTooltip.gameObject.SetActive(trigger == "NotEnoughEC");
                p.fee.color = trigger == "EnoughEC" ? Theme.Text : Theme.Danger;
                break;
            case "ShowAchievements" or "HideAchievements":
                // Set on both statistics blocks, so the trigger need not know which view is
                // showing.
                p.startStats.challengesRow.SetActive(trigger == "ShowAchievements");
                p.finishedStats.challengesRow.SetActive(trigger == "ShowAchievements");
                break;
            case "ShowRating" or "HideRating":
                p.ratingRow.SetActive(trigger == "ShowRating");
                break;
            case "ShowRateButton" or "HideRateButton":
                p.rateButton.gameObject.SetActive(trigger == "ShowRateButton");
                break;
        }
    }

    /// <summary>
    /// Both routines are stopped before the view goes, so neither a countdown nor a download poll
    /// can act on a dismissed popup. m_Countdown is also cleared, since CheckRemainingTime starts a
    /// new one only when it is null.
    /// </summary>
    public override void DismissView()
    {
        StopRoutine(m_Countdown);
        m_Countdown = null;
        StopRoutine(m_Download);
        m_Parts.timer.gameObject.SetActive(false);
        base.DismissView();
        ParticleSystemManager.Instance?.HideParticles(ParticlesName);
    }

    /// <summary>The close button: the event's assets are let go behind the black filter, then home.</summary>
    public void OnClose()
    {
        // The popup closes only once the event's assets have been changed, and the filter is
        // lifted after that, so it still covers the screen while the route goes home.
        void Leave() => InGameEventsManager.ChangeEventAssets(false, m_CurrentEvent?.definition, () =>
        {
            Close();
            FilterSpriteOptiManager.Instance?.HideBlackFilter();
        });
        // With a filter manager, leaving is handed over as its callback; without one it starts
        // directly.
        if (FilterSpriteOptiManager.Instance is { } filter)
            filter.DisplayBlackFilter(Leave);
        else
            Leave();
    }

    /// <summary>
    /// Dismisses and goes home without touching the event's assets; Initialize uses it directly
    /// when there is nothing to show.
    /// </summary>
    private void Close()
    {
        DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void Update()
    {
        // The back key does the same as the close button, but only while the popup's object is
        // active.
        if (Input.backKeyReleased && gameObject.activeSelf)
            OnClose();
    }
}
