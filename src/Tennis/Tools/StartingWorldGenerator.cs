using _Tournaments;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The starting world of a new career, made once as configuration data: a field of computer players drawn by the
/// NPC generator from the NPC tables under a fixed seed and ranked 1..N by potential, and a previous winner for every
/// playable tournament of the first season, drawn from that field the way the end of a week draws the winners of the
/// tournaments the player does not play. Reads the registered configuration and the given tournaments service.
/// </summary>
public static class StartingWorldGenerator
{
    /// <summary>Ids of the starting field: this prefix and a four-digit number (newcomers of a career are named otherwise).</summary>
    public const string IdPrefix = "NPC_";

    public const int DefaultSeed = 20240101;
    public const int DefaultFieldSize = 1000;

    /// <summary>
    /// The starting field, best first: each NPC's age lies between its template's entry age and its retirement age
    /// (excluded), and its potential rank is drawn for that age. Ordered by potential, the n-th NPC starts with the
    /// reference score of place n; its starting rank is its place in the ranking those scores make (equal scores are
    /// ordered as the ranking orders them). The worst potential is the tutorial's first opponent when one is named.
    /// </summary>
    public static NPCDefinition[] GenerateField(int seed, int count, string? firstOpponentId)
    {
        GlobalRandom.InitState(seed);
        var drawn = new List<(NPCGenerator.NewNPC npc, int potentialRank)>(count);
        RankingPotentialsNPCObject templates = GameConfiguration.npcConfiguration?.rankingPotentialsNPCObject ?? new RankingPotentialsNPCObject();
        for (int i = 0; i < count; i++)
        {
            NPCGenerator.NewNPC npc = NPCGenerator.GenerateNewNPC();
            // a newcomer enters at his entry age; the starting field is spread over whole careers
            npc.age = GlobalRandom.Range(npc.age, Math.Max(npc.age + 1, npc.retirementAge));
            int potentialRank = templates.GeneratePotentialRank(npc.potentialRankTemplate, npc.age);
            drawn.Add((npc, potentialRank > 0 ? potentialRank : npc.potentialRank));
        }

        int[] references = RankingRules.BuildReferenceScores(GameConfiguration.rankingPointsConfiguration, count);
        var field = new List<NPCDefinition>(count);
        // OrderBy is stable: equal potentials keep their draw order
        foreach ((NPCGenerator.NewNPC npc, int potentialRank) in drawn.OrderBy(d => d.potentialRank))
        {
            int place = field.Count + 1;
            string id = place == count && !string.IsNullOrEmpty(firstOpponentId) ? firstOpponentId : IdPrefix + place.ToString("D4");
            field.Add(Definition(id, npc, potentialRank, Math.Max(1, RankingRules.ReferenceOf(references, place))));
        }

        (_, RankingModel ranking) = RankedField(field);
        var byId = field.ToDictionary(d => d.m_ID);
        var ranked = new NPCDefinition[field.Count];
        foreach (RankingEntry entry in ranking.entries)
        {
            NPCDefinition definition = byId[entry.profileId!.id];
            definition.m_InitialRank = entry.rank;
            definition.m_MaxRankAttained = entry.rank;
            ranked[entry.rank - 1] = definition;
        }
        return ranked;
    }

    /// <summary>The profiles of the field, as a new game makes them, and their ranking by starting score.</summary>
    private static (PlayerProfileDB players, RankingModel ranking) RankedField(IReadOnlyList<NPCDefinition> field)
    {
        var players = new PlayerProfileDB();
        var ranking = new RankingModel();
        NPCGenerator generator = new NPCGenerator.Builder().SetInitialPlayerDefinitions(field.ToArray()).Build();
        while (generator.Next(out PlayerProfile? profile, out NPCDefinition? definition))
        {
            players.AddOrUpdateProfile(profile);
            ranking.SetScore(profile!.id, definition!.initialPoints);
        }
        ranking.UpdateRanking(players);
        return (players, ranking);
    }

    private static NPCDefinition Definition(string id, NPCGenerator.NewNPC npc, int potentialRank, int score) => new()
    {
        m_ID = id,
        m_FirstName = npc.firstName,
        m_LastName = npc.lastName,
        m_CountryCode = npc.countryCode,
        m_MainHand = npc.mainHand,
        m_Backhand = npc.backHand,
        m_Height = npc.height,
        m_Weight = npc.weight,
        m_Age = npc.age,
        m_PortraitSpriteId = npc.portraitSpriteId,
        _m_PortraitListIDBodyParts = npc.bodyParts.Select(part => part.playerPortraitId).ToList(),
        m_Energy = 100f,
        m_Potential = npc.potential,
        m_PlayStyle = npc.playStyle,
        m_InitialPoints = score,
        m_PotentialRank = potentialRank,
        m_PotentialRankTemplate = npc.potentialRankTemplate,
        m_MinRetirementAge = npc.retirementAge,
        m_MaxRetirementAge = npc.retirementAge,
    };

    /// <summary>
    /// A winner for every playable tournament of season 1, week by week: within a week nobody wins twice and the
    /// tournaments easiest to enter draw first, as at the end of a week.
    /// </summary>
    public static TournamentFirstSeasonPreviousWinner[] GeneratePreviousWinners(int seed, NPCDefinition[] field, TournamentsImpl tournaments)
    {
        GlobalRandom.InitState(seed);
        (PlayerProfileDB players, RankingModel ranking) = RankedField(field);

        var winners = new List<TournamentFirstSeasonPreviousWinner>();
        int lastWeek = tournaments.GetSeasonMaxWeek(1);
        for (int week = 1; week <= lastWeek; week++)
        {
            List<TournamentDefinition> playable = tournaments.GetTournaments(1, week)?.FindAll(static d => d.weekPlayable != 0) ?? [];
            var candidates = new List<RankingEntry>(ranking.entries);
            EndOfWeekAppFlow.DrawWinners(ranking, players, playable, candidates, "", (definition, ordered, reference) =>
            {
                if (TournamentWinnerSimulator.SimulateWinner(definition, ordered, tournaments, reference) is { } winner)
                    winners.Add(new TournamentFirstSeasonPreviousWinner { tournamentDefinitionId = definition.tournamentDefinitionId, previousWinnerID = winner.id });
            });
        }
        return winners.ToArray();
    }
}
