using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The world map's one main action is the week's tournament: its promotions stand beside it as secondary buttons.</summary>
public sealed class WorldMapMainActionRoadTests
{
    [Theory]
    [InlineData("/home#adbuttons")]
    [InlineData("/home#gemdiscount")]
    [InlineData("/home#chests")]
    public void OnlyTheWeeksTournamentsStandOutOnTheMap(string route)
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            ReviewRoute.Watch(route);
        });
        road.WaitFor("/home");
        road.Step(3 * Road.SettleFrames);
        GameObject map = GameObject.FindByPath("Sections/WorldMap")!;
        Assert.True(map.activeInHierarchy, "the world map on show");

        var filled = map.GetComponentsInChildren<KitButton>().Where(b => b.gameObject.activeInHierarchy && b.style == ButtonStyle.Primary).Select(b => Road.PathOf(b.gameObject)).ToList();
        Assert.Empty(filled);
        var markers = map.GetComponentsInChildren<TournamentMarkerLook>().Where(m => m.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(markers);
        Assert.Contains(markers, m => m.m_OpenFill is { activeSelf: true });
        Assert.All(markers.Where(m => m.value), m => Assert.False(m.m_OpenFill!.activeSelf, "a tournament the rank forbids lit as the main action"));
        // on the accent fill the words are dark, as on the accent's buttons; a closed card keeps the panel's light words
        Assert.All(markers, m => Assert.Equal(m.m_OpenFill!.activeSelf ? Theme.TextOnAccent : Theme.Text, m.m_Name!.color));
    }

    /// <summary>
    /// The promotions showing stand in one row on their panel: cells of one size packed side by side from its right
    /// end (a hidden one leaves no gap), each countdown bar inside its cell, clear of one another, of the practice button
    /// and of the tournaments' cards.
    /// </summary>
    [Theory]
    [InlineData("/home#adbuttons", 540, 960)]
    [InlineData("/home#chests", 1080, 1920)]
    public void ThePromotionsStandInOneRowOnTheirPanel(string route, int width, int height)
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            ReviewRoute.Watch(route);
        }, width, height);
        road.WaitFor("/home");
        road.Step(3 * Road.SettleFrames);
        GameObject map = GameObject.FindByPath("Sections/WorldMap")!;
        string[] promotions = ["HCDiscount", "SpecialOffer", "Chests", "Offerwall", "Sponsor"];
        List<GameObject> shown = promotions.Select(name => map.Find(name)!)
            .Where(cell => cell.GetComponentsInChildren<Selectable>().Any(b => b.gameObject.activeInHierarchy)).ToList();
        List<Rect> cells = shown.Select(cell => cell.GetComponent<RectTransform>()!.GetWorldRect()).OrderByDescending(r => r.x).ToList();
        // a countdown's bar stays in its own cell, not hanging under the panel
        foreach (GameObject cell in shown)
        {
            Rect area = cell.GetComponent<RectTransform>()!.GetWorldRect();
            foreach (KitProgressBar bar in cell.GetComponentsInChildren<KitProgressBar>().Where(b => b.gameObject.activeInHierarchy))
            {
                Rect drawn = bar.GetComponent<RectTransform>()!.GetWorldRect();
                Assert.True(drawn.x >= area.x && drawn.y >= area.y && drawn.xMax <= area.xMax && drawn.yMax <= area.yMax, $"{cell.name}'s bar {drawn} inside its cell {area}");
            }
        }
        Assert.True(cells.Count >= 3, $"{cells.Count} promotions on show");
        GameObject panel = map.Find("Promotions/Panel")!;
        Assert.True(panel.activeInHierarchy, "the promotions' panel on show");
        Rect rail = panel.GetComponent<RectTransform>()!.GetWorldRect();
        float step = cells[0].x - cells[1].x;
        // the panel's right end as far from the first cell as one cell from the next
        Assert.Equal(step - cells[0].width, rail.xMax - cells[0].xMax, 0.01f);
        for (int i = 0; i < cells.Count; i++)
        {
            Rect cell = cells[i];
            Assert.Equal(cells[0].size, cell.size);
            Assert.Equal(cells[0].y, cell.y, 0.01f);
            Assert.True(cell.x >= rail.x && cell.y >= rail.y && cell.xMax <= rail.xMax && cell.yMax <= rail.yMax, $"promotion {i} {cell} inside the panel {rail}");
            if (i > 0)
                Assert.Equal(step, cells[i - 1].x - cell.x, 0.01f);
        }
        Assert.True(step > cells[0].width, "the cells clear of one another");
        Rect practice = map.Find("Practice")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.False(rail.Overlaps(practice), $"the panel {rail} over Practice {practice}");
        foreach (TournamentMarkerLook marker in map.GetComponentsInChildren<TournamentMarkerLook>().Where(m => m.gameObject.activeInHierarchy))
        {
            Rect card = marker.m_Label!.GetWorldRect();
            Assert.False(rail.Overlaps(card), $"the panel {rail} over the card {card}");
        }
    }
}
