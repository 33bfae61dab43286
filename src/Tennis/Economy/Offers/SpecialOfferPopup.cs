using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The special-offer popup over the world map ("/home/specialOffer"): the offer due for its announcement with its
/// header in the offer's colours, what it holds, its thematic picture, the sponsor's post that advertises it, its
/// countdown, price and old price, and "Maybe later", each placed as the offer's layout says. Buying goes through the
/// bank; a purchase that leaves none to buy closes the popup, one with purchases left redraws it, and so does the end
/// of its window.
/// </summary>
public sealed class SpecialOfferPopup : Component, IUpdatable
{
    public const string Route = "/home/specialOffer";
    public const string TimerEndSound = "ID_STARTER_PACK_POPUP_TIMER_END";
    public const string ClickSound = "ID_STARTER_PACK_POPUP_CLICKED";
    private const float Height = 1480f;
    private const float PriceWidth = 420f;
    private const float OldPriceWidth = 220f;
    private const float HeaderHeight = Theme.RowLarge * 1.6f;
    private const float TileHeight = Theme.RowLarge * 2.2f;

    private BaseAnimatorAppFlowView m_View = null!;
    private Image m_Header = null!;
    private Text m_Title = null!;
    private Text m_PackName = null!;
    private Text m_Badge = null!;
    private Text m_ChronoText = null!;
    private GameObject m_Items = null!;
    private GameObject m_Price = null!;
    private RectTransform m_Buy = null!;
    private Text m_OldPrice = null!;
    private GameObject m_Logo = null!;
    private Image m_Thematic = null!;
    private RectTransform m_ThematicSlot = null!;
    private HorizontalLayoutGroup m_ItemsRow = null!;
    private TweetInstanceview m_Post = null!;
    private List<string> m_LayoutTriggers = [];
    private string m_LastDisplayedOfferId = "";
    private float m_SecondTimer;
    private bool m_PostShown;
    private readonly Action<string> m_OnPurchase;

    public SpecialOfferPopup() => m_OnPurchase = OnAppPurchaseCompleted;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The raw id of the offer shown, empty before the first.</summary>
    public string lastDisplayedOfferId => m_LastDisplayedOfferId;

    public string title => m_Title.text;

    public int itemsShown => m_Items.childCount;

    /// <summary>The layout triggers of the offer shown, in their order.</summary>
    public IReadOnlyList<string> layoutTriggers => m_LayoutTriggers;

    /// <summary>The sponsor's post advertising the offer.</summary>
    public TweetInstance? post => m_Post.value;

    public string oldPrice => m_OldPrice.gameObject.activeSelf ? m_OldPrice.text : "";

    public static SpecialOfferPopup Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        SpecialOfferPopup popup = root.gameObject.AddComponent<SpecialOfferPopup>();
        popup.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        popup.m_View.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", Height, popup.OnMaybeLater);
        popup.m_View.m_Frame = frame;
        GameObject content = frame.content.gameObject;

