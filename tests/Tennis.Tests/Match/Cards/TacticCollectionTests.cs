/*
 * Checks the player's card collection: buying hand slots, equipping cards, consuming and crafting
 * copies, and the marks for what has been seen. The constructor sets three slot prices and a
 * player at level 4 with 300 soft currency, and the expected results of the slot tests follow from
 * those numbers. Tests write the starting state to the fixture's inventory record, act through the
 * view returned by the inventory property, and read the record or the view afterwards.
 */
using DataModel;
using DataModelView;
using static Tennis.Tests.MatchCards.CardFixture;
using Reasons = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot.Reasons;

namespace Tennis.Tests.MatchCards;

public sealed class TacticCollectionTests : IDisposable
{
    private readonly CardFixture m_Cards = new(Card("A"), Card("B"), Card("C"));

    public TacticCollectionTests()
    {
        // There is no row for the first slot. At level 4 with 300 to spend, the second slot can be
        // bought, the third fails on price alone, and the fourth fails on both level and price.
        m_Cards.inner.economics.m_TacticSlotRequirements =
        [
            new() { slotCount = 2, xpLevelRequired = 2, scCost = 100 },
            new() { slotCount = 3, xpLevelRequired = 4, scCost = 500 },
            new() { slotCount = 4, xpLevelRequired = 6, scCost = 900 },
        ];
        m_Cards.player.currency.experienceLevel = 4;
        m_Cards.player.currency.softCurrency = 300;
    }

    /// <summary>
    /// This is the view with the rules under test, while m_Cards.inventory is the stored record
    /// behind it. Keep the two apart when adding a test.
    /// </summary>
    private DataModelView.PlayerProfile.Inventory inventory => m_Cards.inner.view.inventory;

    public void Dispose() => m_Cards.Dispose();

    [Theory]
    [InlineData(1, 1, Reasons.None)]
    [InlineData(1, 2, Reasons.RequirePreviousSlot | Reasons.NotEnoughSC)]
    [InlineData(3, 1, Reasons.AlreadyAcquired)]
    [InlineData(3, 3, Reasons.NotEnoughXPLevel | Reasons.NotEnoughSC)]
    [InlineData(2, 7, Reasons.Invalid | Reasons.RequirePreviousSlot)]
    public void SlotPurchaseCheckGivesEveryReasonThatApplies(int owned, int slotIndex, Reasons expected)
    {
        // Slot indexes start at 0, so index 2 means the third slot and uses the row with slotCount
        // 3. With one slot owned, that purchase lacks the second slot and costs 500 against 300,
        // and both reasons are reported together. Index 7 has no row, hence Invalid and zero
        // requirements.
        m_Cards.inventory.numberOfCardSlots = owned;
        var check = inventory.CanBuyTacticHandSlotAt(slotIndex);
        Assert.Equal(expected, check.reasons);
        if (expected.HasFlag(Reasons.Invalid))
            Assert.Equal((0, 0), (check.requiredXPLevel, check.requiredSC));
    }

    [Fact]
    public void BuyingASlotRaisesTheSlotsAndDebitsThePriceOnlyWhenTheCheckPasses()
    {
        m_Cards.inventory.numberOfCardSlots = 1;

        Assert.Equal(Reasons.RequirePreviousSlot | Reasons.NotEnoughSC, inventory.BuyTacticHandSlotAt(2).reasons);
        // A refused purchase leaves both the slot count and the balance as they were.
        Assert.Equal((1, 300), (m_Cards.inventory.numberOfCardSlots, m_Cards.player.currency.softCurrency));

        Assert.Equal(Reasons.None, inventory.BuyTacticHandSlotAt(1).reasons);
        // The price of the second slot is taken once: 300 - 100 = 200.
        Assert.Equal((2, 200), (m_Cards.inventory.numberOfCardSlots, m_Cards.player.currency.softCurrency));
    }

    [Fact]
    public void SlotBadgesNeedTheLevelAndSkipSeenSlots()
    {
        m_Cards.inventory.numberOfCardSlots = 1;
        var badges = new List<int>();

        inventory.GetUnlockedAndUnseenHandSlots(badges);
        // flag 0 is slot index 1 (level 2, affordable); flag 1 is slot index 2 (level 4, short of both the
        // previous slot and the price, so no badge); slot index 3 needs level 6
        Assert.Equal([0], badges);

        // The argument is the flag number, one less than the slot index, so 0 marks the second
        // slot. The next query refills the same list, which is why it ends up empty.
        inventory.SetSeenSlotAt(0);
        inventory.GetUnlockedAndUnseenHandSlots(badges);
        Assert.Empty(badges);
        Assert.True(inventory.IsSeenSlotAt(0));
    }

