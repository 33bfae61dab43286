/*
 * Sets up the popups reached from a staff member's details, where each step from one popup to the
 * next is a route string stored on a flow rather than a direct call. Build makes every flow on its
 * own object under the staff flow and every view under the popups object, and Inject then ties
 * each pair by path. Extending and terminating a contract share the shape made by Confirm: a
 * failed accept leads to the matching refusal popup, and a denial leads back to the details. The
 * contract-end alert is handed over through a field of the staff flow, while the other flows are
 * returned.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>Puts the staff detail popup together: its contract confirmations and refusals, and the contract-end alert.</summary>
public static class StaffDetailScreens
{
    public const string DetailsRoute = "/home/staff/details";
    /// <summary>
    /// Build passes this route to the alert's view only. The alert flow keeps its own copy as the
    /// defaults of m_MainRoute and m_DispatchRouteForNextWith, so a change here must be made there
    /// too, or the view's "#next" request would go to a route that the flow does not match.
    /// </summary>
    public const string EndedRoute = "/home/staff/ended";
    public const string ExtendConfirmRoute = "/home/staff/popup/extend";
    public const string CannotExtendRoute = "/home/staff/popup/cannotextend";
    public const string TerminateConfirmRoute = "/home/staff/popup/terminate";
    public const string CannotTerminateRoute = "/home/staff/popup/cannotterminate";

    /// <summary>Builds the popups under the staff screen's flow and returns its new sub-flows.</summary>
    public static AppFlow[] Build(StaffAppFlow staff, GameObject popups)
    {
        StaffDetailPopupAppFlow details = new GameObject("StaffDetails", staff.gameObject).AddComponent<StaffDetailPopupAppFlow>();
        details.m_DispatchRouteForExtendContract = ExtendConfirmRoute;
        details.m_DispatchRouteForTerminateContract = TerminateConfirmRoute;
        // Speeding up has no popups of its own here: it borrows the confirmation and the refusal
        // of the staff screen, and returns to the details on success.
        details.m_DispatchRouteForSpeedUpAction = StaffScreens.FinishConfirmRoute;
        details.m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction = DetailsRoute;
        details.m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction = StaffScreens.CannotFinishRoute;
        details.m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction = "instance";
        Inject(details, popups, StaffDetailPopupAppFlowView.Build(popups, "StaffDetails"));

        var extend = Confirm<ExtendStaffContractConfirmPopupAppFlow, DataModelView.CanExtendStaffContractResult, StaffExtendConfirmText, CheckCanExtendStaffContractView>(staff, popups, "ExtendContract",
            ExtendConfirmRoute, CannotExtendRoute, "ID_STAFF_CONFIRM_EXTEND_TITLE");
        // the extended contract shows in the member's details
        extend.m_DispatchRouteForSuccessOfAcceptAction = DetailsRoute;
        CannotExtendStaffContractPopupAppFlow cannotExtend = new GameObject("CannotExtendContract", staff.gameObject).AddComponent<CannotExtendStaffContractPopupAppFlow>();
        // This is the route given to Confirm as its failure route, which is how a refused
        // extension lands on this popup.
        cannotExtend.m_MainRoute = CannotExtendRoute;
        // the refusals close onto the member's details, where the player asked
        cannotExtend.m_DispatchRouteForBack = ProgressionPopup.BackToOpener;
        Inject(cannotExtend, popups, CannotExtendStaffContractPopupAppFlowView.Build(popups, "CannotExtendContract", CannotExtendRoute));

        var terminate = Confirm<TerminateStaffContractConfirmPopupAppFlow, DataModelView.CanTerminateStaffContractResult, StaffTerminateConfirmText, CheckCanTerminateStaffContractView>(staff, popups,
            "TerminateContract", TerminateConfirmRoute, CannotTerminateRoute, "ID_STAFF_CONFIRM_TERMINATE_TITLE", ButtonStyle.Destructive);
        // the member has left: back to the staff screen rather than to his details
        terminate.m_DispatchRouteForSuccessOfAcceptAction = StaffScreens.StaffRoute;
        CannotTerminateStaffContractPopupAppFlow cannotTerminate = new GameObject("CannotTerminateContract", staff.gameObject).AddComponent<CannotTerminateStaffContractPopupAppFlow>();
        cannotTerminate.m_MainRoute = CannotTerminateRoute;
        cannotTerminate.m_DispatchRouteForBack = ProgressionPopup.BackToOpener;
        Inject(cannotTerminate, popups, CannotTerminateStaffContractPopupAppFlowView.Build(popups, "CannotTerminateContract", CannotTerminateRoute));

        StaffEndedContractAlertAppFlow alert = new GameObject("ContractEnded", staff.gameObject).AddComponent<StaffEndedContractAlertAppFlow>();
        Inject(alert, popups, StaffEndedContractAlertAppFlowView.Build(popups, "ContractEnded", EndedRoute));
        // The alert stays out of the returned array because it is no step below the staff screen:
        // it also answers that screen's own route, ahead of showing it.
        staff.m_StaffEndedContractAlertAppFlow = alert;
        return [details, extend, cannotExtend, terminate, cannotTerminate];
    }

    /// <summary>
    /// Builds what the two contract confirmations have in common. The route for a successful accept
    /// is not set here, since the two actions part there, so each caller sets it on the returned
    /// flow.
    /// </summary>
    private static TFlow Confirm<TFlow, TCan, TText, TCheck>(StaffAppFlow staff, GameObject popups, string name, string route, string failureRoute, string titleId,
        ButtonStyle confirmStyle = ButtonStyle.Primary)
        where TFlow : InstanceConfirmPopupAppFlowBase<TCan, DataModel.StaffInstance, StaffInstanceConfirmPopupAppFlowBaseView>, new()
        where TText : Component, new()
        where TCheck : CheckStaffContractActionView, new()
    {
        TFlow flow = new GameObject(name, staff.gameObject).AddComponent<TFlow>();
        flow.m_MainRoute = route;
        flow.m_PostKeyInstanceMainRequest = StaffRibbonView.StaffInstanceKey;
        flow.m_DispatchRouteForFailureOfAcceptAction = failureRoute;
        // a change of mind goes back to the member's details
        flow.m_DispatchRouteOfDenyAction = DetailsRoute;
        StaffInstanceConfirmPopupAppFlowBaseView view = StaffInstanceConfirmPopupAppFlowBaseView.Build<TText>(popups, name, route, titleId, confirmStyle);
        // the question turns to the danger colour while the player lacks the coins it asks
        RectTransform body = view.m_StaffInstanceViews[0]!;
        view.m_CurrentPlayerProfileViews.Add(body);
        // The check and the colour both sit on the question's own object. m_EnoughMoney points at
        // that same body, so the outcome for the coins reaches the TextColorBoolView added below,
        // which picks between its two colours.
        TCheck check = body.gameObject.AddComponent<TCheck>();
        check.m_EnoughMoney = [body];
        TextColorBoolView colour = body.gameObject.AddComponent<TextColorBoolView>();
        colour.m_TrueColor = Theme.Text;
        colour.m_FalseColor = Theme.Danger;
        Inject(flow, popups, view);
        return flow;
    }

    /// <summary>
    /// Gives the flow its view by path instead of by reference. The path has just two names, so the
    /// view must be a direct child of popups, and neither object may be renamed afterwards. With a
    /// popups object called "Popups", the extension's path is "Popups/ExtendContract".
    /// </summary>
    private static void Inject<TView>(SimplePrefabAppFlow<bool, TView> flow, GameObject popups, TView view) where TView : Component, ISimplePrefabAppFlowView
    {
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/" + view.gameObject.name;
    }
}
