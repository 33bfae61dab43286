/*
 * Gathers what one simulated week changed for each player and appends it as rows to a
 * comma-separated table. The rows sit in a dictionary keyed by player id, and every recording
 * method writes into that shared dictionary. Init has to come first, because it empties the
 * dictionary and takes the season and week that the rows will carry. The ranks before the week are
 * then recorded, next the ranks after it and the tournament results. PrintLogs sorts the rows,
 * writes them and empties the dictionary, so each call writes just what was recorded since the
 * last one.
 */
using System.Globalization;
using System.Text;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Keeps the ranking variations of the weeks the career simulator plays, and appends them to one comma-separated
/// table per run of the application, "CareerSimulation/&lt;date&gt;_career_S&lt;season&gt;W&lt;week&gt;.csv" in the data folder.
/// </summary>
public sealed class CareerSimulatorTool
{
    public const string Folder = "CareerSimulation";
    public const string Header = "season,week,playerId,ultimatePotentialRank,currentPotentialRank,rankBefore,scoreTotalBefore,rankAfter,scoreTotalAfter,delta,previousTournament,previousMethod,previousResult,previousScore,currentTournament,currentMethod,currentResult,currentScore";

    private static CareerSimulatorTool? s_Instance;

    private readonly Dictionary<string, PlayerVariation> m_PlayerVariationLogs = new();
    /// <summary>
    /// Read from the running game by Init only, 0 without one. Rows therefore carry the week that
    /// Init saw, even if the career has moved on by the time PrintLogs runs.
    /// </summary>
    public int m_CurrentSeason, m_CurrentWeek;
    public string m_LogFileName = "default";

    public static CareerSimulatorTool Instance
    {
        get
        {
            if (s_Instance is null)
            {
                s_Instance = new CareerSimulatorTool();
                s_Instance.FirstInit();
            }
            return s_Instance;
        }
    }

    /// <summary>Forgets the tool (a new run of the application, in tests).</summary>
    public static void ResetForNewRun() => s_Instance = null;

    public IReadOnlyDictionary<string, PlayerVariation> variations => m_PlayerVariationLogs;

    /// <summary>
    /// The file name is made here and not in Init, so calling Init again for a later week keeps
    /// adding to the same table. Init must run first because the name ends with the season and
    /// week, such as "_career_S2W5".
    /// </summary>
    public void FirstInit()
    {
        Init();
        m_LogFileName = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + "_career_S" + m_CurrentSeason + "W" + m_CurrentWeek;
    }

    public void Init()
    {
        m_PlayerVariationLogs.Clear();
        m_CurrentSeason = Game.currentGameState?.currentSeason ?? 0;
        m_CurrentWeek = Game.currentGameState?.currentWeek ?? 0;
    }

    public string path => Path.Combine(DataFolder.path, Folder, m_LogFileName + ".csv");

    /// <summary>
    /// Files a result by its season: with m_CurrentSeason 3, year 3 fills the current result, year
    /// 2 the previous one, and any other year is logged and stored in neither. A player without a
    /// row gets one, and a second result for the same season replaces the first.
    /// </summary>
    public void AddPlayerLog(int year, int week, string playerId, string tournamentId, string categoryId, int score, int result, PlayerVariation.CalculationMethod calculationMethod)
    {
        PlayerVariation variation = VariationOf(playerId);
        var log = new PlayerResultLog(tournamentId, categoryId, (int)calculationMethod, result, score);
        if (year == m_CurrentSeason)
            variation.currentResult = log;
        else if (year + 1 == m_CurrentSeason)
            variation.previousResult = log;
        else
            PlatformLog.Error("Inconsistent year " + year + " vs " + m_CurrentSeason);
    }

    /// <summary>
    /// Replaces a result only for a player who already has a row; an unknown id is ignored.
    /// </summary>
    public void UpdatePlayerLog(bool isCurrentWeek, string playerId, string tournamentId, string categoryId, int score, int result,
        PlayerVariation.CalculationMethod calculationMethod, int totalDelta)
    {
        if (!m_PlayerVariationLogs.TryGetValue(playerId, out PlayerVariation? variation))
            return;
        if (!isCurrentWeek)
        {
            variation.previousResult = new PlayerResultLog(tournamentId, categoryId, (int)calculationMethod, result, score);
            return;
        }
        // A random variation comes as a total change, so the result's score is worked back from
        // it: a change of -30 after a previous result of 120 gives 90. The previous result must be
        // recorded before this call, or it counts as 0.
        if (calculationMethod == PlayerVariation.CalculationMethod.RandomScoreVariation)
            score = totalDelta + (variation.previousResult?.score ?? 0);
        variation.currentResult = new PlayerResultLog(tournamentId, categoryId, (int)calculationMethod, result, score);
    }

