using System.Collections;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The main menu's frame around the home screen and the sections: the header with the player and the navigation bar.</summary>
public class MainMenuAppFlowView : Component, IUpdatable
{
    public const string NAVBUTTON_WORLDTOUR = "Button World Tour";
    public const string NAVBUTTON_STAFF = "Button Staff";
    public const string NAVBUTTON_TRAINING = "Button Training";
    public const string NAVBUTTON_TACTICS = "Button Tactics";
    public const string NAVBUTTON_EQUIPMENT = "Button Equipment";

    /// <summary>The hub's states that have a navigation button.</summary>
    public static readonly IReadOnlyDictionary<MainMenuAppFlow.State, string> NavigationButtonNames = new Dictionary<MainMenuAppFlow.State, string>
    {
        [MainMenuAppFlow.State.Equipment] = NAVBUTTON_EQUIPMENT,
        [MainMenuAppFlow.State.Staff] = NAVBUTTON_STAFF,
        [MainMenuAppFlow.State.Tactics] = NAVBUTTON_TACTICS,
        [MainMenuAppFlow.State.Training] = NAVBUTTON_TRAINING,
        [MainMenuAppFlow.State.Worldmap] = NAVBUTTON_WORLDTOUR,
    };

    public string m_AnimatorTriggerProperty_Show = ScreenControllers.Show;
    public string m_AnimatorTriggerProperty_Dismiss = ScreenControllers.Dismiss;
    public string m_AnimatorTriggerProperty_DismissAnimated = "DismissAnimated";
    public MainMenuNavigationBar? m_MainMenuNavigationBar;
    public UI.PlayerLineView? m_PlayerLineView;
    /// <summary>The header's coins, gems and experience.</summary>
    public PlayerEconomicsView? m_PlayerEconomicsView;
    /// <summary>Header nodes holding value views of the managed player (line, currencies, energy, experience).</summary>
    public List<RectTransform?> m_CurrentPlayerProfileViews = new();
    public bool m_HideOnDismiss = true;
    public float m_HideDelay = 0.4f;
    private Routine? m_HideMe;
    private Animator? m_Animator;
    private GraphicRaycaster? m_GraphicRaycaster;
    private bool m_Registered;
    private bool m_PlayerChanged;

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public void Show()
    {
        StopRoutine(m_HideMe);
        m_HideMe = null;
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        if (animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Dismiss);
            current.SetTrigger(m_AnimatorTriggerProperty_Show);
        }
        ShowRegularChestRecommendation();
    }

    /// <summary>
    /// While the regular chest is recommended (on the tactics screen's popup or its pulse) the bank's entry is lit;
    /// otherwise its count goes. Before a career's counters are loaded nothing changes.
    /// </summary>
    public static void ShowRegularChestRecommendation()
    {
        InGameNotificationManager notifications = InGameNotificationManager.Instance;
        if (!notifications.initialized || !Game.isAvailable || Game.currentGameState is null)
            return;
        if (!PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX)
            && !PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX))
            notifications.ResetNotification(InGameNotificationZoneType.RegChestRecommendationNotification, true);
        // one count tells the recommendation: the hub shows on every request, which must not add up
        else if (notifications.GetNotificationDisplayCount(InGameNotificationZoneType.RegChestRecommendationNotification) == 0)
            notifications.AddNotification(InGameNotificationZoneType.RegChestRecommendationNotification, 1, true);
    }

    public void Dismiss()
    {
        ChangeStateGraphicRaycasterOfTheFlow(false);
        if (animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Show);
            current.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
        }
        if (m_HideOnDismiss && gameObject.activeInHierarchy)
        {
            StopRoutine(m_HideMe);
            m_HideMe = StartRoutine(HideMe());
        }
    }

    /// <summary>The show animation's end: input on again, the home screen's black filter lifted.</summary>
    public void OnShowComplete()
    {
        ChangeStateGraphicRaycasterOfTheFlow(true);
        FilterSpriteOptiManager.Instance?.HideBlackFilter();
    }

    /// <summary>
    /// Turns the frame's own raycaster on or off. Only its own: a raycaster below it belongs to a control lifted by the
    /// tutorial (a navigation button), which would stay dead once the frame had turned it off.
    /// </summary>
    public void ChangeStateGraphicRaycasterOfTheFlow(bool on)
    {
        m_GraphicRaycaster ??= GetComponent<GraphicRaycaster>();
        if (m_GraphicRaycaster)
            m_GraphicRaycaster!.enabled = on;
    }

    public virtual void SetPlayer(PlayerProfile player)
    {
        if (m_PlayerLineView)
            m_PlayerLineView!.value = player;
        if (m_PlayerEconomicsView)
            m_PlayerEconomicsView!.value = player;
        UIHelpers.SetViewValue(m_CurrentPlayerProfileViews.ToArray(), player);
    }

    public void UpdateDisplay(bool _)
    {
        m_PlayerChanged = false;
        if (Game.isAvailable && Game.currentGameState?.playerProfileDB?.player is { } player)
            SetPlayer(player);
    }

    // coins, gems or energy changed somewhere in the game: the header shows the record as it stands at the end of
    // the frame (a debit below zero is clamped after its event), once however many changes the frame made
    private void OnCurrencyChanged(int _) => m_PlayerChanged = true;

    private void OnEnergyChanged(float _) => m_PlayerChanged = true;

    public void Update()
    {
        if (m_PlayerChanged)
            UpdateDisplay(true);
    }

    /// <summary>
    /// The hub's pages of their own with no navigation button: while one shows, the bar marks no item (the button
    /// lit before would tell the player he is still in its section). Popups over a section leave the bar as it is.
    /// </summary>
    public static readonly IReadOnlySet<MainMenuAppFlow.State> PagesWithoutButton = new HashSet<MainMenuAppFlow.State>
    {
        MainMenuAppFlow.State.Ranking, MainMenuAppFlow.State.Grinding, MainMenuAppFlow.State.GrindingDetails,
        MainMenuAppFlow.State.CalendarMainPage, MainMenuAppFlow.State.CalendarDetailsPage, MainMenuAppFlow.State.SocialTennisClub,
        MainMenuAppFlow.State.PlayerPortrait, MainMenuAppFlow.State.PlayerProfile, MainMenuAppFlow.State.HallOfFame,
    };

    public void SetNavigationBarState(MainMenuAppFlow.State state)
    {
        if (!m_MainMenuNavigationBar)
            return;
        if (NavigationButtonNames.TryGetValue(state, out string? name))
            m_MainMenuNavigationBar!.ToggleByName(name);
        else if (PagesWithoutButton.Contains(state))
            m_MainMenuNavigationBar!.ToggleByName("");
    }

    public void OnWorldMapMatchLaunch(bool animated)
    {
        Dismiss();
        if (animated && animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Show);
            current.ResetTrigger(m_AnimatorTriggerProperty_Dismiss);
            current.SetTrigger(m_AnimatorTriggerProperty_DismissAnimated);
        }
    }

    protected override void Start()
    {
        if (m_Registered)
            return;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, OnWorldMapMatchLaunch);
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_UPDATE_HEADER, UpdateDisplay);
        GlobalEvents.AddListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
        GlobalEvents.AddListener<float>(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, OnEnergyChanged);
        m_Registered = true;
    }

    protected override void OnDestroy()
    {
        if (!m_Registered)
            return;
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, OnWorldMapMatchLaunch);
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_UPDATE_HEADER, UpdateDisplay);
        GlobalEvents.RemoveListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);
        GlobalEvents.RemoveListener<float>(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, OnEnergyChanged);
    }

    private IEnumerator HideMe()
    {
        yield return new WaitSeconds(m_HideDelay);
        gameObject.SetActive(false);
    }
}
