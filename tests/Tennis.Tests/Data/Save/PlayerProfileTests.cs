/*
 * Checks the name handling, saved defaults and rank comparison of a player profile. The name tests
 * work on PersonalInformation alone: how a short name is formed, which characters are removed, and
 * when a three-letter name is accepted. The others save and read back a new profile and compare
 * two ranks.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

public class PlayerProfileTests
{
    /// <summary>
    /// A letter here is what a reader sees as one character, not one char: e with a combining
    /// accent, or a joined emoji, counts once. Names of two or more are cut to the first, in upper
    /// case, with a period; a single one stays whole without it.
    /// </summary>
    [Theory]
    [InlineData("anna", "Bo", "A. Bo")]
    [InlineData("A", "Bo", "A Bo")]
    [InlineData("", "Bo", " Bo")]
    [InlineData("élodie", "Martin", "É. Martin")]
    [InlineData("e\u0301lodie", "Martin", "E\u0301. Martin")]
    [InlineData("\U0001F600nna", "Bo", "\U0001F600. Bo")]
    [InlineData("\U0001F468\u200D\U0001F469 a", "Bo", "\U0001F468\u200D\U0001F469. Bo")]
    [InlineData("\U0001F600", "Bo", "\U0001F600 Bo")]
    public void ShortNameAbbreviatesFirstNamesOfTwoOrMoreLetters(string first, string last, string expected)
    {
        var personal = new PlayerProfile.PersonalInformation { firstName = first, lastName = last };
        Assert.Equal(expected, personal.fullShortName);
    }

    // names as a save may hold them: joiners, direction overrides, escape, bell and line breaks are dropped
    [Theory]
    [InlineData("a\u200Db", "\u202Eevil\u202C", "ab", "evil", true)]
    [InlineData("An\u001B\u0007na", "Bo\r\nLi\t", "Anna", "BoLi", true)]
    [InlineData("\U0001F468\u200D\U0001F469", "\u200F", "\U0001F468\U0001F469", "", true)]
    [InlineData("Zoë", "O'Neil", "Zoë", "O'Neil", false)]
    public void ANameReadFromASaveLosesItsInvisibleCharacters(string first, string last, string keptFirst, string keptLast, bool changed)
    {
        var personal = new PlayerProfile.PersonalInformation { firstName = first, lastName = last };

        // The result tells whether anything was removed. Dropping the joiner splits the joined
        // emoji in two, and a name of only invisible characters ends up empty.
        Assert.Equal(changed, personal.DropInvisibleCharacters());
        Assert.Equal((keptFirst, keptLast), (personal.firstName, personal.lastName));
    }

    [Fact]
    public void ThreeLetterNameTakesOnlyThreeLetterValues()
    {
        var personal = new PlayerProfile.PersonalInformation { lastName = "Li" };
        Assert.Equal("LI", personal.threeLettersName);
        // Values of any length other than three are ignored without an exception, so the name
        // derived from the last name stays.
        personal.threeLettersName = "abcd";
        personal.threeLettersName = "";
        Assert.Equal("LI", personal.threeLettersName);
        personal.threeLettersName = "abc";
        Assert.Equal("ABC", personal.threeLettersName);
        // never saved
        Assert.Equal("LI", RoundTrip(personal).threeLettersName);
    }

    [Fact]
    public void NewProfileReadsBackEqual()
    {
        var read = RoundTrip(new PlayerProfile());
        Assert.Equal(-1, read.overridingSeed);
        Assert.Equal(NPCWinTag.NoNPCWinTag, read.npcWinTag);
        Assert.Equal(new PlayerProfileId(), read.id);
        // Comparing the bytes also covers fields not checked by name above.
        Assert.Equal(Write(new PlayerProfile()), Write(read));
    }

    /// <summary>
    /// Rank 0 means not ranked, so it loses to any real rank although it is the smaller number: 0
    /// and 7 give 7, while 8 and 15 give 8. Only two zeros give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(7, 0, 7)]
    [InlineData(8, 15, 8)]
    [InlineData(15, 8, 8)]
    [InlineData(0, 0, 0)]
    public void BestRankIgnoresNotYetRanked(int a, int b, int expected)
    {
        Assert.Equal(expected, PlayerProfile.BestRank(a, b));
    }
}
