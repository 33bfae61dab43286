using QuenaroEngine;

namespace Tennis;

// Settings, speed units, plural texts, court-surface icons and badges.
public static partial class PlayerHelpers
{
    /// <summary>Kilometres per mile.</summary>
    private const float KilometresPerMile = 1.609344f;

    /// <summary>The badge kinds.</summary>
    public enum OptimizedNotifications
    {
        Trainings = 0,
        TrainingCategory = 1,
        Tactic_Slot = 2,
        Staff = 3,
    }

    /// <summary>1 or 0 from the settings; -1 without them.</summary>
    public static int AudioMusicEnabled
    {
        get
        {
            var settings = Game.currentGameState?.settings;
            return settings == null ? -1 : settings.playerWantMusic ? 1 : 0;
        }
    }

    /// <summary>1 or 0 from the settings; -1 without them.</summary>
    public static int AudioSoundsEnabled
    {
        get
        {
            var settings = Game.currentGameState?.settings;
            return settings == null ? -1 : settings.playerWantSound ? 1 : 0;
        }
    }

    /// <summary>A speed in km/h shown in the player's unit, rounded.</summary>
    public static int ConvertSpeedInMphByUserLanguage(int kph) => PlayerWantsMph() ? ConvertKphSpeedToMphSpeed(kph) : kph;

    public static float ConvertSpeedInMphByUserLanguageFloat(float kph) => PlayerWantsMph() ? ConvertKphSpeedToMphSpeedFloat(kph) : kph;

    public static int ConvertKphSpeedToMphSpeed(int kph) => (int)MathF.Round(kph / KilometresPerMile);

    public static float ConvertKphSpeedToMphSpeedFloat(float kph) => kph / KilometresPerMile;

    /// <summary>The singular text for -1, 0 and 1, the plural for any other value.</summary>
    public static string GetSinglOrPluralByValue(int value, string singular, string plural) => value is >= -1 and <= 1 ? singular : plural;

    /// <summary>Sprite of a court surface in a hitting partner's information panel; "" for another surface.</summary>
    public static string GetSurfaceIcon(string? surfaceId) => surfaceId switch
    {
        "id_SURFACE_HARD" => "ID_CONTEXT_SURFACE_HARD",
        "id_SURFACE_CLAY" => "ID_CONTEXT_SURFACE_CLAY",
        "id_SURFACE_INDOOR" => "ID_CONTEXT_SURFACE_INDOOR",
        "id_SURFACE_GRASS" => "ID_CONTEXT_SURFACE_GRASS",
        _ => "",
    };

    /// <summary>Surface image of the hitting-partner details screen; "" for another surface.</summary>
    public static string GetSurfaceIconGrindingDetails(string? surfaceId) => surfaceId switch
    {
        "id_SURFACE_HARD" => "HittingPartnersTopBackgroundHard",
        "id_SURFACE_CLAY" => "HittingPartnersTopBackgroundClay",
        "id_SURFACE_INDOOR" => "HittingPartnersTopBackgroundIndoor",
        "id_SURFACE_GRASS" => "HittingPartnersTopBackgroundGrass",
        _ => "",
    };

    /// <summary>Short surface icon of a hitting partner's information panel; "" for another surface.</summary>
    public static string GetSurfaceIconGrinding(string? surfaceId) => surfaceId switch
    {
        "id_SURFACE_HARD" => "HPBackgroundHard",
        "id_SURFACE_CLAY" => "HPBackgroundClay",
        "id_SURFACE_INDOOR" => "HPBackgroundIndoor",
        "id_SURFACE_GRASS" => "HPBackgroundGrass",
        _ => "",
    };

    /// <summary>Raises the badge events of one kind.</summary>
    public static void UpdateNotification(OptimizedNotifications kind)
    {
        switch (kind)
        {
            case OptimizedNotifications.Trainings:
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_TRAINING_PASTILLE, true);
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_TRAINING_CATEGORY_PASTILLE, true);
                break;
            case OptimizedNotifications.TrainingCategory:
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_TRAINING_CATEGORY_PASTILLE, true);
                break;
            case OptimizedNotifications.Tactic_Slot:
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_SLOT_PASTILLE, true);
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_TACTIC_PASTILLE, true);
                break;
            case OptimizedNotifications.Staff:
                GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_NEW_STAFF_PASTILLE, true);
                break;
        }
    }

    /// <summary>Raises the badge events of every kind, in the order of the kinds.</summary>
    public static void UpdateAllNotifications()
    {
        foreach (var kind in Enum.GetValues<OptimizedNotifications>())
            UpdateNotification(kind);
    }

    private static bool PlayerWantsMph() => Game.currentGameState?.settings?.playerWantMPH ?? false;
}
