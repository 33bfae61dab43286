/*
 * Builds the popup's object tree once, hidden, and fills it again from the campaign on each
 * opening. Build must run before anything else, since Open, Fill and UpdateTimer write into the
 * labels, grid and layout it stores. Open picks the campaign, lays out header and packs, shows the
 * view and starts listening for purchases. From then on two things drive it: the purchase event,
 * which counts and redraws, and Update, which refreshes the countdown. Both end in Exit, as do the
 * frame's close action and the "Maybe later" button.
 */
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The discount popup, once per run of a gem discount: its title, the time left and the discounted packs still on
/// sale. It closes after the campaign's number of purchases, when the last pack is bought, when its timer ends, or on
/// "Maybe later".
/// </summary>
public sealed class HCDiscountPopup : Component, IUpdatable
{
    public const string Route = "/home/HCDiscount";
    private const float Height = 1000f;

    private BaseAnimatorAppFlowView m_View = null!;
    private Text m_SubTitle = null!;
    private Text m_Timer = null!;
    private GameObject m_Packs = null!;
    private RectTransform m_Below = null!;
    private HCDiscountLayout m_Layout = null!;
    private DiscountHC? m_Campaign;
    /// <summary>
    /// Never below 1, here or in Open.
    /// </summary>
    private int m_PurchasesBeforeKill = 1;
    private int m_PurchasesMade;
    /// <summary>
    /// Sum of the remaining amounts over the campaign's lines as of the last Fill, so during a
    /// purchase event it still holds the count from before that purchase.
    /// </summary>
    private int m_Remaining;
    private float m_SecondTimer;
    /// <summary>
    /// Kept in a field so that Exit removes the same delegate that Open added.
    /// </summary>
    private readonly Action<string> m_OnPurchase;

    public HCDiscountPopup() => m_OnPurchase = OnPurchaseComplete;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The discounted packs shown.</summary>
    public int packsShown => m_Packs.childCount;

    public HCDiscountLayout layout => m_Layout;

    public static HCDiscountPopup Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        HCDiscountPopup popup = root.gameObject.AddComponent<HCDiscountPopup>();
        popup.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        popup.m_View.m_HideDelay = Theme.PopupDismissSeconds;
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", Height, popup.Exit);
        popup.m_View.m_Frame = frame;
        popup.m_Layout = HCDiscountLayout.Build(root.gameObject, frame);
        // what lies under the header, moved down while the campaign has one
        popup.m_Below = UIBuilder.Rect(frame.content.gameObject, "Below").Stretch();
        GameObject below = popup.m_Below.gameObject;
        popup.m_SubTitle = Kit.Label(UIBuilder.Rect(below, "SubTitle").TopBar(Theme.RowSmall).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        popup.m_Timer = Kit.Label(UIBuilder.Rect(below, "Timer").TopBar(Theme.RowSmall * 0.6f, Theme.RowSmall).gameObject, "", TextRole.Caption,
            TextAnchor.MiddleCenter);
        popup.m_Timer.color = Theme.Warning;
        // The top offset clears the subtitle (1 row) and the timer (0.6 row) plus a gutter; the
        // bottom one clears the "Maybe later" button.
        GridLayoutGroup grid = UIBuilder.Rect(below, "Packs").Stretch(0f, 0f, 1.6f * Theme.RowSmall + Theme.Gutter, Theme.MinTouch + Theme.Gutter)
            .gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(BankItemViews.CardWidth * 0.85f, BankItemViews.CardHeight);
        grid.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
        grid.childAlignment = TextAnchor.UpperCenter;
        popup.m_Packs = grid.gameObject;
        RectTransform later = UIBuilder.Rect(frame.content.gameObject, "Later").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        Kit.SecondaryButton(later.gameObject, ShellText.Get("ID_HCDISCOUNT_LATER"), popup.Exit);
        // isShown reads this active flag, so the popup counts as closed until Open shows it.
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Shows the campaign whose popup is due in this run, with its art and its sounds, and marks it seen; purchases
    /// made from it are reported as made from this popup. False when none is due.
    /// </summary>
    public bool Open()
    {
        BankManager.m_BankScreenTriggerSourceName = TriggerSource;
        m_PurchasesMade = 0;
        m_Campaign = DiscountBankManager.Instance.GetToDisplayDiscountDefinition();
        if (m_Campaign == null)
            return false;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.discountHCPackPopup);
        // A campaign value of 0 or less is read as 1: the popup closes on the first purchase.
        m_PurchasesBeforeKill = Math.Max(1, m_Campaign.nbPurchasesBeforeKill);
        m_Layout.SetHCDiscount(m_Campaign);
        // Read only after SetHCDiscount, which sets the flag. The frame grows by the same height
        // the lower block moves down, so the packs keep their room with or without a header.
        float header = m_Layout.popUpHasAHeaderImage ? HCDiscountLayout.HeaderHeight : 0f;
        m_Below.Stretch(0f, 0f, header, 0f);
        m_View.m_Frame!.SetHeight(Height + header);
        m_View.m_Frame.title.text = ShellText.Get(m_Campaign.title);
        m_SubTitle.text = ShellText.Get(m_Campaign.subTitle);
        Fill();
        UpdateTimer();
        DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
        m_View.Show();
        StarterPackAudio.LaunchAudioPopupAppears();
        StarterPackAudio.OnMaybeLaterAppears();
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        return true;
    }

