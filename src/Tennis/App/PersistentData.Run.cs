using System.Collections;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The run's screen context: analytics screen names, loading-screen timing, back presses, music, end of boot.</summary>
public sealed partial class PersistentData
{
    public enum PlayingMusic
    {
        WorldMap = 0,
        Event = 1,
    }

    /// <summary>Below this many milliseconds a loading screen is not reported.</summary>
    private const int MinimumReportedLoadingMilliseconds = 100;

    private AppAnalytics.ScreenName m_ActualScreenName = AppAnalytics.ScreenName.Splash;
    private AppAnalytics.ScreenName m_PreLoadingScreen;
    private DateTime m_StartLoadingScreenTime;
    private bool m_StartLoadingScreenInitialized;
    private readonly Dictionary<int, bool> m_TournamentDefinitionsInitialized = new();
    private List<string> m_RetiredProfilesIds = new();
    private List<string> m_NewProfilesIds = new();

    /// <summary>The screen last reported to analytics, and when it was shown (local time; this object's creation at first).</summary>
    public AppAnalytics.ScreenName m_PreviousScreenName = AppAnalytics.ScreenName.Splash;
    public DateTime m_PreviousScreenStartTime = SystemClock.Now;
    /// <summary>The last first-time step reported.</summary>
    public AppAnalytics.StepName m_ActualStepName = AppAnalytics.StepName.noftue;
    public int backButtonNbActionPerSession;
    public PlayingMusic m_CurrentPlayingMusic = PlayingMusic.WorldMap;
    /// <summary>The hub plays the live event's music instead of the world map's.</summary>
    public bool m_OverrideAudioWorldMapEvent;
    /// <summary>In-game top notifications may show: on while the world map shows, off once a match is launched.</summary>
    public bool AllowTopNotificationDisplay;
    /// <summary>A cloud save was restored in this run.</summary>
    public bool IsCloudSaveCurrentlyLoaded;
    /// <summary>Ticks of local time of the first world-map display of the run, 0 before.</summary>
    public long TimeFirstWorldmapDisplay;

    /// <summary>The current screen for analytics: the save's screen name when there is a game state.</summary>
    public AppAnalytics.ScreenName actualScreenName
    {
        get
        {
            if (SavedScreenName() is { } saved)
                m_ActualScreenName = saved;
            return m_ActualScreenName;
        }
        set => m_ActualScreenName = value;
    }

    /// <summary>One more back press, counted in the save for the whole life of the player and for this run.</summary>
    public void PushBackButton()
    {
        if (Game.currentGameState is { } state)
            state.backButtonAndroidNbActionLifeTime++;
        backButtonNbActionPerSession++;
    }

    public int GetBackButtonNbActionPerSession() => backButtonNbActionPerSession;

    /// <summary>Starts (or restarts) timing a loading screen shown after <paramref name="screen"/>.</summary>
    public void StartLoadingScreenAnalytics(AppAnalytics.ScreenName screen)
    {
        m_PreLoadingScreen = screen;
        m_StartLoadingScreenTime = SystemClock.Now;
        m_StartLoadingScreenInitialized = true;
    }

    public void SetLoadingScreenAnalytics()
    {
        if (SavedScreenName() is { } saved)
            StartLoadingScreenAnalytics(saved);
    }

    /// <summary>Ends the running measurement; reported when it lasted at least 100 ms.</summary>
    public void EndLoadingScreenAnalytics(AppAnalytics.ScreenName screen, int overrideDuration = 0)
    {
        if (!m_StartLoadingScreenInitialized)
            return;
        DateTime stop = SystemClock.Now;
        int milliseconds = (int)Math.Round((stop - m_StartLoadingScreenTime).TotalMilliseconds, MidpointRounding.ToEven);
        if (milliseconds >= MinimumReportedLoadingMilliseconds)
            AppAnalytics.SendLoadingScreenEvent(m_PreLoadingScreen, screen, m_StartLoadingScreenTime, stop, milliseconds);
        m_StartLoadingScreenInitialized = false;
    }

    public void StopLoadingScreenAnalytics()
    {
        if (SavedScreenName() is { } saved)
            EndLoadingScreenAnalytics(saved);
    }

    /// <summary>The game state's screen name, or null without a game state; a name that is no screen counts as the splash.</summary>
    private static AppAnalytics.ScreenName? SavedScreenName()
    {
        if (!Game.isAvailable || Game.gameState is not { } view)
            return null;
        return Enum.TryParse(view.screenName, out AppAnalytics.ScreenName screen) ? screen : AppAnalytics.ScreenName.Splash;
    }

    /// <summary>The first call of a run wins.</summary>
    public void InitTimeFirstWorldmapDisplay()
    {
        if (TimeFirstWorldmapDisplay == 0)
            TimeFirstWorldmapDisplay = SystemClock.Now.Ticks;
    }

    public double TimeSinceFirstWorldMapDisplay()
        => TimeFirstWorldmapDisplay == 0 ? 0 : (SystemClock.Now - new DateTime(TimeFirstWorldmapDisplay, DateTimeKind.Local)).TotalSeconds;

    /// <summary>False for a hash not recorded yet, which is then recorded as not initialised.</summary>
    public bool HasTournamentDefinitionsBeenInitialized(int hashValue)
    {
        if (m_TournamentDefinitionsInitialized.TryGetValue(hashValue, out bool done))
            return done;
        m_TournamentDefinitionsInitialized[hashValue] = false;
        return false;
    }

    public void TournamentDefinitionHasBeenInitialized(int hashValue) => m_TournamentDefinitionsInitialized[hashValue] = true;

    /// <summary>The computer players who retired and the newcomers who replace them, handed from the week's narration to the retirement popup.</summary>
    public void SetRetiredIDs(List<string> retired, List<string> newcomers)
    {
        m_RetiredProfilesIds = retired;
        m_NewProfilesIds = newcomers;
    }

    public bool IsThereRetiredNPC()
    {
        if (m_RetiredProfilesIds.Count == m_NewProfilesIds.Count)
            return m_RetiredProfilesIds.Count != 0;
        if (m_NewProfilesIds.Count > 0)
            PlatformLog.Error("Error : not consistant number of NPCs : " + m_NewProfilesIds.Count + " " + m_RetiredProfilesIds.Count);
        return false;
    }

    public void GetRetiredIDsThenClean(ref List<string> retired, ref List<string> newcomers)
    {
        retired.Clear();
        retired.AddRange(m_RetiredProfilesIds);
        m_RetiredProfilesIds.Clear();
        newcomers.Clear();
        newcomers.AddRange(m_NewProfilesIds);
        m_NewProfilesIds.Clear();
    }

    /// <summary>The first screen is up: the boot ended without a crash, so the crash counts start again.</summary>
    public void FirstFlowIsDisplayed()
    {
        BootEnded = true;
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationFinished);
        SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave = 0;
        SendSaveToQuenaro.Instance.NumberTimePlayerSentSave = 0;
    }

    public const string AppOpenCountKey = "appOpenCount";

    /// <summary>Counts this opening of the application and reports it; the first opening also as such.</summary>
    public void RegisterAppOpened()
    {
        int count = Preferences.GetInt(AppOpenCountKey) + 1;
        Preferences.SetInt(AppOpenCountKey, count);
        Preferences.Save();
        if (count == 1)
            AppAnalytics.AppFirstOpenedEvent();
        AppAnalytics.AppOpenedEvent(count);
    }
}
