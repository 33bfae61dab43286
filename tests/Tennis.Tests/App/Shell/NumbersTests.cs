using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>The game's numbers: counts grouped one way, and a ranking place in words where the number would mislead.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class NumbersTests : IDisposable
{
    public void Dispose() => QuenaroEngine.I18N.Unregister(null);

    public NumbersTests() => TestTexts.RegisterEnglish(new Dictionary<string, string>
    {
        ["ID_SHELL_RANK"] = "Rank {0}",
        ["ID_SHELL_UNRANKED"] = "Unranked",
        ["ID_WORLDMAP_RANK_ALLOWED"] = "Top {0}",
        ["ID_WORLDMAP_OPEN_TO_ALL"] = "Open to all",
        ["ID_WORLDMAP_COINS"] = "{0} coins",
        ["ID_CHEST_IN_BANK_FREE"] = "Free",
        ["ID_ENDOFWEEK_POINTS"] = "{0} points ({1})",
        ["ID_ENDOFWEEK_POINTS_SAME"] = "{0} points",
        ["ID_STAFF_NEGOTIATING"] = "Negotiating · {0}m {1:00}s",
    });

    [Theory]
    // a count handed to a text reads as the counters do, whatever screen formats it
    [InlineData("ID_WORLDMAP_COINS", 5000, 0, "5,000 coins")]
    [InlineData("ID_WORLDMAP_COINS", 999, 0, "999 coins")]
    [InlineData("ID_WORLDMAP_COINS", -12500, 0, "\u221212,500 coins")]
    // a slot's own format still applies to the small numbers it holds
    [InlineData("ID_STAFF_NEGOTIATING", 10, 5, "Negotiating · 10m 05s")]
    [InlineData("ID_STAFF_NEGOTIATING", 1500, 0, "Negotiating · 1,500m 00s")]
    public void WholeNumbersInTextsAreGroupedAsCounts(string id, int first, int second, string shown)
        => Assert.Equal(shown, ShellText.Get(id, first, second));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(5000, "5,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-2500, "\u22122,500")]
    public void CountsAreGroupedByThousands(long value, string shown) => Assert.Equal(shown, Numbers.Count(value));

    // a pill's amount: in full below a million, then millions rounded down, never more than is held
    [Theory]
    [InlineData(999_999, "999,999")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(1_299_999, "1.2M")]
    [InlineData(999_999_999, "999.9M")]
    [InlineData(-1_250_000, "\u22121.2M")]
    public void AmountsOfAMillionAndMoreReadInMillions(long value, string shown) => Assert.Equal(shown, Numbers.Amount(value));

    [Theory]
    [InlineData(0, 0, 0, 8, "8s")]
    [InlineData(0, 0, 29, 59, "29m 59s")]
    [InlineData(0, 2, 5, 0, "2h 5m")]
    [InlineData(1, 23, 59, 59, "1d 23h")]
    [InlineData(0, 0, 0, -5, "0s")]
    public void ATimeLeftReadsAsTheCountdownsTwoLargestParts(int days, int hours, int minutes, int seconds, string shown)
        => Assert.Equal(shown, Numbers.Countdown(new TimeSpan(days, hours, minutes, seconds)));

    [Theory]
    // a new career stands behind the whole field: that is no place yet
    [InlineData(1, "Rank 1", "1")]
    [InlineData(1000, "Rank 1,000", "1,000")]
    [InlineData(1001, "Unranked", "Unranked")]
    [InlineData(0, "Unranked", "Unranked")]
    [InlineData(-1, "Unranked", "Unranked")]
    public void ARankPastTheFieldReadsUnranked(int rank, string line, string place)
    {
        Assert.Equal(line, Numbers.RankLine(rank));
        Assert.Equal(place, Numbers.Place(rank));
    }

    [Theory]
    [InlineData(400, "Top 400")]
    [InlineData(1000, "Top 1,000")]
    // the limit that lets a player past the field in
    [InlineData(1001, "Open to all")]
    [InlineData(0, "Open to all")]
    public void AnEntryLimitPastTheFieldReadsOpenToAll(int minimumRank, string shown) => Assert.Equal(shown, Numbers.EntryLimit(minimumRank));

    [Theory]
    [InlineData(IntTextView.Kind.Count, 5000, "5,000")]
    [InlineData(IntTextView.Kind.Rank, 1001, "Unranked")]
    [InlineData(IntTextView.Kind.EntryLimit, 1001, "Open to all")]
    [InlineData(IntTextView.Kind.Fee, 5000, "5,000 coins")]
    [InlineData(IntTextView.Kind.Fee, 0, "Free")]
    public void ATournamentsFactsReadByTheirKind(IntTextView.Kind kind, int value, string shown) => Assert.Equal(shown, IntTextView.Write(kind, value));

    [Theory]
    [InlineData(26, 0, "26 points")]
    [InlineData(1250, 12, "1,250 points (+12)")]
    [InlineData(5000, -1500, "5,000 points (-1,500)")]
    public void TheWeeksPointsShowTheirChangeOnlyWhenTheyMoved(int points, int gained, string shown)
        => Assert.Equal(shown, EndOfWeekRankingView.PointsText(points, gained));

    [Fact]
    public void ADayReadsInTheGamesOneDateFormatAndNeverBreaksALine() => Assert.Equal("29\u00A0December\u00A02026", Numbers.Date(new DateTime(2026, 12, 29, 23, 59, 0)));
}
