using System.Numerics;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The queue of "just unlocked" popups (a training, a staff member): first in, first out, one at a time, never
/// in the match scene, never under a popup or a tutorial step, and only once the world map has allowed them. A popup
/// shown has its saved flag cleared; one cut short (a popup opened, a step shown, a match launched) goes back to the
/// front of the queue.
/// </summary>
public sealed class NotificationPopupInstanciator : Component, IUpdatable
{
    public const string MatchScene = MatchScreens.MatchScene;
    public const string TrainingRoute = "/home/training";
    public const string StaffRoute = "/home/staff";

    public readonly record struct TimestampedObject(object content, DateTime date);

    public NotificationPopupView? m_Template;
    public bool isDisplaying;
    public bool isInit;
    private readonly List<TimestampedObject> m_NotificationQueue = new();
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private bool m_Registered;
    private float m_NextCheck;
    private bool m_WasAllowed;
    /// <summary>Seconds between two looks at the queue.</summary>
    private const float CheckSeconds = 1f;

    public NotificationPopupInstanciator() => m_OnWorldMapShowed = _ => OnWorldMapShowed();

    public IReadOnlyList<TimestampedObject> queue => m_NotificationQueue;

    protected override void Start()
    {
        if (!m_Registered)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
            m_Registered = true;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        m_Registered = false;
    }

    public void Init()
    {
        ComputeNotifications();
        isInit = true;
    }

    public void OnWorldMapShowed()
    {
        ComputeNotifications();
        isInit = true;
        // the first shows a check's time after the map: a tutorial step or a popup its arrival opens comes within a
        // few frames, and the banner waits for it rather than showing under it for a moment
        m_NextCheck = Time.realtimeSinceStartup + CheckSeconds;
    }

    // the queue's periodic redraw
    public void Update()
    {
        // a popup or a tutorial step gone, the next look waits a check's time: what follows it (the tutorial's next
        // step on the screen its tap opens, a popup after a popup) comes within a few frames, and the banner lets it
        // come first rather than showing in between, whenever the periodic look would have fallen
        bool allowed = displayAllowed;
        if (allowed && !m_WasAllowed)
            m_NextCheck = Time.realtimeSinceStartup + CheckSeconds;
        m_WasAllowed = allowed;
        if (Time.realtimeSinceStartup < m_NextCheck)
            return;
        m_NextCheck = Time.realtimeSinceStartup + CheckSeconds;
        DoPerformUpdate();
    }

    public void DoPerformUpdate()
    {
        ComputeNotifications();
        if (!isDisplaying && isInit)
            Next();
    }

