using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using StaffClassView = DataModelView.StaffClass;

namespace Tennis;

/// <summary>
/// One staff member on his category's row: level, and the weeks left of a contract (in the warning colour
/// near its end) or the time left of a negotiation with the button that completes it for gems. Redraws every second.
/// </summary>
public sealed class StaffRibbonView : ValueViewBase<StaffInstance?>
{
    public const string StaffInstanceKey = "staffInstance";

    private Text? m_Title;
    private Text? m_Detail;
    private KitButton? m_Finish;

    /// <summary>Set, the Finish button asks the staff screen for this action at once instead of the confirmation (the tutorial's "#speedUpStaff").</summary>
    public string m_FinishHashOverride = "";

    public GameObject? finishButton => m_Finish?.gameObject;

    public static StaffRibbonView Build(GameObject parent, string name)
    {
        RectTransform ribbon = UIBuilder.Rect(parent, name).Preferred(width: 4f * Theme.RowSmall, flexibleWidth: 1f);
        UIBuilder.Panel(ribbon.gameObject, "Fill", Theme.PanelRaised);
        StaffRibbonView view = ribbon.gameObject.AddComponent<StaffRibbonView>();
        view.m_RefreshEnabled = true;
        ribbon.gameObject.AddComponent<Button>().onClick.AddListener(view.OnDetails);
        view.m_Title = Kit.Label(ribbon.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Title");
        view.m_Title.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.RowSmall);
        view.m_Detail = Kit.Label(ribbon.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Detail");
        view.m_Detail.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.RowSmall / 2f, Theme.RowSmall / 2f);
        RectTransform finish = UIBuilder.Rect(ribbon.gameObject, "Finish").BottomBar(Theme.RowSmall * 0.5f, Theme.Grid);
        finish.Inset(Theme.Grid);
        view.m_Finish = Kit.SecondaryButton(finish.gameObject, "", view.OnFinish);
        return view;
    }

    protected override void DoPerformUpdate()
    {
        if (m_Title is null || m_Detail is null || m_Finish is null || value is null)
            return;
        StaffClassView? staffClass = StaffClassView.GetById(value.staffClassId);
        m_Title.text = ShellText.Get("ID_STAFF_RIBBON_LEVEL", staffClass?.level ?? 0);
        bool negotiating = value.status == StaffInstance.Status.HiringInProcess;
        m_Finish.gameObject.SetActive(negotiating);
        DataModelView.StaffInstance? owned = Game.gameState?.players.firstPlayer?.inventory.GetStaffInstance(value.staffInstanceId);
        if (negotiating)
        {
            int seconds = Math.Max(0, owned?.GetNegoDurationRemaining() ?? 0);
            m_Detail.text = ShellText.Get("ID_STAFF_NEGOTIATING", seconds / 60, seconds % 60);
            m_Detail.color = Theme.Info;
            m_Finish.label!.text = ShellText.Get("ID_TRAINING_FINISH", owned?.CalculateSpeedUpHiringCost() ?? 0);
            return;
        }
        bool ending = staffClass is not null && value.simulatedWeekLeft <= staffClass.contractEndingWarningBeforeWeek;
        m_Detail.text = ShellText.Get("ID_STAFF_WEEKS_LEFT", value.simulatedWeekLeft);
        m_Detail.color = ending ? Theme.Warning : Theme.TextSecondary;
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
