/*
 * Runs the hiring popup from the requests routed to it. Match, PrepareDispatch and Dispatch each
 * classify the request anew through ParseRequest and keep nothing parsed between them, so parsing
 * must not change any state that they rely on. Dispatch then fills the view with the offered
 * classes, hires the posted one, goes back up or hands the request to a subflow. A hire is decided
 * by the player's inventory: a refusal opens another route, and only a hire without refusal
 * reasons is saved and closes the popup.
 */
using System.Text.RegularExpressions;
using _Router;
using DataModel;
using QuenaroEngine;
using ConfiguredStaffClass = DataModelView.StaffClass;

namespace Tennis;

/// <summary>
/// The hiring popup of one staff category and level: the members that may be hired, one a page; "#hire" hires
/// the one posted, "#levelFilter(n)" switches the level, "#up" goes back to the staff screen.
/// </summary>
public sealed class StaffAddPopupAppFlow : SimplePrefabAppFlow<bool, StaffAddPopupAppFlowView>
{
    /// <summary>
    /// staffToHire is filled only for ActionHire and forwardTo only for ForwardToSubflow, so check
    /// the type before using either. For None and ForwardToSubflow the category and level keep
    /// their 0 defaults and mean nothing.
    /// </summary>
    public readonly record struct RequestMatch(RequestMatch.Type type, StaffCategory staffCategory = 0, int levelFilter = 0,
        DataModel.StaffClass? staffToHire = null, AppFlow? forwardTo = null)
    {
        public enum Type
        {
            None = 0,
            Main = 1,
            ActionHire = 2,
            ActionUp = 3,
            ForwardToSubflow = 4,
        }
    }

    public const string StaffClassKey = "staffClass";

    public int m_DefaultLevelFilter = 1;
    /// <summary>
    /// Only digits match between the brackets, so "#levelFilter(3)" gives 3 while
    /// "#levelFilter(-1)" does not match and leaves the level as the route or the default set it.
    /// </summary>
    public string m_HashForLevelFilterAction = @"#levelFilter\((?<levelFilter>\d+)\)$";
    public string m_HashForUpAction = "#up";
    public string m_DispatchRouteForUpAction = "/staff";
    public string m_HashForHireAction = "#hire";
    public string m_PostKeyStaffClassForHireAction = "staffClass";
    public string m_DispatchRouteForHireSuccess = "/staff";
    public string m_PostKeyStaffClassForHireSuccess = "staffClass";
    public string m_DispatchRouteForHireFailure = "/staff/cannothire";
    public string m_PostKeyStaffClassForHireFailure = "staffClass";
    public string m_PostKeyResultForHireFailure = "canHireResults";

    /// <summary>The tutorial's hiring step.</summary>
    public AppFlow? m_FTUEHireStaffAppFlow;

    /// <summary>
    /// Built on first use from m_HashForLevelFilterAction and then kept, so changing that pattern
    /// afterwards has no effect.
    /// </summary>
    private Regex? m_LevelFilterActionHashRegex;

    public StaffAddPopupAppFlow()
    {
        // The level part is optional; without it the levelFilter group is empty and ParseRequest
        // keeps the default level.
        m_MainRoute = @"^/home/staff/hire/(?<staffCategory>[A-Z_]+)(/(?<levelFilter>\d+))?$";
        m_IsMainRouteRegex = true;
    }

    public Regex levelFilterActionHashRegex => m_LevelFilterActionHashRegex ??= new Regex(m_HashForLevelFilterAction);

