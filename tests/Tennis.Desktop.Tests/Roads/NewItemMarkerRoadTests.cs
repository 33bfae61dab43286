/*
 * Boots a career saved at week 2:10, reads a marker on the world map, opens what the marker points
 * at and reads the marker again. Each test boots its own road, so what one visit marks as seen is
 * not carried into the next test's starting count. The reading before the visit must show
 * something new, or the drop afterwards would prove nothing. The frames stepped after each change
 * of screen come before the next reading. Most tests read again back on the map; the chests' test
 * reads while the bank is still open.
 */
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The "new" markers go down once the player has looked at what they point at.</summary>
public sealed class NewItemMarkerRoadTests
{
    /// <summary>
    /// Looks the view up afresh at each call; Single throws unless exactly one is found, so the
    /// count can't come from a stray second badge.
    /// </summary>
    private static int NavigationTrainingBadge() =>
        GameObject.FindObjectsByType<NotificationNewTrainingView>().Single().m_PastilleTactique!.count;

    /// <summary>
    /// The final count must be exactly zero, so one category left unvisited with a new training in
    /// it would fail the test.
    /// </summary>
    [Fact]
    public void TheTrainingBadgeGoesDownOnceEveryCategoryWasVisited()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        int before = NavigationTrainingBadge();
        Assert.True(before > 0, "a career at week 2:10 has new trainings");

        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitFor("/home#training");
        road.Step(30);
        foreach (string tab in new[] { "Physical", "Technical", "Mental" })
        {
            road.Tap(tab);
            // Each tab stays up for some frames before the next tap replaces it.
            road.Step(30);
        }
        // the tab shown last is marked when the screen closes
        road.Back();
        road.WaitFor("/home");
        road.Step(30);
        Assert.Equal(0, NavigationTrainingBadge());
    }

    /// <summary>The tactics tab's count: the cards unlocked and not yet shown, and the hand slots opened and not yet seen.</summary>
    [Fact]
    public void TheTacticsBadgeGoesOnceTheTacticsScreenShowedWhatWasNew()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        // The same badge object is kept across the visit and read again at the end, so it has to
        // update itself; it is not looked up a second time.
        KitBadge badge = GameObject.FindObjectsByType<NotificationNewTacticView>().Single().m_PastilleTactique!;
        Assert.True(badge.count > 0, "a career at week 2:10 has new tactics");

        road.Tap(MainMenuAppFlowView.NAVBUTTON_TACTICS);
        road.WaitFor("/home#tactics");
        road.Step(60);
        // the cards unlocked come first, in their popup: the player looks at one and lets the others go at once
        string seeAll = ShellText.Get("ID_TACTICS_UNLOCKED_SEE_ALL"), next = ShellText.Get("ID_TACTICS_UNLOCKED_NEXT");
        Assert.True(road.CanTap(seeAll) || road.CanTap(next), "the unlocked cards' popup");
        // One tap has to be enough: "see all" is preferred when offered, and when only "next" can
        // be tapped the check below fails if another card comes up behind it.
        road.Tap(road.CanTap(seeAll) ? seeAll : next);
        road.Step(60);
        Assert.False(road.CanTap(next), "the unlocked cards' popup closed");
        road.Tap(MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        road.WaitFor("/home");
        road.Step(30);
        Assert.Equal(0, badge.count);
    }

    /// <summary>The club button's badge announces the club the player may create, until the club has shown him that offer.</summary>
    [Fact]
    public void TheClubBadgeGoesOnceTheClubShowedItsOffer()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        // This marker is judged by whether its object is active, not by a number as the other
        // badges are.
        TennisClubWorldMapButtonView club = GameObject.FindAnyObjectByType<TennisClubWorldMapButtonView>()!;
        Assert.True(club.m_NotificationCounter!.activeInHierarchy, "the club announced");

        road.Tap("TennisClub");
        road.WaitFor(SocialTennisClubAppFlow.Route);
        road.Step(60);
        road.Back();
        road.WaitFor("/home");
        road.Step(30);
        Assert.False(club.m_NotificationCounter.activeInHierarchy, "the club's badge after the club was opened");
    }

    /// <summary>
    /// The portrait's count adds up several terms, so opening the profile must lower it by exactly
    /// one and may leave the rest: a count of 4 must become 3, not 0.
    /// </summary>
    [Fact]
    public void ThePortraitBadgeDropsTheProfileTermOnceTheProfileWasOpened()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        // The flag is cleared by hand so that the profile's term is due whatever the save held.
        // The map's event is then pushed again with the map already up, and the starting count is
        // taken only after that.
        Game.currentGameState!.hasSeenPlayerProfileForAchievement = false;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, GameObject.FindAnyObjectByType<WorldMapFlowView>()!);
        KitBadge badge = GameObject.FindObjectsByType<PortraitNotificationBadge>().Single().m_Badge!;
        int before = badge.count;
        Assert.True(before > 0);

        road.Tap("Portrait");
        road.WaitFor(HeaderActionBar.PlayerProfileRoute);
        road.Step(60);
        road.Back();
        road.WaitFor("/home");
        road.Step(30);
        Assert.Equal(before - 1, badge.count);
    }

    /// <summary>
    /// Filters on active displays, so a zone can be read only while its screen is up: the bank's
    /// header zone needs the bank open. Two active displays of one zone would throw.
    /// </summary>
    private static KitBadge ZoneBadge(DataModel.InGameNotificationZoneType zone) =>
        GameObject.FindObjectsByType<InGameNotificationDisplayZone>().Single(z => z.m_Type == zone && z.gameObject.activeInHierarchy).m_Badge!;

    [Fact]
    public void TheBankEntryShowsWhatTheBankHoldsAndDropsWhatThePlayerSawThere()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        KitBadge entry = ZoneBadge(DataModel.InGameNotificationZoneType.BankWorldmapButton);
        int before = entry.count;
        // Ties the number drawn on the badge to the manager's own count for the zone before any
        // change is measured.
        Assert.Equal(InGameNotificationManager.Instance.GetNotificationDisplayCount(DataModel.InGameNotificationZoneType.BankWorldmapButton), before);
        Assert.True(before >= 3, "the bank's three extras are unlocked at week 2:10: " + before);

        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(60);
        // Opening the bank is not enough to clear this tab's mark, although it takes the extras
        // off the entry's count.
        Assert.True(ZoneBadge(DataModel.InGameNotificationZoneType.BankHeaderChestNotification).count > 0, "the chests' tab is marked");
        road.Back();
        road.WaitUntil(() => !GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank closed");
        road.Step(30);
        // the extras were seen: their three counts leave the entry
        Assert.Equal(before - 3, entry.count);
    }

    [Fact]
    public void TheChestsTabKeepsItsBadgeUntilItIsTheActiveTab()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(30);
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(60);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        // The bank must open on another tab; were the chests active from the start, their badge
        // could not be seen waiting.
        Assert.NotEqual(HeaderActionBar.PremiumChestsCategory, page.activeCategory);
        KitBadge chests = ZoneBadge(DataModel.InGameNotificationZoneType.BankHeaderChestNotification);
        Assert.True(chests.count > 0, "the chests' tab is marked while another tab is active");

        road.Tap(ShellText.Get("ID_BANK_CATEGORY_" + HeaderActionBar.PremiumChestsCategory));
        road.Step(60);
        Assert.Equal(HeaderActionBar.PremiumChestsCategory, page.activeCategory);
        Assert.Equal(0, chests.count);
        // The manager's count is checked beside the badge, so that a badge drawn as zero over a
        // count still pending would fail.
        Assert.Equal(0, InGameNotificationManager.Instance.GetNotificationDisplayCount(DataModel.InGameNotificationZoneType.BankHeaderChestNotification));
    }
}
