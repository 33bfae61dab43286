namespace Tennis;

/// <summary>
/// The advertising-tracking and consent statuses analytics reports as user properties. Limited ad tracking is read
/// from the advertising id: none (the desktop gives none) is undefined, an id of zeros and dashes is a player who
/// limited it. The consent status follows the game's own consent popup.
/// </summary>
public static class CustomConsentManager
{
    public enum LATStatusType
    {
        LAT = 0,
        NonLAT = 1,
        Undefined = 2,
    }

    public enum CustomConsentStatusType
    {
        Displayed = 0,
        Refused = 1,
        Accepted = 2,
        Unknown = 3,
    }

    public static void UpdateCustomStatusUserProperty(CustomConsentStatusType status)
        => AppAnalytics.UpdateUserProperty(AppAnalytics.ParamName.CustomConsentStatus, status.ToString());

    public static LATStatusType GetLATStatus(string? advertisingId)
    {
        if (string.IsNullOrEmpty(advertisingId))
            return LATStatusType.Undefined;
        return advertisingId.All(c => c is '0' or '-') ? LATStatusType.LAT : LATStatusType.NonLAT;
    }
}
