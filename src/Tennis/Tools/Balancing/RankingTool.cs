using System.Globalization;
using System.Text;
using _Ranking;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The ranking balancing tool: runs the weekly NPC ranking simulation of the career rules on the running game,
/// follows one NPC, triggers retirements, and writes two comma-separated tables of ranks and scores over many
/// simulated seasons under "RankingTool" in the data folder. It never saves: its changes reach the save file only
/// through a later save of the game.
/// </summary>
public sealed partial class RankingTool : Component
{
    public const string Folder = "RankingTool";
    public const string FollowedFileSuffix = "_npcRank_severalNPCs.csv";
    public const string RanksFileSuffix = "_npcRanksAndScores.csv";
    public const string Retired = "retired";

    /// <summary>The NPCs the first table follows, in its column order.</summary>
    public static readonly IReadOnlyList<string> FollowedNPCs =
    [
        .. Enumerable.Range(1, 22).Select(i => "AIPlayer" + i.ToString("0000", CultureInfo.InvariantCulture)),
        "AIPlayer0025", "AIPlayer0026", "AIPlayer0058", "AIPlayer0088", "AIPlayer0105", "AIPlayer0418", "AIPlayer0778", "AIPlayer0999",
    ];

    public string npcToFollow = "";
    public int m_LogCSVNbSeasons = 10;
    public int m_LogCSVNbWeeks = 20;

    public void LogCSVNbSeasons(string text) => m_LogCSVNbSeasons = ParseOrZero(text);

    public void LogCSVNbWeeks(string text) => m_LogCSVNbWeeks = ParseOrZero(text);

    /// <summary>Simulates <paramref name="weeks"/> weeks of the ranking, then shows the list again.</summary>
    public void LaunchNPCRankingSimulations(int weeks)
    {
        PersistentData.Instance.DebugRanking = true;
        for (int i = 0; i < weeks; i++)
            Simulate();
        Refresh();
    }

