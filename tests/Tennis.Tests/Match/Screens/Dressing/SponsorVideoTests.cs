/*
 * Checks the rules of the sponsor's offer after a match, from the chance of getting it to the
 * coins it pays. The chance is looked up in a table by the tournament's stars and its round index,
 * then compared with a roll. The reward is a percentage of what the match earned, and the last
 * test follows it through the panel into the player's currency. Small builders make bare
 * tournaments and tables for the lookups, while the tests that need a career create and dispose
 * their own world.
 */
using DataModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The post-match sponsor deal: the offer's draw, the round's chance, the reward and the advert's grace time.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class SponsorVideoTests
{
    [Theory]
    [InlineData(150, 100, true)]
    [InlineData(101, 100, true)]
    [InlineData(0, 1, false)]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    [InlineData(100, 100, true)]
    [InlineData(1, 1, true)]
    public void The_offer_is_made_when_the_roll_is_at_most_the_chance_never_at_zero_always_above_a_hundred(int probability, int roll, bool offered)
        => Assert.Equal(offered, RewardedVideoPostMatch.Offered(probability, roll));

    private static Tournament Tournament(int turnCount, int turnsDrawn, int stars)
    {
        var tournament = new Tournament { definition = new TournamentDefinition { turnCount = turnCount, starCount = stars } };
        for (int i = 0; i < turnsDrawn; i++)
            tournament.turns.Add(new TournamentTurn());
        return tournament;
    }

    /// <summary>
    /// Each array becomes one row, chosen by star count, and the position inside it is the round
    /// index.
    /// </summary>
    private static AdRewardedVideoObject Table(params int[][] rows)
    {
        var definitions = rows.Select(row =>
        {
            var probabilities = new AdsPostMatchTournamentProbabilities();
            probabilities.victoryProbabilities.AddRange(row);
            return probabilities;
        }).ToArray();
        return new AdRewardedVideoObject { adsPostMatchTournamentProbabilitiesObject = new AdsPostMatchTournamentProbabilitiesObject { m_Definitions = definitions } };
    }

    /// <summary>
    /// The index is turnCount minus turnsDrawn plus 2: 5 - 1 + 2 = 6, which in the one-star row
    /// reads 60. Two stars have no row here and nine drawn turns give -2, so both fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1, 6, 60)]
    [InlineData(5, 3, 1, 4, 40)]
    [InlineData(5, 5, 0, 2, 2)]
    [InlineData(5, 5, 2, 2, 0)]
    [InlineData(5, 9, 1, -2, 0)]
    public void The_rounds_chance_is_read_by_star_count_and_round_index(int turnCount, int turnsDrawn, int stars, int index, int expected)
    {
        Tournament tournament = Tournament(turnCount, turnsDrawn, stars);
        Assert.Equal(index, RewardedVideoPostMatch.RoundIndex(tournament));
        using var log = new LogCapture();
        AdRewardedVideoObject table = Table([0, 1, 2, 3, 4, 5, 6, 7], [0, 10, 20, 30, 40, 50, 60, 70]);
        Assert.Equal(expected, RewardedVideoPostMatch.GetProbabilitiesByTournamentCategories(tournament, table));
        // In these cases a 0 only comes from a lookup outside the table, which has to be logged as
        // an error as well.
        if (expected == 0)
            Assert.NotEmpty(log.Messages(Platform.LogLevel.Error));
    }

    [Fact]
    public void A_finished_tournament_reads_the_first_round_index()
    {
        using var world = new MatchScreensWorld();
        world.career.PlayOut(world.tournament);
        Assert.True(world.tournament.isOver);
        // A tournament that is over reads 0, not the 2 that the last round gives in the cases
        // above.
        Assert.Equal(0, RewardedVideoPostMatch.RoundIndex(world.tournament));
    }

    /// <summary>
    /// 333 at 50 percent is 166.5 and pays 166; 99 at 10 percent is 9.9 and pays 9.
    /// </summary>
    [Theory]
    [InlineData(333, 50, 166)]
    [InlineData(99, 10, 9)]
    [InlineData(0, 30, 0)]
    public void The_sponsor_pays_the_base_reward_times_the_percent_truncated(int baseReward, int percent, int expected)
        => Assert.Equal(expected, RewardedVideoPostMatch.SponsorReward(baseReward, percent));

    [Fact]
    public void The_base_reward_is_read_from_the_earning_without_the_staffs_salary()
    {
        var earning = new PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 300);
        earning.AddSoftCurrencyEntry(EarningType.ROUND_REWARD, 33);
        earning.AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -40);
        // 300 + 33 = 333; the salary of -40 is left out, and a missing earning counts as 0.
        Assert.Equal(333, RewardedVideoPostMatch.BaseReward(earning));
        Assert.Equal(0, RewardedVideoPostMatch.BaseReward(null));
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void An_advert_closed_before_its_reward_still_pays_within_the_grace_seconds_and_only_once(float rewardAfter, bool paid)
    {
        using var world = new MatchScreensWorld();
        int coins = world.career.player.currency.softCurrency;
        var earning = new PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 333);
        var panel = new RewardedVideoPostMatch { m_rewardPercent = 50 };
        SetEarning(panel, earning);
        PersistentData.Instance.LaunchRewardedVideoPostMatch = true;

        // The close comes before the reward, and the updates that follow use up the grace time:
        // 1.5 s is still inside it, 2.5 s is past it.
        panel.OnAdClosed();
        for (float t = 0f; t < rewardAfter; t += 0.1f)
            panel.Update(0.1f);
        panel.OnAdRewarded();
        // The repeated callback must change nothing: the coins below may rise by 166 once, not by
        // 332.
        panel.OnAdRewarded();

        Assert.Equal(paid ? 166 : 0, panel.sponsorReward);
        Assert.Equal(paid ? 333 + 166 : 0, panel.totalWithSponsor);
        Assert.Equal(coins + (paid ? 166 : 0), world.career.player.currency.softCurrency);
        Assert.Equal(paid, PersistentData.Instance.LaunchRewardedVideoPostMatch);
        // The flag lives on a shared instance, so it is cleared for the tests that run afterwards.
        PersistentData.Instance.LaunchRewardedVideoPostMatch = false;
    }

    /// <summary>The earning the panel was shown with, as the post-match screen hands it over.</summary>
    private static void SetEarning(RewardedVideoPostMatch panel, PlayerProfile.PlayerEarning earning)
    {
        // Both members are set before the display call, so that it already finds them in place.
        panel.m_Init = true;
        panel.advertReady = () => false;
        panel.DisplayRewardedVideoPanel(null, null, earning);
    }
}
