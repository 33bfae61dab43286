using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The staff popups' review requests. A generated career hires nobody, so "#review" on a staff popup's route first
/// gives the player a level-1 tennis coach: "/home/staff/details#review", "/home/staff/popup/extend#review" and
/// "/home/staff/popup/terminate#review" open those popups on a coach hired and two weeks from the end of his
/// contract; "/home/staff/ended#review" opens the staff screen on a coach whose contract has just ended;
/// "/home/staff/details#review(video)" opens the details of a coach in negotiation, with the video that shortens it;
/// "/home/staff/details#review(shop)" those of the coach sold in the shop, hired on a contract that cannot change.
/// </summary>
public static class ReviewStaff
{
    public const string ReviewHash = "#review";
    public const string VideoHash = "#review(video)";
    public const string ShopHash = "#review(shop)";
    /// <summary>The catalogue's coach sold in the shop: his contract is neither extended nor terminated.</summary>
    public const string BoughtCoachId = "ID_STAFF_SPECIAL_COACH";
    private const string CoachId = "review-coach";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not a staff review.</summary>
    public static Request? RequestFor(Request request)
    {
        bool video = request.hash == VideoHash, shop = request.hash == ShopHash;
        if ((request.hash != ReviewHash && !video && !shop) || !request.baseURL.StartsWith(StaffScreens.StaffRoute + "/", StringComparison.Ordinal))
            return null;
        bool ended = request.baseURL == StaffDetailScreens.EndedRoute;
        StaffInstance.Status status = ended ? StaffInstance.Status.OffDuty : video ? StaffInstance.Status.HiringInProcess : StaffInstance.Status.Hired;
        if (HireCoach(status) is not { } coach)
            return new Request(request.baseURL);
        if (ended)
            return new Request(StaffScreens.StaffRoute);
        if (shop)
            coach.staffClassId = BoughtCoachId;
        Router.DispatchTo(new Request(StaffScreens.StaffRoute), true);
        return new Request(request.baseURL).SetPost(StaffRibbonView.StaffInstanceKey, coach);
    }

    /// <summary>Gives the player a level-1 tennis coach (the first in negotiation long enough for a video) of that status.</summary>
    public static StaffInstance? HireCoach(StaffInstance.Status status)
    {
        if (Game.gameState?.players.firstPlayer is not { } player || player._source is not { } record
            || AddStaff(record, StaffCategory.TENNIS_COACH, status, CoachId) is not { } coach)
            return null;
        player.inventory.InitializeStaff();
        return coach;
    }

    /// <summary>
    /// Adds to the player's saved staff a level-1 member of <paramref name="category"/> (the first in negotiation long
    /// enough for a video) of that status: hired two weeks from the end of his contract, or his contract just ended.
    /// </summary>
    public static StaffInstance? AddStaff(DataModel.PlayerProfile record, StaffCategory category, StaffInstance.Status status, string id)
    {
        // a negotiation long enough for the staff unit's minimum time left
        var classes = new List<DataModelView.StaffClass>();
        for (int level = 1; level < 10 && classes.Count == 0; level++)
        {
            DataModelView.StaffClass.GetByTypeAndLevel(category, level, classes);
            if (status == StaffInstance.Status.HiringInProcess)
                classes.RemoveAll(c => c.hiringDuration < 1800);
        }
        if (classes.FirstOrDefault()?._source is not { } staffClass)
            return null;
        var member = new StaffInstance
        {
            staffInstanceId = id, staffClassId = staffClass.staffClassId, category = staffClass.category,
            status = status,
            simulatedWeekLeft = status == StaffInstance.Status.OffDuty ? 0 : Math.Min(2, staffClass.contractEndingWarningBeforeWeek),
            hiringStartTimestamp = Timestamp.Now,
        };
        record.inventory.inventoryStaff.Add(member);
        return member;
    }
}
