using DataModel;
using Internal;
using Platform;
using Tennis;

namespace _Tournaments;

// the draw: the field from the ranking, the managed player, and the first knock-out round with its seeds
public partial class TournamentsImpl
{
    private const string MissingRulesMessage = "TournamentImpl: GameConfiguration.tournamentCategorySpecificRulesObject is null, are you missing a link?";

    /// <summary>Best-N-of-an-age rules never look further down the ranking than this.</summary>
    private const int AgeRuleLowestRank = 1000;

    /// <summary>Rounds of draws over the distribution ranges before the field is filled from the ranking.</summary>
    private const int DistributionPasses = 100;

    /// <summary>Players of a knock-out of that many rounds: 2 to the power of the rounds (0 rounds: 1 player).</summary>
    public static long KnockOutFieldSize(int turnCount) => 1L << Math.Clamp(turnCount, 0, 30);

    /// <summary>
    /// Draws a tournament of the definition: the NPCs of the field from the ranking, the managed player when he
    /// enters, then the first knock-out round or the group phase. The tournament keeps the definition object itself,
    /// except when the field is too short for its rounds: it then gets a copy with as many rounds as the field allows.
    /// </summary>
    public virtual Tournament? CreateTournamentFrom(TournamentDefinition? definition, RankingModel? ranking, PlayerProfileDB? players,
        int season, int startWeek, TournamentCategorySpecificRulesObject? rules, int groupNamesSeed, bool playerEnters = true)
    {
        if (definition is null || ranking is null || players is null)
        {
            PlatformLog.Error("TournamentsImpl> CreateTournamentFrom: missing definition, ranking or players");
            return null;
        }
        var tournament = new Tournament
        {
            definition = definition,
            tournamentId = GlobalRandom.NewUuid(),
            season = season,
            startWeek = startWeek,
        };
        List<PlayerProfile> participants = ListPool<PlayerProfile>.Get();
        List<RankingEntry> ranks = ListPool<RankingEntry>.Get();
        try
        {
            int participationCount = definition.totalGroupParticipants + (int)KnockOutFieldSize(definition.turnCount) - 1;
            PickNPCParticipants(ranking, players, definition, participationCount, participants, ranks, !playerEnters, rules);
            if (playerEnters && players.player is { } player)
                InsertPlayerInParticipants(player, definition, participants, ranks, ranking, rules);

            if (definition.groupCount != 0)
            {
                CreateGroupPhase(tournament, participants, ranks, groupNamesSeed);
            }
            else
            {
                tournament.definition = FitRoundsToField(definition, ranks.Count);
                var turn = new TournamentTurn();
                GenerateMatches(tournament.definition.seedCount, tournament.definition.playerInitialPosition, participants, ranks, turn.matches);
                tournament.turns.Add(turn);
            }
        }
        finally
        {
            ListPool<PlayerProfile>.Release(participants);
            ListPool<RankingEntry>.Release(ranks);
        }
        return tournament;
    }

    /// <summary>
    /// The definition when the field fills its bracket; otherwise a copy with the rounds of the largest bracket
    /// the field fills, so that the final comes and the tournament can end. The calendar's definition is never changed.
    /// </summary>
    private static TournamentDefinition FitRoundsToField(TournamentDefinition definition, int fieldSize)
    {
        if (fieldSize >= KnockOutFieldSize(definition.turnCount) || fieldSize < 2)
            return definition;
        int rounds = 0;
        while (KnockOutFieldSize(rounds + 1) <= fieldSize)
            rounds++;
        PlatformLog.Warning("TournamentsImpl> Short field for " + definition.tournamentDefinitionId + ": " + fieldSize
            + " players for " + definition.turnCount + " rounds, drawn with " + rounds + " rounds");
        TournamentDefinition shrunk = new ProtoSerializer().DeepClone(definition);
        shrunk.turnCount = rounds;
        return shrunk;
    }

