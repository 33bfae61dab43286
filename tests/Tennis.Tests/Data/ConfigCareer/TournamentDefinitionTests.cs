/*
 * Holds the stored form of tournament definitions to exact bytes, and the participant ranges to
 * the values they are built from. Ranges come either from a flat list of floats given to the
 * definition, or from a dynamic difficulty table whose row is picked by the player's rank. The
 * ranges are not stored: a definition that has been read needs OnAfterDeserialize before they
 * exist again.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class TournamentDefinitionTests
{
    [Fact]
    public void ADefinitionOfDefaultsWritesNothingAndReadsBackTrueAndMinusOne()
    {
        // Negative zero has to count as the default too, or the output would not be empty.
        Assert.Empty(Wire.Write(new TournamentDefinition { LogoXPosition = -0.0f }));
        // Reading no bytes at all leaves the record's own defaults, which here are true and -1,
        // not false and 0.
        var read = Wire.Read<TournamentDefinition>();
        Assert.True(read.tieBreakEnabledInLastSet);
        Assert.Equal(-1, read.overridenQuadrant);
    }

    /// <summary>
    /// The tag 98 01 is 152, that is field 19 as a varint. Zigzag turns 3 into 6. Zero is written
    /// out because the default is -1, and leaving it out would read back as -1.
    /// </summary>
    [Theory]
    [InlineData(0, "9801" + "00")]
    [InlineData(3, "9801" + "06")]
    [InlineData(-1, "")]
    public void TheQuadrantIsZigzagAndLeftOutAtMinusOne(int quadrant, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(Wire.Write(new TournamentDefinition { overridenQuadrant = quadrant })));

    [Fact]
    public void NonDefaultRulesAreWrittenInTheirOwnEncoding()
    {
        // E8 01 is the tag of field 29. False has to be written because a missing field reads as
        // true.
        Assert.Equal("E80100", Convert.ToHexString(Wire.Write(new TournamentDefinition { tieBreakEnabledInLastSet = false })));
        // Zigzag stores -2 as 3, after the tag 70 of field 14.
        Assert.Equal("7003", Convert.ToHexString(Wire.Write(new TournamentDefinition { playerInitialPosition = -2 })));
        // the category's fields are plain: true written as 1, -1 in ten bytes
        Assert.Equal("E80101", Convert.ToHexString(Wire.Write(new TournamentCategory { tieBreakEnabledInLastSet = true })));
        Assert.Equal("D001FFFFFFFFFFFFFFFFFF01", Convert.ToHexString(Wire.Write(new TournamentCategory { playerInitialPosition = -1 })));
        Assert.Equal("10FFFFFFFFFFFFFFFFFF01", Convert.ToHexString(Wire.Write(new TournamentCategorySpecificRules { bestPlayersCount = -1 })));
    }

    [Fact]
    public void AStoredDefinitionKeepsItsFieldsAndUnknownFieldsButNotItsRanges()
    {
        var definition = new TournamentDefinition
        {
            tournamentDefinitionId = "ID_TOURNAMENT_PARIS", seasonNumber = 2, weekNumber = 21, surfaceId = "id_SURFACE_CLAY",
            turnCount = 7, setsGagnants = 3, overridenQuadrant = 3, tieBreakEnabledInLastSet = false, operationStatus = new OperationStatus(),
        };
        definition.UpdateDistributionRanges([0f, 50f, 100f, 80f]);
        var bytes = Wire.Write(definition).Concat(new byte[] { 0x98, 0x06, 0x2A }).ToArray(); // an undeclared field 99
        var read = Wire.Read<TournamentDefinition>(bytes);
        Assert.Empty(read.participantDistributionRanges);
        Assert.Equal([0f, 50f, 100f, 80f], read.participantDistribution);
        // Equal bytes show that the undeclared field was kept on reading and written back at the
        // end.
        Assert.Equal(bytes, Wire.Write(read));
        // This call rebuilds the ranges from the stored floats: four values make one range.
        read.OnAfterDeserialize();
        Assert.Single(read.participantDistributionRanges);
    }

    [Fact]
    public void RangesTakeFourValuesEachAndTruncatePlaces()
    {
        var definition = new TournamentDefinition();
        // Nine values make two ranges and the ninth, 99, is dropped. Places are cut towards zero,
        // so 3.9 gives 3 and -2.7 gives -2, while the second and fourth values of each group stay
        // floats.
        definition.UpdateDistributionRanges([3.9f, 50f, -2.7f, 80f, 10f, 20f, 30f, 40f, 99f]);
        Assert.Equal(
            [new TournamentDefinition.ParticipantDistributionRange(3, 50f, -2, 80f), new TournamentDefinition.ParticipantDistributionRange(10, 20f, 30, 40f)],
            definition.participantDistributionRanges);
        definition.UpdateDistributionRanges([1f, 2f, 3f]);
        Assert.Empty(definition.participantDistributionRanges);
    }

    [Fact]
    public void ResettingLeavesTheGivenListUntouched()
    {
        var given = new List<float> { 0f, 10f, 5f, 20f };
        var definition = new TournamentDefinition();
        definition.UpdateDistributionRanges(given);
        definition.ResetDistributionRanges();
        Assert.Empty(definition.participantDistribution);
        Assert.Empty(definition.participantDistributionRanges);
        // The caller's list must keep its four values, so the reset may not clear a list shared
        // with the caller.
        Assert.Equal(4, given.Count);
    }

    /// <summary>
    /// Each row's range starts at the row's own rank, so minRank of the result tells which row was
    /// picked.
    /// </summary>
    private static DynamicDifficultyParticipantDistributionObject Table(params int[] ranks)
    {
        var table = new DynamicDifficultyParticipantDistribution { dynamicDifficultyParticipantDistributionId = "DD" };
        foreach (var rank in ranks)
        {
            var row = new ParticipantDistributionPerRank { rank = rank };
            row.participantDistribution.AddRange([rank, 1f, rank, 2f]);
            table.distributionPerRank.Add(row);
        }
        return new DynamicDifficultyParticipantDistributionObject { m_Definitions = [table] };
    }

    /// <summary>
    /// For rank 300 the rows 1000 and 500 both qualify and 500 is the smaller. Rank 1200 lies past
    /// the worst row and rank 0 before the best row, 1, so both fail.
    /// </summary>
    [Theory]
    [InlineData(300, 500)]
    [InlineData(500, 500)]
    [InlineData(1000, 1000)]
    [InlineData(1, 1)]
    [InlineData(1200, null)]
    [InlineData(0, null)]
    public void TheRowIsTheSmallestPlaceStillAtOrAboveThePlayers(int playerRank, int? expected)
    {
        using var log = new LogCapture();
        var holder = Table(1000, 500, 100, 1);
        var definition = new TournamentDefinition { dynamicDifficultyConfigurationID = "DD", categoryConfigurationID = "ID_CATEGORY_CONFIGURATION_A250" };
        Assert.Equal(expected.HasValue, holder.UpdateDistributionRanges(definition, playerRank));
        if (expected.HasValue)
            Assert.Equal(expected.Value, definition.participantDistributionRanges[0].minRank);
        else
            Assert.Equal("DynamicDifficultyParticpantDistribution: Could not update Distribution Rank for ID_CATEGORY_CONFIGURATION_A250 at rank " + playerRank, Assert.Single(log.Lines));
    }

    /// <summary>
    /// A single row is not enough even when its rank, 500, equals the player's.
    /// </summary>
    [Fact]
    public void ATableOfOneRowOrAnUnknownTableFindsNothing()
    {
        Assert.Null(Table(500).FindRow("DD", 500));
        Assert.Null(Table(1000, 1).FindRow("OTHER", 500));
    }
}
