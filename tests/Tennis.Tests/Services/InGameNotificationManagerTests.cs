/*
 * Drives the shared InGameNotificationManager over a small graph of zones and checks the displayed
 * counts, the raised events and the entities written back for saving. The constructor resets the
 * manager and installs the configuration, while Entry hooks a recorder to each zone's event, so
 * m_Events holds what was raised in order. Tests act through Badges and read through Count,
 * LastSaved or m_Events. The manager, the global events and the registered game outlive a test
 * instance, so Dispose unhooks the recorders and resets the manager before it releases the player
 * fixture.
 */
using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Zone = DataModel.InGameNotificationZoneType;

namespace Tennis.Tests.Services;

/// <summary>Badge counters: additions and removals along the affiliations, limits, and what the save keeps.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class InGameNotificationManagerTests : IDisposable
{
    private readonly PlayerFixture m_Player = new();
    private readonly List<(string zone, int count)> m_Events = [];
    /// <summary>
    /// Keeps the exact delegates given to GlobalEvents, since Dispose needs the same instances to
    /// unsubscribe them.
    /// </summary>
    private readonly List<(string id, Action<int> listener)> m_Listeners = [];

    public InGameNotificationManagerTests()
    {
        // The manager is reached through a static instance, so counters left by an earlier test
        // would otherwise leak into this one.
        InGameNotificationManager.ResetForTests();
        // 4 lifts 2 which lifts 10; 3 has a lifetime limit of 1; 7 and 8 lift each other
        m_Player.configuration.m_notificationConfigurationObject = new InGameNotificationConfigurationObject
        {
            m_Definitions =
            [
                Entry(Zone.SettingsSaveCloud, -1, Zone.SettingsTabGameSave),
                Entry(Zone.SettingsTabGameSave, -1, Zone.SettingsMain),
                Entry(Zone.SettingsMain, -1),
                Entry(Zone.SettingsTabCustomerSupport, 1),
                Entry(Zone.SupportDeskMailBoxNotification, -1, Zone.FacebookLikeNotification),
                Entry(Zone.FacebookLikeNotification, -1, Zone.SupportDeskMailBoxNotification),
                Entry(Zone.InGameEventButtonWorldMap, -1),
            ],
        };
    }

    /// <summary>
    /// Builds one zone's configuration and subscribes its recorder in the same step, so a zone
    /// added to the graph is recorded without further wiring. The event name comes from the enum's
    /// number: SettingsSaveCloud, which is 4, raises "ZONE_4".
    /// </summary>
    private InGameNotificationConfiguration Entry(Zone zone, int limit, params Zone[] affiliates)
    {
        var entry = new InGameNotificationConfiguration { notificationType = zone, onUpdateEventName = "ZONE_" + (int)zone, notificationCountLimit = limit };
        entry.affiliatedZones.AddRange(affiliates);
        string id = entry.onUpdateEventName;
        Action<int> listener = count => m_Events.Add((id, count));
        GlobalEvents.AddListener(id, listener);
        m_Listeners.Add((id, listener));
        return entry;
    }

    public void Dispose()
    {
        foreach ((string id, Action<int> listener) in m_Listeners)
            GlobalEvents.RemoveListener(id, listener);
        InGameNotificationManager.ResetForTests();
        m_Player.Dispose();
    }

    private static InGameNotificationManager Badges => InGameNotificationManager.Instance;

    private static int Count(Zone zone) => Badges.GetNotificationDisplayCount(zone);

    [Fact]
    public void AnAdditionLiftsTheAffiliatesInOrderAndAResetTakesItBack()
    {
        Badges.AddNotification(Zone.SettingsSaveCloud, 1, true);

        Assert.Equal([("ZONE_4", 1), ("ZONE_2", 1), ("ZONE_10", 1)], m_Events);
        // With false as the last argument the addition stays in its own zone: zone 2 goes from 1
        // to 3 while zone 10 remains at 1.
        Badges.AddNotification(Zone.SettingsTabGameSave, 2, false);
        Assert.Equal((1, 3, 1), (Count(Zone.SettingsSaveCloud), Count(Zone.SettingsTabGameSave), Count(Zone.SettingsMain)));

        m_Events.Clear();
        // The reset takes from the affiliates only the 1 that zone 4 held, so zone 2 keeps the 2
        // added directly (3 - 1) and zone 10 returns to 0.
        Badges.ResetNotification(Zone.SettingsSaveCloud, true);
        Assert.Equal((0, 2, 0), (Count(Zone.SettingsSaveCloud), Count(Zone.SettingsTabGameSave), Count(Zone.SettingsMain)));
        Assert.Equal([("ZONE_4", 0), ("ZONE_2", 2), ("ZONE_10", 0)], m_Events);
    }

    [Fact]
    public void ZeroAdditionsAndResetsAtZeroRaiseTheEventButLeaveTheAffiliates()
    {
        // Gives the affiliate a count of its own, so that a zero addition or an empty reset
        // spreading to it would show.
        Badges.AddNotification(Zone.SettingsTabGameSave, 1, false);
        m_Events.Clear();

        Badges.AddNotification(Zone.SettingsSaveCloud, 0, true);
        Badges.ResetNotification(Zone.SettingsSaveCloud, true);

        // One event comes from the zero addition and one from the reset at zero; no ZONE_2 or
        // ZONE_10 entry follows either.
        Assert.Equal([("ZONE_4", 0), ("ZONE_4", 0)], m_Events);
        Assert.Equal(1, Count(Zone.SettingsTabGameSave));
    }

    [Fact]
    public void ARemovalTakesTheRequestedCountFromEachAffiliateNeverBelowZero()
    {
        Badges.AddNotification(Zone.SettingsSaveCloud, 2, false);
        Badges.AddNotification(Zone.SettingsTabGameSave, 3, false);

        // Asks for 5 where the zone holds only 2. The affiliate at 3 ends at 0, which shows that
        // the requested 5 is passed on: passing on the 2 really removed would leave 1.
        Badges.RemoveNotification(Zone.SettingsSaveCloud, 5, true);

        Assert.Equal((0, 0, 0), (Count(Zone.SettingsSaveCloud), Count(Zone.SettingsTabGameSave), Count(Zone.SettingsMain)));
    }

    [Fact]
    public void TheFirstAdditionIgnoresTheLimitAndLaterOnesStopAtIt()
    {
        // The limit is 1, yet this first addition of 3 is taken whole. The reset then clears the
        // displayed count but not the lifetime total, so the next addition is refused without an
        // event.
        Badges.AddNotification(Zone.SettingsTabCustomerSupport, 3, true);
        Badges.ResetNotification(Zone.SettingsTabCustomerSupport, true);
        m_Events.Clear();

        Badges.AddNotification(Zone.SettingsTabCustomerSupport, 1, true);

        Assert.Equal(0, Count(Zone.SettingsTabCustomerSupport));
        Assert.Empty(m_Events);
        Assert.Equal(3, LastSaved(Zone.SettingsTabCustomerSupport));
    }

    /// <summary>
    /// Makes the manager rewrite the state's entities, then reads the lifetime total from them, so
    /// calling it changes the player state. The zone must have an entity, or the lookup gives null
    /// and this throws.
    /// </summary>
    private int LastSaved(Zone zone)
    {
        Badges.ReconstructEntitiesForSave();
        return m_Player.state.notificationEntities.Find(e => e.notificationType == zone)!.totalNotificationCount;
    }

    [Fact]
    public void AffiliationsThatFormACycleEnd()
    {
        // Each operation starts in a zone that leads back to itself, so getting past these four
        // calls is already half of the check; the zero counts are the other half.
        Badges.AddNotification(Zone.SupportDeskMailBoxNotification, 1, true);
        Badges.RemoveNotification(Zone.SupportDeskMailBoxNotification, 1, true);
        Badges.AddNotification(Zone.FacebookLikeNotification, 2, true);
        Badges.ResetNotification(Zone.FacebookLikeNotification, true);

        Assert.Equal((0, 0), (Count(Zone.SupportDeskMailBoxNotification), Count(Zone.FacebookLikeNotification)));
    }

    [Fact]
    public void DuplicateSavedCountersKeepTheFirstAndTheNextSaveDropsTheOthers()
    {
        // Both duplicates go into the state before the test first touches the manager, which
        // therefore meets them when it reads the saved counters.
        m_Player.state.notificationEntities.Add(new GameState.InGameNotificationEntity { notificationType = Zone.SettingsMain, notificationCount = 2, totalNotificationCount = 2 });
        m_Player.state.notificationEntities.Add(new GameState.InGameNotificationEntity { notificationType = Zone.SettingsMain, notificationCount = 9, totalNotificationCount = 9 });

        Assert.Equal(2, Count(Zone.SettingsMain));
        Badges.ReconstructEntitiesForSave();

        // A single 2 remains: the 9 is neither kept beside it nor added to it.
        Assert.Equal([2], m_Player.state.notificationEntities.Where(e => e.notificationType == Zone.SettingsMain).Select(e => e.notificationCount));
    }

    [Fact]
    public void AnotherGameStateIsReadAnewSoNoSaveTakesAnothersCounters()
    {
        Badges.AddNotification(Zone.SettingsMain, 4, false);
        var other = new GameState();
        other.notificationEntities.Add(new GameState.InGameNotificationEntity { notificationType = Zone.SettingsMain, notificationCount = 1, totalNotificationCount = 1 });
        // Only the registered game changes here, with no reset of the manager; the next count must
        // come from the new state, giving 1 and not the 4 added before.
        Tennis.Game.Register(new FakeGame(other));

        Assert.Equal(1, Count(Zone.SettingsMain));
        Badges.ReconstructEntitiesForSave();
        Assert.Equal([1], other.notificationEntities.Select(e => e.notificationCount));
    }

    [Fact]
    public void ABadgeReadingItsCountWhenTheCountersAreReadAnewSeesThemAndDoesNotReadThemAgain()
    {
        Badges.AddNotification(Zone.SettingsMain, 4, false);
        var other = new GameState();
        other.notificationEntities.Add(new GameState.InGameNotificationEntity { notificationType = Zone.SettingsMain, notificationCount = 1, totalNotificationCount = 1 });
        // a badge on screen re-reads its count when the manager says it is ready, as the display zones do
        int calls = 0, depth = 0, seen = -1;
        // Stands in for a badge: it counts the announcements and reads a counter from inside each.
        // The depth guard makes a repeated reading fail the final assertion instead of overflowing
        // the stack.
        Action<bool> zone = _ =>
        {
            calls++;
            // bounded here: reading the manager from inside its own announcement used to start the reading again, for ever
            if (++depth < 5)
                seen = Count(Zone.SettingsMain);
            depth--;
        };
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, zone);
        try
        {
            Tennis.Game.Register(new FakeGame(other));
            // This read is what makes the manager notice the new state and announce itself, which
            // runs the listener above.
            Assert.Equal(1, Count(Zone.SettingsMain));
        }
        finally
        {
            // Runs even when an assertion fails, because the listener would otherwise stay in the
            // global events for later tests.
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_INGAME_NOTIFICATION_MANAGER_INITIALIZED, zone);
        }
        // One call means one announcement. A seen value of 1 means the new counters were in place
        // by then; 4 would be the old state's, and -1 a listener that had not read.
        Assert.Equal((1, 1), (calls, seen));
    }

    [Fact]
    public void NothingChangesBeforeAGameStateExists()
    {
        // Leaves no game registered before the test's first use of the manager, so it has no state
        // to read counters from.
        Tennis.Game.Unregister(null);
        using var log = new LogCapture();

        Badges.AddNotification(Zone.SettingsMain, 1, true);

        Assert.False(Badges.initialized);
        Assert.Equal(0, Count(Zone.SettingsMain));
        // The comparison covers the whole log, so it also shows that reading the count without a
        // state adds no line of its own.
        Assert.Equal(["NotificationManager: tried to AddNotification before the manager was initialized"], log.Lines);
    }
}
