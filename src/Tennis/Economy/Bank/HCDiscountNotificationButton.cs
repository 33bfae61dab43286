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
    private bool m_Registered;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<bool> m_OnBankDismissed;

    public HCDiscountNotificationButton()
    {
        m_OnWorldMapShowed = _ => Refresh();
        m_OnBankDismissed = _ => Refresh();
    }

    public bool isShown => m_Content?.activeSelf ?? false;

    /// <summary>The world map's button, at its right edge above the special offer's.</summary>
    public static HCDiscountNotificationButton BuildOnWorldMap(GameObject mapScreen)
        => Build(mapScreen, "HCDiscount", false, new Vector2(1f, 0f), new Vector2(-Theme.Margin, Theme.Margin + 2f * (Theme.MinTouch + 2f * Theme.Gutter)));

    /// <summary>The footer's button, over the navigation bar's right end.</summary>
    public static HCDiscountNotificationButton BuildOnFooter(GameObject frame)
        => Build(frame, "HCDiscountFooter", true, new Vector2(1f, 0f), new Vector2(-Theme.Margin, Theme.NavigationHeight - Theme.Grid));

    private static HCDiscountNotificationButton Build(GameObject parent, string name, bool footer, Vector2 anchor, Vector2 offset)
    {
        RectTransform slot = UIBuilder.Rect(parent, name).Place(anchor, new Vector2(2f * Theme.RowLarge, Theme.MinTouch + Theme.RowSmall * 0.5f), offset, new Vector2(1f, 0f));
        HCDiscountNotificationButton button = slot.gameObject.AddComponent<HCDiscountNotificationButton>();
        button.m_IsFooter = footer;
        RectTransform content = UIBuilder.Rect(slot.gameObject, "Content").Stretch();
        RectTransform press = UIBuilder.Rect(content.gameObject, "Button").TopBar(Theme.MinTouch);
        KitButton kit = BankItemViews.PriceButton(press.gameObject, "", "gem", true, button.OnClick);
        kit.label!.fontStyle = FontStyle.Bold;
        button.m_FeedbackText = kit.label;
        if (kit.gameObject.Find("Currency")?.GetComponentInChildren<Image>() is { } gem)
            gem.color = Theme.TextOnAccent;
        Kit.Badge(UIBuilder.Rect(press.gameObject, "Badge")
            .Place(Vector2.One, new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(0.5f, 0.5f)).gameObject, 1);
        RectTransform chrono = UIBuilder.Rect(content.gameObject, "Chrono").BottomBar(Theme.RowSmall * 0.5f);
        Kit.Panel(chrono.gameObject, "Back").color = Theme.WithAlpha(Theme.BackgroundTop, 0.85f);
        button.m_ChronoText = Kit.Label(chrono.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Time");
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
        m_ChronoText.text = BankChestTile.TimeLeft(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}
