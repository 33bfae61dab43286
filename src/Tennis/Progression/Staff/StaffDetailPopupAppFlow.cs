/*
 * Routes the requests of the staff detail popup. ParseRequest decides what a request means and
 * returns a RequestMatch; Match, PrepareDispatch and Dispatch each parse anew and act on its type.
 * Dispatch remembers the member it shows, so a later request that carries only a hash, as the
 * popup's buttons send, still finds him. Confirmations are reached by forwarding to another route
 * with the member posted, while the immediate speed-up runs here on the player's inventory.
 * Requests off the route, or without a player, a member or his class, are offered to the subflows.
 */
using _Router;
using DataModel;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using ConfiguredStaffClass = DataModelView.StaffClass;
using OwnedStaff = DataModelView.StaffInstance;

namespace Tennis;

/// <summary>
/// The detail popup of one hired or negotiating staff member over the staff screen. By hash it leads to the
/// extension, termination or completion confirmations, completes the negotiation at once, or goes back.
/// </summary>
public sealed class StaffDetailPopupAppFlow : SimplePrefabAppFlow<bool, StaffDetailPopupAppFlowView>
{
    /// <summary>
    /// The reading of one request. Which fields are filled depends on the type: forwardTo for
    /// ForwardToSubflow, dispatchRoute for DispatchRoute, mPlayerProfile for Main and SpeedUpStaff.
    /// An empty staffInstancePostKey means the member is not posted.
    /// </summary>
    public readonly record struct RequestMatch(RequestMatch.Type type, OwnedStaff? mStaffInstance = null, ConfiguredStaffClass? mStaffClass = null,
        AppFlow? forwardTo = null, string dispatchRoute = "", string staffInstancePostKey = "", PlayerView? mPlayerProfile = null)
    {
        public enum Type
        {
            None,
            Main,
            DispatchRoute,
            ForwardToSubflow,
            SpeedUpStaff,
        }
    }

    public string m_PostKeyStaffInstanceForMainRequest = "staffInstance";
    public string m_HashUpAction = "#up";
    public string m_DispatchRouteForUpAction = "/home/staff";
    public string m_HashForSpeedUpAction = "#speedup";
    public string m_DispatchRouteForSpeedUpAction = "/home/staff";
    public string m_PostKeyStaffInstanceForSpeedUpContract = "staffInstance";
    /// <summary>
    /// Unlike "#speedup", which is forwarded to another route, this hash completes the negotiation
    /// in this flow.
    /// </summary>
    public string m_HashSpeedUpImmediateAction = "#speedupImmediate";
    /// <summary>
    /// A format string in which {0} becomes the member's id: "/staff/{0}" for id "a7" gives
    /// "/staff/a7". Literal braces must be doubled. The same holds for the failure route.
    /// </summary>
    public string m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction = "";
    public string m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction = "Instance";
    public string m_PostKeyPlayerProfileForSuccessOfImmediateSpeedUpAcceptAction = "playerProfile";
    public string m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction = "";
    public string m_PostKeyResultForFailureOfImmediateSpeedUpAcceptAction = "result";
    public string m_HashForExtendContractAction = "#extendContract";
    public string m_DispatchRouteForExtendContract = "/home/staff";
    public string m_PostKeyStaffInstanceForExtendContract = "staffInstance";
    public string m_HashForTerminateContractAction = "#terminateContract";
    public string m_DispatchRouteForTerminateContract = "/home/staff";
    public string m_PostKeyStaffInstanceForTerminateContract = "staffInstance";

    /// <summary>
    /// Set by Dispatch when it shows a member, and read by ParseRequest when a request posts none.
    /// </summary>
    private StaffInstance? m_CurrentStaffInstance;

    public StaffDetailPopupAppFlow()
    {
        m_MainRoute = "/home/staff/details";
    }

    public StaffInstance? currentStaffInstance => m_CurrentStaffInstance;

    public RequestMatch ParseRequest(Request request)
    {
        bool onRoute = IsURLMatching(request.baseURL);
        // Tested before the player and the member are looked up, so the way back works even when
        // neither can be found.
        if (onRoute && request.hash == m_HashUpAction)
            return new RequestMatch(RequestMatch.Type.DispatchRoute, dispatchRoute: m_DispatchRouteForUpAction);
        PlayerView? player = Game.gameState?.players.firstPlayer;
        // The posted record comes first, then the member last shown. Either counts only with a
        // non-empty id; otherwise there is no record.
        StaffInstance? record = request.GetPost<StaffInstance?>(m_PostKeyStaffInstanceForMainRequest) is { staffInstanceId.Length: > 0 } posted
            ? posted
            : m_CurrentStaffInstance is { staffInstanceId.Length: > 0 } ? m_CurrentStaffInstance : null;
        ConfiguredStaffClass? staffClass = record is null ? null : ConfiguredStaffClass.GetById(record.staffClassId);
        // Subflows are asked only here. Once player, route, record and class are all present, the
        // hash and the status decide.
        if (player is null || !onRoute || record is null || staffClass is null)
            return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, forwardTo: subflow) : new RequestMatch(RequestMatch.Type.None);

