/*
 * Checks the dates that recurring offers yield, from the bare date list up to the local
 * notifications built on it. RecurringDates and DiscountBankManager are called directly, while the
 * notification tests go through PushNotificationManager. Those put their definitions in the
 * configuration first, then call Initialize, then read the list. The tests work on one
 * BankFixture, whose clock and configuration they set, and the static manager is reset before and
 * after each test.
 */
using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The dates the local notifications announce for offers, bank chests and discounts.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class LiveOpsResetDatesTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    public LiveOpsResetDatesTests()
    {
        PushNotificationManager.ResetForTests();
    }

    /// <summary>
    /// The notification manager and the registered texts are static, so they would outlive this
    /// test unless cleared here.
    /// </summary>
    public void Dispose()
    {
        PushNotificationManager.ResetForTests();
        QuenaroEngine.I18N.Unregister(null);
        m_Bank.Dispose();
    }

    private static DateTime At(int day, int hour, int minute = 0) => new(2030, 5, day, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// The limit itself is excluded: with a daily step and 2 days, the start on day 2 falls exactly
    /// on it, leaving days 0 and 1. With 5.5 days, days 0 to 5 fit, which makes 6. A step of zero
    /// gives the first date alone, and the cap counts the dates after the first, hence the + 1.
    /// </summary>
    [Theory]
    [InlineData("a single run", 0d, 10d, 1)]
    [InlineData("daily, for five days and a half", 86400d, 5.5d, 6)]
    [InlineData("a limit on a start is not reached", 86400d, 2d, 2)]
    [InlineData("a tiny step stops at its cap", 1d, 365d, RecurringDates.MaxFollowing + 1)]
    public void Recurring_dates_run_from_the_first_while_before_the_limit(string _, double step, double days, int count)
    {
        DateTime first = At(1, 10);
        List<DateTime> dates = RecurringDates.From(first, step, first.AddDays(days));

        Assert.Equal(count, dates.Count);
        Assert.Equal(first, dates[0]);
        // Pairs each date with the one before it. A single date gives no pairs, so the zero step
        // passes here and is held only by the count.
        Assert.All(dates.Skip(1).Zip(dates), pair => Assert.Equal(step, (pair.First - pair.Second).TotalSeconds));
    }

    /// <summary>
    /// Began 30 days before 1 May at 10:00 and repeats daily for two hours, so a clock at 11:30
    /// falls inside the current run. It replaces the whole discount list.
    /// </summary>
    private DiscountHC Discount()
    {
        var discount = new DiscountHC
        {
            discountUniqueID = "ID_DISCOUNT_TEST", isEnabled = 1, startDate = At(1, 10).AddDays(-30).ToOADate(), timeRecurrency = 86400, timeDuration = 7200,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            minAmountSpend = -1f, maxAmountSpend = -1f, pushNotificationI18N = "ID_DISCOUNT_NAME",
        };
        discount.pushNotificationID.Add("DISCOUNT_NOTIF");
        m_Bank.player.configuration.m_DiscountHCObject = new DiscountHCObject { m_Definitions = [discount] };
        return discount;
    }

    /// <summary>
    /// The id must equal the one added to an item's pushNotificationID, which links the two.
    /// </summary>
    private static LocalPushNotificationDefinition Definition(string id, int daysWatched, string args)
    {
        var definition = new LocalPushNotificationDefinition { id = id, i18nStringId = "TEXT_" + id, numberDaysToWatch = daysWatched, argListFormat = args, numFormats = 2 };
        definition.timeSlots.AddRange([0f, 24f]);
        return definition;
    }

    [Fact]
    public void A_daily_discount_lists_todays_start_and_the_following_ones_before_the_limit()
    {
        DiscountHC discount = Discount();
        m_Bank.player.now = At(1, 11, 30);

        // The limit is 6 May 11:30, so the 10:00 start of that day still counts: 1 to 6 May, six
        // starts. Today's start is listed although it has already passed.
        List<DateTime> starts = DiscountBankManager.GetTimesResetThisDiscount(discount, At(1, 11, 30).AddDays(5));

        Assert.Equal(Enumerable.Range(0, 6).Select(day => At(1, 10).AddDays(day)), starts);
    }

    [Theory]
    [InlineData(3, 4)]
    // no days to watch: a discount is still announced, from its current start only
    [InlineData(0, 1)]
    public void A_discount_is_announced_at_each_start_within_its_days_watched_with_its_name(int daysWatched, int expected)
    {
        // Three days watched give four notifications: the current start on 1 May, then those of 2,
        // 3 and 4 May.
        Discount();
        m_Bank.player.now = At(1, 11, 30);
        m_Bank.player.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject { m_Definitions = [Definition("DISCOUNT_NOTIF", daysWatched, "DiscountName")] };
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_DISCOUNT_NAME"] = "Gem week" });
        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();

        List<LocalPushNotification> notifications = manager.GetLiveOpsItemsPushNotifications();

        Assert.Equal(expected, notifications.Count);
        Assert.All(notifications, n => Assert.Equal(["Gem week"], n.argsStringFormat));
    }

    [Fact]
    public void A_bank_chest_bought_out_for_the_week_is_announced_from_its_next_reset()
    {
        ChestInBank silver = m_Bank.player.configuration.m_ChestInBankObject!.definitions.First(c => c.chestGlobalID == "ID_BANK_CHEST_SILVER");
        silver.pushNotificationID.Add("CHEST_NOTIF");
        m_Bank.player.configuration.m_LocalPushNotificationDefinitionsObject = new LocalPushNotificationDefinitionsObject { m_Definitions = [Definition("CHEST_NOTIF", 15, "")] };
        PushNotificationManager manager = PushNotificationManager.Instance;
        manager.Initialize();
        List<long> buyable = manager.GetLiveOpsItemsPushNotifications().Select(n => n.sendDateTicks).ToList();

        // Buys until the state changes, so the test needs no knowledge of the chest's purchase
        // limit.
        while (ChestInBankManager.Instance!.GetChestDisplayState("ID_BANK_CHEST_SILVER", "") == ChestStateInBank.BUYABLE)
            ChestInBankManager.Instance.ChestBought("ID_BANK_CHEST_SILVER", "");
        List<long> boughtOut = manager.GetLiveOpsItemsPushNotifications().Select(n => n.sendDateTicks).ToList();

        // With fewer than two dates, Skip(1) would be empty and the comparison below would prove
        // nothing.
        Assert.True(buyable.Count >= 2);
        Assert.Equal(buyable.Skip(1), boughtOut);
    }
}
