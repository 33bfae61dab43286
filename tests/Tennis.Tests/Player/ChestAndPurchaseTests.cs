/*
 * Exercises the inventory view of a managed player as it takes in chests, event currency, tactic
 * cards, tournament rewards and one-time products. The tests set up raw records on
 * m_Fixture.player or in m_Fixture.configuration, act through the view, then compare the view's
 * balances and lists with those records. Chest tests go through OwnChest, which adds a record and
 * rebuilds the views, so a chest view has to be fetched after that call. The constructor and
 * Dispose bracket each test, because the event listener, the in-game events manager and the tactic
 * class cache are static.
 */
using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other. These tests need
/// that, since they change static state such as GlobalEvents and InGameEventsManager.Instance.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestAndPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for every test and theory row, so each starts with
    /// its own player and empty event lists.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();
    private readonly List<bool> m_EventCurrencyEvents = new();
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate that was added; a second lambda
    /// with the same body would not match it.
    /// </summary>
    private readonly Action<bool> m_OnEventCurrency;

    public ChestAndPurchaseTests()
    {
        DataModelView.TacticClass.ResetForTests();
        m_OnEventCurrency = value => m_EventCurrencyEvents.Add(value);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_EC_CHANGED, m_OnEventCurrency);
        // ID_LOB is the one tactic class defined here, which is what makes ID_UNKNOWN an unknown
        // class in the opening cases.
        m_Fixture.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions = [new MatchTacticCardClass { matchTacticCardClassId = "ID_LOB", level = 1 }],
        };
    }

    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_EC_CHANGED, m_OnEventCurrency);
        InGameEventsManager.Instance = null;
        m_Fixture.Dispose();
        DataModelView.TacticClass.ResetForTests();
    }

    private DataModelView.PlayerProfile.Inventory inventory => m_Fixture.view.inventory;

    /// <summary>A chest already drawn with the given contents, owned by the managed player; the views are built again.</summary>
    private DataModel.ChestInstance OwnChest(int sc, int hc, int drinks, int ec = 0, (string id, int amount)[]? tactics = null)
    {
        var earnings = new DataModel.ChestInstance.Earnings { scAmount = sc, hcAmount = hc, energyDrinkAmount = drinks, ecAmount = ec, creationTimestamp = 1 };
        foreach (var (id, amount) in tactics ?? [])
            earnings.tactics.Add(new DataModel.ChestInstance.Earnings.Tactics { tacticClassId = id, amount = amount });
        // A fresh id for each chest lets a test that owns several, one after another, look up
        // exactly the one it just made.
        var chest = new DataModel.ChestInstance { chestInstanceId = Guid.NewGuid().ToString(), chestClassId = "ID_CHEST_SILVER", earnings = earnings };
        m_Fixture.player.inventory.availableChests.Add(chest);
        inventory.InitializeChests();
        return chest;
    }

    public static TheoryData<string, int, int, int, (string, int)[], int, int, int, int, int[]> OpeningCases => new()
    {
        // case, chest SC, HC, drinks, tactics; expected SC, HC, drinks, lob copies, currency events (the amounts credited, hard first)
        { "currencies, drinks and cards", 300, 20, 2, [("ID_LOB", 3)], 300, 20, 2, 3, [20, 300] },
        { "no hard currency: no event for it", 300, 0, 0, [], 300, 0, 0, 0, [300] },
        { "nothing in it", 0, 0, 0, [], 0, 0, 0, 0, [] },
        { "a card of an unknown class is skipped", 0, 0, 1, [("ID_UNKNOWN", 2), ("ID_LOB", 1)], 0, 0, 1, 1, [] },
    };

    /// <summary>
    /// Collects a drawn chest and checks every place its contents can land. In the last row two
    /// ID_UNKNOWN cards vanish while one drink and one ID_LOB copy still arrive, so a bad entry
    /// does not stop the rest. That row expects no currency event although a drink was credited.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpeningCases))]
    public void Opening_a_chest_credits_its_contents_and_removes_it(string _, int sc, int hc, int drinks, (string, int)[] tactics,
        int expectedSc, int expectedHc, int expectedDrinks, int expectedLobs, int[] currencyEvents)
    {
        DataModel.ChestInstance record = OwnChest(sc, hc, drinks, tactics: tactics);
        DataModelView.ChestInstance chest = inventory.GetAvailableChestInstance(record.chestInstanceId)!;

        DataModelView.ChestInstance.Earnings? earnings = inventory.Collect(chest);

        Assert.NotNull(earnings);
        Assert.False(earnings.canConsume);
        Assert.Equal((expectedSc, expectedHc, expectedDrinks), (inventory.softCurrency, inventory.hardCurrency, m_Fixture.player.inventory.energyDrinkCount));
        // A player without the card has no tactic instance at all, so a missing record counts as
        // zero copies.
        Assert.Equal(expectedLobs, m_Fixture.player.inventory.tacticInstances.Find(t => t.tacticCardClassId == "ID_LOB")?.count ?? 0);
        Assert.DoesNotContain(m_Fixture.player.inventory.tacticInstances, t => t.tacticCardClassId == "ID_UNKNOWN");
        // The sequences are compared in order: 20 then 300 passes, 300 then 20 would fail.
        Assert.Equal(currencyEvents, m_Fixture.currencyEvents);
        // The chest has to leave both the view's list and the player's record; if it stayed in the
        // record, rebuilding the views would bring it back.
        Assert.Empty(inventory.availableChests);
        Assert.Empty(m_Fixture.player.inventory.availableChests);
    }

    /// <summary>
    /// Collecting twice must not pay twice: the chest hands back the same earnings object, and
    /// collecting that object directly only logs. The balances stay at 100, 5 and 1 instead of
    /// doubling.
    /// </summary>
    [Fact]
    public void Contents_already_credited_are_returned_without_crediting_again()
    {
        DataModel.ChestInstance record = OwnChest(100, 5, 1);
        // Taken before the first collection, because collecting empties the list this index reads.
        DataModelView.ChestInstance chest = inventory.availableChests[0];
        DataModelView.ChestInstance.Earnings first = inventory.Collect(chest)!;

        Assert.Same(first, inventory.Collect(chest));
        inventory.Collect(first);

        Assert.Equal((100, 5, 1), (inventory.softCurrency, inventory.hardCurrency, m_Fixture.player.inventory.energyDrinkCount));
        Assert.True(m_Fixture.Logged("Trying to collect multiple times the same earning"));
        Assert.True(record.earnings!.isConsumed);
    }

    /// <summary>
    /// Without earnings there is nothing to credit, so Collect returns null and leaves the chest in
    /// the record to be opened later.
    /// </summary>
    [Fact]
    public void A_chest_whose_contents_were_never_drawn_is_kept()
    {
        DataModel.ChestInstance record = OwnChest(100, 5, 1);
        record.earnings = null;
        // OwnChest built its view while the earnings were still present, so the views are rebuilt
        // from the changed record.
        inventory.InitializeChests();

        Assert.Null(inventory.Collect(inventory.availableChests[0]));
        Assert.Single(m_Fixture.player.inventory.availableChests);
        Assert.Equal(0, inventory.softCurrency);
    }

    [Fact]
    public void Event_currency_goes_to_the_collectable_events_balance_and_is_dropped_without_one()
    {
        // the first current event is another; the chest pays the first collectable one
        var other = new InGameEvent { definition = new InGameEventConfiguration { eventCurrencyID = "EC_OTHER" }, eventStatus = InGameEventStatus.Finished };
        var running = new InGameEvent { definition = new InGameEventConfiguration { eventCurrencyID = "EC_SUMMER" }, eventStatus = InGameEventStatus.Active };
        // The first list holds the current events and the second the collectable ones. Paying by
        // the first list would pick EC_OTHER and leave the EC_SUMMER balance at 5.
        InGameEventsManager.Instance = InGameEventsManager.ForTests([other, running], [running]);
        var summer = new DataModel.PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "EC_SUMMER", amount = 5 };
        m_Fixture.player.currency.inGameEventCurrencies.Add(summer);

        inventory.Collect(inventory.GetAvailableChestInstance(OwnChest(0, 0, 0, ec: 40).chestInstanceId));
        Assert.Equal(45, summer.amount);

        // With the balance gone, the next 40 have nowhere to go. The collection must still
        // complete, and the listener ends with exactly two values over both chests.
        m_Fixture.player.currency.inGameEventCurrencies.Clear();
        inventory.Collect(inventory.GetAvailableChestInstance(OwnChest(0, 0, 0, ec: 40).chestInstanceId));
        Assert.Equal([true, true], m_EventCurrencyEvents);
    }

    /// <summary>
    /// The first credit creates the record with 2 copies, the second adds 3 to it, and a credit of
    /// 0 succeeds without changing the total of 5. The refused call must not leave a second record
    /// behind, which Assert.Single checks.
    /// </summary>
    [Fact]
    public void Collecting_tactics_creates_the_owned_card_once_and_adds_copies()
    {
        Assert.True(inventory.CollectTactic("ID_LOB", 2));
        Assert.True(inventory.CollectTactic("ID_LOB", 3));
        Assert.True(inventory.CollectTactic("ID_LOB", 0));
        Assert.False(inventory.CollectTactic("", 1));

        DataModel.TacticInstance owned = Assert.Single(m_Fixture.player.inventory.tacticInstances);
        Assert.Equal(5, owned.count);
        Assert.Equal(5, inventory.GetManagedTacticNumber("ID_LOB"));
    }

    /// <summary>
    /// A reward not yet taken: no chest instance is attached, and the player passed in decides who
    /// may collect it.
    /// </summary>
    private DataModelView.TournamentInstance.Earnings TournamentReward(DataModel.PlayerProfile player)
        => new(new DataModel.Tournament.Earnings { playerProfileId = player.id, chestClassId = "ID_CHEST_SILVER" });

    /// <summary>
    /// A consumed reward acts as a pointer to its chest. Collecting it returns the owned chest's
    /// view and credits nothing; once that chest has been collected, the id no longer leads
    /// anywhere and the result is null.
    /// </summary>
    [Fact]
    public void A_taken_tournament_reward_gives_back_its_chest_while_it_is_owned()
    {
        DataModel.ChestInstance owned = OwnChest(10, 0, 0);
        var reward = new DataModelView.TournamentInstance.Earnings(new DataModel.Tournament.Earnings
        {
            playerProfileId = m_Fixture.player.id, chestClassId = "ID_CHEST_SILVER", isConsumed = true, chestInstanceId = owned.chestInstanceId,
        });

        Assert.Same(inventory.availableChests[0], inventory.Collect(reward));
        Assert.Equal(0, inventory.softCurrency);
        inventory.Collect(inventory.availableChests[0]);
        Assert.Null(inventory.Collect(reward));
    }

    [Fact]
    public void A_tournament_reward_whose_chest_cannot_be_opened_stays_to_be_taken()
    {
        DataModelView.TournamentInstance.Earnings reward = TournamentReward(m_Fixture.player);
        Assert.NotNull(inventory.Collect(reward));
        Assert.True(reward.canConsume);
        // Collect has several overloads, so the cast is needed to choose the one for tournament
        // earnings.
        Assert.Null(inventory.Collect((DataModelView.TournamentInstance.Earnings?)null));
    }

    /// <summary>
    /// Ownership is decided by playerProfileId. A refusal leaves both sides untouched: the reward
    /// can still be consumed and has no chest id, and this inventory gains no chest.
    /// </summary>
    [Fact]
    public void A_tournament_reward_of_another_player_is_not_opened_into_this_inventory()
    {
        DataModelView.TournamentInstance.Earnings reward = TournamentReward(m_Fixture.AddNpc("NPC_1"));

        Assert.Null(inventory.Collect(reward));

        Assert.True(reward.canConsume);
        Assert.Empty(reward._source!.chestInstanceId);
        Assert.Empty(inventory.availableChests);
        Assert.True(m_Fixture.Logged("Trying to collect the earning of another player: NPC_1"));
    }

    /// <summary>
    /// Replaces the whole product list, so a test passes all its products in one call.
    /// </summary>
    private void Products(params BankPurchasesDefinition[] products)
        => m_Fixture.configuration.m_BankPurchases = new BankPurchasesObject { m_Definitions = products };

    private static BankPurchasesDefinition Agent(string id, int sponsorship, int club = 0, int category = 4, string sprite = "")
        => new() { productId = id, effectType = EffectTypes.SPORT_AGENT, effectValue1 = sponsorship, effectValue2 = club, bankCategory = category, spriteId = sprite };

    /// <summary>
    /// Bonuses are percentages that compound: 10 and 20 give 1.1 × 1.2 = 1.32, not 1.30. CAT3 would
    /// raise that to 1.716 if its category counted. The club bonus comes from A20 alone, 1.5, and
    /// its image is S20 because A10 has no club value.
    /// </summary>
    [Fact]
    public void Sport_agents_multiply_their_bonuses_and_ignore_other_categories_and_zero_values()
    {
        Products(Agent("A10", 10, sprite: "S10"), Agent("A20", 20, club: 50, sprite: "S20"), Agent("A0", 0, club: 0), Agent("CAT3", 30, category: 3));
        foreach (string id in new[] { "A10", "A20", "A0", "CAT3" })
            inventory.CreditNonConsumableIap(id);

        Assert.Equal(1.32f, inventory.GetNonConsumableSponsorshipBonus(), 4);
        Assert.Equal("S10", inventory.GetNonConsumableSponsorshipBonusImage());
        Assert.Equal(1.5f, inventory.GetNonConsumableTennisClubBonus(), 4);
        Assert.Equal("S20", inventory.GetNonConsumableTennisClubBonusImage());
    }

    /// <summary>
    /// The neutral value is 1 because the bonuses are multipliers; 0 would wipe out whatever they
    /// are applied to.
    /// </summary>
    [Fact]
    public void Without_products_the_bonuses_are_neutral()
    {
        Assert.Equal(1f, inventory.GetNonConsumableSponsorshipBonus());
        Assert.Null(inventory.GetNonConsumableSponsorshipBonusImage());
        Assert.Empty(inventory.GetNonConsumableIapChests());
    }

    /// <summary>
    /// The repeated credit still reports success, but the id list keeps one entry, and so does the
    /// list of chests taken from effectStringValue1.
    /// </summary>
    [Fact]
    public void A_one_time_product_bought_twice_is_recorded_once()
    {
        Products(new BankPurchasesDefinition { productId = "ID_UNLIMITED", effectType = EffectTypes.UNLIMITED_CHESTS, bankCategory = 4, effectStringValue1 = "ID_CHEST_GOLD" });
        Assert.True(inventory.CreditNonConsumableIap("ID_UNLIMITED"));
        Assert.True(inventory.CreditNonConsumableIap("ID_UNLIMITED"));

        Assert.Equal(["ID_UNLIMITED"], inventory.GetNonConsumableIap());
        Assert.Equal(["ID_CHEST_GOLD"], inventory.GetNonConsumableIapChests());
        Assert.True(inventory.PossessNonConsumableIap("ID_UNLIMITED"));
        Assert.False(inventory.PossessNonConsumableIap("ID_OTHER"));
    }

    /// <summary>
    /// No purchase is credited here: possession follows the staff record whose class matches
    /// effectStringValue1. Changing its status from HiringInProcess to Hired flips the answer with
    /// no rebuild in between, so the status is read at each call.
    /// </summary>
    [Fact]
    public void A_special_coach_is_possessed_while_his_staff_member_is_hired()
    {
        Products(new BankPurchasesDefinition { productId = "ID_COACH", effectType = EffectTypes.SPECIAL_COACH, effectStringValue1 = "ID_STAFF_COACH" });
        var staff = new DataModel.StaffInstance { staffClassId = "ID_STAFF_COACH", status = DataModel.StaffInstance.Status.HiringInProcess };
        m_Fixture.player.inventory.inventoryStaff.Add(staff);

        Assert.False(inventory.PossessNonConsumableIap("ID_COACH"));
        staff.status = DataModel.StaffInstance.Status.Hired;
        Assert.True(inventory.PossessNonConsumableIap("ID_COACH"));
    }
}
