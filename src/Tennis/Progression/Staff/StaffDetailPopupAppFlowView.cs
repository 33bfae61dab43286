using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One staff member in detail: name, role and level, bonus, and either the weeks left of the contract with
/// the prices of extending and terminating it, or the time left of the negotiation with its price in gems and,
/// when offered, a video that shortens it. Its buttons follow the state: two, or "Close" alone for a contract that
/// cannot change. It redraws every second and on the next frame after any staff event.
/// </summary>
public sealed class StaffDetailPopupAppFlowView : BaseAnimatorAppFlowView, _Scheduler.IUpdatable, Platform.IUpdatable
{
    [Flags]
    public enum PendingOperations
    {
        None = 0,
        UpdateGUI = 1,
        UpdateContext = 2,
    }

    /// <summary>What the popup offers for the member it shows.</summary>
    public enum DetailState
    {
        None,
        Hiring,
        HiringWithAdUnit,
        Hired,
        InAppHired,
    }

    public float m_RefreshDelay = 1f;

    private StaffInstance? m_StaffInstance;
    private DataModel.StaffClass? m_StaffClass;
    private PlayerProfile? m_PlayerProfile;
    private PendingOperations m_PendingOperations;
    private float m_SinceRefresh;
    private (DetailState, bool, int, StaffInstance.Status, _UIUX.CountdownShown?) m_Told;
    private ProgressionPopup? m_Popup;
    private StaffPortrait? m_Portrait;
    private RectTransform? m_Identity;
    private Text? m_Role, m_Bonus;
    private GameObject? m_Contract;
    private Text? m_ExtendLabel, m_ExtendPrice, m_TerminatePrice;
    private Text? m_Status;
    // the title band's close button: the way out while no button reads "Close"
    private GameObject? m_Cross;
    private bool m_Registered;
    private readonly Action<bool> m_OnFlag;
    private readonly Action<StaffCategory> m_OnFiring;
    private readonly Action<DataModel.StaffClass> m_OnHired;
    private readonly Action<StaffInstance> m_OnSpeedUp;

    public StaffDetailPopupAppFlowView()
    {
        m_OnFlag = _ => PerformUpdate();
        m_OnFiring = _ => PerformUpdate();
        m_OnHired = _ => PerformUpdate();
        m_OnSpeedUp = _ => PerformUpdate();
        m_Advert = new StaffAdvertSpeedUp(this);
        m_Advert.rewarded += OnAdvertRewarded;
    }

    private readonly StaffAdvertSpeedUp m_Advert;
    private AdsUnitLauncher? m_AdsUnitLauncher;
    private StaffInstanceView? m_StaffInstanceView;

    /// <summary>The video offer's button, for checks.</summary>
    public AdsUnitLauncher? adsUnitLauncher => m_AdsUnitLauncher;

    public DetailState state { get; private set; }

    /// <summary>The member's contract is within its class's warning weeks.</summary>
    public bool nearContractEnd { get; private set; }

    /// <summary>The title band, four lines of detail, the status line and the buttons.</summary>
    private const float PopupHeight = Theme.RowMedium + Theme.Gutter + 4f * Theme.RowSmall + Theme.MinTouch + 2f * Theme.Margin;

    private const float IdentityHeight = 1.5f * Theme.RowSmall;
    private const float ContractRowHeight = Theme.RowSmall;
    private const float ContractHeight = 2f * ContractRowHeight;

    // a line of the identity, right of the portrait, over a share of its height
    private static Text IdentityLine(RectTransform identity, string name, TextAnchor alignment, float from, float to)
    {
        Text line = Kit.Label(identity.gameObject, "", TextRole.Body, alignment, name);
        line.rectTransform.Stretch(IdentityHeight + Theme.Gutter, 0f, 0f, 0f);
        line.rectTransform.anchorMin = new System.Numerics.Vector2(0f, from);
        line.rectTransform.anchorMax = new System.Numerics.Vector2(1f, to);
        line.rectTransform.offsetMin = new System.Numerics.Vector2(IdentityHeight + Theme.Gutter, Theme.Grid * (from > 0f ? 0.5f : 0f));
        line.rectTransform.offsetMax = new System.Numerics.Vector2(0f, -Theme.Grid * (to < 1f ? 0.5f : 0f));
        return line;
    }

