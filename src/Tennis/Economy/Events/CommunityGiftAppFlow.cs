using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/communityGift": the announcement of a community gift on the world map.</summary>
public sealed class CommunityGiftAppFlow : SimplePrefabAppFlow<bool, CommunityGiftAppFlowView>
{
    public const string Route = "/home/communityGift";

    public CommunityGiftAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }
}

/// <summary>The announcement popup: the gift, what it gives, how long it lasts; its button starts it for the player.</summary>
public sealed class CommunityGiftAppFlowView : BaseAnimatorAppFlowView
{
    public CommunityGiftView? m_GiftView;
    private string m_LastDisplayedId = "";

    public string lastDisplayedId => m_LastDisplayedId;

    public void Initialize()
    {
        m_LastDisplayedId = CommunityGiftManager.Instance?.GetToDisplayCommunityGiftId() ?? "";
        if (m_LastDisplayedId.Length == 0 || CommunityGiftManager.Instance is not { } manager || manager.GetCommunityGift(m_LastDisplayedId) is not { } gift)
            return;
        m_GiftView?.SetValue(m_LastDisplayedId);
        TimeLimit window = manager.GetTimeLeftCommunityGift(gift);
        (int remaining, int percent) = Remaining(window, gift);
        AppAnalytics.temporaryContentPopupDisplayed("World Map", gift.communityGiftType.ToString(), gift.giftCampaignId, remaining, percent, gift.timeDuration,
            "Facebook", "", "", "");
    }

    /// <summary>Whole seconds left in the window and the share of its length they are, 0 outside it.</summary>
    public static (int seconds, int percent) Remaining(TimeLimit window, CommunityGift gift)
    {
        DateTime now = DateTime.SpecifyKind(gift.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow, DateTimeKind.Unspecified);
        if (!(now > window.startDate && now <= window.endDate))
            return (0, 0);
        int seconds = (int)(window.endDate - now).TotalSeconds;
        int percent = gift.timeDuration > 0 ? Math.Clamp((int)(seconds * 100L / gift.timeDuration), 0, 100) : 0;
        return (seconds, percent);
    }

    /// <summary>The button: the gift becomes active, the game saves and the world map comes back.</summary>
    public void OnEnjoyClicked()
    {
        if (m_LastDisplayedId.Length > 0 && CommunityGiftManager.Instance is { } manager)
            manager.CommunityGiftHasBeenUsed(manager.GetCommunityGift(m_LastDisplayedId));
        Game.SaveGameState();
        DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public static CommunityGiftAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        CommunityGiftAppFlowView view = root.gameObject.AddComponent<CommunityGiftAppFlowView>();
        // its one button is the way out, the back key's too: no close button beside it
        KitPopup popup = Kit.PopupFrame(root.gameObject, "", KitPopup.FrameHeightFor(CommunityGiftView.IconSize), null, "Popup");
        view.m_Frame = popup;
        view.m_HideDelay = Theme.PopupDismissSeconds;
        view.m_GiftView = CommunityGiftView.Build(popup, view.OnEnjoyClicked);
        popup.backKeyButton = view.m_GiftView.m_Button;
        root.gameObject.SetActive(false);
        return view;
    }
}

/// <summary>One gift shown by its id: its type's texts, its time left, the expired look once it is over.</summary>
public sealed class CommunityGiftView : Component
{
    public Text? m_PopupTitle, m_Legend, m_BonusTitle, m_BonusValue, m_TimeLeft, m_ExpiredLegend;
    public KitProgressBar? m_TimeBar;
    public KitButton? m_Button;
    public Image? m_Icon;
    // the gift's own picture over the kit's icon, once it is on the device
    public Image? m_IconPicture;
    // the kit's icon shows a picture of the art set, drawn in its own colours, rather than an icon to tint
    private bool m_KindPicture;
    public KitPopup? m_Frame;
    public bool m_UseShortDesc;
    public const float IconSize = 220f;
    private const float BonusHeight = 2f * Theme.RowMedium;
    private const float TimeCaptionHeight = Theme.RowSmall / 2f, TimeBarHeight = 56f;
    public bool expired { get; private set; }

