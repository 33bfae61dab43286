using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using ConfiguredStaffClass = DataModelView.StaffClass;

namespace Tennis;

/// <summary>
/// The hiring popup: the staff level with its arrows, one hirable member a page (his card: portrait, flag, name and
/// speciality, price, bonus, requirements, salary, negotiation time and contract weeks), the candidates' arrows at
/// both sides of his portrait with their count under it, or the out-of-stock banner when nobody is left to hire. Each
/// pair of arrows says what it changes.
/// </summary>
public sealed class StaffAddPopupAppFlowView : BaseAnimatorAppFlowView
{
    private const float PopupHeight = Theme.RowMedium + Theme.Gutter + ArrowsHeight + Theme.Grid + StaffHireCard.Height + Theme.MinTouch + 2f * Theme.Margin;
    /// <summary>A pair of arrows' line: what they change over its value.</summary>
    private const float ArrowsHeight = Theme.RowMedium;
    private const float DiscountHeight = Theme.RowSmall * 0.7f;

    private ProgressionPopup? m_Popup;
    private Text? m_Level;
    private KitButton? m_LevelDown;
    private Text? m_Page;
    private Text? m_OutOfStock;
    private UI.CommunityDiscountView? m_Discount;
    private GameObject? m_DiscountRow;
    private NotificationNewStaffNew? m_NewMark;
    private StaffHireCard? m_Card;
    private StaffClassRouteView? m_HireRoute;
    private readonly List<DataModel.StaffClass> m_Offered = new();
    private StaffCategory m_Category;
    private int m_LevelFilter = 1;
    private int m_PageIndex;

    public IReadOnlyList<DataModel.StaffClass> offered => m_Offered;

    public DataModel.StaffClass? displayedClass => m_PageIndex < m_Offered.Count ? m_Offered[m_PageIndex] : null;

    public bool outOfStock => m_Offered.Count == 0;

    /// <summary>The shown candidate's card.</summary>
    public StaffHireCard? card => m_Card;

    /// <summary>The popup's frame and buttons, for the tutorial to point at.</summary>
    public ProgressionPopup? popup => m_Popup;

    public GameObject? hireButton => m_Popup?.primary.gameObject;

    /// <summary>The shown candidate's "new" mark.</summary>
    public NotificationNewStaffNew? newMark => m_NewMark;