        // Null when the inventory does not hold the id; the tests below do not depend on it.
        OwnedStaff? member = player.inventory.GetStaffInstance(record.staffInstanceId);
        // A hash that equals none of these, or no hash at all, falls through to the status test,
        // which reads the record's status and not the inventory's.
        if (request.hash == m_HashForExtendContractAction)
            return new RequestMatch(RequestMatch.Type.DispatchRoute, member, staffClass, dispatchRoute: m_DispatchRouteForExtendContract, staffInstancePostKey: m_PostKeyStaffInstanceForExtendContract);
        if (request.hash == m_HashSpeedUpImmediateAction)
            return new RequestMatch(RequestMatch.Type.SpeedUpStaff, member, staffClass, mPlayerProfile: player);
        if (request.hash == m_HashForSpeedUpAction)
            return new RequestMatch(RequestMatch.Type.DispatchRoute, member, staffClass, dispatchRoute: m_DispatchRouteForSpeedUpAction, staffInstancePostKey: m_PostKeyStaffInstanceForSpeedUpContract);
        if (request.hash == m_HashForTerminateContractAction)
            return new RequestMatch(RequestMatch.Type.DispatchRoute, member, staffClass, dispatchRoute: m_DispatchRouteForTerminateContract, staffInstancePostKey: m_PostKeyStaffInstanceForTerminateContract);
        // an ended contract or a withdrawn offer has nothing left to show
        return record.status is StaffInstance.Status.HiringInProcess or StaffInstance.Status.Hired
            ? new RequestMatch(RequestMatch.Type.Main, member, staffClass, mPlayerProfile: player)
            : new RequestMatch(RequestMatch.Type.None);
    }

    /// <summary>
    /// Claims the requests of its subflows too, since ForwardToSubflow is not None.
    /// </summary>
    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    /// <summary>
    /// Fills the popup ahead of time without showing it or remembering the member; a subflow's
    /// request is passed on for the subflow to prepare.
    /// </summary>
    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToSubflow)
            parsed.forwardTo!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.Main && EnsureInstanceIsLive(true))
            m_Instance!.SetData(parsed.mStaffInstance?._source, parsed.mStaffClass?._source, parsed.mPlayerProfile?._source);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.Main:
                if (EnsureInstanceIsLive(true))
                {
                    // Must be stored for the popup's buttons to work: they send "#extendContract"
                    // and the like without a post.
                    m_CurrentStaffInstance = parsed.mStaffInstance?._source;
                    m_Instance!.SetData(m_CurrentStaffInstance, parsed.mStaffClass?._source, parsed.mPlayerProfile?._source);
                    m_Instance.Show();
                }
                // Stands outside the test above, so open subflows close even when the popup's
                // instance could not be made live.
                DismissSubflows();
                break;
            case RequestMatch.Type.DispatchRoute:
                var next = new Request(parsed.dispatchRoute);
                // Going up has no key and posts nobody; the extension, speed-up and termination
                // routes receive the member's data record.
                if (parsed.staffInstancePostKey.Length > 0)
                    next.SetPost(parsed.staffInstancePostKey, parsed.mStaffInstance?._source);
                Router.ForwardTo(next);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                ForwardToSubflow(parsed.forwardTo, request);
                break;
            case RequestMatch.Type.SpeedUpStaff:
                SpeedUp(parsed);
                break;
        }
    }

    /// <summary>
    /// Tries the speed-up on the model, then reports the outcome by route; success and refusal
    /// differ in the route and in the posted result.
    /// </summary>
    private void SpeedUp(RequestMatch parsed)
    {
        // ParseRequest fills mPlayerProfile for this type, which the "!" relies on. The member can
        // be null and is passed on as he is.
        DataModelView.CanSpeedUpHireStaffResult result = parsed.mPlayerProfile!.inventory.SpeedUpHireStaff(parsed.mStaffInstance);
        bool refused = result.reasons != DataModelView.CanSpeedUpHireStaffResult.Reason.None;
        string route = refused ? m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction : m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction;
        // Both keys serve a refusal as well, despite their names. The member goes out as his data
        // record but the profile as the view object, and a receiver has to read each as that type.
        var next = new Request(string.Format(route, parsed.mStaffInstance?.staffInstanceId))
            .SetPost(m_PostKeyInstanceForSuccessOfImmediateSpeedUpAcceptAction, parsed.mStaffInstance?._source)
            .SetPost(m_PostKeyPlayerProfileForSuccessOfImmediateSpeedUpAcceptAction, parsed.mPlayerProfile);
        // Only a refusal has reasons to explain, so the result is left out on success.
        if (refused)
            next.SetPost(m_PostKeyResultForFailureOfImmediateSpeedUpAcceptAction, result);
        // an outcome route left empty leads nowhere
        if (route.Length > 0)
            Router.ForwardTo(next);
    }
}
