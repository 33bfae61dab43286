namespace Tennis;

// Screens, loading times and the first-time steps. Like the other events they go to the debug log until a
// service is connected.
public static partial class AppAnalytics
{
    /// <summary>The screens reported to analytics.</summary>
    public enum ScreenName
    {
        Splash = 0,
        LoadingInit = 1,
        WorldMap = 2,
        TournamentBracket = 3,
        Training = 4,
        Staff = 5,
        Tactics = 6,
        Ranking = 7,
        Settings = 8,
        PlayerProfile = 9,
        Bank = 10,
        Calendar = 11,
        CreatePlayer = 12,
        LoadingPrematch = 13,
        TennisClub = 14,
        Header = 15,
        Footer = 16,
        NotEnoughSCPopup = 17,
        Match = 18,
        PostMatch = 19,
        PopUp = 20,
        WorldMapTournament = 21,
        Grinding = 22,
        GrindingDetails = 23,
        NewTournamentCategoryUnlockedPopup = 24,
        MatchFacts = 58,
        None = 99,
    }

    /// <summary>The first-time steps reported to analytics; the text of each is its <see cref="StepText"/>.</summary>
    public enum StepName
    {
        ftueInitialLoading = 0,
        ftuePrematchLoadingStarted = 17,
        ftueMatch1stMatchStarted = 18,
        ftuePostMatch1stMatchFinished = 20,
        noftue = 24,
    }

    /// <summary>The step's reported text ("ftue_InitialLoading" ... "ftue_No_Ftue").</summary>
    public static string StepText(StepName step) => step switch
    {
        StepName.ftueInitialLoading => "ftue_InitialLoading",
        StepName.ftuePrematchLoadingStarted => "ftue_PrematchLoadingStarted",
        StepName.ftueMatch1stMatchStarted => "ftue_Match1stMatchStarted",
        StepName.ftuePostMatch1stMatchFinished => "ftue_PostMatch1stMatchFinished",
        _ => "ftue_No_Ftue",
    };

    public static void SendShowScreenEvent(ScreenName screen) => Send("showScreen", screen.ToString());

    /// <summary>How long a loading screen lasted, from the screen before it to the one after it.</summary>
    public static void SendLoadingScreenEvent(ScreenName preLoadingScreen, ScreenName postLoadingScreen, DateTime start, DateTime stop, int durationMilliseconds)
        => Send("loadingScreen", preLoadingScreen.ToString(), postLoadingScreen.ToString(), start.ToString("O"), stop.ToString("O"), durationMilliseconds);

    /// <summary>Records the step as the current one and reports it.</summary>
    public static void FtueShowStep(StepName step)
    {
        PersistentData.Instance.m_ActualStepName = step;
        Send("ftueShowStep", StepText(step));
    }

    /// <summary>The answer to the quit confirmation; hoursPlayed in whole hours of this run.</summary>
    public static void QuitGameConfirmButtonPressed(string result, int hoursPlayed, int backPressesLifetime, int backPressesSession,
        bool trainingInProgress, bool staffNegotiationInProgress)
        => Send("quitGameConfirmButtonPressed", result, hoursPlayed, backPressesLifetime, backPressesSession, trainingInProgress, staffNegotiationInProgress);

    public static void AppFirstOpenedEvent() => Send("appFirstOpened");

    /// <summary>An opening of the application; count over its whole life on the device.</summary>
    public static void AppOpenedEvent(int count) => Send("appOpened", count);
}
