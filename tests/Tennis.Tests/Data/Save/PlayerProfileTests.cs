using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

public class PlayerProfileTests
{
    [Theory]
    [InlineData("anna", "Bo", "A. Bo")]
    [InlineData("A", "Bo", "A Bo")]
    [InlineData("", "Bo", " Bo")]
    [InlineData("élodie", "Martin", "É. Martin")]
    public void ShortNameAbbreviatesFirstNamesOfTwoOrMoreLetters(string first, string last, string expected)
    {
        var personal = new PlayerProfile.PersonalInformation { firstName = first, lastName = last };
        Assert.Equal(expected, personal.fullShortName);
    }

    [Fact]
    public void ThreeLetterNameTakesOnlyThreeLetterValues()
    {
        var personal = new PlayerProfile.PersonalInformation { lastName = "Li" };
        Assert.Equal("LI", personal.threeLettersName);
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
        Assert.Equal(Write(new PlayerProfile()), Write(read));
    }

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
