/*
 * Tests the weighted draws that give a generated player a country, hands, body and retirement age.
 * ScriptedDraw feeds chosen numbers into NpcTraitTables, so each boundary of the running sums can
 * be hit exactly, while SeededDraw checks that a whole sequence repeats. The tables are passed in
 * as arguments, so most cases use small rows written in the test; only the replay test reads the
 * real assets.
 */
using DataModel;
using BackHand = DataModel.PlayerProfile.PersonalInformation.BackHand;
using MainHand = DataModel.PlayerProfile.PersonalInformation.MainHand;

namespace Tennis.Tests.Data.ConfigCareer;

public class NpcTraitTests
{
    /// <summary>
    /// The draw is scripted with no values, since a fallback must not consume one. The body weight
    /// case has a row, but its height of 190 is below the 195 asked for, so no row matches and 80
    /// is returned.
    /// </summary>
    [Fact]
    public void EmptyTablesGiveTheFallbacksWithoutADraw()
    {
        var random = new ScriptedDraw();
        Assert.Equal("FRA", NpcTraitTables.DrawCountry([], random));
        Assert.Equal(185, NpcTraitTables.DrawHeight([], random));
        Assert.Equal(35, NpcTraitTables.DrawRetirementAge([], random));
        Assert.Equal(80, NpcTraitTables.DrawBodyWeight([new ProfileWeight { height = 190, minWeight = 70, maxWeight = 90 }], 195, random));
        Assert.Null(NpcTraitTables.FindNames([], "FRA", 2));
    }

    // Weights 3, 0, 1: a real draw in [0, 4] takes the first row whose running sum (3, 3, 4) exceeds it, the last
    // row when none does, so the row of weight 0 is never drawn.
    [Theory]
    [InlineData(0f, "ESP")]
    [InlineData(2.99f, "ESP")]
    [InlineData(3f, "SUI")]
    [InlineData(4f, "SUI")]
    public void TheCountryIsDrawnByWeight(float draw, string expected) =>
        Assert.Equal(expected, NpcTraitTables.DrawCountry(
            [new ProfileCountry { countryCode = "ESP", weight = 3 }, new ProfileCountry { countryCode = "ARG" }, new ProfileCountry { countryCode = "SUI", weight = 1 }],
            new ScriptedDraw(draw)));

    // The hands are drawn over [left, right] and [one-handed, two-handed]: the tie, the sum and both weights 0 go to the last.
    [Theory]
    [InlineData(3, 1, 0.5f, MainHand.Left)]
    [InlineData(3, 1, 1f, MainHand.Right)]
    [InlineData(3, 1, 4f, MainHand.Right)]
    [InlineData(0, 5, 4.9f, MainHand.Left)]
    [InlineData(0, 5, 5f, MainHand.Right)] // only the draw that hits the sum reaches a last weight of 0
    [InlineData(0, 0, 0f, MainHand.Right)]
    public void TheMainHandIsDrawnByWeight(int right, int left, float draw, MainHand expected) =>
        Assert.Equal(expected, NpcTraitTables.DrawMainHand(new ProfileCharacteristics { rightHandedProbability = right, leftHandedProbability = left }, new ScriptedDraw(draw)));

    /// <summary>
    /// The arguments name two-handed first, but the draw runs over one-handed first. With weights 1
    /// and 3 the running sums are 3 and 4: a draw of 0 is below 3 and gives one-handed, while 3
    /// does not fall below 3 and moves on to two-handed.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0f, BackHand.OneHanded)]
    [InlineData(1, 3, 3f, BackHand.TwoHanded)]
    [InlineData(4, 0, 0f, BackHand.TwoHanded)]
    [InlineData(0, 0, 0f, BackHand.TwoHanded)]
    public void TheBackHandIsDrawnByWeight(int twoHanded, int oneHanded, float draw, BackHand expected) =>
        Assert.Equal(expected, NpcTraitTables.DrawBackHand(new ProfileCharacteristics { twoHandedBackhandProbability = twoHanded, oneHandedBackhandProbability = oneHanded }, new ScriptedDraw(draw)));

    /// <summary>
    /// Both weights are left at 0, so no running sum exceeds the draw of 0 and the last row, 33, is
    /// taken. Unlike an empty table, this still uses up a draw.
    /// </summary>
    [Fact]
    public void WeightsAddingUpToZeroStillDrawAndPickTheLastRow() =>
        Assert.Equal(33, NpcTraitTables.DrawRetirementAge([new RetirementAge { age = 31 }, new RetirementAge { age = 33 }], new ScriptedDraw(0f)));

    [Fact]
    public void TheBodyWeightComesFromTheFirstRowTallEnoughBothEndsIncluded()
    {
        // A row covers heights up to and including its own, and the first match wins, so row order
        // matters. 185 passes over the 180 row and draws from 75 to 85; 180 still belongs to the
        // first row.
        ProfileWeight[] rows = [new() { height = 180, minWeight = 65, maxWeight = 75 }, new() { height = 190, minWeight = 75, maxWeight = 85 }];
        Assert.Equal(85, NpcTraitTables.DrawBodyWeight(rows, 185, new ScriptedDraw(85)));
        Assert.Equal(65, NpcTraitTables.DrawBodyWeight(rows, 180, new ScriptedDraw(65)));
    }

    [Fact]
    public void TheEthnicGroupIsDrawnAmongTheCountrysRows()
    {
        // Only the two FRA rows count, with running sums 5 and 10, so 7 picks group 4. If the USA
        // row were counted too, 7 would fall on group 5. A country without rows gives 0.
        ProfileEthnicGroupsPerCountry[] rows = [new() { countryCode = "USA", ethnicGroup = 2, weight = 5 }, new() { countryCode = "FRA", ethnicGroup = 5, weight = 5 }, new() { countryCode = "FRA", ethnicGroup = 4, weight = 5 }];
        Assert.Equal(4, NpcTraitTables.DrawEthnicGroup(rows, "FRA", new ScriptedDraw(7)));
        Assert.Equal(0, NpcTraitTables.DrawEthnicGroup(rows, "JPN", new ScriptedDraw()));
    }

    [Fact]
    public void DrawsReplayUnderTheSameSeed()
    {
        var countries = Assets.Records<ProfileCountry>("default.ProfileCountries.asset");
        var heights = Assets.Records<ProfileHeight>("default.ProfileHeight.asset");
        string Draw(int seed)
        {
            // One generator runs through all 20 pairs, country before height, so changing the
            // order or number of draws changes the sequence behind a seed.
            var random = new SeededDraw(seed);
            return string.Join(",", Enumerable.Range(0, 20).Select(_ => NpcTraitTables.DrawCountry(countries, random) + NpcTraitTables.DrawHeight(heights, random)));
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }
}
