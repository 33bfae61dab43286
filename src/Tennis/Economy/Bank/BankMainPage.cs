using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The bank page: one scrolling page of product sections in the configured order, with a row of category tabs that
/// follows the scroll and centres a section when pressed. Items redraw after every purchase and balance change; the
/// discount, the offers and the bank chests count down on their own bars.
/// </summary>
public sealed partial class BankMainPage : Component, IUpdatable
{
    /// <summary>The sounds of a listed offer: the end of its window, and its purchase.</summary>
    public const string OfferTimerEndSound = "ID_STARTER_PACK_BANK_TIMER_END";
    public const string OfferClickSound = "ID_STARTER_PACK_BANK_CLICKED";

    public float m_CategorySpacingTop = 25f;
    /// <summary>The header's currencies over the page.</summary>
    public PlayerEconomicsView? m_PlayerEconomicsView;
    public float m_LerpSpeed = 12f;

    private readonly Dictionary<int, RectTransform> m_Sections = new();
    private readonly List<int> m_PlacedCategories = new();
    private ChestInBankContainer? m_Chests;
    private Text? m_DiscountTextHeaderChrono;
    private UI.TimeLimitProgressBar? m_DiscountChrono;
    private readonly CountdownText m_DiscountLeft = new();
    private BaseAnimatorAppFlowView m_View = null!;
    private RectTransform m_Content = null!;
    private ScrollRect m_Scroll = null!;
    private RectTransform m_TabsBox = null!;
    private KitTabs? m_Tabs;
    private int m_LastActiveCategory = -1;
    private int m_CenterTarget = -1;
    private bool m_Centering;
    private bool m_Subscribed;
    private readonly Action<string> m_OnPurchase;
    private readonly Action<int> m_OnBalance;
    private readonly Action<bool> m_OnChestDismissed;

    public BankMainPage()
    {
        m_OnPurchase = _ => Refresh();
        m_OnBalance = _ => Refresh();
        m_OnChestDismissed = _ => Refresh();
    }

    public bool isShown => gameObject.activeSelf;

    /// <summary>The categories placed on the page, in order.</summary>
    public IReadOnlyList<int> placedCategories => m_PlacedCategories;

    public IReadOnlyList<ChestInBankItemDisplayer> chestTiles => m_Chests?.tiles.ToList() ?? [];

    public int activeCategory => m_LastActiveCategory;

    /// <summary>The premium campaigns' bars, each with what it reads now.</summary>
    public IEnumerable<KitProgressBar> campaignBars => m_Chests?.campaignBars ?? [];

