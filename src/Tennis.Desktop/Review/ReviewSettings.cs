using _Router;
using DataModel;

namespace Tennis.Desktop;

/// <summary>
/// The settings' review requests: "/home/settings#game", "/home/settings#gamesave" and "/home/settings#support" open
/// the settings on that tab whatever badges the others carry, the save and support tabs as a badge on them would; the support tab shows its redeem-code field whatever the player's segment.
/// </summary>
public static class ReviewSettings
{
    public static Request RequestFor(Request request)
    {
        if (request.baseURL != SupportScreens.SettingsRoute || request.hash.Length == 0)
            return request;
        InGameNotificationZoneType? zone = request.hash switch
        {
            "#game" => InGameNotificationZoneType.SettingsTabGameOptions,
            "#gamesave" => InGameNotificationZoneType.SettingsTabGameSave,
            "#support" => InGameNotificationZoneType.SettingsTabCustomerSupport,
            _ => null,
        };
        if (zone is { } named)
        {
            // the settings open on the first badged tab: only the named one keeps a badge
            for (var tab = InGameNotificationZoneType.SettingsTabGameOptions; tab <= InGameNotificationZoneType.SettingsTabCustomerSupport; tab++)
                InGameNotificationManager.Instance.ResetNotification(tab, false);
            if (named != InGameNotificationZoneType.SettingsTabGameOptions)
                InGameNotificationManager.Instance.AddNotification(named, 1, true);
        }
        PersistentData.ShouldForceDisplayCode = true;
        return new Request(SupportScreens.SettingsRoute);
    }
}
