using System.Collections;
using System.Numerics;
using _Router;
using _Training;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using TrainingClassView = DataModelView.TrainingClass;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// The detail popup of a training type: its state, the start price with the community discount, energy and
/// duration, the tennis level it would give (also previewed on the training screen's header) and the action
/// of its state. It redraws on the next frame after any training or energy change.
/// </summary>
public sealed class TrainingDetailPopupAppFlowView : BaseAnimatorAppFlowView, _Scheduler.IUpdatable
{
    [Flags]
    public enum PendingOperations
    {
        None = 0,
        UpdateGUI = 1,
    }

    private PendingOperations m_PendingOperations;
    private PlayerProfile? m_PlayerProfile;
    private string m_TrainingTypeId = "";
    private TrainingAppFlowView? m_TrainingAppFlowView;
    private ProgressionPopup? m_Popup;

    /// <summary>The hash the Train button sends; the tutorial has it start at once ("#startImmediate") instead of asking.</summary>
    public string m_StartHash = "#start";

    /// <summary>The popup's frame and buttons, for the tutorial to point at.</summary>
    public ProgressionPopup? popup => m_Popup;
    /// <summary>The views the popup's values go to: the start price and whether the coins cover it, the gems to finish and whether the player has them.</summary>
    public RectTransform? m_StartSCView;
    public RectTransform? m_CompleteHCView;
    public RectTransform? m_StartSCBoolView;
    public RectTransform? m_CompleteHCBoolView;

    /// <summary>The views that receive the training on show, its class, the player and the start check.</summary>
    public RectTransform?[] m_TrainingInstanceViews = [];
    public RectTransform?[] m_TrainingClassViews = [];
    public RectTransform?[] m_PlayerProfileViews = [];
    public RectTransform?[] m_PlayerCanStartTrainingPairViews = [];

    // while a training runs, the gems to finish it drop with its time left: they are asked for again every second
    private Routine? m_CompletionPriceRoutine;
    private const float CompletionPriceDelay = 1f;

    private Text? m_FullPrice;
    private UI.CommunityDiscountView? m_Discount;
    private Text? m_Costs;
    private Text? m_Preview;
    private TrainingClassSkillImpactView? m_SkillImpact;
    private Text? m_Notes;
    /// <summary>The age cap's line: a bonus in the colour of a gain, a malus in the colour of a loss, none while hidden.</summary>
    public Text? m_AgeLimitText;
    /// <summary>A malus shows only on the class at the cap of a type the player has maxed.</summary>
    public bool m_AgeLimitDisplayOnlyMaxMalus;
    // the time left of a running training, counting down on the state line or, with the video offered, on the costs line
    private UI.TextTimeLimitView? m_StateTimeLeft;
    private UI.TextTimeLimitView? m_CostsTimeLeft;
    private PlayerCanStartTrainingView? m_Requirements;
    private bool m_Registered;
    private readonly Action<TrainingClassView> m_OnClassEvent;
    private readonly Action<OwnedTraining> m_OnInstanceEvent;
    private readonly Action<bool> m_OnFlagEvent;
    private readonly Action<bool> m_OnCompleteEvent;
    private readonly Action<float> m_OnEnergyEvent;

    public TrainingDetailPopupAppFlowView()
    {
        m_OnClassEvent = _ => UpdateGUI(true);
        // a training finished for gems ends no countdown: the popup stays on its training
        m_OnInstanceEvent = _ =>
        {
            m_CountingDown = null;
            UpdateGUI(true);
        };
        m_OnFlagEvent = RefreshOnEvent;
        m_OnCompleteEvent = OnTrainingComplete;
        m_OnEnergyEvent = UpdateColorCurrencyEnergy;
        m_Advert = new TrainingAdvertSpeedUp(this);
        m_Advert.rewarded += OnAdvertRewarded;
    }

    private readonly TrainingAdvertSpeedUp m_Advert;
    private DataModel.TrainingInstance? m_ShownInstance;
    /// <summary>The running training the popup counted down last, kept after it ends until the popup has answered its end.</summary>
    private DataModel.TrainingInstance? m_CountingDown;
    private AdsUnitLauncher? m_AdsUnitLauncher;
    private TrainingStartVFX? m_TrainingStartVFX;

    public TrainingStartVFX? trainingStartVFX => m_TrainingStartVFX;
    private RectTransform? m_PriceRow;

