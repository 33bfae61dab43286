using Platform;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tournament entered from the map is reported by the names its screens show, with no text looked up in vain.</summary>
public sealed class TournamentStartReportRoadTests
{
    [Fact]
    public void ATournamentEnteredFromTheMapIsReportedUnderTheCityAndCategoryItsScreensShow()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 10));
        using LogCapture log = new();
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        string city = SeasonTurnRoadTests.Enterable(road);
        road.Tap(city);
        road.WaitForControl("Play");
        TournamentWalk.TapPastAChanceCover(road, "Play");
        road.WaitUntil(() => calls.records.Any(c => c.name == "tournamentStarted"), "the tournament's report");
        road.WaitFor("/tournament/bracket");
        road.Step(Road.SettleFrames);

        AnalyticsRecord report = calls.records.Last(c => c.name == "tournamentStarted");
        Assert.Equal(city, report["tournamentCity"]);
        // the bracket's header reads "category - round"
        string category = Assert.IsType<string>(report["tournamentCategory"]);
        Assert.Contains(road.VisibleTexts(), t => t.text.StartsWith(category + " - ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), w => w.StartsWith("[I18N] Missing translation", StringComparison.Ordinal));
    }
}
