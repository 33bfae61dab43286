using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The gem discount's button, on the world map or over the footer: shown while a campaign runs and one of its
/// reminders is due, in the places its notification type names, with the campaign's text, a badge and the countdown
/// to the run's end. A tap answers the reminder and opens the bank on its gem packs. It looks again on every
/// arrival at the world map, when the bank closes and each second (a reminder falls due, the run ends).
/// </summary>
public sealed class HCDiscountNotificationButton : Component, IUpdatable
{
    public bool m_IsFooter;
    public GameObject? m_Content;
    public Text? m_FeedbackText;
    public Text? m_ChronoText;

    private DiscountHC? m_Campaign;
    private float m_SecondTimer;
    private readonly CountdownText m_Chrono = new();
    private bool m_Registered;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<bool> m_OnBankDismissed;

    public HCDiscountNotificationButton()
    {
        m_OnWorldMapShowed = _ => Refresh();
        m_OnBankDismissed = _ => Refresh();
    }

    public bool isShown => m_Content?.activeSelf ?? false;

    /// <summary>Drawing order of the footer's button: over the sections it overhangs, under the popups.</summary>
    public const int FooterSortingOrder = 15;
    public const float FooterHeight = 60f;
    private const float FooterWidth = 2.5f * Theme.RowLarge;

    /// <summary>
    /// The world map's button, a cell of its promotions: the gem, under it the campaign's text and the countdown to
    /// the run's end.
    /// </summary>
    public static HCDiscountNotificationButton BuildOnWorldMap(GameObject mapScreen)
    {
        HCDiscountNotificationButton button = Build(PromotionRail.Cell(mapScreen, "HCDiscount"), false);
        GameObject content = button.m_Content!;
        PromotionRail.FaceButton(content, "gem", button.OnClick, "Buy", Theme.HardCurrency);
        button.m_FeedbackText = PromotionRail.Caption(content, "Feedback", 0);
        button.m_FeedbackText.fontStyle = FontStyle.Bold;
        button.m_ChronoText = PromotionRail.Caption(content, "Chrono", 1);
        return button;
    }

    /// <summary>
    /// The footer's button: a slim pill just above the navigation bar's top edge at its right end, clear of its badges, the countdown at
    /// its end, drawn over the section it overhangs.
    /// </summary>
    public static HCDiscountNotificationButton BuildOnFooter(GameObject frame)
    {
        RectTransform slot = UIBuilder.Rect(frame, "HCDiscountFooter").Place(new Vector2(1f, 0f), new Vector2(FooterWidth, FooterHeight),
            new Vector2(-Theme.Margin, Theme.NavigationHeight + Theme.Grid), new Vector2(1f, 0f));
        HCDiscountNotificationButton button = Build(slot, true);
        RectTransform press = UIBuilder.Rect(button.m_Content!, "Button").TopBar(FooterHeight);
        KitButton kit = BankItemViews.PriceButton(press.gameObject, "", "gem", true, button.OnClick);
        kit.label!.fontStyle = FontStyle.Bold;
        button.m_FeedbackText = kit.label;
        // the slim pill's gem keeps most of its height, not the wide margin of a tall price button
        if (button.m_Content!.Find("Button/Buy/Currency")?.GetComponent<SquareToHeight>() is { } gem)
            gem.inset = Theme.Grid;
        button.m_FeedbackText!.rectTransform.Stretch(Theme.RowSmall * 0.8f, 2f * Theme.RowLarge * 0.45f, Theme.Grid, Theme.Grid);
        button.m_FeedbackText.alignment = TextAnchor.MiddleLeft;
        RectTransform chrono = UIBuilder.Rect(button.m_Content!.Find("Button")!, "Chrono").Stretch(0f, Theme.Gutter, Theme.Grid, Theme.Grid);
        chrono.anchorMin = new Vector2(0.6f, 0f);
        button.m_ChronoText = Kit.Label(chrono.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight, "Time");
        button.m_ChronoText.color = Theme.TextOnAccent;
        // the slim pill takes taps a touch high, upwards only: the navigation bar under it takes its own
        Kit.TouchArea(button.m_Content.Find("Button/Buy")!, new Vector2(FooterWidth, FooterHeight), above: 1f);
        UIHelpers.SetCanvasSortOrder(slot.gameObject, FooterSortingOrder, 0, true);
        return button;
    }

    // the button's content, hidden until the discount is advertised
    private static HCDiscountNotificationButton Build(RectTransform slot, bool footer)
    {
        HCDiscountNotificationButton button = slot.gameObject.AddComponent<HCDiscountNotificationButton>();
        button.m_IsFooter = footer;
        RectTransform content = UIBuilder.Rect(slot.gameObject, "Content").Stretch();
        button.m_Content = content.gameObject;
        content.gameObject.SetActive(false);
        return button;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        // the map's own button follows the map's every arrival; the footer's, each time the map shows
        if (m_IsFooter)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
        Refresh();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_DISMISSED, m_OnBankDismissed);
        base.OnDestroy();
    }

    /// <summary>Shows the button exactly when the discount is to be advertised here; the object changes only when its state differs.</summary>
    public void Refresh()
    {
        bool show = Game.isAvailable && Game.currentGameState != null && DiscountBankManager.Instance.ShouldBeDisplayed(m_IsFooter, m_FeedbackText);
        m_Campaign = show ? DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition() : null;
        if (m_Content && m_Content!.activeSelf != show)
            m_Content.SetActive(show);
        SetChrono();
    }

    /// <summary>Bound to the button: the bank's own handlers answer the reminder and open the gem packs.</summary>
    public void OnClick()
    {
        var actions = new HeaderActionBar();
        if (m_IsFooter)
            actions.OpenBankFromFooter();
        else
            actions.OpenBankFromWorldMap();
        Refresh();
    }

    public void Update()
    {
        m_SecondTimer += Time.unscaledDeltaTime;
        if (m_SecondTimer < 1f)
            return;
        m_SecondTimer = 0f;
        Refresh();
    }

    private void SetChrono()
    {
        if (m_Campaign == null || m_ChronoText is null)
            return;
        TimeSpan left = DiscountBankManager.GetLastTimeThisDiscountStarted(m_Campaign).end - (m_Campaign.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow);
        m_ChronoText.text = m_Chrono.Of(left);
    }
}
