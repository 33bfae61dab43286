using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The just-unlocked banner's review request: "ROUTE#banner" opens ROUTE with the banner coming over it, the
/// player's first training announced as just unlocked again (a player who owns none has a Power training started).
/// The cards unlocked are taken as shown, so that the tactics screen opens without their popup, which would take
/// the banner away.
/// </summary>
public static class ReviewBanner
{
    public const string BannerHash = "#banner";

    /// <summary>The URL to open for <paramref name="url"/>: without its banner hash, the banner's announcement flagged.</summary>
    public static string Prepare(string url)
    {
        if (!url.EndsWith(BannerHash, StringComparison.Ordinal))
            return url;
        if (Game.gameState?.players.firstPlayer is { } player && Game.currentGameState?.playerProfileDB.player?.inventory is { } records)
        {
            if (records.inventoryTrainings.Count == 0 && DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_POWER", 1) is { } power)
                player.inventory.StartTraining(power, disableCheck: true);
            if (records.inventoryTrainings.Count > 0)
                records.inventoryTrainings[0].justUnlockedPopup = true;
            ReviewCardsSeen.MarkUnlockedSeen();
        }
        if (Game.currentGameState?.playerProfileDB.player?.inventory.inventoryTrainings.Exists(t => t.justUnlockedPopup) != true)
            PlatformLog.Error("ReviewBanner> No training to announce");
        return url[..^BannerHash.Length];
    }
}
