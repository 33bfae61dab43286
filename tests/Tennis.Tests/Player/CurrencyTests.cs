/*
 * Checks how credits and debits move currencies, experience, energy and unlimited matches, and how
 * integrity hashes guard the stored values. Tests write raw values to fixture.player and act
 * through an inventory view, whose first balance read compares values with their stored hashes.
 * That check runs once per view, so the tampering tests store hashes through one view, edit the
 * record, then read through a new view over the same record. Events and warnings are collected by
 * the fixture and compared with the amounts or levels each operation should report.
 */
using System.Security.Cryptography;
using System.Text;
using DataModel;
using Platform;
using Tennis.Tests.Game;
using Inventory = DataModelView.PlayerProfile.Inventory;

namespace Tennis.Tests.PlayerModel;

[Collection(GameServiceCollection.Name)]
public sealed class CurrencyTests
{
    /// <summary>
    /// Chooses the inventory call in Apply and, in Balance, SetBalance and Hash, the field that
    /// goes with it. The last arm of each switch is a catch-all for unlimited matches, so a new
    /// member without its own arm would be treated as one of those.
    /// </summary>
    public enum Operation { CreditSC, CreditHC, CreditXP, CreditXPLevel, DebitSC, DebitHC, CreditUnlimited, DebitUnlimited }

    private static bool Apply(Inventory inventory, Operation operation, int amount) => operation switch
    {
        Operation.CreditSC => inventory.CreditSC(amount),
        Operation.CreditHC => inventory.CreditHC(amount),
        Operation.CreditXP => inventory.CreditXP(amount),
        Operation.CreditXPLevel => inventory.CreditXPLevel(amount),
        Operation.DebitSC => inventory.DebitSC(amount),
        Operation.DebitHC => inventory.DebitHC(amount),
        Operation.CreditUnlimited => inventory.CreditUnlimitedEnergyMatch(amount),
        _ => inventory.DebitUnlimitedEnergyMatch(amount),
    };

    // read through the view, as the game reads it (the integrity check runs first)
    private static int Balance(PlayerFixture fixture, Operation operation) => operation switch
    {
        Operation.CreditSC or Operation.DebitSC => fixture.view.inventory.softCurrency,
        Operation.CreditHC or Operation.DebitHC => fixture.view.inventory.hardCurrency,
        Operation.CreditXP => fixture.view.inventory.experience,
        Operation.CreditXPLevel => fixture.view.inventory.experienceLevel,
        _ => fixture.player.gameplay.unlimitedEnergyMatches,
    };

    /// <summary>
    /// Writes the record directly and stores no hash. The starting value survives the first check
    /// because a record without hashes keeps its values, so this has to run before the view is
    /// read.
    /// </summary>
    private static void SetBalance(DataModel.PlayerProfile player, Operation operation, int value)
    {
        switch (operation)
        {
            case Operation.CreditSC or Operation.DebitSC: player.currency.softCurrency = value; break;
            case Operation.CreditHC or Operation.DebitHC: player.currency.hardCurrency = value; break;
            case Operation.CreditXP: player.currency.experience = value; break;
            case Operation.CreditXPLevel: player.currency.experienceLevel = value; break;
            default: player.gameplay.unlimitedEnergyMatches = value; break;
        }
    }

    // the stored integrity hash and the one the balance gives; unlimited matches have none
    private static (string stored, string computed) Hash(DataModel.PlayerProfile player, Inventory inventory, Operation operation) => operation switch
    {
        Operation.CreditSC or Operation.DebitSC => (player.currency.softCurrencyHash, inventory.ComputeSoftCurrencyHash()),
        Operation.CreditHC or Operation.DebitHC => (player.currency.hardCurrencyHash, inventory.ComputeHardCurrencyHash()),
        Operation.CreditXP => (player.currency.experienceHash, inventory.ComputeExperienceHash()),
        Operation.CreditXPLevel => (player.currency.experienceLevelHash, inventory.ComputeExperienceLevelHash()),
        _ => ("", ""),
    };

