using Platform;
using QuenaroEngine;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The first weeks' practice, by taps from the map: a hitting partner's card and his match.</summary>
public sealed class PracticePartnerRoadTests
{
    /// <summary>
    /// The partner's card opens without a warning and says what happens to the cards played, which the match then
    /// offers; the match's header names it a practice against a hitting partner.
    /// </summary>
    [Fact]
    public void APartnersCardAndMatchSayWhatThePlayerMeets()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5));
        using (var log = new LogCapture())
        {
            CareerRoads.ToTheFirstPracticePartner(road);
            road.Step(Road.SettleFrames);
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
        Assert.False(road.Shows("No tactic cards in this match"), "the card says the match has no cards");
        Assert.True(road.Shows("Tactic cards played are not used up"), "the card says what becomes of the cards played");

        road.Tap("Start");
        road.WaitForControl("Play the match");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        road.Step(Road.SettleFrames);
        Assert.Contains(match.playerHand!.gameObject.children, c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal));
        Platform.UI.Text[] header = [.. match.gameObject.GetComponentsInChildren<Platform.UI.Text>().Where(t => t.isActiveAndEnabled)];
        Assert.Contains(header, t => t.text == "Practice");
        Assert.Contains(header, t => t.text == "Hitting partner");
    }
}
