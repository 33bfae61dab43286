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
}