    // operation, balance before, amount, result, balance after, event raised
    public static TheoryData<Operation, int, int, bool, int, bool> CurrencyCases()
    {
        // These rows sit on the edges of the int range. int.MaxValue - 5 plus 5 just fits, and -40
        // plus int.MaxValue gives int.MaxValue - 40, so a large amount is not refused when the sum
        // fits. Unlimited matches differ: 2147483645 plus 5 would overflow, yet the credit
        // succeeds and stops at int.MaxValue.
        var cases = new TheoryData<Operation, int, int, bool, int, bool>
        {
            { Operation.CreditSC, 100, 50, true, 150, true },
            { Operation.CreditHC, 5, 10, true, 15, true },
            { Operation.DebitSC, 0, 0, true, 0, false },
            { Operation.DebitSC, 0, 1, false, 0, false },
            { Operation.DebitSC, 100, 100, true, 0, true },
            { Operation.DebitHC, 9, 10, false, 9, false },
            { Operation.DebitHC, 10, 4, true, 6, true },
            { Operation.CreditSC, int.MaxValue - 5, 5, true, int.MaxValue, true },
            { Operation.CreditSC, -40, int.MaxValue, true, int.MaxValue - 40, true },
            { Operation.CreditUnlimited, 2, -5, false, 2, false },
            { Operation.CreditUnlimited, 2147483645, 5, true, int.MaxValue, true },
            { Operation.DebitUnlimited, 4, -1, false, 4, false },
        };
        // Rules shared by the credits: a negative amount is refused, zero succeeds silently, and a
        // sum past the int range, such as 130 plus int.MaxValue, is refused with the balance
        // unchanged instead of being capped.
        foreach (Operation credit in new[] { Operation.CreditSC, Operation.CreditHC, Operation.CreditXP, Operation.CreditXPLevel })
        {
            cases.Add(credit, 100, -30, false, 100, false);
            cases.Add(credit, 100, 0, true, 100, false);
            cases.Add(credit, 130, int.MaxValue, false, 130, false);
        }
        // The same amounts for debits. Here int.MaxValue is refused because the balance of 100
        // cannot cover it, and a negative debit must not turn into a credit.
        foreach (Operation debit in new[] { Operation.DebitSC, Operation.DebitHC })
        {
            cases.Add(debit, 100, -30, false, 100, false);
            cases.Add(debit, 100, 0, true, 100, false);
            cases.Add(debit, 100, int.MaxValue, false, 100, false);
        }
        return cases;
    }

