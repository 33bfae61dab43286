using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// How the tournament tool's screens read the running game's player table: the profile of a participant, his level
/// (each computed once per visit of the results) and the export of a run.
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

    public static float Round(float value) => (float)Math.Round(value, 2, MidpointRounding.ToEven);

    public static string Text(float value) => Round(value).ToString(CultureInfo.InvariantCulture);
}
