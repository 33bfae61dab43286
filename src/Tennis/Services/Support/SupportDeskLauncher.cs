namespace Tennis;

/// <summary>
/// The support buttons of the screens (frequently asked questions, contact us, inbox): the support consent asked
/// first, then the support screen reported with the screen the button stands on, then the support desk; a button of
/// the world map lays the map's tournaments out again after it.
/// </summary>
public static class SupportDeskLauncher
{
    /// <summary>The support solution the reports name.</summary>
    public const string Solution = "SupportDesk";

    public static readonly string WorldMapSource = nameof(AppAnalytics.ScreenName.WorldMap);

    public static void OnClickLaunchFAQ(string sourceScreen, WeekTournamentGeoMap? worldMap = null)
        => Launch("OnClickLaunchFAQ", sourceScreen, worldMap, manager =>
        {
            AppAnalytics.CustomerSupportScreenDisplayed(sourceScreen, Solution);
            manager.OpenFAQ();
        });

    /// <summary>Contacts support by mail, with no issue type, from the screen named <paramref name="sourceScreen"/>.</summary>
    public static void OnClickContactUs(string sourceScreen, WeekTournamentGeoMap? worldMap = null)
        => Launch("OnClickContactUs", sourceScreen, worldMap, manager =>
        {
            AppAnalytics.CustomerSupportScreenDisplayed(sourceScreen, Solution);
            manager.ContactUs(null);
        });

    public static void OnClickOpenInBox(string sourceScreen, WeekTournamentGeoMap? worldMap = null)
        => Launch("OnClickOpenInBox", sourceScreen, worldMap, manager =>
        {
            AppAnalytics.MailboxScreenDisplayed(sourceScreen, Solution, manager.GetCountOfUnreadMessages());
            manager.InBox();
        });

    private static void Launch(string button, string sourceScreen, WeekTournamentGeoMap? worldMap, Action<SupportDeskManager> followUp)
    {
        Platform.PlatformLog.Info("SupportDeskLauncher> " + button);
        PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRSupportDeskPopupIndex, true, sourceScreen, () =>
        {
            if (SupportDeskManager.existing is not { } manager)
                return;
            followUp(manager);
            if (worldMap is not null && sourceScreen == WorldMapSource)
                worldMap.CalculateLayout();
        });
    }
}