    /// <summary>
    /// Sets the state before the week. Pass createIfNew as false to update known players without
    /// adding rows for others.
    /// </summary>
    public void UpdatePlayerLogInfos(string playerId, int rank, int score, int delta, bool createIfNew)
    {
        if (!m_PlayerVariationLogs.TryGetValue(playerId, out PlayerVariation? variation))
        {
            if (!createIfNew)
                return;
            variation = VariationOf(playerId);
        }
        (variation.previousRank, variation.previousScore, variation.scoreDelta) = (rank, score, delta);
    }

    /// <summary>
    /// Never creates a row, so a player whose state before the week was not recorded is passed over
    /// here.
    /// </summary>
    public void UpdatePlayerCurrentRank(string playerId, int rank, int score)
    {
        if (m_PlayerVariationLogs.TryGetValue(playerId, out PlayerVariation? variation))
            (variation.currentRank, variation.currentScore) = (rank, score);
    }

    /// <summary>Appends the week's rows, by rank before, to the run's table (its header first when new); gives the path, or null (logged).</summary>
    public string? PrintLogs()
    {
        var text = new StringBuilder();
        // Must be checked before the file is opened below, since opening it for appending creates
        // it and the header would never be written.
        bool created = !File.Exists(path);
        if (created)
            text.Append(Header).Append(Environment.NewLine);
        // The sorted rows are copied into a list before the dictionary is emptied; a lazy OrderBy
        // would be read after the Clear and find nothing.
        List<PlayerVariation> rows = [.. m_PlayerVariationLogs.Values.OrderBy(v => v.previousRank)];
        m_PlayerVariationLogs.Clear();
        // Each row's profile is looked up as a computer player first, then as the playable one.
        // Without a save or a profile, both potential ranks are written as 0.
        PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
        foreach (PlayerVariation row in rows)
            text.Append(Row(row, players?.GetPlayerProfile(row.playerId, ProfileType.NONPLAYABLE) ?? players?.GetPlayerProfile(row.playerId, ProfileType.PLAYABLE))).Append(Environment.NewLine);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write))
            {
                byte[] bytes = new UTF8Encoding(false).GetBytes(text.ToString());
                file.Write(bytes);
            }
            PlatformLog.Info("CareerSimulationTool> Added ranking variation logs to " + path + " -> DONE");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file and access errors end in null; other exceptions reach the caller.
            PlatformLog.Error("CareerSimulationTool> Could not write " + path + ": " + e.Message);
            return null;
        }
    }

    // a result that was not recorded leaves its four cells empty
    private string Row(PlayerVariation v, PlayerProfile? profile)
    {
        // Three commas make four empty cells, so a missing result keeps the later columns in
        // place. The ten cells below and two groups of four must stay in step with the 18 names in
        // Header.
        static string Result(PlayerResultLog? r) => r is null ? ",,," : r.tournamentId + " (" + r.categoryId + ")," + Int(r.calculationMethod) + "," + Int(r.result) + "," + Int(r.score);
        return string.Join(',', Int(m_CurrentSeason), Int(m_CurrentWeek), v.playerId, Int(profile?.potentialRank ?? 0), Int(profile?.currentPotentialRank ?? 0),
            Int(v.previousRank), Int(v.previousScore), Int(v.currentRank), Int(v.currentScore), Int(v.scoreDelta), Result(v.previousResult), Result(v.currentResult));
    }

    private PlayerVariation VariationOf(string playerId)
    {
        if (!m_PlayerVariationLogs.TryGetValue(playerId, out PlayerVariation? variation))
            m_PlayerVariationLogs[playerId] = variation = new PlayerVariation { playerId = playerId };
        return variation;
    }

    /// <summary>
    /// The invariant culture keeps the minus sign of a negative delta the same on every system.
    /// </summary>
    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public sealed class PlayerVariation
    {
        /// <summary>
        /// The table stores these as numbers, so renumbering them would change the meaning of rows
        /// already written.
        /// </summary>
        public enum CalculationMethod
        {
            PreviousWinner = 1,
            EncounteredInTournament = 2,
            ParticipatedCurrentTournament = 3,
            SimulatedResult = 4,
            RandomScoreVariation = 5,
            NotSimulatedResult = 6,
            RealPreviousWinner = 7,
        }

        public string playerId = "";
        public int previousRank, previousScore, currentRank, currentScore, scoreDelta;
        public PlayerResultLog? previousResult, currentResult;
    }

    public sealed record PlayerResultLog(string tournamentId, string categoryId, int calculationMethod, int result, int score);
}
