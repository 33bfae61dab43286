/*
 * Shows how strong the entrants of a simulated tournament's first round were, over all the runs
 * together. Build creates the headers and displays once, with empty headers, and Initialize fills
 * them from a list of tournaments. Initialize sorts each entrant into up to three groups (all,
 * seeded, first seed), then hands the collected lists to the displays in one go. Nothing is
 * carried over between calls, because the lists are made anew each time.
 */
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The entrants of the first round: levels and ranks of the seeded ones and of all of them, and the first seeds.</summary>
public sealed class DistributionResultsToolSimulateTournamentView : Component
{
    public const string FirstSeedsCaption = "First seeds (seed 1 of each run)";

    /// <summary>
    /// Set by Build alone, so a view added as a plain component has nulls here and its properties
    /// and Initialize would fail.
    /// </summary>
    private StateDisplayToolTournamentSimulation m_AllSeedsTennisLevel = null!;
    private StateDisplayToolTournamentSimulation m_AllSeedsRank = null!;
    private StateDisplayToolTournamentSimulation m_OverallTennisLevel = null!;
    private StateDisplayToolTournamentSimulation m_OverallRank = null!;
    private Text m_AllSeedsHeader = null!;
    private Text m_OverallHeader = null!;
    private RoundToolTournamentSimulation m_FirstSeeds = null!;

    public string allSeedsHeader => m_AllSeedsHeader.text;
    public string overallHeader => m_OverallHeader.text;
    public StateDisplayToolTournamentSimulation allSeedsTennisLevel => m_AllSeedsTennisLevel;
    public StateDisplayToolTournamentSimulation allSeedsRank => m_AllSeedsRank;
    public StateDisplayToolTournamentSimulation overallTennisLevel => m_OverallTennisLevel;
    public StateDisplayToolTournamentSimulation overallRank => m_OverallRank;
    public RoundToolTournamentSimulation firstSeeds => m_FirstSeeds;

    public static DistributionResultsToolSimulateTournamentView Build(GameObject parent)
    {
        GameObject column = RoundToolTournamentSimulation.Column(parent, "Distribution");
        DistributionResultsToolSimulateTournamentView view = column.AddComponent<DistributionResultsToolSimulateTournamentView>();
        view.m_AllSeedsHeader = RoundToolTournamentSimulation.Header(column, "");
        view.m_AllSeedsTennisLevel = StateDisplayToolTournamentSimulation.Build(column, 0, "Seeded level");
        view.m_AllSeedsRank = StateDisplayToolTournamentSimulation.Build(column, 1, "Seeded rank");
        view.m_OverallHeader = RoundToolTournamentSimulation.Header(column, "");
        view.m_OverallTennisLevel = StateDisplayToolTournamentSimulation.Build(column, 0, "Level");
        view.m_OverallRank = StateDisplayToolTournamentSimulation.Build(column, 1, "Rank");
        view.m_FirstSeeds = RoundToolTournamentSimulation.Build(column, "FirstSeeds");
        return view;
    }

    /// <summary>
    /// Counts every entrant of each tournament's first round; the seeded ones (and the first seeds apart) are counted
    /// again. Without a save logs "No save" and keeps what it showed.
    /// </summary>
    public void Initialize(IReadOnlyList<Tournament?> tournaments, TournamentSimulationToolResults? levels)
    {
        if (levels is null)
        {
            PlatformLog.Error("No save");
            return;
        }
        // Levels and ranks are added in pairs, so the two lists of a group have the same length
        // and one count serves for its header.
        var seededLevels = new List<float>();
        var seededRanks = new List<int>();
        var allLevels = new List<float>();
        var allRanks = new List<int>();
        var firstSeeds = new RoundDataTournamentSimulator();
        foreach (Tournament? tournament in tournaments)
        {
            // A run that gave no tournament, or one without rounds, adds nothing to the figures.
            if (tournament is not { turns.Count: > 0 })
                continue;
            foreach (TournamentMatch match in tournament.turns[0].matches)
            {
                foreach (TournamentMatch.Participant participant in match.participants)
                {
                    // An entrant whose profile is not found is left out of every group, so the
                    // header counts can be lower than the size of the draw.
                    if (levels.ProfileOf(participant.profileId) is not { } profile)
                        continue;
                    float level = levels.LevelOf(profile);
                    int seed = PlayerHelpers.GetSeedForPlayer(tournament, profile, true);
                    // The groups overlap: a first seed is counted here, among the seeded and among
                    // all. Ten runs of a 32-player draw with 8 seeds give 10 first seeds, 80
                    // seeded and 320 entrants.
                    if (seed == 1)
                        firstSeeds.Count(profile, levels);
                    // A seed below 1 means unseeded; such a player goes only into the overall
                    // lists.
                    if (seed >= 1)
                    {
                        seededLevels.Add(level);
                        seededRanks.Add(profile.gameplay.rank);
                    }
                    allLevels.Add(level);
                    allRanks.Add(profile.gameplay.rank);
                }
            }
        }
        // Both headers count entries and not different players: someone who entered all ten runs
        // counts ten times.
        m_AllSeedsHeader.text = "All seeds (" + seededLevels.Count + ")";
        m_OverallHeader.text = "All entrants (" + allLevels.Count + ")";
        m_AllSeedsTennisLevel.SetValues(seededLevels);
        m_AllSeedsRank.SetValues(seededRanks);
        m_OverallTennisLevel.SetValues(allLevels);
        m_OverallRank.SetValues(allRanks);
        m_FirstSeeds.SetValues(firstSeeds, -1, FirstSeedsCaption);
    }
}
