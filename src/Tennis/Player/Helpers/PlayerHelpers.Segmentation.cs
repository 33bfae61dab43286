using DataModel;

namespace Tennis;

// The segments the live-operations server puts the player in, and the configuration version, for analytics and for
// the features that depend on a segment (ads units, discounts, campaigns, notifications, ranking corrections).
public static partial class PlayerHelpers
{
    public const string UnknownText = "<unknown>";

    /// <summary>The player's segment ids split out of the saved text, made on the first membership question of a run.</summary>
    private static string[]? m_PlayerSegments;

    /// <summary>The bundle version of the running configuration; "&lt;unknown&gt;" without one.</summary>
    public static string GetConfigurationVersion()
    {
        List<ConfigurationVersion>? versions = GameConfiguration.configurationVersion;
        return versions is { Count: > 0 } && versions[0] != null ? versions[0].bundleVersion : UnknownText;
    }

    /// <summary>The configuration the server last assigned, else the running one.</summary>
    public static string GetConfigurationVersionForSegmentation()
    {
        string? lastConfigId = Game.currentGameState?.segmentationData?.lastConfigId;
        return string.IsNullOrEmpty(lastConfigId) ? GetConfigurationVersion() : lastConfigId;
    }

    public static string GetSegmentationId() => Game.currentGameState?.segmentationData?.segmentId ?? UnknownText;

    public static string GetSegmentationTags() => Game.currentGameState?.segmentationData?.segmentTags ?? UnknownText;

    /// <summary>Splits the saved segment ids at every ";" (empty pieces count as segments).</summary>
    public static void CreatePlayerSegments()
        => m_PlayerSegments = (Game.currentGameState?.segmentationData?.segmentId ?? "").Split(';');

    /// <summary>Makes the next membership question split the saved segments again (after the debug tools changed them).</summary>
    public static void ResetPlayerSegments() => m_PlayerSegments = null;

    /// <summary>Whether the player is in exactly that segment (case-sensitive); never with no saved segments.</summary>
    public static bool PlayerHasSegmentation(string segmentId)
    {
        if (string.IsNullOrEmpty(Game.currentGameState?.segmentationData?.segmentId))
            return false;
        return Array.IndexOf(PlayerSegments(), segmentId) >= 0;
    }

    /// <summary>
    /// The segment whose ad-unit settings a player gets before the live-operations server has placed them (offline,
    /// or before its first answer), so that the rewarded videos are offered from the first launch.
    /// </summary>
    public const string DefaultAdsUnitSegment = "default";

    /// <summary>Whether one of the player's segments activates the ads-unit type.</summary>
    public static bool PlayerHasSegmentationForAdsUnit(AdsUnitType type)
    {
        AdsUnitObject? adsUnits = GameConfiguration.adsUnitObject;
        if (Game.currentGameState == null || adsUnits == null)
            return false;
        return Array.Exists(AdsUnitSegments(), segment => adsUnits.SegmentationIsActive(segment, type));
    }

    /// <summary>The first settings of the ads-unit type for a segment the player is in, or null.</summary>
    public static AdsUnitSegmentation? GetPlayerSegmentationDataForAdUnit(AdsUnitType type)
    {
        AdsUnitObject? adsUnits = GameConfiguration.adsUnitObject;
        if (Game.currentGameState == null || adsUnits == null)
            return null;
        string[] segments = AdsUnitSegments();
        return adsUnits.GetSegmentationData(type).Find(data => Array.IndexOf(segments, data.segmentationID) >= 0);
    }

    /// <summary>The saved segments, or the default one while the player has none.</summary>
    private static string[] AdsUnitSegments()
        => string.IsNullOrEmpty(Game.currentGameState?.segmentationData?.segmentId) ? [DefaultAdsUnitSegment] : PlayerSegments();

    private static string[] PlayerSegments()
    {
        if (m_PlayerSegments == null)
            CreatePlayerSegments();
        return m_PlayerSegments!;
    }
}