    /// <summary>The video offer's button, for checks and the tutorial.</summary>
    public AdsUnitLauncher? adsUnitLauncher => m_AdsUnitLauncher;

    /// <summary>What the popup shows, for the screens that follow it and for checks.</summary>
    public TrainingRowState state { get; private set; }
    public int startPrice { get; private set; }
    public int fullPrice { get; private set; }
    public string discountPercent { get; private set; } = "";
    public bool discountShown { get; private set; }
    public float tennisLevelBefore { get; private set; }
    public float tennisLevelAfter { get; private set; }

    /// <summary>The staff requirement strip, for checks.</summary>
    public PlayerCanStartTrainingView? requirements => m_Requirements;

    private const float DiscountWidth = 4.5f * Theme.RowSmall;

    /// <summary>The height built with, before the parts on show fit the frame: the title band, six lines and the buttons.</summary>
    private const float BuiltHeight = Theme.RowMedium + Theme.Gutter + 6f * Theme.RowSmall + Theme.MinTouch + Theme.Margin;

    /// <summary>The least height of a line of text, and the room kept over and under its lines when they wrap.</summary>
    private const float LineHeight = 0.75f * Theme.RowSmall;
    private const float LinePadding = Theme.Grid;

    public static TrainingDetailPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        TrainingDetailPopupAppFlowView view = root.gameObject.AddComponent<TrainingDetailPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        // "Close" beside the main action is the one way out, the back key's too: no close button in the title band
        ProgressionPopup popup = ProgressionPopup.Build(root.gameObject, "", null,
            (ShellText.Get("ID_TRAINING_CLOSE"), view.OnSecondary), (ShellText.Get("ID_TRAINING_TRAIN"), view.OnPrimary), BuiltHeight);
        popup.frame.backKeyButton = popup.secondary;
        view.m_Popup = popup;
        view.m_Frame = popup.frame;
        GameObject content = popup.frame.content.gameObject;
        popup.body.alignment = TextAnchor.MiddleLeft;
        // the parts go one under the other from the content's top (FitToParts), the buttons along its foot
        RectTransform requirements = UIBuilder.Rect(content, "StaffRequirements");
        view.m_Requirements = requirements.gameObject.AddComponent<PlayerCanStartTrainingView>();
        view.m_Requirements.m_RequirementList = StaffRequirementItemView.List(requirements, Theme.RowSmall - Theme.Grid, 2);
        view.m_PlayerCanStartTrainingPairViews = [requirements];

