using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One special offer's panel, drawn from its layout: the header in the offer's colours (title with the purchases
/// left, pack name, badge, logo), what it holds with its thematic picture, its price with the old one, and its
/// countdown. The offer popup holds one; the bank lists one per offer on sale. Each holder sets the sounds of the
/// panel's click and of the end of its window, and what that end does.
/// </summary>
public sealed class SpecialOfferLayout : Component
{
    public const float HeaderHeight = Theme.RowLarge * 1.6f;
    public const float TileHeight = Theme.RowLarge * 2.2f;
    private const float TileWidth = Theme.RowLarge * 2.4f;
    /// <summary>How strongly the thematic picture shows behind the items: a chest faded on its side, a court across the band.</summary>
    public const float ThematicAlpha = 0.3f, CourtAlpha = 1f;
    /// <summary>The width of the price button, the panel's main action: a holder's other buttons take no more.</summary>
    public const float PriceWidth = 420f;
    /// <summary>Tiles an offer shows at most, a full row.</summary>
    private const int MaxItems = 3;
    private const float BadgeSize = Theme.RowLarge * 1.2f;
    private const float OldPriceWidth = 220f;

    /// <summary>The height of a panel with its own countdown line, as the bank lists it.</summary>
    public const float ListedHeight = HeaderHeight + TileHeight + Theme.RowSmall + Theme.MinTouch + 5f * Theme.Gutter;

    public string m_AudioToPlayWhenClicked = "";
    public string m_AudioToPlayWhenTimerEnded = "";
    /// <summary>What the end of the offer's window does (the popup closes, the bank redraws its page).</summary>
    public Action? m_EventWhenChronoEnd;

    private Image m_Header = null!;
    private Text m_Title = null!;
    private Text m_PackName = null!;
    private Text m_Badge = null!;
    private Text m_ChronoText = null!;
    private UI.TimeLimitProgressBar m_TimeProgressBar = null!;
    private readonly CountdownText m_Ends = new();
    private GameObject m_Items = null!;
    private HorizontalLayoutGroup m_ItemsRow = null!;
    private RectTransform m_Buy = null!;
    private Text m_OldPrice = null!;
    private GameObject m_Logo = null!;
    private Image m_LogoIcon = null!;
    // an offer whose product has no picture of its own shows a gift
    private const string DefaultLogo = "gift";
    private Image m_Thematic = null!;
    /// <summary>The plate the tiles share over a court: the court shows around them, never between two.</summary>
    private RectTransform m_Tray = null!;
    private RectTransform m_ThematicSlot = null!;
    private List<string> m_LayoutTriggers = [];
    private BankPurchasesDefinition? m_Product;
    private SpecialOffer? m_Offer;

    public string title => m_Title.text;

    public int itemsShown => m_Items.childCount;

    public string chrono => m_ChronoText.text;

    /// <summary>The layout triggers of the offer shown, in their order.</summary>
    public IReadOnlyList<string> layoutTriggers => m_LayoutTriggers;

    public string oldPrice => m_OldPrice.gameObject.activeSelf ? m_OldPrice.text : "";

    /// <summary>The offer drawn, or null before one is.</summary>
    public SpecialOffer? offer => m_Offer;

    /// <summary>
    /// Builds the panel in <paramref name="parent"/>: the header and the items at its top, the price row
    /// <paramref name="priceBottom"/> above its bottom. The countdown goes to <paramref name="chronoText"/>, or to a
    /// line of its own over the price, with its bar under it.
    /// </summary>
    public static SpecialOfferLayout Build(GameObject parent, float priceBottom, Text? chronoText = null)
    {
        SpecialOfferLayout panel = parent.AddComponent<SpecialOfferLayout>();
        RectTransform header = UIBuilder.Rect(parent, "Header").TopBar(HeaderHeight);
        panel.m_Header = Kit.Panel(header.gameObject, "Background", raised: true);
        panel.m_Title = Kit.Label(header.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Title");
        // one line each, the title over the pack's name: a long one shrinks to its half of the header rather than wrapping
        panel.m_Title.horizontalOverflow = HorizontalWrapMode.Overflow;
        panel.m_PackName = Kit.Label(header.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "PackName");
        panel.m_PackName.horizontalOverflow = HorizontalWrapMode.Overflow;
        RectTransform badge = UIBuilder.Rect(header.gameObject, "Badge")
            .Place(new Vector2(1f, 0.5f), new Vector2(BadgeSize, BadgeSize), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        // a round sticker with its words in body size, as a badge reads, not a caption in a box
        Kit.Art(badge.gameObject, KitArt.Circle, "Disc").color = Theme.Danger;
        panel.m_Badge = Kit.Label(badge.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Text");
        panel.m_Badge.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        panel.m_Badge.fontStyle = FontStyle.Bold;
        panel.m_Badge.color = Theme.Text;
        RectTransform logo = UIBuilder.Rect(header.gameObject, "Logo")
            .Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowLarge * 0.8f, Theme.RowLarge * 0.8f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        panel.m_LogoIcon = Kit.Icon(logo.gameObject, DefaultLogo, Theme.Accent);
        panel.m_Logo = logo.gameObject;

        RectTransform middle = UIBuilder.Rect(parent, "Middle").TopBar(TileHeight, HeaderHeight + 2f * Theme.Gutter);
        // the thematic picture sits behind the items, on the side the layout names
        panel.m_ThematicSlot = UIBuilder.Rect(middle.gameObject, "Thematic");
        panel.m_Thematic = Kit.Art(panel.m_ThematicSlot.gameObject, KitArt.Chest("gold"), "ThematicArt");
        panel.m_Tray = UIBuilder.Rect(middle.gameObject, "Tray");
        Kit.Panel(panel.m_Tray.gameObject);
        RectTransform items = UIBuilder.Rect(middle.gameObject, "Items").Stretch();
        HorizontalLayoutGroup row = items.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = true;
        panel.m_Items = items.gameObject;
        panel.m_ItemsRow = row;

        GameObject price = UIBuilder.Rect(parent, "Price").BottomBar(Theme.MinTouch, priceBottom).gameObject;
        panel.m_Buy = UIBuilder.Rect(price, "Buy");
        panel.m_OldPrice = Kit.Label(UIBuilder.Rect(price, "OldPrice").gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Text");
        panel.m_OldPrice.color = Theme.TextSecondary;
        // struck through: the price it used to be
        RectTransform strike = UIBuilder.Rect(panel.m_OldPrice.gameObject, "Strike").Place(new Vector2(0.5f, 0.5f), new Vector2(OldPriceWidth * 0.7f, 6f), Vector2.Zero);
        UIBuilder.Panel(strike.gameObject, "Line", Theme.Danger).raycastTarget = false;
        panel.m_ChronoText = chronoText ?? Kit.Label(UIBuilder.Rect(parent, "Chrono").BottomBar(Theme.RowSmall, priceBottom + Theme.MinTouch + Theme.Gutter).gameObject,
            "", TextRole.Body, TextAnchor.MiddleCenter);
        panel.m_ChronoText.color = Theme.Warning;
        GameObject countdown = UIBuilder.Rect(panel.m_ChronoText.gameObject, "Countdown")
            .Place(new Vector2(0.5f, 0f), new Vector2(PriceWidth, Kit.CountdownBarHeight), new Vector2(0f, Theme.Grid), new Vector2(0.5f, 0f)).gameObject;
        panel.m_TimeProgressBar = Kit.CountdownBar(countdown, "Bar", Theme.Warning, false, panel.OnChronoTicked, panel.OnChronoEnded);
        return panel;
    }

    /// <summary>
    /// Draws the offer the bank product sells; an offer unknown or switched off is logged and left undrawn. Without
    /// the layouts' configuration (logged) the panel draws in the product's own words, everything centred.
    /// </summary>
    public void SetSpecialOffer(BankPurchasesDefinition product)
    {
        if (GameConfiguration.specialOfferLayoutObject is null)
            PlatformLog.Error("CRITICAL : Drag n drop specialOfferLayoutObject in gameconfiguration");
        if (SpecialOfferManager.GetSpecialOffer(product.productId) is not { } offer)
        {
            PlatformLog.Error("Problem offer " + product.productId);
            return;
        }
        if (offer.isEnabled == 0)
        {
            PlatformLog.Error("RETURN : you try to set a not-enabled pack !");
            return;
        }
        m_Product = product;
        m_Offer = offer;
        SpecialOfferLayoutConfig? layout = GameConfiguration.specialOfferLayoutObject?.GetLayout(product.productId);
        m_Title.text = ShellText.Get(layout?.topTitleID ?? product.titleId) + RemainingText(offer);
        m_PackName.text = ShellText.Get(layout?.topNamePackID ?? product.titleId);
        m_Badge.text = layout == null ? "" : string.IsNullOrEmpty(layout.topRightLogoTextBotID)
            ? ShellText.Get(layout.topRightLogoTextTopID)
            : ShellText.Get(layout.topRightLogoTextTopID) + "\n" + ShellText.Get(layout.topRightLogoTextBotID);
        m_Header.color = Colour(layout?.topBackgroundColor, Theme.PanelRaised);
        string logo = BankItemViews.SpriteIconOf(product) ?? DefaultLogo;
        m_LogoIcon.GetComponent<ArtImage>()!.art = KitArt.Icon(logo);
        m_LogoIcon.color = Kit.IconTint(logo, Theme.Accent);
        m_Title.color = Colour(layout?.topTitleColor, Theme.Text);
        m_PackName.color = Colour(layout?.topNamePackColor, Theme.Accent);
        foreach (GameObject child in m_Items.children.ToArray())
            GameObject.DestroyImmediate(child);
        foreach (SpecialOffer.SpecialOfferItem item in offer.item.Where(i => i != null).Take(MaxItems))
            ItemTile(m_Items, item);
        foreach (GameObject child in m_Buy.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        BankItemViews.PriceButton(m_Buy.gameObject, BankItemViews.PriceText(product), null, true, OnItemPurchaseRequested);
        m_OldPrice.text = string.IsNullOrEmpty(layout?.truePackIDPrice) ? ""
            : BankManager.Instance.GetBankPurchaseDefinition(layout.truePackIDPrice) is { } was ? BankItemViews.PriceText(was) : "";
        m_LayoutTriggers = SpecialOfferLayoutTriggers.For(offer, layout);
        ApplyLayout(layout);
        // the window counts down on the offer's own clock; one already over ends at the bar's first tick, not while
        // the holder is still drawing
        m_TimeProgressBar.UseLocalTime = offer.timeReference == 1;
        var window = SpecialOfferManager.GetTimeSpecialOffer(offer);
        m_TimeProgressBar.value = new TimeLimit(window.start, window.end, 0);
    }

    /// <summary>Buys the offer through the bank, told as bought from the offer popup (or the starter pack's).</summary>
    public void OnItemPurchaseRequested()
    {
        if (m_Product is not { } product)
            return;
        if (m_AudioToPlayWhenClicked.Length > 0)
            Audio.Play(m_AudioToPlayWhenClicked);
        BankManager.m_BankScreenTriggerSourceName = (SpecialOfferManager.IsStarterOffer(product.productId)
            ? AppAnalytics.ScreenName.StarterPackPopup : AppAnalytics.ScreenName.SpecialOfferPopup).ToString();
        BankManager.Instance.RequestPurchase(product.productId);
    }

    /// <summary>Each tick of the countdown's bar: the time left of the offer's window, on the bar's clock.</summary>
    public void OnChronoTicked()
    {
        if (m_Offer is not null && m_TimeProgressBar.value.isInitialized)
            m_ChronoText.text = m_Ends.Of(Kit.TimeLeft(m_TimeProgressBar), "ID_SPECIALOFFER_ENDS_IN");
    }

    /// <summary>The window is over: its sound, then what the holder asked for.</summary>
    public void OnChronoEnded()
    {
        m_Offer = null;
        if (m_AudioToPlayWhenTimerEnded.Length > 0)
            Audio.Play(m_AudioToPlayWhenTimerEnded);
        m_EventWhenChronoEnd?.Invoke();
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

    /// <summary>The picture of a thematic id: a surface's court lying across, else a chest.</summary>
    public static string ThematicArt(string id)
    {
        if (ThematicSurface(id) is { } surface)
            return KitArt.WideCourt(surface);
        return id.Contains("STARTER", StringComparison.OrdinalIgnoreCase) ? KitArt.Chest("gold") : KitArt.ChestOfClass(id);
    }

    private static Surface? ThematicSurface(string id)
    {
        foreach (Surface surface in Enum.GetValues<Surface>())
        {
            if (id.Contains(surface.ToString(), StringComparison.OrdinalIgnoreCase))
                return surface;
        }
        return null;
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
        // a gutter clear of the badge: a long name shrinks rather than run up to it
        const float right = BadgeSize + 2f * Theme.Gutter;
        m_Title.rectTransform.Stretch(left, right, Theme.Gutter, HeaderHeight / 2f);
        m_PackName.rectTransform.Stretch(left, right, HeaderHeight / 2f, Theme.Gutter);

        float items = SpecialOfferLayoutTriggers.Anchor(Stem("Items") ?? "Middle");
        m_ItemsRow.childAlignment = items < 0.5f ? TextAnchor.MiddleLeft : items > 0.5f ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter;
        // the picture is the pack's backdrop behind the items: a chest faded on the side the layout names (beside them
        // at full strength it would read as one more item, with neither name nor amount), a surface's court across the
        // whole band, around the tiles, so that the pack reads as that surface's
        bool thematic = Has(SpecialOfferLayoutTriggers.ThematicImageOn) && layout is not null;
        bool court = thematic && ThematicSurface(layout!.thematicImageID) is not null;
        // a full row of tiles leaves no side for the faded chest: it would only peep out between two tiles
        if (thematic && !court && m_Items.children.Count >= MaxItems)
            thematic = false;
        m_ThematicSlot.gameObject.SetActive(thematic);
        float image = SpecialOfferLayoutTriggers.Anchor(Stem("Image") ?? "Middle");
        if (thematic)
        {
            m_Thematic.GetComponent<ArtImage>()!.art = ThematicArt(layout!.thematicImageID);
            m_Thematic.color = Theme.WithAlpha(Color32.white, court ? CourtAlpha : ThematicAlpha);
            if (court)
                m_ThematicSlot.Stretch(0f, 0f, -Theme.Grid, -Theme.Grid);
            else
                m_ThematicSlot.Place(new Vector2(image, 0.5f), new Vector2(TileHeight, TileHeight), Vector2.Zero, new Vector2(image, 0.5f));
        }
        // over a court the tiles lie on one plate, so that the court frames them and never shows between two
        court &= thematic;
        m_Tray.gameObject.SetActive(court);
        float inset = court ? Theme.Grid : 0f;
        m_Items.GetComponent<RectTransform>()!.Stretch(0f, 0f, inset, inset);
        if (court)
        {
            int tiles = m_Items.children.Count;
            float width = tiles * TileWidth + Math.Max(0, tiles - 1) * m_ItemsRow.spacing + 2f * Theme.Grid;
            m_Tray.Place(new Vector2(items, 0.5f), new Vector2(width, TileHeight), Vector2.Zero, new Vector2(items, 0.5f));
        }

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

    private static Color32 Colour(string? hexa, Color32 fallback) => string.IsNullOrEmpty(hexa) ? fallback : Util.GetColorFromStringHexa(hexa);

    private static void ItemTile(GameObject parent, SpecialOffer.SpecialOfferItem item)
    {
        RectTransform tile = UIBuilder.Rect(parent, "Item").Preferred(width: TileWidth);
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
        string amount = item.typeItem == EffectTypes.UNLIMITED_ENERGY ? "" : Numbers.Count(item.amount);
        Text value = Kit.Label(UIBuilder.Rect(tile.gameObject, "Amount").TopBar(Theme.RowSmall, Theme.RowLarge + Theme.Gutter).gameObject, amount,
            TextRole.Header, TextAnchor.MiddleCenter);
        value.color = item.typeItem == EffectTypes.HC ? Theme.HardCurrencyText : item.typeItem == EffectTypes.SC ? Theme.SoftCurrency : Theme.Text;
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
}
