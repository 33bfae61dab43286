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
/// header in the offer's colours, what it holds, its countdown and price, and "Maybe later". Buying goes through the
/// bank; a purchase that leaves none to buy closes the popup, one with purchases left redraws it, and so does the end
/// of its window.
/// </summary>
public sealed class SpecialOfferPopup : Component, IUpdatable
{
    public const string Route = "/home/specialOffer";
    public const string TimerEndSound = "ID_STARTER_PACK_POPUP_TIMER_END";
    public const string ClickSound = "ID_STARTER_PACK_POPUP_CLICKED";
    private const float Height = 1150f;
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
    private string m_LastDisplayedOfferId = "";
    private float m_SecondTimer;
    private readonly Action<string> m_OnPurchase;

    public SpecialOfferPopup() => m_OnPurchase = OnAppPurchaseCompleted;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The raw id of the offer shown, empty before the first.</summary>
    public string lastDisplayedOfferId => m_LastDisplayedOfferId;

    public string title => m_Title.text;

    public int itemsShown => m_Items.childCount;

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

        RectTransform items = UIBuilder.Rect(content, "Items").TopBar(TileHeight, HeaderHeight + 2f * Theme.Gutter);
        HorizontalLayoutGroup row = items.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Gutter;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = true;
        popup.m_Items = items.gameObject;

        // the countdown stands in the frame's title row, over the offer
        popup.m_ChronoText = frame.title;
        popup.m_ChronoText.color = Theme.Warning;
        popup.m_Price = UIBuilder.Rect(content, "Price").BottomBar(Theme.MinTouch, Theme.MinTouch + Theme.Gutter).Inset(2f * Theme.Margin).gameObject;
        RectTransform later = UIBuilder.Rect(content, "Later").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        Kit.SecondaryButton(later.gameObject, ShellText.Get("ID_SPECIALOFFER_LATER"), popup.OnMaybeLater);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>Shows the offer due for its announcement; the popup opens empty when none is due.</summary>
    public void Initialize()
    {
        m_View.Show();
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
        foreach (GameObject child in m_Price.children.ToArray())
            GameObject.DestroyImmediate(child);
        BankItemViews.PriceButton(m_Price, BankItemViews.PriceText(product), null, true, () => OnItemPurchaseRequested(product));
        UpdateChrono();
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
        RectTransform icon = UIBuilder.Rect(tile.gameObject, "Icon").TopBar(Theme.RowLarge, Theme.Gutter).Inset(Theme.RowLarge * 0.6f);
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
        EffectTypes.CHEST => "chest",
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
        m_ChronoText.text = ShellText.Get("ID_SPECIALOFFER_ENDS_IN", BankChestTile.TimeLeft(left));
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
