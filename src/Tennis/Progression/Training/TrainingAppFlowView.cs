using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using TrainingClassView = DataModelView.TrainingClass;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// The training screen: the tennis-level header (with the preview the detail popup fills), the three category
/// tabs, one row per training type of the displayed category, rebuilt on the next frame after any change, and
/// the progress queue of what runs (trainings and negotiations) along the bottom.
/// </summary>
public sealed class TrainingAppFlowView : BaseAnimatorAppFlowView, _Scheduler.IUpdatable
{
    public const string Tag = "TrainingAppFlowView";

    [Flags]
    public enum PendingOperations
    {
        None = 0,
        RefreshTrainingList = 1,
    }

    /// <summary>The tabs in their order on screen.</summary>
    public static readonly TrainingCategory[] TabCategories = [TrainingCategory.Physical, TrainingCategory.Technical, TrainingCategory.Mental];

    public TrainingCategory m_DisplayedCategory = TrainingCategory.Physical;
    private PendingOperations m_PendingOperations;
    private PlayerProfile? m_PlayerProfile;
    private KitTabs? m_Tabs;
    private readonly NotificationNewTrainingViewCategory?[] m_TabMarkers = new NotificationNewTrainingViewCategory?[TabCategories.Length];
    private RectTransform? m_TrainingListContent;
    private Text? m_TennisLevelValue;
    // the header's level reads one decimal, as the level does across the game, and a previewed training's decimals
    // while its details are open, so the level, its preview and its gain agree
    private int m_TennisLevelDecimals = 1;
    private RectTransform? m_TennisLevelPreview;
    private Text? m_TennisLevelUpdatedValuePreview;
    private Text? m_TennisLevelDeltaValuePreview;
    private readonly List<PlayerTrainingTypeView> m_Rows = new();
    private KitSharedTextSize? m_RowTitles;
    private KitSharedTextSize? m_RowActions;
    private InventoryProgressQueuePlayerView? m_ProgressQueue;
    private PlayerInventoryView? m_TrainingSlots;

    public InventoryProgressQueuePlayerView? progressQueue => m_ProgressQueue;
    private bool m_Subscribed;
    private readonly Action<TrainingClassView> m_OnClassEvent;
    private readonly Action<OwnedTraining> m_OnInstanceEvent;
    private readonly Action<bool> m_OnFlagEvent;

    public TrainingAppFlowView()
    {
        m_OnClassEvent = _ => RefreshCurrentPage();
        m_OnInstanceEvent = _ => RefreshCurrentPage();
        m_OnFlagEvent = RefreshCurrentPageFromEvent;
    }

    public PendingOperations pendingOperations
    {
        get => m_PendingOperations;
        set
        {
            m_PendingOperations = value;
            Scheduler.Schedule(this);
        }
    }

    public IReadOnlyList<PlayerTrainingTypeView> rows => m_Rows;

    public RectTransform? tennisLevelPreviewTransform => m_TennisLevelPreview;

    /// <summary>Builds the screen, hidden, between the header and the navigation bar of <paramref name="parent"/>.</summary>
    public static TrainingAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.tag = Tag;
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        TrainingAppFlowView view = screen.gameObject.AddComponent<TrainingAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.Training;
        // what was just unlocked is announced by the banner under the header: the screen makes room for it
        NotificationBannerSlot.Attach(screen);

        RectTransform level = UIBuilder.Rect(screen.gameObject, "TennisLevel").TopBar(Theme.RowMedium, Theme.Gutter);
        level.offsetMin = new Vector2(Theme.Margin, level.offsetMin.Y);
        level.offsetMax = new Vector2(-Theme.Margin, level.offsetMax.Y);
        Kit.Panel(level.gameObject, "Panel", raised: true);
        Text caption = Kit.Label(level.gameObject, ShellText.Get("ID_TRAINING_TENNIS_LEVEL"), TextRole.Secondary, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        view.m_TennisLevelValue = Kit.Label(level.gameObject, "", TextRole.Score, TextAnchor.MiddleCenter, "Value");
        view.m_TennisLevelValue.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.Grid);
        RectTransform preview = UIBuilder.Rect(level.gameObject, "Preview").Stretch(Theme.Gutter, Theme.Gutter);
        view.m_TennisLevelPreview = preview;
        view.m_TennisLevelUpdatedValuePreview = Kit.Label(preview.gameObject, "", TextRole.Header, TextAnchor.UpperRight, "After");
        view.m_TennisLevelUpdatedValuePreview.color = Theme.Accent;
        view.m_TennisLevelUpdatedValuePreview.rectTransform.Stretch(0f, 0f, Theme.Grid * 2f, Theme.RowMedium / 2f);
        view.m_TennisLevelDeltaValuePreview = Kit.Label(preview.gameObject, "", TextRole.Secondary, TextAnchor.LowerRight, "Delta");
        view.m_TennisLevelDeltaValuePreview.color = Theme.Success;
        view.m_TennisLevelDeltaValuePreview.rectTransform.Stretch(0f, 0f, Theme.RowMedium / 2f, Theme.Grid * 2f);
        preview.gameObject.SetActive(false);

