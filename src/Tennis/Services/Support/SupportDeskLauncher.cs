namespace Tennis;

/// <summary>
/// The support buttons of the screens: the support consent asked first, then the support screen reported with the
/// screen the button stands on, then the mail to support.
/// </summary>
public static class SupportDeskLauncher
{
    /// <summary>The support solution the reports name.</summary>
    public const string Solution = "SupportDesk";

    /// <summary>Contacts support by mail, with no issue type, from the screen named <paramref name="sourceScreen"/>.</summary>
    public static void OnClickContactUs(string sourceScreen)
    {
        Platform.PlatformLog.Info("SupportDeskLauncher> OnClickContactUs");
        PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRSupportDeskPopupIndex, true, sourceScreen, () =>
        {
            AppAnalytics.CustomerSupportScreenDisplayed(sourceScreen, Solution);
            SupportDeskManager.Instance.ContactUs(null);
        });
    }
}