    /// <summary>Appends the NPCs of the field to both lists: by the category's special rules when it has some, else by the distribution ranges.</summary>
    public static void PickNPCParticipants(RankingModel ranking, PlayerProfileDB players, TournamentDefinition definition, int participationCount,
        List<PlayerProfile> participants, List<RankingEntry> ranks, bool isUnplayedTournament, TournamentCategorySpecificRulesObject? rules)
    {
        int playerRank = players.player?.gameplay.rank ?? 0;
        // the difficulty follows the managed player's place: a field drawn with no ranked player (the previous
        // winners of a world being generated), or one naming no difficulty table (an event's), is picked from the
        // definition as it stands
        if (playerRank > 0 && definition.participantDistributionRanges.Length == 0 && !string.IsNullOrEmpty(definition.dynamicDifficultyConfigurationID)
            && (GameConfiguration.isAvailable ? GameConfiguration.dynamicDifficultyParticipantDistributionObject : null) is { } dynamicDifficulty)
            dynamicDifficulty.UpdateDistributionRanges(definition, playerRank);

        var taken = new HashSet<int>();
        TournamentCategorySpecificRules? specific = SpecificRulesOf(definition, rules);
        if (specific is not null)
            PickBySpecificRules(ranking, players, specific, playerRank, isUnplayedTournament, taken, participants, ranks);
        else
            PickByDistribution(ranking, players, definition, participationCount, taken, participants, ranks);
    }

    private static TournamentCategorySpecificRules? SpecificRulesOf(TournamentDefinition definition, TournamentCategorySpecificRulesObject? rules)
    {
        if (rules is null)
        {
            PlatformLog.Error(MissingRulesMessage);
            return null;
        }
        return rules.GetDefinition(definition.categoryId);
    }

    private static void PickBySpecificRules(RankingModel ranking, PlayerProfileDB players, TournamentCategorySpecificRules specific, int playerRank,
        bool isUnplayedTournament, HashSet<int> taken, List<PlayerProfile> participants, List<RankingEntry> ranks)
    {
        if (specific.bestPlayersCount == -1)
            return;
        if (specific.ageLimitForBestPlayers == -1)
        {
            // the managed player who plays takes one of the places: ranked below them, he takes the last one
            int last = !isUnplayedTournament && playerRank > specific.bestPlayersCount ? specific.bestPlayersCount - 1 : specific.bestPlayersCount;
            for (int rank = 1; rank <= last; rank++)
            {
                if (rank != playerRank)
                    InsertNPCParticipantAt(ranking, players, taken, rank, participants, ranks);
            }
            return;
        }
        // one place stays free for the managed player when he plays the tournament
        int needed = specific.bestPlayersCount - (isUnplayedTournament ? 0 : 1);
        int lowest = Math.Min(AgeRuleLowestRank, ranking.GetMaxRank());
        for (int rank = specific.excludeOverallTopPlayers ? specific.bestPlayersCount + 1 : 1; rank <= lowest && participants.Count < needed; rank++)
        {
            if (rank == playerRank)
                continue;
            RankingEntry? entry = ranking.GetRank(rank);
            PlayerProfile? profile = entry is null ? null : players.GetPlayerProfile(entry.profileId);
            if (entry is not null && profile is not null && profile.personal.age <= specific.ageLimitForBestPlayers)
                InsertNPCParticipantAt(entry, profile, taken, rank, participants, ranks);
        }
    }

    /// <summary>
    /// Passes over the ranges, each rank of a range drawn with its chance (a rank that loses stays available to later
    /// passes), then the ranks from the minimum rank required up to 1 until the field is full.
    /// </summary>
    private static void PickByDistribution(RankingModel ranking, PlayerProfileDB players, TournamentDefinition definition, int participationCount,
        HashSet<int> taken, List<PlayerProfile> participants, List<RankingEntry> ranks)
    {
        int baseRank = definition.minimumRankRequired;
        int maxRank = ranking.GetMaxRank();
        TournamentDefinition.ParticipantDistributionRange[] ranges = definition.participantDistributionRanges;
        for (int pass = 0; pass < DistributionPasses && participants.Count < participationCount; pass++)
        {
            foreach (TournamentDefinition.ParticipantDistributionRange range in ranges)
            {
                if (participants.Count >= participationCount)
                    break;
                DrawRange(ranking, players, range, baseRank, maxRank, participationCount, taken, participants, ranks);
            }
        }
        for (int rank = Math.Min(baseRank, maxRank); rank >= 1 && participants.Count < participationCount; rank--)
        {
            if (!taken.Contains(rank))
                InsertNPCParticipantAt(ranking, players, taken, rank, participants, ranks);
        }
    }

