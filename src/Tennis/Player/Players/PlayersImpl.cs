/*
 * Answers both level queries from the formula in GameConfiguration, looked up on each call, and
 * keeps no state of its own.
 */
using DataModel;
using Tennis;

namespace _Players;

/// <summary>The tennis level as a percentage of the formula's scales, 0 without a configured formula.</summary>
public sealed class PlayersImpl : IPlayers
{
    public float CalculateTennisLevel(PlayerProfile? profile, PlayerContext? context, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags)
        => GameConfiguration.playerProfileConfiguration?.CalculateTennisLevel(profile, context, true, includedTags, excludedTags, false) ?? 0f;

    /// <summary>
    /// The true divides the weight by the sum of the category's scales: 30 over scales adding up to
    /// 60 gives 0.5, not 50. The false leaves out the context's stored base weight and reads all
    /// skill weights together.
    /// </summary>
    public float CalculateTennisLevelForCategory(PlayerProfile? profile, TrainingCategory category, PlayerContext? context,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags)
        => GameConfiguration.playerProfileConfiguration?.CalculateTennisLevelForCategory(profile, category, context, true, includedTags, excludedTags, false) ?? 0f;
}
