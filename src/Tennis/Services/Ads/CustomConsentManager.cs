namespace Tennis;

/// <summary>
/// The advertising-tracking status analytics reports as a user property. Limited ad tracking is read from the
/// advertising id: none (the desktop gives none) is undefined, an id of zeros and dashes is a player who limited it.
/// </summary>
public static class CustomConsentManager
{
    public enum LATStatusType
    {
        LAT = 0,
        NonLAT = 1,
        Undefined = 2,
    }

    public static LATStatusType GetLATStatus(string? advertisingId)
    {
        if (string.IsNullOrEmpty(advertisingId))
            return LATStatusType.Undefined;
        return advertisingId.All(c => c is '0' or '-') ? LATStatusType.LAT : LATStatusType.NonLAT;
    }
}
