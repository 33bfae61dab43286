using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using ConfiguredStaffClass = DataModelView.StaffClass;

namespace Tennis;

/// <summary>
/// One staff member on his category's row: his portrait and flag, his name, level, and the weeks left of a contract (in the warning colour
/// near its end) or the time left of a negotiation with the button that completes it for gems, and a video mark
/// while a video may shorten it now (the member's details play it). Redraws every second.
/// </summary>
public sealed class StaffRibbonView : ValueViewBase<StaffInstance?>
{
    /// <summary>What the ribbon shows for its member.</summary>
    public enum RibbonState
    {
        StaffUnavailable,
        StaffHiringInProcess,
        StaffHiringInProcessWithAdUnit,
        StaffHired,
        StaffContractEndingWarning,
    }

    public RibbonState state { get; private set; }

    private GameObject? m_VideoMark;

    public const string StaffInstanceKey = "staffInstance";

    private StaffPortrait? m_Portrait;
    private Text? m_Title;
    private Text? m_Detail;
    private KitButton? m_Finish;
    private (StaffInstance member, ConfiguredStaffClass? staffClass, RibbonState state, int weeksLeft, _UIUX.CountdownShown? left, int finishCost)? m_Told;

    /// <summary>Set, the Finish button asks the staff screen for this action at once instead of the confirmation (the tutorial's "#speedUpStaff").</summary>
    public string m_FinishHashOverride = "";

    public GameObject? finishButton => m_Finish?.gameObject;

    // the two text lines fill more than the upper half of a negotiating ribbon, so its middle still opens the details
    private const float TextLine = (Theme.MinTouch + Theme.Gutter) / 2f;

    // the portrait spans both text lines, at the ribbon's left; the texts start right of it
    private const float PortraitSize = TextLine * 2f - Theme.Grid;
    private const float TextLeft = PortraitSize + Theme.Grid * 2f;

    /// <summary>A ribbon's height while it negotiates: its title and detail over a Finish button of full touch size.</summary>
    public const float NegotiatingHeight = Theme.Grid * 3f + TextLine * 2f + Theme.MinTouch;

    /// <summary>Whether the ribbon shows a negotiation, with its Finish button.</summary>
    public bool negotiating => value?.status == StaffInstance.Status.HiringInProcess;

