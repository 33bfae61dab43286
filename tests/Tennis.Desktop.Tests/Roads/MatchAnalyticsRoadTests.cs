using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A match played by taps reports both players as they play it: the opponent's level, the context a card met.</summary>
public sealed class MatchAnalyticsRoadTests
{
    [Fact]
    public void TheMatchStartAndACardPlayedReportTheOpponentsLevelAndTheCardsContext()
    {
        // the match's start is reported as it begins
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        using Road road = CareerRoads.KasselsMatch(out MatchSimulationFlowView view);
        MatchCardPlay cards = view.cardPlay!;
        DataModel.PlayerProfileId player = Game.currentGameState!.playerProfileDB.player!.id!;
        road.WaitUntil(() => cards.CooldownLeft(player) <= 0f && !cards.IsFrozen(true) && view.playerHand!.CardAt(0) is not null, "the hand ready", 20_000);
        GameObject card = view.playerHand!.gameObject.children.First(c => c.name == "Card0");
        road.Drag(card, view.gameObject.GetComponentInChildren<DropZone>()!.gameObject);
        road.WaitUntil(() => Sent(calls, "tacticUsed") is not null, "the card's report", 6_000);

        AnalyticsRecord started = Sent(calls, "matchStartedGA")!, used = Sent(calls, "tacticUsed")!;
        foreach (AnalyticsRecord report in new[] { started, used })
        {
            Assert.True(Convert.ToSingle(report["opponentTL"]) > 1f, $"{report.name}'s opponent level {report["opponentTL"]}");
            Assert.True(Convert.ToSingle(report["playerTL"]) > 1f, $"{report.name}'s player level {report["playerTL"]}");
        }
        MatchCardPlay.CardInPlay landed = cards.inPlay.First(c => c.ownedByUser && c.landed);
        Assert.Equal(DataModelView.TacticClass.GetById(landed.card.matchTacticCardClassId)!.GetTriggerAnalyticsName(landed.context), used["contextWhenUsed"]);
    }

    private static AnalyticsRecord? Sent(AnalyticsSink.Capture calls, string name)
        => calls.records.FirstOrDefault(r => r.service == "facebook" && r.name == name);
}
