using DataModel;
namespace Tennis;

/// <summary>
/// The application-state singleton: what the running application knows beyond the save, kept in memory only.
/// Holds here what the game service and the backups read and write.
/// </summary>
public sealed partial class PersistentData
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

    /// <summary>
    /// The further copy when the save loaded at start is behind a backup (the game goes on with the save, the copy is
    /// kept): the popup then says which copy goes on. Null otherwise.
    /// </summary>
    public static GameState? BackupAhead { get; set; }

    /// <summary>How the next career's ranking starts, set by the new-career screen.</summary>
    public Ranking.NewCareerRankingMode m_NewCareerRankingMode = Ranking.NewCareerRankingMode.Unset;

    /// <summary>Debug switch: the next weekly update puts every NPC back on its starting score; cleared by the ranking service.</summary>
    public bool mustResetRankingToInitialDebug;

    /// <summary>The player plays the season finals of the last week.</summary>
    public bool IsPlayerQualifiedForFinals;

    /// <summary>Debug switch: the week ends without its narration.</summary>
    public bool MustSkipNarration;

    /// <summary>The practice opponents must be drawn again (a new game was created).</summary>
    public bool MustRefreshGrindingOpponents { get; set; }

    /// <summary>A practice match against a hitting partner is being played.</summary>
    public bool GrindingMatchStarted { get; set; }

    /// <summary>Titles of ordinary tournaments in the current career, by star count.</summary>
    public Dictionary<int, int> m_tournamentResults = new();

    /// <summary>Season finals won in the current career.</summary>
    public int m_tournamentResultsVODFinals;

    /// <summary>Finals of young players won in the current career.</summary>
    public int m_tournamentResultsVODFinalsNextGen;

    public bool m_tournamentStatsInitialized;

    /// <summary>Counts the titles of the current career: one per finished week whose last saved match was won.</summary>
    public void InitTournamentsStats()
    {
        var calendar = Game.currentGameState?.calendarTournaments;
        if (calendar == null)
            return;
        m_tournamentResults.Clear();
        m_tournamentResultsVODFinals = 0;
        m_tournamentResultsVODFinalsNextGen = 0;
        foreach (var week in calendar)
        {
            var matches = week.playerTournamentMatchs;
            if (matches.Count == 0 || !matches[^1].playerWon)
                continue;
            var definition = Tournaments.GetTournament(week.seasonNumber, week.tournamentDefinitionId);
            if (definition == null)
                continue;
            switch (Tournaments.GetTournamentType(definition.categoryId))
            {
                case Tournament.TournamentType.FinalsNormal:
                    m_tournamentResultsVODFinals++;
                    break;
                case Tournament.TournamentType.FinalsNextGen:
                    m_tournamentResultsVODFinalsNextGen++;
                    break;
                default:
                    m_tournamentResults[definition.starCount] = m_tournamentResults.GetValueOrDefault(definition.starCount) + 1;
                    break;
            }
        }
        m_tournamentStatsInitialized = true;
    }

    /// <summary>Forgets the whole application state (a restart, in tests).</summary>
    public static void ResetForNewRun()
    {
        s_Instance = null;
        BootEnded = false;
        BackupPopupToShow = false;
        BackupPopupShown = false;
        BackupLastDate = default;
        BackupAhead = null;
        // a staff bonus a pre-match set for a match never played is the run's own
        SkillCalculationHelper.m_OffsetToTennisLevel = 0f;
        ResetCloudForNewRun();
        ResetFacebookForNewRun();
        ResetSettingsForNewRun();
        ResetDebugToolsForNewRun();
    }
}
