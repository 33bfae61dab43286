/*
 * Checks that the serializer throws a ProtoException when an enumeration field holds a number that
 * is no member. One theory writes records built with such values; the others read hand-made bytes,
 * either directly or nested by WrapInRoot so that the bad value sits deep inside a save.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

/// <summary>A value outside its enumeration's members fails the whole write or read.</summary>
public class EnumerationValueTests
{
    /// <summary>
    /// Each case pairs a label with a builder. The union of two staff statuses fails although each
    /// part is a member, because the combined number is not.
    /// </summary>
    public static TheoryData<string, Func<object>> UnwritableRecords => new()
    {
        { "tutorial step 0", () => new GameState { currentNTUEStep = 0 } },
        { "staff status as a union", () => new StaffInstance { status = StaffInstance.Status.HiringInProcess | StaffInstance.Status.Hired } },
        { "skill type 6", () => new Skill { name = (SkillType)6 } },
        { "win tag 0", () => new PlayerProfile { npcWinTag = 0 } },
        { "zone 26", () => new GameState.InGameNotificationEntity { notificationType = (InGameNotificationZoneType)26 } },
        { "serve result 4", () => new PointLog { serviceResult = (ServiceResult)4 } },
        { "earning kind 3", () => new PlayerProfile.PlayerEarning.PlayerEarningDetail.PlayerEarningDetailEntry { key = (EarningType)3 } },
        { "training category 0", () => new TrainingInstance { category = 0 } },
    };

    [Theory]
    [MemberData(nameof(UnwritableRecords))]
    public void WriteFailsOnAValueOutsideTheMembers(string name, Func<object> build)
    {
        // The label only identifies the case in the results; it has no part in the write.
        Assert.True(name.Length > 0);
        Assert.Throws<ProtoException>(() => Write(build()));
    }

    /// <summary>
    /// In the first row A8 03 is the tag of field 53 and 00 its value. In the second, the inner 08
    /// 06 holds skill type 6.
    /// </summary>
    [Theory]
    [InlineData("tutorial step 0 in a save", "A8 03 00")]
    [InlineData("skill type 6 deep in a profile", "2A 04 0A 02 08 06")]
    public void ASaveHoldingAValueOutsideTheMembersFailsToRead(string name, string hex)
    {
        Assert.True(name.Length > 0);
        Assert.Throws<ProtoException>(() => Read<GameState>(WrapInRoot(name, hex)));
    }

    [Fact]
    public void LogTypeFourFailsTheLogsFile()
    {
        // one entry of field 100 holding log type 4
        Assert.Throws<ProtoException>(() => Read<GameStateLogs>("A2 06 02 08 04"));
    }

    /// <summary>
    /// Two outer levels are added only when the label contains the word profile, so renaming a case
    /// can change its bytes.
    /// </summary>
    private static string WrapInRoot(string name, string hex)
    {
        if (!name.Contains("profile"))
            return hex;
        // root field 3 (profile table) > field 1 (npc) > the profile bytes
        var profile = FromHex(hex);
        // Each length takes one byte, which is valid up to 127. The six profile bytes become 0A 06
        // and those bytes, then 1A 08 and those eight.
        var npc = new byte[] { 0x0A, (byte)profile.Length }.Concat(profile).ToArray();
        return ToHex(new byte[] { 0x1A, (byte)npc.Length }.Concat(npc).ToArray());
    }
}
