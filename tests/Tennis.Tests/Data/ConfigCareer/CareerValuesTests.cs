/*
 * Pins the prices, ages and protobuf bytes of career records. The wire tests compare hex from
 * Wire.Write, which fixes field numbers, field order and the omission of defaults. Each test
 * builds its own records and shares nothing.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class CareerValuesTests
{
    /// <summary>
    /// The count of earlier changes indexes the price list: 1 gives 50, 7 runs past the end and
    /// gives the last price, and a negative count gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(7, 100)]
    [InlineData(-1, -1)]
    public void NameChangesCostByHowManyCameBefore(int changes, int price) =>
        Assert.Equal(price, new Tennis.PlayerProfileParametersObject { m_Definition = new PlayerProfileParameters { priceEditName = { 0, 50, 100 } } }.GetPriceForEditTime(changes));

    [Fact]
    public void TheProfileParametersEncodeEveryOrderElement()
    {
        // Tag 10 is field 2 as a varint and is repeated per element, so even the element of value
        // 0 is written, as 10 00.
        Assert.Equal("10001001", Convert.ToHexString(Wire.Write(new PlayerProfileParameters { orderStats = { OrderStats.RankEvolution, OrderStats.WinLossRatio } })));
        Assert.Equal("0801", Convert.ToHexString(Wire.Write(new PlayerProfileParameters { firstTab = DefaultTab.STATS })));
        Assert.Empty(Wire.Write(new PlayerProfileParameters()));
    }

    [Fact]
    public void TheStartAgeGivesTheAgeOfEverySeason()
    {
        // Season 1 is played at the start age, so season 5 gives 18 + 5 - 1 = 22.
        var start = new InitialPlayerParameters { startAge = 18 };
        Assert.Equal((18, 22), (start.AgeInSeason(1), start.AgeInSeason(5)));
    }

    [Fact]
    public void ABodyPartKeepsAnUndeclaredField5AfterItsOwnFields()
    {
        Assert.Equal("6801", Convert.ToHexString(Wire.Write(new PlayerBodyPart { shouldHideColor = true })));
        // 28 07 is field 5 with value 7 and 68 01 is field 13; the undeclared pair survives the
        // read and is written last.
        byte[] bytes = [0x28, 0x07, 0x68, 0x01];
        Assert.Equal("68012807", Convert.ToHexString(Wire.Write(Wire.Read<PlayerBodyPart>(bytes))));
    }

    [Fact]
    public void TrainingDefaultsWriteNothingAndEmptySubRecordsStay()
    {
        Assert.Empty(Wire.Write(new TrainingClass { category = TrainingCategory.Physical, trainingEffectDisplay = TrainingEffectDisplay.TennisLevel }));
        Assert.Equal("5002", Convert.ToHexString(Wire.Write(new TrainingClass { category = TrainingCategory.Technical })));
        var training = new TrainingClass { skillImpacts = { new TrainingClass.SkillImpact() }, staffCategoryRequirements = { new TrainingClass.StaffCategoryRequirement() } };
        // 1A 00 and 4A 00 are fields 3 and 9 with length 0: an empty sub-record still counts as a
        // list element.
        Assert.Equal("1A004A00", Convert.ToHexString(Wire.Write(training)));
        var read = Wire.Read<TrainingClass>(Wire.Write(training));
        Assert.Equal((SkillType.Serve, 0f), (read.skillImpacts[0].skillType, read.skillImpacts[0].impact));
    }
}
