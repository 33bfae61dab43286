/*
 * Writes save trees to bytes, reads them back and writes them again, then compares the bytes and a
 * few picked values. The trees come mostly from CareerFixture; fields that the model does not
 * declare are added as raw bytes. Such fields have to survive at the top level and inside nested
 * records, or loading and saving a newer save would drop data.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

/// <summary>Whole trees written, read back and written again give the same bytes, unknown fields included.</summary>
public class RoundTripTests
{
    [Fact]
    public void CareerStateWritesTheSameBytesAfterAReadBack()
    {
        var first = Write(CareerFixture.Career());
        var read = Read<GameState>(first);
        Assert.Equal(first, Write(read));

        // Equal bytes alone would not show a field that is missing from both writes, so values
        // from several branches of the tree are checked as well.
        Assert.Equal(12, read.playerProfileDB.npcCount);
        Assert.Equal(3, read.allTournamentsInProgress[0].tournamentInProgress!.turns.Count);
        Assert.Equal(13 * 13, read.ranking.weekLogs.Count);
        Assert.Equal(58.5f, read.playerProfileDB.player!.skills[SkillType.Forehand]);
        Assert.Equal(-1, read.socialInfo!.friendRewardLastGiftIndexes[0]);
    }

    [Fact]
    public void FullProfileRoundTripsWithItsUnknownFields()
    {
        // a profile from a newer build: field 15 of the profile, field 40 of its inventory
        var profile = CareerFixture.FullProfile(Player, 4);
        // The added bytes follow a complete profile, so its inventory occurs twice in the stream.
        // The reader has to merge the second piece into the first; replacing it would lose the
        // cards, staff and drinks checked below.
        var withUnknown = Read<PlayerProfile>(Write(profile).Concat(FromHex("78 2A 3A 03 C0 02 07")).ToArray());

        // Passing false asks for the extension data without creating it, so a null here means that
        // the unknown field was dropped.
        Assert.Equal(1, ((IExtensible)withUnknown).GetExtensionObject(false)!.Count);
        Assert.Equal(1, ((IExtensible)withUnknown.inventory).GetExtensionObject(false)!.Count);
        var again = Read<PlayerProfile>(Write(withUnknown));
        Assert.Equal(Write(withUnknown), Write(again));
        Assert.EndsWith("78 2A", Hex(again));

        Assert.Equal(48f, again.skills[SkillType.Focus]);
        Assert.Equal(4, again.inventory.energyDrinkCount);
        Assert.Equal(new[] { "ID_CARD_LOB", "", "ID_CARD_SLICE", "" }, again.inventory.matchTacticCardDecks[0].matchTacticCardIds);
        Assert.Equal(5, again.currency.levelupEarnings[0].earnings!.GetHardCurrency(EarningType.UNIQUE_ENTRY));
        Assert.Equal(StaffInstance.Status.Hired, again.inventory.GetStaffInstance("ID_STAFF_COACH_2")!.status);
    }

    [Fact]
    public void ConfigurationCopiesKeepTheFieldsThisBuildDoesNotKnow()
    {
        // a tournament definition with its name id (field 5) and a special offer with any field
        var definition = Read<TournamentDefinition>("0A 07 49 44 5F 4F 50 45 4E 2A 04 49 44 5F 4E 58 05");
        // The definition is wrapped in a tournament so that its unknown fields have to pass
        // through a nested record too.
        var tournament = new Tournament { definition = definition };
        var read = RoundTrip(tournament);
        Assert.Equal("ID_OPEN", read.definition!.tournamentDefinitionId);
        Assert.Equal(5, read.definition.turnCount);
        Assert.Equal(Write(tournament), Write(read));
    }

    [Fact]
    public void CareerHistoryKeepsItsOwnCopyOfTheOldPlayer()
    {
        var state = RoundTrip(CareerFixture.Career());
        // If the history shared one profile object with the live table, this change would show up
        // in the old player as well.
        state.playerProfileDB.player!.personal.lastName = "Changed";
        Assert.Equal("Okafor", state.careerHistory[0].oldPlayer!.personal.lastName);
    }
}
