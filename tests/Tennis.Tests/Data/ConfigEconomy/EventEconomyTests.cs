/*
 * Checks event scores, star progress, entry costs and emoji decoding on small records built in the
 * tests. Reputation supplies a fresh record for the score and star cases, whose two lists run in
 * opposite directions.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>What an event tournament result is worth and what entering costs.</summary>
public class EventEconomyTests
{
    private static InGameEventReputationConfiguration Reputation()
    {
        var reputation = new InGameEventReputationConfiguration { eventReputationConfigID = "REP" };
        reputation.scoreValues.AddRange([500, 300, 150, 80, 20]);
        reputation.scoreThresholds.AddRange([100, 300, 600, 1000, 1500]);
        return reputation;
    }

    /// <summary>
    /// The index is count - 1 - roundsWon: 4 wins give entry 0, worth 500. Five wins give -1, which
    /// scores 0 and logs one line.
    /// </summary>
    [Theory]
    [InlineData(4, 500, false)]
    [InlineData(0, 20, false)]
    [InlineData(2, 150, false)]
    [InlineData(5, 0, true)]
    public void AResultAddsTheEntryCountedFromTheTitleDown(int roundsWon, int expected, bool logged)
    {
        using var log = new LogCapture();

        Assert.Equal(expected, Reputation().GetResultScore(roundsWon));
        Assert.Equal(logged, log.Lines.Count == 1);
    }

    /// <summary>
    /// Stars count from 1. Score 200 fills star 2 by (200 - 100) / (300 - 100) = 0.5; results are
    /// held between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0.5f)]
    [InlineData(100, 1, 1f)]
    [InlineData(200, 2, 0.5f)]
    [InlineData(200, 3, 0f)]
    [InlineData(5000, 5, 1f)]
    public void StarsFillBetweenTheirThresholds(int score, int star, float expected)
    {
        Assert.Equal(expected, Reputation().GetStarFill(score, star), 4);
    }

    /// <summary>
    /// The number of earlier results is the index, held at the last entry.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(9, 30)]
    public void TheLastParticipationCostServesEveryLaterEntry(int resultsSoFar, int expected)
    {
        var currency = new InGameEventCurrencyConfiguration();
        currency.participationCost.AddRange([10, 20, 30]);

        Assert.Equal(expected, currency.GetParticipationCost(resultsSoFar));
    }

    /// <summary>
    /// Trailing zero codes are dropped, yet four zeros still give one NUL character. Only the low
    /// byte counts, so 256 + 65 reads as 65, "A".
    /// </summary>
    [Theory]
    [InlineData(240, 159, 152, 128, "\U0001F600")]
    [InlineData(226, 157, 164, 0, "\u2764")]
    [InlineData(0, 0, 0, 0, "\0")]
    [InlineData(256 + 65, 0, 0, 0, "A")]
    public void EmojiBytesReadAsUtf8(int a, int b, int c, int d, string expected)
    {
        var emoji = new EmojiDefinition { emojiDecimalCode1 = a, emojiDecimalCode2 = b, emojiDecimalCode3 = c, emojiDecimalCode4 = d };
        Assert.Equal(expected, emoji.GetText());
    }
}
