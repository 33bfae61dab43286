using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The equipment screen's review request: "/home/equipment#review" starts a Power training and opens talks with a
/// tennis coach, so the screen shows both in its queue and counts the slot taken; a fitness trainer two weeks from the
/// end of his contract and two chests waiting give its other counters a value.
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
        if (Game.gameState?.players.firstPlayer is { _source: { } record } hired
            && ReviewStaff.AddStaff(record, StaffCategory.FITNESS_TRAINER, StaffInstance.Status.Hired, "review-trainer") is not null)
            hired.inventory.InitializeStaff();
        if (PlayerHelpers.GetManagedPlayerProfile() is { } owner)
            ReviewChests.GiveChests(owner, 2);
        return new Request(EquipmentAppFlow.Route);
    }
}
