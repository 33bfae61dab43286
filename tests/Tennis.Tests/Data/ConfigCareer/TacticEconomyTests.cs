/*
 * Pins down the tactic economy rules: when a section unlocks, what a duplicate tactic card sells
 * for, how many crafts the owned copies allow and which grinding deal a draw gives. The selling
 * tests build their price table through Prices and compare the returned reward. Where a rank falls
 * outside the rows, they also compare the captured log lines, so the wording and order of those
 * messages are part of what is held. One further test feeds raw bytes to the wire reader.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class TacticEconomyTests
{
    /// <summary>
    /// Both records open at season 2, week 5, but the first asks for career 1 while the second
    /// takes a career number of -1.
    /// </summary>
    private static readonly SectionUnlockPlaythroughObject s_Sections = new()
    {
        m_Definitions =
        [
            new() { sectionUnlockId = "CAREER", careerUnlock = 1, yearUnlock = 2, weekUnlock = 5 },
            new() { sectionUnlockId = "ANY", careerUnlock = -1, yearUnlock = 2, weekUnlock = 5 },
        ],
    };

    /// <summary>
    /// The unlock week itself counts as open and the week before does not. A later career opens the
    /// section whatever its season and week, which is why career 2, season 1, week 1 passes. An id
    /// without a record stays locked.
    /// </summary>
    [Theory]
    [InlineData("CAREER", 1, 2, 4, false)]
    [InlineData("CAREER", 1, 2, 5, true)]
    [InlineData("CAREER", 2, 1, 1, true)]
    [InlineData("ANY", 9, 2, 4, false)]  // a negative career ignores the career number
    [InlineData("ANY", 1, 2, 5, true)]
    [InlineData("UNKNOWN", 9, 9, 9, false)]
    public void SectionsOpenAtTheirCareerPoint(string id, int career, int season, int week, bool unlocked) =>
        Assert.Equal(unlocked, s_Sections.IsUnlocked(id, career, season, week));

    /// <summary>
    /// Rows are passed from the worst rank (largest number) to the best, as in (800, ...), (100,
    /// ...).
    /// </summary>
    private static Tennis.DuplicateTacticSellingObject Prices(params (int rank, int sc, int hc)[] rows)
    {
        // The container without a card class id holds the rounding steps, here 10 soft currency at
        // rank 1000 and 50 at rank 1.
        var rounding = new TacticSellingPricesRankedContainer { item = { new() { rank = 1000, sc = 10, hc = 1 }, new() { rank = 1, sc = 50, hc = 1 } } };
        var card = new TacticSellingPricesRankedContainer { matchTacticCardClassId = "CARD" };
        foreach (var (rank, sc, hc) in rows)
            card.item.Add(new TacticSellingPricesRanked { rank = rank, sc = sc, hc = hc });
        return new Tennis.DuplicateTacticSellingObject { m_Definitions = [rounding, card] };
    }

    [Fact]
    public void APriceAtARowsRankIsThatRowsRounded()
    {
        var prices = Prices((800, 104, 2), (100, 500, 5));
        Assert.Equal(new Tennis.MoneyForSellingTactics(100, EffectTypes.SC), prices.GetSellingTacticsReward("CARD", 800));
        // Rank 450 lies 350 of the 700 places from 800 to 100, so the price is 104 + (500 - 104) /
        // 2 = 302 before rounding.
        Assert.Equal(new Tennis.MoneyForSellingTactics(300, EffectTypes.SC), prices.GetSellingTacticsReward("CARD", 450)); // halfway: 302 rounded to the step of 10
    }

    [Fact]
    public void ARankWorseThanEveryRowTakesTheFirstRow()
    {
        using var log = new LogCapture();
        var prices = Prices((800, 100, 2), (100, 500, 5));
        // The price still comes back, from the row for rank 800, although the missing worse
        // neighbour is logged.
        Assert.Equal(new Tennis.MoneyForSellingTactics(100, EffectTypes.SC), prices.GetSellingTacticsReward("CARD", 900));
        Assert.Equal(["DuplicateTacticSellingObject> No rank > 900 CARD"], log.Lines);
    }

    [Fact]
    public void ASingleRowListOutsideItsRankFindsNoPrice()
    {
        using var log = new LogCapture();
        var prices = Prices((800, 100, 2));
        // With one row neither neighbour is found, so both misses and the final error are logged
        // and the reward is zero hard currency.
        Assert.Equal(new Tennis.MoneyForSellingTactics(0, EffectTypes.HC), prices.GetSellingTacticsReward("CARD", 900));
        Assert.Equal(["DuplicateTacticSellingObject> No rank > 900 CARD", "DuplicateTacticSellingObject> No rank < 900 CARD", "DuplicateTacticSellingObject> Error prices 900 CARD"], log.Lines);
    }

    [Fact]
    public void ARankBetterThanEveryRowFindsNoPrice()
    {
        using var log = new LogCapture();
        var prices = Prices((800, 100, 2), (100, 500, 5));
        // There is no fallback on this side: rank 50 beats the best row, 100, and gets nothing.
        Assert.Equal(new Tennis.MoneyForSellingTactics(0, EffectTypes.HC), prices.GetSellingTacticsReward("CARD", 50));
        Assert.Equal(["DuplicateTacticSellingObject> No rank < 50 CARD", "DuplicateTacticSellingObject> Error prices 50 CARD"], log.Lines);
    }

    [Fact]
    public void ASoftPriceRoundedToZeroBecomesHardCurrency()
    {
        var prices = Prices((800, 4, 3), (100, 500, 5));
        // A soft price of 4 rounds to 0 at the step of 10, so the row's hard price of 3 is paid. A
        // card class without a list gives zero hard currency.
        Assert.Equal(new Tennis.MoneyForSellingTactics(3, EffectTypes.HC), prices.GetSellingTacticsReward("CARD", 800));
        Assert.Equal(new Tennis.MoneyForSellingTactics(0, EffectTypes.HC), prices.GetSellingTacticsReward("OTHER", 800));
    }

    [Fact]
    public void ARankByLevelListReadFromThePackedFormKeepsItsElements()
    {
        // field 2, length-delimited: the varints 301, 81, 1 back to back
        var read = Wire.Read<TacticsByRank>(0x12, 0x04, 0xAD, 0x02, 0x51, 0x01);
        Assert.Equal([301, 81, 1], read.rankByLevel);
    }

    [Theory]
    [InlineData(3, 7, 2)]
    [InlineData(0, 7, 0)] // an input below 1 never offers a craft
    public void CraftsAreTheOwnedCopiesOverTheInput(int input, int owned, int crafts) =>
        Assert.Equal(crafts, TacticEconomyRules.CraftsPossible(new TacticsCraftingDefinition { inputNumber = input }, owned));

    [Fact]
    public void ASpecialDealAlreadyPlayedAtItsPositionGivesTheNormalDeal()
    {
        GrindingEnergyUsageDefinition[] deals =
        [
            new() { grindingEnergyId = "special", grindingType = 1, grindingProbability = 10 },
            new() { grindingEnergyId = "normal", grindingType = 0, grindingProbability = 30 },
        ];
        // The draw of 5 falls within the special deal's 10, while 25 falls past it into the normal
        // deal's 30. The mask 0b100 has bit 2 set, which marks position 2 as already played.
        Assert.Equal("special", GrindingRules.DrawDeal(deals, true, 2, 0, new ScriptedDraw(5f))!.grindingEnergyId);
        Assert.Equal("normal", GrindingRules.DrawDeal(deals, true, 2, 0b100, new ScriptedDraw(5f))!.grindingEnergyId);
        Assert.Equal("normal", GrindingRules.DrawDeal(deals, true, 2, 0, new ScriptedDraw(25f))!.grindingEnergyId);
        // locked special deals: the first record, which is special but not yet played
        Assert.Equal("special", GrindingRules.DrawDeal(deals, false, 0, 0, new ScriptedDraw())!.grindingEnergyId);
    }
}
