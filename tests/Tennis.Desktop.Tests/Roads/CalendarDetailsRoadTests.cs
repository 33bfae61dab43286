using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A played week's details reached from the world map's season band and the calendar, by taps: its close button clear of the header's corner.</summary>
public sealed class CalendarDetailsRoadTests
{
    [Fact]
    public void APlayedWeeksPanelEndsUnderItsResultsAndGrowsForItsPoints()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Season 2 · Week 10");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(Road.SettleFrames);
        // the season opens on its current week: the list is dragged down to the week before, played
        TournamentSimpleView Row(string week) => GameObject.FindObjectsByType<TournamentSimpleView>()
            .First(r => r.gameObject.activeInHierarchy && r.m_Week?.text == week && road.Blocker(Road.ControlOf(r.gameObject)!, Road.ClickTarget) is null);
        GameObject list = Road.DragTarget(Row("Week 10").gameObject)!;
        TournamentSimpleView lowest = GameObject.FindObjectsByType<TournamentSimpleView>()
            .Where(r => r.gameObject.activeInHierarchy && road.Blocker(Road.ControlOf(r.gameObject)!, Road.ClickTarget) is null).MinBy(r => Road.CenterOf(r.gameObject).Y)!;
        road.Drag(list, lowest.gameObject, 30);
        road.Step(Road.SettleFrames);
        TournamentSimpleView played = Row("Week 9");
        Assert.NotNull(played.m_ThisWeekTournamentPlayed);
        road.Tap(Road.ControlOf(played.gameObject)!, "a played week");

        CalendarDetailsPageAppFlowView details = GameObject.FindAnyObjectByType<CalendarDetailsPageAppFlowView>()!;
        road.WaitUntil(() => details.gameObject.activeInHierarchy && details.m_Body!.activeInHierarchy, "the week's details");
        road.Step(Road.SettleFrames);
        // the close button stands inside the header's band, clear of its rounded top right corner
        Rect band = details.gameObject.Find("Frame/Header/Surface")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect close = details.gameObject.Find("Frame/Close")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(close.xMax <= band.xMax - Theme.PanelRadius && close.yMax <= band.yMax - Theme.PanelRadius, $"the close button {close} over the corner of the band {band}");
        int results = details.m_MatchResultDetails!.m_ContentTemplateMatch!.children.Count(c => c.activeSelf);
        Assert.InRange(results, 1, 8);
        Assert.Equal(results * CalendarTemplateMatchResult.Height + Theme.Gutter, details.m_ResultsArea!.rect.height, 1f);
        float panel = details.m_GlobalArea!.rect.height;

        road.Tap("Points");
        road.WaitUntil(() => details.m_RankingPointsDetails!.gameObject.activeInHierarchy, "the week's points");
        road.Step(Road.SettleFrames);
        Assert.True(details.m_GlobalArea.rect.height > panel, "the points' panel holds its lines");

        road.Back();
        road.WaitFor(CalendarMainPageAppFlow.Route);
    }
}
