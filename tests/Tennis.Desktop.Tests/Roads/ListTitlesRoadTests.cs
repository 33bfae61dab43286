using System.Text.Json;
using Platform;
using Platform.UI;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The small words that label a list, reached by taps: the ranking's column titles and the calendar's week statuses.
/// In every language the game ships, each one reads at the body size, on one line inside its box, and the titles of
/// one list share that size; the ranking's titles stand side by side, each inside the list's width.
/// </summary>
public sealed class ListTitlesRoadTests
{
    private static readonly string[] s_RankingTitles = ["ID_RANKING_COLUMN_RANK", "ID_RANKING_COLUMN_PLAYER", "ID_RANKING_COLUMN_AGE", "ID_RANKING_COLUMN_CHANGE"];
    private static readonly string[] s_WeekStatuses = ["ID_CALENDAR_ROW_THIS_WEEK", "ID_CALENDAR_ROW_OPEN", "ID_CALENDAR_ROW_LOCKED", "ID_CALENDAR_ROW_NOT_PLAYED"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheRankingsColumnTitlesReadAtBodySizeInsideTheirColumns(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        PlayerProfileAppFlowView profile = GameObject.FindObjectsByType<PlayerProfileAppFlowView>().Single();
        road.Step(Road.SettleFrames);
        road.Tap(profile.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "RankButton").gameObject, "the profile's rank");
        RankingAppFlowView ranking = GameObject.FindObjectsByType<RankingAppFlowView>().Single();
        road.WaitUntil(() => ranking.gameObject.activeInHierarchy, "the ranking");
        road.Step(Road.SettleFrames);

        GameObject columns = ranking.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Columns").gameObject;
        Text[] titles = [.. new[] { "Rank", "Player", "Age", "Delta" }.Select(name => columns.Find(name)!.GetComponent<Text>()!)];
        Assert.Equal(s_RankingTitles.Select(id => ShellText.Get(id)), titles.Select(t => t.text));
        AllRead(titles, i => [s_RankingTitles[i]]);
        Rect list = columns.GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] boxes = [.. titles.Select(t => t.rectTransform.GetWorldRect())];
        Assert.All(boxes, box => Assert.True(box.xMin >= list.xMin - 1f && box.xMax <= list.xMax + 1f, box + " outside the list " + list));
        for (int i = 1; i < boxes.Length; i++)
            Assert.True(boxes[i - 1].xMax <= boxes[i].xMin + 1f, $"{titles[i - 1].text} {boxes[i - 1]} runs into {titles[i].text} {boxes[i]}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCalendarsWeekStatusesReadAtBodySize(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        road.Tap("Season 2 · Week 10");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(Road.SettleFrames);

        Text[] statuses = [.. GameObject.FindObjectsByType<TournamentSimpleView>()
            .Where(r => r.gameObject.activeInHierarchy && r.m_WeekStatus is { } status && status.gameObject.activeInHierarchy && status.text.Length > 0)
            .Select(r => r.m_WeekStatus!)];
        Assert.Contains(ShellText.Get("ID_CALENDAR_ROW_THIS_WEEK"), statuses.Select(s => s.text));
        Assert.Contains(ShellText.Get("ID_CALENDAR_ROW_OPEN"), statuses.Select(s => s.text));
        // every row has the same box: each of them holds any status
        AllRead(statuses, _ => s_WeekStatuses);
    }

