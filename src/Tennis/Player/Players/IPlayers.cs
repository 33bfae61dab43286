/*
 * Contract between the static Players facade, which forwards its calls here, and PlayersImpl,
 * which answers them from the configured formula and passes the tag filters on.
 */
using DataModel;
using Tennis;

namespace _Players;

/// <summary>Computes tennis levels.</summary>
public interface IPlayers
{
    float CalculateTennisLevel(PlayerProfile? profile, PlayerContext? context, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags);

    float CalculateTennisLevelForCategory(PlayerProfile? profile, TrainingCategory category, PlayerContext? context,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags);
}
