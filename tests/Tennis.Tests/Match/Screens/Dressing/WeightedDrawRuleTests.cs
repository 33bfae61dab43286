/*
 * Checks the weighted picks behind the match screens' draws, first as bare weights and then as the
 * choice of a match statistic. The bare tests feed scripted rolls to WeightedDraw and compare the
 * returned indexes. The statistic tests go through MatchStatRules.DrawStatistic, which takes the
 * statistic shown last and the set of ids already shown. The caller owns both: a test passes the
 * result back in as the last one for the next draw.
 */
using DataModel;
using Tennis.Tests.Data;

namespace Tennis.Tests.MatchScreens;

/// <summary>The weighted draws of the match screens: each entry with the chance of its weight over the sum.</summary>
public sealed class WeightedDrawRuleTests
{
    /// <summary>The entry picked for every roll of [0, total).</summary>
    private static int[] Picks(int[] weights)
    {
        // Negative weights count as zero here, so total is the number of distinct rolls. For -4
        // and 2 it is 2, and rolls 0 and 1 both land on index 1.
        int total = weights.Sum(w => Math.Max(0, w));
        return Enumerable.Range(0, total).Select(roll => WeightedDraw.PickIndexOrNone(weights, w => w, new ScriptedDraw(roll))).ToArray();
    }

    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 0, 0, 0, 1 })]
    [InlineData(new[] { 1, 3 }, new[] { 0, 1, 1, 1 })]
    [InlineData(new[] { 10, 0, 5 }, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 2, 2, 2, 2 })]
    [InlineData(new[] { -4, 2 }, new[] { 1, 1 })]
    public void Each_roll_picks_the_entry_whose_share_it_falls_in(int[] weights, int[] expected) => Assert.Equal(expected, Picks(weights));

    [Fact]
    public void Weights_adding_up_to_nothing_pick_no_entry_here_and_the_last_row_for_the_tables()
    {
        // The two methods differ only in their fallback when weights add up to nothing: -1 for
        // none, or the last index, 1 of two rows. An empty list has no last row, so PickIndex
        // gives -1 as well.
        Assert.Equal(-1, WeightedDraw.PickIndexOrNone([0, -2], w => w, new ScriptedDraw()));
        Assert.Equal(1, WeightedDraw.PickIndex([0, -2], w => w, new ScriptedDraw()));
        Assert.Equal(-1, WeightedDraw.PickIndex(Array.Empty<int>(), w => w, new ScriptedDraw()));
    }

    private static MatchStatDefinition Stat(string id, int weight, int repeat = 0) => new() { id = id, baseWeight = weight, alreadyTriggeredModifier = repeat };

    [Fact]
    public void A_statistic_shown_last_is_never_drawn_again_and_a_lone_one_leaves_nothing_to_draw()
    {
        MatchStatDefinition[] two = [Stat("a", 5), Stat("b", 5)];
        var random = new SeededDraw(7);
        MatchStatDefinition? last = null;
        for (int panel = 0; panel < 30; panel++)
        {
            // The shown set stays empty, so no repeat modifier plays a part and only the last
            // statistic is left out.
            MatchStatDefinition? next = MatchStatRules.DrawStatistic(two, last, new HashSet<string>(), random);
            Assert.NotNull(next);
            Assert.NotSame(last, next);
            last = next;
        }
        MatchStatDefinition[] one = [Stat("a", 5)];
        Assert.Same(one[0], MatchStatRules.DrawStatistic(one, null, new HashSet<string>(), random));
        Assert.Null(MatchStatRules.DrawStatistic(one, one[0], new HashSet<string> { "a" }, random));
    }

    /// <summary>The statistic panel's draw after a point: the one shown last left out, the ones shown in the match weighed again, no garbage.</summary>
    [Fact]
    public void Drawing_the_statistic_to_show_makes_no_garbage()
    {
        MatchStatDefinition[] stats = [Stat("a", 5), Stat("b", 3, repeat: 2), Stat("c", 4)];
        var shown = new HashSet<string> { "b" };
        var random = new SeededDraw(3);
        // This first draw comes before the byte count starts, so what a first call may allocate is
        // not measured.
        MatchStatDefinition? last = MatchStatRules.DrawStatistic(stats, null, shown, random);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int panel = 0; panel < 20; panel++)
        {
            MatchStatDefinition? next = MatchStatRules.DrawStatistic(stats, last, shown, random);
            // A plain reference check keeps the assertion library's own allocations out of the
            // measured loop.
            if (ReferenceEquals(next, last))
                throw new Xunit.Sdk.XunitException("the statistic shown last was drawn again");
            last = next;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_repeat_modifier_that_drives_a_weight_below_zero_leaves_that_statistic_out()
    {
        MatchStatDefinition[] stats = [Stat("a", 5, repeat: -9), Stat("b", 2)];
        // Having been shown, "a" weighs 5 - 9 = -4 and counts for nothing. Only the 2 of "b"
        // remains, so rolls 0 and 1 cover the whole range.
        for (int roll = 0; roll < 2; roll++)
            Assert.Equal("b", MatchStatRules.DrawStatistic(stats, null, new HashSet<string> { "a" }, new ScriptedDraw(roll))!.id);
    }
}