        RectTransform price = UIBuilder.Rect(content, "Price");
        RectTransform coin = UIBuilder.Rect(price.gameObject, "Coin").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Icon(coin.gameObject, "coin", Theme.SoftCurrency);
        Text amount = Kit.Label(price.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Amount");
        amount.rectTransform.Stretch(Theme.RowSmall * 0.6f + Theme.Grid * 2f, 0f);
        view.m_StartSCView = view.m_StartSCBoolView = amount.rectTransform;
        amount.gameObject.AddComponent<IntTextView>().m_Text = amount;
        AffordableColour(amount);
        RectTransform discount = UIBuilder.Rect(price.gameObject, "Discount").Place(new Vector2(1f, 0.5f), new Vector2(DiscountWidth, Theme.RowSmall * 0.7f), Vector2.Zero, new Vector2(1f, 0.5f));
        view.m_PriceRow = price;
        view.m_FullPrice = Kit.Label(price.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "FullPrice");
        view.m_FullPrice.rectTransform.Stretch(0f, DiscountWidth + Theme.Gutter);
        view.m_Discount = UI.CommunityDiscountView.Build(discount.gameObject, view.m_FullPrice);

        view.m_Costs = Kit.Label(content, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Costs");
        view.m_Preview = Kit.Label(content, "", TextRole.Body, TextAnchor.MiddleLeft, "TennisLevel");
        view.m_StateTimeLeft = TimeLeftLine(popup.body);
        view.m_CostsTimeLeft = TimeLeftLine(view.m_Costs);
        // the training on show: its countdown goes to both time-left lines
        TrainingInstanceView shown = root.gameObject.AddComponent<TrainingInstanceView>();
        shown.m_TrainingTimeLimits = [popup.body.rectTransform, view.m_Costs.rectTransform];
        view.m_TrainingInstanceViews = [root];
        Text finish = popup.primary.label!;
        view.m_CompleteHCView = view.m_CompleteHCBoolView = finish.rectTransform;
        IntTextView gems = finish.gameObject.AddComponent<IntTextView>();
        gems.m_Text = finish;
        gems.m_Kind = IntTextView.Kind.GemsToFinish;
        // a view only draws on a value: the caption "Train" is left alone until a training runs
        gems.enabled = false;
        AffordableColour(finish);
        view.m_AgeLimitText = Kit.Label(content, "", TextRole.Secondary, TextAnchor.MiddleLeft, "AgeLimit");
        // the skill the class raises takes the class and the player from the popup
        view.m_SkillImpact = TrainingClassSkillImpactView.Build(content, "SkillImpact");
        view.m_TrainingClassViews = [view.m_SkillImpact.rectTransform];
        view.m_PlayerProfileViews = [view.m_SkillImpact.rectTransform];
        view.m_Notes = Kit.Label(content, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Notes");
        // while a training runs the start price means nothing: the video offer takes its place
        view.m_AdsUnitLauncher = AdsUnitOfferRow.Build(UIBuilder.Rect(content, "Video"), view.OnClickSpeedUpAdUnit);
        // the start effect bursts from the popup's title
        view.m_TrainingStartVFX = root.gameObject.AddComponent<TrainingStartVFX>();
        view.m_TrainingStartVFX.m_Template = TrainingStartVFXView.Build(root.gameObject, "StartEffect");
        view.m_TrainingStartVFX.m_TargetPosition = popup.frame.title.rectTransform;
        root.gameObject.SetActive(false);
        return view;
    }

    // a price in its own colour while it is covered, in the refusal colour when it is not
    private static void AffordableColour(Text text)
    {
        UI.TextColorBoolView colour = text.gameObject.AddComponent<UI.TextColorBoolView>();
        colour.m_Text = text;
        colour.m_TrueColor = text.color;
        colour.m_FalseColor = Theme.Danger;
        colour.value = true;
    }

    // "In training: 29m 59s left", in the game's countdown, redrawn each second while switched on
    private static UI.TextTimeLimitView TimeLeftLine(Text line)
    {
        UI.TextTimeLimitView view = line.gameObject.AddComponent<UI.TextTimeLimitView>();
        view.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        view.m_DisplayOnlyPositiveDelays = true;
        view.m_FormatId = InTrainingId;
        view.refreshEnabled = true;
        view.enabled = false;
        return view;
    }

    private const string InTrainingId = "ID_TRAINING_IN_PROGRESS";

    /// <summary>The state line of a running training with <paramref name="secondsLeft"/> to go, in the game's countdown.</summary>
    public static string InTrainingText(int secondsLeft) => ShellText.Get(InTrainingId, Numbers.Countdown(TimeSpan.FromSeconds(Math.Max(0, secondsLeft))));

    /// <summary>
    /// Puts the parts on show one under the other from the content's top, each line as high as its text wraps to and
    /// the video offer a gutter over the lines, and sizes the frame to end a gutter under the last of them, over the
    /// buttons: a popup with little to show has no empty band.
    /// </summary>
    private void FitToParts()
    {
        if (m_Popup is null)
            return;
        float y = 0f;
        void Stack(Component? part, float height, float gapAfter = 0f)
        {
            if (part is null || !part.gameObject.activeSelf)
                return;
            part.GetComponent<RectTransform>()!.TopBar(height, y);
            y += height + gapAfter;
        }
        float Lines(Text? text)
        {
            if (text is null)
                return 0f;
            // placed as one line first, so that it is measured at the width it is drawn at
            text.rectTransform.TopBar(LineHeight, y);
            return Math.Max(LineHeight, MathF.Ceiling((text.preferredHeight + 2f * LinePadding) / Theme.Grid) * Theme.Grid);
        }
        Stack(m_AdsUnitLauncher, AdsUnitOfferRow.Height, Theme.Gutter);
        Stack(m_Popup.body, Lines(m_Popup.body));
        Stack(m_Requirements, Theme.RowSmall - Theme.Grid, Theme.Grid);
        Stack(m_PriceRow, Theme.RowSmall);
        Stack(m_Costs, Lines(m_Costs));
        Stack(m_Preview, Lines(m_Preview));
        m_AgeLimitText?.gameObject.SetActive(m_AgeLimitText.text.Length > 0);
        Stack(m_AgeLimitText, Lines(m_AgeLimitText));
        Stack(m_SkillImpact, TrainingClassSkillImpactView.Height);
        m_Notes?.gameObject.SetActive(m_Notes.text.Length > 0);
        Stack(m_Notes, Lines(m_Notes));
        m_Popup.frame.FitContent(y + Theme.Gutter + Theme.MinTouch);
    }

    public override void DismissView()
    {
        base.DismissView();
        ShowPreviewOnScreen(0f, 0f, 1, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergyEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_CACHE_UPDATED, m_OnFlagEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnClassEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnInstanceEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_UPDATE, m_OnClassEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, m_OnCompleteEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlagEvent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Advert.Cancel();
        StopRoutine(m_CompletionPriceRoutine);
        m_CompletionPriceRoutine = null;
        if (!m_Registered)
            return;
        m_Registered = false;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergyEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_CACHE_UPDATED, m_OnFlagEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnClassEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnInstanceEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_UPDATE, m_OnClassEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, m_OnCompleteEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlagEvent);
    }

    public void SetData(PlayerView? playerProfile, string trainingTypeId)
    {
        gameObject.SetActive(true);
        m_PlayerProfile = playerProfile?._source;
        m_TrainingTypeId = trainingTypeId;
        m_CountingDown = null;
        m_PendingOperations |= PendingOperations.UpdateGUI;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        if ((m_PendingOperations & PendingOperations.UpdateGUI) == 0)
            return;
        m_PendingOperations &= ~PendingOperations.UpdateGUI;
        UpdateGUI(true);
    }

    public void RefreshOnEvent(bool _) => UpdateGUI(true);

    /// <summary>While the popup is the screen on show, it leaves once the training it counts down has ended; otherwise it redraws.</summary>
    private void OnTrainingComplete(bool _)
    {
        if (m_CountingDown is { status: not DataModel.TrainingInstance.Status.InProgress } && gameObject.activeInHierarchy)
            TimerEnded();
        else
            UpdateGUI(true);
    }

    /// <summary>The countdown on show has ended: the popup goes back to its list while it is still the screen on show.</summary>
    public void TimerEnded()
    {
        m_CountingDown = null;
        if (Game.gameState?.screenName == nameof(AppAnalytics.ScreenName.TrainingPopup))
            Send("#up");
        else
            UpdateGUI(true);
    }

    public override void Show()
    {
        if (Game.isAvailable && Game.gameState is { } state)
            state.screenName = nameof(AppAnalytics.ScreenName.TrainingPopup);
        base.Show();
    }

    /// <summary>An energy change makes the cached start checks stale; their cache event redraws the popup.</summary>
    public void UpdateColorCurrencyEnergy(float _) => PerformanceOptimizer.Instance.ResetCanStartTrainingCached();

    public void UpdateGUI(bool refreshCommunityOfferAndClear)
    {
        PlayerView? player = m_PlayerProfile is null ? null : Game.gameState?.players.GetById(m_PlayerProfile.id);
        TrainingHelper.CalculateTrainingClassAndInstance(player, m_TrainingTypeId, out TrainingClassView? trainingClass,
            out OwnedTraining? instance, out DataModelView.CanStartTrainingResult check, out bool isMaxed);
        state = TrainingRowStates.Of(isMaxed, instance, check, true, TrainingAdvertSpeedUp.IsOffered(instance));
        m_ShownInstance = instance?.status == DataModel.TrainingInstance.Status.InProgress ? instance._source : null;
        m_CountingDown = m_ShownInstance ?? m_CountingDown;
        if (state is TrainingRowState.InProgress && trainingClass is not null)
            Audio.Play(trainingClass.audioIDPopupInProgressOpened);

        // the price the model charges: its check applies the community discount the same way
        float bonus = trainingClass is null ? 0f : CommunityGiftManager.PriceReductionBonus(CommunityGift.CommunityGiftType.TrainingScPriceReduction,
            StaffCategory.DOCTOR, trainingClass.category, refreshCommunityOfferAndClear);
        fullPrice = trainingClass?.softCurrencyCost ?? 0;
        startPrice = Util.Round((1f - bonus) * fullPrice);
        discountPercent = Math.Clamp(bonus * 100f, 0f, 100f).ToString("00");
        discountShown = bonus > 0f && state == TrainingRowState.CanStart;

        ShowCompletionPrice(m_ShownInstance is null ? null : instance);
        UIHelpers.SetViewValue(m_StartSCBoolView, (check.reasons & DataModelView.CanStartTrainingResult.Reason.NotEnoughSoftCurrency) == 0);
        UIHelpers.SetViewValue(m_PlayerCanStartTrainingPairViews, new PlayerCanStartTrainingPair(m_PlayerProfile, check));
        UIHelpers.SetViewValue(m_TrainingClassViews, trainingClass?._source);
        UIHelpers.SetViewValue(m_TrainingInstanceViews, instance?._source);
        UIHelpers.SetViewValue(m_PlayerProfileViews, m_PlayerProfile);
        if (player is not null && trainingClass is not null)
            UpdateAndDisplayTennisLevelPreview(trainingClass, player, true);
        if (trainingClass is not null)
            UIHelpers.SetViewValue(m_StartSCView, startPrice);
        Draw(trainingClass, instance, check);
        if (state == TrainingRowState.InProgressWithAdUnit)
        {
            SetTextButtonTimeToReduce();
            // the button's own state (watch, loading, cooldown) is settled once the popup has drawn
            Scheduler.Schedule(this, PlayerCanSeeNextVideo);
        }
        else
            m_AdsUnitLauncher?.Dismiss();
    }

    public bool PlayerHasEnoughTimeRemaining() => m_ShownInstance is not null && GetTrainingInstanceView() is { } shown
        && AdsUnitTimeSkip.PlayerHasEnoughTimeRemaining(TrainingAdvertSpeedUp.Unit, shown.GetRemainingTime());

    /// <summary>The first view of the training on show under the popup, hidden ones too; none when the popup passes the training to no view.</summary>
    public TrainingInstanceView? GetTrainingInstanceView()
        => m_TrainingInstanceViews.Length == 0 ? null : gameObject.GetComponentInChildren<TrainingInstanceView>(true);

    /// <summary>What one video takes off the training now, on the video button.</summary>
    public void SetTextButtonTimeToReduce()
        => AdsUnitTimer.SetTextToButtton(m_AdsUnitLauncher, "ID_ADS_UNIT_REDUCE_TRAINING", "ID_ADS_UNIT_REDUCE_TRAINING_MUTIPLE_PARAMETERS",
            AdsUnitTimeSkip.GetTimeToSubstractInSecond(GetTrainingInstanceView()?.GetRemainingTime() ?? TimeSpan.Zero, TrainingAdvertSpeedUp.Unit));

    /// <summary>The gems to finish the shown type's running training, asked for again, and whether the player's gems cover them.</summary>
    public void SetHCSpeedUpAmmount()
    {
        if (Game.gameState is not { } gameState)
            return;
        PlayerView? player = m_PlayerProfile is null ? null : gameState.players.GetById(m_PlayerProfile.id);
        TrainingHelper.CalculateTrainingClassAndInstance(player, m_TrainingTypeId, out _, out OwnedTraining? instance, out _, out _);
        ShowCompletionPrice(instance?.status == DataModel.TrainingInstance.Status.InProgress ? instance : null);
    }

    // a running training's price on Finish, refreshed every second while it runs; without one the caption is the popup's own
    private void ShowCompletionPrice(OwnedTraining? running)
    {
        if (m_CompleteHCView?.GetComponent<IntTextView>() is { } caption)
            caption.enabled = running is not null;
        if (running is null)
        {
            // "Train" in the caption's own colour, whatever the last price was
            UIHelpers.SetViewValue(m_CompleteHCBoolView, true);
            return;
        }
        int price = running.CalculateSpeedUpTrainingCost();
        UIHelpers.SetViewValue(m_CompleteHCView, price);
        UIHelpers.SetViewValue(m_CompleteHCBoolView, (Game.gameState?.players.firstPlayer?.inventory.hardCurrency ?? 0) >= price);
        if (m_CompletionPriceRoutine is null && gameObject.activeInHierarchy)
            m_CompletionPriceRoutine = StartRoutine(CompletionPriceLoop());
    }

    private IEnumerator CompletionPriceLoop()
    {
        while (m_ShownInstance is not null)
        {
            yield return new WaitSeconds(CompletionPriceDelay);
            SetHCSpeedUpAmmount();
        }
        m_CompletionPriceRoutine = null;
    }

    /// <summary>The video button: watch when a video is ready, loading when none is, or the bar while the unit cools down.</summary>
    public void PlayerCanSeeNextVideo()
    {
        if (state == TrainingRowState.InProgressWithAdUnit)
            m_AdsUnitLauncher?.Show(AdsUnitTimeSkip.ButtonState(TrainingAdvertSpeedUp.Unit), TrainingAdvertSpeedUp.Unit);
    }

    /// <summary>The video button: too little time left falls back to the plain running state; a cooldown shows its bar; else the video plays.</summary>
    public void OnClickSpeedUpAdUnit()
    {
        if (m_ShownInstance is null || !PlayerHasEnoughTimeRemaining())
        {
            UpdateGUI(false);
            return;
        }
        if (!m_Advert.Launch(m_ShownInstance))
            m_AdsUnitLauncher?.Show(AdsUnitOfferState.Cooldown, TrainingAdvertSpeedUp.Unit);
    }

    private void OnAdvertRewarded()
    {
        m_AdsUnitLauncher?.GiveReward();
        UpdateGUI(false);
    }

    /// <summary>The player's tennis level now and after the class's impacts are added.</summary>
    public static (float before, float after) TennisLevelPreview(PlayerProfile? record, TrainingClassView trainingClass)
    {
        var context = new PlayerContext(record);
        float before = Players.CalculateTennisLevel(record, context);
        trainingClass.FillPlayerContext(context);
        return (before, Players.CalculateTennisLevel(record, context));
    }

    public void UpdateAndDisplayTennisLevelPreview(TrainingClassView trainingClass, PlayerView player, bool display)
    {
        (tennisLevelBefore, tennisLevelAfter) = TennisLevelPreview(player._source, trainingClass);
        int decimals = TrainingClassEffectPreview.ShownDecimals(trainingClass, TrainingClassEffectPreview.DisplayDecimalContext.TrainingDetails, tennisLevelBefore,
            tennisLevelAfter);
        ShowPreviewOnScreen(tennisLevelBefore, tennisLevelAfter, decimals, display);
    }

    private void ShowPreviewOnScreen(float before, float after, int decimals, bool display)
    {
        m_TrainingAppFlowView ??= GameObject.FindWithTag(TrainingAppFlowView.Tag)?.GetComponent<TrainingAppFlowView>();
        if (m_TrainingAppFlowView is null)
        {
            PlatformLog.Warning("TrainingDetailPopupAppFlowView: NO TrainingAppFlowView component found ");
            return;
        }
        m_TrainingAppFlowView.ShowTennisLevelPreview(before, after, decimals, display);
    }

    /// <summary>Plays the start sound and effect of a class that gives experience on start.</summary>
    public void OnTrainingStarted(PlayerView? player, TrainingClassView? trainingClass)
    {
        if (m_TrainingStartVFX is null || trainingClass is null || trainingClass.experienceEarnedOnStart <= 0)
            return;
        Audio.Play(trainingClass.audioIDTrainingStart);
        m_TrainingStartVFX.value = player?._source;
        m_TrainingStartVFX.value2 = trainingClass._source;
        m_TrainingStartVFX.Show();
    }

    private void Draw(TrainingClassView? trainingClass, OwnedTraining? instance, DataModelView.CanStartTrainingResult check)
    {
        if (m_Popup is null || m_FullPrice is null || m_Discount is null || m_Costs is null || m_Preview is null)
            return;
        string name = I18N.GetFormat(m_TrainingTypeId) ?? m_TrainingTypeId;
        m_Popup.frame.title.text = trainingClass is null ? name : ShellText.Get("ID_TRAINING_ROW_TITLE", name, trainingClass.level);
        m_Popup.body.text = state switch
        {
            TrainingRowState.Maxed => ShellText.Get("ID_TRAINING_MAXED"),
            TrainingRowState.InProgress or TrainingRowState.InProgressWithAdUnit
                => InTrainingText(instance!.GetTrainingDurationRemaining()),
            TrainingRowState.MissingStaff => ShellText.Get("ID_TRAINING_NEEDS", PlayerCanStartTrainingView.MissingStaff(check)),
            TrainingRowState.TrainingSlotFull => ShellText.Get("ID_TRAINING_SLOT_FULL"),
            _ => ShellText.Get("ID_TRAINING_READY"),
        };
        bool advert = state is TrainingRowState.InProgressWithAdUnit;
        m_PriceRow?.gameObject.SetActive(!advert);
        m_Popup.body.gameObject.SetActive(!advert);
        m_AdsUnitLauncher?.gameObject.SetActive(advert);
        // the staff the next level asks for, ticked where the player's staff meets it
        if (m_Requirements is not null)
        {
            bool asks = state is TrainingRowState.CanStart or TrainingRowState.MissingStaff or TrainingRowState.TrainingSlotFull
                && check.staffRequirements is { Length: > 0 };
            m_Requirements.gameObject.SetActive(asks);
        }
        m_Discount.UpdateView(UI.CommunityDiscountView.IconOf(CommunityGift.CommunityGiftType.TrainingScPriceReduction), fullPrice.ToString(), discountPercent, discountShown);
        // with the video offered its row covers the state line: the time left goes in the costs line
        m_Costs.text = advert ? m_Popup.body.text
            : ShellText.Get("ID_TRAINING_ENERGY_TIME", trainingClass?.energyCost ?? 0f, (trainingClass?.trainingDuration ?? 0) / 60);
        bool running = state is TrainingRowState.InProgress or TrainingRowState.InProgressWithAdUnit;
        // the training's own view gives both lines its countdown; the one on show runs it
        if (m_StateTimeLeft is not null)
            m_StateTimeLeft.enabled = running && !advert;
        if (m_CostsTimeLeft is not null)
            m_CostsTimeLeft.enabled = advert;
        PlayerView? player = Game.gameState?.players.firstPlayer;
        m_Preview.text = trainingClass is not null && player is not null
            ? TrainingClassEffectPreview.Text(trainingClass, player, tennisLevelBefore, tennisLevelAfter)
            : ShellText.Get("ID_TRAINING_PREVIEW", TennisLevelText(tennisLevelBefore), TennisLevelText(tennisLevelAfter), DeltaText(tennisLevelBefore, tennisLevelAfter));
        m_SkillImpact?.gameObject.SetActive(trainingClass is not null);
        if (m_Notes is not null)
            m_Notes.text = trainingClass is null ? "" : TrainingClassNotes.HintsText(trainingClass);
        DrawAgeLimit(trainingClass);

        if (!running)
            m_Popup.primary.label!.text = ShellText.Get("ID_TRAINING_TRAIN");
        m_Popup.primary.interactable = running || state is TrainingRowState.CanStart;
        FitToParts();
    }

    // the age cap's state decides whether its line shows and in which colour
    private void DrawAgeLimit(TrainingClassView? trainingClass)
    {
        if (m_AgeLimitText is null)
            return;
        string state = trainingClass is null ? TrainingClassNotes.AgeHidden : TrainingClassNotes.AgeLimitState(trainingClass, m_AgeLimitDisplayOnlyMaxMalus);
        m_AgeLimitText.text = state == TrainingClassNotes.AgeHidden ? "" : TrainingClassNotes.AgeLimitText(TrainingClassNotes.AgeLimitDelta(trainingClass!));
        m_AgeLimitText.color = state == TrainingClassNotes.AgeBonus ? Theme.Success : Theme.Danger;
    }

    /// <summary>A tennis level with exactly <paramref name="decimals"/> digits after the mark, rounded half to even.</summary>
    public static string TennisLevelText(float level, int decimals = 2) => Numbers.Fixed(MathF.Round(level, decimals), decimals);

    /// <summary>
    /// The gain as the two shown levels differ, so the three numbers agree; always signed, "+0.0" when the shown levels
    /// are the same.
    /// </summary>
    public static string DeltaText(float before, float after, int decimals = 2)
    {
        float delta = MathF.Round(MathF.Round(after, decimals) - MathF.Round(before, decimals), decimals);
        return delta == 0f ? "+" + Numbers.Fixed(0, decimals) : Numbers.Change(delta, decimals, fixedPlaces: true);
    }

    private void OnSecondary() => Send("#up");

    private void OnPrimary() => Send(state is TrainingRowState.InProgress or TrainingRowState.InProgressWithAdUnit ? "#speedup" : m_StartHash);

    private void Send(string hash)
    {
        string route = Router.history is { Count: > 0 } history ? history[^1].baseURL : TrainingScreens.TrainingRoute;
        Router.DispatchTo(new Request(route + hash), false);
    }
}