    // a row of the contract panel: what the button does on the left, its price in coins on the right
    private static (Text label, Text price) ContractRow(RectTransform panel, string name, int index)
    {
        RectTransform row = UIBuilder.Rect(panel.gameObject, name).TopBar(ContractRowHeight, index * ContractRowHeight).Inset(Theme.Gutter);
        const float priceWidth = 2.5f * Theme.RowSmall, iconSide = Theme.RowSmall / 2f;
        Text label = Kit.Label(UIBuilder.Rect(row.gameObject, "Label").Stretch(0f, priceWidth + Theme.Gutter).gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        Text price = Kit.Label(UIBuilder.Rect(row.gameObject, "Price").Place(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(priceWidth - iconSide - Theme.Grid, ContractRowHeight),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1f, 0.5f)).gameObject, "", TextRole.Body, TextAnchor.MiddleRight);
        price.fontStyle = FontStyle.Bold;
        price.color = Theme.SoftCurrency;
        Kit.Icon(UIBuilder.Rect(row.gameObject, "Coin").Place(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(iconSide, iconSide),
            new System.Numerics.Vector2(-(priceWidth - iconSide), 0f), new System.Numerics.Vector2(1f, 0.5f)).gameObject, "coin");
        return (label, price);
    }

    private UI.StaffNameView? m_Name;

