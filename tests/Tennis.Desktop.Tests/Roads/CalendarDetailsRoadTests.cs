using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A played week's details reached from the world map's season band and the calendar, by taps, in English and in
/// French, in the window's two sizes: the weeks' labels on one line, the close button clear of the header's corner,
/// the panel fitted to its tab, the points tab read at the body size.
/// </summary>
public sealed class CalendarDetailsRoadTests : IDisposable
{
    // the texts measured as the game draws them, with the system's faces
    private readonly IFontRasterizer m_Before = Font.rasterizer;

    public CalendarDetailsRoadTests() => Font.rasterizer = new Platform.Desktop.RaylibFontRasterizer();

    public void Dispose() => Font.rasterizer = m_Before;

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(540, 960, true)]
    public void APlayedWeeksPanelEndsUnderItsResultsAndGrowsForItsPoints(int width, int height, bool french)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        if (french)
            CareerRoads.ChooseFrench(road);
        road.Tap(SeasonTimeOneLineView.Format(WorldMapScreens.SeasonLineFormatId, 2, 10));
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(Road.SettleFrames);
        // the season opens on its current week: the list is dragged down to the week before, played
        TournamentSimpleView Row(int week) => GameObject.FindObjectsByType<TournamentSimpleView>()
            .First(r => r.gameObject.activeInHierarchy && r.m_Week?.text == ShellText.Get("ID_CALENDAR_MAIN_WEEK", week) && road.Blocker(Road.ControlOf(r.gameObject)!, Road.ClickTarget) is null);
        GameObject list = Road.DragTarget(Row(10).gameObject)!;
        TournamentSimpleView lowest = GameObject.FindObjectsByType<TournamentSimpleView>()
            .Where(r => r.gameObject.activeInHierarchy && road.Blocker(Road.ControlOf(r.gameObject)!, Road.ClickTarget) is null).MinBy(r => Road.CenterOf(r.gameObject).Y)!;
        road.Drag(list, lowest.gameObject, 30);
        road.Step(Road.SettleFrames);
        WeeksReadOnOneLineAtOneSize();
        TournamentSimpleView played = Row(9);
        Assert.NotNull(played.m_ThisWeekTournamentPlayed);
        road.Tap(Road.ControlOf(played.gameObject)!, "a played week");

        CalendarDetailsPageAppFlowView details = GameObject.FindAnyObjectByType<CalendarDetailsPageAppFlowView>()!;
        road.WaitUntil(() => details.gameObject.activeInHierarchy && details.m_Body!.activeInHierarchy, "the week's details");
        road.Step(Road.SettleFrames);
        // the close button stands inside the header's band, clear of its rounded top right corner
        float unit = width / 1080f;
        Rect band = details.gameObject.Find("Frame/Header/Surface")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect close = details.gameObject.Find("Frame/Close")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(close.xMax <= band.xMax - Theme.PanelRadius * unit && close.yMax <= band.yMax - Theme.PanelRadius * unit, $"the close button {close} over the corner of the band {band}");
        Tennis.Tests.Tools.DrawnText.AssertOneLineInside(details.m_SeasonTime!);
        int results = details.m_MatchResultDetails!.m_ContentTemplateMatch!.children.Count(c => c.activeSelf);
        Assert.InRange(results, 1, 8);
        Assert.Equal(results * CalendarTemplateMatchResult.Height + Theme.Gutter, details.m_ResultsArea!.rect.height, 1f);
        float panel = details.m_GlobalArea!.rect.height;

        road.Tap(ShellText.Get("ID_CALENDAR_DETAILS_TAB_POINTS"));
        road.WaitUntil(() => details.m_RankingPointsDetails!.gameObject.activeInHierarchy, "the week's points");
        road.Step(Road.SettleFrames);
        Assert.True(details.m_GlobalArea.rect.height > panel, "the points' panel holds its lines");
        PointsReadAtTheBodySize(details.m_RankingPointsDetails!);

        road.Back();
        road.WaitFor(CalendarMainPageAppFlow.Route);
    }

    // the weeks in view, one digit or two, each on one line inside its box, all at one size
    private static void WeeksReadOnOneLineAtOneSize()
    {
        Text[] weeks = [.. GameObject.FindObjectsByType<TournamentSimpleView>().Where(r => r.gameObject.activeInHierarchy).Select(r => r.m_Week!)];
        Assert.Contains(weeks, w => w.text == ShellText.Get("ID_CALENDAR_MAIN_WEEK", 9));
        Assert.Contains(weeks, w => w.text == ShellText.Get("ID_CALENDAR_MAIN_WEEK", 10));
        foreach (Text week in weeks)
            Tennis.Tests.Tools.DrawnText.AssertOneLineInside(week);
        int[] sizes = [.. weeks.Select(w => w.fontSizeUsedForBestFit).Distinct()];
        Assert.True(sizes.Length == 1, $"the weeks drawn at {string.Join(", ", sizes)}");
    }

    // every text of the points tab but its points at the body size, each on its line inside its panel, clear of the others
    private static void PointsReadAtTheBodySize(CalendarRankingPointsDetails points)
    {
        Text[] texts = [.. points.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0)];
        foreach (Text text in texts)
        {
            if (text.gameObject.name is not ("PointsWon" or "Difference"))
                Assert.True(text.fontSizeUsedForBestFit == Theme.BodySize, $"\"{text.text}\" drawn at {text.fontSizeUsedForBestFit}");
            Tennis.Tests.Tools.DrawnText.AssertOneLineInside(text);
            Rect panel = text.gameObject.parent!.GetComponent<RectTransform>()!.GetWorldRect(), at = text.rectTransform.GetWorldRect();
            Assert.True(at.xMin >= panel.xMin - 0.5f && at.xMax <= panel.xMax + 0.5f && at.yMin >= panel.yMin - 0.5f && at.yMax <= panel.yMax + 0.5f, $"\"{text.text}\" {at} out of its panel {panel}");
            foreach (Text other in texts.Where(o => o != text))
                Assert.False(Tennis.Tests.Tools.DrawnText.Overlap(text.rectTransform, other.rectTransform), $"\"{text.text}\" over \"{other.text}\"");
        }
    }
}