    [Theory]
    [InlineData("B", "B,,A")]  // the card moves to slot 2 and slot 0 takes what slot 2 held
    [InlineData("", ",,A")]    // into an empty slot, slot 0 empties
    public void EquippingAnEquippedCardSwapsOrMovesIt(string inSlot2, string expected)
    {
        m_Cards.inventory.numberOfCardSlots = 3;
        m_Cards.Own("A");
        m_Cards.Own("B");
        m_Cards.Deck("A", "", inSlot2);

        Assert.True(inventory.EquipTacticAt(2, TacticClass.GetById("A"), true));
        Assert.Equal(expected, string.Join(",", m_Cards.DeckIds));
    }

    [Fact]
    public void EquippingPadsTheDeckAndRefusesSlotsBeyondTheOwnedOnes()
    {
        m_Cards.inventory.numberOfCardSlots = 3;
        m_Cards.Own("C");
        m_Cards.Deck();

        // With three slots the last valid index is 2. The refusal comes before any padding, so the
        // deck stays empty.
        Assert.False(inventory.EquipTacticAt(3, TacticClass.GetById("C"), false));
        Assert.Empty(m_Cards.DeckIds);
        Assert.False(inventory.EquipTacticAt(0, TacticClass.GetById("B"), false)); // not owned

        Assert.True(inventory.EquipTacticAt(1, TacticClass.GetById("C"), false));
        // The deck is filled up to the three owned slots, with an empty string standing for a free
        // slot.
        Assert.Equal(["", "C", ""], m_Cards.DeckIds);
    }

    [Fact]
    public void ConsumingTheLastCopyEmptiesItsSlotAndMoreThanOwnedChangesNothing()
    {
        m_Cards.inventory.numberOfCardSlots = 2;
        m_Cards.Own("A", 2);
        m_Cards.Deck("B", "A");

        // Asking for 3 of 2 copies takes none, rather than taking the two that exist.
        Assert.False(inventory.ConsumeTactic("A", 3));
        Assert.Equal(2, inventory.GetManagedTacticNumber("A"));
        Assert.True(inventory.ConsumeTactic("A", 1));
        Assert.Equal(["B", "A"], m_Cards.DeckIds);
        Assert.True(inventory.ConsumeTactic("A", 1));
        // The slot is blanked, not removed, so the other cards keep their positions.
        Assert.Equal(["B", ""], m_Cards.DeckIds);
    }

    /// <summary>A hand saved with one card in two slots (as the first match once left it) loses it from both with its last copy.</summary>
    [Fact]
    public void ConsumingTheLastCopyOfACardSavedTwiceInTheHandEmptiesBothSlots()
    {
        m_Cards.inventory.numberOfCardSlots = 3;
        m_Cards.Own("A", 1);
        m_Cards.Own("B", 1);
        m_Cards.Deck("A", "A", "B");

        Assert.True(inventory.ConsumeTactic("A", 1));
        Assert.Equal(["", "", "B"], m_Cards.DeckIds);
    }

    [Theory]
    [InlineData(7, 3, 2)]
    [InlineData(7, 0, 0)]
    [InlineData(7, -1, 0)] // no rule for the card
    public void CraftsAreTheOwnedCopiesOverTheRulesInput(int copies, int input, int expected)
    {
        m_Cards.Own("A", copies);
        // A negative input is this test's way of asking for no crafting rule at all. Otherwise the
        // result is a whole-number division, 7 / 3 = 2, and an input of 0 gives 0 instead of
        // dividing by zero.
        m_Cards.inner.configuration.m_tacticsCraftingDefinitionObject = new()
        {
            m_Definitions = input < 0 ? [] : [new TacticsCraftingDefinition { sourceTacticId = "A", inputNumber = input }],
        };
        Assert.Equal(expected, inventory.GetNbCraftableTactics("A"));
        // Passing null gives the same number here, because A is the only card owned and the only
        // one a rule could name.
        Assert.Equal(expected, inventory.GetNbCraftableTactics(null));
    }

    [Fact]
    public void UnsettingOneSeenBitKeepsTheOther()
    {
        inventory.SetSeenTactic(TacticClass.Seen.Seen | TacticClass.Seen.SeenNew, "A");
        // Removing SeenNew must clear that bit alone: Seen was set in the same call and has to
        // survive.
        inventory.UnsetSeenTactic(TacticClass.Seen.SeenNew, "A");

        Assert.True(inventory.IsSeenTactic(TacticClass.Seen.Seen, "A"));
        Assert.False(inventory.IsSeenTactic(TacticClass.Seen.SeenNew, "A"));
        Assert.False(inventory.TacticClassMetaExists("B"));
    }
}
