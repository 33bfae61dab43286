/*
 * Draws chest contents and checks what a draw depends on: the seed, the configured bounds, the
 * cards and items the player may still get, the active tournament and the saved record. The
 * constructor puts three cards and one gold chest into the player fixture and registers a fake
 * tournament service. Tests then adjust those definitions, reset the static view classes so the
 * next lookup reads the change, and draw through the gold chest with a fixed seed or through a
 * chest instance that keeps its result. Contents turns a draw into text, so two draws can be
 * compared by value. Dispose clears the static state the tests touch.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Economy;

/// <summary>
/// These tests write process-wide state such as GlobalRandom, InGameEventsManager.Instance and the
/// view class caches. xUnit runs the classes of one collection one after another, which keeps other
/// members of this collection from changing that state in the middle of a draw.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestDrawTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly FakeTournaments m_Tournaments = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup runs before each of them and a
    /// test may edit the definitions in place without affecting the next one.
    /// </summary>
    public ChestDrawTests()
    {
        DataModelView.TacticClass.ResetForTests();
        DataModelView.ChestClass.ResetForTests();
        // None of the three cards asks for a training, so they start unlocked. Card index 0 is
        // ID_LOB, which the locked card test relies on.
        m_Fixture.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject
        {
            m_Definitions = [Card("ID_LOB"), Card("ID_SLICE"), Card("ID_ACE")],
        };
        m_Fixture.economics.m_ChestClasses = [Chest("ID_CHEST_GOLD")];
        Tournaments.Register(m_Tournaments);
    }

    public void Dispose()
    {
        // The bounds test installs a manager with a running event. The instance is static, so it
        // would otherwise outlive the test and offer its event to later draws.
        InGameEventsManager.Instance = null;
        m_Fixture.Dispose();
        DataModelView.TacticClass.ResetForTests();
        DataModelView.ChestClass.ResetForTests();
        DataModelView.TrainingClass.ResetForTests();
    }

    private static MatchTacticCardClass Card(string id) => new() { matchTacticCardClassId = id, level = 1 };

    private static ChestClass Chest(string id, int pickMin = 2, int pickMax = 3)
    {
        var chest = new ChestClass
        {
            chestClassId = id, hcMin = 5, hcMax = 20, scMin = 100, scMax = 900, energyDrinkMin = 1, energyDrinkMax = 3,
            percentChanceLootEnergyDrink = 50, pickAmountMin = pickMin, pickAmountMax = pickMax, pickLockedTactics = 0,
        };
        // ID_UNKNOWN gets a rule here but has no card definition in the constructor, so draws also
        // meet a rule that leads to no card.
        foreach (string card in (string[])["ID_LOB", "ID_SLICE", "ID_ACE", "ID_UNKNOWN"])
            chest.tactics.Add(new ChestClass.TacticRule { tacticClassId = card, weight = 1f, amountMin = 1, amountMax = 3 });
        chest.ecEarnings.Add(new ChestClass.ECEarning { weight = 1, ecMin = 5, ecMax = 10 });
        return chest;
    }

    /// <summary>
    /// Looked up again on each access: after ChestClass.ResetForTests the next use sees the edited
    /// definitions, where a view kept in a field would still be the old one.
    /// </summary>
    private DataModelView.ChestClass gold => DataModelView.ChestClass.GetById("ID_CHEST_GOLD")!;

    /// <summary>
    /// Lines are joined in the order they were drawn, so a different order also counts as a
    /// difference. A null draw becomes "none". The staff bonus and the consumed state are not part
    /// of the text.
    /// </summary>
    private static string Contents(DataModelView.ChestInstance.Earnings? earnings)
        => earnings == null ? "none" : $"hc {earnings.hcAmount} sc {earnings.scAmount} ec {earnings.ecAmount} drinks {earnings.energyDrinkAmount} "
            + string.Join(",", earnings.tactics.Select(t => t.tacticClass!.tacticClassId + "x" + t.amount))
            + " loot " + string.Join(",", earnings.m_LootPieces.Select(p => p.LootPieceId + "x" + p.LootPieceAmount))
            + " items " + string.Join(",", earnings.m_LootItems.Select(i => i.LootPieceId));

    [Fact]
    public void The_same_seed_gives_the_same_contents_and_the_shared_generator_never_moves()
    {
        // Notes the first value that follows seed 42, then rewinds to the same seed. If a draw
        // took even one number from GlobalRandom, the Range call after the draws would return the
        // second value or a later one instead of expectedNext.
        GlobalRandom.InitState(42);
        int expectedNext = GlobalRandom.Range(0, int.MaxValue);
        GlobalRandom.InitState(42);

        // ToList makes the forty draws happen here. Left lazy, they would run only when the later
        // assertions enumerate them, after the generator had already been checked.
        var draws = Enumerable.Range(1, 40).Select(seed => Contents(gold.GenerateEarningsFor(m_Fixture.view, seed, null))).ToList();

        Assert.Equal(expectedNext, GlobalRandom.Range(0, int.MaxValue));
        Assert.Equal(draws, Enumerable.Range(1, 40).Select(seed => Contents(gold.GenerateEarningsFor(m_Fixture.view, seed, null))));
        // Two seeds may happen to give equal contents, so up to nine repeats among the forty are
        // accepted.
        Assert.True(draws.Distinct().Count() > 30, "different seeds should mostly give different contents");
    }

    [Fact]
    public void Drawn_amounts_stay_within_their_bounds_and_no_card_is_picked_twice()
    {
        // An active event with a currency is in place before the draws, and the loop then expects
        // event currency from each seed.
        var running = new InGameEvent { definition = new InGameEventConfiguration { eventCurrencyID = "EC" }, eventStatus = InGameEventStatus.Active };
        InGameEventsManager.Instance = InGameEventsManager.ForTests([running], [running]);
        // Seeds 1 to 999 are the same range in which the tournament test expects a tournament's
        // seed to fall.
        for (int seed = 1; seed < 1000; seed++)
        {
            DataModelView.ChestInstance.Earnings earnings = gold.GenerateEarningsFor(m_Fixture.view, seed, null)!;
            Assert.InRange(earnings.hcAmount, 5, 20);
            Assert.InRange(earnings.scAmount, 100, 900);
            // The upper bound of the event currency is exclusive: ecMin 5 and ecMax 10 give 5 to
            // 9. The coin, gem and card amounts are checked against their configured maximum
            // itself.
            Assert.InRange(earnings.ecAmount, 5, 9);
            // The drink has a 50 percent chance, so zero is a valid result beside the configured 1
            // to 3.
            Assert.True(earnings.energyDrinkAmount == 0 || earnings.energyDrinkAmount is >= 1 and <= 3);
            // The floor is 1 although the chest asks for at least two picks, which leaves room for
            // a pick that falls on ID_UNKNOWN.
            Assert.InRange(earnings.tactics.Count, 1, 3);
            Assert.All(earnings.tactics, line => Assert.InRange(line.amount, 1, 3));
            Assert.Equal(earnings.tactics.Count, earnings.tactics.Select(t => t.tacticClass!.tacticClassId).Distinct().Count());
        }
    }

    [Fact]
    public void Locked_cards_are_left_out_unless_the_chest_may_give_them()
    {
        m_Fixture.configuration.m_TrainingClassObject = new _Trainings.TrainingClassObject
        {
            m_Definitions = [new TrainingClass { trainingClassId = "ID_TRAINING_LOB", trainingTypeId = "ID_TRAINING_LOCK", level = 1 }],
        };
        DataModelView.TrainingClass.ResetForTests();
        // ID_LOB now needs a training the test does not give the player, which locks it. The
        // requirement is added after the constructor ran, so the card views are reset below before
        // anything is drawn.
        m_Fixture.configuration.m_MatchTacticCardClassObject!.m_Definitions[0].requiredTrainingClassIds.Add("ID_TRAINING_LOB");
        DataModelView.TacticClass.ResetForTests();

        for (int seed = 1; seed < 200; seed++)
            Assert.DoesNotContain(gold.GenerateEarningsFor(m_Fixture.view, seed, null)!.tactics, t => t.tacticClass!.tacticClassId == "ID_LOB");

        // Flips the flag on the configured chest and drops its view, since gold would otherwise
        // keep answering with the old value.
        m_Fixture.economics.m_ChestClasses[0].pickLockedTactics = 1;
        DataModelView.ChestClass.ResetForTests();
        // One hit in 200 seeds is enough because the pick is random. It also shows that the flag
        // kept the card out above, and not a broken rule for ID_LOB.
        Assert.Contains(Enumerable.Range(1, 200), seed => gold.GenerateEarningsFor(m_Fixture.view, seed, null)!.tactics.Any(t => t.tacticClass!.tacticClassId == "ID_LOB"));
    }

    [Fact]
    public void Chests_opened_during_one_tournament_share_its_seed_and_bank_chests_draw_their_own()
    {
        var tournament = new Tournament();
        m_Tournaments.activeTournament = tournament;

        var first = new DataModelView.ChestInstance(gold, false, null);
        var second = new DataModelView.ChestInstance(gold, false, null);
        string firstContents = Contents(first.GenerateEarnings(m_Fixture.view, null, false));
        // Read after the first opening, because the tournament is created here without a seed and
        // the opening is what leaves one on it.
        int seed = tournament.chestSeed;

        Assert.InRange(seed, 1, 999);
        Assert.Equal(firstContents, Contents(second.GenerateEarnings(m_Fixture.view, null, false)));
        // Drawing directly from the class with the tournament's seed gives the same text, so the
        // seed alone explains why both chests agree.
        Assert.Equal(firstContents, Contents(gold.GenerateEarningsFor(m_Fixture.view, seed, null)));

        // The bank chest may draw whatever it likes; the check is that its opening leaves the
        // tournament's seed as it was.
        new DataModelView.ChestInstance(gold, true, null).GenerateEarnings(m_Fixture.view, null, true);
        Assert.Equal(seed, tournament.chestSeed);
    }

    [Fact]
    public void Contents_are_drawn_once_and_read_back_from_the_save_with_their_loot()
    {
        // Two loot entries and exactly two items to loot: both pieces must come out, once each,
        // whatever the seed.
        m_Fixture.configuration.m_InGameEventsChestsObject = new InGameEventsChestsObject
        {
            m_Definitions = [new InGameEventsChests { eventChestId = "EVENT_CHEST", numberOfItemLootedMin = 2, numberOfItemLootedMax = 2 }],
        };
        m_Fixture.configuration.m_InGameEventsChestsObject.m_Definitions[0].ingameEventsChestsLoot.Add(new IngameEventsChestsLoot { itemId = "PIECE_A", weight = 1, amountMin = 2, amountMax = 3 });
        m_Fixture.configuration.m_InGameEventsChestsObject.m_Definitions[0].ingameEventsChestsLoot.Add(new IngameEventsChestsLoot { itemId = "PIECE_B", weight = 1, amountMin = 4, amountMax = 4 });
        var piece = new LootPiecesConfiguration { lootPieceId = "ITEM_PIECE" };
        piece.unlockItemId.Add("ID_CAP_GOLD");
        m_Fixture.configuration.m_LootPiecesConfigurationObject = new LootPiecesConfigurationObject { m_Definitions = [piece] };
        // A probability of 100 makes the item certain while it is locked, so its absence at the
        // end of the test can only come from the unlock.
        m_Fixture.economics.m_ChestClasses[0].lootItems.Add(new ChestClass.lootItem { lootPieceID = "ITEM_PIECE", lootItemProbability = 100 });
        DataModelView.ChestClass.ResetForTests();

        var chest = new DataModelView.ChestInstance(gold, true, "ID_CHEST_ICON_EVENT");
        DataModelView.ChestInstance.Earnings drawn = chest.GenerateEarnings(m_Fixture.view, "EVENT_CHEST", true)!;
        // The second call returns the very same object, so asking again cannot reroll a chest that
        // has been drawn.
        Assert.Same(drawn, chest.GenerateEarnings(m_Fixture.view, "EVENT_CHEST", true));
        // Sorted before comparing, since which of the two pieces is drawn first depends on the
        // seed.
        Assert.Equal("PIECE_A,PIECE_B", string.Join(",", drawn.m_LootPieces.Select(p => p.LootPieceId).Order()));
        Assert.Equal(["ITEM_PIECE"], drawn.m_LootItems.Select(i => i.LootPieceId));

        // a restart between drawing and crediting: the record alone gives the same contents back
        DataModel.ChestInstance saved = Tennis.Tests.Data.Wire.RoundTrip(chest._source!);
        var restored = new DataModelView.ChestInstance(saved);
        // The restored chest is asked with other arguments, no event chest and false for the last
        // one, and still gives the event loot: recorded earnings win over a new draw.
        Assert.Equal(Contents(drawn), Contents(restored.GenerateEarnings(m_Fixture.view, null, false)));
        Assert.Equal("ID_CHEST_ICON_EVENT", saved.overrideIcon);

        // once the item is unlocked it is no longer rolled for
        m_Fixture.state.itemsUnlockedWithEvent = new EventItemsUnlocked();
        m_Fixture.state.itemsUnlockedWithEvent.listCustomizationUnlocked.Add("ID_CAP_GOLD");
        Assert.Empty(gold.GenerateEarningsFor(m_Fixture.view, 7, null)!.m_LootItems);
    }

    [Fact]
    public void An_unknown_chest_class_gives_nothing()
    {
        // GetById finds no class and the instance is built around null. The draw then gives null
        // and writes no earnings into the record, instead of failing.
        var chest = new DataModelView.ChestInstance(DataModelView.ChestClass.GetById("ID_NOT_CONFIGURED"), true, null);
        Assert.Null(chest.GenerateEarnings(m_Fixture.view, null, true));
        Assert.Null(chest._source!.earnings);
    }

    [Fact]
    public void The_ranked_chests_of_a_generic_chest_follow_the_class_order()
    {
        // The class list has R2 before R1 while the rank rows below have R1 before R2. The
        // expected R2, R1 therefore shows that the class list sets the order, and the silver chest
        // is left out because no row names it.
        m_Fixture.economics.m_ChestClasses = [Chest("ID_CHEST_GOLD_R2"), Chest("ID_CHEST_SILVER_R1"), Chest("ID_CHEST_GOLD_R1")];
        m_Fixture.economics.m_ChestPerRankClasses =
        [
            new ChestPerRank { chestClassId = "ID_CHEST_GOLD", minRank = 1000, maxRank = 11, chestRankedId = "ID_CHEST_GOLD_R1" },
            new ChestPerRank { chestClassId = "ID_CHEST_GOLD", minRank = 10, maxRank = 1, chestRankedId = "ID_CHEST_GOLD_R2" },
        ];
        DataModelView.ChestClass.ResetForTests();

        Assert.Equal(["ID_CHEST_GOLD_R2", "ID_CHEST_GOLD_R1"], m_Fixture.economics.GetAllChestsPerRankForID("ID_CHEST_GOLD").Select(c => c.chestClassId));
        // A generic chest without rows gives an empty sequence, not null.
        Assert.Empty(m_Fixture.economics.GetAllChestsPerRankForID("ID_CHEST_BRONZE"));
    }

    [Fact]
    public void The_end_of_week_chest_is_drawn_with_the_tournament_seed_and_credited_once()
    {
        var tournament = new Tournament();
        m_Tournaments.activeTournament = tournament;
        var holder = new GameObject("Chest");
        DataModelView.ChestInstanceEarningsCreator creator = holder.AddComponent<DataModelView.ChestInstanceEarningsCreator>();
        // The creator needs both values before GetEarnings: the chest to draw, and the tournament
        // earnings that name its class.
        creator.value = new DataModelView.ChestInstance(gold, false, null);
        creator.value2 = new DataModelView.TournamentInstance.Earnings(new Tournament.Earnings { chestClassId = "ID_CHEST_GOLD" });
        using var calls = AnalyticsSink.CaptureCalls();
        creator.GetEarnings();
        DataModelView.ChestInstance.Earnings earnings = creator.earnings!;

        // the opening is reported once, with what the chest gave
        var opened = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.chestOpened).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal("WorldMap", opened[AppAnalytics.ParamName.chestOpenedTriggerSource]);
        Assert.Equal(earnings.scAmount + earnings.scAmmountBonusStaff, opened[AppAnalytics.ParamName.chestAmountSC]);
        Assert.Equal(earnings.tactics.Sum(t => t.amount), opened[AppAnalytics.ParamName.chestAmountTactics]);
        Assert.Equal("ID_CHEST_GOLD", opened[AppAnalytics.ParamName.itemId]);

        // The tournament's seed is read after GetEarnings, which is what drew it; the direct draw
        // with that seed must match.
        Assert.Equal(Contents(gold.GenerateEarningsFor(m_Fixture.view, tournament.chestSeed, null)), Contents(earnings));
        // Called twice on purpose: the balances below must equal one chest's amounts, so the
        // second call may credit nothing.
        creator.UnsetEarnings();
        creator.UnsetEarnings();

        Assert.Equal(earnings.scAmount, m_Fixture.view.inventory.softCurrency);
        Assert.Equal(earnings.hcAmount, m_Fixture.view.inventory.hardCurrency);
        Assert.False(earnings.canConsume);
        GameObject.DestroyImmediate(holder);
    }
}