    /// <summary>The bank's trigger source while the popup shows.</summary>
    public const string TriggerSource = nameof(AppAnalytics.ScreenName.discountHCPackPopup);

    private void Fill()
    {
        // Iterates over a copy, because destroying a child changes the list being walked.
        foreach (GameObject child in m_Packs.children.ToArray())
            GameObject.DestroyImmediate(child);
        m_Remaining = 0;
        foreach (DiscountHC.Discount? line in m_Campaign?.item ?? [])
        {
            // An empty line, or one whose pack has no bank product, is skipped and adds nothing to
            // m_Remaining.
            if (line == null || BankManager.Instance.GetBankPurchaseDefinition(line.packNewID) is not { } product)
                continue;
            int remaining = DiscountBankManager.Instance.GetRemainingAmount(line);
            m_Remaining += remaining;
            if (remaining > 0 && line.discount > 0)
                BankItemViews.Card(m_Packs, product, line);
        }
    }

    /// <summary>
    /// Counts each completed purchase, whatever its product id. With a limit of 2 and 3 remaining,
    /// the first purchase gives 1 &gt;= 2, false, so the packs are redrawn and the popup stays; the
    /// second closes it. With 1 remaining, the first purchase closes it without a redraw.
    /// </summary>
    private void OnPurchaseComplete(string productId)
    {
        m_PurchasesMade++;
        bool close = m_PurchasesMade >= m_PurchasesBeforeKill || m_Remaining == 1;
        if (m_Remaining != 1)
            Fill();
        if (close)
            Exit();
    }

    public void Exit()
    {
        // Done before the isShown test, so the listener goes even when the popup is already
        // hidden.
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        if (!isShown)
            return;
        BankManager.m_BankScreenTriggerSourceName = "";
        m_View.DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void Update()
    {
        if (!isShown || m_Campaign == null)
            return;
        // Unscaled time keeps the countdown ticking whatever the game's time scale.
        m_SecondTimer += Time.unscaledDeltaTime;
        if (m_SecondTimer < 1f)
            return;
        m_SecondTimer = 0f;
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        // The end is compared with local time when timeReference is 1, otherwise with UTC.
        TimeSpan left = DiscountBankManager.GetLastTimeThisDiscountStarted(m_Campaign!).end - (m_Campaign!.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow);
        if (left <= TimeSpan.Zero)
        {
            Audio.Play("ID_STARTER_PACK_POPUP_TIMER_END");
            Exit();
            return;
        }
        m_Timer.text = ShellText.Get("ID_HCDISCOUNT_ENDS_IN", Numbers.Countdown(left));
    }
}
