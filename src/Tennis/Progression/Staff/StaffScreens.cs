/*
 * Assembles the staff screen as a tree of flows: one main flow under the shell, its view under the
 * sections, and sub-flows for finishing a negotiation, for hiring and for their refusals, with
 * views under the popups. The flows hold no references to one another's outcomes; a result is a
 * route string, and the flow whose main route matches it takes over. Each flow built here finds
 * its view by a path made of the parent's name and the view's name.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>Puts the staff screen together.</summary>
public static class StaffScreens
{
    public const string StaffRoute = "/home/staff";
    public const string FinishConfirmRoute = "/home/staff/popup/finish";
    public const string CannotFinishRoute = "/home/staff/popup/cannotfinish";
    /// <summary>
    /// The {0} must be filled in before the route is dispatched.
    /// </summary>
    public const string HireRoute = "/home/staff/hire/{0}";
    public const string CannotHireRoute = "/home/staff/popup/cannothire";

    /// <summary>The rows, in the order the screen shows them.</summary>
    public static readonly StaffCategory[] Categories =
        [StaffCategory.TENNIS_COACH, StaffCategory.FITNESS_TRAINER, StaffCategory.MASSEUR, StaffCategory.PSYCHOLOGIST, StaffCategory.DOCTOR];

    public static StaffAppFlow Build(GameObject shell, GameObject sections, GameObject popups)
    {
        StaffAppFlow flow = new GameObject("Staff", shell).AddComponent<StaffAppFlow>();
        flow.m_StaffCategories = Categories;
        // both outcomes come back to the screen, which shows the new state
        flow.m_DispatchRouteForSpeedUpStaffHiringSuccess = StaffRoute;
        flow.m_DispatchRouteForSpeedUpStaffHiringFailure = StaffRoute;
        StaffAppFlowView view = StaffAppFlowView.Build(sections, "Staff");
        flow.m_UseInjection = true;
        // The name is read back from the built view, so the path follows whatever name the view
        // really has. Renaming either object afterwards would leave the path pointing at nothing.
        flow.m_PathToView = sections.name + "/" + view.gameObject.name;

        SpeedUpStaffContractConfirmPopupAppFlow finish = new GameObject("FinishNegotiation", flow.gameObject).AddComponent<SpeedUpStaffContractConfirmPopupAppFlow>();
        finish.m_MainRoute = FinishConfirmRoute;
        // The key is the ribbon's own constant, so the row that posts the staff member and the
        // popup that reads it cannot drift apart.
        finish.m_PostKeyInstanceMainRequest = StaffRibbonView.StaffInstanceKey;
        finish.m_DispatchRouteForSuccessOfAcceptAction = StaffRoute;
        // A failed accept leads to the next flow, which has this as its main route, while a
        // successful one returns to the staff screen.
        finish.m_DispatchRouteForFailureOfAcceptAction = CannotFinishRoute;
        finish.m_DispatchRouteOfDenyAction = ProgressionPopup.BackToOpener;
        finish.m_UseInjection = true;
        // Building the view is part of this assignment, so the popup object exists only because
        // the path is asked for. The view gets the same route as the flow's main route; change
        // both together.
        finish.m_PathToView = popups.name + "/" + StaffInstanceConfirmPopupAppFlowBaseView.Build(popups, "FinishNegotiation", FinishConfirmRoute).gameObject.name;

        CannotSpeedUpStaffHiringAppFlow cannotFinish = new GameObject("CannotFinishNegotiation", flow.gameObject).AddComponent<CannotSpeedUpStaffHiringAppFlow>();
        cannotFinish.m_MainRoute = CannotFinishRoute;
        // its OK closes it onto what it was opened over: the staff screen, or the member's details
        cannotFinish.m_DispatchRouteForBack = ProgressionPopup.BackToOpener;
        cannotFinish.m_UseInjection = true;
        cannotFinish.m_PathToView = popups.name + "/" + CannotSpeedUpStaffHiringAppFlowView.Build(popups, "CannotFinishNegotiation", CannotFinishRoute).gameObject.name;

        StaffAddPopupAppFlow hire = new GameObject("Hire", flow.gameObject).AddComponent<StaffAddPopupAppFlow>();
        hire.m_DispatchRouteForUpAction = StaffRoute;
        hire.m_DispatchRouteForHireSuccess = StaffRoute;
        // Only a failure leaves for another popup, the one built below; going up and a successful
        // hire both end on the staff screen.
        hire.m_DispatchRouteForHireFailure = CannotHireRoute;
        hire.m_UseInjection = true;
        hire.m_PathToView = popups.name + "/" + StaffAddPopupAppFlowView.Build(popups, "Hire").gameObject.name;

        // refused hires are explained by the check the popup shows; this says so and offers the bank
        GenericPopupAppFlow cannotHire = new GameObject("CannotHire", flow.gameObject).AddComponent<GenericPopupAppFlow>();
        cannotHire.m_MainRoute = CannotHireRoute;
        cannotHire.m_DispatchRouteForNext = TrainingScreens.BackRoute;
        cannotHire.m_UseInjection = true;
        cannotHire.m_PathToView = popups.name + "/" + ProgressionPopup.CoinsLacking(popups, "CannotHire", "ID_STAFF_CANNOT_HIRE_TITLE", "ID_STAFF_CANNOT_HIRE_BODY",
            CannotHireRoute, AppAnalytics.ScreenName.None).gameObject.name;

        // The detail flows are built against the finished main flow and appended after the four
        // made here.
        flow.m_Subflows = [finish, cannotFinish, hire, cannotHire, .. StaffDetailScreens.Build(flow, popups)];
        return flow;
    }
}
