using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Sending the save to support after start-ups that crashed. It keeps, in the preferences, the furthest boot
/// point the runs reached and how many crashed start-ups came since the save was last sent. The transfer
/// itself belongs to the support screens.
/// </summary>
public sealed class SendSaveToQuenaro
{
    public enum BootPointAchieved
    {
        Boot = 0,
        BeginningLiveOps = 1,
        EndLiveOps = 2,
        FirstFlowInitialisationBegan = 3,
        FirstFlowInitialisationFinished = 4,
    }

    public const string BootPointKey = "PLAYER_BOOT_POINT_ACHIEVED";
    public const string ExceptionThrownKey = "PLAYER_EXCEPTION_THROWN";
    public const string CrashedSinceSentKey = "PLAYER_SINCE_SENT_SAVE_CRASHED_TIMES";
    public const string SentTimesKey = "PLAYER_SENT_SAVE_TIMES";
    public const string SaveId = "Mockup";

    private static SendSaveToQuenaro? s_Instance;
    private BootPointAchieved m_HighestPointThisRun = BootPointAchieved.Boot;
    private bool m_Checked;

    public static SendSaveToQuenaro Instance => s_Instance ??= new SendSaveToQuenaro();

    public int NumberTimeCrahsedSinceSentSave
    {
        get => Preferences.GetInt(CrashedSinceSentKey);
        set => SetInt(CrashedSinceSentKey, value);
    }

    public int NumberTimePlayerSentSave
    {
        get => Preferences.GetInt(SentTimesKey);
        set => SetInt(SentTimesKey, value);
    }

    /// <summary>
    /// Whether the previous start-up crashed: the save is a valid game state, the runs stored no finished
    /// first screen, and earlier runs left crash reports. Answered once per run; later calls give false.
    /// </summary>
    public bool InitializeThenGetIfNeedSaveSending()
    {
        if (!UserData.HasSavegameAt(SaveId))
            return false;
        GameState? state = UserData.LoadSavegame(SaveId);
        if (!BackupSaveManager.Instance.IsSaveValid(state))
        {
            PlatformLog.Info("Can't send the save : invalid file " + SaveId);
            return false;
        }
        if (m_Checked)
            return false;
        m_Checked = true;
        if (!Preferences.HasKey(BootPointKey))
            SetInt(BootPointKey, (int)BootPointAchieved.FirstFlowInitialisationFinished);
        bool crashed = false;
        int reports = CrashReports.reports.Length;
        if (Preferences.GetInt(BootPointKey) != (int)BootPointAchieved.FirstFlowInitialisationFinished && reports > 0)
        {
            PlatformLog.Info("Crash reports non empty " + reports);
            crashed = true;
        }
        SetInt(ExceptionThrownKey, 0);
        return crashed;
    }

    /// <summary>Whether enough start-ups crashed since the last sending: the sendings plus two.</summary>
    public bool CanPlayerSendSave()
    {
        int crashed = NumberTimeCrahsedSinceSentSave;
        int sent = NumberTimePlayerSentSave;
        int needed = sent + 2;
        PlatformLog.Info("SendSaveToQuenaro> crashed " + crashed + ", sent " + sent + ", needed " + needed);
        return crashed >= needed;
    }

    /// <summary>Stores the point only when it is beyond the furthest one this run reached.</summary>
    public void SetPlayerPrefAsPointAttained(BootPointAchieved point)
    {
        if (point <= m_HighestPointThisRun)
            return;
        m_HighestPointThisRun = point;
        SetInt(BootPointKey, (int)point);
    }

    /// <summary>Forgets the run's state (a restart, in tests).</summary>
    public static void ResetForNewRun() => s_Instance = null;

    private static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
