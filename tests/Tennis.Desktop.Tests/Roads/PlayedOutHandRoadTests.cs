using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A match's hand played to its last card by drags: what the row says then, and what the plays cost the collection.</summary>
public sealed class PlayedOutHandRoadTests
{
    /// <summary>
    /// Every card of the hand dragged onto the court: the emptied row says the cards are played for this match, each
    /// play took one copy from the saved collection, and a card whose last copy went has left its hand slot.
    /// </summary>
    [Fact]
    public void AHandPlayedOutSaysSoAndEachPlayUsedACopy()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2));
        CareerRoads.ToTheBracket(road, "Antalya");
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
        road.WaitForControl("Play the match");
        DataModel.PlayerProfile.Inventory inventory = Game.currentGameState!.playerProfileDB.player!.inventory;
        List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
        string[] hand = [.. deck.Where(id => id.Length > 0)];
        Assert.NotEmpty(hand);
        Dictionary<string, int> before = hand.ToDictionary(id => id, Copies);

        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        DropZone court = view.GetComponentInChildren<DropZone>()!;
        // the cards wait for the hand's cooldown between plays: a drag every half second until none is left
        for (int frame = 0; frame < 36_000 && view.GetPlayerHandCardLeft() > 0; frame += 30)
        {
            Assert.False(view.runner!.matchLog is { hasAWinner: true }, "the match ended with cards in hand");
            GameObject? card = view.playerHand!.gameObject.children.FirstOrDefault(c =>
                c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal) && road.Blocker(c, Road.DragTarget) is null);
            if (card is not null && card.GetComponent<Draggable>() is { interactable: true })
                road.Drag(card, court.gameObject);
            road.Step(30);
        }
        Assert.Equal(0, view.GetPlayerHandCardLeft());
        road.Step(30);
        Assert.True(road.Shows("All your cards are played for this match"), "the emptied row's words");

        foreach (string id in hand)
        {
            Assert.Equal(before[id] - 1, Copies(id));
            Assert.Equal(Copies(id) > 0, deck.Contains(id));
        }

        int Copies(string id) => inventory.tacticInstances.Where(t => t.tacticCardClassId == id).Sum(t => t.count);
    }
}