    public RequestMatch ParseRequest(Request request)
    {
        // Subflows are asked only when the URL is not the popup's own.
        if (!IsURLMatching(request.baseURL, out Match match))
            return GetSubflowForRequest(request) is { } subflow ? new RequestMatch(RequestMatch.Type.ForwardToSubflow, forwardTo: subflow) : new RequestMatch(RequestMatch.Type.None);
        // The category name is compared case-sensitively, and an unknown one makes the request
        // None without asking the subflows.
        if (!Enum.TryParse(match.Groups["staffCategory"].Value, false, out StaffCategory category) || !Enum.IsDefined(category))
            return new RequestMatch(RequestMatch.Type.None);
        // The level comes from the default, then the route, then the hash, each overriding the one
        // before: a route ending in "/2" with "#levelFilter(3)" gives 3, and with neither it is 1.
        // A number too large for an int fails TryParse and leaves the earlier value.
        int level = m_DefaultLevelFilter;
        if (int.TryParse(match.Groups["levelFilter"].Value, out int routeLevel))
            level = routeLevel;
        if (request.hash.Length > 0 && levelFilterActionHashRegex.Match(request.hash) is { Success: true } hashLevel
            && int.TryParse(hashLevel.Groups["levelFilter"].Value, out int chosen))
            level = chosen;
        // A "#hire" without a posted class falls through to Main and only shows the popup again.
        if (request.hash == m_HashForHireAction && request.GetPost<DataModel.StaffClass?>(m_PostKeyStaffClassForHireAction) is { } staffClass)
            return new RequestMatch(RequestMatch.Type.ActionHire, category, level, staffClass);
        if (request.hash == m_HashForUpAction)
            return new RequestMatch(RequestMatch.Type.ActionUp, category, level);
        return new RequestMatch(RequestMatch.Type.Main, category, level);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.type == RequestMatch.Type.ForwardToSubflow)
            parsed.forwardTo!.PrepareDispatch(request);
        else if (parsed.type == RequestMatch.Type.Main)
            EnsureInstanceIsLive(true);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        switch (parsed.type)
        {
            case RequestMatch.Type.Main:
                DismissSubflows();
                if (!EnsureInstanceIsLive(true))
                    return;
                m_Instance!.Show();
                // SetStaffItems goes back to the first page, so each Main request, a level change
                // included, restarts the paging.
                m_Instance.SetStaffItems(OfferedClasses(parsed.staffCategory, parsed.levelFilter), parsed.staffCategory, parsed.levelFilter);
                FTUEHost.Offer([m_FTUEHireStaffAppFlow], request);
                break;
            case RequestMatch.Type.ActionHire:
                Hire(parsed.staffToHire!);
                break;
            case RequestMatch.Type.ActionUp:
                ExitFlow(true);
                Router.DispatchTo(new Request(m_DispatchRouteForUpAction), true);
                break;
            case RequestMatch.Type.ForwardToSubflow:
                ForwardToSubflow(parsed.forwardTo, request);
                break;
        }
    }

    public override void Dismiss()
    {
        FTUEHost.DismissAll([m_FTUEHireStaffAppFlow]);
        base.Dismiss();
    }

    /// <summary>The classes of the category and level in configuration order, without those of the player's current staff.</summary>
    public static List<DataModel.StaffClass> OfferedClasses(StaffCategory category, int level)
    {
        var classes = new List<ConfiguredStaffClass>();
        ConfiguredStaffClass.GetByTypeAndLevel(category, level, classes);
        // OfType also drops the entries whose source is null.
        var records = classes.Select(c => c._source).OfType<DataModel.StaffClass>().ToList();
        RemoveCurrentPlayerStaffClasses(records);
        return records;
    }

    /// <summary>Removes the classes of which the player holds a member hired or in negotiation; off-duty ones stay offered.</summary>
    public static void RemoveCurrentPlayerStaffClasses(List<DataModel.StaffClass> staffClasses)
    {
        if (Game.currentGameState?.playerProfileDB?.player?.inventory is not { } inventory)
            return;
        // Walks backwards because RemoveAt shifts the later entries down: going forwards, removing
        // index 1 would move index 2 into its place and skip it.
        for (int i = staffClasses.Count - 1; i >= 0; i--)
        {
            if (inventory.GetStaffInstance(staffClasses[i].staffClassId) is { } member && (member.status & StaffRows.Displayed) != 0)
                staffClasses.RemoveAt(i);
        }
    }

    private void Hire(DataModel.StaffClass staffClass)
    {
        if (Game.gameState?.players.firstPlayer is not { } player)
            return;
        DataModelView.CanHireStaffResult result = player.inventory.HireStaff(ConfiguredStaffClass.GetById(staffClass.staffClassId));
        // On a refusal nothing is saved and the popup is not exited; the class and the result are
        // posted so that the target can tell the reasons.
        if (result.reasons != DataModelView.CanHireStaffResult.Reason.None)
        {
            Router.DispatchTo(new Request(m_DispatchRouteForHireFailure).SetPost(m_PostKeyStaffClassForHireFailure, staffClass)
                .SetPost(m_PostKeyResultForHireFailure, result), true);
            return;
        }
        // The hire is saved before the popup closes and the next route runs.
        Game.SaveGameState();
        ExitFlow(true);
        Router.DispatchTo(new Request(m_DispatchRouteForHireSuccess).SetPost(m_PostKeyStaffClassForHireSuccess, staffClass), true);
    }
}
