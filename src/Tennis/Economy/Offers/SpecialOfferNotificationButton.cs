using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's special-offer button: shown while offers are on sale, with the count of them on its badge and the
/// countdown of the one that ends first. A tap opens the bank's offers and hides the badge for that offer's
/// notification loop; the button refreshes on every arrival at the world map, at the end of its countdown and after
/// the purchase of an offer.
/// </summary>
public sealed class SpecialOfferNotificationButton : Component
{
    public const string ClickedSound = "ID_STARTER_PACK_NOTIFICATION_CLICKED";
    public const string BadgeHiddenSound = "ID_STARTER_PACK_NOTIFICATION_DISAPEARS";
    public const int OffersCategory = 3;

    public GameObject? m_RedDot;
    public KitBadge? m_RedDotText;
    public Text? m_ChronoText;
    public UI.TimeLimitProgressBar? m_TimeProgressBar;
    public GameObject? m_Content;

    private SpecialOffer? m_NextOffer;
    private readonly CountdownText m_Chrono = new();
    private bool m_Registered;
    private readonly Action<string> m_OnPurchase;
    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;

    public SpecialOfferNotificationButton()
    {
        m_OnPurchase = OnPurchaseEnded;
        m_OnWorldMapShowed = _ => Initialize();
    }

    public bool isShown => m_Content?.activeSelf ?? false;

    public bool badgeShown => m_RedDot?.activeSelf ?? false;

    /// <summary>Builds the button on the world map's screen, a cell of its promotions: the gift, its countdown under it.</summary>
    public static SpecialOfferNotificationButton Build(GameObject mapScreen)
    {
        RectTransform slot = PromotionRail.Cell(mapScreen, "SpecialOffer");
        SpecialOfferNotificationButton button = slot.gameObject.AddComponent<SpecialOfferNotificationButton>();
        RectTransform content = UIBuilder.Rect(slot.gameObject, "Content").Stretch();
        KitButton press = PromotionRail.FaceButton(content.gameObject, "gift", button.OnClick, "Buy", Theme.Text);
        button.m_ChronoText = PromotionRail.Caption(content.gameObject, "Chrono", 0);
        KitBadge badge = Kit.CornerBadge(press.gameObject, 1, Theme.RowSmall * 0.4f);
        button.m_RedDot = badge.gameObject;
        button.m_RedDotText = badge;
        button.m_Content = content.gameObject;
        // the offer's window counts down on a thin bar on the cell's second caption line, under its time left
        GameObject countdown = UIBuilder.Rect(content.gameObject, "Countdown")
            .Place(new Vector2(0.5f, 0f), new Vector2(PromotionRail.CellWidth - 2f * Theme.Gutter, Kit.CountdownBarHeight), new Vector2(0f, PromotionRail.CaptionLine / 2f), new Vector2(0.5f, 0.5f)).gameObject;
        button.m_TimeProgressBar = Kit.CountdownBar(countdown, "Bar", Theme.Warning, false, button.OnChronoTicked, button.OnChronoEnded);
        content.gameObject.SetActive(false);
        return button;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        Initialize();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        base.OnDestroy();
    }

    /// <summary>Shows the button while offers are on sale; its badge stays hidden for the loop after a tap.</summary>
    public void Initialize()
    {
        int count = SpecialOfferManager.Instance.GetIngameNotificationCount();
        m_NextOffer = count > 0 ? SpecialOfferManager.Instance.GetNextEndedOffer() : null;
        if (m_NextOffer == null)
        {
            m_Content?.SetActive(false);
            m_RedDot?.SetActive(false);
            return;
        }
        m_Content?.SetActive(true);
        double clicked = Game.currentGameState?.lastTimeNotificationWorldMapSpecialOfferClicked ?? 0;
        bool badgeSilenced = clicked > 0 && DateTime.FromOADate(Math.Clamp(clicked, -657434.0, 2958465.0)).AddSeconds(m_NextOffer.loopNotificationWorldMap) > SystemClock.UtcNow;
        if (badgeSilenced)
        {
            if (badgeShown)
                Audio.Play(BadgeHiddenSound);
            m_RedDot?.SetActive(false);
        }
        else
        {
            m_RedDot?.SetActive(true);
            m_RedDotText?.SetCount(count);
        }
        // showing the button opens a starter pack's window
        SpecialOfferManager.SpecialOfferHasBeenSeen(m_NextOffer);
        SetChrono();
    }

    public void OnClick()
    {
        Audio.Play(ClickedSound);
        if (Game.currentGameState is { } state)
            state.lastTimeNotificationWorldMapSpecialOfferClicked = SystemClock.UtcNow.ToOADate();
        Initialize();
        // the offers gone meanwhile, the button hides: a bank without them would open on its first section instead
        if (m_NextOffer != null)
            BankManager.Instance.OpenBank(OffersCategory, AppAnalytics.ScreenName.WorldMap);
    }

    /// <summary>After a purchase of an offer: its count and countdown redrawn, the button gone with the last offer bought out.</summary>
    public void OnPurchaseEnded(string productId)
    {
        if (BankManager.Instance.GetBankPurchaseDefinition(productId) is { bankCategory: OffersCategory })
            Initialize();
    }

    // the bar counts the next offer's window down on the offer's own clock
    private void SetChrono()
    {
        if (m_NextOffer == null || m_TimeProgressBar is null)
            return;
        m_TimeProgressBar.UseLocalTime = m_NextOffer.timeReference == 1;
        var window = SpecialOfferManager.GetTimeSpecialOffer(m_NextOffer);
        m_TimeProgressBar.value = new TimeLimit(window.start, window.end, 0);
    }

    /// <summary>Each tick of the bar: the time left of the offer's window, on the bar's clock.</summary>
    public void OnChronoTicked()
    {
        if (m_NextOffer != null && m_ChronoText is not null && m_TimeProgressBar is { value.isInitialized: true } bar)
            m_ChronoText.text = m_Chrono.Of(Kit.TimeLeft(bar));
    }

    /// <summary>The offer's window is over: the button shows the offers still on sale, or goes.</summary>
    public void OnChronoEnded() => Initialize();
}
