using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The staff popups' review requests. A generated career hires nobody, so "#review" on a staff popup's route first
/// gives the player a level-1 tennis coach: "/home/staff/details#review", "/home/staff/popup/extend#review" and
/// "/home/staff/popup/terminate#review" open those popups on a coach hired and two weeks from the end of his
/// contract; "/home/staff/ended#review" opens the staff screen on a coach whose contract has just ended.
/// </summary>
public static class ReviewStaff
{
    public const string ReviewHash = "#review";
    private const string CoachId = "review-coach";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not a staff review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash != ReviewHash || !request.baseURL.StartsWith(StaffScreens.StaffRoute + "/", StringComparison.Ordinal))
            return null;
        bool ended = request.baseURL == StaffDetailScreens.EndedRoute;
        if (HireCoach(ended) is not { } coach)
            return new Request(request.baseURL);
        if (ended)
            return new Request(StaffScreens.StaffRoute);
        Router.DispatchTo(new Request(StaffScreens.StaffRoute), true);
        return new Request(request.baseURL).SetPost(StaffRibbonView.StaffInstanceKey, coach);
    }

    private static StaffInstance? HireCoach(bool ended)
    {
        var classes = new List<DataModelView.StaffClass>();
        DataModelView.StaffClass.GetByTypeAndLevel(StaffCategory.TENNIS_COACH, 1, classes);
        if (classes.FirstOrDefault()?._source is not { } staffClass || Game.gameState?.players.firstPlayer is not { } player || player._source is not { } record)
            return null;
        var coach = new StaffInstance
        {
            staffInstanceId = CoachId, staffClassId = staffClass.staffClassId, category = staffClass.category,
            status = ended ? StaffInstance.Status.OffDuty : StaffInstance.Status.Hired,
            simulatedWeekLeft = ended ? 0 : Math.Min(2, staffClass.contractEndingWarningBeforeWeek),
            hiringStartTimestamp = Timestamp.Now,
        };
        record.inventory.inventoryStaff.Add(coach);
        player.inventory.InitializeStaff();
        return coach;
    }
}
