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
}
