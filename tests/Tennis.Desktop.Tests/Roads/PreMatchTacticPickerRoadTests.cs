using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The pre-match screen by taps and drags: both portraits, and the tactic picker whose hand is the one the match deals.</summary>
public sealed class PreMatchTacticPickerRoadTests
{
    private static DataModel.PlayerProfile player => Game.currentGameState!.playerProfileDB.player!;

    private static List<string> EquippedDeck()
    {
        DataModel.PlayerProfile.Inventory inventory = player.inventory;
        return inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
    }

    [Fact]
    public void ACardDraggedIntoTheHandInThePickerIsTheOneTheMatchDeals()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        string before = EquippedDeck()[0];
        // both sides show their portrait: the player's saved look and the opponent's
        Assert.True(PostMatchRoadTests.DrawsBothPortraits(screen.gameObject), "the pre-match screen draws both portraits");

        road.Tap(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.WaitUntil(() => screen.openTacticPicker is not null, "the picker open");
        Assert.False(road.Shows(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS")), "the open button hides while the picker shows");
        // the picker is reported as its own screen, with three empty parameters
        AnalyticsRecord shown = AnalyticsSink.recent.Last(call => call.name == "showScreen" && call.values.Any(v => v.Key == "showScreenParam1"));
        Assert.Equal(["PreMatch - Tactics", "", "", ""], new[] { "screenName", "showScreenParam1", "showScreenParam2", "showScreenParam3" }
            .Select(key => shown.values.First(v => v.Key == key).Value?.ToString()));
        PlayerHandView hand = screen.tacticPickerHand!;
        PlayerTacticListView list = screen.tacticPickerList!;
        // the collection holds the owned cards only, the equipped ones among them
        road.WaitUntil(() => list.instances.Count > 0 && list.instances.All(Filled) && hand.instances.Count > 0, "the picker's cards drawn");
        List<string> owned = list.instances.Select(CardOf).ToList()!;
        Assert.All(owned, id => Assert.True(player.inventory.tacticInstances.Any(t => t.tacticCardClassId == id && t.count > 0), id + " is owned"));
        Assert.Contains(before, owned);
        RectTransform from = list.instances.First(cell => !EquippedDeck().Contains(CardOf(cell)!));
        string chosen = CardOf(from)!;

        road.Drag(from.gameObject, hand.instances[0].gameObject);
        Assert.Equal(chosen, EquippedDeck()[0]);
        road.WaitUntil(() => CardOf(hand.instances[0]) == chosen, "the hand's first slot shows the new card");

        // the back key closes the picker like its close button; the screen's own hand shows the change
        road.Back();
        road.WaitUntil(() => screen.openTacticPicker is null, "the picker closed");
        road.WaitForControl(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        Assert.Equal("/tournament/match/play", road.route);
        string chosenName = ShellText.Get(MatchTacticCard.GetTacticCardClass(chosen)!.titleId);
        Assert.True(road.Shows(chosenName), chosenName + " under Your tactics");

        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchHandView matchHand = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!.playerHand!;
        road.WaitUntil(() => matchHand.CardAt(0) is not null, "the hand dealt");
        Assert.Equal(chosen, matchHand.CardAt(0));
    }

    /// <summary>
    /// A collection card dropped on a hand slot, in the picker: onto the slot that already holds it, nothing moves; onto
    /// the slot of another hand card, the two swap; a card not in the hand takes the slot and the card there leaves.
    /// Each drop is named by the hand as it stood: A, B, C in slots 0 to 2, D the owned card outside the hand.
    /// </summary>
    [Theory]
    [InlineData("A", 0, "A B C")]
    [InlineData("B", 1, "A B C")]
    [InlineData("A", 1, "B A C")]
    [InlineData("C", 0, "C B A")]
    [InlineData("D", 1, "A D C")]
    public void ACollectionCardDroppedOnAHandSlotTakesItSwapsOrLeavesItAsItWas(string dropped, int slot, string expected)
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        road.Tap(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.WaitUntil(() => screen.openTacticPicker is not null, "the picker open");
        PlayerHandView hand = screen.tacticPickerHand!;
        PlayerTacticListView list = screen.tacticPickerList!;
        road.WaitUntil(() => list.instances.Count > 0 && list.instances.All(Filled) && hand.instances.Count > 0, "the picker's cards drawn");
        road.Step(Road.SettleFrames);
        List<string> deck = EquippedDeck();
        Assert.Equal(3, deck.Count(id => id.Length > 0));
        var names = new Dictionary<string, string> { ["A"] = deck[0], ["B"] = deck[1], ["C"] = deck[2],
            ["D"] = list.instances.Select(CardOf).First(id => !deck.Contains(id!))! };

        RectTransform from = list.instances.Single(cell => CardOf(cell) == names[dropped]);
        road.Drag(from.gameObject, hand.instances[slot].gameObject);
        road.Step(30);

        string[] wanted = [.. expected.Split(' ').Select(name => names[name])];
        Assert.Equal(wanted, EquippedDeck().Take(3));
        // the picker's hand shows the deck as it now stands
        road.WaitUntil(() => hand.instances.Take(3).Select(CardOf).SequenceEqual(wanted), "the picker's hand showing " + expected);
    }

    /// <summary>
    /// A hand left empty (every card taken out of it) shows, under "Your tactics", that it holds no card, not a heading
    /// over nothing; the opponent's cards show under his heading without that word.
    /// </summary>
    [Fact]
    public void AnEmptyHandSaysSoUnderItsHeading()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        for (int slot = 0; slot < EquippedDeck().Count; slot++)
            EquippedDeck()[slot] = "";
        road.Step(Road.SettleFrames);
        Game.currentGameState!.playerProfileDB.player!.gameplay.energy = 100f;
        CareerRoads.ToTheBracket(road, "Antalya");
        road.Tap("Play");
        road.WaitForControl("Play the match");
        road.Step(Road.SettleFrames);

        Assert.True(road.Shows(ShellText.Get("ID_PREMATCH_YOUR_TACTICS")));
        string emptyHand = ShellText.Get("ID_PREMATCH_NO_TACTICS");
        Assert.True(road.Shows(emptyHand), "the empty hand's word under Your tactics");
        Assert.True(road.Shows(ShellText.Get("ID_PREMATCH_OPPONENT_TACTICS")));
        Assert.False(road.Shows(ShellText.Get("ID_PREMATCH_OPPONENT_NO_TACTICS")), "the opponent, who has cards, said to have none");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        Assert.Contains(screen.gameObject.Find("OpponentDeck")!.children, card => card.activeInHierarchy);

        // as the word says: Change, a card dragged into the hand, and back on the pre-match the word has gone
        road.Tap(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.WaitUntil(() => screen.openTacticPicker is not null, "the picker open");
        PlayerHandView hand = screen.tacticPickerHand!;
        PlayerTacticListView list = screen.tacticPickerList!;
        road.WaitUntil(() => list.instances.Count > 0 && list.instances.All(Filled) && hand.instances.Count > 0, "the picker's cards drawn");
        road.Drag(list.instances[0].gameObject, hand.instances[0].gameObject);
        road.Back();
        road.WaitUntil(() => screen.openTacticPicker is null, "the picker closed");
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows(emptyHand), "the word of an empty hand over a hand holding a card");
    }

    private static bool Filled(RectTransform cell) => CardOf(cell) is not null;

    private static string? CardOf(RectTransform cell) => UIHelpers.GetViewValue<TacticSlot?>(cell, null)?.tacticClass?.tacticClassId;
}
