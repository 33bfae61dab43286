using DataModel;
using Platform;

namespace Tennis;

// What the home screen and the practice matches keep for the run: the proposed hitting partners, the end-of-career
// request of the arrival chain, and the world map's debug switches.
public sealed partial class PersistentData
{
    public enum EndOfCareerStatus
    {
        CanRetire = 0,
        MustRetire = 1,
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

    /// <summary>Debug switch: rank tests use the player's own gameplay rank. Never on in a release build; only the debug tools set it.</summary>
    public bool DEBUG_SetRank
    {
        get => BuildInfo.isDebug && m_DebugSetRank;
        internal set => m_DebugSetRank = value;
    }

    /// <summary>Debug switch: every arrival counts as a new day for the daily reward. Never on in a release build.</summary>
    public bool DebugForceTestDailyRewards
    {
        get => BuildInfo.isDebug && m_DebugForceTestDailyRewards;
        internal set => m_DebugForceTestDailyRewards = value;
    }
}
