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
/// "Maybe later". <see cref="HCDiscountAppFlow"/> opens it on its route.
/// </summary>
public sealed class HCDiscountAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public const string Route = HCDiscountAppFlow.Route;
    private const float TimerHeight = Theme.RowSmall / 2f;
    /// <summary>The packs stand in rows of this many cards.</summary>
    public const int PacksPerRow = 3;

    private Text m_SubTitle = null!;
    private Text m_Timer = null!;
    private readonly CountdownText m_Ends = new();
    private GameObject m_Packs = null!;
    private HCDiscountLayout m_Layout = null!;
    private DiscountHC? m_Campaign;
    private int m_PurchasesBeforeKill = 1;
    private int m_PurchasesMade;
    private int m_Remaining;
    private float m_SecondTimer;
    private readonly Action<string> m_OnPurchase;

    public HCDiscountAppFlowView() => m_OnPurchase = OnPurchaseComplete;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The discounted packs shown.</summary>
    public int packsShown => m_Packs.childCount;

    public HCDiscountLayout layout => m_Layout;

    public static HCDiscountAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        HCDiscountAppFlowView popup = root.gameObject.AddComponent<HCDiscountAppFlowView>();
        popup.m_HideDelay = Theme.PopupDismissSeconds;
        // no cross: "Maybe later" is the way out, which the back key presses
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", KitPopup.FrameHeightFor(BankItemViews.CardHeight), null);
        popup.m_Frame = frame;
        popup.m_Layout = HCDiscountLayout.Build(root.gameObject, frame);
        GameObject content = frame.content.gameObject;
        popup.m_SubTitle = Kit.Label(UIBuilder.Rect(content, "SubTitle").TopBar(Theme.RowSmall).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        popup.m_Timer = Kit.Label(UIBuilder.Rect(content, "Timer").TopBar(TimerHeight).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        popup.m_Timer.color = Theme.Warning;
        GridLayoutGroup grid = UIBuilder.Rect(content, "Packs").TopBar(BankItemViews.CardHeight).gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(BankItemViews.CardWidth * 0.85f, BankItemViews.CardHeight);
        grid.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = PacksPerRow;
        grid.childAlignment = TextAnchor.UpperCenter;
        popup.m_Packs = grid.gameObject;
        RectTransform later = UIBuilder.Rect(frame.content.gameObject, "Later").BottomBar(Theme.MinTouch).Inset(2f * Theme.Margin);
        frame.backKeyButton = Kit.SecondaryButton(later.gameObject, ShellText.Get("ID_HCDISCOUNT_LATER"), popup.Exit);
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
        m_PurchasesBeforeKill = Math.Max(1, m_Campaign.nbPurchasesBeforeKill);
        m_Layout.SetHCDiscount(m_Campaign);
        m_Frame!.title.text = ShellText.Get(m_Campaign.title);
        m_SubTitle.text = ShellText.Get(m_Campaign.subTitle);
        Fill();
        UpdateTimer();
        Fit();
        DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
        Show();
        StarterPackAudio.LaunchAudioPopupAppears();
        StarterPackAudio.OnMaybeLaterAppears();
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        return true;
    }

    /// <summary>The bank's trigger source while the popup shows.</summary>
    public const string TriggerSource = nameof(AppAnalytics.ScreenName.discountHCPackPopup);

    private void Fill()
    {
        foreach (GameObject child in m_Packs.children.ToArray())
            GameObject.DestroyImmediate(child);
        m_Remaining = 0;
        foreach (DiscountHC.Discount? line in m_Campaign?.item ?? [])
        {
            if (line == null || BankManager.Instance.GetBankPurchaseDefinition(line.packNewID) is not { } product)
                continue;
            int remaining = DiscountBankManager.Instance.GetRemainingAmount(line);
            m_Remaining += remaining;
            if (remaining > 0 && line.discount > 0)
                BankItemViews.Card(m_Packs, product, line);
        }
    }

    /// <summary>The header when the campaign has one, the subtitle, the timer and the rows of packs, over "Maybe later".</summary>
    private void Fit()
    {
        int rows = (packsShown + PacksPerRow - 1) / PacksPerRow;
        m_SubTitle.gameObject.parent!.SetActive(m_SubTitle.text.Length > 0);
        m_Packs.SetActive(rows > 0);
        m_Frame!.FitStack(Theme.Gutter + Theme.MinTouch,
            (m_Layout.m_HeaderHolder.GetComponent<RectTransform>(), HCDiscountLayout.HeaderHeight),
            (m_SubTitle.gameObject.parent!.GetComponent<RectTransform>(), KitPopup.LinesHeight(m_SubTitle)),
            (m_Timer.gameObject.parent!.GetComponent<RectTransform>(), TimerHeight),
            (m_Packs.GetComponent<RectTransform>(), rows * BankItemViews.CardHeight + Math.Max(0, rows - 1) * Theme.Gutter));
    }

    private void OnPurchaseComplete(string productId)
    {
        m_PurchasesMade++;
        bool close = m_PurchasesMade >= m_PurchasesBeforeKill || m_Remaining == 1;
        if (m_Remaining != 1)
        {
            Fill();
            Fit();
        }
        if (close)
            Exit();
    }

    public void Exit()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, m_OnPurchase);
        if (!isShown)
            return;
        BankManager.m_BankScreenTriggerSourceName = "";
        DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void Update()
    {
        if (!isShown || m_Campaign == null)
            return;
        m_SecondTimer += Time.unscaledDeltaTime;
        if (m_SecondTimer < 1f)
            return;
        m_SecondTimer = 0f;
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        TimeSpan left = DiscountBankManager.GetLastTimeThisDiscountStarted(m_Campaign!).end - (m_Campaign!.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow);
        if (left <= TimeSpan.Zero)
        {
            Audio.Play("ID_STARTER_PACK_POPUP_TIMER_END");
            Exit();
            return;
        }
        m_Timer.text = m_Ends.Of(left, "ID_HCDISCOUNT_ENDS_IN");
    }
}