    public static StaffAddPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        StaffAddPopupAppFlowView view = root.gameObject.AddComponent<StaffAddPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        // "Close" beside "Hire" is the one way out, the back key's too: no close button in the title band
        view.m_Popup = ProgressionPopup.Build(root.gameObject, "", null, (ShellText.Get("ID_TRAINING_CLOSE"), () => view.Send("#up")),
            (ShellText.Get("ID_STAFF_HIRE"), () => view.m_HireRoute?.Dispatch()), PopupHeight);
        view.m_Popup.frame.backKeyButton = view.m_Popup.secondary;
        view.m_HireRoute = view.m_Popup.primary.gameObject.AddComponent<StaffClassRouteView>();
        view.m_Frame = view.m_Popup.frame;
        GameObject content = view.m_Popup.frame.content.gameObject;
        (view.m_Level, view.m_LevelDown) = LevelArrows(content, () => view.Send("#levelFilter(" + Math.Max(1, view.m_LevelFilter - 1) + ")"),
            () => view.Send("#levelFilter(" + (view.m_LevelFilter + 1) + ")"));
        view.m_Popup.body.gameObject.SetActive(false);
        view.m_Card = StaffHireCard.Build(UIBuilder.Rect(content, "Card").TopBar(StaffHireCard.Height));
        // a community gift's reduction: the price before it on the left, the gift's badge beside it
        RectTransform discountRow = UIBuilder.Rect(content, "Discount").TopBar(DiscountHeight);
        view.m_DiscountRow = discountRow.gameObject;
        Text initialPrice = Kit.Label(discountRow.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "InitialPrice");
        initialPrice.rectTransform.Stretch(0f, 0f, 0f, 0f);
        initialPrice.rectTransform.anchorMax = new Vector2(0.4f, 1f);
        RectTransform badge = UIBuilder.Rect(discountRow.gameObject, "Badge").Stretch();
        badge.anchorMin = new Vector2(0.4f, 0f);
        badge.offsetMin = new Vector2(Theme.Gutter, 0f);
        view.m_Discount = UI.CommunityDiscountView.Build(badge.gameObject, initialPrice);
        view.m_Page = CandidateArrows(view.m_Card.gameObject, () => view.Turn(-1), () => view.Turn(1));
        KitBadge mark = Kit.CornerBadge(view.m_Card.portrait, 0, Theme.Grid * 4f, new Vector2(-Theme.Grid * 2f, -Theme.Grid * 2f), "NewMark");
        view.m_NewMark = mark.gameObject.AddComponent<NotificationNewStaffNew>();
        view.m_NewMark.m_PastilleStaff = mark;
        view.m_OutOfStock = Kit.Label(content, "", TextRole.Header, TextAnchor.MiddleCenter, "OutOfStock");
        view.m_OutOfStock.color = Theme.Warning;
        view.m_OutOfStock.rectTransform.TopBar(Theme.RowLarge);
        root.gameObject.SetActive(false);
        return view;
    }

    // the level's line: between its arrows what they change, in small grey letters, over its value; the popup stacks
    // it with its other parts
    private static (Text caption, KitButton back) LevelArrows(GameObject content, Action back, Action forward)
    {
        RectTransform line = UIBuilder.Rect(content, "Level").TopBar(ArrowsHeight);
        KitButton backButton = ArrowPair(line.gameObject, 0.5f, back, forward);
        const float whatHeight = ArrowsHeight - Theme.RowSmall * 2f / 3f;
        Text what = Kit.Label(line.gameObject, ShellText.Get("ID_STAFF_HIRE_LEVEL_PICK"), TextRole.Caption, TextAnchor.LowerCenter, "What");
        what.color = Theme.TextSecondary;
        what.rectTransform.Stretch(Theme.RowSmall, Theme.RowSmall, 0f, ArrowsHeight - whatHeight);
        Text caption = Kit.Label(line.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Caption");
        caption.rectTransform.Stretch(Theme.RowSmall, Theme.RowSmall, whatHeight, 0f);
        return (caption, backButton);
    }

    // the candidates' arrows at both sides of the card's head, centred on the portrait, and under it what they change
    // beside the count, so they read apart from the level's
    private static Text CandidateArrows(GameObject card, Action back, Action forward)
    {
        RectTransform line = UIBuilder.Rect(card, "Page").TopBar(StaffHireCard.HeadHeight);
        ArrowPair(line.gameObject, 1f - StaffHireCard.TileSize / 2f / StaffHireCard.HeadHeight, back, forward);
        RectTransform count = UIBuilder.Rect(line.gameObject, "Count").BottomBar(StaffHireCard.PagerHeight);
        Text what = Kit.Label(count.gameObject, ShellText.Get("ID_STAFF_HIRE_CANDIDATE_PICK"), TextRole.Caption, TextAnchor.MiddleRight, "What");
        what.color = Theme.TextSecondary;
        what.rectTransform.Stretch(0f, 0f, 0f, 0f);
        what.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        what.rectTransform.offsetMax = new Vector2(-Theme.Grid, 0f);
        Text caption = Kit.Label(count.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Stretch(0f, 0f, 0f, 0f);
        caption.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        caption.rectTransform.offsetMin = new Vector2(Theme.Grid, 0f);
        return caption;
    }

    // a back arrow at the left edge and a forward arrow at the right one, their centres at the height's fraction
    // <paramref name="y"/> (0 the foot); the back arrow is returned
    private static KitButton ArrowPair(GameObject line, float y, Action back, Action forward)
    {
        KitButton backButton = Kit.IconButton(UIBuilder.Rect(line, "Back").Place(new Vector2(0f, y), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(0f, 0.5f)).gameObject,
            "back", back);
        KitButton forwardButton = Kit.IconButton(UIBuilder.Rect(line, "Forward").Place(new Vector2(1f, y), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(1f, 0.5f)).gameObject,
            "forward", forward);
        // the arrows are drawn a small row high: they take taps over the touch size, into the gutters round them
        foreach (KitButton arrow in new[] { backButton, forwardButton })
            Kit.TouchArea(arrow.gameObject, new Vector2(Theme.RowSmall, Theme.RowSmall));
        return backButton;
    }

    /// <summary>Offers the hirable classes of the list, first page first; with none, the out-of-stock banner.</summary>
    public void SetStaffItems(IReadOnlyList<DataModel.StaffClass> staffClasses, StaffCategory staffCategory, int staffLevel)
    {
        m_Offered.Clear();
        // during the tutorial's first steps only the first member is offered
        bool tutorial = !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.TrainingStarted, true);
        foreach (DataModel.StaffClass staffClass in tutorial ? staffClasses.Take(1) : staffClasses)
        {
            if (staffClass.isHirable)
                m_Offered.Add(staffClass);
        }
        m_Category = staffClasses.Count > 0 ? staffClasses[0].category : staffCategory;
        m_LevelFilter = staffLevel;
        m_PageIndex = 0;
        if (m_Offered.Count == 0)
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_OUT_OF_STOCK,
                new PopupOutOfStockStaff.StaffOutOfStockData(PlayerHelpers.GetStaffNameByCategory(staffCategory), staffLevel.ToString()));
        }
        Draw();
    }

    /// <summary>The sound of a candidate turned to.</summary>
    public const string SwitchSound = "ID_AUDIO_SFX_STAFF_LIST_SWITCH";

    private void Turn(int step)
    {
        if (m_Offered.Count == 0)
            return;
        m_PageIndex = (m_PageIndex + step + m_Offered.Count) % m_Offered.Count;
        Audio.Play(SwitchSound);
        Draw();
    }

    private void Draw()
    {
        if (m_Popup is null || m_Level is null || m_Page is null || m_OutOfStock is null || m_Card is null)
            return;
        m_Popup.frame.title.text = PlayerHelpers.GetStaffNameByCategory(m_Category);
        m_Level.text = ShellText.Get("ID_STAFF_RIBBON_LEVEL", m_LevelFilter);
        // there is no level below the first
        m_LevelDown?.interactable = m_LevelFilter > 1;
        m_OutOfStock.gameObject.SetActive(outOfStock);
        m_OutOfStock.text = ShellText.Get("ID_STAFF_OUT_OF_STOCK", PlayerHelpers.GetStaffNameByCategory(m_Category), m_LevelFilter);
        m_Card.gameObject.SetActive(!outOfStock);
        PageLine()?.SetActive(m_Offered.Count > 1);
        m_Page.text = (m_PageIndex + 1) + " / " + m_Offered.Count;
        m_Popup.primary.interactable = !outOfStock;
        m_Popup.primary.looksDisabled = false;
        // Hire takes the candidate on show
        if (m_HireRoute is not null)
            m_HireRoute.value = displayedClass;
        if (displayedClass is not { } shown)
        {
            m_Discount?.UpdateView(null, "", "", false);
            m_DiscountRow?.SetActive(false);
            if (m_NewMark is not null)
                m_NewMark.value = null;
            Fit();
            return;
        }
        DataModelView.PlayerProfile? player = Game.gameState?.players.firstPlayer;
        ConfiguredStaffClass? shownView = ConfiguredStaffClass.GetById(shown.staffClassId);
        DataModelView.CanHireStaffResult check = player?.inventory.CanHireStaffClass(shownView, true) ?? DataModelView.CanHireStaffResult.Invalid;
        // the candidate's mark tells whether he is shown for the first time, then he is seen
        if (m_NewMark is not null)
            m_NewMark.value = shownView;
        if (player is not null && shownView is not null)
            SetStaffClassSeen(player, shownView);
        // a level or rank he lacks: Hire looks disabled, and its tap opens the refusal that says why
        m_Popup.primary.looksDisabled = StaffHireCard.StateOf(check.reasons) == StaffHireCard.HireState.RankOrLevel;
        bool discount = StaffHireCard.ShowsDiscount(shown, check);
        m_Discount?.UpdateView(UI.CommunityDiscountView.IconOf(CommunityGift.CommunityGiftType.StaffHireScPriceReduction),
            ShellText.Get("ID_STAFF_PRICE_BEFORE_GIFT", shown.softCurrencyCost), Math.Clamp(check.discountPercent, 0, 100).ToString("00"), discount);
        m_Card.Show(shown, check, m_Offered.Count > 1);
        m_DiscountRow?.SetActive(discount);
        Fit();
    }

    /// <summary>The level, the card or the out-of-stock banner, the gift's reduction and the pages when shown, over the buttons.</summary>
    private void Fit()
    {
        if (m_Popup is null || m_Card is null || m_OutOfStock is null || m_Page is null)
            return;
        m_Popup.frame.FitStack(Theme.Gutter + Theme.MinTouch,
            (LineOf(m_Level), ArrowsHeight),
            (m_Card.gameObject.GetComponent<RectTransform>(), m_Card.height),
            (m_OutOfStock.rectTransform, KitPopup.LinesHeight(m_OutOfStock)),
            (m_DiscountRow?.GetComponent<RectTransform>(), DiscountHeight));
    }

    private static RectTransform? LineOf(Text? caption) => caption?.gameObject.parent?.GetComponent<RectTransform>();

    // the candidates' line: their arrows and count, in the card
    private GameObject? PageLine() => m_Page?.gameObject.parent?.parent;

    /// <summary>
    /// A shown class that the player's level and rank allow is seen, so its new-staff badge clears; a required rank
    /// of 0 means none and allows it like any other.
    /// </summary>
    public static void SetStaffClassSeen(DataModelView.PlayerProfile player, ConfiguredStaffClass staffClass)
    {
        if (NotificationNewStaffNew.Allows(player, staffClass))
            player.inventory.SetSeenStaff(ConfiguredStaffClass.Seen.Seen, staffClass.staffClassId);
    }

    private void Send(string hash)
    {
        string route = Router.history is { Count: > 0 } history ? history[^1].baseURL : StaffScreens.StaffRoute;
        Router.DispatchTo(new Request(route + hash), false);
    }
}

/// <summary>The out-of-stock notice of the hiring popup, and the payload of its event.</summary>
public static class PopupOutOfStockStaff
{
    public readonly record struct StaffOutOfStockData(string m_StaffName, string m_StaffLevel);
}
