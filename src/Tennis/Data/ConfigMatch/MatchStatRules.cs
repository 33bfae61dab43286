namespace DataModel;

/// <summary>The draws of the in-match statistic pop-ups.</summary>
public static class MatchStatRules
{
    /// <summary>Chance in percent that a pop-up follows a step; 0 without the probability record.</summary>
    public static int PopupChance(MatchStatProbability? probability, int setsBegun, bool handEmpty, bool nothingShownYet)
    {
        if (probability == null)
            return 0;
        var chance = probability.baseProba + setsBegun switch { 1 => probability.set1, 2 => probability.set2, _ => probability.set3 };
        if (handEmpty)
            chance += probability.weightZeroTactics;
        if (nothingShownYet)
            chance += probability.noStats;
        return chance;
    }

    /// <summary>True when a pop-up is shown: a whole number drawn from 0 to 99 is below the chance.</summary>
    public static bool RollPopup(int chance, IRandomDraw random) => random.Range(0, 100) < chance;

    /// <summary>
    /// The statistic to show: every definition but the one shown last, each weighing its base weight plus its
    /// repeat modifier once shown in the match; the weights are accumulated in order, a number is drawn from 0 up to
    /// the largest accumulated value after the first candidate, and the first candidate reaching it is shown.
    /// Null when there is no candidate.
    /// </summary>
    public static MatchStatDefinition? DrawStatistic(IReadOnlyList<MatchStatDefinition> definitions, MatchStatDefinition? shownLast,
        IReadOnlySet<string> shownInMatch, IRandomDraw random)
    {
        var candidates = new List<(MatchStatDefinition definition, int accumulated)>();
        var sum = 0;
        foreach (var definition in definitions)
        {
            if (ReferenceEquals(definition, shownLast))
                continue;
            sum += definition.baseWeight + (shownInMatch.Contains(definition.id) ? definition.alreadyTriggeredModifier : 0);
            candidates.Add((definition, sum));
        }
        if (candidates.Count == 0)
            return null;
        var largest = int.MinValue;
        for (var i = 1; i < candidates.Count; i++)
            largest = Math.Max(largest, candidates[i].accumulated);
        var drawn = candidates.Count > 1 ? random.Range(0, largest) : 0;
        foreach (var (definition, accumulated) in candidates)
        {
            if (accumulated >= drawn)
                return definition;
        }
        return candidates[^1].definition;
    }
}
