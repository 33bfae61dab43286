namespace Tennis;

public sealed partial class PersistentData
{
    private readonly List<RallyWeightStock> m_PlayersWeights = new();

    /// <summary>The hitting partner of the practice match, or null.</summary>
    public GrindingOpponent? CurrentGrindingOpponent { get; set; }

    /// <summary>The next match is the official grass-major match: portraits and outfits wear its colours.</summary>
    public bool ZevirizodOfficialMatchStarted { get; set; }

    /// <summary>Debug switch: the managed player wins every point.</summary>
    public bool AutoWinMatch { get; set; }

    /// <summary>Debug switch: the managed player loses every point.</summary>
    public bool AutoLoseMatch { get; set; }

    /// <summary>Debug switch: the side behind in sets wins every point until the sets are level.</summary>
    public bool ForceFinalSet { get; set; }

    /// <summary>The current match is a balancing test match, whose rally weights are recorded.</summary>
    public bool IsTestMatch { get; set; }

    /// <summary>Fastest serves measured by the match screens in the last match, km/h.</summary>
    public float FastestServePlayer { get; set; }

    public float FastestServeOpponent { get; set; }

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

    public GrindingOpponent? GetCurrentGrindingOpponent() => CurrentGrindingOpponent;

    /// <summary>A hitting partner of the practice matches.</summary>
    public sealed class GrindingOpponent
    {
        /// <summary>Index into the grinding energy-usage table.</summary>
        public int EnergyLossIndex { get; set; }

        /// <summary>The practice surface.</summary>
        public string TrainingSurfaceId { get; set; } = "";
    }
}
