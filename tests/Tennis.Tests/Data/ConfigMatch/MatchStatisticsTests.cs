/*
 * Checks how a match statistic is drawn by weight, how the chance of its popup adds up, and how a
 * factor is found by id. The draw tests go through Shown, which replays the draw values from 0
 * upwards and so turns a random choice into exact counts that can be compared with the weights.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigMatch;

public class MatchStatisticsTests
{
    private static MatchStatDefinition Stat(string id, int weight, int repeat = 0) => new() { id = id, baseWeight = weight, alreadyTriggeredModifier = repeat };

    /// <summary>
    /// Counts how many draw values select each statistic. ScriptedDraw throws InRangeException once
    /// the value leaves the requested range, which ends the loop, so the counts add up to the total
    /// weight as long as that stays within 100.
    /// </summary>
    private static Dictionary<string, int> Shown(IReadOnlyList<MatchStatDefinition> stats, MatchStatDefinition? last, HashSet<string> shown)
    {
        var counts = new Dictionary<string, int>();
        for (var draw = 0; draw < 100; draw++)
        {
            MatchStatDefinition? picked;
            try
            {
                picked = MatchStatRules.DrawStatistic(stats, last, shown, new ScriptedDraw(draw));
            }
            catch (Xunit.Sdk.InRangeException)
            {
                break; // the draw range ended
            }
            counts[picked!.id] = counts.GetValueOrDefault(picked.id) + 1;
        }
        return counts;
    }

    [Fact]
    public void TwoEqualWeightsShowEachForHalfTheDraws()
    {
        var counts = Shown([Stat("a", 5), Stat("b", 5)], null, []);
        Assert.Equal(5, counts["a"]);
        Assert.Equal(5, counts["b"]);
    }

    [Fact]
    public void AWeightZeroAfterTheFirstIsNeverShown() =>
        Assert.False(Shown([Stat("a", 5), Stat("b", 0)], null, []).ContainsKey("b"));

    [Fact]
    public void TheLastShownIsLeftOutAndRepeatsWeighLess()
    {
        var stats = new[] { Stat("a", 5), Stat("b", 5, repeat: -4), Stat("c", 5) };
        // b was shown before: weights a 5, b 1, c 5, each drawn with the chance of its weight over 11
        var counts = Shown(stats, null, ["b"]);
        Assert.Equal((5, 1, 5), (counts["a"], counts["b"], counts["c"]));
        // The statistic shown last is excluded altogether, whereas one shown earlier only has its
        // modifier added to its weight.
        Assert.False(Shown(stats, stats[0], []).ContainsKey("a"));
    }

    /// <summary>
    /// The terms add up as 6 + 4 = 10, then 6 + 6 + 5 = 17 with an empty hand, then 6 + 8 + 5 + 7 =
    /// 26; five sets begun still use set3.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 10)]
    [InlineData(2, true, false, 17)]
    [InlineData(5, true, true, 26)]
    public void ThePopupChanceAddsItsTerms(int setsBegun, bool handEmpty, bool nothingShown, int expected)
    {
        var probability = new MatchStatProbability { baseProba = 6, set1 = 4, set2 = 6, set3 = 8, weightZeroTactics = 5, noStats = 7 };
        Assert.Equal(expected, MatchStatRules.PopupChance(probability, setsBegun, handEmpty, nothingShown));
        Assert.Equal(0, MatchStatRules.PopupChance(null, setsBegun, handEmpty, nothingShown));
    }

    [Fact]
    public void TheFirstFactorOfAnIdCountsAndAMissingOneLogs()
    {
        using var log = new LogCapture();
        var factors = new MatchFactsFactorsObject
        {
            m_Definitions = [new() { factorID = "ACES_SKILLS_FACTOR", factorValue = 1.5f }, new() { factorID = "ACES_SKILLS_FACTOR", factorValue = 9f }],
        };
        Assert.Equal(1.5f, factors.GetFactorValueByFactorID("ACES_SKILLS_FACTOR"));
        // Ids are compared with regard to case, so this one misses, returns 0 and writes the only
        // line expected below.
        Assert.Equal(0f, factors.GetFactorValueByFactorID("aces_skills_factor"));
        Assert.Equal(["MatchFactsFactorsObject> Cant find aces_skills_factor"], log.Lines);
    }
}