    /// <summary>The look of the gift's kind ("StaffHireScPriceReduction", "TrainingScPriceReduction" or "MatchScBonus"); empty for any other kind.</summary>
    public string kindLook { get; private set; } = "";

    public void SetValue(string communityGiftId)
    {
        if (CommunityGiftManager.Instance is not { } manager || manager.GetCommunityGift(communityGiftId) is not { } gift)
            return;
        ShowKind(gift);
        ShowExpiredLook(false);
        string title = ShellText.Get(m_UseShortDesc ? gift.popupBonusTitleShort : gift.popupBonusTitle);
        string value = "";
        if (gift.communityGiftType is CommunityGift.CommunityGiftType.StaffHireScPriceReduction or CommunityGift.CommunityGiftType.TrainingScPriceReduction
            && gift.activeWithCode != 0 && manager.CommunityGifts.TryGetValue(CommunityGiftManager.GetFullCommunityGiftId(gift), out var history))
            value = ShellText.Get(gift.popupBonusDesc, history.overrideDiscountAmount);
        else if (gift.giftArguments.Count > 0)
            value = ShellText.Get(gift.popupBonusDesc, gift.giftArguments[0]);
        m_BonusTitle?.text = title;
        m_BonusValue?.text = value;
        bool ownPicture = !string.IsNullOrEmpty(gift.communityIconPopUp) && Sprites.isAvailable && Sprites.HasSprite(gift.communityIconPopUp);
        if (m_IconPicture is not null)
        {
            m_IconPicture.sprite = ownPicture ? Tennis.SpriteLookup.Optional(gift.communityIconPopUp) : null;
            m_IconPicture.enabled = ownPicture;
        }
        m_Icon?.enabled = !ownPicture;
        m_PopupTitle?.text = ShellText.Get(gift.popupTitle);
        m_Legend?.text = ShellText.Get(gift.popupLegend);
        m_Button?.label?.text = ShellText.Get(gift.popupButton);
        m_ExpiredLegend?.gameObject.SetActive(false);
        TimeLimit window = manager.GetTimeLeftCommunityGift(gift);
        (int seconds, int percent) = CommunityGiftAppFlowView.Remaining(window, gift);
        m_TimeBar?.SetFraction(percent / 100f, TimeText(seconds));
        m_TimeLeft?.text = ShellText.Get("ID_GIFT_TIME_LEFT");
        if (manager.IsRealTimeAvailableForCommunityGift(gift, CommunityGiftManager.GiftRealTimeTest.AfterEndTime))
            SetExpiredState(gift);
        Fit();
    }

    public void SetExpiredState(CommunityGift gift)
    {
        ShowExpiredLook(true);
        m_Button?.label?.text = ShellText.Get("ID_COMMUNITY_GIFT_BUTTON_EXPIRED");
        m_ExpiredLegend?.gameObject.SetActive(true);
        m_ExpiredLegend?.text = ShellText.Get(gift.popupExpiredLegend);
        Fit();
    }

    /// <summary>The icon, the legend, the bonus, the time left and the end's legend once over, over the button.</summary>
    private void Fit()
    {
        if (m_Frame is null || m_Icon is null || m_Legend is null || m_BonusTitle is null || m_TimeLeft is null || m_ExpiredLegend is null)
            return;
        m_Frame.FitStack(Theme.Gutter + Theme.MinTouch,
            (PartOf(m_Icon.gameObject), IconSize),
            (m_Legend.rectTransform, KitPopup.LinesHeight(m_Legend)),
            (PartOf(m_BonusTitle.gameObject.parent!), BonusHeight),
            (PartOf(m_TimeLeft.gameObject.parent!), TimeCaptionHeight + Theme.Grid + TimeBarHeight),
            (m_ExpiredLegend.rectTransform, KitPopup.LinesHeight(m_ExpiredLegend)));
    }

    private static RectTransform? PartOf(GameObject child) => child.parent?.GetComponent<RectTransform>();

