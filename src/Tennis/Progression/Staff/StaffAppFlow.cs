/*
 * Shows the staff screen and keeps it beneath the popups that its subflows open. Match,
 * PrepareDispatch and Dispatch each classify the request through ParseRequest: the screen's own
 * URLs give the main view or, by hash and post, an action, and other URLs go to a subflow that
 * accepts them. Dispatch lets the contract-end alert open or close before it acts on the result. A
 * details action is sent on to another route, while a speed-up goes through the player's inventory
 * and is saved only without refusal reasons.
 */
using _Router;
using DataModel;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using OwnedStaff = DataModelView.StaffInstance;

namespace Tennis;

/// <summary>The staff screen: a row per staff category; it completes a running negotiation for gems.</summary>
public sealed class StaffAppFlow : SimplePrefabAppFlow<bool, StaffAppFlowView>
{
    /// <summary>
    /// forwardSubFlow is set only for ForwardToSubflow. mStaffInstance can be null even for the two
    /// actions, when there is no player or the inventory does not find the posted member.
    /// </summary>
    public readonly record struct RequestMatch(RequestMatch.Type type, AppFlow? forwardSubFlow = null, OwnedStaff? mStaffInstance = null,
        PlayerView? mPlayerProfile = null)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ForwardToSubflow = 2,
            ActionStaffDetails = 3,
            ActionSpeedUpStaffHiring = 4,
        }
    }

    public string m_HashForStaffDetails = "#staffDetails";
    public string m_PostKeyStaffInstanceForStaffDetails = "staffInstance";
    public string m_DispatchRouteForStaffDetails = "/home/staff/details";
    public string m_PostKeyStaffInstanceForStaffDetailsDispatch = "staffInstance";
    public string m_HashForSpeedUpStaffHiringDetails = "#speedUpStaff";
    public string m_PostKeyStaffInstanceForSpeedUpStaffHiring = "staffInstance";
    public string m_DispatchRouteForSpeedUpStaffHiringSuccess = "";
    public string m_PostKeyStaffInstanceForSpeedUpStaffHiringSuccess = "staffInstance";
    public string m_DispatchRouteForSpeedUpStaffHiringFailure = "";
    public string m_PostKeyStaffInstanceForSpeedUpStaffHiringFailure = "staffInstance";
    public string m_PostKeyResultForSpeedUpStaffHiringFailure = "result";
    public StaffCategory[] m_StaffCategories = [];
    public StaffEndedContractAlertAppFlow? m_StaffEndedContractAlertAppFlow;
    /// <summary>The tutorial's steps on this screen, highest priority first: add a coach, finish his hiring, go to training.</summary>
    public AppFlow?[] m_TutorialFlows = [];

    public StaffAppFlow()
    {
        // "/home/staff", and "/home" that the hub sends with "#staff"; "/home/staff/ended" and "/home/staff/" are
        // the screen under the contract-end alert and after it
        m_MainRoute = "^/home(/staff(/|/ended)?)?$";
        // The pattern ends in $, so longer routes such as "/home/staff/details" are not taken as
        // the screen's own and reach the subflows.
        m_IsMainRouteRegex = true;
    }

    public RequestMatch ParseRequest(Request request)
    {
        PlayerView? player = Game.gameState?.players.firstPlayer;
        if (IsURLMatching(request.baseURL))
        {
            // The post carries a data record, and its id is used to look up the player's own
            // instance, which the action then works on. An action hash without its posted record
            // falls through to Main.
            if (request.hash == m_HashForStaffDetails && request.GetPost<StaffInstance?>(m_PostKeyStaffInstanceForStaffDetails) is { } shown)
                return new RequestMatch(RequestMatch.Type.ActionStaffDetails, null, player?.inventory.GetStaffInstance(shown.staffInstanceId), player);
            if (request.hash == m_HashForSpeedUpStaffHiringDetails && request.GetPost<StaffInstance?>(m_PostKeyStaffInstanceForSpeedUpStaffHiring) is { } posted)
                return new RequestMatch(RequestMatch.Type.ActionSpeedUpStaffHiring, null, player?.inventory.GetStaffInstance(posted.staffInstanceId), player);
            return new RequestMatch(RequestMatch.Type.Main, mPlayerProfile: player);
        }
        return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, subflow) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    /// <summary>
    /// Only the main view is prepared here. For a subflow the staff screen itself is not created
    /// yet; Dispatch does that when it is missing.
    /// </summary>
    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToSubflow)
            parsed.forwardSubFlow!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.Main && EnsureInstanceIsLive(true))
            m_Instance!.SetCategories(m_StaffCategories);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        // The alert is handled apart from the switch, whatever the parsed type. A request it
        // matches can therefore open the alert and show the screen in the same dispatch, and any
        // other request dismisses it.
        if (m_StaffEndedContractAlertAppFlow is { } alert)
        {
            if (alert.Match(request))
                alert.Dispatch(request);
            else
                alert.Dismiss();
        }
        switch (parsed.type)
        {
            case RequestMatch.Type.Main:
                PerformMain();
                DismissSubflows();
                FTUEHost.Offer(m_TutorialFlows, request);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                // The tutorial's steps are withdrawn while a subflow takes the request; the next
                // Main request offers them again.
                FTUEHost.DismissAll(m_TutorialFlows);
                // a popup opened by its own route stands over the staff screen, as one opened from it does
                if (!m_Instance || !m_Instance!.gameObject.activeInHierarchy)
                    PerformMain();
                ForwardToSubflow(parsed.forwardSubFlow, request);
                break;
            case RequestMatch.Type.ActionStaffDetails:
                // The posted record is null when the member was not found in the player's
                // inventory.
                Router.DispatchTo(new Request(m_DispatchRouteForStaffDetails).SetPost(m_PostKeyStaffInstanceForStaffDetailsDispatch, parsed.mStaffInstance?._source), true);
                break;
            case RequestMatch.Type.ActionSpeedUpStaffHiring:
                SpeedUp(parsed);
                break;
        }
    }

    public override void Dismiss()
    {
        FTUEHost.DismissAll(m_TutorialFlows);
        base.Dismiss();
        // Dispatch opens the alert directly and not through ForwardToSubflow, so it is dismissed
        // by its own call here too.
        m_StaffEndedContractAlertAppFlow?.Dismiss();
    }

    /// <summary>
    /// Serves both a Main request and a subflow that needs the screen beneath it; without a live
    /// instance it does nothing.
    /// </summary>
    public void PerformMain()
    {
        if (!EnsureInstanceIsLive(true))
            return;
        m_Instance!.Show();
        m_Instance.SetCategories(m_StaffCategories);
    }

    private void SpeedUp(RequestMatch parsed)
    {
        // Without a player no inventory call is made, and Invalid takes the place of the result in
        // the check below.
        DataModelView.CanSpeedUpHireStaffResult result = parsed.mPlayerProfile?.inventory.SpeedUpHireStaff(parsed.mStaffInstance)
            ?? DataModelView.CanSpeedUpHireStaffResult.Invalid;
        if (result.reasons != DataModelView.CanSpeedUpHireStaffResult.Reason.None)
        {
            // The failure route is optional: with none set, a refusal ends here without any notice
            // from this method.
            if (m_DispatchRouteForSpeedUpStaffHiringFailure.Length > 0)
            {
                Router.ForwardTo(new Request(m_DispatchRouteForSpeedUpStaffHiringFailure)
                    .SetPost(m_PostKeyStaffInstanceForSpeedUpStaffHiringFailure, parsed.mStaffInstance?._source)
                    .SetPost(m_PostKeyResultForSpeedUpStaffHiringFailure, result));
            }
            return;
        }
        // The shortened hiring is saved first, whether or not a success route is set to follow it.
        Game.SaveGameState();
        if (m_DispatchRouteForSpeedUpStaffHiringSuccess.Length > 0)
            Router.ForwardTo(new Request(m_DispatchRouteForSpeedUpStaffHiringSuccess).SetPost(m_PostKeyStaffInstanceForSpeedUpStaffHiringSuccess, parsed.mStaffInstance?._source));
    }
}