    /// <summary>
    /// Runs one operation from a known balance, then checks result, balance, hash and event
    /// together, so that a change which updates only some of them fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(CurrencyCases))]
    public void Currency_changes_keep_balance_hash_and_event_in_step(Operation operation, int before, int amount, bool result, int after, bool raised)
    {
        using var fixture = new PlayerFixture();
        // Done before the first balance read, while the record holds no hashes; a later edit would
        // count as tampering.
        SetBalance(fixture.player, operation, before);
        var inventory = fixture.view.inventory;

        Assert.Equal(result, Apply(inventory, operation, amount));

        Assert.Equal(after, Balance(fixture, operation));
        (string stored, string computed) = Hash(fixture.player, inventory, operation);
        Assert.Equal(computed, stored);
        // currencies tell their listeners of the amount; unlimited matches of the matches added; experience tells none
        float[] events = operation switch
        {
            Operation.CreditUnlimited or Operation.DebitUnlimited => fixture.energyEvents.ToArray(),
            _ => fixture.currencyEvents.Select(e => (float)e).ToArray(),
        };
        bool tells = operation is not (Operation.CreditXP or Operation.CreditXPLevel);
        Assert.Equal(raised && tells ? [amount] : [], events);
        // A refused negative amount has to leave exactly one warning. Refusals for a short balance
        // or an overflow are not checked for log lines here.
        if (!result && amount < 0)
            Assert.Equal(1, fixture.log.Count(line => line.level == LogLevel.Warning && line.message.StartsWith("Refused negative", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The refused negative calls come after the successful ones, so the final 250 and 2 also prove
    /// that a refusal takes nothing away. Both stored hashes must match the credited values.
    /// </summary>
    [Fact]
    public void Experience_and_level_credits_refresh_their_hashes()
    {
        using var fixture = new PlayerFixture();
        var inventory = fixture.view.inventory;

        Assert.True(inventory.CreditXP(250));
        Assert.True(inventory.CreditXPLevel(2));
        Assert.False(inventory.CreditXP(-100));
        Assert.False(inventory.CreditXPLevel(-1));

        Assert.Equal(250, fixture.player.currency.experience);
        Assert.Equal(2, fixture.player.currency.experienceLevel);
        Assert.Equal(inventory.ComputeExperienceHash(), fixture.player.currency.experienceHash);
        Assert.Equal(inventory.ComputeExperienceLevelHash(), fixture.player.currency.experienceLevelHash);
        Assert.Empty(fixture.currencyEvents);
    }

    /// <summary>
    /// Credit stops at the energy cap, CreditFlat goes past it, and Debit is free while unlimited
    /// matches remain.
    /// </summary>
    public enum EnergyOperation { Credit, CreditFlat, Debit }

    // operation, energy before, unlimited matches, amount, result, energy after, events
    public static TheoryData<EnergyOperation, float, int, float, bool, float, float[]> EnergyCases => new()
    {
        { EnergyOperation.Credit, 90f, 0, 50f, true, 100f, [100f] },
        { EnergyOperation.Credit, 100f, 0, 50f, true, 100f, [] },
        { EnergyOperation.Credit, 20f, 0, 30f, true, 50f, [50f] },
        { EnergyOperation.CreditFlat, 90f, 0, 50f, true, 140f, [140f] },
        { EnergyOperation.Debit, 3f, 0, 5f, false, 0f, [-2f] },
        { EnergyOperation.Debit, 3f, 1, 5f, true, 3f, [] },
        { EnergyOperation.Debit, 10f, 0, 4f, true, 6f, [6f] },
        { EnergyOperation.Debit, float.NaN, 0, 5f, false, 0f, [-5f] },
        { EnergyOperation.Credit, float.NaN, 0, 30f, true, 30f, [30f] },
        { EnergyOperation.Credit, float.PositiveInfinity, 0, 30f, true, 100f, [] },
    };

    /// <summary>
    /// Builds nine rows, three amounts that are not finite for each operation.
    /// </summary>
    public static TheoryData<EnergyOperation, float> RefusedEnergyAmounts()
    {
        var cases = new TheoryData<EnergyOperation, float>();
        // Enumerating the enum adds new operations to these rows by itself, but the tests'
        // switches would run them as debits until they get an arm of their own.
        foreach (EnergyOperation operation in Enum.GetValues<EnergyOperation>())
        {
            foreach (float amount in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
                cases.Add(operation, amount);
        }
        return cases;
    }

    /// <summary>
    /// A NaN or infinite amount would spoil the stored energy for every later sum, so it is refused
    /// before the 40 is touched, with no event.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedEnergyAmounts))]
    public void An_energy_amount_that_is_no_number_is_refused_with_one_warning(EnergyOperation operation, float amount)
    {
        using var fixture = new PlayerFixture();
        fixture.player.gameplay.energy = 40f;
        var inventory = fixture.view.inventory;

        bool done = operation switch
        {
            EnergyOperation.Credit => inventory.CreditEnergy(amount),
            EnergyOperation.CreditFlat => inventory.CreditFlatEnergy(amount),
            _ => inventory.DebitEnergy(amount),
        };

        Assert.False(done);
        Assert.Equal(40f, inventory.energy);
        Assert.Empty(fixture.energyEvents);
        Assert.Single(fixture.log, line => line.level == LogLevel.Warning && line.message.StartsWith("Refused energy amount", StringComparison.Ordinal));
    }

    /// <summary>
    /// Events carry the resulting energy, not the amount. Crediting 50 to 90 gives 100 when capped
    /// and 140 when flat. Debiting 5 from 3 fails and stores 0, but the event reports the unclamped
    /// -2. With one unlimited match the same debit succeeds and leaves 3. A stored NaN counts as 0,
    /// so debiting 5 reports -5, while a stored positive infinity reads as 100 and raises no event.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnergyCases))]
    public void Energy_changes_follow_the_cap_and_unlimited_matches(EnergyOperation operation, float before, int unlimited, float amount,
        bool result, float after, float[] events)
    {
        using var fixture = new PlayerFixture();
        fixture.player.gameplay.energy = before;
        fixture.player.gameplay.unlimitedEnergyMatches = unlimited;
        var inventory = fixture.view.inventory;

        bool done = operation switch
        {
            EnergyOperation.Credit => inventory.CreditEnergy(amount),
            EnergyOperation.CreditFlat => inventory.CreditFlatEnergy(amount),
            _ => inventory.DebitEnergy(amount),
        };

        Assert.Equal(result, done);
        Assert.Equal(after, inventory.energy);
        // An empty list is a real expectation: crediting a player already at 100 succeeds but must
        // not notify anyone.
        Assert.Equal(events, fixture.energyEvents);
    }

    /// <summary>
    /// The capped credit depends on the match configuration, so without it the call is refused and
    /// logged, and the stored 40 stays as it was.
    /// </summary>
    [Fact]
    public void Capped_energy_credit_needs_the_energy_configuration()
    {
        using var fixture = new PlayerFixture();
        fixture.configuration.m_MatchConfigurationSimulation = null;
        fixture.player.gameplay.energy = 40f;

        Assert.False(fixture.view.inventory.CreditEnergy(10f));
        Assert.Equal(40f, fixture.player.gameplay.energy);
        Assert.True(fixture.Logged("Invalid state"));
    }

    // count before, matches credited (+) or debited (-), result, count after, event payload (none when null)
    public static TheoryData<int, int, bool, int, float?> UnlimitedCases => new()
    {
        { 2, 3, true, 5, 3f },
        { 2147483645, 5, true, int.MaxValue, 5f },
        { 1, -1, true, 0, 0f },
        { 4, -1, true, 3, 3f },
        { 2, -5, true, 0, 0f },
        { 0, -1, false, 0, null },
        { int.MinValue, -1, false, 0, null },
    };

    /// <summary>
    /// The event payload depends on the direction. A credit reports the amount asked for, 5 even
    /// when only 2 fit below int.MaxValue; a debit reports the matches left, so 4 minus 1 sends 3.
    /// Debiting 5 from 2 still succeeds and stops at 0. With nothing left the debit fails silently,
    /// and a count of int.MinValue is stored as 0 instead of wrapping round.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnlimitedCases))]
    public void Unlimited_energy_matches_saturate_and_count_down(int before, int change, bool result, int after, float? payload)
    {
        using var fixture = new PlayerFixture();
        fixture.player.gameplay.unlimitedEnergyMatches = before;
        var inventory = fixture.view.inventory;

        // The sign of the change picks the call, and a debit is passed as a positive number
        // because the method refuses negative amounts.
        bool done = change > 0 ? inventory.CreditUnlimitedEnergyMatch(change) : inventory.DebitUnlimitedEnergyMatch(-change);

        Assert.Equal(result, done);
        Assert.Equal(after, fixture.player.gameplay.unlimitedEnergyMatches);
        Assert.Equal(payload is float value ? [value] : [], fixture.energyEvents);
    }

    /// <summary>
    /// A record without its currency part makes the whole inventory invalid, so even the energy
    /// calls fail. DebitHC(0) is telling: a zero debit succeeds on a valid inventory, but not here.
    /// </summary>
    [Fact]
    public void An_invalid_inventory_refuses_every_change_and_reads_zero()
    {
        // This fixture's own view is not used; the test needs its log and event lists around a
        // separate, broken record.
        using var fixture = new PlayerFixture();
        var record = PlayerFixture.NewProfile("P1", ProfileType.PLAYABLE);
        record.currency = null!;
        var inventory = new DataModelView.PlayerProfile(record).inventory;

        Assert.False(inventory.CreditSC(10));
        Assert.False(inventory.DebitHC(0));
        Assert.False(inventory.CreditXP(1));
        Assert.False(inventory.CreditEnergy(5f));
        Assert.False(inventory.DebitEnergy(5f));
        Assert.False(inventory.CreditUnlimitedEnergyMatch(1));
        Assert.Equal(0, inventory.softCurrency);
        Assert.Equal(0f, inventory.energy);
        // Six warnings match the six refused changes, so a warning from either of the two reads
        // would fail the count.
        Assert.Equal(6, fixture.log.Count(line => line is (LogLevel.Warning, "Invalid state")));
        Assert.Empty(fixture.currencyEvents);
    }

    /// <summary>
    /// Rebuilds the hash independently: the value as text, then the salt, then the device id, as
    /// UTF-8 bytes. SHA-512 yields 64 bytes, hence 128 hex digits, in upper case. Changing the
    /// order, the encoding or the letter case would make hashes in existing saves stop matching.
    /// </summary>
    [Fact]
    public void A_hash_is_the_sha512_of_value_salt_and_device()
    {
        using var fixture = new PlayerFixture();
        string expected = Convert.ToHexString(SHA512.HashData(Encoding.UTF8.GetBytes("0" + CurrencyHash.salt + "DEVICE-1")));

        string hash = fixture.view.inventory.ComputeCurrencyHash("0", "DEVICE-1");

        Assert.Equal(expected, hash);
        Assert.Equal(128, hash.Length);
        Assert.Equal(hash.ToUpperInvariant(), hash);
        Assert.Equal(fixture.view.inventory.ComputeCurrencyHash("0", DeviceInfo.deviceUniqueIdentifier), fixture.view.inventory.ComputeCurrencyHash("0", ""));
        // The device id is part of the input, so the same balance hashes differently on another
        // device.
        Assert.NotEqual(hash, fixture.view.inventory.ComputeCurrencyHash("0", "DEVICE-2"));
    }

    /// <summary>
    /// Names the one value edited after the hashes were stored; None is the control row in which
    /// everything survives.
    /// </summary>
    public enum Tampered { None, Soft, Hard, Experience, Level }

    /// <summary>
    /// Only the edited value is reset; the other three keep theirs. Currencies fall back to 0,
    /// while experience and level fall back to 1, as in the row where experience 99999 reads back
    /// as 1.
    /// </summary>
    [Theory]
    [InlineData(Tampered.None, 500, 20, 900, 4)]
    [InlineData(Tampered.Soft, 0, 20, 900, 4)]
    [InlineData(Tampered.Hard, 500, 0, 900, 4)]
    [InlineData(Tampered.Experience, 500, 20, 1, 4)]
    [InlineData(Tampered.Level, 500, 20, 900, 1)]
    public void A_value_edited_outside_the_game_is_reset_at_its_first_read(Tampered tampered, int soft, int hard, int xp, int level)
    {
        using var fixture = new PlayerFixture();
        var currency = fixture.player.currency;
        (currency.softCurrency, currency.hardCurrency, currency.experience, currency.experienceLevel) = (500, 20, 900, 4);
        // A short-lived view stores hashes of the genuine values. This has to come before the
        // edit, or the edited value would be hashed as genuine.
        new DataModelView.PlayerProfile(fixture.player).inventory.UpdateCurrencyHash("");
        switch (tampered)
        {
            case Tampered.Soft: currency.softCurrency = 99999; break;
            case Tampered.Hard: currency.hardCurrency = 99999; break;
            case Tampered.Experience: currency.experience = 99999; break;
            case Tampered.Level: currency.experienceLevel = 60; break;
        }
        // A new view is needed because the check has to run again on the edited record.
        var inventory = new DataModelView.PlayerProfile(fixture.player).inventory;

        Assert.Equal((soft, hard, xp, level), (inventory.softCurrency, inventory.hardCurrency, inventory.experience, inventory.experienceLevel));
        // Holds in the tampered rows too: once the bad value is reset, the currency counts as
        // valid again.
        Assert.True(inventory.IsValidCurrency);
    }

    /// <summary>
    /// The check repairs the value but not the hash: soft currency drops from 5000 to 0 while the
    /// stored hash still belongs to 10. Code that compares the two right after a reset will
    /// therefore see a mismatch.
    /// </summary>
    [Fact]
    public void A_reset_value_keeps_its_old_hash_until_the_next_save()
    {
        using var fixture = new PlayerFixture();
        var currency = fixture.player.currency;
        currency.softCurrency = 10;
        new DataModelView.PlayerProfile(fixture.player).inventory.UpdateCurrencyHash("");
        string stored = currency.softCurrencyHash;
        currency.softCurrency = 5000;

        // Calls the check directly, so the reset shown below does not depend on a balance being
        // read.
        new DataModelView.PlayerProfile(fixture.player).inventory.InitializeCurrencyValidation();

        Assert.Equal(0, currency.softCurrency);
        Assert.Equal(stored, currency.softCurrencyHash);
    }

    /// <summary>
    /// Missing hashes mean a save that was never hashed, not a tampered one, so its values are
    /// accepted. Treating them as a mismatch would wipe such players' balances.
    /// </summary>
    [Fact]
    public void A_save_without_hashes_keeps_its_values_and_gains_hashes()
    {
        using var fixture = new PlayerFixture();
        var currency = fixture.player.currency;
        (currency.softCurrency, currency.hardCurrency, currency.experience, currency.experienceLevel) = (321, 7, 55, 2);
        var inventory = new DataModelView.PlayerProfile(fixture.player).inventory;

        // Reading one balance is enough to fill in all four hashes, as the assertions below show.
        Assert.Equal(321, inventory.softCurrency);

        Assert.Equal((321, 7, 55, 2), (currency.softCurrency, currency.hardCurrency, currency.experience, currency.experienceLevel));
        Assert.Equal(inventory.ComputeSoftCurrencyHash(), currency.softCurrencyHash);
        Assert.Equal(inventory.ComputeHardCurrencyHash(), currency.hardCurrencyHash);
        Assert.Equal(inventory.ComputeExperienceHash(), currency.experienceHash);
        Assert.Equal(inventory.ComputeExperienceLevelHash(), currency.experienceLevelHash);
    }

    /// <summary>
    /// The value of 80 is never edited; only the device differs. The hash was made for
    /// OTHER-DEVICE, but the record names this device, so the recomputed hash does not match and
    /// the balance reads 0.
    /// </summary>
    [Fact]
    public void Hashes_of_another_device_than_the_one_recorded_fail_the_check()
    {
        using var fixture = new PlayerFixture();
        fixture.player.currency.hardCurrency = 80;
        new DataModelView.PlayerProfile(fixture.player).inventory.UpdateCurrencyHash("OTHER-DEVICE");
        // Set after the hashes are written, so that the record names this device whatever the
        // update left there.
        fixture.player.currency.hashDeviceId = DeviceInfo.deviceUniqueIdentifier;

        Assert.Equal(0, new DataModelView.PlayerProfile(fixture.player).inventory.hardCurrency);
    }

    /// <summary>
    /// The same edit that is reset to 0 on an ordinary device is kept here, and the hash is
    /// rewritten for 5000, so the record is consistent again afterwards.
    /// </summary>
    [Fact]
    public void A_test_device_accepts_edited_values_and_refreshes_their_hashes()
    {
        using var fixture = new PlayerFixture();
        // This flag is static, not part of the fixture's record, and has to be set before the
        // first read runs the check.
        PersistentData.m_IsTestDevice = true;
        var currency = fixture.player.currency;
        currency.softCurrency = 10;
        new DataModelView.PlayerProfile(fixture.player).inventory.UpdateCurrencyHash("");
        currency.softCurrency = 5000;
        var inventory = new DataModelView.PlayerProfile(fixture.player).inventory;

        Assert.Equal(5000, inventory.softCurrency);
        Assert.Equal(inventory.ComputeSoftCurrencyHash(), currency.softCurrencyHash);
    }

    /// <summary>
    /// Fixes how far the check reaches: it guards what was loaded, not later writes to the record
    /// made while a view is in use.
    /// </summary>
    [Fact]
    public void The_check_runs_once_per_view()
    {
        using var fixture = new PlayerFixture();
        var inventory = fixture.view.inventory;
        // This first read spends the view's only check, while the record is still untouched.
        Assert.Equal(0, inventory.softCurrency);
        // The credit stores the hash for 10, which is why the new view below rejects 777 and
        // resets it to 0.
        Assert.True(inventory.CreditSC(10));

        // edited after the check: this view keeps trusting it, a new view resets it
        fixture.player.currency.softCurrency = 777;

        Assert.Equal(777, inventory.softCurrency);
        Assert.Equal(0, new DataModelView.PlayerProfile(fixture.player).inventory.softCurrency);
    }

    /// <summary>
    /// Purchases add up, 3 and 2 giving 5, while the used total is simply set. Setting it to 11
    /// does not lower the 5 drinks owned, and stocking drinks changes no energy, so no energy event
    /// is raised.
    /// </summary>
    [Fact]
    public void Energy_drinks_are_counted_without_events()
    {
        using var fixture = new PlayerFixture();
        var inventory = fixture.view.inventory;

        inventory.buyEnergyDrink(3);
        inventory.buyEnergyDrink(2);
        inventory.SetNumberOfEnergyDrinkUsed(11);

        Assert.Equal(5, fixture.player.inventory.energyDrinkCount);
        Assert.Equal(11, fixture.player.inventory.totalNumberOfDrinkUsed);
        Assert.Empty(fixture.energyEvents);
    }

    /// <summary>
    /// The level is the key: setting level 3 again replaces its earning, so three calls leave two
    /// entries. The object passed in is stored itself, and one earning may serve several levels, as
    /// first does for 3 and 4.
    /// </summary>
    [Fact]
    public void Level_up_earnings_are_kept_one_per_level()
    {
        var currency = new PlayerProfile.CurrencyState();
        var first = new PlayerProfile.PlayerEarning().AddHardCurrencyEntry(EarningType.LEVELUP_HARD_CURRENCY_REWARD, 5);
        var second = new PlayerProfile.PlayerEarning().AddHardCurrencyEntry(EarningType.LEVELUP_HARD_CURRENCY_REWARD, 9);

        Assert.Null(PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(currency, 3));
        PlayerProfileCurrencyExtensions.SetLevelUpEarningForLevel(currency, 3, first);
        PlayerProfileCurrencyExtensions.SetLevelUpEarningForLevel(currency, 4, first);
        PlayerProfileCurrencyExtensions.SetLevelUpEarningForLevel(currency, 3, second);

        Assert.Same(second, PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(currency, 3));
        Assert.Same(first, PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(currency, 4));
        Assert.Equal(2, currency.levelupEarnings.Count);
    }

    /// <summary>
    /// An absent state or an absent earning is logged and ignored rather than thrown, one warning
    /// for each call.
    /// </summary>
    [Fact]
    public void Level_up_earnings_refuse_absent_arguments()
    {
        // Created for its log, since the calls below take no part of the fixture's player.
        using var fixture = new PlayerFixture();

        Assert.Null(PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(null, 1));
        PlayerProfileCurrencyExtensions.SetLevelUpEarningForLevel(new PlayerProfile.CurrencyState(), 1, null);

        Assert.Equal(2, fixture.log.Count(line => line is (LogLevel.Warning, "Invalid Arguments")));
    }
}
