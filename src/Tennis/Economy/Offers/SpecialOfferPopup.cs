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
public sealed class SpecialOfferPopup : Component
{
    public const string Route = "/home/specialOffer";
    public const string TimerEndSound = "ID_STARTER_PACK_POPUP_TIMER_END";
    public const string ClickSound = "ID_STARTER_PACK_POPUP_CLICKED";
    private const float Height = 1480f;

    private BaseAnimatorAppFlowView m_View = null!;
    private SpecialOfferLayout m_Layout = null!;
    private TweetInstanceview m_Post = null!;
    private string m_LastDisplayedOfferId = "";
    private bool m_PostShown;
    private readonly Action<string> m_OnPurchase;

    public SpecialOfferPopup() => m_OnPurchase = OnAppPurchaseCompleted;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The raw id of the offer shown, empty before the first.</summary>
    public string lastDisplayedOfferId => m_LastDisplayedOfferId;

    /// <summary>The offer's panel.</summary>
    public SpecialOfferLayout layout => m_Layout;

    public string title => m_Layout.title;

    public int itemsShown => m_Layout.itemsShown;

    /// <summary>The layout triggers of the offer shown, in their order.</summary>
    public IReadOnlyList<string> layoutTriggers => m_Layout.layoutTriggers;

    /// <summary>The sponsor's post advertising the offer.</summary>
    public TweetInstance? post => m_Post.value;

    public string oldPrice => m_Layout.oldPrice;

    public static SpecialOfferPopup Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        SpecialOfferPopup popup = root.gameObject.AddComponent<SpecialOfferPopup>();
        popup.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        popup.m_View.m_HideDelay = Theme.PopupDismissSeconds;
        // "Maybe later" is the one way out: no close button beside it
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", Height, null);
        popup.m_View.m_Frame = frame;
        GameObject content = frame.content.gameObject;
        // the countdown stands in the frame's title row, over the offer; the price sits over "Maybe later"
        popup.m_Layout = SpecialOfferLayout.Build(content, Theme.MinTouch + Theme.Gutter, frame.title);
        popup.m_Layout.m_AudioToPlayWhenTimerEnded = TimerEndSound;
        popup.m_Layout.m_AudioToPlayWhenClicked = ClickSound;
        popup.m_Layout.m_EventWhenChronoEnd = popup.Exit;
        popup.m_Post = SponsorPostCard.Build(UIBuilder.Rect(content, "Post")
            .TopBar(SponsorPostCard.Height, SpecialOfferLayout.HeaderHeight + 3f * Theme.Gutter + SpecialOfferLayout.TileHeight));
        // the way out no wider than the price, the popup's main action
        RectTransform later = UIBuilder.Rect(content, "Later")
            .Place(new Vector2(0.5f, 0f), new Vector2(SpecialOfferLayout.PriceWidth, Theme.MinTouch), Vector2.Zero, new Vector2(0.5f, 0f));
        frame.backKeyButton = Kit.SecondaryButton(later.gameObject, ShellText.Get("ID_SPECIALOFFER_LATER"), popup.OnMaybeLater);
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
        SetPost(offer);
        m_Layout.SetSpecialOffer(product);
        Fit();
    }

    /// <summary>The offer's header, what it holds and the sponsor's post when shown, over the price and "Maybe later".</summary>
    private void Fit()
    {
        if (m_View.m_Frame is not { } frame)
            return;
        frame.FitStack(2f * (Theme.Gutter + Theme.MinTouch),
            (Part(frame.content, "Header"), SpecialOfferLayout.HeaderHeight),
            (Part(frame.content, "Middle"), SpecialOfferLayout.TileHeight),
            (m_Post.GetComponent<RectTransform>(), SponsorPostCard.HeightFor(m_Post)));
    }

    private static RectTransform? Part(RectTransform content, string name) => content.gameObject.Find(name)?.GetComponent<RectTransform>();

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
