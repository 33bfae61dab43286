/*
 * Tests the staff record: how its full name is joined, which defaults it leaves off the wire, and
 * which enum values serialization refuses.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class StaffTests
{
    /// <summary>
    /// The stored names are not trimmed: two empty names still give the single joining space.
    /// </summary>
    [Theory]
    [InlineData("X", "Y", "X Y")]
    [InlineData("", "", " ")]
    [InlineData(" Ana", "Ruiz ", " Ana Ruiz ")]
    public void TheFullNameJoinsTheStoredNamesWithOneSpace(string first, string last, string expected) =>
        Assert.Equal(expected, new StaffClass { firstName = first, lastName = last }.fullName);

    [Fact]
    public void AStaffClassOfDefaultsIsEmptyOnTheWire()
    {
        Assert.Empty(Wire.Write(new StaffClass()));
        var read = Wire.Read<StaffClass>();
        Assert.Equal((Gender.MALE, StaffCategory.TENNIS_COACH, UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS), (read.gender, read.category, read.uniqueBonusType));
    }

    [Fact]
    public void ValuesOutsideTheMembersAreRefused()
    {
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClass { category = (StaffCategory)3 }));
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClass { uniqueBonusType = (UniqueBonusCategory)12 }));
        // 68 is field 13 as a varint and 03 its value, so an undefined member is refused on
        // reading as well as on writing.
        Assert.Throws<ProtoException>(() => Wire.Read<StaffClass>(0x68, 0x03));
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClassLocalized { gender = 0 }));
    }
}