    /// <summary>One range: offsets minRank to maxRank below the base rank, chances from minPercent to maxPercent (out of 100).</summary>
    private static void DrawRange(RankingModel ranking, PlayerProfileDB players, TournamentDefinition.ParticipantDistributionRange range,
        int baseRank, int maxRank, int participationCount, HashSet<int> taken, List<PlayerProfile> participants, List<RankingEntry> ranks)
    {
        if (range.minRank == range.maxRank)
        {
            int rank = baseRank - range.maxRank;
            if (rank >= 1 && !taken.Contains(rank) && GlobalRandom.Range(0f, 100f) <= range.minPercent)
                InsertNPCParticipantAt(ranking, players, taken, rank, participants, ranks);
            return;
        }
        int span = range.maxRank - range.minRank;
        int step = span > 0 ? 1 : -1;
        int candidate = baseRank - range.minRank;
        for (int k = 1; k <= Math.Abs(span) + 1 && participants.Count < participationCount; k++, candidate -= step)
        {
            if (candidate < 1 || candidate > maxRank || taken.Contains(candidate))
                continue;
            float chance = range.minPercent + (range.maxPercent - range.minPercent) / span * (k - 1);
            if (GlobalRandom.Range(0f, 100f) <= chance)
                InsertNPCParticipantAt(ranking, players, taken, candidate, participants, ranks);
        }
    }

    /// <summary>Appends the NPC of that world rank, if the rank has one; the caller checks the rank is free.</summary>
    public static void InsertNPCParticipantAt(RankingModel ranking, PlayerProfileDB players, HashSet<int> taken, int rank,
        List<PlayerProfile> participants, List<RankingEntry> ranks)
    {
        RankingEntry? entry = ranking.GetRank(rank);
        if (entry is null)
            return;
        if (players.GetPlayerProfile(entry.profileId) is { } profile)
            InsertNPCParticipantAt(entry, profile, taken, rank, participants, ranks);
    }

    /// <summary>Appends that NPC; the managed player is never added this way.</summary>
    public static void InsertNPCParticipantAt(RankingEntry entry, PlayerProfile profile, HashSet<int> taken, int rank,
        List<PlayerProfile> participants, List<RankingEntry> ranks)
    {
        if (profile.id.type != ProfileType.NONPLAYABLE)
            return;
        taken.Add(rank);
        participants.Add(profile);
        ranks.Add(entry);
    }

    /// <summary>Puts the managed player into the field: by rank order under special rules, at the end otherwise.</summary>
    public static void InsertPlayerInParticipants(PlayerProfile player, TournamentDefinition definition, List<PlayerProfile> participants,
        List<RankingEntry> ranks, RankingModel ranking, TournamentCategorySpecificRulesObject? rules)
    {
        RankingEntry? entry = ranking.GetRank(player.id);
        if (entry is null)
        {
            PlatformLog.Error("TournamentsImpl> The managed player has no ranking entry and stays out of " + definition.tournamentDefinitionId);
            return;
        }
        TournamentCategorySpecificRules? specific = SpecificRulesOf(definition, rules);
        int index = ranks.Count;
        if (specific is not null)
        {
            if (specific.bestPlayersCount == -1)
                return;
            if (specific.ageLimitForBestPlayers == -1)
            {
                // the list holds ranks 1 to N without the player's own
                index = Math.Clamp(entry.rank - 1, 0, ranks.Count);
            }
            else
            {
                int after = ranks.FindIndex(other => other.rank > entry.rank);
                index = after == -1 ? ranks.Count : after;
            }
        }
        participants.Insert(index, player);
        ranks.Insert(index, entry);
    }

    public static int GetFirstPlayableIndex(List<PlayerProfile> participants)
        => participants.FindIndex(static profile => profile.id.type == ProfileType.PLAYABLE);

    /// <summary>Appends the participant indexes in ascending rank order (equal ranks keep their order).</summary>
    public static void FillParticipantsRankOrder(List<RankingEntry> ranks, List<int> order)
    {
        int start = order.Count;
        for (int i = 0; i < ranks.Count; i++)
            order.Add(i);
        order.Sort(start, ranks.Count, Comparer<int>.Create((a, b) =>
        {
            int byRank = ranks[a].rank.CompareTo(ranks[b].rank);
            return byRank != 0 ? byRank : a.CompareTo(b);
        }));
    }

    /// <summary>Doubles a seed layout: every seed s is followed by its first-round opponent 2m + 1 − s.</summary>
    public static void CalculateMatchPositions(List<int> layout)
    {
        int m = layout.Count;
        for (int k = m - 1; k >= 0; k--)
            layout.Insert(k + 1, 2 * m + 1 - layout[k]);
    }

