/*
 * Fills lists of key and text pairs that describe the device, the user and the player's progress.
 * AddCommonUserData and AddCommonGameData append to a list the caller owns and use different keys,
 * so both can fill the same one; GetUserParameters creates and returns its own. All entries pass
 * through AddEntry, which refuses a repeated key, so filling one list twice with the user data
 * throws at "language". Data that is not available yet either leaves its entries out or sends them
 * empty, as each method decides.
 */
using System.Globalization;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The text maps the server client posts with its requests, one form field per entry.
public static partial class AppAnalytics
{
    /// <summary>
    /// The device and user entries. The raw advertising id goes only with the player's tracking consent (the hashed
    /// one always); the Facebook entries only when asked for and the player is connected to Facebook.
    /// </summary>
    public static void AddCommonUserData(List<KeyValuePair<string, string?>> parameters, bool withFacebook)
    {
        AddEntry(parameters, "language", TranslateToDevice.GetApplicationLanguageSystem().ToString());
        AddEntry(parameters, "device_model", DeviceInfo.deviceModel);
        AddEntry(parameters, "device_os", DeviceInfo.operatingSystem);
        AddEntry(parameters, "device_id", DeviceInfo.deviceUniqueIdentifier);
        AddEntry(parameters, "device_name", DeviceInfo.deviceModel);
        AddEntry(parameters, "device_type", DeviceInfo.deviceType);
        AddEntry(parameters, "app_version", AppProperties.version.fullVersion);
        AddEntry(parameters, "conf_version", PlayerHelpers.GetConfigurationVersionForSegmentation());
        AddEntry(parameters, "tracking_enabled", ValueText(PersistentData.m_AdvertisingTrackingEnabled));
        // Without consent the key is still sent, with an empty value, so the set of device entries
        // stays the same either way.
        AddEntry(parameters, "advertising_id", PersistentData.m_AdvertisingTrackingEnabled ? PersistentData.m_AdvertisingId : "");
        AddEntry(parameters, "advertising_id_modified", PersistentData.m_AdvertisingIdModified);
        // The flag is tested first, so the Facebook manager is not touched when the caller did not
        // ask for its entries.
        if (withFacebook && FacebookManager.Instance.IsFacebookReady())
        {
            AddEntry(parameters, "fb_email", FacebookManager.Instance.FacebookEmail);
            AddEntry(parameters, "fb_id", FacebookManager.Instance.FacebookId);
            AddEntry(parameters, "fb_name", FacebookManager.Instance.FacebookName);
        }
    }

    /// <summary>The player's progress entries; nothing without a managed player and his views.</summary>
    public static void AddCommonGameData(List<KeyValuePair<string, string?>> parameters)
    {
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        // All or nothing: one missing view returns before the first entry, so the list never holds
        // half of the progress data.
        if (player is null || !Game.isAvailable || Game.gameState is not { } view || player.inventory is null || view.ranking is null)
            return;
        AddEntry(parameters, "xp_level", ValueText(player.inventory.experienceLevel));
        AddEntry(parameters, "rank", ValueText(player.gameplay.rank));
        AddEntry(parameters, "season_nb", ValueText(view.time.seasonNb));
        AddEntry(parameters, "week_nb", ValueText(view.time.weekNb));
        AddEntry(parameters, "total_time_played", ValueText(PlayerHelpers.GetTotalTimePlayedInHours()));
        AddEntry(parameters, "calendar_time_played", ValueText(PlayerHelpers.GetCalendarTimePlayedInDays()));
        AddEntry(parameters, "player_hc", ValueText(player.inventory.hardCurrency));
        AddEntry(parameters, "player_sc", ValueText(player.inventory.softCurrency));
    }

    /// <summary>The user parameters sent with the live-operations request.</summary>
    public static List<KeyValuePair<string, string?>> GetUserParameters()
    {
        var parameters = new List<KeyValuePair<string, string?>>();
        // Rank and level are left out without a player and his inventory, but the play times below
        // are added regardless.
        if (PlayerHelpers.GetManagedPlayerProfile() is { inventory: not null } player)
        {
            // The key is the member's own name, so renaming it in ParamName also renames the
            // posted field.
            AddEntry(parameters, nameof(ParamName.playerRank), ValueText(player.gameplay.rank));
            AddEntry(parameters, nameof(ParamName.playerXPLevel), ValueText(player.inventory.experienceLevel));
        }
        AddEntry(parameters, nameof(ParamName.totalTimePlayed), ValueText(PlayerHelpers.GetTotalTimePlayedInHours()));
        AddEntry(parameters, nameof(ParamName.totalTimePlayedInSec), ValueText(PlayerHelpers.GetTotalTimePlayedInSeconds()));
        AddEntry(parameters, nameof(ParamName.calendarTimePlayed), ValueText(PlayerHelpers.GetCalendarTimePlayedInDays()));
        // Without a game state the caller gets a shorter list, at most the five entries added so
        // far, and not null.
        if (Game.currentGameState is not { } state)
        {
            PlatformLog.Warning("Game.currentGameState is Null !");
            return parameters;
        }
        // This read can also write: missing segmentation data is created and stored in the game
        // state, so later readers find the same object.
        DataModel.GameState.SegmentationData segmentation = state.segmentationData ??= new DataModel.GameState.SegmentationData();
        AddEntry(parameters, nameof(ParamName.seasonNb), ValueText(state.currentSeason));
        AddEntry(parameters, nameof(ParamName.weekNb), ValueText(state.currentWeek));
        AddEntry(parameters, "countryCode", segmentation.lastCountryCode);
        AddEntry(parameters, "lastAdvertisingId", PersistentData.m_AdvertisingTrackingEnabled ? segmentation.lastAdvertisingId : "");
        AddEntry(parameters, "segmentId", segmentation.segmentId);
        AddEntry(parameters, "segmentTags", segmentation.segmentTags);
        AddEntry(parameters, "totalPaidInApp", ValueText(state.amountPaidInApp));
        AddEntry(parameters, "nbTotalPurchases", ValueText(state.nbTotalPurchases));
        AddEntry(parameters, "app_version_short", AppProperties.version.shortVersion);
        // The entry is left out when there are no statistics or the tick date is 0. The invariant
        // culture keeps the date's text independent of the device's language.
        if (state.appStatistics is { firstLaunchTickDate: not 0 })
            AddEntry(parameters, "firstLaunchDate", PlayerHelpers.GetFirstLaunchDate().ToString(CultureInfo.InvariantCulture));
        return parameters;
    }

    /// <summary>Adds an entry; a key already in the map is a fault of the caller and throws.</summary>
    private static void AddEntry(List<KeyValuePair<string, string?>> parameters, string key, string? value)
    {
        // Keys are compared exactly, case included, by scanning the list, which is short here:
        // GetUserParameters adds at most 15 entries.
        if (parameters.Exists(entry => entry.Key == key))
            throw new ArgumentException("AppAnalytics> The map already holds " + key, nameof(parameters));
        parameters.Add(new(key, value));
    }
}
