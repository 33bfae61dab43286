using DataModel;
using Platform;

namespace Tennis;

// What the home screen and the practice matches keep for the run: the proposed hitting partners, the end-of-career
// request of the arrival chain, and the world map's debug switches.
public sealed partial class PersistentData
{
    /// <summary>How the end-of-career screen opens; None reads as CanRetire.</summary>
    public enum EndOfCareerStatus
    {
        None = 0,
        CanRetire = 1,
        MustRetire = 2,
        StartOver = 3,
    }

    private bool m_DebugSetRank;
    private bool m_DebugForceTestDailyRewards;

    /// <summary>The proposed practice opponents, in display order (weakest first).</summary>
    public List<GrindingOpponent> GrindingPartners { get; } = new();

    /// <summary>Position in <see cref="GrindingPartners"/> of the chosen opponent.</summary>
    public int GrindingPlayerIndex { get; set; }

    /// <summary>The practice match under way is a one-match deal.</summary>
    public bool IsGrindingMatchOneDeal { get; set; }

    /// <summary>Profile ids of opponents whose deal was already announced with its sound.</summary>
    public List<string> LastGrindingOpponent { get; } = new();

    /// <summary>Why the end-of-career screen was asked for by the home screen.</summary>
    public EndOfCareerStatus EndOfCareerRequestedStatus { get; set; }

    /// <summary>The retirement screen was opened from the player profile rather than by the home screen.</summary>
    public bool RetirementOpenFromPlayerProfile { get; set; }

    /// <summary>Debug switch: rank tests use the player's own gameplay rank. Honoured on a debug device only; only the debug tools set it.</summary>
    public bool DEBUG_SetRank
    {
        get => Debug(m_DebugSetRank);
        internal set => m_DebugSetRank = Debug(value);
    }

    /// <summary>Debug switch: every arrival counts as a new day for the daily reward. Honoured on a debug device only.</summary>
    public bool DebugForceTestDailyRewards
    {
        get => Debug(m_DebugForceTestDailyRewards);
        internal set => m_DebugForceTestDailyRewards = Debug(value);
    }
}