        RectTransform tabs = UIBuilder.Rect(screen.gameObject, "Tabs").TopBar(Theme.MinTouch, Theme.RowMedium + 2f * Theme.Gutter);
        tabs.offsetMin = new Vector2(Theme.Margin, tabs.offsetMin.Y);
        tabs.offsetMax = new Vector2(-Theme.Margin, tabs.offsetMax.Y);
        string[] labels = TabCategories.Select(c => ShellText.Get("ID_TRAINING_CATEGORY_" + c.ToString().ToUpperInvariant())).ToArray();
        view.m_Tabs = Kit.Tabs(tabs.gameObject, labels, 0, index => TrainingScreens.SelectCategory(TabCategories[index]));
        for (int i = 0; i < TabCategories.Length; i++)
        {
            float right = (i + 1f) / TabCategories.Length;
            RectTransform box = UIBuilder.Rect(tabs.gameObject, "NewBadge" + i).Place(new Vector2(right, 1f), new Vector2(48f, 48f), new Vector2(-Theme.Grid, Theme.Grid), new Vector2(1f, 0.5f));
            NotificationNewTrainingViewCategory marker = PlayerMarker.Attach<NotificationNewTrainingViewCategory>(Kit.Badge(box.gameObject, 0));
            marker.m_TrainingCategory = TabCategories[i];
            view.m_TabMarkers[i] = marker;
        }

