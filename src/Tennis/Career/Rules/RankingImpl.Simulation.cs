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
            PlatformLog.Warning($"RankingImpl> Invalid Argument SimulateRanking({ranking}, {playerProfileDB}, {seasonNumber})");
            return;
        }
        steps ??= GameConfiguration.rankingSimulationConfiguration;
        if (steps == null || steps.Length == 0)
        {
            PlatformLog.Warning("RankingImpl> Invalid Configuration (rankingSimulationConfiguration)");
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
        if (steps == null || steps.Length == 0)
            return rankEntry;
        int potentialRank = profile.currentPotentialRank > 0 ? profile.currentPotentialRank : profile.gameplay.rank;
        int reference = PotentialScoreOf(potentialRank);
        int score = RankingRules.VaryWeekly(steps, rankEntry.score, reference, GlobalRandomDraw.Instance);
        // the ranking tool traces the variations of the NPC it follows
        if (PersistentData.Instance.DebugRanking)
        {
            int scoreStep = RankingRules.StepOf(steps, reference), currentStep = RankingRules.StepOf(steps, rankEntry.score);
            RankingTool.LogNPCVariation(rankEntry, score > rankEntry.score, score, Math.Abs(score - rankEntry.score), scoreStep, currentStep, scoreStep - currentStep);
        }
        rankEntry.score = score;
        return rankEntry;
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
