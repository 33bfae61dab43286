using _Router;
using _Training;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The training popup's review request: "/home/training/details/{type}#video" trains the type up to its first level
/// that takes half an hour (the levels below are completed at once), starts that level and opens its details, where
/// a video may shorten it.
/// </summary>
public static class ReviewTraining
{
    public const string VideoHash = "#video";
    /// <summary>Long enough for the training unit's minimum time left.</summary>
    private const int MinimumSeconds = 1800;

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not a training video review.</summary>
    public static Request? RequestFor(Request request)
    {
        string prefix = TrainingScreens.DetailsRoute.Replace("{0}", "", StringComparison.Ordinal);
        if (request.hash != VideoHash || !request.baseURL.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        string type = request.baseURL[prefix.Length..];
        if (Game.gameState?.players.firstPlayer is { } player)
        {
            for (int level = 0; level < 50; level++)
            {
                TrainingHelper.CalculateTrainingClassAndInstance(player, type, out DataModelView.TrainingClass? next, out _, out _, out bool maxed);
                if (next is null || maxed)
                    break;
                player.inventory.StartTraining(next, disableCheck: true);
                if (next.trainingDuration >= MinimumSeconds)
                    break;
                player.inventory.SpeedUpTraining(player.inventory.GetBestLevelTrainingInstance(type), disableCheck: true);
            }
        }
        // the list of the type's category stands behind its details
        DataModelView.TrainingClass.GetTrainingCategoryForTrainingType(type, out DataModel.TrainingCategory category);
        Router.DispatchTo(new Request(TrainingScreens.TrainingRoute + "/" + category), true);
        return new Request(request.baseURL);
    }
}