    /// <summary>
    /// The calendar's line under a week's logos, its cities and, for a week whose tournament opens in a later season,
    /// that opening, and a played week's city: at the body size, whole on one line inside the row, the cities clear of
    /// the opening, in English and in French (chosen on the settings screen), on every week of the season as the list
    /// is dragged through it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, true)]
    public void TheCalendarsCitiesAndNextOpeningReadWholeAtBodySize(int width, int height, bool french)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), null, width, height);
        // the language first: changing it reads the calendar's configuration again
        if (french)
            CareerRoads.ChooseFrench(road);
        // week 12's tournaments closed this season (weeks off, as the shipped calendar has none to open later): they
        // open in season 3, which their row tells
        List<DataModel.TournamentDefinition> closed = Tournaments.GetTournaments(2, 12);
        Assert.All(closed, c => Assert.Contains(Tournaments.GetTournaments(3, 12), d => d.tournamentDefinitionId == c.tournamentDefinitionId && d.weekPlayable != 0));
        int[] playable = [.. closed.Select(c => c.weekPlayable)];
        closed.ForEach(c => c.weekPlayable = 0);
        try
        {
            road.Tap(SeasonTimeOneLineView.Format(WorldMapScreens.SeasonLineFormatId, 2, 10));
            road.WaitFor(CalendarMainPageAppFlow.Route);
            road.Step(Road.SettleFrames);

            string opening = ShellText.Get("ID_CALENDAR_NEXT_AVAILABLE", 3);
            var weeks = new HashSet<int>();
            bool openingSeen = false;
            UIPoolingList list = GameObject.FindObjectsByType<CalendarYearView>().Select(p => p.m_TournamentPoolingList).Single(l => l is { gameObject.activeInHierarchy: true } && l.GetComponent<RectTransform>()!.GetWorldRect().Contains(new System.Numerics.Vector2(width / 2f, height / 2f)))!;
            var played = new HashSet<int>();
            // up to the season's first week, then down to its last
            foreach (float way in new[] { -0.25f, 0.25f })
            {
                int end = way < 0f ? 1 : 52;
                for (int drag = 0; drag < 40 && !weeks.Contains(end); drag++)
                {
                    foreach (TournamentSimpleView row in WeekRows())
                    {
                        weeks.Add(row.dataIndex + 1);
                        WeekLineReads(row);
                        openingSeen |= row.m_TextNextUnlock!.text == opening;
                    }
                    foreach (TournamentSimpleView row in PlayedRows())
                    {
                        played.Add(row.dataIndex + 1);
                        weeks.Add(row.dataIndex + 1);
                        CityReads(row.m_TournamentLocation!);
                    }
                    road.Drag(list.gameObject, new System.Numerics.Vector2(0f, height * way), 20);
                    road.WaitUntil(() => !list.isSettling, "the calendar at rest");
                }
            }
            // the French texts name no cities: the played weeks show theirs in English only
            Assert.True(french || played.Count > 0, "no played week's row showed");
            Assert.True(openingSeen, $"no row says \"{opening}\"");
            Assert.Superset(new HashSet<int>([1, 12, 21, 44, 52]), weeks);
        }
        finally
        {
            for (int i = 0; i < closed.Count; i++)
                closed[i].weekPlayable = playable[i];
        }
    }

    // the calendar's rows showing a week's logos, with their line under them
    private static IEnumerable<TournamentSimpleView> WeekRows() => GameObject.FindObjectsByType<TournamentSimpleView>()
        .Where(r => r.gameObject.activeInHierarchy && r.m_WeekFace is { activeInHierarchy: true });

    // the rows of weeks played, with their tournament's name and city
    private static IEnumerable<TournamentSimpleView> PlayedRows() => GameObject.FindObjectsByType<TournamentSimpleView>()
        .Where(r => r.gameObject.activeInHierarchy && r.m_PlayedFace is { activeInHierarchy: true } && r.m_TournamentLocation!.text.Length > 0);

    // a played week's city: at the body size on one line, smaller only when too long for its box at that size, as
    // the tournament's name above it
    private static void CityReads(Text city)
    {
        string what = $"\"{city.text}\" ({Road.PathOf(city.gameObject)})";
        Assert.True(city.lineCount == 1, what + " on " + city.lineCount + " lines");
        Assert.True(city.fontSizeUsedForBestFit == Theme.BodySize || city.preferredWidth > city.rectTransform.rect.width, what + " at " + city.fontSizeUsedForBestFit);
    }

    private static void WeekLineReads(TournamentSimpleView row)
    {
        Text names = row.m_WeekNames!, opening = row.m_TextNextUnlock!;
        if (names.text.Length > 0)
            Reads(names, names.text);
        Assert.DoesNotContain("\u2026", names.text, StringComparison.Ordinal);
        Rect face = row.m_WeekFace!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect line = names.rectTransform.GetWorldRect();
        Assert.True(line.xMin >= face.xMin && line.xMax <= face.xMax, $"the cities' line {line} outside the row {face}");
        if (opening.text.Length == 0)
            return;
        Reads(opening, opening.text);
        // the opening stands at the line's right end: the cities end before its first letter
        float scale = line.width / names.rectTransform.rect.width;
        Rect openingBox = opening.rectTransform.GetWorldRect();
        Assert.True(line.xMax <= openingBox.xMax - opening.preferredWidth * scale, $"\"{names.text}\" runs into \"{opening.text}\"");
    }

    // each label at the body size on one line inside its box, with the text shown and with its words in every language
    private static void AllRead(Text[] labels, Func<int, string[]> idsOf)
    {
        foreach (Text label in labels)
            Reads(label, label.text);
        foreach (string language in new[] { "en", "fr" })
        {
            Dictionary<string, string> texts = Texts(language);
            for (int i = 0; i < labels.Length; i++)
            {
                string shown = labels[i].text;
                try
                {
                    foreach (string id in idsOf(i))
                        Reads(labels[i], texts[id]);
                }
                finally
                {
                    labels[i].text = shown;
                }
            }
        }
    }

    private static void Reads(Text label, string words)
    {
        label.text = words;
        string what = $"\"{words}\" ({Road.PathOf(label.gameObject)})";
        Assert.True(label.fontSizeUsedForBestFit == Theme.BodySize, what + " at " + label.fontSizeUsedForBestFit);
        Assert.True(label.lineCount == 1, what + " on " + label.lineCount + " lines");
        Assert.True(label.preferredWidth <= label.rectTransform.rect.width, $"{what} {label.preferredWidth:0} wide in {label.rectTransform.rect.width:0}");
    }

    /// <summary>The shipped texts of a language ("en", "fr"): every text file of its culture, taken together.</summary>
    private static Dictionary<string, string> Texts(string language)
    {
        var texts = new Dictionary<string, string>();
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), "*." + (language == "fr" ? "fr_FR" : "en_US") + ".i18n"))
            foreach ((string id, string text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [])
                texts[id] = text;
        return texts;
    }
}
