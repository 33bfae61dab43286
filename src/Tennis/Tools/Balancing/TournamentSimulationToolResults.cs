using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>Which tournaments the results screen reads, and which view of them it shows.</summary>
public enum TournamentSimulationToolResultsState
{
    ALL_SIMULATION = 0,
    CURRENT_SIMULATION = 1,
    DISTRIBUTION = 2,
    RESULTS = 3,
}

/// <summary>One player of a results panel: how many times he ended there, with his level.</summary>
public sealed class SavedInfosOpponent(PlayerProfile player, float tennisLevel)
{
    public PlayerProfile player { get; } = player;
    public float tennisLevel { get; } = tennisLevel;
    public int numberTime;
}

/// <summary>The players whose tournament ended in one round (or, past the last round, who won it), each once with a count.</summary>
public sealed class RoundDataTournamentSimulator
{
    public int numberRound = -1;
    public readonly Dictionary<string, SavedInfosOpponent> thisRoundPlayerEndedNumberTime = new();
}

/// <summary>
/// What the results screens compute from the stored tournaments and the running game's player table: statistics of
/// levels and ranks, where every player went out, and the players' levels (each computed once per visit).
/// </summary>
public sealed class TournamentSimulationToolResults(PlayerProfileDB players)
{
    private readonly Dictionary<string, float> m_PlayersCachedTennisLevel = new();

    /// <summary>The profile of a participant; a proxy user, playable only in the tool's copy, is found as the NPC he is.</summary>
    public PlayerProfile? ProfileOf(PlayerProfileId? id)
        => id is null ? null : players.GetPlayerProfile(id) ?? players.GetPlayerProfile(id.id, id.type == ProfileType.PLAYABLE ? ProfileType.NONPLAYABLE : ProfileType.PLAYABLE);

    public float LevelOf(PlayerProfile profile)
    {
        string key = profile.id?.id ?? "";
        if (!m_PlayersCachedTennisLevel.TryGetValue(key, out float level))
            m_PlayersCachedTennisLevel[key] = level = PlayerHelpers.GetPlayersTennisLevel(profile);
        return level;
    }

    /// <summary>Rounds of the first tournament, a group phase counting as the rounds of its groups.</summary>
    public static int MaxRounds(TournamentDefinition definition)
        => definition.turnCount + (definition.groupCount != 0 ? definition.totalGroupParticipants / definition.groupCount - 1 : 0);

    /// <summary>Where players went out, by round in creation order; the record past the last round holds the winners.</summary>
    public List<RoundDataTournamentSimulator> Rounds(IEnumerable<Tournament?> tournaments)
    {
        var rounds = new List<RoundDataTournamentSimulator>();
        RoundDataTournamentSimulator RoundOf(int number)
        {
            RoundDataTournamentSimulator? round = rounds.Find(r => r.numberRound == number);
            if (round is null)
                rounds.Add(round = new RoundDataTournamentSimulator { numberRound = number });
            return round;
        }
        foreach (Tournament? tournament in tournaments)
        {
            if (tournament is null)
                continue;
            for (int k = 0; k < tournament.turns.Count; k++)
            {
                foreach (TournamentMatch match in tournament.turns[k].matches)
                {
                    PlayerProfileId? winner = match.GetWinner();
                    foreach (TournamentMatch.Participant participant in match.participants)
                    {
                        if (participant.profileId != winner)
                            Count(RoundOf(k), participant.profileId);
                    }
                }
            }
            if (tournament.turns.Count > 0)
            {
                foreach (TournamentMatch match in tournament.turns[^1].matches)
                    Count(RoundOf(tournament.turns.Count), match.GetWinner());
            }
        }
        return rounds;
    }

    private void Count(RoundDataTournamentSimulator round, PlayerProfileId? id)
    {
        if (ProfileOf(id) is not { } profile)
            return;
        string key = id!.id;
        if (!round.thisRoundPlayerEndedNumberTime.TryGetValue(key, out SavedInfosOpponent? info))
            round.thisRoundPlayerEndedNumberTime[key] = info = new SavedInfosOpponent(profile, LevelOf(profile));
        info.numberTime++;
    }

