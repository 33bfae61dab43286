using DataModel;

/// <summary>The application-state singleton: flags and values of the running application.</summary>
public class PersistentData
{
    /// <summary>The running application's state; null before the application has made it.</summary>
    public static PersistentData? Instance { get; set; }

    /// <summary>This device is a test device: the currency integrity check only refreshes the hashes.</summary>
    public bool m_IsTestDevice;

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
}
