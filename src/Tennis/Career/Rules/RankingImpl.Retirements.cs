/*
 * Rebuilds the NPC ranking at a season change and shares out current potential ranks among the
 * NPCs. CalculateNPCRetirements walks the table in rank order, collects a record per NPC, adds the
 * newcomers, lets FitScoresToPotentials rescore those below the top, then sorts by score and hands
 * out the places again. AllocateCurrentPotentialRanks runs after that, as it reads the finished
 * table. The size of the top comes from m_MinRankToGiveUpScore and counts NPCs only, so both
 * methods widen it by one place when the player stands inside it.
 */
using DataModel;
using Platform;
using Tennis;

namespace _Ranking;

// The season change of the NPC population: everybody ages, the oldest retire, one newcomer takes each retiree's
// place, and everybody below the top restarts from the score of his potential rank.
public partial class RankingImpl
{
    private sealed class SeasonRecord
    {
        public PotentialRankForProfile profile = new();
        public bool retiring;
        public bool isTop;
    }

    /// <summary>
    /// Makes the generator that orders equal scores at a season change, a new one at each change; by default seeded
    /// anew from the system. A tool that must replay a career from its seed gives seeded ones.
    /// </summary>
    public Func<Random> tieOrderSource { get; set; } = () => new Random();

    public void CalculateNPCRetirements(GameState? gameState, List<string> retiredNPCs, List<string> newNPCs, List<string> newNPCsPotentials)
    {
        if (gameState?.ranking == null || gameState.playerProfileDB == null)
            return;
        RankingPotentialsNPCObject? templates = GameConfiguration.npcConfiguration?.rankingPotentialsNPCObject;
        InitRankingConfigurationValues();
        int top = m_MinRankToGiveUpScore;
        RankingModel ranking = gameState.ranking;
        PlayerProfileDB profiles = gameState.playerProfileDB;
        PlayerProfile? player = profiles.player;
        var retired = new List<string>();
        var added = new List<string>();
        var records = new List<SeasonRecord>();
        // the scores of the ranking places in order: below the top they stay with the place, not with the NPC
        var placeScores = new Queue<int>();

        // age everybody, note who retires
        for (int r = 1; r <= ranking.entries.Count; r++)
        {
            RankingEntry entry = ranking.entries[r - 1];
            if (player != null && entry.profileId == player.id)
            {
                // The top counts NPCs, so the player's own place is added to it: with a threshold
                // of 10 and the player 4th, top becomes 11, and ranks 1 to 11 hold ten NPCs.
                if (r <= top)
                    top++;
                continue;
            }
            if (entry.profileId?.type != ProfileType.NONPLAYABLE || profiles.GetPlayerProfile(entry.profileId) is not { } npc)
                continue;
            // Retirees are queued too. With one newcomer per retiree, the queue starts with as
            // many scores as there are NPC places to give.
            placeScores.Enqueue(npc.gameplay.score);
            var record = new SeasonRecord();
            // An NPC already at his retirement age leaves without ageing further: with a
            // retirementAge of 35, one of 34 turns 35 now and retires at the next change.
            if (npc.personal.age < npc.retirementAge)
            {
                npc.personal.age++;
                int potentialRank = templates?.GeneratePotentialRank(npc.potentialRankTemplate, npc.personal.age) ?? -1;
                // Without templates, or when the generated rank is not positive, the old potential
                // rank stays.
                if (potentialRank > 0)
                    npc.potentialRank = potentialRank;
            }
            else
            {
                record.retiring = true;
                retired.Add(npc.id.id);
            }
            record.profile = new PotentialRankForProfile
            {
                profileId = npc.id,
                potentialRank = npc.potentialRank,
                score = npc.gameplay.score,
                age = npc.personal.age,
                currentRank = npc.gameplay.rank,
            };
            records.Add(record);
        }

        // With neither a points configuration nor a table built earlier, the table below is empty
        // and every potential score read from it is 0.
        if (GameConfiguration.rankingPointsConfiguration != null && (m_PotentialPerRank == null || m_PotentialPerRank.Length == 0))
            InitPotentialPerRank();
        int[] table = m_PotentialPerRank ?? [];

        // one newcomer per retiree, scored from its potential
        foreach (string _ in retired)
        {
            PlayerProfile newcomer = NPCGenerator.GenerateNewPlayer(profiles.GenerateNewNPCId());
            Game.gameState?.players.ResetPlayerProfileDBView();
            profiles.AddOrUpdateProfile(newcomer);
            // Newcomers go behind the ranked NPCs, because FitScoresToPotentials must meet the
            // top's records first. Current rank 0 keeps them out of the top there.
            records.Add(new SeasonRecord
            {
                profile = new PotentialRankForProfile
                {
                    profileId = newcomer.id,
                    potentialRank = newcomer.potentialRank,
                    score = PotentialScoreOfNewcomer(table, newcomer.potentialRank),
                    age = newcomer.personal.age,
                    currentRank = 0,
                },
            });
            added.Add(newcomer.id.id);
            newNPCsPotentials.Add(newcomer.potentialRankTemplate);
        }

        FitScoresToPotentials(records, table, top);

        // equal scores in a random order of this run
        Random random = tieOrderSource();
        // LINQ sorting is stable, so the random order of the first sort survives among equal
        // scores in the second.
        List<SeasonRecord> order = records.OrderBy(_ => random.Next()).OrderByDescending(r => r.profile.score).ToList();
        var entries = new List<RankingEntry>(order.Count + 1);
        // The score given to the place above, starting from the old score of the first place.
        int s = placeScores.Count > 0 ? placeScores.Peek() : 0;
        int given = 0;
        for (int k = 1; k <= order.Count; k++)
        {
            SeasonRecord record = order[k - 1];
            if (record.retiring)
            {
                // A retiree met before the top is full takes one place score out of the queue, as
                // the survivors there keep their own scores. Further down the score stays for
                // whoever takes the place.
                if (given < m_MinRankToGiveUpScore)
                    placeScores.TryDequeue(out int _);
                continue;
            }
            // The new place; k also counts retirees, so it runs ahead of it. With a threshold of 3
            // and the 2nd retiring, k is 4 when given is 3, which selects the halfway case: 500
            // above and 450 next in the queue give 475, or 47.5 tens, rounded to the even 48, so
            // 480.
            given++;
            int score;
            if (given > m_MinRankToGiveUpScore)
                score = placeScores.TryDequeue(out int placeScore) ? placeScore : 0;
            else if (k > m_MinRankToGiveUpScore)
                // moved up into the top past a retiree: halfway between the place above and the place reached
                score = (int)Math.Round((placeScores.TryPeek(out int next) ? (s + next) / 2.0 : s) / 10.0, MidpointRounding.ToEven) * 10;
            else
            {
                score = record.profile.score;
                // The NPC keeps his own score, so the place's old one is dropped to keep the queue
                // in step with the places.
                placeScores.TryDequeue(out int _);
            }
            entries.Add(new RankingEntry { profileId = record.profile.profileId, rank = given, score = score });
            s = score;
        }
        // The player keeps his rank and score. The ranks given above count NPCs only, so his may
        // repeat one of them at this point.
        if (player != null)
            entries.Add(new RankingEntry { profileId = player.id, rank = player.gameplay.rank, score = player.gameplay.score });
        ranking.entries.Clear();
        ranking.entries.AddRange(entries);
        ranking.UpdateRanking(profiles);

        // the past season's final table shows the ranking after the changes
        int lastWeek = Tournaments.GetSeasonMaxWeek(gameState.currentSeason - 1);
        // The current season must already be the new one, since the logs rewritten belong to the
        // season before it. Profiles without a log for that last week are skipped.
        if (gameState.currentSeason > 1 && lastWeek > 0)
        {
            foreach (RankingEntry entry in ranking.entries)
            {
                if (entry.profileId != null && ranking.GetRankingWeekLogFor(entry.profileId, gameState.currentSeason - 1, lastWeek) is { } log)
                {
                    log.rank = entry.rank;
                    log.score = entry.score;
                }
            }
        }
        AllocateCurrentPotentialRanks(null);
        retiredNPCs.Clear();
        retiredNPCs.AddRange(retired);
        newNPCs.Clear();
        newNPCs.AddRange(added);
    }

