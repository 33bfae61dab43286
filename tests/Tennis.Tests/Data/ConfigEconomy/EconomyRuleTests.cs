/*
 * Feeds small hand-made configuration records to the data model's lookup methods and compares each
 * answer with one worked out by hand. Helpers build the records whose parallel lists must line up;
 * other tests build their rows inline. Anchor and threshold lists keep the order their lookup
 * walks, and a smaller rank number means a better player. Tests of logged failures open a
 * LogCapture before the call, so that the lines it writes can be compared afterwards.
 */
using DataModel;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>The rules the economy records carry: advert amounts, likes, energy, chest prices, gifts.</summary>
public class EconomyRuleTests
{
    /// <summary>
    /// Amounts and rounding steps pair by index with the five ranks set here, worst first, so both
    /// need five entries. Factors are indexed by video position instead and may differ in length.
    /// </summary>
    private static AdsUnitCurrencyGranted Currency(float[] amounts, float[] factors, float[] rounding)
    {
        var record = new AdsUnitCurrencyGranted { idField = AdsUnitType.RVSoftCurrency };
        record.playerRank.AddRange([2000, 500, 100, 10, 1]);
        record.currencyGranted.AddRange(amounts);
        record.factorPerVideo.AddRange(factors);
        record.finalRounding.AddRange(rounding);
        return record;
    }

    private static readonly AdsUnitCurrencyGranted s_Coins = Currency([250, 600, 1500, 4000, 8000], [1f, 1.25f, 1.5f], [10, 50, 100, 250, 500]);
    /// <summary>
    /// The zero steps leave gems without a rounding multiple, so these cases show the plain
    /// whole-number rounding.
    /// </summary>
    private static readonly AdsUnitCurrencyGranted s_Gems = Currency([2, 3, 5, 8, 10], [1f, 1.25f, 1.5f], [0, 0, 0, 0, 0]);

    /// <summary>
    /// Rank 300 lies halfway between 500 and 100, giving (600 + 1500) / 2 = 1050. The second video
    /// multiplies that by 1.25 to 1312.5, which the 500 anchor's step of 50 brings to 1300.
    /// Position 5 has no factor and leaves 8000 unscaled, rather than reusing 1.5.
    /// </summary>
    [Theory]
    [InlineData("worse than every anchor", 5000, 0, 250)]
    [InlineData("halfway between 500 and 100, step of the 500 anchor", 300, 0, 1050)]
    [InlineData("second video of the series", 300, 1, 1300)]
    [InlineData("at the best anchor, past the factors", 1, 5, 8000)]
    [InlineData("better than every anchor reached: the first pair", 0, 0, 250)]
    public void CoinVideoAmounts(string name, int rank, int position, int expected)
    {
        Assert.True(expected == s_Coins.GetAmount(rank, position), name);
    }

    /// <summary>
    /// Rank 250 gives 3 + 2 * 250 / 400 = 4.25, hence 4. Rank 2000 gives 2 * 1.25 = 2.5, which goes
    /// to 2, where rounding halves upwards would give 3.
    /// </summary>
    [Theory]
    [InlineData("interpolated and cut to a whole number", 250, 0, 4)]
    [InlineData("factor 1.5", 300, 2, 6)]
    [InlineData("a half goes to the even neighbour", 2000, 1, 2)]
    public void GemVideoAmountsRoundToWholeNumbers(string name, int rank, int position, int expected)
    {
        Assert.True(expected == s_Gems.GetAmount(rank, position), name);
    }

    /// <summary>
    /// Values outside the anchors are held at the end ones: 30 gives 60 and 5000 gives 900. Between
    /// them the time is interpolated: 2250 is midway from 900 to 3600, so the result is midway from
    /// 300 to 900.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(900, 300)]
    [InlineData(2250, 600)]
    [InlineData(5000, 900)]
    public void VideoSkipTimeFollowsTheTimeLeftAnchors(int secondsLeft, int expected)
    {
        var skip = new AdsUnitSkipTime { idField = AdsUnitType.RVTraining };
        skip.timeRemaining.AddRange([60, 900, 3600]);
        skip.skipTime.AddRange([60, 300, 900]);

        Assert.Equal(expected, skip.GetSkipTime(secondsLeft));
    }