    public static StaffRibbonView Build(GameObject parent, string name)
    {
        RectTransform ribbon = UIBuilder.Rect(parent, name).Preferred(width: 4f * Theme.RowSmall, flexibleWidth: 1f);
        UIBuilder.Panel(ribbon.gameObject, "Fill", Theme.PanelRaised);
        StaffRibbonView view = ribbon.gameObject.AddComponent<StaffRibbonView>();
        view.refreshEnabled = true;
        Kit.Tappable<Button>(ribbon.gameObject).onClick.AddListener(view.OnDetails);
        view.m_Portrait = StaffPortrait.Build(ribbon.gameObject, PortraitSize, Theme.Grid);
        view.m_Title = Kit.Label(ribbon.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Title");
        view.m_Title.supportRichText = true;
        view.m_Title.rectTransform.TopBar(TextLine, Theme.Grid);
        view.m_Title.rectTransform.offsetMin = new Vector2(TextLeft, view.m_Title.rectTransform.offsetMin.Y);
        view.m_Title.rectTransform.offsetMax = new Vector2(-Theme.Gutter, view.m_Title.rectTransform.offsetMax.Y);
        view.m_Detail = Kit.Label(ribbon.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Detail");
        view.m_Detail.rectTransform.Stretch(TextLeft, Theme.Gutter, Theme.Grid + TextLine, Theme.Grid);
        RectTransform finish = UIBuilder.Rect(ribbon.gameObject, "Finish").BottomBar(Theme.MinTouch, Theme.Grid);
        finish.Inset(Theme.Grid);
        view.m_Finish = Kit.SecondaryButton(finish.gameObject, "", view.OnFinish);
        view.m_Finish.label!.horizontalOverflow = HorizontalWrapMode.Overflow;
        RectTransform mark = UIBuilder.Rect(ribbon.gameObject, "Video")
            .Place(Vector2.One, new Vector2(Theme.RowSmall * 0.4f, Theme.RowSmall * 0.4f), new Vector2(-Theme.Grid, -Theme.Grid), Vector2.One);
        Kit.Icon(mark.gameObject, "video", Theme.Accent);
        view.m_VideoMark = mark.gameObject;
        mark.gameObject.SetActive(false);
        return view;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Told = null;
    }

    protected override void DoPerformUpdate()
    {
        ConfiguredStaffClass? staffClass = value is null ? null : ConfiguredStaffClass.GetById(value.staffClassId);
        state = StateOf(value, staffClass);
        m_VideoMark?.SetActive(state == RibbonState.StaffHiringInProcessWithAdUnit);
        if (m_Title is null || m_Detail is null || m_Finish is null || value is null)
            return;
        DataModelView.StaffInstance? owned = Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(value.staffInstanceId);
        _UIUX.CountdownShown? left = negotiating ? Numbers.CountdownShown(TimeSpan.FromSeconds(Math.Max(0, owned?.GetNegoDurationRemaining() ?? 0))) : null;
        int finishCost = negotiating ? owned?.CalculateSpeedUpHiringCost() ?? 0 : 0;
        // the redraw every second redoes the portrait and the texts only when what they tell has moved
        var told = (value, staffClass, state, value.simulatedWeekLeft, left, finishCost);
        if (told == m_Told)
            return;
        m_Told = told;
        m_Portrait?.gameObject.SetActive(staffClass?._source is not null);
        if (staffClass?._source is { } source)
            m_Portrait?.Show(source);
        m_Title.text = TitleText(staffClass);
        m_Finish.gameObject.SetActive(negotiating);
        // the detail takes the line above the Finish button, or the rest of the ribbon without it
        m_Detail.rectTransform.offsetMin = new Vector2(TextLeft, negotiating ? Theme.MinTouch + Theme.Grid * 2f : Theme.Grid);
        if (left is { } shown)
        {
            m_Detail.text = ShellText.Get("ID_STAFF_NEGOTIATING", Numbers.Countdown(shown));
            m_Detail.color = Theme.Info;
            m_Finish.label!.text = ShellText.Get("ID_TRAINING_FINISH", finishCost);
            return;
        }
        bool ending = state == RibbonState.StaffContractEndingWarning;
        m_Detail.text = StaffIapClassView.ContractLeft(staffClass?._source?.isFromInAppPurchase == true, value.simulatedWeekLeft);
        m_Detail.color = ending ? Theme.Warning : Theme.TextSecondary;
    }

    /// <summary>The member's name in bold then his level in smaller grey letters; the level alone when his class is unknown.</summary>
    public static string TitleText(ConfiguredStaffClass? staffClass)
    {
        string level = ShellText.Get("ID_STAFF_RIBBON_LEVEL", staffClass?.level ?? 0);
        if (staffClass?._source is not { } source)
            return level;
        return "<b>" + UI.StaffNameView.GetFullName(source) + "</b>  <color=#" + Theme.RichHex(Theme.TextSecondary) + "><size=" + Theme.CaptionSize + ">"
            + level + "</size></color>";
    }

    /// <summary>The ribbon's state: a negotiation offers the video only when the next one may be shown now; a member bought for real money never warns.</summary>
    public static RibbonState StateOf(StaffInstance? record, ConfiguredStaffClass? staffClass)
    {
        if (record is null || staffClass is null)
            return RibbonState.StaffUnavailable;
        return record.status switch
        {
            StaffInstance.Status.HiringInProcess => StaffAdvertSpeedUp.IsOffered(record) && AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(StaffAdvertSpeedUp.Unit)
                ? RibbonState.StaffHiringInProcessWithAdUnit : RibbonState.StaffHiringInProcess,
            StaffInstance.Status.Hired => staffClass.contractEndingWarningBeforeWeek < record.simulatedWeekLeft || staffClass._source?.isFromInAppPurchase == true
                ? RibbonState.StaffHired : RibbonState.StaffContractEndingWarning,
            _ => RibbonState.StaffUnavailable,
        };
    }

    private void OnDetails()
    {
        if (value is not null)
            Router.DispatchTo(new Request(StaffScreens.StaffRoute + "#staffDetails").SetPost(StaffInstanceKey, value), true);
    }

    // completing costs gems: the confirmation comes first
    private void OnFinish()
    {
        if (value is null)
            return;
        if (m_FinishHashOverride.Length > 0)
            Router.DispatchTo(new Request(StaffScreens.StaffRoute + m_FinishHashOverride).SetPost(StaffInstanceKey, value), false);
        else
            Router.DispatchTo(new Request(StaffScreens.FinishConfirmRoute).SetPost(StaffInstanceKey, value), true);
    }
}
