using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Sending the save to support after start-ups that crashed. It keeps, in the preferences, the furthest boot
/// point the runs reached and how many crashed start-ups came since the save was last sent, and uploads the
/// save with the crash reports of earlier runs.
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
    public const string SaveId = BootGame.SAVEGAME_ID;
    /// <summary>The segment whose players may send the save from the settings screen.</summary>
    public const string SendSaveSegment = "seg_send_save_btn";

    private static SendSaveToQuenaro? s_Instance;
    private BootPointAchieved m_HighestPointThisRun = BootPointAchieved.Boot;
    private bool m_Checked;

    public static SendSaveToQuenaro Instance => s_Instance ??= new SendSaveToQuenaro();

    /// <summary>The player belongs to the segment that may send the save from the settings screen; never cleared in a run.</summary>
    public bool CanPlayerSeeButtonOnSettingsToSendSave { get; private set; }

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
        if (!GetSaveFromQuenaro.IsFileValidGameState(SaveId))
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
        LogManager.DebugLog("Can player send save ?\n NumberTimePlayerSentSave=" + sent + "\n NumberTimeCrahsedSinceSentSave=" + crashed
            + "\n nbTimeCrashNeeded=" + needed, "Default");
        return crashed >= needed;
    }

    /// <summary>Sets the settings button's segment flag once the saved segment names it.</summary>
    public void InitSegmentation()
    {
        if (Game.currentGameState?.segmentationData?.segmentId is { Length: > 0 } segment && segment.Contains(SendSaveSegment))
            CanPlayerSeeButtonOnSettingsToSendSave = true;
    }

    /// <summary>An address with an at sign and a full stop, in any order.</summary>
    public static bool IsValidEmail(string? text) => text is not null && text.Contains('@') && text.Contains('.');

    /// <summary>Gives support the player's e-mail address.</summary>
    public static void SendMailAdressToQuenaro(string email) => QuenaroServerManager.Instance.SendUserMail(email);

    /// <summary>Uploads the save to support; without a save nothing is sent and the handler hears of a local-file failure.</summary>
    public void UploadSave(QuenaroServerManager.RequestCallback handler)
    {
        if (!UserData.HasSavegameAt(SaveId))
        {
            PlatformLog.Warning("No save !");
            handler(null, false, QuenaroServerManager.ErrLocalFile);
            return;
        }
        QuenaroServerManager.Instance.UploadSaveToSupport(handler);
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
