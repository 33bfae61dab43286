using System.Numerics;
using _Router;
using _Training;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using TrainingClassView = DataModelView.TrainingClass;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// One row of the training list: the type's icon, name and level, the skill it raises from the player's value now to
/// his value after it, a line that fits its state (price, missing staff, time left, maxed) and the action of that state: open the details, or complete a running training.
/// It redraws every second, so a running training counts down.
/// </summary>
public sealed class PlayerTrainingTypeView : ValueViewBase<PlayerTrainingTypePair>
{
    public const string DetailsHash = "#details";
    public const string TrainingTypeIdKey = "trainingTypeId";
    public const string TrainingInstanceKey = "trainingInstance";

    private const float IconSize = Theme.RowSmall;
    private const float ActionWidth = 3f * Theme.RowSmall;
    private const float VideoSize = Theme.MinTouch * 0.8f;
    // the three lines of the row's texts, from its top: the title, the skill's gain, the state's line
    private const float TitleTop = Theme.Grid, TitleHeight = Theme.Grid * 7.5f, GainHeight = Theme.Grid * 5.5f, DetailHeight = Theme.Grid * 4.5f;

    private Image? m_Icon;
    private Text? m_Title;
    private Text? m_Gain;
    private Text? m_Detail;
    private UI.TextTimeLimitView? m_TimeLeft;
    private KitButton? m_Action;
    // the running training the Finish button asks to complete
    private DispatchTrainingInstanceView? m_Finish;
    private NotificationNewTrainingPastilleNew? m_NewMark;
    private AdsUnitLauncher? m_AdsUnitLauncher;
    private readonly TrainingAdvertSpeedUp m_Advert;

    public PlayerTrainingTypeView()
    {
        m_Advert = new TrainingAdvertSpeedUp(this);
        m_Advert.rewarded += OnAdvertRewarded;
    }

    /// <summary>The video button of a running training, for checks.</summary>
    public AdsUnitLauncher? adsUnitLauncher => m_AdsUnitLauncher;

    /// <summary>Set, the Finish button of a running training asks the screen for this action at once instead of the confirmation (the tutorial's "#speedUpTraining").</summary>
    public string m_FinishHashOverride = "";

    public GameObject? actionButton => m_Action?.gameObject;

    /// <summary>The caption of the row's button: "Train", "Finish · N gems", ...</summary>
    public Text? actionCaption => m_Action?.label;

    /// <summary>The row's title, "name · Level n".</summary>
    public Text? title => m_Title;

    /// <summary>The row's one button: train, details, or finish a running training.</summary>
    public const string ActionButtonName = "RowAction";
    private TrainingClassView? m_TrainingClass;
    private OwnedTraining? m_TrainingInstance;
    private TrainingRowState m_State;
    public const string TrainingFinishedTrigger = "TrainingFinished";
    public string m_TrainingFinisehdTrigger = TrainingFinishedTrigger;
    private Animator? m_Animator;

    /// <summary>The icon's state machine, for checks.</summary>
    public Animator? animator => m_Animator;

    public DataModel.TrainingClass? trainingClass => m_TrainingClass?._source;

    public TrainingRowState state => m_State;