        RectTransform list = UIBuilder.Rect(screen.gameObject, "List")
            .Stretch(Theme.Margin, Theme.Margin, Theme.RowMedium + Theme.MinTouch + 3f * Theme.Gutter, 2f * Theme.Gutter + ProgressQueueStrip.Height);
        RectTransform queue = UIBuilder.Rect(screen.gameObject, "ProgressQueue").BottomBar(ProgressQueueStrip.Height, Theme.Gutter);
        queue.offsetMin = new Vector2(Theme.Margin, queue.offsetMin.Y);
        queue.offsetMax = new Vector2(-Theme.Margin, queue.offsetMax.Y);
        view.m_ProgressQueue = ProgressQueueStrip.Build(queue, out view.m_TrainingSlots);
        view.m_TrainingListContent = ProgressionLayout.ScrollList(list.gameObject, Theme.Gutter);
        screen.gameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Subscribed)
            return;
        m_Subscribed = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnClassEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnInstanceEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_UPDATE, m_OnClassEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, m_OnFlagEvent);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlagEvent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // closing the screen on a tab is leaving it
        TabMarker(m_DisplayedCategory)?.onToggle(false);
        if (!m_Subscribed)
            return;
        m_Subscribed = false;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_STARTED, m_OnClassEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, m_OnInstanceEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_UPDATE, m_OnClassEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, m_OnFlagEvent);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlagEvent);
    }

    public void SetPlayerProfile(PlayerProfile? playerProfile) => m_PlayerProfile = playerProfile;

    public void SetDisplayedCategory(TrainingCategory category)
    {
        if (category != m_DisplayedCategory)
            TabMarker(m_DisplayedCategory)?.onToggle(false);
        m_DisplayedCategory = category;
        pendingOperations |= PendingOperations.RefreshTrainingList;
    }

    /// <summary>The "new" marker on the category's tab, or null.</summary>
    public NotificationNewTrainingViewCategory? TabMarker(TrainingCategory category)
    {
        int index = Array.IndexOf(TabCategories, category);
        return index >= 0 ? m_TabMarkers[index] : null;
    }

    public void RefreshCurrentPage() => pendingOperations |= PendingOperations.RefreshTrainingList;

    public void RefreshCurrentPageFromEvent(bool _) => RefreshCurrentPage();

    public void PerformUpdate()
    {
        if ((m_PendingOperations & PendingOperations.RefreshTrainingList) == 0)
            return;
        // waits, flag kept, for a game state
        PlayerProfile? player = Game.currentGameState?.playerProfileDB?.player;
        if (player is null || m_TrainingListContent is null)
            return;
        m_PendingOperations &= ~PendingOperations.RefreshTrainingList;
        RefreshTrainingListAndSetToggle(player, m_DisplayedCategory);
        if (m_TennisLevelValue is not null)
            m_TennisLevelValue.text = TrainingDetailPopupAppFlowView.TennisLevelText(PlayerHelpers.GetTennisLevel(), m_TennisLevelDecimals);
        RefreshTrainingList(player, m_DisplayedCategory);
        if (m_ProgressQueue is not null)
            m_ProgressQueue.value = player;
        if (m_TrainingSlots is not null)
            m_TrainingSlots.data = player;
    }

    /// <summary>One row per training type of the category, in configuration order.</summary>
    public void RefreshTrainingList(PlayerProfile player, TrainingCategory category)
    {
        if (m_TrainingListContent is null)
            return;
        var types = new List<string>();
        TrainingClassView.GetTrainingClassTypes(category, types);
        if (m_Rows.Count < types.Count)
        {
            while (m_Rows.Count < types.Count)
                m_Rows.Add(PlayerTrainingTypeView.Build(m_TrainingListContent.gameObject, "Row" + m_Rows.Count));
            // the rows' titles read at one size, the longest shown deciding it
            (m_RowTitles ??= Kit.ShareTextSize(m_TrainingListContent.gameObject, [])).Set(m_Rows.Select(row => row.title).OfType<Text>());
            // and their buttons' captions too: a short "Train" reads at the size of a long "Finish · N gems"
            (m_RowActions ??= Kit.ShareTextSize(m_TrainingListContent.gameObject, [])).Set(m_Rows.Select(row => row.actionCaption).OfType<Text>());
        }
        for (int i = 0; i < m_Rows.Count; i++)
        {
            bool used = i < types.Count;
            m_Rows[i].gameObject.SetActive(used);
            if (used)
                m_Rows[i].value = new PlayerTrainingTypePair(player, types[i]);
        }
    }

    /// <summary>Selects the tab of the category; another value selects nothing.</summary>
    public void RefreshTrainingListAndSetToggle(PlayerProfile? player, TrainingCategory category)
    {
        if (m_Tabs is null)
        {
            PlatformLog.Error("Need toggle links in training flow");
            return;
        }
        int index = Array.IndexOf(TabCategories, category);
        if (index >= 0 && m_Tabs.selected != index)
            m_Tabs.Select(index);
    }

    /// <summary>The row showing that training type, or null.</summary>
    public RectTransform? GetTrainingTypeGUIInstance(string trainingTypeId)
        => m_Rows.FirstOrDefault(row => row.gameObject.activeSelf && row.trainingClass?.trainingTypeId == trainingTypeId)?.rectTransform;

    /// <summary>
    /// Shows, on the header, the tennis level after a training and its gain, the level itself in the same decimals the
    /// training's details use; or hides them and the level reads one decimal again.
    /// </summary>
    public void ShowTennisLevelPreview(float before, float after, int decimals, bool display)
    {
        if (m_TennisLevelPreview is null || m_TennisLevelUpdatedValuePreview is null || m_TennisLevelDeltaValuePreview is null)
            return;
        m_TennisLevelPreview.gameObject.SetActive(display);
        m_TennisLevelDecimals = display ? decimals : 1;
        if (m_TennisLevelValue is not null)
            m_TennisLevelValue.text = TrainingDetailPopupAppFlowView.TennisLevelText(display ? before : PlayerHelpers.GetTennisLevel(), m_TennisLevelDecimals);
        if (!display)
            return;
        m_TennisLevelUpdatedValuePreview.text = TrainingDetailPopupAppFlowView.TennisLevelText(after, decimals);
        m_TennisLevelDeltaValuePreview.text = TrainingDetailPopupAppFlowView.DeltaText(before, after, decimals);
        // a training that leaves the level as it is shows its "+0.0" unlit, not as a gain
        float change = MathF.Round(after, decimals) - MathF.Round(before, decimals);
        m_TennisLevelDeltaValuePreview.color = change > 0f ? Theme.Success : change < 0f ? Theme.Danger : Theme.TextSecondary;
    }
}