    public static BankMainPage Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, 0f);
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController =
            ScreenControllers.Triggers(ClipLibrary.Show().AddEvent(ClipLibrary.ShowSeconds, nameof(BaseAnimatorAppFlowView.OnShowComplete)));
        BankMainPage page = root.gameObject.AddComponent<BankMainPage>();
        page.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        page.m_View.m_ScreenName = AppAnalytics.ScreenName.Bank;
        // the screens behind the page switch their objects off while it covers them
        page.m_View.m_OnShowCompleteEvent.AddListener(() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, true));
        page.m_View.m_OnDismissEvent.AddListener(() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, true));
        Kit.Background(root.gameObject);
        root.gameObject.AddComponent<InvisibleGraphic>();

        RectTransform top = UIBuilder.Rect(root.gameObject, "Top").TopBar(Theme.RowMedium, Theme.Gutter).Inset();
        Kit.Label(top.gameObject, ShellText.Get("ID_BANK_SHOP_TITLE"), TextRole.Title, TextAnchor.MiddleLeft, "Title");
        RectTransform close = UIBuilder.Rect(top.gameObject, "Close").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.IconButton(close.gameObject, "close", () => BankManager.Instance.Dismiss());

        page.m_TabsBox = UIBuilder.Rect(root.gameObject, "Tabs").TopBar(Theme.RowSmall, Theme.RowMedium + 2f * Theme.Gutter).Inset();
        RectTransform list = UIBuilder.Rect(root.gameObject, "List").Stretch(Theme.Margin, Theme.Margin, Theme.RowMedium + Theme.RowSmall + 4f * Theme.Gutter, Theme.Gutter + SocialScreens.LoginStripHeight);
        SocialScreens.LoginStrip(root.gameObject, login => login.OnFacebookLoginRequestedFromBank);
        page.m_Content = ProgressionLayout.ScrollList(list.gameObject, Theme.Margin);
        page.m_Scroll = list.gameObject.Find("Viewport")!.GetComponent<ScrollRect>()!;
        root.gameObject.SetActive(false);
        return page;
    }

    /// <summary>Builds the page anew and shows it on a category.</summary>
    /// <summary>The page on <paramref name="category"/>; <paramref name="instant"/> shows it in place at once, without its opening motion.</summary>
    public void Show(int category, bool instant = false)
    {
        Initialize();
        if (instant)
            m_View.ShowInstant();
        else
            m_View.Show();
        CenterToCategory(category);
    }

    public void Dismiss() => m_View.DismissView();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Subscribed)
            return;
        m_Subscribed = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnBalance);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnBalance);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
        m_Videos?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// After a purchase: the header shows the player's record as it now stands, the chests' good-deal badge goes once no
    /// premium campaign is shown, and the page redraws its prices.
    /// </summary>
    public void RefreshHeaderInformations()
    {
        if (m_PlayerEconomicsView && PlayerHelpers.GetManagedPlayerProfileDB() is { } player)
            m_PlayerEconomicsView!.value = player;
        if (ChestInBankManager.Instance?.GetCampaignsAndPremiumChestsToDisplayInBank() is not { Count: > 0 })
            InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.BankHeaderChestGoodDeal, true);
        Refresh();
    }

    private void Refresh()
    {
        if (!isShown)
            return;
        float scroll = m_Content.anchoredPosition.Y;
        Initialize();
        m_Content.anchoredPosition = new Vector2(m_Content.anchoredPosition.X, scroll);
    }

    /// <summary>Builds the sections: the configured order, each category once; offers are not on sale, and a section with nothing to show is left out.</summary>
    public void Initialize()
    {
        foreach (GameObject child in m_Content.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        foreach (GameObject child in m_TabsBox.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        m_Sections.Clear();
        m_PlacedCategories.Clear();
        m_Chests = null;
        m_ChestTabLabel = null;
        m_ChestTabBadges = [];
        m_DiscountTextHeaderChrono = null;
        m_DiscountChrono = null;
        m_VideoLaunchers.Clear();
        m_LastActiveCategory = -1;
        discountHeaderImageShown = false;
        BankPurchasesDefinition[] products = GameConfiguration.bankPurchases ?? [];
        IEnumerable<int> order = GameConfiguration.bankCategoryOrder is { Length: > 0 } configured
            ? configured.Where(entry => entry != null).Select(entry => entry.bankCategory)
            : [0, 1, 2, 3, 4, 5];
        foreach (int category in order.Distinct())
        {
            if (category is < 0 or > 5)
                continue;
            RectTransform? section = category == 5 ? BuildChests() : BuildProducts(category, products);
            if (section == null)
                continue;
            m_Sections[category] = section;
            m_PlacedCategories.Add(category);
        }
        videos.OnShowEvent();
        string[] labels = m_PlacedCategories.Select(c => ShellText.Get("ID_BANK_CATEGORY_" + c)).ToArray();
        m_Tabs = Kit.Tabs(m_TabsBox.gameObject, labels, 0, index => CenterToCategory(m_PlacedCategories[index]));
        MarkChestTab();
    }

    private RectTransform? BuildProducts(int category, BankPurchasesDefinition[] products)
    {
        List<BankPurchasesDefinition> items = products.Where(p => p != null && p.bankCategory == category
                && (category != 3 || SpecialOfferManager.Instance.IsSpecialOfferAvailable(p.productId, false)))
            .Select(p => BankManager.Instance.GetBankPurchaseDefinition(p.productId)).OfType<BankPurchasesDefinition>()
            .OrderBy(p => p.bankIndex).ToList();
        if (items.Count == 0 || (category == 4 && BankExtraItemInformations.GetBankExtraItemInformation("ID_BANK_EXTRA_ITEM_CATEGORY_VISIBILITY_ANDROID") != "1"))
            return null;
        RectTransform section = Section(category);
        DiscountHC? discount = category == 0 ? DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition() : null;
        if (discount != null)
        {
            DiscountHeader(section, discount);
            DiscountHeaderImage(section, discount, products);
        }
        if (category == 0 || category == 1)
        {
            VideoOffer(section, category == 0 ? AdsUnitType.RVHardCurrency : AdsUnitType.RVSoftCurrency);
            GridLayoutGroup grid = UIBuilder.Rect(section.gameObject, "Grid").gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(BankItemViews.CardWidth, BankItemViews.CardHeight);
            grid.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = 3;
            int rows = (items.Count + 2) / 3;
            grid.GetComponent<RectTransform>()!.Preferred(height: rows * BankItemViews.CardHeight + (rows - 1) * Theme.Gutter);
            foreach (BankPurchasesDefinition product in items)
            {
                // a gem pack on discount shows its discounted pack while units are left
                var onSale = DiscountBankManager.Instance.PackOnSale(product.productId, discount);
                BankItemViews.Card(grid.gameObject, onSale?.pack ?? product, onSale?.line);
            }
        }
        else if (category == 3)
        {
            // listing an offer is not seeing it: only its popup and the map's offer button mark it seen
            foreach (BankPurchasesDefinition product in items)
                OfferPanel(section, product);
        }
        else
        {
            var titles = new List<Text>();
            var descriptions = new List<Text>();
            foreach (BankPurchasesDefinition product in items)
            {
                RectTransform row = BankItemViews.Row(section.gameObject, product);
                titles.Add(BankItemViews.RowTitle(row));
                descriptions.Add(BankItemViews.RowDescription(row));
                // an extra's badge goes once the bank was seen with it
                if (ExtraZone(product) is { } zone)
                    InGameNotificationDisplayZone.Corner(row.gameObject, zone, 48f, resetOnClick: false, resetOnDisplay: true);
            }
            // the section's product names read at one size, and so do their descriptions: a one-line description never
            // reads larger than its neighbour's two lines
            Kit.ShareTextSize(section.gameObject, titles);
            Kit.ShareTextSize(section.gameObject, descriptions);
        }
        return section;
    }

    /// <summary>An offer on sale, drawn from its layout as its popup draws it; the end of its window redraws the page.</summary>
    private void OfferPanel(RectTransform section, BankPurchasesDefinition product)
    {
        RectTransform row = UIBuilder.Rect(section.gameObject, product.productId).Preferred(height: SpecialOfferLayout.ListedHeight + 2f * Theme.Gutter);
        Kit.Panel(row.gameObject, "Panel", raised: true).color = Theme.WithAlpha(Theme.Accent, 0.18f);
        RectTransform inside = UIBuilder.Rect(row.gameObject, "Offer").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        SpecialOfferLayout panel = SpecialOfferLayout.Build(inside.gameObject, Theme.Gutter);
        panel.m_AudioToPlayWhenTimerEnded = OfferTimerEndSound;
        panel.m_AudioToPlayWhenClicked = OfferClickSound;
        panel.m_EventWhenChronoEnd = Refresh;
        panel.SetSpecialOffer(product);
    }

    private static InGameNotificationZoneType? ExtraZone(BankPurchasesDefinition product) => product.effectType switch
    {
        EffectTypes.SPECIAL_COACH => InGameNotificationZoneType.BankSpecialCoachNotification,
        EffectTypes.SPORT_AGENT => InGameNotificationZoneType.BankSpecialAgentNotification,
        EffectTypes.UNLIMITED_CHESTS => InGameNotificationZoneType.BankUnlimitedChestsNotification,
        _ => null,
    };

    private void DiscountHeader(RectTransform section, DiscountHC discount)
    {
        RectTransform header = UIBuilder.Rect(section.gameObject, "Discount").Preferred(height: Theme.RowMedium + Kit.CountdownBarHeight + Theme.Grid);
        Kit.Panel(header.gameObject, "Panel").color = Theme.WithAlpha(Theme.HardCurrency, 0.35f);
        Text title = Kit.Label(header.gameObject, ShellText.Get(discount.bankHeaderLoca), TextRole.Body, TextAnchor.LowerLeft, "Title");
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.RowMedium / 2f + Kit.CountdownBarHeight + Theme.Grid);
        Text timer = Kit.Label(header.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Timer");
        timer.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.RowMedium / 2f, 2f * Theme.Grid + Kit.CountdownBarHeight);
        m_DiscountTextHeaderChrono = timer;
        // the discount's run counts down on a thin bar under its time left, on the discount's own clock
        GameObject slot = UIBuilder.Rect(header.gameObject, "Chrono").BottomBar(Kit.CountdownBarHeight, Theme.Grid).Inset(Theme.Gutter).gameObject;
        m_DiscountChrono = Kit.CountdownBar(slot, "Bar", Theme.HardCurrency, discount.timeReference == 1, OnChronoDiscountTicked, OnChronoDiscountEnded);
        var run = DiscountBankManager.GetLastTimeThisDiscountStarted(discount);
        m_DiscountChrono.value = new TimeLimit(run.start, run.end, 0);
    }

    /// <summary>Each tick of the discount's bar: its time left, on the bar's clock.</summary>
    public void OnChronoDiscountTicked()
    {
        if (m_DiscountTextHeaderChrono is { } text && m_DiscountChrono is { value.isInitialized: true } bar)
            text.text = m_DiscountLeft.Of(Kit.TimeLeft(bar), "ID_BANK_DISCOUNT_ON_HCPACKS_HEADER_TIME_LEFT");
    }

    /// <summary>The discount's run is over: the page is built again without it.</summary>
    public void OnChronoDiscountEnded() => Refresh();

    /// <summary>The discount's picture in the bank, shown when the discount asks for it always (1) or while no offer is on sale (2).</summary>
    public string m_DefaultDiscountHeaderImageInBankID = "";

    /// <summary>Whether the gem section shows the discount's picture.</summary>
    public bool discountHeaderImageShown { get; private set; }

    private void DiscountHeaderImage(RectTransform section, DiscountHC discount, BankPurchasesDefinition[] products)
    {
        bool offers = products.Any(p => p != null && p.bankCategory == 3 && SpecialOfferManager.Instance.IsSpecialOfferAvailable(p.productId, false));
        string? image = !string.IsNullOrEmpty(discount.imageToDisplayInBankID) ? discount.imageToDisplayInBankID
            : HCDiscountLayout.ImageOf(discount.headerImageID, m_DefaultDiscountHeaderImageInBankID);
        discountHeaderImageShown = image != null && (discount.shouldImageBeDisplayedInBank == 1 || (discount.shouldImageBeDisplayedInBank == 2 && !offers));
        if (!discountHeaderImageShown)
            return;
        RectTransform holder = UIBuilder.Rect(section.gameObject, "DiscountHeaderImage").Preferred(height: HCDiscountLayout.HeaderHeight);
        Kit.Art(holder.gameObject, KitArt.BackgroundRays, "Rays").color = Theme.WithAlpha(Theme.HardCurrency, 0.3f);
        Kit.Icon(UIBuilder.Rect(holder.gameObject, "Image").Place(new Vector2(0.5f, 0.5f), new Vector2(HCDiscountLayout.HeaderHeight, HCDiscountLayout.HeaderHeight)).gameObject, "gem");
        // the spacer under the picture
        UIBuilder.Rect(section.gameObject, "DiscountHeaderImageSpacing").Preferred(height: Theme.Grid);
    }

    private const float ChestTabBadgeSize = 40f;

    // the chests' tab: its own badge and the premium campaign's good deal under it, cleared once the tab is the
    // active one or the bank was seen
    private void MarkChestTab()
    {
        int index = m_PlacedCategories.IndexOf(HeaderActionBar.PremiumChestsCategory);
        if (index < 0 || m_TabsBox.gameObject.Find("Tabs/Segments/Tab" + index) is not { } tab)
            return;
        // the tab is widened by a column for its badges, one over the other beside its label, so they never cover its text
        tab.GetComponent<LayoutElement>()!.minWidth = ChestTabBadgeSize;
        m_ChestTabLabel = tab.GetComponentInChildren<Text>(true);
        m_ChestTabBadges =
        [
            InGameNotificationDisplayZone.Corner(tab, InGameNotificationZoneType.BankHeaderChestNotification, ChestTabBadgeSize, resetOnDisplay: true).GetComponent<KitBadge>()!,
            InGameNotificationDisplayZone.Corner(tab, InGameNotificationZoneType.BankHeaderChestGoodDeal, ChestTabBadgeSize, resetOnDisplay: true, shift: new Vector2(0f, -ChestTabBadgeSize)).GetComponent<KitBadge>()!,
        ];
        m_ChestTabLabelRoom = null;
        PlaceChestTabLabel();
    }

    private Text? m_ChestTabLabel;
    private KitBadge[] m_ChestTabBadges = [];
    private bool? m_ChestTabLabelRoom;

    // the chests' label keeps clear of the badge column while a badge shows, and stands in its pill's centre once none does
    private void PlaceChestTabLabel()
    {
        if (m_ChestTabLabel is null)
            return;
        bool room = m_ChestTabBadges.Any(b => b.count > 0 && b.gameObject.activeInHierarchy);
        if (room == m_ChestTabLabelRoom)
            return;
        m_ChestTabLabelRoom = room;
        m_ChestTabLabel.rectTransform.Stretch(Theme.Grid * 2f, Theme.Grid * 2f + (room ? ChestTabBadgeSize : 0f));
    }

    private RectTransform? BuildChests()
    {
        ChestInBankManager? manager = ChestInBankManager.Instance;
        if (manager == null || !manager.IsThereAnyChestsToDisplayInBank())
            return null;
        RectTransform section = Section(5);
        m_Chests = section.gameObject.AddComponent<ChestInBankContainer>();
        m_Chests.SetNormalChests(manager.GetNormalChestsToDisplayInBank());
        m_Chests.SetCampaigns(manager.GetCampaignsAndPremiumChestsToDisplayInBank());
        return section;
    }

    private RectTransform Section(int category)
    {
        RectTransform section = UIBuilder.Rect(m_Content.gameObject, "Section" + category);
        VerticalLayoutGroup layout = section.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        section.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        string title = category == 4 && BankExtraItemInformations.GetBankExtraItemInformation("ID_BANK_EXTRA_ITEM_CATEGORY_TITLE") is { } extraTitle
            ? ShellText.Get(extraTitle)
            : ShellText.Get("ID_BANK_CATEGORY_" + category);
        Kit.Label(UIBuilder.Rect(section.gameObject, "Header").Preferred(height: Theme.RowSmall).gameObject, title, TextRole.Header, TextAnchor.MiddleLeft);
        return section;
    }

    /// <summary>Scrolls to a category's section; offers fall back to the first category.</summary>
    public void CenterToCategory(int category)
    {
        if (!m_Sections.ContainsKey(category))
        {
            if (category >= 0)
                PlatformLog.Warning("No " + category + " in " + m_Sections.Count + " even after setting layout");
            category = m_PlacedCategories.Count > 0 ? m_PlacedCategories[0] : -1;
        }
        m_CenterTarget = category;
        m_Centering = category >= 0;
        HeaderSetAnimationPressedForCategory(category);
    }

    /// <summary>The category's tab shows pressed and becomes the active one; its badges clear as on a click.</summary>
    public void HeaderSetAnimationPressedForCategory(int category)
    {
        int index = m_PlacedCategories.IndexOf(category);
        m_Tabs?.Select(index);
        m_LastActiveCategory = category;
        if (index >= 0 && m_TabsBox.gameObject.Find("Tabs/Segments/Tab" + index) is { } tab)
        {
            foreach (InGameNotificationDisplayZone zone in tab.GetComponentsInChildren<InGameNotificationDisplayZone>())
                zone.OnClick();
        }
    }

    public void Update()
    {
        if (!isShown)
            return;
        PlaceChestTabLabel();
        if (m_Centering && m_Sections.TryGetValue(m_CenterTarget, out RectTransform? section))
        {
            float target = Math.Max(ScrollTo(section), 0f);
            float current = m_Content.anchoredPosition.Y;
            current = Math.Abs(current - target) > 1f ? current + (target - current) * Math.Clamp(Time.unscaledDeltaTime * m_LerpSpeed, 0f, 1f) : target;
            m_Content.anchoredPosition = new Vector2(m_Content.anchoredPosition.X, current);
            m_Centering = current != target;
            return;
        }
        TrackActiveCategory();
    }

    // the tab of the section whose place is nearest the scroll position: its top, or the end of the page for the
    // sections the end holds; of sections equally near, the one lit stays lit, else the later, the last one in view
    private void TrackActiveCategory()
    {
        float scroll = m_Content.anchoredPosition.Y;
        int best = -1;
        float bestDistance = float.MaxValue;
        foreach (int category in m_PlacedCategories)
        {
            float distance = Math.Abs(ScrollTo(m_Sections[category]) - scroll);
            if (distance < bestDistance || (distance == bestDistance && best != m_LastActiveCategory))
            {
                bestDistance = distance;
                best = category;
            }
        }
        if (best >= 0 && best != m_LastActiveCategory)
            HeaderSetAnimationPressedForCategory(best);
    }

    // where the scroll stands with a section at the top: its top, or the end of the page when the page ends before
    private float ScrollTo(RectTransform section) =>
        Math.Min(SectionTop(section) - m_CategorySpacingTop, Math.Max(m_Content.rect.height - m_Scroll.viewport.rect.height, 0f));

    // how far below the top of the content a section starts
    private static float SectionTop(RectTransform section) => -section.anchoredPosition.Y - section.rect.height * (1f - section.pivot.Y);
}
