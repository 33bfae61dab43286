/*
 * Puts the caller's card classes into a test configuration and registers a real card service over
 * them, so that card tests run against a table they know in full. The player fixture is built
 * first because it supplies that configuration; Dispose unregisters the service and resets the
 * indexes before releasing it. Static builders make cards, effects and triggers, while the
 * instance methods write to the managed player's inventory. The service and the indexes are
 * static, so one fixture has to be disposed before another is built.
 */
using _MatchTacticCard;
using DataModel;
using DataModelView;
using Tennis.Tests.PlayerModel;
using Effect = DataModel.MatchTacticCardClass.Effect;
using Trigger = DataModel.MatchTacticCardClass.ContextTrigger;

namespace Tennis.Tests.MatchCards;

/// <summary>
/// The player fixture with a table of card classes behind the configuration and the card service, and the card
/// indexes rebuilt from it.
/// </summary>
public sealed class CardFixture : IDisposable
{
    public CardFixture(params MatchTacticCardClass[] cards)
    {
        inner = new PlayerFixture();
        cardsObject = new MatchTacticCardClassObject { m_Definitions = cards };
        inner.configuration.m_MatchTacticCardClassObject = cardsObject;
        MatchTacticCard.Register(new MatchTacticCardImpl());
        // Both classes keep static state that outlives a fixture, so it is reset once the new
        // table is in place; otherwise a lookup could still answer from an earlier test's cards.
        TacticClass.ResetForTests();
        DataModelView.TacticContext.ResetForTests();
    }

    public PlayerFixture inner { get; }
    public MatchTacticCardClassObject cardsObject { get; }
    public DataModel.PlayerProfile player => inner.player;
    public DataModel.PlayerProfile.Inventory inventory => inner.player.inventory;

    public static MatchTacticCardClass Card(string id, int level = 1, string family = "", int priority = 1, int cooldown = 8, int duration = 5,
        Effect[]? baseEffects = null, Trigger? favorable = null, Effect[]? favorableEffects = null, Trigger? unfavorable = null, Effect[]? unfavorableEffects = null)
    {
        // Cards of a family share its name as their matchTacticCardId: Card("A2", level: 2,
        // family: "A") gets "A", as does "A1". Without a family the card's own id is used, so
        // Card("BOOST") gets "BOOST".
        var card = new MatchTacticCardClass
        {
            matchTacticCardClassId = id,
            matchTacticCardId = family.Length > 0 ? family : id,
            matchTacticCardFamily = family,
            level = level,
            priorityPickTacticFinalSet = priority,
            cooldown = cooldown,
            duration = duration,
            iconId = "ICON_" + id,
            favorableTrigger = favorable,
            unfavorableTrigger = unfavorable,
        };
        // AddRange throws on null, so an omitted effect array is turned into an empty one and the
        // card simply has no effects there.
        card.baseEffects.AddRange(baseEffects ?? []);
        card.favorableEffects.AddRange(favorableEffects ?? []);
        card.unfavorableEffects.AddRange(unfavorableEffects ?? []);
        return card;
    }

    /// <summary>
    /// Omitted values stay neutral: On(Self.Other, -8f) lowers the other side's level by 8 with no
    /// energy change or freeze. Energy is signed, so -10 takes energy away.
    /// </summary>
    public static Effect On(MatchPlayerTarget target, float offset = 0f, int energy = 0, bool freeze = false, int probability = 100)
        => new() { probability = probability, targetPlayer = target, tennisLevelOffset = offset, usedEnergy = energy, freezeEffect = freeze };

    public static Trigger When(MatchTacticCardClass.ContextTriggerType type, string target = "Self", string surface = "", int energyLevel = 0, int duration = 3)
        => new() { trigger = type, target = target, surfaceId = surface, energyLevel = energyLevel, duration = duration };

    /// <summary>Gives the managed player copies of a card.</summary>
    public void Own(string id, int count = 1) => inventory.tacticInstances.Add(new DataModel.TacticInstance { tacticCardClassId = id, count = count });

    /// <summary>Sets the managed player's first deck, equipped.</summary>
    public void Deck(params string[] ids)
    {
        // Earlier decks go first, so that the new one lands at index 0, which both the equipped
        // index and DeckIds count on.
        inventory.matchTacticCardDecks.Clear();
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(ids);
        inventory.matchTacticCardDecks.Add(deck);
        inventory.equippedMatchTacticCardDeckIndex = 0;
    }

    /// <summary>
    /// Looks up deck 0 on each read, so it shows what the tested code left there; with no deck the
    /// indexing throws.
    /// </summary>
    public List<string> DeckIds => inventory.matchTacticCardDecks[0].matchTacticCardIds;

    public void Dispose()
    {
        MatchTacticCard.Unregister();
        TacticClass.ResetForTests();
        DataModelView.TacticContext.ResetForTests();
        inner.Dispose();
    }
}
