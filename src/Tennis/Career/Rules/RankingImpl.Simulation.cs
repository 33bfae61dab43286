using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Ranking;

// The random drift of NPC scores towards the score their potential rank deserves, and the live-operations
// corrections that pull chosen places back towards their potential score.
public partial class RankingImpl
{
    /// <summary>Builds the potential table from the ranking size of this moment; 1000 places of −1 without configuration or ranking.</summary>
    public void InitPotentialPerRank()
    {
        RankingModel? ranking = Game.currentGameState?.ranking;
        m_PotentialPerRank = RankingRules.BuildReferenceScores(GameConfiguration.rankingPointsConfiguration, ranking?.entries.Count ?? 0);
    }

    private int[] potentialPerRank
    {
        get
        {
            if (m_PotentialPerRank == null || m_PotentialPerRank.Length == 0)
                InitPotentialPerRank();
            return m_PotentialPerRank!;
        }
    }

    /// <summary>The potential score of a place from 1; −1 outside the table.</summary>
    private int PotentialScoreOf(int rank) => RankingRules.ReferenceOf(potentialPerRank, rank);

    public void SimulateNPCRankingWithoutPlayerInterference(RankingModel? ranking, PlayerProfileDB? playerProfileDB, int seasonNumber, int weekNumber,
        RankingSimulationConfiguration.Step[]? steps)
    {
        if (ranking == null || playerProfileDB == null)
        {
            PlatformLog.Warning($"Invalid Argument SimulateRanking({ranking}, {playerProfileDB}, {seasonNumber})");
            return;
        }
        steps ??= GameConfiguration.rankingSimulationConfiguration;
        if (steps == null || steps.Length == 0)
        {
            PlatformLog.Warning("Invalid Configuration (rankingSimulationConfiguration)");
            return;
        }
        PlayerProfileId? player = playerProfileDB.player?.id;
        foreach (RankingEntry entry in ranking.entries)
        {
            if (entry.profileId == null || entry.profileId == player)
                continue;
            if (playerProfileDB.GetPlayerProfile(entry.profileId) is { } profile)
                SimulateRankVariation(entry, profile, steps);
        }
    }

    /// <summary>
    /// Varies one NPC's score in place by a gain or loss drawn from its score band, weighted by how many bands its
    /// potential score lies above or below; an NPC without a potential score (or without bands) keeps its score.
    /// </summary>
    public RankingEntry SimulateRankVariation(RankingEntry rankEntry, PlayerProfile profile, RankingSimulationConfiguration.Step[]? steps)
    {
        int currentStep = CalculateStepIndex(steps, rankEntry.score);
        int potentialRank = profile.currentPotentialRank > 0 ? profile.currentPotentialRank : profile.gameplay.rank;
        int potentialScore = PotentialScoreOf(potentialRank);
        int potentialStep = CalculateStepIndex(steps, potentialScore);
        if (potentialScore == RankingRules.NoReference || currentStep < 0 || potentialStep < 0)
            return rankEntry;
        CalculateScorePercentages(steps, currentStep, potentialStep - currentStep, 0, out float gain, out float loss, out _);
        // drawn even when both weights are 0 (a loss then), so the generator's stream does not depend on the weights
        bool isGain = Tennis.Helpers.RandomIn([gain, loss]) == 0;
        int change = CalculateStepDeltaScore(steps, currentStep, isGain, potentialStep);
        int score = Math.Max(0, rankEntry.score + change);
        // the ranking tool traces the variations of the NPC it follows
        if (PersistentData.Instance.DebugRanking)
            RankingTool.LogNPCVariation(rankEntry, isGain, score, Math.Abs(change), potentialStep, currentStep, potentialStep - currentStep);
        rankEntry.score = score;
        return rankEntry;
    }

    /// <summary>The band whose points hold the score; a score in no band belongs to the band of the greatest maxPoints (the first of equal ones); −1 without bands.</summary>
    public static int CalculateStepIndex(IReadOnlyList<RankingSimulationConfiguration.Step>? steps, int score)
    {
        int greatest = -1;
        for (int i = 0; i < (steps?.Count ?? 0); i++)
        {
            if (steps![i].minPoints <= score && score <= steps[i].maxPoints)
                return i;
            if (greatest < 0 || steps[i].maxPoints > steps[greatest].maxPoints)
                greatest = i;
        }
        return greatest;
    }

    /// <summary>
    /// The delta of a band for a distance in bands: the first of that stepDelta; else the greatest stepDelta when the
    /// distance exceeds them all, otherwise the smallest (the later of equal ones); −1 for a band without deltas.
    /// </summary>
    public static int GetDeltaIndex(RankingSimulationConfiguration.Step step, int stepDifference)
    {
        int greatest = -1, smallest = -1;
        for (int i = 0; i < step.deltas.Count; i++)
        {
            int delta = step.deltas[i].stepDelta;
            if (delta == stepDifference)
                return i;
            if (greatest < 0 || delta >= step.deltas[greatest].stepDelta)
                greatest = i;
            if (smallest < 0 || delta <= step.deltas[smallest].stepDelta)
                smallest = i;
        }
        return greatest >= 0 && stepDifference > step.deltas[greatest].stepDelta ? greatest : smallest;
    }

