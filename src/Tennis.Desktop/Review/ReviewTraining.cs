using _Router;
using _Training;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The training popup's review request: "/home/training/details/{type}#video" trains the type up to its first level
/// that takes half an hour (the levels below are completed at once), starts that level and opens its details, where
/// a video may shorten it. "#needsstaff" trains it, completed at once, up to its first level that asks for staff
/// the player has not hired, and opens those details. "/home/training/popup/cannotstart#review" refuses Serve's level 4
/// for the coach it asks for. "/home/training/{category}#video({type})" trains the type as "#video" does and shows its
/// row, with its video button, in the list. "/home/training/popup/noenergy" leaves the player too tired for any
/// training first, as a player meets that popup.
/// </summary>
public static class ReviewTraining
{
    public const string VideoHash = "#video";
    public const string NeedsStaffHash = "#needsstaff";
    public const string RefusalHash = "#review";
    /// <summary>Long enough for the training unit's minimum time left.</summary>
    private const int MinimumSeconds = 1800;
    /// <summary>Less energy than the cheapest training asks.</summary>
    public const float TiredEnergy = 4f;

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not a training video review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash == RefusalHash && request.baseURL == TrainingScreens.CannotStartRoute)
            return Refusal();
        if (request.url == TrainingScreens.NoEnergyRoute)
        {
            if (PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay is { } gameplay)
                gameplay.energy = TiredEnergy;
            return request;
        }
        string prefix = TrainingScreens.DetailsRoute.Replace("{0}", "", StringComparison.Ordinal);
        // on a list, "#video(type)": the type's row with its video button, no details over it
        bool listed = request.hash.StartsWith(VideoHash + "(", StringComparison.Ordinal) && request.hash.EndsWith(')')
            && request.baseURL.StartsWith(TrainingScreens.TrainingRoute + "/", StringComparison.Ordinal);
        bool video = listed || request.hash == VideoHash;
        if (!listed && (!(video || request.hash == NeedsStaffHash) || !request.baseURL.StartsWith(prefix, StringComparison.Ordinal)))
            return null;
        string type = listed ? request.hash[(VideoHash.Length + 1)..^1] : request.baseURL[prefix.Length..];
        if (Game.gameState?.players.firstPlayer is { } player)
            TrainUp(player, type, video);
        // the list of the type's category stands behind its details
        DataModelView.TrainingClass.GetTrainingCategoryForTrainingType(type, out DataModel.TrainingCategory category);
        if (listed)
            return new Request(TrainingScreens.TrainingRoute + "/" + category);
        Router.DispatchTo(new Request(TrainingScreens.TrainingRoute + "/" + category), true);
        return new Request(request.baseURL);
    }

    /// <summary>
    /// Trains <paramref name="type"/> level after level, each completed at once: with <paramref name="video"/> up to its
    /// first level that takes half an hour, left running; else up to its first level that asks for staff the player has not hired.
    /// </summary>
    public static void TrainUp(DataModelView.PlayerProfile player, string type, bool video)
    {
        for (int level = 0; level < 50; level++)
        {
            TrainingHelper.CalculateTrainingClassAndInstance(player, type, out DataModelView.TrainingClass? next, out _, out _, out bool maxed);
            if (next is null || maxed || (!video && !player.inventory.ValidStaffRequierement(next)))
                break;
            player.inventory.StartTraining(next, disableCheck: true);
            if (video && next.trainingDuration >= MinimumSeconds)
                break;
            player.inventory.SpeedUpTraining(player.inventory.GetBestLevelTrainingInstance(type), disableCheck: true);
        }
    }

    private static Request Refusal()
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.firstPlayer;
        DataModelView.TrainingClass? serve = DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_SERVE", 4);
        DataModelView.CanStartTrainingResult check = player?.inventory.CanStartTraining(serve) ?? DataModelView.CanStartTrainingResult.Invalid;
        Router.DispatchTo(new Request(TrainingScreens.TrainingRoute + "/" + DataModel.TrainingCategory.Technical), true);
        return new Request(TrainingScreens.CannotStartRoute).SetPost("instance", serve?._source).SetPost("playerProfile", player?._source).SetPost("result", check);
    }
}