        RectTransform header = UIBuilder.Rect(content, "Header").TopBar(HeaderHeight);
        popup.m_Header = Kit.Panel(header.gameObject, "Background", raised: true);
        popup.m_Title = Kit.Label(header.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Title");
        popup.m_Title.rectTransform.Stretch(Theme.Gutter, Theme.RowLarge * 1.4f, Theme.Gutter, HeaderHeight / 2f);
        popup.m_PackName = Kit.Label(header.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "PackName");
        popup.m_PackName.rectTransform.Stretch(Theme.Gutter, Theme.RowLarge * 1.4f, HeaderHeight / 2f, Theme.Gutter);
        RectTransform badge = UIBuilder.Rect(header.gameObject, "Badge")
            .Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowLarge * 1.2f, Theme.RowLarge * 1.2f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        Kit.Panel(badge.gameObject, "Disc").color = Theme.Danger;
        popup.m_Badge = Kit.Label(badge.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Text");
        popup.m_Badge.fontStyle = FontStyle.Bold;
        popup.m_Badge.color = Theme.Text;

        RectTransform logo = UIBuilder.Rect(header.gameObject, "Logo")
            .Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowLarge * 0.8f, Theme.RowLarge * 0.8f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(logo.gameObject, "gift", Theme.Accent);
        popup.m_Logo = logo.gameObject;

        RectTransform middle = UIBuilder.Rect(content, "Middle").TopBar(TileHeight, HeaderHeight + 2f * Theme.Gutter);
        // the thematic picture sits behind the items, on the side the layout names
        popup.m_ThematicSlot = UIBuilder.Rect(middle.gameObject, "Thematic");
        popup.m_Thematic = Kit.Art(popup.m_ThematicSlot.gameObject, KitArt.Chest("gold"), "ThematicArt");
        RectTransform items = UIBuilder.Rect(middle.gameObject, "Items").Stretch();
        HorizontalLayoutGroup row = items.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = true;
        popup.m_Items = items.gameObject;
        popup.m_ItemsRow = row;
        popup.m_Post = SponsorPostCard.Build(UIBuilder.Rect(content, "Post").TopBar(SponsorPostCard.Height, HeaderHeight + 3f * Theme.Gutter + TileHeight));

        // the countdown stands in the frame's title row, over the offer
        popup.m_ChronoText = frame.title;
        popup.m_ChronoText.color = Theme.Warning;
        popup.m_Price = UIBuilder.Rect(content, "Price").BottomBar(Theme.MinTouch, Theme.MinTouch + Theme.Gutter).gameObject;
        popup.m_Buy = UIBuilder.Rect(popup.m_Price, "Buy");
        popup.m_OldPrice = Kit.Label(UIBuilder.Rect(popup.m_Price, "OldPrice").gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Text");
        popup.m_OldPrice.color = Theme.TextSecondary;
        // struck through: the price it used to be
        RectTransform strike = UIBuilder.Rect(popup.m_OldPrice.gameObject, "Strike").Place(new Vector2(0.5f, 0.5f), new Vector2(OldPriceWidth * 0.7f, 6f), Vector2.Zero);
        UIBuilder.Panel(strike.gameObject, "Line", Theme.Danger).raycastTarget = false;
        RectTransform later = UIBuilder.Rect(content, "Later").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        Kit.SecondaryButton(later.gameObject, ShellText.Get("ID_SPECIALOFFER_LATER"), popup.OnMaybeLater);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>Shows the offer due for its announcement; the popup opens empty when none is due.</summary>
    public void Initialize()
    {
        m_View.Show();
        LaunchAudioPopupAppears();
        OnMaybeLaterAppears();
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        // in development builds the debug tools may name the offer to show
        string offerId = BuildInfo.isDebug && IsDebugBuild.m_IDSpecialOfferToDisplay.Length > 0
            ? IsDebugBuild.m_IDSpecialOfferToDisplay : SpecialOfferManager.Instance.GetToDisplaySpecialOfferId();
        if (offerId.Length == 0)
        {
            PlatformLog.Info("SpecialOfferPopup> no offer to announce");
            return;
        }
        SendAnalytics(offerId, opened: true);
        UpdateSpecialOfferDisplayed(offerId);
    }

    /// <summary>Draws the offer, marks its popup shown and its first sight recorded; nothing for an offer the bank does not sell.</summary>
    public void UpdateSpecialOfferDisplayed(string offerId)
    {
        if (SpecialOfferManager.GetSpecialOffer(offerId) is not { } offer || BankManager.Instance.GetBankPurchaseDefinition(offerId) is not { } product)
            return;
        SpecialOfferManager.Instance.PopupDisplayed(offer);
        m_LastDisplayedOfferId = offerId;
        SpecialOfferManager.SpecialOfferHasBeenSeen(offer);
        SpecialOfferLayoutConfig? layout = GameConfiguration.specialOfferLayoutObject?.GetLayout(offerId);
        m_Title.text = ShellText.Get(layout?.topTitleID ?? product.titleId) + RemainingText(offer);
        m_PackName.text = ShellText.Get(layout?.topNamePackID ?? product.titleId);
        m_Badge.text = layout == null ? "" : string.IsNullOrEmpty(layout.topRightLogoTextBotID)
            ? ShellText.Get(layout.topRightLogoTextTopID)
            : ShellText.Get(layout.topRightLogoTextTopID) + "\n" + ShellText.Get(layout.topRightLogoTextBotID);
        m_Header.color = Colour(layout?.topBackgroundColor, Theme.PanelRaised);
        m_Title.color = Colour(layout?.topTitleColor, Theme.Text);
        m_PackName.color = Colour(layout?.topNamePackColor, Theme.Accent);
        foreach (GameObject child in m_Items.children.ToArray())
            GameObject.DestroyImmediate(child);
        foreach (SpecialOffer.SpecialOfferItem item in offer.item.Where(i => i != null).Take(3))
            ItemTile(m_Items, item);
        foreach (GameObject child in m_Buy.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        BankItemViews.PriceButton(m_Buy.gameObject, BankItemViews.PriceText(product), null, true, () => OnItemPurchaseRequested(product));
        m_OldPrice.text = string.IsNullOrEmpty(layout?.truePackIDPrice) ? ""
            : BankManager.Instance.GetBankPurchaseDefinition(layout.truePackIDPrice) is { } was ? BankItemViews.PriceText(was) : "";
        m_LayoutTriggers = SpecialOfferLayoutTriggers.For(offer, layout);
        ApplyLayout(layout);
        SetPost(offer);
        UpdateChrono();
    }

    /// <summary>Places the panel's parts as its layout triggers say; without a layout, everything centred and no extras.</summary>
    private void ApplyLayout(SpecialOfferLayoutConfig? layout)
    {
        bool Has(string trigger) => m_LayoutTriggers.Contains(trigger);
        // the position of a part: "LeftItems" gives "Left" (the counts and switches are not positions)
        string? Stem(string suffix) => m_LayoutTriggers.FirstOrDefault(t => t.EndsWith(suffix, StringComparison.Ordinal) && !char.IsDigit(t[0])
            && !t.StartsWith("Fake", StringComparison.Ordinal) && !t.StartsWith("Thematic", StringComparison.Ordinal)) is { } trigger ? trigger[..^suffix.Length] : null;

        TextAnchor headerAnchor = Has(SpecialOfferLayoutTriggers.HeaderLeft) ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        m_Title.alignment = headerAnchor;
        m_PackName.alignment = headerAnchor;
        bool logo = Has(SpecialOfferLayoutTriggers.TopLeftLogoOn);
        m_Logo.SetActive(logo);
        float left = logo ? Theme.RowLarge + Theme.Gutter : Theme.Gutter;
        m_Title.rectTransform.Stretch(left, Theme.RowLarge * 1.4f, Theme.Gutter, HeaderHeight / 2f);
        m_PackName.rectTransform.Stretch(left, Theme.RowLarge * 1.4f, HeaderHeight / 2f, Theme.Gutter);

        float items = SpecialOfferLayoutTriggers.Anchor(Stem("Items") ?? "Middle");
        m_ItemsRow.childAlignment = items < 0.5f ? TextAnchor.MiddleLeft : items > 0.5f ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter;
        // the picture needs the room a full row of items leaves none of
        bool thematic = Has(SpecialOfferLayoutTriggers.ThematicImageOn) && layout is not null && m_Items.childCount < 3;
        m_ThematicSlot.gameObject.SetActive(thematic);
        float image = SpecialOfferLayoutTriggers.Anchor(Stem("Image") ?? "Middle");
        if (thematic)
        {
            string art = ThematicArt(layout!.thematicImageID);
            m_Thematic.GetComponent<ArtImage>()!.art = art;
            // a surface's court and a chest are drawn in their own colours
            m_Thematic.color = Color32.white;
            m_ThematicSlot.Place(new Vector2(image, 0.5f), new Vector2(TileHeight * 0.8f, TileHeight * 0.8f), Vector2.Zero, new Vector2(image, 0.5f));
        }
        // the items keep clear of a picture at a side
        m_Items.GetComponent<RectTransform>()!.Stretch(thematic && image < 0.5f ? TileHeight + Theme.Gutter : 0f, thematic && image > 0.5f ? TileHeight + Theme.Gutter : 0f);

        float price = SpecialOfferLayoutTriggers.Anchor(Stem("Price") ?? "Middle");
        m_Buy.Place(new Vector2(price, 0.5f), new Vector2(PriceWidth, Theme.MinTouch), Vector2.Zero, new Vector2(price, 0.5f));
        bool oldShown = Has(SpecialOfferLayoutTriggers.FakePriceOn) && m_OldPrice.text.Length > 0;
        m_OldPrice.gameObject.SetActive(oldShown);
        // beside the price: on the side the layout names when the price is in the middle, else towards the middle
        bool oldLeft = price > 0.5f || (price == 0.5f && Has(SpecialOfferLayoutTriggers.FakePriceLeft));
        float side = oldLeft ? -1f : 1f;
        m_OldPrice.rectTransform.Place(new Vector2(price, 0.5f), new Vector2(OldPriceWidth, Theme.MinTouch),
            new Vector2(side * (PriceWidth * (price == 0.5f ? 0.5f : 1f) + Theme.Gutter), 0f), new Vector2(oldLeft ? 1f : 0f, 0.5f));
    }

    /// <summary>The picture of a thematic id: a surface's court, else a chest.</summary>
    public static string ThematicArt(string id)
    {
        foreach (Surface surface in Enum.GetValues<Surface>())
        {
            if (id.Contains(surface.ToString(), StringComparison.OrdinalIgnoreCase))
                return KitArt.Court(surface);
        }
        return id.Contains("STARTER", StringComparison.OrdinalIgnoreCase) ? KitArt.Chest("gold") : KitArt.ChestOfClass(id);
    }

    /// <summary>
    /// The sponsor's post for the offer: its likes drawn between the offer's bounds, its text naming the player;
    /// hidden without the feed's configuration.
    /// </summary>
    private void SetPost(SpecialOffer offer)
    {
        ZazededObject? feed = GameConfiguration.zazededObject;
        m_Post.gameObject.SetActive(feed is not null);
        if (feed is null)
            return;
        if (!m_PostShown)
            LaunchAudioZazededAppears();
        m_PostShown = true;
        int likes = offer.tweetLikesMax > offer.tweetLikesMin ? GlobalRandom.Range(offer.tweetLikesMin, offer.tweetLikesMax) : offer.tweetLikesMin;
        m_Post.SetValue(SponsorPostCard.Post(feed, offer.tweetTextId, likes));
    }

    /// <summary>"(N left)" for an ordinary offer with two or more purchases left; never for a starter pack.</summary>
    public static string RemainingText(SpecialOffer offer)
    {
        int left = SpecialOfferManager.Instance.GetRemainingAmount(offer);
        if (left < 2)
            return "";
        if (offer.isStartOffer == 1)
        {
            PlatformLog.Error("A starter pack can be bought more than once, warning");
            return "";
        }
        return ShellText.Get("ID_SPECIAL_OFFER_REMAINING", left);
    }

    private static Color32 Colour(string? hexa, Color32 fallback) => string.IsNullOrEmpty(hexa) ? fallback : Util.GetColorFromStringHexa(hexa);

    private static void ItemTile(GameObject parent, SpecialOffer.SpecialOfferItem item)
    {
        RectTransform tile = UIBuilder.Rect(parent, "Item").Preferred(width: Theme.RowLarge * 2.4f);
        Kit.Panel(tile.gameObject, "Panel", raised: true);
        // the icon takes the band above the amount whatever the tile's width, so three tiles in a row keep it large
        float iconSize = Theme.RowLarge - Theme.Gutter;
        RectTransform icon = UIBuilder.Rect(tile.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(iconSize, iconSize), new Vector2(0f, -1.5f * Theme.Gutter),
            new Vector2(0.5f, 1f));
        // a chest shows its own picture, in colour like the gems and coins beside it
        if (item.typeItem == EffectTypes.CHEST)
            Kit.Art(icon.gameObject, KitArt.ChestOfClass(item.chestSpecialID), "chest");
        else
            Kit.Icon(icon.gameObject, IconOf(item.typeItem), item.typeItem is EffectTypes.HC or EffectTypes.SC ? Color32.white : Theme.Accent);
        string amount = item.typeItem == EffectTypes.UNLIMITED_ENERGY ? "" : item.amount.ToString("N0", CultureInfo.InvariantCulture);
        Text value = Kit.Label(UIBuilder.Rect(tile.gameObject, "Amount").TopBar(Theme.RowSmall, Theme.RowLarge + Theme.Gutter).gameObject, amount,
            TextRole.Header, TextAnchor.MiddleCenter);
        value.color = item.typeItem == EffectTypes.HC ? Theme.HardCurrency : item.typeItem == EffectTypes.SC ? Theme.SoftCurrency : Theme.Text;
        string name = item.typeItem == EffectTypes.UNLIMITED_ENERGY ? ShellText.Get(item.name, item.nbMatches) : ShellText.Get(item.name);
        Kit.Label(UIBuilder.Rect(tile.gameObject, "Name").Stretch(Theme.Grid, Theme.Grid, Theme.RowLarge + Theme.RowSmall + Theme.Gutter, Theme.Gutter).gameObject,
            name, TextRole.Caption, TextAnchor.UpperCenter);
    }

    private static string IconOf(EffectTypes type) => type switch
    {
        EffectTypes.HC => "gem",
        EffectTypes.SC => "coin",
        EffectTypes.ENERGY_DRINK => "energy-drink",
        EffectTypes.UNLIMITED_ENERGY => "energy",
        _ => "star",
    };

    private void OnItemPurchaseRequested(BankPurchasesDefinition product)
    {
        Audio.Play(ClickSound);
        BankManager.m_BankScreenTriggerSourceName = (SpecialOfferManager.IsStarterOffer(product.productId)
            ? AppAnalytics.ScreenName.StarterPackPopup : AppAnalytics.ScreenName.SpecialOfferPopup).ToString();
        BankManager.Instance.RequestPurchase(product.productId);
    }

    /// <summary>A bought offer: closed when none is left to buy, else redrawn with its new count.</summary>
    public void OnAppPurchaseCompleted(string productId)
    {
        if (m_LastDisplayedOfferId.Length == 0 || BankManager.Instance.GetBankPurchaseDefinition(productId) is not { bankCategory: 3 }
            || SpecialOfferManager.GetSpecialOffer(productId) is not { } offer)
            return;
        if (SpecialOfferManager.Instance.GetRemainingAmount(offer) < 1)
            Exit();
        else
            UpdateSpecialOfferDisplayed(m_LastDisplayedOfferId);
    }

    public void LaunchAudioPopupAppears() => StarterPackAudio.LaunchAudioPopupAppears();

    public void OnMaybeLaterAppears() => StarterPackAudio.OnMaybeLaterAppears();

    /// <summary>The sponsor's post comes in with the popup, and goes with it.</summary>
    public void LaunchAudioZazededAppears() => Audio.Play("ID_STARTER_PACK_ZAZEDED_APPEARS");

    public void LaunchAudioZazededDisappears() => Audio.Play("ID_STARTER_PACK_ZAZEDED_DISAPPEARS");

    public void OnMaybeLater()
    {
        SendAnalytics(m_LastDisplayedOfferId, opened: false);
        Exit();
    }

    public void Exit()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        if (!isShown)
            return;
        if (m_PostShown)
            LaunchAudioZazededDisappears();
        m_PostShown = false;
        m_View.DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void Update()
    {
        if (!isShown || m_LastDisplayedOfferId.Length == 0)
            return;
        m_SecondTimer += Time.unscaledDeltaTime;
        if (m_SecondTimer < 1f)
            return;
        m_SecondTimer = 0f;
        UpdateChrono();
    }

    private void UpdateChrono()
    {
        if (SpecialOfferManager.GetSpecialOffer(m_LastDisplayedOfferId) is not { } offer)
            return;
        TimeSpan left = SpecialOfferManager.GetTimeSpecialOffer(offer).end - (offer.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow);
        if (left <= TimeSpan.Zero)
        {
            Audio.Play(TimerEndSound);
            Exit();
            return;
        }
        m_ChronoText.text = ShellText.Get("ID_SPECIALOFFER_ENDS_IN", Numbers.Countdown(left));
    }

    /// <summary>The popup's opened or closed report: a starter pack's or an ordinary offer's.</summary>
    private static void SendAnalytics(string offerId, bool opened)
    {
        SpecialOffer? offer = SpecialOfferManager.GetSpecialOffer(offerId);
        BankPurchasesDefinition? product = BankManager.Instance.GetBankPurchaseDefinition(offerId);
        bool starter = offer != null && SpecialOfferManager.IsStarterOffer(offerId);
        if (opened)
            AppAnalytics.SendShowScreenEvent(starter ? AppAnalytics.ScreenName.StarterPackPopup : AppAnalytics.ScreenName.SpecialOfferPopup);
        if (Game.gameState is not { } state || offer == null || product == null)
            return;
        AppAnalytics.ScreenName source = Enum.TryParse(state.screenName, out AppAnalytics.ScreenName parsed) ? parsed : AppAnalytics.ScreenName.None;
        string itemName = GameConfiguration.specialOfferLayoutObject?.GetLayout(offerId)?.topNamePackID ?? "ERR:NO_LAYOUT";
        int left = SpecialOfferManager.Instance.GetRemainingAmount(offer);
        float price = StoreProduct.From(product).price;
        if (starter && opened)
            AppAnalytics.StarterPackPopupDisplayed(source, offerId, itemName, left, price);
        else if (starter)
            AppAnalytics.StarterPackPopupClosed(source, offerId, itemName, left, price);
        else if (opened)
            AppAnalytics.SpecialOfferPopupDisplayed(source, offerId, itemName, left, price, offer.offerCampaignId);
        else
            AppAnalytics.SpecialOfferPopupClosed(source, offerId, itemName, left, price, offer.offerCampaignId);
    }
}
