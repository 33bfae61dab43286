using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The just-unlocked banner's review request: "ROUTE#banner" opens ROUTE with the banner coming over it, the
/// player's first training announced as just unlocked again (a player who owns none has Serve's first level unlocked).
/// </summary>
public static class ReviewBanner
{
    public const string BannerHash = "#banner";
    private const string FirstServe = "ID_TRAINING_SERVE_01";

    /// <summary>The URL to open for <paramref name="url"/>: without its banner hash, the banner's announcement flagged.</summary>
    public static string Prepare(string url)
    {
        if (!url.EndsWith(BannerHash, StringComparison.Ordinal))
            return url;
        if (Game.currentGameState?.playerProfileDB.player?.inventory is not { } inventory)
            PlatformLog.Error("ReviewBanner> No player to announce a training to");
        else if (inventory.inventoryTrainings.Count > 0)
            inventory.inventoryTrainings[0].justUnlockedPopup = true;
        else
        {
            inventory.inventoryTrainings.Add(new TrainingInstance
            {
                trainingInstanceId = Guid.NewGuid().ToString(), trainingClassId = FirstServe, status = TrainingInstance.Status.Available,
                category = TrainingCategory.Technical, justUnlocked = true, justUnlockedPopup = true,
            });
        }
        return url[..^BannerHash.Length];
    }
}
