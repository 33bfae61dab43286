namespace Tennis;

/// <summary>
/// The application-state singleton: what the running application knows beyond the save, kept in memory only.
/// Holds here what the game service and the backups read and write.
/// </summary>
public sealed class PersistentData
{
    private static PersistentData? s_Instance;

    public static PersistentData Instance => s_Instance ??= new PersistentData();

    /// <summary>The boot sequence has ended; saves may show their indicator from then on.</summary>
    public static bool BootEnded { get; set; }

    /// <summary>A restored backup awaits its popup.</summary>
    public static bool BackupPopupToShow { get; set; }

    /// <summary>The restore popup is open.</summary>
    public static bool BackupPopupShown { get; set; }

    /// <summary>Last write time (UTC) of the backup file that was restored.</summary>
    public static DateTime BackupLastDate { get; set; }

    /// <summary>How the next career's ranking starts, set by the new-career screen.</summary>
    public Ranking.NewCareerRankingMode m_NewCareerRankingMode = Ranking.NewCareerRankingMode.Unset;

    /// <summary>The practice opponents must be drawn again (a new game was created).</summary>
    public bool MustRefreshGrindingOpponents { get; set; }

    /// <summary>Forgets the whole application state (a restart, in tests).</summary>
    public static void ResetForNewRun()
    {
        s_Instance = null;
        BootEnded = false;
        BackupPopupToShow = false;
        BackupPopupShown = false;
        BackupLastDate = default;
    }
}
