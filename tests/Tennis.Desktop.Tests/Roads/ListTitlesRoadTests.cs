using System.Text.Json;
using Platform;
using Platform.UI;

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

    private static Dictionary<string, string> Texts(string language)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "i18n", language + ".json"))) ?? [];
}