    public static void FillSeedDistribution(List<RankingEntry> ranks, List<int> layout) => FillSeedDistribution(ranks.Count, layout);

    /// <summary>
    /// Appends the seed of every bracket position for the largest power-of-two bracket the field fills (at least 2):
    /// seed 1 at the top, seed 2 at the bottom; 8 players give 1, 8, 4, 5, 6, 3, 7, 2.
    /// </summary>
    public static void FillSeedDistribution(int participantCount, List<int> layout)
    {
        List<int> positions = ListPool<int>.Get();
        positions.Add(1);
        positions.Add(2);
        while (positions.Count * 2 <= participantCount)
            CalculateMatchPositions(positions);
        int n = positions.Count;
        if (n >= 4)
        {
            for (int i = 1; i <= n / 4; i++)
                (positions[n / 2 - 1 + i], positions[n - i]) = (positions[n - i], positions[n / 2 - 1 + i]);
        }
        layout.AddRange(positions);
        ListPool<int>.Release(positions);
    }

    /// <summary>
    /// Appends the first knock-out round: seeded players in their bracket positions, the others drawn into the
    /// remaining ones. A forced slot puts the managed player at that seed position; a forced slot outside the
    /// seeds counts as none, so no player can take two places.
    /// </summary>
    public static void GenerateMatches(int seedCount, int playerTargetSeedPosition, List<PlayerProfile> participants, List<RankingEntry> ranks,
        List<TournamentMatch> matches)
    {
        int fieldSize = ranks.Count;
        seedCount = Math.Clamp(seedCount, 0, fieldSize);
        int forced = playerTargetSeedPosition;
        if (forced < 0 || forced >= fieldSize || forced > seedCount)
            forced = 0;

        List<int> order = ListPool<int>.Get();
        List<int> pool = ListPool<int>.Get();
        List<int> layout = ListPool<int>.Get();
        int playerIndex = GetFirstPlayableIndex(participants);
        if (playerIndex == -1)
            forced = 0;
        FillParticipantsRankOrder(ranks, order);
        int playerPosition = playerIndex == -1 ? -1 : order.IndexOf(playerIndex);
        for (int i = seedCount; i < order.Count; i++)
            pool.Add(order[i]);
        FillSeedDistribution(fieldSize, layout);

        if (forced >= 1 && pool.Remove(playerIndex))
            pool.Add(order[seedCount - 1]);

        var slots = new DrawSlots(order, pool, participants, seedCount, forced, playerIndex, playerPosition);
        int cursor = 0;
        for (int i = 0; i < layout.Count / 2; i++)
        {
            var match = new TournamentMatch();
            bool filled = true;
            for (int team = 0; team < 2 && filled; team++)
            {
                // a slot that cannot be filled drops its match; the next match starts at the following slot
                filled = cursor < layout.Count && slots.Fill(match, team, layout[cursor]);
                cursor++;
            }
            if (filled)
                matches.Add(match);
        }
        ListPool<int>.Release(order);
        ListPool<int>.Release(pool);
        ListPool<int>.Release(layout);
    }

    /// <summary>Who takes a bracket position of the first round.</summary>
    private readonly struct DrawSlots(List<int> order, List<int> pool, List<PlayerProfile> participants, int seedCount, int forced,
        int playerIndex, int playerPosition)
    {
        public bool Fill(TournamentMatch match, int team, int seed)
        {
            int index;
            int distributedSeed = seed;
            if (forced >= 1 && seed == forced)
            {
                index = playerIndex;
            }
            else if (seed > seedCount)
            {
                if (pool.Count == 0)
                    return false;
                index = pool[GlobalRandom.Range(0, pool.Count)];
                distributedSeed = 0;
            }
            else
            {
                int c = seed - 1;
                // the seeds between the player's own place and the forced slot move by one to make room
                if (forced >= 1 && playerPosition + 1 <= seed && seed < forced)
                    c = seed;
                else if (forced >= 1 && forced < seed && seed <= playerPosition + 1)
                    c = seed - 2;
                index = c >= 0 && c < order.Count ? order[c] : -1;
            }
            if (index < 0 || index >= participants.Count)
                return false;
            pool.Remove(index);
            PlayerProfileId id = participants[index].id;
            match.AddParticipant(new PlayerProfileId { id = id.id, type = id.type }, team, seed, distributedSeed);
            return true;
        }
    }
}