    /// <summary>Trainings first, then staff, each flagged one that is not queued yet.</summary>
    public void ComputeNotifications()
    {
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory || !inventory.IsValid())
            return;
        inventory.GetJustUnlockedTrainings(m_FlaggedTrainings);
        foreach (DataModelView.TrainingInstance training in m_FlaggedTrainings)
            Enqueue(training);
        inventory.GetJustUnlockedStaff(m_FlaggedStaff);
        foreach (DataModelView.StaffInstance staff in m_FlaggedStaff)
            Enqueue(staff);
    }

    // the check runs every second on every screen: its lists are kept from one check to the next
    private readonly List<DataModelView.TrainingInstance> m_FlaggedTrainings = new();
    private readonly List<DataModelView.StaffInstance> m_FlaggedStaff = new();

    private void Enqueue(object content)
    {
        if (!ObjectInQueue(content))
            m_NotificationQueue.Add(new TimestampedObject(content, SystemClock.Now));
    }

    // a loop: a banner held back is looked for again every second
    public bool ObjectInQueue(object content)
    {
        foreach (TimestampedObject entry in m_NotificationQueue)
            if (ReferenceEquals(entry.content, content) || SameRecord(entry.content, content))
                return true;
        return false;
    }

    // the inventory may hand out new views over the same saved record
    private static bool SameRecord(object a, object b) => (a, b) switch
    {
        (DataModelView.TrainingInstance x, DataModelView.TrainingInstance y) => x._source is not null && ReferenceEquals(x._source, y._source),
        (DataModelView.StaffInstance x, DataModelView.StaffInstance y) => x._source is not null && ReferenceEquals(x._source, y._source),
        _ => false,
    };

    /// <summary>
    /// Outside a match, once the world map has allowed them, and while no popup and no tutorial step shows (the step's
    /// dim would grey the banner, and the screen making room for it would slide under the step's hand).
    /// </summary>
    public static bool displayAllowed => SceneManager.activeScene?.name.Contains(MatchScene) != true && PersistentData.Instance.AllowTopNotificationDisplay
        && !KitPopup.anyShown && !FTUEStepView.anyShown;

    // a popup cut short comes first again, flagged again so that it is also found after a restart
    private void PutBack(object content)
    {
        if (content is DataModelView.TrainingInstance { _source: { } training })
            training.justUnlockedPopup = true;
        else if (content is DataModelView.StaffInstance { _source: { } staff })
            staff.justUnlockedPopup = true;
        m_NotificationQueue.RemoveAll(entry => ReferenceEquals(entry.content, content) || SameRecord(entry.content, content));
        m_NotificationQueue.Insert(0, new TimestampedObject(content, SystemClock.Now));
    }

    /// <summary>Shows the first queued popup when allowed, else clears the displaying mark.</summary>
    public void Next()
    {
        if (m_NotificationQueue.Count == 0 || !displayAllowed || m_Template is null)
        {
            isDisplaying = false;
            return;
        }
        object content = m_NotificationQueue[0].content;
        m_NotificationQueue.RemoveAt(0);
        Show(content, m_Template);
    }

    // apart from the queue's look every second: the popup's callbacks hold the content, and a method capturing it
    // makes their closure on entry, shown or not
    private void Show(object content, NotificationPopupView popup)
    {
        LocalPopupNotification[] configuration = GameConfiguration.localPopupNotification ?? [];
        if (content is DataModelView.TrainingInstance training)
        {
            training._source!.justUnlockedPopup = false;
            popup.Show(configuration.Length > 1 ? configuration[1] : null, null, training);
        }
        else if (content is DataModelView.StaffInstance staff)
        {
            staff._source!.justUnlockedPopup = false;
            popup.Show(configuration.Length > 0 ? configuration[0] : null, staff, null);
        }
        popup.m_OnDismissEnded = () =>
        {
            isDisplaying = false;
            DoPerformUpdate();
        };
        popup.m_OnCutShort = () => PutBack(content);
        isDisplaying = true;
        AppAnalytics.RefreshTennisLevelAnalytics();
    }
}

/// <summary>One "just unlocked" banner at the top: its text, its button, gone after its time or when tapped.</summary>
public sealed class NotificationPopupView : Component, IUpdatable
{
    public LocalPopupNotification? m_Configuration;
    public DataModelView.StaffInstance? m_Staff;
    public DataModelView.TrainingInstance? m_Training;
    public Text? m_Text;
    public Image? m_Icon;
    public KitButton? m_Button;
    public Action? m_OnDismissEnded;
    /// <summary>Called when the banner is taken away before its time because it may no longer show.</summary>
    public Action? m_OnCutShort;
    /// <summary>Holds the banner's place a moment after it leaves by itself, for a tap meant for its button.</summary>
    public LateTapGuard? m_LateTaps;
    private float m_ShownAt = -1f;

    /// <summary>
    /// How long after the banner leaves by itself a tap where it stood is taken for one meant for it, and ignored: the
    /// screen's move back up and a finger's reaction time, so the line coming up under the finger opens nothing.
    /// </summary>
    public const float LateTapSeconds = Theme.ScreenChangeSeconds + 0.5f;

    /// <summary>
    /// The room the banner takes under the header, down to its bottom edge: a screen that makes room for it
    /// (<see cref="NotificationBannerSlot"/>) moves down by this much.
    /// </summary>
    public const float SlotHeight = Theme.Grid + Theme.RowLarge;

    public bool isShown => gameObject.activeSelf;