    /// <summary>
    /// The row used is the last one whose rank is not below the player's: 50 passes 1000 and 100
    /// but not 1, so it earns 50 likes. Rank 1500 passes none, which logs index -1 and falls back
    /// to 1 like.
    /// </summary>
    [Theory]
    [InlineData(500, 5, false)]
    [InlineData(100, 50, false)]
    [InlineData(50, 50, false)]
    [InlineData(1, 500, false)]
    [InlineData(1500, 1, true)]
    public void LikesFigureComesFromTheRankBand(int rank, int likes, bool logged)
    {
        var rows = new[] { (1000, 5), (100, 50), (1, 500) }.Select(r => new BaseLikesRank { rank = r.Item1, likes = r.Item2 }).ToList();
        using var log = new LogCapture();

        Assert.Equal(likes, BaseLikesRank.GetLikes(rows, rank));
        Assert.Equal(logged ? ["Invalid Index for LikesRank Zazeded: " + rank + " / -1"] : Array.Empty<string>(), log.Lines);
    }

    /// <summary>
    /// Rows are passed best rank first, the opposite of the advert anchors.
    /// </summary>
    private static List<EnergyPerRank> EnergyRows(params (int rank, int price, int step)[] rows) =>
        rows.Select(r => new EnergyPerRank { energyRank = r.rank, energyDrinkPrice = r.price, energyDrinkRound = r.step }).ToList();

    /// <summary>
    /// Rank 50 interpolates to 40 - 13 * 49 / 99, about 33.6, and the rank 1 row's step of 5 makes
    /// it 35. At exactly 100 that same row still supplies the step, turning 27 into 25.
    /// </summary>
    [Theory]
    [InlineData("between the rank 1 and rank 100 rows", 50, 35)]
    [InlineData("the rank 100 row, rounded with the rank 1 row's step", 100, 25)]
    [InlineData("between the rank 100 and rank 500 rows, no rounding", 300, 21)]
    [InlineData("the first row", 1, 40)]
    public void EnergyDrinkPriceByRank(string name, int rank, int expected)
    {
        var rows = EnergyRows((1, 40, 5), (100, 27, 1), (500, 15, 1));
        Assert.True(expected == EnergyPerRank.GetEnergyDrinkPrice(rows, rank), name);
    }

    /// <summary>
    /// 15 / 10 is 1.5 steps, which becomes 2 steps, or 20.
    /// </summary>
    [Fact]
    public void AnExactHalfStepRoundsUp()
    {
        Assert.Equal(20, EnergyPerRank.GetEnergyDrinkPrice(EnergyRows((1, 15, 10)), 1));
    }