    /// <summary>
    /// Rank 1 is index 0 of the table; a rank past its end or a negative table value gives 0.
    /// </summary>
    private static int PotentialScoreOfNewcomer(int[] table, int potentialRank)
    {
        if (potentialRank <= 0)
        {
            PlatformLog.Warning("RankingImpl> Newcomer without a potential rank (" + potentialRank + "): score 0");
            return 0;
        }
        return potentialRank <= table.Length ? Math.Max(0, table[potentialRank - 1]) : 0;
    }

    // The top keeps its scores; everybody else (and every newcomer) restarts from the potential score of his
    // potential rank (of the first place below the top at best), scaled to the score at the edge of the top.
    private static void FitScoresToPotentials(List<SeasonRecord> records, int[] table, int top)
    {
        int first = table.Length > 0 ? table[0] : 0;
        int edge = 0;
        // The records must come in ranking order: the top's scores set the edge before anybody
        // below is scaled by it.
        foreach (SeasonRecord record in records)
        {
            PotentialRankForProfile p = record.profile;
            record.isTop = p.currentRank > 0 && p.currentRank <= top;
            if (!record.isTop)
            {
                // A potential rank inside the top is held to the first place below it: with a top
                // of 10, potential rank 3 is read as 11.
                int rank = Math.Max(p.potentialRank, top + 1);
                int value = rank >= 1 && rank <= table.Length ? Math.Max(0, table[rank - 1]) : 0;
                // An edge of 5000 against a first table value of 10000 halves a table value of
                // 1200 to 600. When either is 0, the table value stands unscaled.
                if (edge > 0 && first > 0)
                    value = (int)MathF.Round(value * ((float)edge / first), MidpointRounding.ToEven);
                p.score = value;
            }
            // The cap at the first table value keeps the scale at 1 or below, so scaling never
            // raises a table value.
            if (record.isTop || p.currentRank == 0)
                edge = Math.Min(p.score, first);
        }
    }

