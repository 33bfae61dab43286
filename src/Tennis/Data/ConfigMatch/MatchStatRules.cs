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
    /// repeat modifier once shown in the match (never below 0), picked with the chance of its weight over the sum.
    /// Null when there is no candidate or the weights add up to 0.
    /// </summary>
    public static MatchStatDefinition? DrawStatistic(IReadOnlyList<MatchStatDefinition> definitions, MatchStatDefinition? shownLast,
        IReadOnlySet<string> shownInMatch, IRandomDraw random)
    {
        // the last one is known by its id, so a configuration loaded again still leaves it out: it weighs nothing,
        // which draws as if it were not in the table
        int index = WeightedDraw.PickIndexOrNone(definitions, (shownLast, shownInMatch), static (d, shown) =>
            shown.shownLast is not null && d.id == shown.shownLast.id ? 0
                : d.baseWeight + (shown.shownInMatch.Contains(d.id) ? d.alreadyTriggeredModifier : 0), random);
        return index < 0 ? null : definitions[index];
    }
}