    public static StaffDetailPopupAppFlowView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        StaffDetailPopupAppFlowView view = root.gameObject.AddComponent<StaffDetailPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        ProgressionPopup popup = ProgressionPopup.Build(root.gameObject, "", () => view.Send("#up"),
            ("", view.OnSecondary), ("", view.OnPrimary), PopupHeight);
        view.m_Popup = popup;
        view.m_Frame = popup.frame;
        view.m_Cross = popup.frame.gameObject.Find("Frame/TitleBand/Close");
        // the member's name as the title, a shop staff member's identity for the player's country
        popup.frame.title.gameObject.AddComponent<UI.TextStringView>();
        view.m_Name = root.gameObject.AddComponent<UI.StaffNameView>();
        view.m_Name.m_NameViews = [popup.frame.title.rectTransform];
        // the member beside his portrait, his contract's two prices in a panel under them; the video row, when shown, and the status follow
        popup.body.gameObject.SetActive(false);
        GameObject content = popup.frame.content.gameObject;
        view.m_Identity = UIBuilder.Rect(content, "Identity").TopBar(IdentityHeight);
        view.m_Portrait = StaffPortrait.Build(view.m_Identity.gameObject, IdentityHeight);
        view.m_Role = IdentityLine(view.m_Identity, "Role", TextAnchor.LowerLeft, 0.5f, 1f);
        view.m_Role.color = Theme.TextSecondary;
        view.m_Bonus = IdentityLine(view.m_Identity, "Bonus", TextAnchor.UpperLeft, 0f, 0.5f);
        view.m_Bonus.fontStyle = FontStyle.Bold;
        view.m_Bonus.color = Theme.Success;
        RectTransform contract = UIBuilder.Rect(content, "Contract").TopBar(ContractHeight);
        Kit.Panel(contract.gameObject, "Panel");
        view.m_Contract = contract.gameObject;
        (view.m_ExtendLabel, view.m_ExtendPrice) = ContractRow(contract, "Extend", 0);
        (Text terminate, view.m_TerminatePrice) = ContractRow(contract, "Terminate", 1);
        terminate.text = ShellText.Get("ID_STAFF_DETAIL_TERMINATE");
        view.m_TerminatePrice.color = Theme.Danger;
        view.m_Status = Kit.Label(content, "", TextRole.Header, TextAnchor.MiddleCenter, "Status");
        view.m_Status.rectTransform.TopBar(Theme.RowSmall);
        // a negotiation has no contract prices to show: the video offer takes their lines
        RectTransform video = UIBuilder.Rect(popup.frame.content.gameObject, "Video").TopBar(AdsUnitOfferRow.Height);
        view.m_AdsUnitLauncher = AdsUnitOfferRow.Build(video, view.OnClickSpeedUpAdUnit);
        view.m_StaffInstanceView = video.gameObject.AddComponent<StaffInstanceView>();
        root.gameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, m_OnFlag);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, m_OnFiring);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnHired);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnSpeedUp);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlag);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Advert.Cancel();
        if (!m_Registered)
            return;
        m_Registered = false;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, m_OnFlag);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, m_OnFiring);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnHired);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnSpeedUp);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlag);
    }

    public void SetData(StaffInstance? staffInstance, DataModel.StaffClass? staffClass, PlayerProfile? playerProfile)
    {
        m_StaffInstance = staffInstance;
        m_StaffClass = staffClass;
        m_PlayerProfile = playerProfile;
        if (GetStaffInstanceView() is { } shown)
            shown.value = staffInstance;
        SetTextButtonTimeToReduce();
        m_SinceRefresh = 0f;
        m_Told = default;
        m_PendingOperations |= PendingOperations.UpdateGUI | PendingOperations.UpdateContext;
        Scheduler.Schedule(this);
    }

    // the negotiation counts down and contracts change on week changes: look again every second
    public void Update()
    {
        m_SinceRefresh += Time.unscaledDeltaTime;
        if (m_SinceRefresh < m_RefreshDelay)
            return;
        m_SinceRefresh = 0f;
        m_PendingOperations |= PendingOperations.UpdateContext;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        if ((m_PendingOperations & PendingOperations.UpdateContext) != 0)
        {
            m_PendingOperations &= ~PendingOperations.UpdateContext;
            UpdateContext();
        }
        if ((m_PendingOperations & PendingOperations.UpdateGUI) != 0)
        {
            m_PendingOperations &= ~PendingOperations.UpdateGUI;
            UpdateGUI();
        }
    }

    private void UpdateContext()
    {
        if (m_StaffInstance is null || m_StaffClass is null)
            return;
        // a member bought for real money keeps its contract: no extension, termination or warning of its own
        if (m_StaffClass.isFromInAppPurchase)
        {
            state = DetailState.InAppHired;
            return;
        }
        state = m_StaffInstance.status switch
        {
            StaffInstance.Status.HiringInProcess => SelectTriggerHiring(),
            StaffInstance.Status.Hired => DetailState.Hired,
            _ => DetailState.None,
        };
        nearContractEnd = m_StaffClass.contractEndingWarningBeforeWeek >= m_StaffInstance.simulatedWeekLeft;
        // the look every second redoes the texts only when what they tell has moved: a negotiation's clock as it reads, a week gone
        _UIUX.CountdownShown? negotiation = state is DetailState.Hiring or DetailState.HiringWithAdUnit
            ? Numbers.CountdownShown(TimeSpan.FromSeconds(Math.Max(0,
                Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(m_StaffInstance.staffInstanceId)?.GetNegoDurationRemaining() ?? 0)))
            : null;
        (DetailState, bool, int, StaffInstance.Status, _UIUX.CountdownShown?) told = (state, nearContractEnd, m_StaffInstance.simulatedWeekLeft, m_StaffInstance.status, negotiation);
        if (told == m_Told)
            return;
        m_Told = told;
        if (state != DetailState.HiringWithAdUnit)
            m_AdsUnitLauncher?.Dismiss();
        UpdateGUI();
    }

    public StaffInstanceView? GetStaffInstanceView() => m_StaffInstanceView;

    /// <summary>A negotiation with the video offered (the day's videos left, enough time, the tutorial over) shows it; else the plain one.</summary>
    public DetailState SelectTriggerHiring()
    {
        if (!StaffAdvertSpeedUp.IsOffered(m_StaffInstance))
            return DetailState.Hiring;
        SetTextButtonTimeToReduce();
        ShowProgressBarOrSpeedUpButton();
        return DetailState.HiringWithAdUnit;
    }

    public void ShowProgressBarOrSpeedUpButton()
        => m_AdsUnitLauncher?.Show(AdsUnitTimeSkip.ButtonState(StaffAdvertSpeedUp.Unit), StaffAdvertSpeedUp.Unit);

    public bool PlayerHasEnoughTimeRemaining()
        => GetStaffInstanceView() is { } shown && AdsUnitTimeSkip.PlayerHasEnoughTimeRemaining(StaffAdvertSpeedUp.Unit, shown.GetRemainingTime());

    /// <summary>What one video takes off the negotiation now, on the video button.</summary>
    public void SetTextButtonTimeToReduce()
    {
        if (GetStaffInstanceView() is { } shown)
            AdsUnitTimer.SetTextToButtton(m_AdsUnitLauncher, "ID_ADS_UNIT_SHORTEN_NEGOCIATION", "ID_ADS_UNIT_SHORTEN_NEGOCIATION_MUTIPLE_PARAMETERS",
                AdsUnitTimeSkip.GetTimeToSubstractInSecond(shown.GetRemainingTime(), StaffAdvertSpeedUp.Unit));
    }

    /// <summary>The video button: too little time left falls back to the plain negotiation; a cooldown shows its bar; else the video plays.</summary>
    public void OnClickSpeedUpAdUnit()
    {
        if (!PlayerHasEnoughTimeRemaining() || m_StaffInstance is null)
        {
            state = DetailState.Hiring;
            m_AdsUnitLauncher?.Dismiss();
            UpdateGUI();
            return;
        }
        if (!m_Advert.Launch(m_StaffInstance))
            m_AdsUnitLauncher?.Show(AdsUnitOfferState.Cooldown, StaffAdvertSpeedUp.Unit);
    }

    private void OnAdvertRewarded()
    {
        m_AdsUnitLauncher?.GiveReward();
        m_PendingOperations |= PendingOperations.UpdateContext;
        PerformUpdate();
    }

    private void UpdateGUI()
    {
        if (m_Popup is null || m_Status is null || m_StaffInstance is null || m_StaffClass is null)
            return;
        DataModelView.StaffInstance? owned = Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(m_StaffInstance.staffInstanceId);
        if (m_Name is not null)
            m_Name.value = m_StaffClass;
        m_Portrait?.Show(m_StaffClass);
        m_Role?.text = ShellText.Get("ID_STAFF_DETAIL_ROLE", StaffClassView.CategoryTitle(m_StaffClass), m_StaffClass.level);
        m_Bonus?.text = I18N.Format(m_StaffClass.uniqueBonusDescriptionID, Numbers.Decimal(m_StaffClass.uniqueBonusValue)) ?? "";
        bool contract = canRenew && owned is not null;
        m_Contract?.SetActive(contract);
        if (contract)
        {
            m_ExtendLabel!.text = ShellText.Get("ID_STAFF_DETAIL_EXTEND", m_StaffClass.contractWeekDuration);
            m_ExtendPrice!.text = Numbers.Count(Math.Max(0, owned!.CalculateExtendStaffContractCost()));
            m_TerminatePrice!.text = Numbers.Count(Math.Max(0, owned.CalculateTerminateContractPenalty()));
        }

        m_AdsUnitLauncher?.gameObject.SetActive(state == DetailState.HiringWithAdUnit);
        KitButton primary = m_Popup.primary;
        KitButton secondary = m_Popup.secondary!;
        if (state is DetailState.Hiring or DetailState.HiringWithAdUnit)
        {
            int seconds = Math.Max(0, owned?.GetNegoDurationRemaining() ?? 0);
            m_Status.text = ShellText.Get("ID_STAFF_NEGOTIATING", Numbers.Countdown(TimeSpan.FromSeconds(seconds)));
            m_Status.color = Theme.Info;
            primary.label!.text = ShellText.Get("ID_TRAINING_FINISH", owned?.CalculateSpeedUpHiringCost() ?? 0);
            secondary.label!.text = ShellText.Get("ID_TRAINING_CLOSE");
        }
        else
        {
            m_Status.text = StaffIapClassView.ContractLeft(m_StaffClass.isFromInAppPurchase, m_StaffInstance.simulatedWeekLeft);
            m_Status.color = nearContractEnd && state == DetailState.Hired && !m_StaffClass.isFromInAppPurchase ? Theme.Warning : Theme.TextSecondary;
            primary.label!.text = ShellText.Get("ID_STAFF_EXTEND");
            secondary.label!.text = ShellText.Get(canRenew ? "ID_STAFF_TERMINATE" : "ID_TRAINING_CLOSE");
        }
        // a contract that cannot change leaves nothing to do but leave: "Close" alone, across the button row
        primary.gameObject.parent!.SetActive(!leaveOnly);
        // ending a contract costs a penalty and the member: the slot reads as a loss while it offers that
        ButtonStyle secondaryStyle = canRenew ? ButtonStyle.Destructive : ButtonStyle.Secondary;
        if (secondary.style != secondaryStyle)
            Kit.Restyle(secondary, secondaryStyle);
        // one way out, the back key's too: "Close" when it shows, else the close button over Extend and Terminate
        m_Cross?.SetActive(canRenew);
        m_Popup.frame.backKeyButton = canRenew ? m_Cross?.GetComponentInChildren<Button>() : secondary;
        // the member, his contract when it may change, the video offer when shown and the status, over the buttons
        m_Popup.frame.FitStack(Theme.Gutter + Theme.MinTouch,
            (m_Identity, IdentityHeight),
            (m_Contract?.GetComponent<RectTransform>(), ContractHeight),
            (m_AdsUnitLauncher?.GetComponent<RectTransform>(), AdsUnitOfferRow.Height),
            (m_Status.rectTransform, KitPopup.LinesHeight(m_Status)));
    }

    private bool canRenew => state == DetailState.Hired && m_StaffClass is { canRenewTerminate: true };

    // hired (or bought) for a contract that cannot be extended or terminated
    private bool leaveOnly => state is not (DetailState.Hiring or DetailState.HiringWithAdUnit) && !canRenew;

    private void OnPrimary() => Send(canRenew ? "#extendContract" : "#speedup");

    private void OnSecondary() => Send(canRenew ? "#terminateContract" : "#up");

    private void Send(string hash) => Router.DispatchTo(new Request(StaffDetailScreens.DetailsRoute + hash), false);
}
