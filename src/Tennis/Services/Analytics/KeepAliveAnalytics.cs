using System.Collections;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Repeats a keep-alive report: every 5 seconds during the tutorial, every 60 seconds after it, until 1,800 seconds
/// of play. The report carries only the legacy analytics bit, so it reaches no outside service.
/// </summary>
[ExecutionOrder(-50)]
public sealed class KeepAliveAnalytics : Component
{
    public static int m_keepAliveIntervalFtue = 5;
    public static int m_keepAliveIntervalBeginning = 60;
    public static int m_keepAliveMaxValue = 1800;

    private static KeepAliveAnalytics? s_Instance;

    public bool m_Initialized;
    /// <summary>The tutorial was started explicitly while no save exists yet.</summary>
    public bool m_IsFtueJustStarted;
    /// <summary>The screen reported before a save exists.</summary>
    public string m_CurrentPreFtueScreen = "FTUE_Popup1";
    /// <summary>The tutorial step reported; the tutorial flows set it at their steps.</summary>
    public AppAnalytics.StepName m_CurrentFtueStepName = AppAnalytics.StepName.noftue;

    private Routine? m_FtueReports;
    private Routine? m_BeginningReports;
    // the game state's screen as last reported, with its text: parsing it again for every report costs kilobytes
    private string? m_ReportedScreen;
    private string m_ReportedScreenText = "";

    /// <summary>The scene's keep-alive; before there is one, a bare one (logged as called too soon).</summary>
    public static KeepAliveAnalytics Instance
    {
        get
        {
            if (s_Instance is { destroyed: false })
                return s_Instance;
            s_Instance = GameObject.FindAnyObjectByType<KeepAliveAnalytics>();
            if (s_Instance is null)
            {
                PlatformLog.Error("KeepAliveAnalytics> Error KeepAliveAnalytics creating an instance (called too soon)");
                s_Instance = new GameObject("KeepAliveAnalytics").AddComponent<KeepAliveAnalytics>();
            }
            return s_Instance;
        }
    }

    private static bool IsExpired() => PlayerHelpers.GetTotalTimePlayedInSeconds() >= m_keepAliveMaxValue;

    private static bool IsInFtue()
        => !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true)
            || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchCompleted, true);

    private static bool IsGameBeginning() => Game.isAvailable && Game.gameState is not null && !IsExpired() && !IsInFtue();

    /// <summary>Sets up the schedule once; the start-up loader calls it right after the save is loaded.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        if (!IsExpired())
        {
            if (IsInFtue())
                m_FtueReports = StartRoutine(Repeat(m_keepAliveIntervalFtue, m_keepAliveIntervalFtue, FtueReport));
            else if (IsGameBeginning())
                m_BeginningReports = StartRoutine(Repeat(m_keepAliveIntervalBeginning, m_keepAliveIntervalBeginning, BeginningReport));
        }
        m_Initialized = true;
    }

    /// <summary>Restarts the schedule in tutorial mode.</summary>
    public void ForceInitializeFTUE()
    {
        StopReports();
        m_FtueReports = StartRoutine(Repeat(m_keepAliveIntervalFtue, m_keepAliveIntervalFtue, FtueReport));
        m_Initialized = true;
        m_IsFtueJustStarted = true;
    }

    private void FtueReport()
    {
        SendReport(m_CurrentFtueStepName);
        if (!IsGameBeginning())
            return;
        StopRoutine(m_FtueReports);
        m_FtueReports = null;
        StopRoutine(m_BeginningReports);
        m_BeginningReports = StartRoutine(Repeat(m_keepAliveIntervalFtue, m_keepAliveIntervalBeginning, BeginningReport));
        m_IsFtueJustStarted = false;
    }

    private void BeginningReport() => SendReport(AppAnalytics.StepName.noftue);

    private void SendReport(AppAnalytics.StepName step)
    {
        if (IsExpired())
        {
            StopReports();
            return;
        }
        if (Game.isAvailable && Game.gameState is { } view)
        {
            AppAnalytics.KeepAlive(ScreenText(view.screenName), PlayerHelpers.GetTotalTimePlayedInSeconds(), step);
        }
        else if (m_IsFtueJustStarted)
            AppAnalytics.KeepAlive(m_CurrentPreFtueScreen, (int)Math.Round(Time.realtimeSinceStartup, MidpointRounding.ToEven), step);
    }

    /// <summary>The analytics text of the game state's screen; a name that is not a reported screen gives an empty text.</summary>
    private string ScreenText(string? screenName)
    {
        if (!string.Equals(screenName, m_ReportedScreen, StringComparison.Ordinal))
        {
            m_ReportedScreenText = Enum.TryParse(screenName, out AppAnalytics.ScreenName name) ? AppAnalytics.GetScreenNameValue(name) : "";
            m_ReportedScreen = screenName;
        }
        return m_ReportedScreenText;
    }

    private void StopReports()
    {
        StopRoutine(m_FtueReports);
        StopRoutine(m_BeginningReports);
        m_FtueReports = null;
        m_BeginningReports = null;
    }

    private static IEnumerator Repeat(float firstDelay, float interval, Action report)
    {
        yield return new WaitRealSeconds(firstDelay);
        while (true)
        {
            report();
            yield return new WaitRealSeconds(interval);
        }
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
            s_Instance = null;
    }
}