    /// <summary>
    /// Shares out potential ranks among the NPCs of the top, best potential first, and gives those
    /// below it their place among the NPCs. It works on Game.currentGameState and does nothing when
    /// that has no ranking.
    /// </summary>
    public void AllocateCurrentPotentialRanks(List<PotentialRankForProfile>? potentialRanks)
    {
        GameState? gameState = Game.currentGameState;
        if (gameState?.ranking == null)
            return;
        InitRankingConfigurationValues();
        int top = m_MinRankToGiveUpScore;
        RankingModel ranking = gameState.ranking;
        PlayerProfileId? player = gameState.playerProfileDB.player?.id;
        var candidates = new List<PotentialRankForProfile>();
        foreach (RankingEntry entry in ranking.entries)
        {
            if (entry.rank < 1 || entry.rank > top)
                continue;
            if (player != null && entry.profileId == player)
            {
                // Widens the top only for entries still to come, so this relies on the entries
                // being in rank order.
                top++;
                continue;
            }
            if (entry.profileId?.type == ProfileType.NONPLAYABLE && gameState.playerProfileDB.GetPlayerProfile(entry.profileId) is { } npc)
                candidates.Add(new PotentialRankForProfile
                {
                    profileId = npc.id, score = entry.score, currentRank = entry.rank, age = npc.personal.age, potentialRank = npc.potentialRank,
                });
        }
        // At equal potential the younger NPC is tried first.
        candidates = candidates.OrderBy(c => c.potentialRank).ThenBy(c => c.age).ToList();
        int[] table = potentialPerRank;
        RankingSimulationConfiguration.Step[] steps = GameConfiguration.rankingSimulationConfiguration ?? [];
        var allocation = new List<PotentialRankForProfile>();
        int passed = 0;
        for (int p = 1; candidates.Count > 0 && passed <= 9999; p++)
        {
            int targetScore = p < table.Length ? table[p] : 0;
            int targetBand = CalculateStepIndex(steps, targetScore);
            // without bands every candidate qualifies
            int allowed = targetBand >= 0 ? steps[targetBand].maxStepDeltaForReplacement : 0;
            // Takes the first candidate whose score band is at most the allowed steps below the
            // target band: target 5 with 2 allowed accepts band 3 and up.
            int taken = candidates.FindIndex(c => targetBand < 0 || targetBand - CalculateStepIndex(steps, c.score) <= allowed);
            // Counts candidates passed over, so the loop ends even if nobody ever fits: ten such
            // candidates add 10 per place and stop it after 1000 places.
            passed += taken < 0 ? candidates.Count : taken;
            if (taken < 0)
                continue;
            // A place nobody qualified for leaves no gap, as the rank handed out below is the
            // position in this list.
            allocation.Add(candidates[taken]);
            candidates.RemoveAt(taken);
        }
        int n = 0;
        foreach (RankingEntry entry in ranking.entries)
        {
            if (entry.profileId?.type != ProfileType.NONPLAYABLE || gameState.playerProfileDB.GetPlayerProfile(entry.profileId) is not { } npc)
                continue;
            n++;
            if (n > m_MinRankToGiveUpScore)
            {
                npc.currentPotentialRank = n;
                continue;
            }
            // An NPC left out of the allocation keeps his earlier currentPotentialRank.
            int position = allocation.FindIndex(a => a.profileId == npc.id);
            if (position >= 0)
                npc.currentPotentialRank = position + 1;
        }
    }
}
