/*
 * Follows notification counts from the manager to what displays them: the settings tab badges, the
 * corner badge, the simple badge and the support desk sync. The constructor sets up a small tree
 * of zones in which a count added to a support zone also rises to its tab and from there to the
 * settings button. The tests add or reset counts through the manager, or run the sync, then
 * compare the badge with the zone's own count. The two can differ on purpose, as an open tab keeps
 * its old badge. Manager and current tab are static and are reset around each test.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Zone = DataModel.InGameNotificationZoneType;

namespace Tennis.Tests.Services;

/// <summary>What shows the badges: the settings tabs' zones, the bare count badge, the support sync and the frame's consistency check.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class BadgeDisplayTests : IDisposable
{
    private readonly PlayerFixture m_Player = new();
    private readonly GameObject m_Root = new("Badges");

    public BadgeDisplayTests()
    {
        InGameNotificationManager.ResetForTests();
        PersistentData.currentSettingsTab = SettingsTab.None;
        // both support zones lift the support tab, which lifts the settings button
        m_Player.configuration.m_notificationConfigurationObject = new InGameNotificationConfigurationObject
        {
            m_Definitions =
            [
                Entry(Zone.SupportDeskNotification, Zone.SettingsTabCustomerSupport),
                Entry(Zone.SupportDeskMailBoxNotification, Zone.SettingsTabCustomerSupport),
                Entry(Zone.SettingsTabCustomerSupport, Zone.SettingsMain),
                Entry(Zone.SettingsTabGameSave, Zone.SettingsMain),
                Entry(Zone.SettingsMain),
            ],
        };
    }

    /// <summary>
    /// Affiliates are the zones one level up that receive the same count; an entry without any,
    /// like SettingsMain, ends the chain. The zone's number in the event name keeps the names
    /// distinct.
    /// </summary>
    private static InGameNotificationConfiguration Entry(Zone zone, params Zone[] affiliates)
    {
        var entry = new InGameNotificationConfiguration { notificationType = zone, onUpdateEventName = "BADGE_ZONE_" + (int)zone, notificationCountLimit = -1 };
        entry.affiliatedZones.AddRange(affiliates);
        return entry;
    }

    public void Dispose()
    {
        // The badges go first, while the manager they listen to still exists.
        GameObject.DestroyImmediate(m_Root);
        PersistentData.currentSettingsTab = SettingsTab.None;
        InGameNotificationManager.ResetForTests();
        m_Player.Dispose();
    }

    private static InGameNotificationManager Badges => InGameNotificationManager.Instance;

    private static int Count(Zone zone) => Badges.GetNotificationDisplayCount(zone);

    // ---- settings tabs --------------------------------------------------------------------------

    private SettingsInGameNotificationDisplayZone TabBadge(SettingsTab tab, Zone zone)
    {
        GameObject box = new("Tab" + tab, m_Root);
        box.SetActive(false);
        SettingsInGameNotificationDisplayZone badge = box.AddComponent<SettingsInGameNotificationDisplayZone>();
        (badge.m_Tab, badge.m_Type, badge.m_Badge) = (tab, zone, Kit.Badge(box, 0));
        box.SetActive(true);
        return badge;
    }

    /// <summary>
    /// With its tab open, the support badge stays at 1 although its zone rises to 3, while the
    /// closed save tab follows to 3. A reset still reaches the open tab and sets its badge to 0.
    /// </summary>
    [Fact]
    public void TheOpenTabKeepsItsBadgeForANewCountAndHidesItAtZero()
    {
        SettingsInGameNotificationDisplayZone support = TabBadge(SettingsTab.CustomerSupport, Zone.SettingsTabCustomerSupport);
        SettingsInGameNotificationDisplayZone save = TabBadge(SettingsTab.GameSave, Zone.SettingsTabGameSave);
        Badges.AddNotification(Zone.SettingsTabCustomerSupport, 1, true);
        Badges.AddNotification(Zone.SettingsTabGameSave, 1, true);
        Assert.Equal((1, 1), (support.m_Badge!.count, save.m_Badge!.count));

        PersistentData.currentSettingsTab = SettingsTab.CustomerSupport;
        Badges.AddNotification(Zone.SettingsTabCustomerSupport, 2, true);
        Badges.AddNotification(Zone.SettingsTabGameSave, 2, true);
        Assert.Equal((1, 3), (support.m_Badge.count, save.m_Badge.count));

        Badges.ResetNotification(Zone.SettingsTabCustomerSupport, true);
        Assert.Equal(0, support.m_Badge.count);
    }

    /// <summary>
    /// The second notification arrives while the badge is inactive and must still bring it to 2.
    /// Hiding the badge leaves the counts of its zone and of the settings button untouched.
    /// </summary>
    [Fact]
    public void ATabBadgeStaysSubscribedWhileHiddenAndNeverClearsItsZone()
    {
        SettingsInGameNotificationDisplayZone save = TabBadge(SettingsTab.GameSave, Zone.SettingsTabGameSave);
        Badges.AddNotification(Zone.SettingsTabGameSave, 1, true);

        save.gameObject.SetActive(false);
        Badges.AddNotification(Zone.SettingsTabGameSave, 1, true);

        Assert.Equal(2, save.m_Badge!.count);
        Assert.Equal((2, 2), (Count(Zone.SettingsTabGameSave), Count(Zone.SettingsMain)));
    }

    /// <summary>
    /// Two displays on one zone must agree after an addition, a second addition and a reset: 2,
    /// then 3, then 0.
    /// </summary>
    [Fact]
    public void ABadgesCountFollowsItsZonesUpdates()
    {
        InGameNotificationDisplayZone badge = InGameNotificationDisplayZone.Corner(m_Root, Zone.SettingsTabGameSave, 20f);
        SettingsInGameNotificationDisplayZone tab = TabBadge(SettingsTab.GameSave, Zone.SettingsTabGameSave);

        Badges.AddNotification(Zone.SettingsTabGameSave, 2, true);
        Assert.Equal((2, 2), (badge.count, tab.count));
        Badges.AddNotification(Zone.SettingsTabGameSave, 1, true);
        Assert.Equal((3, 3), (badge.count, tab.count));
        Badges.ResetNotification(Zone.SettingsTabGameSave, true);
        Assert.Equal((0, 0), (badge.count, tab.count));
    }

    /// <summary>
    /// Opening from the world map changes only the source, not the tab name. With no tab chosen the
    /// source is the world map even when the flag is false, and the tab falls back to GameOptions.
    /// </summary>
    public static TheoryData<SettingsTab, bool, string, string> AnalyticsNames => new()
    {
        { SettingsTab.GameSave, false, "Tab_GameSave", "Tab_GameSave" },
        { SettingsTab.GameSave, true, "World Map", "Tab_GameSave" },
        { SettingsTab.CustomerSupport, false, "Tab_CustomerSupport", "Tab_CustomerSupport" },
        { SettingsTab.None, false, "World Map", "Tab_GameOptions" },
    };

    [Theory]
    [MemberData(nameof(AnalyticsNames))]
    public void TheSettingsScreenIsReportedFromWhereItOpened(SettingsTab tab, bool fromWorldMap, string source, string tabName)
        => Assert.Equal((source, tabName), SettingsInGameNotificationDisplayZone.AnalyticsNames(tab, fromWorldMap));

    // ---- bare count badge -----------------------------------------------------------------------

    [Theory]
    [InlineData(3, true, "3")]
    [InlineData(0, false, "-")]
    [InlineData(-2, false, "-")]
    public void TheSimpleBadgeShowsOnlyACountAboveZero(int count, bool shown, string text)
    {
        GameObject box = new("Simple", m_Root);
        InGameNotificationSimple badge = box.AddComponent<InGameNotificationSimple>();
        badge.m_NotificationText = Kit.Label(box, "-");

        badge.UpdateNotification(count);

        Assert.Equal((shown, text), (box.activeSelf, badge.m_NotificationText.text));
    }

    // ---- support sync ---------------------------------------------------------------------------

    private (SupportDeskNotification sync, SupportDeskManager support) Support(int notifications, int inbox)
    {
        SupportDeskManager support = new GameObject("Support", m_Root).AddComponent<SupportDeskManager>();
        (support.m_NotificationCount, support.m_InBoxNotificationCount) = (notifications, inbox);
        return (new GameObject("Sync", m_Root).AddComponent<SupportDeskNotification>(), support);
    }

    /// <summary>
    /// The counts 2 and 1 add up to 3 on the tab and on the settings button. The second showing
    /// repeats the same counts and must not add them again, or the totals would reach 6.
    /// </summary>
    [Fact]
    public void TheSupportCountsReachTheirZonesAndLiftTheSettingsOnce()
    {
        (SupportDeskNotification sync, _) = Support(2, 1);

        sync.OnWorldMapShowed(null);
        sync.OnWorldMapShowed(null);

        Assert.Equal((2, 1), (Count(Zone.SupportDeskNotification), Count(Zone.SupportDeskMailBoxNotification)));
        Assert.Equal((3, 3), (Count(Zone.SettingsTabCustomerSupport), Count(Zone.SettingsMain)));

        // Setting the desk count to 0 takes its 2 back from the tab as well, leaving the 1 that
        // came from the mailbox.
        sync.UpdateNotification(0);

        Assert.Equal((0, 1), (Count(Zone.SupportDeskNotification), Count(Zone.SettingsTabCustomerSupport)));
    }

    [Fact]
    public void ACountSetByAnotherPathIsClearedWithoutTouchingTheAffiliates()
    {
        (SupportDeskNotification sync, _) = Support(0, 0);
        // The last argument false keeps these counts in their own zones: the 4 does not rise to
        // the tab, and the tab's 1 has no link to it. Clearing the 4 must therefore leave that 1
        // alone.
        Badges.AddNotification(Zone.SupportDeskNotification, 4, false);
        Badges.AddNotification(Zone.SettingsTabCustomerSupport, 1, false);

        sync.OnWorldMapShowed(null);

        // the count sent (0) is the last one sent: the zone is cleared alone
        Assert.Equal((0, 1), (Count(Zone.SupportDeskNotification), Count(Zone.SettingsTabCustomerSupport)));
    }

    [Fact]
    public void AHiddenSupportBadgeSyncsNothingOnTheWorldMap()
    {
        (SupportDeskNotification sync, _) = Support(2, 0);
        // The handler is called directly on an inactive object and must return without passing on
        // the waiting count of 2.
        sync.gameObject.SetActive(false);

        sync.OnWorldMapShowed(null);

        Assert.Equal(0, Count(Zone.SupportDeskNotification));
    }

    // ---- frame check ----------------------------------------------------------------------------

    [Fact]
    public void TheManagerStaysConsistentWhenItsGameStateGoesAway()
    {
        Badges.AddNotification(Zone.SettingsMain, 1, false);
        using var log = new LogCapture();

        // The counts belong to the game state: with none registered the zone reads 0 instead of
        // failing, and the check must accept this without logging a mismatch against the 1 added
        // before.
        Tennis.Game.Unregister(null);
        Assert.Equal(0, Count(Zone.SettingsMain));

        Assert.True(InGameNotificationManager.CheckIntegrity());
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[NOTIF BUG", StringComparison.Ordinal));
    }
}
