using DataModel;

namespace Tennis;

/// <summary>The easing of the first matches of a career ("MatchDifficultyConfiguration.asset").</summary>
public sealed class MatchSimulationDifficultyConfigurationObject
{
    public MatchDifficultyConfiguration[] m_Configurations { get; set; } = [];

    /// <summary>The first entry for the number of matches played so far; null for a negative count (no game state) or when none has it.</summary>
    public MatchDifficultyConfiguration? GetConfiguration(int matchesPlayed) =>
        matchesPlayed < 0 ? null : Array.Find(m_Configurations, c => c.numberOfMatchesPlayed == matchesPlayed);
}