    /// <summary>Builds an empty row under <paramref name="parent"/> (a vertical layout).</summary>
    public static PlayerTrainingTypeView Build(GameObject parent, string name)
    {
        RectTransform row = UIBuilder.Rect(parent, name).Preferred(height: Theme.RowLarge);
        Kit.Panel(row.gameObject, "Panel", raised: true);
        PlayerTrainingTypeView view = row.gameObject.AddComponent<PlayerTrainingTypeView>();
        view.refreshEnabled = true;

        RectTransform icon = UIBuilder.Rect(row.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        view.m_Icon = Kit.Icon(icon.gameObject, "training-physical", Theme.Accent);
        // a training just completed makes its row's icon swell once
        view.m_Animator = icon.gameObject.AddComponent<Animator>();
        view.m_Animator.runtimeAnimatorController = FinishedController();
        KitBadge mark = Kit.CornerBadge(icon.gameObject, 0, Theme.Grid * 4f, new Vector2(-Theme.Grid, 0f), "NewMark");
        view.m_NewMark = mark.gameObject.AddComponent<NotificationNewTrainingPastilleNew>();
        view.m_NewMark.m_PastilleTactique = mark;

        float textLeft = Theme.Gutter * 2f + IconSize, textRight = ActionWidth + Theme.Gutter * 2f;
        view.m_Title = Line(row, "Title", TextRole.Header, TitleTop, TitleHeight, textLeft, textRight);
        view.m_Gain = Line(row, "Gain", TextRole.Body, TitleTop + TitleHeight, GainHeight, textLeft, textRight);
        view.m_Detail = Line(row, "Detail", TextRole.Caption, TitleTop + TitleHeight + GainHeight, DetailHeight, textLeft, textRight);
        // the running training's time left, written as the progress queue writes it
        view.m_TimeLeft = view.m_Detail.gameObject.AddComponent<UI.TextTimeLimitView>();
        view.m_TimeLeft.m_Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft;
        view.m_TimeLeft.m_DisplayOnlyPositiveDelays = true;
        view.m_TimeLeft.refreshEnabled = true;
        view.m_TimeLeft.enabled = false;

        RectTransform action = UIBuilder.Rect(row.gameObject, "Action")
            .Place(new Vector2(1f, 0.5f), new Vector2(ActionWidth, Theme.MinTouch * 0.8f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        // a row's action is one of many on the list: an outline, so no row outshouts the others
        view.m_Action = Kit.SecondaryButton(action.gameObject, "", view.OnAction, ActionButtonName);
        // "Finish · N gems" keeps to one line: the caption shrinks to the button's width rather than wrap
        view.m_Action.label!.horizontalOverflow = HorizontalWrapMode.Overflow;
        view.m_Finish = view.m_Action.gameObject.AddComponent<DispatchTrainingInstanceView>();
        view.m_Finish.m_AttributeKey = TrainingInstanceKey;
        // a running training's video, beside its Finish button: watch when a video is ready, greyed while one loads
        RectTransform video = UIBuilder.Rect(row.gameObject, "Video").Place(new Vector2(1f, 0.5f), new Vector2(VideoSize, VideoSize),
            new Vector2(-Theme.Gutter * 1.5f - ActionWidth, 0f), new Vector2(1f, 0.5f));
        view.m_AdsUnitLauncher = video.gameObject.AddComponent<AdsUnitLauncher>();
        view.m_AdsUnitLauncher.m_Button = Kit.IconButton(video.gameObject, "video", view.OnClickSpeedUpAdUnit, "Watch", filled: true);
        view.m_AdsUnitLauncher.Dismiss();
        return view;
    }

    // a line of the row's texts, <paramref name="top"/> under the row's top edge, between the icon and the action
    private static Text Line(RectTransform row, string name, TextRole role, float top, float height, float left, float right)
    {
        Text line = Kit.Label(row.gameObject, "", role, TextAnchor.MiddleLeft, name);
        line.rectTransform.anchorMin = new Vector2(0f, 1f);
        line.rectTransform.anchorMax = Vector2.One;
        line.rectTransform.offsetMin = new Vector2(left, -(top + height));
        line.rectTransform.offsetMax = new Vector2(-right, -top);
        return line;
    }

    protected override void DoPerformUpdate() => UpdateGUI();

    /// <summary>Idle, and "TrainingFinished": the swell of a training just completed.</summary>
    private static AnimatorController FinishedController()
    {
        var controller = new AnimatorController("TrainingRow").AddParameter(TrainingFinishedTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle");
        layer.AddAnyStateTransition(layer.AddState(TrainingFinishedTrigger, ClipLibrary.Pop())).When(TrainingFinishedTrigger);
        return controller;
    }

    public void UpdateGUI()
    {
        if (value.playerProfile is null || string.IsNullOrEmpty(value.trainingType))
            return;
        DataModelView.PlayerProfile? player = Game.gameState?.players.GetById(value.playerProfile.id.id, value.playerProfile.id.type);
        TrainingHelper.CalculateTrainingClassAndInstance(player, value.trainingType, out TrainingClassView? trainingClassView,
            out OwnedTraining? instance, out DataModelView.CanStartTrainingResult check, out bool isMaxed);
        if (instance?._source?.justUnlocked == true)
        {
            instance.SetJustUnlocked(false);
            m_Animator?.SetTrigger(m_TrainingFinisehdTrigger);
        }
        m_TrainingClass = trainingClassView;
        m_TrainingInstance = instance;
        if (m_Finish is not null)
            m_Finish.value = instance?.status == DataModel.TrainingInstance.Status.InProgress ? instance._source : null;
        if (m_NewMark is not null)
            m_NewMark.value = trainingClassView;
        m_State = TrainingRowStates.Of(isMaxed, instance, check, false, TrainingAdvertSpeedUp.IsOfferedNow(instance));
        Draw(trainingClassView, instance, check);
    }

    private void Draw(TrainingClassView? shown, OwnedTraining? instance, DataModelView.CanStartTrainingResult check)
    {
        if (m_Title is null || m_Gain is null || m_Detail is null || m_Action is null || m_TimeLeft is null || m_Icon is null)
            return;
        string name = I18N.GetFormat(value.trainingType) ?? value.trainingType;
        bool running = m_State is TrainingRowState.InProgress or TrainingRowState.InProgressWithAdUnit;
        // a maxed type has no next level to raise the skill
        (_, float from, float to) = shown?._source is { } record && m_State != TrainingRowState.Maxed
            ? TrainingClassSkillImpactView.Gain(record, value.playerProfile) : default;
        var texts = new RowTexts(I18N.GetCurrentLanguage(), name, shown?.level, m_State, running ? instance!.CalculateSpeedUpTrainingCost() : 0,
            check.softCurrencyCostAmount, check.energyCostAmount, shown?.trainingDuration ?? 0, MissingStaffKey(check), from, to);
        // the row redraws every second: its texts are formatted again only when what they say changed
        bool rewrite = m_Written != texts;
        m_Written = texts;
        if (rewrite)
        {
            m_Title.text = shown is null ? name : ShellText.Get("ID_TRAINING_ROW_TITLE", name, shown.level);
            m_Gain.text = to > from ? ShellText.Get("ID_TRAINING_ROW_GAIN", Numbers.Fixed(from, 1), Numbers.Fixed(to, 1)) : "";
            if (m_Icon.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon(TrainingIcons.Of(shown));
        }
        m_TimeLeft.enabled = running;
        m_Action.interactable = true;
        ShowVideo(m_State == TrainingRowState.InProgressWithAdUnit);
        if (running)
            m_TimeLeft.value = TrainingInstanceView.GetTrainingTimeLimitWithoutReducingTimeInEndDate(instance!._source,
                QuenaroEngine.Timestamp.ToDateTime(instance._source!.trainingStartTimestamp), instance.trainingClass?._source);
        if (!rewrite)
            return;
        switch (m_State)
        {
            case TrainingRowState.InProgress:
            case TrainingRowState.InProgressWithAdUnit:
                m_Action.label!.text = ShellText.Get("ID_TRAINING_FINISH", texts.finishCost);
                break;
            case TrainingRowState.MissingStaff:
                m_Detail.text = ShellText.Get("ID_TRAINING_NEEDS", PlayerCanStartTrainingView.MissingStaff(check));
                m_Action.label!.text = ShellText.Get("ID_TRAINING_DETAILS");
                break;
            case TrainingRowState.Maxed:
                m_Detail.text = ShellText.Get("ID_TRAINING_MAXED");
                m_Action.label!.text = ShellText.Get("ID_TRAINING_DETAILS");
                break;
            default:
                m_Detail.text = ShellText.Get("ID_TRAINING_COSTS", check.softCurrencyCostAmount, check.energyCostAmount, texts.duration / 60);
                m_Action.label!.text = ShellText.Get("ID_TRAINING_TRAIN");
                break;
        }
    }

    /// <summary>What the row's texts are written from.</summary>
    private readonly record struct RowTexts(string? language, string name, int? level, TrainingRowState state, int finishCost, int price, float energy,
        int duration, int missingStaff, float gainFrom, float gainTo);

    private RowTexts? m_Written;

    /// <summary>The staff the check misses, as a number that changes with them, without writing their text.</summary>
    private static int MissingStaffKey(DataModelView.CanStartTrainingResult check)
    {
        var key = new HashCode();
        foreach (DataModelView.CanStartTrainingResult.StaffMemberRequirement requirement in check.staffRequirements ?? [])
            if (Array.IndexOf(check.failedStaffRequirements ?? [], requirement.category) >= 0)
                key.Add(requirement);
        return key.ToHashCode();
    }

    /// <summary>The video button in its watch or loading state while a video may shorten the training now; the texts make room for it.</summary>
    private void ShowVideo(bool offered)
    {
        if (m_AdsUnitLauncher is null || m_Title is null || m_Gain is null || m_Detail is null)
            return;
        if (offered)
            m_AdsUnitLauncher.Show(AdsUnitTimeSkip.ButtonState(TrainingAdvertSpeedUp.Unit) == AdsUnitOfferState.Watch ? AdsUnitOfferState.Watch : AdsUnitOfferState.Loading,
                TrainingAdvertSpeedUp.Unit);
        else
            m_AdsUnitLauncher.Dismiss();
        float right = ActionWidth + Theme.Gutter * 2f + (offered ? VideoSize + Theme.Gutter / 2f : 0f);
        // the row redraws every second: the three lines are set one by one, with no list made for them
        m_Title.rectTransform.offsetMax = new Vector2(-right, m_Title.rectTransform.offsetMax.Y);
        m_Gain.rectTransform.offsetMax = new Vector2(-right, m_Gain.rectTransform.offsetMax.Y);
        m_Detail.rectTransform.offsetMax = new Vector2(-right, m_Detail.rectTransform.offsetMax.Y);
    }

    /// <summary>The video button: the video shortens the running training; with none to show now the row redraws.</summary>
    public void OnClickSpeedUpAdUnit()
    {
        if (m_TrainingInstance?._source is not { } running || !m_Advert.Launch(running))
            UpdateGUI();
    }

    private void OnAdvertRewarded()
    {
        m_AdsUnitLauncher?.GiveReward();
        UpdateGUI();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Advert.Cancel();
    }

    /// <summary>The "new" mark on the type's icon.</summary>
    public NotificationNewTrainingPastilleNew? newMark => m_NewMark;

    /// <summary>The banner's tap: one sound for a training the player may start, another for one he may not.</summary>
    public void LaunchAudioBannerClicked()
        => Audio.Play(m_State == TrainingRowState.CanStart ? "ID_AUDIO_TRAINING_BANNER_AVAILABLE_CLICK" : "ID_AUDIO_TRAINING_BANNER_UNAVAILABLE_CLICK");

    private void OnAction()
    {
        LaunchAudioBannerClicked();
        m_NewMark?.SetTrainingClassSeen();
        string route = ScreenRoute();
        // completing costs gems: the confirmation comes first, unless the tutorial asks for the finish itself
        if (m_State is not (TrainingRowState.InProgress or TrainingRowState.InProgressWithAdUnit) || m_TrainingInstance?._source is not { } running)
            Router.DispatchTo(new Request(route + DetailsHash).SetPost(TrainingTypeIdKey, value.trainingType), false);
        else if (m_FinishHashOverride.Length > 0)
            Router.DispatchTo(new Request(route + m_FinishHashOverride).SetPost(TrainingInstanceKey, running), false);
        else
            m_Finish?.DispatchTo(TrainingScreens.FinishConfirmRoute);
    }

    /// <summary>
    /// The training screen's route the row's requests go to: the one on show, or the list of the row's category when the
    /// screen came through the hub ("/home#training"), whose "/home" would take them for the world map.
    /// </summary>
    private string ScreenRoute()
    {
        if (Router.history is { Count: > 0 } history && history[^1].baseURL.StartsWith(TrainingScreens.TrainingRoute, StringComparison.Ordinal))
            return history[^1].baseURL;
        DataModel.TrainingCategory category = TrainingClassView.GetByTypeAndLevel(value.trainingType, 1)?.category ?? DataModel.TrainingCategory.Physical;
        return TrainingScreens.TrainingRoute + "/" + category;
    }
}
