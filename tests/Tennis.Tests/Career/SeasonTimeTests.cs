/*
 * Checks how SeasonTime orders, encodes and compares a season and a week. Season decides before
 * week, so week 52 of season 1 comes before week 1 of season 2.
 */
namespace Tennis.Tests.Career;

public sealed class SeasonTimeTests
{
    [Theory]
    [InlineData(2, 1, 1, 52, 1)]
    [InlineData(2, 1, 2, 2, -1)]
    [InlineData(3, 7, 3, 7, 0)]
    [InlineData(1, 1, 1, 2, -1)]
    public void OrdersBySeasonThenWeek(int season, int week, int otherSeason, int otherWeek, int expected)
    {
        var a = new SeasonTime(season, week);
        var b = new SeasonTime(otherSeason, otherWeek);
        Assert.Equal(expected, a.CompareTo(b));
        Assert.Equal(expected < 0, a < b);
        Assert.Equal(expected > 0, a > b);
        Assert.Equal(expected <= 0, a <= b);
        Assert.Equal(expected >= 0, a >= b);
        Assert.Equal(expected == 0, a == b);
        Assert.Equal(expected != 0, a != b);
    }

    [Fact]
    public void KeysOfAWeek()
    {
        // The timestamp is season * 1000 + week (3, 7 gives 3007), while CalendarKey packs the
        // same pair as season * 100 + week (4, 12 gives 412), so the two keys cannot be exchanged.
        Assert.Equal(3007, new SeasonTime(3, 7).timestamp);
        Assert.Equal(4012, new SeasonTime(4, 12).timestamp);
        Assert.Equal(412, _Tournaments.TournamentsImpl.CalendarKey(4, 12));
        Assert.Equal(new SeasonTime(1, 1), SeasonTime.Origin);
        Assert.True(SeasonTime.Origin < new SeasonTime(1, 2));
    }

    [Fact]
    public void ComparesWithOtherObjects()
    {
        var time = new SeasonTime(1, 2);
        // Null sorts before a time, the usual .NET order; an object of another type throws
        // instead, though Equals just answers false for it.
        Assert.Equal(1, time.CompareTo(null));
        var error = Assert.Throws<ArgumentException>(() => time.CompareTo("week"));
        Assert.Equal("Cannot compare a non SeasonTime object", error.Message);
        Assert.Throws<ArgumentException>(() => time.CompareTo(12));
        Assert.False(time.Equals("week"));
        Assert.False(time.Equals(null));
        Assert.False(time.Equals(12));
    }

    [Fact]
    public void MirroredValuesShareTheirHashButDiffer()
    {
        // Swapping season and week keeps the hash at 3, so equality has to compare both fields.
        Assert.Equal(3, new SeasonTime(1, 2).GetHashCode());
        Assert.Equal(new SeasonTime(1, 2).GetHashCode(), new SeasonTime(2, 1).GetHashCode());
        Assert.NotEqual(new SeasonTime(1, 2), new SeasonTime(2, 1));
    }
}
