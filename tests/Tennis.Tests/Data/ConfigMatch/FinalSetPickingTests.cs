/*
 * Checks how many tactics may be picked for a final set, given the side, the number of tactics and
 * the winning sets. Holder builds two definitions, of which the lookups must use the first alone,
 * and PlayerRule builds one rule of the user's book. LogCapture collects what a failed lookup
 * writes, so the -1 answer and its message are checked together.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigMatch;

public class FinalSetPickingTests
{
    private static PlayerPickingRule PlayerRule(int sets, params (int slots, int picks)[] items)
    {
        var rule = new PlayerPickingRule { numberWinningSets = sets };
        foreach (var (slots, picks) in items)
            rule.items.Add(new PlayerPickableTactics { playerTacticsNumber = slots, pickableTactics = picks });
        return rule;
    }

    private static TacticFinalSetObject Holder()
    {
        var first = new TacticFinaleSet { nbSecondsDisplayPickingTactic = 10, playerPickingRules = new PlayerPickingRules(), npcPickingRules = new NPCPickingRules() };
        // Both rules have length 2, so a lookup that gave up after the first rule of the right
        // length would miss the 4 slots.
        first.playerPickingRules.rules.Add(PlayerRule(2, (3, 1)));
        first.playerPickingRules.rules.Add(PlayerRule(2, (4, 2)));
        var npcRule = new NPCPickingRule { numberWinningSets = 2 };
        npcRule.items.Add(new NPCPickableTactics { startDeck = 4, pickableTactics = 3 });
        first.npcPickingRules.rules.Add(npcRule);
        // The 99 seconds and the rule for 5 slots at 3 sets are found nowhere else, so either
        // showing up in an answer reveals that this definition was read.
        var second = new TacticFinaleSet { nbSecondsDisplayPickingTactic = 99, playerPickingRules = new PlayerPickingRules() };
        second.playerPickingRules.rules.Add(PlayerRule(3, (5, 5)));
        return new TacticFinalSetObject { m_Definitions = [first, second] };
    }

    [Theory]
    [InlineData(true, 3, 2, 1)]
    [InlineData(true, 4, 2, 2)]   // the first rule has no item for 4 slots: the second rule of the same length answers
    [InlineData(false, 4, 2, 3)]
    [InlineData(true, 5, 3, -1)]  // only the first definition counts
    [InlineData(false, 3, 2, -1)] // the NPC's book does not know the user's counts, nor the other way round
    public void PicksComeFromTheFirstDefinitionsRules(bool isPlayer, int count, int sets, int expected)
    {
        var holder = Holder();
        Assert.Equal(expected, holder.GetPickableTactics(isPlayer, count, sets));
        Assert.Equal(10, holder.GetNumberSecondsPickTactic());
    }

    [Theory]
    [InlineData(true, "TacticFinalSetObject> Cant find player=True nbTactics=6 nbWinningSets=3")]
    [InlineData(false, "TacticFinalSetObject> Cant find player=False nbTactics=6 nbWinningSets=3")]
    public void AnUncoveredCountLogsTheSideCountAndMatchLength(bool isPlayer, string line)
    {
        // The capture has to be open before the lookup runs, or the line would be lost.
        using var log = new LogCapture();
        var holder = Holder();
        Assert.Equal(-1, holder.GetPickableTactics(isPlayer, 6, 3));
        Assert.Equal([line], log.Lines);
    }

    [Fact]
    public void WithoutDefinitionsBothAnswersAreMinusOne()
    {
        using var log = new LogCapture();
        var holder = new TacticFinalSetObject();
        Assert.Equal(-1, holder.GetNumberSecondsPickTactic());
        Assert.Equal(-1, holder.GetPickableTactics(true, 3, 2));
        Assert.All(log.Lines, l => Assert.Equal("TacticFinalSetObject> No definitions TacticFinalSetObject ", l));
    }
}
