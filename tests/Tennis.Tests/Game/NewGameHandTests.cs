/*
 * Starts a real new game and reads the equipped hand through the managed player's inventory,
 * comparing it with the card ids stored in the underlying record. Reading the hand can change that
 * record, because a card without art is taken out of the deck, so the tests look at both sides.
 * The new game is prepared on a worker thread, which has to finish before the game is created.
 */
using DataModel;
using DataModelView;
using Tennis;

namespace Tennis.Tests.Game;

/// <summary>
/// The equipped hand of a new game with the built-in cards and art: reading it (as the start-up does) keeps every
/// card that has art and leaves out only a card whose art does not exist.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class NewGameHandTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();

    public NewGameHandTests()
    {
        TacticClass.ResetForTests();
        m_Fixture.game.PrepareNewGameState();
        // Waits for the generator's thread, so that NewGameState finds a finished state.
        m_Fixture.game.generatorTask!.workerThread!.Join();
        m_Fixture.game.NewGameState(GameServiceFixture.SaveId, new DataModel.PlayerProfile());
    }

    public void Dispose()
    {
        TacticClass.ResetForTests();
        m_Fixture.Dispose();
    }

    private static DataModelView.PlayerProfile.Inventory inventory => PlayerHelpers.GetManagedPlayerProfile()!.inventory;

    private static List<string> deckIds => Tennis.Game.currentGameState!.playerProfileDB.player!.inventory.matchTacticCardDecks[0].matchTacticCardIds;

    private static List<DataModelView.TacticInstance?> EquippedHand()
    {
        var hand = new List<DataModelView.TacticInstance?>();
        inventory.GetEquippedHand(hand);
        return hand;
    }

    [Fact]
    public void EveryBuiltInCardOfTheStartingHandStaysEquipped()
    {
        // Copies the ids, since deckIds returns the live list and comparing it with itself would
        // prove nothing.
        List<string> before = deckIds.ToList();

        List<DataModelView.TacticInstance?> hand = EquippedHand();

        Assert.NotEmpty(hand);
        Assert.All(hand, card => Assert.True(card?.tacticClass?.isTacticSpriteAvailable, card?.tacticClass + " was left out"));
        Assert.Equal(before, deckIds);
        // A second read gives as many cards, so the first one removed nothing.
        Assert.Equal(hand.Count, EquippedHand().Count(card => card is not null));
    }

    [Fact]
    public void ACardWhoseIconHasNoArtIsUnequipped()
    {
        string left = EquippedHand()[0]!.tacticClass!.tacticClassId;
        MatchTacticCardClass record = GameConfiguration.matchTacticCardClasses!.Last(c => c.matchTacticCardClassId == left);
        string icon = record.iconId;
        // The configuration record is changed in place, so the finally block must restore it even
        // when an assertion throws.
        record.iconId = SpriteArt.TacticIconPrefix + "NO_SUCH_CARD";
        try
        {
            List<DataModelView.TacticInstance?> hand = EquippedHand();

            // The removed card leaves a null in its slot, while its id disappears from the deck.
            Assert.Null(hand[0]);
            Assert.DoesNotContain(left, deckIds);
            Assert.All(hand.Skip(1), card => Assert.NotNull(card));
        }
        finally
        {
            record.iconId = icon;
        }
    }
}
