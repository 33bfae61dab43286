using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The "just unlocked" banner at the top of the map, met at the tutorial's end: what it says and where its button leads.</summary>
public sealed class UnlockBannerRoadTests
{
    /// <summary>The tutorial's coach, hired, is announced as having joined the team, and the banner's See opens the staff.</summary>
    [Fact]
    public void TheHiredCoachIsAnnouncedAsJoinedAndSeeOpensTheStaff()
    {
        using Road road = Road.Boot();
        TutorialEnd.Reach(road);
        NotificationPopupView banner = GameObject.FindObjectsByType<NotificationPopupView>().Single();
        road.WaitUntil(() => banner.isShown && banner.m_Staff is not null, "the coach's banner");
        string coach = StaffClassView.GetFullName(banner.m_Staff!.staffClass!._source!);
        Assert.Equal(coach + " has joined your team!", banner.m_Text!.text);

        road.Tap(banner.m_Button!.gameObject, "See");
        road.WaitUntil(() => road.route.StartsWith(NotificationPopupInstanciator.StaffRoute, StringComparison.Ordinal)
            || road.route.StartsWith(NotificationPopupInstanciator.TrainingRoute, StringComparison.Ordinal), "the banner's screen");
        Assert.StartsWith(NotificationPopupInstanciator.StaffRoute, road.route, StringComparison.Ordinal);
    }

    /// <summary>
    /// A late tap on the banner's See, as the banner leaves by itself, opens nothing: the season line coming back up
    /// under the finger does not take it.
    /// </summary>
    [Fact]
    public void ALateTapOnTheLeavingBannersSeeOpensNothing()
    {
        using Road road = Road.Boot(width: 540, height: 960);
        TutorialEnd.Reach(road);
        NotificationPopupView banner = GameObject.FindObjectsByType<NotificationPopupView>().Single();
        road.WaitUntil(() => banner.isShown, "the coach's banner");
        road.WaitUntil(() => !banner.isShown, "the banner gone by itself", 60 * 30);
        // the line has come back up by the time the finger, aimed at See, comes down
        road.Step((int)((Theme.ScreenChangeSeconds + 0.2f) * 60f));
        road.TapAt(new System.Numerics.Vector2(455f, 143f));
        road.Step(Road.SettleFrames);
        Assert.Equal("/home", road.route);
        // a moment later the line takes taps again
        road.Step(Road.SettleFrames);
        Assert.True(Road.ClickTargetAt(new System.Numerics.Vector2(455f, 143f)) is { } line && Road.PathOf(line).Contains("SeasonLine", StringComparison.Ordinal),
            Road.PathOf(Road.ClickTargetAt(new System.Numerics.Vector2(455f, 143f))));
    }

    /// <summary>
    /// While the banner shows, the season line and the controls over the map come down under it and take their taps
    /// there, while the map stays put: each city keeps its place, and its card its place beside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheMapStaysWhileTheSeasonLineComesDownUnderTheBanner(int width, int height)
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 3), ReviewOptions.SaveId));
            ReviewRoute.Watch("/home" + ReviewBanner.BannerHash);
        }, width, height);
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        NotificationPopupView banner = GameObject.FindObjectsByType<NotificationPopupView>().Single();
        NotificationBannerSlot slot = GameObject.FindObjectsByType<NotificationBannerSlot>().Single(s => s.gameObject.name == "WorldMap");
        road.WaitUntil(() => banner.isShown && slot.shift == NotificationPopupView.SlotHeight, "the banner with the season line down under it");
        road.Step(Road.SettleFrames);
        GameObject line = GameObject.FindByPath("Sections/WorldMap/SeasonLine")!;
        Rect lineDown = line.GetComponent<RectTransform>()!.GetWorldRect();
        Rect bannerRect = banner.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(lineDown.yMax <= bannerRect.yMin, $"the season line {lineDown} under the banner {bannerRect}");
        Assert.Null(road.Blocker(line, Road.ClickTarget));
        Dictionary<string, (Vector2 City, Vector2 Card)> under = Markers();
        Assert.NotEmpty(under);

        road.WaitUntil(() => !banner.isShown && slot.shift == 0f, "the banner gone and the season line back up", 60 * 30);
        road.Step(Road.SettleFrames);
        Rect lineUp = line.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(lineUp.yMin > lineDown.yMin, $"the season line {lineUp} back up from {lineDown}");
        Dictionary<string, (Vector2 City, Vector2 Card)> alone = Markers();
        Assert.Equal(alone.Keys.Order(), under.Keys.Order());
        foreach ((string city, (Vector2 point, Vector2 card)) in alone)
        {
            Assert.True(Vector2.Distance(point, under[city].City) < 0.5f, $"{city} at {under[city].City} under the banner, {point} without");
            Assert.True(Vector2.Distance(card - point, under[city].Card - under[city].City) < 0.5f, $"{city}'s card {under[city].Card} under the banner, {card} without");
        }
    }

    // the cities on show and the centres of their cards
    private static Dictionary<string, (Vector2 City, Vector2 Card)> Markers() => GameObject.FindObjectsByType<SimpleTournamentDefinitionViewModel>()
        .Where(m => m.gameObject.activeInHierarchy && m.GetComponent<TournamentMarkerLook>()?.m_Label is not null)
        .ToDictionary(m => m.m_TournamentDefinitionNameText!.text,
            m => (m.GetComponent<RectTransform>()!.GetWorldRect().center, m.GetComponent<TournamentMarkerLook>()!.m_Label!.GetWorldRect().center));
}