    public void Show(LocalPopupNotification? configuration, DataModelView.StaffInstance? staff, DataModelView.TrainingInstance? training)
    {
        (m_Configuration, m_Staff, m_Training) = (configuration, staff, training);
        gameObject.SetActive(true);
        StartTimer();
        string argument = "";
        if (staff?.staffClass?._source is { } staffClass)
        {
            argument = StaffClassView.GetFullName(staffClass);
            Audio.Play("ID_AUDIO_SFX_STAFF_UNLOCKED_NOTIF");
            if (m_Icon?.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon("nav-staff");
        }
        else if (training?.trainingClass is { } trainingClass)
        {
            argument = ShellText.Get(trainingClass.trainingTypeId);
            if (m_Icon?.GetComponent<ArtImage>() is { } art)
                art.art = KitArt.Icon("nav-training");
        }
        if (configuration is null)
            return;
        m_Text?.text = ShellText.Get(configuration.i18nStringId, argument);
        Audio.Play(configuration.type == 0 ? "ID_AUDIO_SFX_BUTTON_NOTIF_STAFF" : "ID_AUDIO_SFX_BUTTON_NOTIF_TRAINING");
        m_Button?.interactable = PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);
    }

    public void StartTimer() => m_ShownAt = Time.realtimeSinceStartup;

    public void Update()
    {
        // a popup opened, a tutorial step shown or a match launched while the banner shows takes it away at once, to
        // come back after
        if (isShown && !NotificationPopupInstanciator.displayAllowed)
        {
            m_ShownAt = -1f;
            m_OnCutShort?.Invoke();
            Dismiss();
            return;
        }
        if (m_Configuration is null || m_ShownAt < 0f || Time.realtimeSinceStartup - m_ShownAt < m_Configuration.displayTime)
            return;
        m_ShownAt = -1f;
        Dismiss();
        m_LateTaps?.Hold(LateTapSeconds);
    }

    /// <summary>The banner's button: it leaves and opens the screen of what was unlocked.</summary>
    public void DismissNotification(string route)
    {
        m_ShownAt = -1f;
        Dismiss();
        Router.DispatchTo(new Request(route), true);
    }

    private void Dismiss()
    {
        gameObject.SetActive(false);
        m_OnDismissEnded?.Invoke();
    }

    public static NotificationPopupInstanciator Build(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "NotificationPopups").Stretch();
        NotificationPopupInstanciator queue = root.gameObject.AddComponent<NotificationPopupInstanciator>();
        RectTransform banner = UIBuilder.Rect(root.gameObject, "Popup").Place(new Vector2(0.5f, 1f), new Vector2(1080f - 2f * Theme.Margin, SlotHeight - Theme.Grid),
            new Vector2(0f, -(Theme.HeaderHeight + Theme.Grid)), new Vector2(0.5f, 1f));
        NotificationPopupView view = banner.gameObject.AddComponent<NotificationPopupView>();
        Kit.Panel(banner.gameObject, "Back", raised: true);
        view.m_Icon = Kit.Icon(UIBuilder.Rect(banner.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject,
            "nav-staff", Theme.Accent, "Icon");
        view.m_Text = Kit.Label(UIBuilder.Rect(banner.gameObject, "Text").Stretch(88f + 2f * Theme.Gutter, 2f * Theme.RowSmall + Theme.Gutter, Theme.Grid, Theme.Grid).gameObject,
            "", TextRole.Body, TextAnchor.MiddleLeft, "Text");
        view.m_Button = Kit.PrimaryButton(UIBuilder.Rect(banner.gameObject, "Go").Place(new Vector2(1f, 0.5f), new Vector2(2f * Theme.RowSmall, Theme.RowSmall), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f)).gameObject,
            ShellText.Get("ID_POPUP_UNLOCKED_SEE"), () => view.DismissNotification(view.m_Staff is not null ? NotificationPopupInstanciator.StaffRoute : NotificationPopupInstanciator.TrainingRoute), "Button");
        banner.gameObject.SetActive(false);
        RectTransform guard = UIBuilder.Rect(root.gameObject, "LateTaps").Place(new Vector2(0.5f, 1f), new Vector2(1080f - 2f * Theme.Margin, SlotHeight - Theme.Grid),
            new Vector2(0f, -(Theme.HeaderHeight + Theme.Grid)), new Vector2(0.5f, 1f));
        guard.gameObject.AddComponent<InvisibleGraphic>();
        view.m_LateTaps = guard.gameObject.AddComponent<LateTapGuard>();
        guard.gameObject.SetActive(false);
        queue.m_Template = view;
        return queue;
    }
}
