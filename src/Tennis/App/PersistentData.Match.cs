using QuenaroEngine;

namespace Tennis;

public sealed partial class PersistentData
{
    private readonly List<RallyWeightStock> m_PlayersWeights = new();

    /// <summary>The next match is the official grass-major match: portraits and outfits wear its colours.</summary>
    public bool ZevirizodOfficialMatchStarted { get; set; }

    // Debug switches of the match: each is set and read only on a debug device (DebugBuildMaster.IsDebugDevice),
    // so a release build on a player's device never honours one.
    private bool m_AutoWinMatch, m_AutoLoseMatch, m_ForceFinalSet, m_SkipMatch, m_AutoLaunchMatch;

    /// <summary>Debug switch: the managed player wins every point.</summary>
    public bool AutoWinMatch { get => Debug(m_AutoWinMatch); set => m_AutoWinMatch = Debug(value); }

    /// <summary>Debug switch: the managed player loses every point.</summary>
    public bool AutoLoseMatch { get => Debug(m_AutoLoseMatch); set => m_AutoLoseMatch = Debug(value); }

    /// <summary>Debug switch: the side behind in sets wins every point until the sets are level.</summary>
    public bool ForceFinalSet { get => Debug(m_ForceFinalSet); set => m_ForceFinalSet = Debug(value); }

    /// <summary>Debug switch: the simulation runner plays what is left of the match at once.</summary>
    public bool SkipMatch { get => Debug(m_SkipMatch); set => m_SkipMatch = Debug(value); }

    /// <summary>Debug switch: the pre-match, post-match and bracket screens go on by themselves, and the feed makes no posts.</summary>
    public bool AutoLaunchMatch { get => Debug(m_AutoLaunchMatch); set => m_AutoLaunchMatch = Debug(value); }

    private static bool Debug(bool value) => value && DebugBuildMaster.IsDebugDevice;

    /// <summary>The current match is a balancing test match, whose rally weights are recorded.</summary>
    public bool IsTestMatch { get; set; }

    /// <summary>
    /// Fastest serves drawn by the match screens in the last match, km/h; a match settled without its screen (a
    /// resumed match already won) keeps these plausible defaults rather than serves of 0.
    /// </summary>
    public float FastestServePlayer { get; set; } = 181f;

    public float FastestServeOpponent { get; set; } = 182f;

    /// <summary>The rally weights of the last test-match point by player index; reading grows the list to at least three records.</summary>
    public List<RallyWeightStock> playersWeights
    {
        get
        {
            while (m_PlayersWeights.Count < 3)
                m_PlayersWeights.Add(new RallyWeightStock());
            return m_PlayersWeights;
        }
    }

    /// <summary>The chosen hitting partner of the practice match, or null when the index is outside the list.</summary>
    public GrindingOpponent? GetCurrentGrindingOpponent()
        => GrindingPlayerIndex >= 0 && GrindingPlayerIndex < GrindingPartners.Count ? GrindingPartners[GrindingPlayerIndex] : null;

    /// <summary>A hitting partner of the practice matches.</summary>
    public sealed class GrindingOpponent
    {
        public GrindingOpponent()
        {
        }

        /// <summary>
        /// A partner whose rewards come from the skill curve at his rank, times the factors of his energy-usage entry,
        /// each rounded half up. Without the curve or the usage table the index and the rewards stay 0; an index with
        /// no entry earns nothing.
        /// </summary>
        public GrindingOpponent(DataModel.PlayerProfile profile, string surfaceId, int energyLossIndex)
        {
            OpponentProfile = profile;
            TrainingSurfaceId = surfaceId;
            if (GameConfiguration.skillInterpolation is not { } curve || GameConfiguration.grindingEnergyUsage is not { } usage)
                return;
            EnergyLossIndex = energyLossIndex;
            if (energyLossIndex < 0 || energyLossIndex >= usage.Length)
                return;
            DataModel.GrindingEnergyUsageDefinition entry = usage[energyLossIndex];
            int rank = profile.gameplay.rank;
            RewardVictorySC = Util.Round(curve.GetVictoryRewardSC(rank) * entry.grindingSCRewardFactor);
            RewardDefeatSC = Util.Round(curve.GetDefeatRewardSC(rank) * entry.grindingSCRewardFactor);
            RewardXP = Util.Round(curve.GetRewardXP(rank) * entry.grindingXPRewardFactor);
        }

        /// <summary>The computer player of the ranking proposed as partner.</summary>
        public DataModel.PlayerProfile? OpponentProfile { get; set; }

        /// <summary>Index into the grinding energy-usage table.</summary>
        public int EnergyLossIndex { get; set; }

        /// <summary>The practice surface.</summary>
        public string TrainingSurfaceId { get; set; } = "";

        public int RewardVictorySC { get; set; }
        public int RewardDefeatSC { get; set; }
        public int RewardXP { get; set; }
    }
}
