using System.Text.Json.Serialization;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The auto-balancing curve ("default.AutoBalancingAITennisLevel.asset"): points of (level gap in percent of the
/// user's level, correction of the NPC in percent of its level), in ascending order of the gap.
/// </summary>
public sealed class AutoBalancingAITennisLevelObject
{
    /// <summary>Tutorial steps after which NPCs are balanced in the first week of a career.</summary>
    public const int FtueCompleted = 2048;
    public const int MatchCompleted = 4096;

    public AutoBalancingAITennisLevel[] m_Definitions { get; set; } = [];

    public AutoBalancingAITennisLevel[] definitions => m_Definitions;

    /// <summary>The player and app state the tutorial and practice rules read: the running game's by default.</summary>
    [JsonIgnore]
    public IMatchProgress progress { get; set; } = GameMatchProgress.Instance;

    /// <summary>
    /// The NPC correction, in percent, for a gap <paramref name="differencePercent"/>: 0 before the tutorial match is
    /// done or during a practice match; otherwise the curve interpolated between the points around the gap, the
    /// end points' corrections beyond them. The curve must hold at least one point (0 for an empty one).
    /// </summary>
    public float GetAutoBalancingAITennisLevelForDifference(float differencePercent)
    {
        if (!progress.WasFtuePerformed(FtueCompleted, true) || !progress.WasFtuePerformed(MatchCompleted, true))
            return 0f;
        if (progress.GrindingMatchStarted)
            return 0f;
        if (m_Definitions.Length == 0)
            return 0f;
        var after = Array.FindIndex(m_Definitions, p => p.tennisLevelDifferencePercent > differencePercent);
        var c = after < 0 ? m_Definitions[^1] : m_Definitions[after];
        var b = after < 0 ? c : m_Definitions[Math.Max(0, after - 1)];
        return Util.LerpClamped(differencePercent, b.tennisLevelDifferencePercent, c.tennisLevelDifferencePercent,
            b.tennisLevelAIModifier, c.tennisLevelAIModifier);
    }
}