    /// <summary>A gift kind's look and icon: the staff, the training or the match it helps.</summary>
    public static (string look, string icon) Kind(CommunityGift.CommunityGiftType type) => type switch
    {
        CommunityGift.CommunityGiftType.StaffHireScPriceReduction => (nameof(CommunityGift.CommunityGiftType.StaffHireScPriceReduction), "nav-staff"),
        CommunityGift.CommunityGiftType.TrainingScPriceReduction => (nameof(CommunityGift.CommunityGiftType.TrainingScPriceReduction), "nav-training"),
        CommunityGift.CommunityGiftType.MatchScBonus => (nameof(CommunityGift.CommunityGiftType.MatchScBonus), "trophy"),
        _ => ("", "gift"),
    };

    private void ShowKind(CommunityGift gift)
    {
        (kindLook, string icon) = Kind(gift.communityGiftType);
        // the match bonus shows the tour's cup in its own colours; the other kinds their icon in the accent
        m_KindPicture = gift.communityGiftType == CommunityGift.CommunityGiftType.MatchScBonus;
        if (m_Icon?.GetComponent<ArtImage>() is { } art)
            art.art = m_KindPicture ? KitArt.Trophy("ID_TOURNAMENT_GRAND_SLAM") : KitArt.Icon(icon);
    }

    // an ended gift is greyed: its icon and its bonus
    private void ShowExpiredLook(bool ended)
    {
        expired = ended;
        m_Icon?.color = ended ? Theme.TextSecondary : m_KindPicture ? Color32.white : Theme.Accent;
        m_IconPicture?.color = ended ? Theme.TextSecondary : Color32.white;
        m_BonusTitle?.color = ended ? Theme.TextSecondary : Theme.SoftCurrency;
    }

    /// <summary>The game's countdown of the gift's time left.</summary>
    public static string TimeText(int seconds) => Numbers.Countdown(TimeSpan.FromSeconds(seconds));

    public static CommunityGiftView Build(KitPopup popup, Action onButton)
    {
        GameObject content = popup.content.gameObject;
        CommunityGiftView view = content.AddComponent<CommunityGiftView>();
        view.m_Frame = popup;
        view.m_PopupTitle = popup.title;
        RectTransform icon = UIBuilder.Rect(content, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(IconSize, IconSize), pivot: new Vector2(0.5f, 1f));
        view.m_Icon = Kit.Icon(icon.gameObject, "gift", Theme.Accent, "Icon");
        view.m_IconPicture = UIBuilder.Panel(icon.gameObject, "Picture", Color32.white);
        view.m_IconPicture.preserveAspect = true;
        view.m_IconPicture.raycastTarget = false;
        view.m_IconPicture.enabled = false;
        view.m_Legend = Kit.Label(content, "", TextRole.Body, TextAnchor.MiddleCenter, "Legend");
        view.m_Legend.rectTransform.TopBar(Theme.RowMedium);
        RectTransform bonus = UIBuilder.Rect(content, "Bonus").TopBar(BonusHeight);
        Kit.Panel(bonus.gameObject, "Back", raised: true);
        view.m_BonusTitle = Kit.Label(UIBuilder.Rect(bonus.gameObject, "Title").TopBar(Theme.RowMedium, Theme.Grid).gameObject, "", TextRole.Score, TextAnchor.MiddleCenter, "Title");
        view.m_BonusTitle.color = Theme.SoftCurrency;
        view.m_BonusValue = Kit.Label(UIBuilder.Rect(bonus.gameObject, "Value").BottomBar(Theme.RowSmall, Theme.Grid).gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Value");
        // the caption over its bar
        RectTransform time = UIBuilder.Rect(content, "Time").TopBar(TimeCaptionHeight + Theme.Grid + TimeBarHeight);
        view.m_TimeLeft = Kit.Label(UIBuilder.Rect(time.gameObject, "TimeLeft").TopBar(TimeCaptionHeight).gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "TimeLeft");
        view.m_TimeBar = Kit.ProgressBar(UIBuilder.Rect(time.gameObject, "TimeBar").BottomBar(TimeBarHeight).gameObject, "Bar", Theme.Info);
        view.m_ExpiredLegend = Kit.Label(content, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Expired");
        view.m_ExpiredLegend.rectTransform.TopBar(Theme.RowSmall);
        view.m_ExpiredLegend.gameObject.SetActive(false);
        view.m_Button = Kit.PrimaryButton(UIBuilder.Rect(content, "Button").BottomBar(Theme.MinTouch).gameObject, "", onButton, "Enjoy");
        return view;
    }
}