    /// <summary>The entrants of the first round: levels and ranks of all of them and of the seeded ones, and the first seeds.</summary>
    public (List<float> seededLevels, List<float> seededRanks, List<float> allLevels, List<float> allRanks, RoundDataTournamentSimulator firstSeeds)
        Distribution(IEnumerable<Tournament?> tournaments)
    {
        var result = (new List<float>(), new List<float>(), new List<float>(), new List<float>(), new RoundDataTournamentSimulator());
        foreach (Tournament? tournament in tournaments)
        {
            if (tournament is not { turns.Count: > 0 })
                continue;
            foreach (TournamentMatch match in tournament.turns[0].matches)
            {
                foreach (TournamentMatch.Participant participant in match.participants)
                {
                    if (ProfileOf(participant.profileId) is not { } profile)
                        continue;
                    float level = LevelOf(profile);
                    int seed = PlayerHelpers.GetSeedForPlayer(tournament, profile, true);
                    if (seed == 1)
                    {
                        string key = profile.id!.id;
                        if (!result.Item5.thisRoundPlayerEndedNumberTime.TryGetValue(key, out SavedInfosOpponent? info))
                            result.Item5.thisRoundPlayerEndedNumberTime[key] = info = new SavedInfosOpponent(profile, level);
                        info.numberTime++;
                    }
                    if (seed >= 1)
                    {
                        result.Item1.Add(level);
                        result.Item2.Add(profile.gameplay.rank);
                    }
                    result.Item3.Add(level);
                    result.Item4.Add(profile.gameplay.rank);
                }
            }
        }
        return result;
    }

    public const string ExportHeader = "simulation,tournament,playerId,name,rank,seed,tennisLevel,roundReached,won";

    /// <summary>
    /// The export of a run: one row per entrant of each stored tournament, with the round he went out in (counted
    /// from 1, a group phase counting as one round; the winner's is one past the last round). A run stored empty
    /// writes no rows.
    /// </summary>
    public string ExportTable(IReadOnlyList<Tournament?> tournaments)
    {
        var csv = new System.Text.StringBuilder(ExportHeader);
        for (int run = 0; run < tournaments.Count; run++)
        {
            if (tournaments[run] is not { turns.Count: > 0 } tournament)
                continue;
            int groups = tournament.definition?.groupCount ?? 0;
            int Stage(int k) => k < groups ? 1 : k - groups + 1 + (groups > 0 ? 1 : 0);
            int last = Stage(tournament.turns.Count - 1);
            var reached = new Dictionary<string, (PlayerProfileId id, int round)>();
            for (int k = 0; k < tournament.turns.Count; k++)
            {
                foreach (TournamentMatch match in tournament.turns[k].matches)
                {
                    PlayerProfileId? winner = match.GetWinner();
                    foreach (TournamentMatch.Participant participant in match.participants)
                    {
                        if (participant.profileId is { } id)
                            reached[id.id] = (id, participant.profileId == winner && k == tournament.turns.Count - 1 ? last + 1 : Stage(k));
                    }
                }
            }
            foreach ((PlayerProfileId id, int round) in reached.Values)
            {
                if (ProfileOf(id) is not { } profile)
                    continue;
                bool won = round > last;
                csv.Append(Environment.NewLine).Append(Int(run + 1)).Append(',').Append(Field(tournament.definition?.tournamentDefinitionId ?? ""))
                    .Append(',').Append(Field(id.id)).Append(',').Append(Field(PlayerHelpers.GetFullShortName(profile.personal, id.type != ProfileType.PLAYABLE)))
                    .Append(',').Append(Int(profile.gameplay.rank)).Append(',').Append(Int(PlayerHelpers.GetSeedForPlayer(tournament, profile, true)))
                    .Append(',').Append(Text(LevelOf(profile))).Append(',').Append(Int(round)).Append(',').Append(won ? "1" : "0");
            }
        }
        return csv.ToString();
    }

    // a name with a comma or a quote is quoted, its quotes doubled
    private static string Field(string value) => value.IndexOfAny([',', '"', '\n', '\r']) < 0 ? value : "\"" + value.Replace("\"", "\"\"") + "\"";

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Minimum, average, maximum and median, rounded to two decimals; null (logged "No values") for an empty list.</summary>
    public static (float min, float average, float max, float median)? Statistics(List<float> values)
    {
        if (values.Count == 0)
        {
            PlatformLog.Error("No values");
            return null;
        }
        values.Sort();
        float average = values.Sum() / values.Count;
        int n = values.Count;
        float median = n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2f;
        return (Round(values[0]), Round(average), Round(values[^1]), Round(median));
    }

    /// <summary>The caption of a round panel: the override, "WINNER" past the last round, else the round's name.</summary>
    public static string RoundTitle(int numberRound, int maxRounds, string overrideText = "")
    {
        if (overrideText.Length > 0)
            return overrideText;
        if (numberRound + 1 > maxRounds)
            return "WINNER";
        return ShellText.Get(string.Format(CultureInfo.InvariantCulture, "ID_TOURNAMENT_ROUNDNAME_{0}_{1}", maxRounds, numberRound + 1));
    }

    public static float Round(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);

    public static string Text(float value) => Round(value).ToString(CultureInfo.InvariantCulture);
}