    /// <summary>The gain and loss weights of a band for the distance to the potential band; both 0, with an error line, without the band or its deltas.</summary>
    public static void CalculateScorePercentages(IReadOnlyList<RankingSimulationConfiguration.Step>? steps, int scoreStepIndex, int potentialDeltaStep,
        int ultimatePotentialDeltaStep, out float gain, out float loss, out int ultimateDeltaIndex)
    {
        gain = 0f;
        loss = 0f;
        ultimateDeltaIndex = -1;
        if (steps is null || scoreStepIndex < 0 || scoreStepIndex >= steps.Count)
        {
            PlatformLog.Error("no config ");
            return;
        }
        RankingSimulationConfiguration.Step step = steps[scoreStepIndex];
        if (step.deltas.Count == 0)
        {
            PlatformLog.Error("no config step");
            return;
        }
        int delta = GetDeltaIndex(step, potentialDeltaStep);
        if (delta < 0)
            return;
        gain = step.deltas[delta].gainPercent;
        loss = step.deltas[delta].lossPercent;
    }

    /// <summary>
    /// The signed size of a change: one of the band's last climbUpHighestPointsIndex points (all of them without a
    /// delta or for a count out of range), negated for a loss; 0 without the band or its points.
    /// </summary>
    public static int CalculateStepDeltaScore(IReadOnlyList<RankingSimulationConfiguration.Step>? steps, int stepIndex, bool isGain, int currentPotentialStepIndex)
    {
        if (steps is null || stepIndex < 0 || stepIndex >= steps.Count || steps[stepIndex].points.Count == 0)
            return 0;
        RankingSimulationConfiguration.Step step = steps[stepIndex];
        int count = step.points.Count;
        int delta = GetDeltaIndex(step, currentPotentialStepIndex - stepIndex);
        int start = delta < 0 ? 0 : count - step.deltas[delta].climbUpHighestPointsIndex;
        // a start with no points after it (a count of 0) draws among them all, as one out of range does
        if (start < 0 || start >= count)
            start = 0;
        int size = step.points[GlobalRandom.Range(start, count)];
        return isGain ? size : -size;
    }

    /// <summary>True when the correction names a segment and the managed player belongs to it.</summary>
    public bool IsRankingCorrectionActive(RankingCorrectionConfiguration correction)
        => !string.IsNullOrEmpty(correction.activationSegmentId) && PlayerHelpers.PlayerHasSegmentation(correction.activationSegmentId);

    /// <summary>
    /// Applies the corrections of the campaigns not applied yet: at each place of their range, an NPC whose score
    /// strays above its potential score loses a share of the excess. Each campaign runs once.
    /// </summary>
    public void ApplyRankingScoreCorrections(GameState gameState)
    {
        RankingCorrectionConfiguration[]? corrections = GameConfiguration.rankingCorrectionConfigurationDefinitions;
        if (corrections == null)
        {
            PlatformLog.Error("ApplyRankingScoreCorrections> Error: empty configuration");
            return;
        }
        int lowest = int.MaxValue, highest = int.MinValue, campaign = 0;
        var active = new List<RankingCorrectionConfiguration>();
        foreach (RankingCorrectionConfiguration correction in corrections)
        {
            if (!IsRankingCorrectionActive(correction))
                continue;
            active.Add(correction);
            if (correction.campaignIndex <= gameState.lastRankingCorrectionIndex)
                continue;
            lowest = Math.Min(lowest, correction.rank);
            highest = Math.Max(highest, correction.rank);
            campaign = Math.Max(campaign, correction.campaignIndex);
        }
        if (lowest < 1 || highest < 1 || lowest > highest)
            return;
        int[] table = potentialPerRank;
        RankingModel ranking = gameState.ranking;
        for (int r = lowest; r <= highest; r++)
        {
            if (r >= table.Length)
            {
                PlatformLog.Error("Error in PotentialRanks configuration (ranks <-> scores)");
                break;
            }
            int potentialScore = table[r - 1];
            if (potentialScore <= 0 || r > ranking.entries.Count)
                continue;
            RankingEntry entry = ranking.entries[r - 1];
            if (entry.profileId?.type != ProfileType.NONPLAYABLE)
                continue;
            float gap = ((float)entry.score / potentialScore - 1f) * 100f;
            RankingCorrectionConfiguration? chosen = ChooseCorrection(active, r, gap);
            if (chosen == null)
                continue;
            float share = Util.LerpClamped(gap, chosen.minDiffWithTheory, chosen.maxDiffWithTheory, chosen.minScoreRebalancing, chosen.maxScoreRebalancing);
            int reduction = (int)MathF.Round(share * (entry.score - potentialScore) / 100f, MidpointRounding.ToEven);
            int corrected = Util.RoundToNearest(entry.score - reduction, chosen.roundToTheNearest);
            if (corrected >= 1)
                entry.score = corrected;
        }
        if (campaign >= 1)
            gameState.lastRankingCorrectionIndex = campaign;
    }

    // among the active corrections of the place whose minimum gap is reached: the first, replaced by a later one
    // while the choice is the list's first correction or when the later one's maximum gap is at least as large
    private static RankingCorrectionConfiguration? ChooseCorrection(List<RankingCorrectionConfiguration> active, int rank, float gap)
    {
        RankingCorrectionConfiguration? chosen = null;
        foreach (RankingCorrectionConfiguration correction in active)
        {
            if (correction.rank != rank || correction.minDiffWithTheory > gap)
                continue;
            if (chosen == null || ReferenceEquals(chosen, active[0]) || correction.maxDiffWithTheory >= chosen.maxDiffWithTheory)
                chosen = correction;
        }
        return chosen;
    }
}
