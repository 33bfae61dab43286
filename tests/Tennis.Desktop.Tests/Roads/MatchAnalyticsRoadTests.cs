using System.Globalization;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>What the analytics services hear of a match played from the bracket: its start, a card the player plays, a drink, its end.</summary>
public sealed class MatchAnalyticsRoadTests
{
    /// <summary>
    /// The levels the match's events carry are those its readouts show as it starts, the computer opponent's (whose
    /// skills the match generates) as well as the player's; the played card is told in the context it landed in.
    /// </summary>
    [Fact]
    public void TheMatchsEventsCarryTheLevelsTheScreenShowsAndTheCardsLandingContext()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 2));
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        // a drink bought before, for the match
        DataModel.PlayerProfile saved = Game.currentGameState!.playerProfileDB.player!;
        saved.inventory.energyDrinkCount = 1;
        CareerRoads.ToTheBracket(road, "Antalya");
        road.Tap("Play");
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        GameObject column = match.gameObject.Find("CourtSide")!;
        float Shown(string readout) => float.Parse(column.Find(readout + "/Level")!.GetComponentInChildren<Text>()!.text, CultureInfo.InvariantCulture);
        road.WaitUntil(() => column.Find("FarReadout/Level")!.GetComponentInChildren<Text>()!.text.Length > 0, "the players' levels shown");
        (float player, float opponent) = (Shown("NearReadout"), Shown("FarReadout"));
        Assert.True(opponent > 0f, "the opponent's level beside the court");

        void AssertLevel(AnalyticsRecord record, string key, float shown)
            // the readout shows one decimal
            => Assert.InRange(Convert.ToSingle(record[key], CultureInfo.InvariantCulture), shown - 0.05f, shown + 0.05f);
        void AssertLevels(string name)
        {
            AnalyticsRecord record = calls.records.First(r => r.name == name);
            AssertLevel(record, "playerTL", player);
            AssertLevel(record, "opponentTL", opponent);
        }
        AssertLevels("matchStartedGA");

        MatchCardPlay cards = match.cardPlay!;
        GameObject FirstCard() => match.playerHand!.gameObject.children.First(c => c.name == "Card0");
        road.WaitUntil(() => FirstCard().activeInHierarchy && road.Blocker(FirstCard(), Road.DragTarget) is null, "the player's first card ready to play", 20_000);
        road.Drag(FirstCard(), match.GetComponentInChildren<DropZone>()!.gameObject);
        road.WaitUntil(() => calls.records.Any(r => r.name == "tacticUsed"), "the played card told", 20_000);
        MatchCardPlay.CardInPlay played = cards.inPlay.First(card => card.ownedByUser && card.landed);
        AnalyticsRecord used = calls.records.First(r => r.name == "tacticUsed");
        Assert.Equal(played.card.matchTacticCardClassId, used["tacticId"]);
        string prefix = played.context switch
        {
            DataModelView.TacticClass.ContextTriggered.Favorable => "Favourable_",
            DataModelView.TacticClass.ContextTriggered.Unfavorable => "Unfavourable_",
            _ => "None",
        };
        Assert.StartsWith(prefix, (string)used["contextWhenUsed"]!);
        // the levels each player brought to the match, whatever the cards have changed since
        AssertLevels("tacticUsed");

        // a drink once some energy is spent: the player's level before the drink
        road.WaitUntil(() => saved.gameplay.energy < MatchSimulationFlow.FullEnergyForDrink, "some energy spent", 30_000);
        road.Tap(match.drinkButton!, "the drink button");
        road.WaitUntil(() => calls.records.Any(r => r.name == "energyReloadUsed2"), "the drink told", 5_000);
        AssertLevel(calls.records.First(r => r.name == "energyReloadUsed2"), "playerTL", player);

        road.WaitUntil(() => calls.records.Any(r => r.name == "matchFinished"), "the end of the match", 90_000);
        AssertLevels("matchFinished");
    }
}
