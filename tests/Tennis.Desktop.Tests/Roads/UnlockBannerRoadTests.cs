using Platform;
using QuenaroEngine;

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
}