    /// <summary>
    /// A threshold belongs to the state it opens: 25 is already Tired, and the popup applies only
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(0f, EnergyThreshold.Exhausted, true)]
    [InlineData(10f, EnergyThreshold.Exhausted, true)]
    [InlineData(24.9f, EnergyThreshold.Exhausted, true)]
    [InlineData(25f, EnergyThreshold.Tired, false)]
    [InlineData(60f, EnergyThreshold.Normal, false)]
    public void EnergyStateAndPopup(float energy, int state, bool popup)
    {
        var rows = new[] { 0f, 25f, 50f }.Select(p => new EnergyThreshold { energyPercentage = p }).ToList();

        Assert.Equal(state, EnergyThreshold.GetState(rows, energy));
        Assert.Equal(popup, EnergyThreshold.IsBelowTired(rows, energy));
    }

    /// <summary>
    /// The price comes from the last threshold that is at least the rank. Rank 50 passes 100 and
    /// stops at 30, so it pays 40; rank 6000 passes none and pays the first price.
    /// </summary>
    [Theory]
    [InlineData("worse than the first threshold pays its price, never free", 6000, 20)]
    [InlineData("exactly the first threshold", 5000, 20)]
    [InlineData("between the first two", 1200, 20)]
    [InlineData("the walk stops at 30", 50, 40)]
    [InlineData("the best", 1, 60)]
    public void ChestPriceWalksTheRankThresholds(string name, int rank, int expected)
    {
        var item = new ChestPerPurchaseAndRankItem();
        item.listPrices.AddRange([20, 25, 30, 40, 50, 60]);

        Assert.True(expected == item.GetPrice([5000, 1000, 300, 100, 30, 10], rank), name);
    }

    /// <summary>
    /// Prices and thresholds pair by index, so unequal counts yield null and a log line naming both
    /// counts.
    /// </summary>
    [Fact]
    public void ChestPricesAndThresholdsOfDifferentLengthGiveNoPrice()
    {
        var item = new ChestPerPurchaseAndRankItem();
        item.listPrices.AddRange([20, 25]);
        using var log = new LogCapture();

        Assert.Null(item.GetPrice([5000, 1000, 300], 50));
        Assert.Equal(["error ranks for chest prices=2 ranks threshold=3"], log.Lines);
    }

    [Fact]
    public void LaterPurchasesUseTheLastPriceEntry()
    {
        var prices = new ChestPerPurchaseAndRank();
        prices.item.AddRange([new() { nbPurchases = 0 }, new() { nbPurchases = 1 }]);

        Assert.Same(prices.item[0], prices.GetItemForPurchase(0));
        Assert.Same(prices.item[1], prices.GetItemForPurchase(1));
        Assert.Same(prices.item[1], prices.GetItemForPurchase(7));
    }

    /// <summary>
    /// minRank holds the larger number, so a band runs from minRank down to maxRank. Rank 50 also
    /// fits the ID_OTHER row, which shows that the class id must match too.
    /// </summary>
    [Theory]
    [InlineData(50, "ID_CHEST_B")]
    [InlineData(5, "ID_CHEST_A")]
    [InlineData(101, "")]
    public void GenericChestBecomesTheChestOfTheRankBand(int rank, string expected)
    {
        var rows = new List<ChestPerRank>
        {
            new() { chestClassId = "ID_GENERIC", minRank = 10, maxRank = 1, chestRankedId = "ID_CHEST_A" },
            new() { chestClassId = "ID_OTHER", minRank = 100, maxRank = 11, chestRankedId = "ID_CHEST_X" },
            new() { chestClassId = "ID_GENERIC", minRank = 100, maxRank = 11, chestRankedId = "ID_CHEST_B" },
        };
        using var log = new LogCapture();

        Assert.Equal(expected, ChestPerRank.GetChestIDAfterRank(rows, "ID_GENERIC", rank));
        Assert.Equal(expected == "" ? ["Cant find ID_GENERIC with rank 101"] : Array.Empty<string>(), log.Lines);
    }

    private static CommunityGift Gift(CommunityGift.CommunityGiftType kind, string argument)
    {
        var gift = new CommunityGift { communityGiftType = kind };
        gift.giftArguments.Add(argument);
        return gift;
    }

    /// <summary>
    /// 1.5 * 2 = 3, where adding the factors would give 3.5.
    /// </summary>
    [Fact]
    public void MatchBonusesMultiply()
    {
        var gifts = new[] { Gift(CommunityGift.CommunityGiftType.MatchScBonus, "1.5"), Gift(CommunityGift.CommunityGiftType.MatchScBonus, "2") };
        Assert.Equal(3f, CommunityGift.CombineFactors(gifts), 3);
    }

    /// <summary>
    /// An unreadable argument acts as factor 1, leaving the other gift's 2 intact; a gift with no
    /// arguments does the same.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    public void AGiftWhoseArgumentIsNoNumberCountsForNothing(string argument)
    {
        var gifts = new[] { Gift(CommunityGift.CommunityGiftType.MatchScBonus, argument), Gift(CommunityGift.CommunityGiftType.MatchScBonus, "2") };
        Assert.Equal(2f, CommunityGift.CombineFactors(gifts), 3);
        Assert.Equal(1f, CommunityGift.CombineFactors([new CommunityGift()]));
    }
}
