/*
 * Checks a player's earnings, kept as entries per kind of reward for soft currency, experience and
 * event currency. Adding merges into the entry of its kind, setting replaces what was there, and
 * reading gives either one kind or the total. The add and set methods used here return the
 * earning, so calls can be chained. Entries are found through an index that has to be rebuilt
 * after a save is read, or additions would miss the stored ones.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;
using Earning = DataModel.PlayerProfile.PlayerEarning;

namespace Tennis.Tests.Data.Save;

public class PlayerEarningTests
{
    [Fact]
    public void AdditionsOfOneKindShareOneEntry()
    {
        var earning = new Earning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 100).AddSoftCurrencyEntry(EarningType.BASE_REWARD, 20);
        Assert.Single(earning.softCurrency!.currency);
        Assert.Equal(120, earning.GetSoftCurrency(EarningType.BASE_REWARD));
    }

    [Fact]
    public void TotalCountsDeductions()
    {
        // A deduction is an entry with a negative value, so the total is 300 - 60 = 240.
        var earning = new Earning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 300).AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -60);
        Assert.Equal(240, earning.GetSoftCurrency());
    }

    [Fact]
    public void SetReplacesEveryEntryByOneUniqueEntry()
    {
        // The earlier 30 is discarded rather than added to: the total is 50, not 80, and its old
        // kind reads 0.
        var earning = new Earning().AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 30).SetExperience(50);
        Assert.Equal(50, earning.GetExperience());
        Assert.Equal(0, earning.GetExperience(EarningType.MATCH_EXPERIENCE_REWARD));
        Assert.Equal(EarningType.UNIQUE_ENTRY, Assert.Single(earning.experience!.currency).key);
    }

    /// <summary>
    /// Negative and zero entries are left out of both the sum and the choice of id: 5, 4, -1 gives
    /// 9 under E1, the last positive entry, not E2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, -3, 0 }, 5, "E0")]
    [InlineData(new[] { 5, 4, -1 }, 9, "E1")]
    [InlineData(new[] { -5, 0 }, 0, "")]
    public void EventTotalSumsPositiveEntriesUnderTheLastOfThem(int[] values, int amount, string id)
    {
        var earning = new Earning();
        for (int i = 0; i < values.Length; i++)
            earning.AddEventCurrencyEntry(new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "E" + i, amount = values[i] });
        var total = earning.GetEventTotalCurrency();
        Assert.Equal(amount, total.amount);
        Assert.Equal(id, total.currencyEventID);
    }

    [Fact]
    public void EarningReadFromTheSaveAddsIntoItsStoredEntries()
    {
        var saved = new Earning { playerProfileId = Player }
            .AddSoftCurrencyEntry(EarningType.BASE_REWARD, 300)
            .AddSoftCurrencyEntry(EarningType.ROUND_REWARD, 40)
            .SetEventCurrency(7, "EVT");
        var read = RoundTrip(saved);

        Assert.Equal(300, read.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(7, read.GetEventCurrency("EVT"));
        // The 10 has to find the BASE_REWARD entry that came from the save. The entry count stays
        // 2, and the total is 310 + 40 = 350.
        read.AddSoftCurrencyEntry(EarningType.BASE_REWARD, 10);
        Assert.Equal(2, read.softCurrency!.currency.Count);
        Assert.Equal(310, read.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(350, read.GetSoftCurrency());
        // one entry per kind after a read and an addition
        Assert.Equal("0A 0A 0A 06 70 6C 61 79 65 72 10 01 12 0B 0A 03 10 B6 02 0A 04 08 08 10 28 32 09 0A 07 0A 03 45 56 54 10 07",
            Hex(read));
    }

    [Fact]
    public void AfterDeserializeRebuildsTheIndexWithTheFirstEntryOfAKind()
    {
        var detail = new Earning.PlayerEarningDetail();
        // Adding to the list directly bypasses the index, as a loaded list does, and allows two
        // entries of one kind.
        detail.currency.Add(new() { key = EarningType.ROUND_REWARD, value = 4 });
        detail.currency.Add(new() { key = EarningType.ROUND_REWARD, value = 6 });
        detail.OnAfterDeserialize();
        Assert.Equal(4, detail.GetValue(EarningType.ROUND_REWARD));
        // The addition goes to the first duplicate, making it 5, while the total still counts
        // both: 5 + 6 = 11.
        detail.AddValue(EarningType.ROUND_REWARD, 1);
        Assert.Equal(new[] { 5, 6 }, detail.currency.Select(e => e.value));
        Assert.Equal(11, detail.GetTotalValue());
    }

    [Fact]
    public void EarningLookupAppendsOnlyWhenAsked()
    {
        var earnings = new List<Earning> { new() { playerProfileId = Npc(1) } };
        var id = Id("player", ProfileType.PLAYABLE);

        // Without permission to create, a miss returns null and leaves the list as it was.
        Assert.Null(Earning.GetEarning(earnings, id, false));
        Assert.Single(earnings);
        var created = Earning.GetEarning(earnings, id, true);
        Assert.Equal(2, earnings.Count);
        // The new entry keeps the id object passed in, not a copy of it.
        Assert.Same(id, created!.playerProfileId);
        Assert.Same(created, Earning.GetEarning(earnings, Player, false));
        // Permission to create does not matter when an entry exists: the stored one is returned
        // and no duplicate is made.
        Assert.Same(earnings[0], Earning.GetEarning(earnings, Npc(1), true));
    }
}