    /// <summary>
    /// A weekly score variation of the NPC the tool follows, as a warning line: "Score Variation> id : +12
    /// (deltaScore=12), scoreStepIndex=3 vs currentStepIndex=2 ; deltaIndex=1". Other NPCs are not traced.
    /// </summary>
    public static void LogNPCVariation(RankingEntry rankEntry, bool isGain, int newScore, int deltaScore, int scoreStepIndex, int currentStepIndex, int deltaIndex)
    {
        string followed = PersistentData.Instance.DebugRankingNPCToFollow;
        if (followed.Length == 0 || rankEntry.profileId?.id != followed)
            return;
        PlatformLog.Warning("Score Variation> " + followed + " : " + (isGain ? "+" : "") + (newScore - rankEntry.score).ToString(CultureInfo.InvariantCulture)
            + " (deltaScore=" + deltaScore.ToString(CultureInfo.InvariantCulture) + "), scoreStepIndex=" + scoreStepIndex.ToString(CultureInfo.InvariantCulture)
            + " vs currentStepIndex=" + currentStepIndex.ToString(CultureInfo.InvariantCulture) + " ; deltaIndex=" + deltaIndex.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One week: the ranks are logged, the calendar moves one week (not past the last season) and the NPC scores are simulated.</summary>
    public static void Simulate()
    {
        if (Game.currentGameState is not { } state)
            return;
        RankingModel ranking = state.ranking;
        for (int i = 1; i <= ranking.entries.Count; i++)
        {
            if (ranking.GetRank(i) is not { profileId: { } id } entry)
                continue;
            entry.rank = i;
            ranking.LogRankingWeekScore(id, state.currentSeason, state.currentWeek, entry.score, i);
        }
        state.currentWeek++;
        if (state.currentWeek > Tournaments.GetSeasonMaxWeek(state.currentSeason))
        {
            state.currentWeek = 1;
            state.currentSeason = Math.Min(state.currentSeason + 1, Math.Max(1, Tournaments.maxSeason));
        }
        Ranking.SimulateNPCRanking(ranking, state.playerProfileDB, state.currentSeason, state.currentWeek, null);
        ranking.UpdateRanking(state.playerProfileDB);
    }

    /// <summary>
    /// Follows the NPC at a typed rank: the rank the player holds follows the one just above him (1000 goes to 1001,
    /// then to the last), and the rank is held within 1 and the number of NPCs. Gives the id followed, or "".
    /// </summary>
    public string NPCToFollowInput(string text)
    {
        if (Game.currentGameState is not { } state)
            return "";
        int value = ParseOrZero(text);
        int own = PlayerHelpers.GetCurrentPlayerRank();
        if (value == own)
            value = value == 1000 ? 1001 : value - 1;
        if (value < 1)
            value = 1;
        int npcs = state.playerProfileDB.npcs.Count;
        if (value > npcs)
            value = npcs;
        foreach (PlayerProfile npc in state.playerProfileDB.npcs)
        {
            if (state.ranking.GetRank(npc.id) is { } entry && entry.rank == value)
            {
                npcToFollow = npc.id?.id ?? "";
                PersistentData.Instance.DebugRankingNPCToFollow = npcToFollow;
                CenterOnWantedNPC();
                return npcToFollow;
            }
        }
        return "";
    }

    /// <summary>
    /// Creates an NPC of a potential template and puts it into the ranking at its potential rank, held within the
    /// ranking's positions (just above the player when he holds it), in place of the NPC there. Gives the new NPC.
    /// </summary>
    public PlayerProfile? GenerateNPC(string potentialRankTemplate)
    {
        if (Game.currentGameState is not { } state || state.ranking.entries.Count == 0)
            return null;
        PlayerProfileDB players = state.playerProfileDB;
        PlayerProfile profile = NPCGenerator.GenerateNewPlayer(players.GenerateNewNPCId());
        players.AddOrUpdateProfile(profile);
        int r = Math.Clamp(profile.potentialRank, 1, state.ranking.entries.Count);
        if (state.ranking.GetRank(r) is { profileId.type: ProfileType.PLAYABLE } && r > 1)
            r--;
        RankingEntry replaced = state.ranking.entries[r - 1];
        state.ranking.entries[r - 1] = new RankingEntry { profileId = profile.id, rank = r, score = replaced.score };
        if (GameConfiguration.npcConfiguration?.rankingPotentialsNPCObject is { } templates)
        {
            profile.potentialRank = templates.GeneratePotentialRank(potentialRankTemplate, profile.personal.age);
            profile.potentialRankTemplate = potentialRankTemplate;
            profile.gameplay.rank = r;
            profile.personal.age = templates.GetRandomStartAge(potentialRankTemplate);
        }
        var potentials = new List<RankingImpl.PotentialRankForProfile>();
        foreach (RankingEntry entry in state.ranking.entries)
        {
            if (players.GetPlayerProfile(entry.profileId) is { } npc && npc.id.type != ProfileType.PLAYABLE)
                potentials.Add(new RankingImpl.PotentialRankForProfile { potentialRank = npc.potentialRank, profileId = npc.id, score = npc.gameplay.score });
        }
        Ranking.AllocateCurrentPotentialRanks(potentials);
        state.ranking.UpdateRanking(players);
        PlatformLog.Warning("NPC Generated => " + profile.personal.firstName + " " + profile.personal.lastName + ", potential: " + profile.potentialRank
            + ", currentPotential: " + profile.currentPotentialRank + " (" + potentialRankTemplate + ")");
        NPCToFollowInput(profile.gameplay.rank.ToString(CultureInfo.InvariantCulture));
        Refresh();
        return profile;
    }

    public void ProceedToNPCRetirement()
    {
        Ranking.CalculateNPCRetirements(Game.currentGameState, [], [], []);
        Refresh();
    }

    /// <summary>Simulates and writes the followed-NPC table; gives its path, or null without a career.</summary>
    public string? SimulateAndLogNPCRanking()
        => Game.currentGameState is { } state ? Write(FollowedFileSuffix, BuildFollowedTable(state, m_LogCSVNbSeasons, m_LogCSVNbWeeks)) : null;

    /// <summary>Simulates and writes the rank-position table; gives its path, or null without a career.</summary>
    public string? SimulateAndLogRanksAndScores()
        => Game.currentGameState is { } state ? Write(RanksFileSuffix, BuildRanksTable(state, m_LogCSVNbSeasons, m_LogCSVNbWeeks)) : null;

    /// <summary>
    /// Simulates <paramref name="seasons"/> × <paramref name="weeks"/> weeks of the running game's week (the
    /// calendar does not move), with retirements after each season, and gives the followed NPCs' table.
    /// </summary>
    public static string BuildFollowedTable(GameState state, int seasons, int weeks)
    {
        var csv = new StringBuilder("season,week,");
        foreach (string id in FollowedNPCs)
            csv.Append(id).Append(" - ").Append(PlayerHelpers.GetFullShortName(state.playerProfileDB.GetPlayerProfile(id, ProfileType.NONPLAYABLE)?.personal, true)).Append(',');
        csv.Append("Scores,");
        foreach (string id in FollowedNPCs)
            csv.Append(id).Append(',');
        var stats = new ColumnStats(FollowedNPCs.Count);
        for (int s = 0; s < seasons; s++)
        {
            for (int w = 0; w < weeks; w++)
            {
                SimulateWeekInPlace(state);
                csv.Append(Environment.NewLine).Append(Int(s)).Append(',').Append(Int(w)).Append(',');
                var scores = new StringBuilder();
                for (int c = 0; c < FollowedNPCs.Count; c++)
                {
                    RankingEntry? entry = EntryOf(state, FollowedNPCs[c]);
                    csv.Append(entry is null ? Retired : Int(entry.rank)).Append(',');
                    scores.Append(entry is null ? Retired : Int(entry.score)).Append(',');
                    if (entry is not null)
                        stats.Add(c, entry.score);
                }
                csv.Append(',').Append(scores);
            }
            Ranking.CalculateNPCRetirements(state, [], [], []);
        }
        stats.AppendRows(csv, seasons * weeks);
        return csv.ToString();
    }

    /// <summary>As <see cref="BuildFollowedTable"/>, one column per rank position, with each season's retirements and newcomers.</summary>
    public static string BuildRanksTable(GameState state, int seasons, int weeks)
    {
        int positions = state.ranking.entries.Count;
        var csv = new StringBuilder("season,week");
        for (int p = 1; p <= positions; p++)
            csv.Append(',').Append(Int(p));
        var stats = new ColumnStats(positions);
        for (int s = 0; s < seasons; s++)
        {
            for (int w = 0; w < weeks; w++)
            {
                SimulateWeekInPlace(state);
                csv.Append(Environment.NewLine).Append(Int(s)).Append(',').Append(Int(w)).Append(',');
                List<RankingEntry> entries = state.ranking.entries;
                // a ranking that grew during the run keeps to the header's positions
                for (int p = 0; p < Math.Min(positions, entries.Count); p++)
                {
                    csv.Append(Int(entries[p].score)).Append(',');
                    stats.Add(p, entries[p].score);
                }
            }
            List<string> retired = [], newcomers = [], potentials = [];
            Ranking.CalculateNPCRetirements(state, retired, newcomers, potentials);
            csv.Append(Environment.NewLine).Append(Int(s)).Append(',').Append(Int(retired.Count)).Append(" Retirements,");
            foreach (string id in retired)
                csv.Append(id).Append(',');
            csv.Append(Environment.NewLine).Append("New potentials,");
            foreach (IGrouping<string, string> template in potentials.GroupBy(p => p))
                csv.Append(template.Key).Append('=').Append(Int(template.Count())).Append(',');
        }
        stats.AppendRows(csv, seasons * weeks);
        return csv.ToString();
    }

    /// <summary>Writes a table under "RankingTool", named by the local time; gives the path, or null (logged) when it could not be written.</summary>
    public static string? Write(string suffix, string text) => BalancingFiles.Write(Folder, suffix, text);

    private static void SimulateWeekInPlace(GameState state)
    {
        Ranking.SimulateNPCRanking(state.ranking, state.playerProfileDB, state.currentSeason, state.currentWeek, null);
        state.ranking.UpdateRanking(state.playerProfileDB);
    }

    private static RankingEntry? EntryOf(GameState state, string id)
        => state.ranking.entries.Find(e => e.profileId is { type: ProfileType.NONPLAYABLE } pid && pid.id == id);

    private static int ParseOrZero(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Minimum, maximum, sum, first and last score of each column over the weeks it had a value.</summary>
    private sealed class ColumnStats(int columns)
    {
        private readonly int[] m_Min = Enumerable.Repeat(-1, columns).ToArray();
        private readonly int[] m_Max = Enumerable.Repeat(-1, columns).ToArray();
        private readonly long[] m_Sum = new long[columns];
        private readonly int[] m_First = Enumerable.Repeat(-1, columns).ToArray();
        private readonly int[] m_Last = Enumerable.Repeat(-1, columns).ToArray();

        public void Add(int column, int score)
        {
            if (m_First[column] == -1 && m_Min[column] == -1)
            {
                m_First[column] = m_Min[column] = m_Max[column] = score;
            }
            m_Min[column] = Math.Min(m_Min[column], score);
            m_Max[column] = Math.Max(m_Max[column], score);
            m_Sum[column] += score;
            m_Last[column] = score;
        }

        // the mean divides by every simulated week, ranked or not
        public void AppendRows(StringBuilder csv, int weeks)
        {
            Row(csv, "Min", c => Int(m_Min[c]));
            Row(csv, "Max", c => Int(m_Max[c]));
            Row(csv, "Sum", c => m_Sum[c].ToString(CultureInfo.InvariantCulture));
            Row(csv, "Mean", c => ((float)(Math.Round(weeks == 0 ? 0d : m_Sum[c] / (double)weeks * 100d, MidpointRounding.ToEven) / 100d)).ToString(CultureInfo.InvariantCulture));
            Row(csv, "Delta", c => Int(m_Last[c] - m_First[c]));
        }

        private void Row(StringBuilder csv, string label, Func<int, string> value)
        {
            csv.Append(Environment.NewLine).Append("Statistics,").Append(label).Append(',');
            for (int c = 0; c < m_Min.Length; c++)
                csv.Append(value(c)).Append(',');
        }
    }
}
