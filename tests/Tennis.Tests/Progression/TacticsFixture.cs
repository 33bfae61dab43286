/*
 * Sets up the configuration, economy and player that the tactic card tests share. The constructor
 * fills the inner ProgressionFixture with cards, slot costs, a crafting rule and selling prices,
 * then resets TacticClass so that later lookups start from these cards. A test next gives copies
 * with Own, equips cards with Hand and reads the outcome through `inventory`, `player` and `hand`.
 * Because TacticClass keeps static state, the fixture must be disposed, which resets it again.
 */
using DataModel;
using DataModelView;
using Tennis.Tests.MatchCards;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Progression;

/// <summary>
/// The progression fixture with four cards with art: A, B and C free, L locked behind the second serve training;
/// the hand slot table (three free slots, then level 5 and 1000 coins, then level 10 and 3000), crafting from A into
/// B, the duplicate prices of the worked example and bulk selling of 1, 5 and 10 copies.
/// </summary>
public sealed class TacticsFixture : IDisposable
{
    public TacticsFixture()
    {
        MatchTacticCardClass Card(string id, string icon, params MatchTacticCardClass.Effect[] effects)
        {
            MatchTacticCardClass card = CardFixture.Card(id, baseEffects: effects);
            card.iconId = icon;
            card.titleId = id;
            card.skinId = "ID_TACTIC_SKIN_COMMON";
            return card;
        }
        MatchTacticCardClass locked = Card("L", "ID_TACTIC_ICON_DROP_SHOT");
        locked.requiredTrainingClassIds.Add("ID_TRAINING_SERVE_02");
        // Tests reach A and B as cards[0] and cards[1], so the order matters. A's level effect
        // stands before its energy effect on purpose for the sorting test, while B and C have no
        // effects.
        cards = [Card("A", "ID_TACTIC_ICON_BIG_SERVE", CardFixture.On(MatchPlayerTarget.Self, 4f), CardFixture.On(MatchPlayerTarget.Self, energy: 5),
                CardFixture.On(MatchPlayerTarget.Other, -2f)),
            Card("B", "ID_TACTIC_ICON_KICK_SERVE"), Card("C", "ID_TACTIC_ICON_CHIP_RETURN"), locked];
        inner.configuration.m_MatchTacticCardClassObject = new MatchTacticCardClassObject { m_Definitions = cards };
        inner.economics.m_TacticSlotRequirements =
        [
            Slot(1, 0, 0), Slot(2, 0, 0), Slot(3, 0, 0), Slot(4, 5, 1000), Slot(5, 10, 3000),
        ];
        inner.configuration.m_tacticsCraftingDefinitionObject = new TacticsCraftingDefinitionObject
        {
            m_Definitions = [new TacticsCraftingDefinition { sourceTacticId = "A", inputNumber = 3, targetTacticId = "B", outputNumber = 1 }],
        };
        inner.configuration.m_DuplicateTacticSellingObject = WorkedExamplePrices("A", "B", "C", "L");
        inner.configuration.m_MultipleTacticSelling = new MultipleTacticsSellingObject
        {
            m_Definitions = [Bulk(1, 2), Bulk(5, 6), Bulk(10, 11)],
        };
        player.inventory.numberOfCardSlots = 3;
        // Comes last, once the cards are in the configuration, so that nothing looked up earlier
        // survives.
        TacticClass.ResetForTests();
    }

    public ProgressionFixture inner { get; } = new();
    public MatchTacticCardClass[] cards { get; }
    public DataModel.PlayerProfile player => inner.player;
    public DataModelView.PlayerProfile view => inner.view;
    public DataModelView.PlayerProfile.Inventory inventory => inner.inventory;
    public TacticClass Class(string id) => TacticClass.GetById(id)!;

    /// <summary>Price rows (rank 500: 1000 SC, 20 HC), (rank 100: 3000, 40), (rank 1: 0, 100); rounding by 250 SC and 5 HC.</summary>
    public static Tennis.DuplicateTacticSellingObject WorkedExamplePrices(params string[] cards)
    {
        // This first entry has no card id: its 250 and 5 are rounding steps, not prices. A card
        // left out of the arguments gets no price rows.
        var rounding = new TacticSellingPricesRankedContainer { item = { new() { rank = 1, sc = 250, hc = 5 } } };
        var definitions = new List<TacticSellingPricesRankedContainer> { rounding };
        foreach (string id in cards)
        {
            definitions.Add(new TacticSellingPricesRankedContainer
            {
                matchTacticCardClassId = id,
                item = { new() { rank = 500, sc = 1000, hc = 20 }, new() { rank = 100, sc = 3000, hc = 40 }, new() { rank = 1, sc = 0, hc = 100 } },
            });
        }
        return new Tennis.DuplicateTacticSellingObject { m_Definitions = definitions.ToArray() };
    }

    /// <summary>Gives the player copies of a card.</summary>
    public void Own(string id, int count) => player.inventory.tacticInstances.Add(new DataModel.TacticInstance { tacticCardClassId = id, count = count });

    /// <summary>Sets the equipped hand.</summary>
    public void Hand(params string[] ids)
    {
        // Replaces whatever decks exist by a single one at index 0, the one `hand` reads. The ids
        // are taken as given, without filling empty slots or checking that the cards are owned.
        player.inventory.matchTacticCardDecks.Clear();
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(ids);
        player.inventory.matchTacticCardDecks.Add(deck);
        player.inventory.equippedMatchTacticCardDeckIndex = 0;
    }

    /// <summary>
    /// A new list on each read, so changing it does not change the deck. It needs a deck at index
    /// 0.
    /// </summary>
    public List<string> hand => player.inventory.matchTacticCardDecks[0].matchTacticCardIds.ToList();

    public void Dispose()
    {
        // The static lookup is cleared before the configuration beneath it is released.
        TacticClass.ResetForTests();
        inner.Dispose();
    }

    private static DataModel.TacticSlotRequirements Slot(int count, int level, int price) => new() { slotCount = count, xpLevelRequired = level, scCost = price };

    private static MultipleTacticSelling Bulk(int sold, int required) => new() { numberTacticsSellable = sold, numberTacticsRequired = required };
}
