using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The equipment screen's review request: "/home/equipment#review" starts a Power training and opens talks with a
/// tennis coach, so the screen shows both in its queue and counts the slot taken.
/// </summary>
public static class ReviewEquipment
{
    public const string ReviewHash = "#review";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not the equipment review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash != ReviewHash || request.baseURL != EquipmentAppFlow.Route)
            return null;
        if (Game.gameState?.players.firstPlayer is { } player
            && DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_POWER", 1) is { } power)
            player.inventory.StartTraining(power, disableCheck: true);
        ReviewStaff.HireCoach(StaffInstance.Status.HiringInProcess);
        return new Request(EquipmentAppFlow.Route);
    }
}
