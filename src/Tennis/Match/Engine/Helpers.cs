using System.Runtime.InteropServices;
using Platform;

namespace Tennis;

/// <summary>Player-tag lookup and weighted random picks of the match engine.</summary>
public static class Helpers
{
    /// <summary>The index of the first tag set holding the tag; -1 when none does or there are no sets.</summary>
    public static int IndexOf(IReadOnlyList<IReadOnlySet<string>>? tags, string tag)
    {
        if (tags is null)
            return -1;
        // the match's own tag sets, asked several times a point: read without a call through the interfaces per set
        if (tags is List<HashSet<string>> sets)
        {
            ReadOnlySpan<HashSet<string>> span = CollectionsMarshal.AsSpan(sets);
            for (int i = 0; i < span.Length; i++)
            {
                if (span[i] is { } set && set.Contains(tag))
                    return i;
            }
            return -1;
        }
        for (int i = 0; i < tags.Count; i++)
        {
            if (tags[i] is { } set && set.Contains(tag))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// An index drawn in proportion to the weights: the first whose running sum exceeds a draw in [0, total];
    /// the last index when none does (a draw equal to the total, or all weights 0); -1 for no weights.
    /// </summary>
    public static int RandomIn(float[]? weights) => weights is null ? -1 : RandomIn((ReadOnlySpan<float>)weights);

    /// <inheritdoc cref="RandomIn(float[])"/>
    public static int RandomIn(ReadOnlySpan<float> weights) => RandomIn(weights, DataModel.GlobalRandomDraw.Instance);

    /// <inheritdoc cref="RandomIn(float[])"/>
    public static int RandomIn(ReadOnlySpan<float> weights, DataModel.IRandomDraw random)
    {
        if (weights.Length == 0)
            return -1;
        float total = 0f;
        foreach (float weight in weights)
            total += weight;
        float draw = random.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (draw < sum)
                return i;
        }
        return weights.Length - 1;
    }

    public static int RandomIn(IEnumerable<float>? weights) => RandomIn(weights?.ToArray());

    /// <summary>As the float form with an integer draw in [0, total − 1] (0 for a total of 0).</summary>
    public static int RandomIn(int[]? weights) => IntegerRandomIn(weights, DataModel.GlobalRandomDraw.Instance);

    /// <summary>The integer form's draw, from <paramref name="random"/>.</summary>
    public static int IntegerRandomIn(int[]? weights, DataModel.IRandomDraw random)
    {
        if (weights is null || weights.Length == 0)
            return -1;
        int total = 0;
        foreach (int weight in weights)
            total += weight;
        int draw = random.Range(0, total);
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (draw < sum)
                return i;
        }
        return weights.Length - 1;
    }

    public static int RandomIn(IEnumerable<int>? weights) => RandomIn(weights?.ToArray());

    /// <summary>
    /// Appends to the caller's empty <paramref name="playerWeights"/> each player's contextual weight moved into a
    /// random band that grows with its gap to the other player's raw (training-only) weight.
    /// </summary>
    public static void CalculateWeightWithDynamicOffset(List<DataModel.PlayerProfile> players, List<PlayerContext> playerContexts,
        List<HashSet<string>> playerTags, SkillCalculationHelper.SkillWeightDefinition weightDefinition, MinMaxRandom dynamicOffsetConfiguration,
        List<float> playerWeights, NumberTable? report)
    {
        List<float> raw = Internal.ListPool<float>.Get();
        PointSimulator.CalculateContextualWeight(players, playerContexts, playerTags, weightDefinition, raw, report,
            SimulationProperties.REPORT_PREFIX_RAWWEIGHT, false, null);
        PointSimulator.CalculateContextualWeight(players, playerContexts, playerTags, weightDefinition, playerWeights, report,
            SimulationProperties.REPORT_PREFIX_CONTEXTUALWEIGHT, true, null);
        PointSimulator.CalculateWeightInPlace(dynamicOffsetConfiguration, playerWeights, raw, report);
        Internal.ListPool<float>.Release(raw);
    }
}
