/*
 * Tests how AchievementsManager pays out finished achievements and what it shows or reports around
 * that. A test installs its definitions with the fixture's Use, which builds a new manager, then
 * finishes entries either by hand through Done or by facts through RefreshProgress. After that it
 * credits, lists or reports, and compares the inventory, the save count, the captured analytics
 * calls or the fake games service with what stood before. Use has to come before Done, because
 * entries are looked up in the manager that Use has just built. The games service is a static slot
 * shared with other tests, so Dispose fills it again.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;
using Kind = DataModel.VelmoraAchievement.AchievementType;

namespace Tennis.Tests.Economy;

/// <summary>Collecting rewards, what a row shows next, the profile list and the report to the games service.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AchievementRewardsTests : IDisposable
{
    private readonly AchievementsFixture m_Fixture = new();

    public void Dispose()
    {
        // One test puts a fake in this static slot; without a fresh service here, later tests
        // would report into that fake.
        GamesServiceAchievements.service = new GamesServiceAchievements();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Writes the finished state straight into the entries, so no completion event or banner comes
    /// from the rules. Progress and the done flag are set together, as a completed entry has both,
    /// while the collected flag is left alone and the reward still waits. An id without an entry
    /// throws here.
    /// </summary>
    private void Done(params string[] ids)
    {
        foreach (string id in ids)
        {
            m_Fixture.Entry(id).achievementProgress = 1f;
            m_Fixture.Entry(id).achievementDone = true;
        }
    }

    [Fact]
    public void Collecting_credits_once_saves_and_reports_the_collected_count()
    {
        // A pays 25 instead of the default 10, so the gems checked below can come from its own
        // reward value.
        AchievementsManager manager = m_Fixture.Use(Def("A", Group.WinTournamentMatches, 1, rewardValue: "25"), Def("B", Group.WinTournamentMatches, 1),
            Def("C", Group.WinTournamentMatches, 1));
        Done("A", "B", "C");
        // B and C count as collected beforehand, which makes A the third collection and triggers
        // the D1_3 event as well.
        m_Fixture.Entry("B").achievementRewardCollected = m_Fixture.Entry("C").achievementRewardCollected = true;
        // Taken after the setup, so the differences below measure the two credit calls and nothing
        // earlier.
        int gems = m_Fixture.inventory.hardCurrency, saves = m_Fixture.saves;
        using var calls = AnalyticsSink.CaptureCalls();

        manager.CreditAchievement("A");
        // The second call has to find the reward collected: the gems rise by 25 and not 50, with
        // one save and one event.
        manager.CreditAchievement("A");

        Assert.Equal(gems + 25, m_Fixture.inventory.hardCurrency);
        Assert.Equal(saves + 1, m_Fixture.saves);
        Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.achievementRewardCollected);
        // the third collection of the first day
        Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.achievementRewardCollected_D1_3);
    }

    /// <summary>
    /// Each row is one way for a payment to fail. The first column is a label for the test report
    /// and is ignored by the test.
    /// </summary>
    public static TheoryData<string, EffectTypes, string> Unpayable => new()
    {
        { "an amount that is not a number", EffectTypes.HC, "abc" },
        { "a chest class that does not exist", EffectTypes.CHEST, "ID_NO_SUCH_CHEST" },
        { "a kind that pays nothing", EffectTypes.NEW_CURRENCY, "5" },
    };

    [Theory]
    [MemberData(nameof(Unpayable))]
    public void A_reward_that_cannot_be_paid_stays_to_collect_unsaved_and_unreported(string _, EffectTypes kind, string value)
    {
        AchievementsManager manager = m_Fixture.Use(Def("A", Group.WinTournamentMatches, 1, reward: kind, rewardValue: value));
        Done("A");
        int saves = m_Fixture.saves, chests = m_Fixture.inventory.availableChests.Count;
        using var calls = AnalyticsSink.CaptureCalls();

        manager.CreditAchievement("A");

        // The entry must not be marked collected when nothing was paid, or the player would lose
        // the reward.
        Assert.False(m_Fixture.Entry("A").achievementRewardCollected);
        Assert.Equal(saves, m_Fixture.saves);
        Assert.Equal(chests, m_Fixture.inventory.availableChests.Count);
        Assert.DoesNotContain(calls.dispatched, d => d.name == AppAnalytics.EventName.achievementRewardCollected);
        // The entry is still done and uncollected, so it keeps counting as one notification.
        Assert.Equal(1, manager.GetNumberOfNotificationsToCollect());
    }

    [Fact]
    public void A_random_chest_without_a_draw_pays_the_first_listed_chest_at_the_players_rank()
    {
        // Both chests have weight 1, so the weights favour neither, and silver can win just by
        // standing first in the list.
        VelmoraAchievement daily = Daily("D", 1);
        daily.rewardType = EffectTypes.RANDOM_CHEST;
        daily.randomChestRewardIds.Add(new VelmoraAchievement.AchievementRandomChest { chestId = "ID_CHEST_SILVER", chestWeight = 1f });
        daily.randomChestRewardIds.Add(new VelmoraAchievement.AchievementRandomChest { chestId = "ID_CHEST_GOLD", chestWeight = 1f });
        AchievementsManager manager = m_Fixture.Use(daily);
        // A daily challenge gets an inactive entry, so the test activates it by hand and no draw
        // of a chest takes place.
        m_Fixture.Entry("D").achievementActive = true;
        Done("D");
        m_Fixture.bank.player.player.gameplay.rank = 500;

        manager.CreditAchievement("D");

        Assert.True(m_Fixture.Entry("D").achievementRewardCollected);
        // The expected class is read from the same configuration at rank 500, so the test holds
        // the rank rule without fixing a class name. The paid chest is looked for at the end of
        // the list.
        string expected = GameConfiguration.economicsConfigurationObject!.GetChestIDAfterRank("ID_CHEST_SILVER", 500);
        Assert.Equal(expected, m_Fixture.inventory.availableChests[^1].chestClassId);
    }

    [Fact]
    public void A_family_shows_one_level_and_the_next_after_a_collect()
    {
        // The three levels share one counter rule with targets 1, 2 and 4, while "solo" has the
        // default family -1 and stands by itself.
        AchievementsManager manager = m_Fixture.Use(
            Def("W1", Group.WinTournamentMatches, 1, family: 1, level: 1), Def("W2", Group.WinTournamentMatches, 2, family: 1, level: 2),
            Def("W3", Group.WinTournamentMatches, 4, family: 1, level: 3), Def("solo", Group.WinTournamentMatches, 9));
        // Two wins finish W1 (target 1) and W2 (2 of 2), and leave W3 at 2 of 4, the 0.5 checked
        // below.
        manager.RefreshProgress(Group.WinTournamentMatches, 2);

        // levels 1 and 2 are both to collect: the lowest shows
        Assert.Equal(["solo", "W1"], manager.GetAllAchievementsWithIncrementalRegrouped());
        manager.CreditAchievement("W1");
        AchievementDataDefinitionContainer next = manager.GetNextAchievementAfterCollect("W1")!;
        Assert.Equal("W2", next.velmoraAchievementDefinition.achievementId);
        manager.CreditAchievement("W2");
        Assert.Equal(0.5f, manager.GetNextAchievementAfterCollect("W2")!.achievementData.achievementProgress);

        // Two more wins bring W3 to 4 of 4, so that its reward can be collected too.
        manager.RefreshProgress(Group.WinTournamentMatches, 2);
        manager.CreditAchievement("W3");
        // every level collected: the highest shows, and comes back after its own collect
        Assert.Equal(["solo", "W3"], manager.GetAllAchievementsWithIncrementalRegrouped());
        Assert.Equal("W3", manager.GetNextAchievementAfterCollect("W3")!.velmoraAchievementDefinition.achievementId);
    }

    [Fact]
    public void The_profile_lists_to_collect_then_in_progress_then_collected_then_failed()
    {
        // The definitions are installed in an order unlike the expected one, and their levels work
        // against it: "collect" has the highest level, 9, yet comes first, while "failed" and
        // "collected" have 0 and come last. State therefore outweighs level, and level 1 before 2
        // decides among those in progress.
        AchievementsManager manager = m_Fixture.Use(
            Def("failed", Group.WinTournamentMatches, 5, Kind.ShortLived, profileLevel: 0),
            Def("collected", Group.WinTournamentMatches, 5, profileLevel: 0),
            Def("progress2", Group.WinTournamentMatches, 5, profileLevel: 2),
            Def("progress1", Group.WinTournamentMatches, 5, profileLevel: 1),
            Def("collect", Group.WinTournamentMatches, 5, profileLevel: 9));
        manager.FailAchievement("failed");
        Done("collected", "collect");
        // Collected through the manager, so "collected" leaves the waiting group while "collect"
        // stays in it.
        manager.CreditAchievement("collected");

        Assert.Equal(["collect", "progress1", "progress2", "collected", "failed"], manager.GetToDisplayPlayerProfileAchievements());
        Assert.True(manager.HasPlayerAnAchievementToCollect());
    }

    [Fact]
    public void Progress_reaches_the_games_service_in_percent_except_for_unset_ids()
    {
        // The fake must be in the slot before progress is sent, as the manager reports to whatever
        // service stands there.
        var service = new FakeGamesService();
        GamesServiceAchievements.service = service;
        VelmoraAchievement reported = Def("A", Group.WinTournamentMatches, 4);
        // Def leaves the platform id empty, so a definition that should be reported needs one of
        // its own.
        reported.achievementdIdANDROID = "platform-a";
        VelmoraAchievement pending = Def("B", Group.WinTournamentMatches, 4);
        pending.achievementdIdANDROID = "TBD";
        AchievementsManager manager = m_Fixture.Use(reported, pending);
        // One win of four gives both entries 0.25, sent as 25.0 percent. B has the same progress,
        // so its "TBD" id alone keeps it out.
        manager.RefreshProgress(Group.WinTournamentMatches, 1);

        manager.SendProgressOfAllAchievements();

        Assert.Equal([("platform-a", 25.0)], service.reports);
    }

    /// <summary>
    /// Plays a signed-in service that answers sign-in and loading at once and records each report
    /// in order.
    /// </summary>
    private sealed class FakeGamesService : IGamesServiceAchievements
    {
        public readonly List<(string id, double percent)> reports = [];
        public bool isSignedIn => true;
        public void SignIn(Action<bool> completed) => completed(true);
        /// <summary>
        /// The completion callback is not called, so the test sees what was sent and not what
        /// follows an answer.
        /// </summary>
        public void ReportProgress(string platformId, double percent, Action<bool> completed) => reports.Add((platformId, percent));
        public void LoadAchievements(Action<IReadOnlyList<GamesServiceAchievement>> completed) => completed([]);
        public void ShowAchievementsUI() { }
    }

    /// <summary>
    /// The expected total is a sum: 1 for an unseen profile, the end-of-career count, the number of
    /// new items, and 1 if a reward waits. The last row gives 1 + 1 + 1 + 1 = 4.
    /// </summary>
    [Theory]
    // profile seen, nothing waits: no badge
    [InlineData(true, 0, 0, false, 0)]
    [InlineData(false, 0, 0, false, 1)]
    [InlineData(true, 2, 0, false, 2)]
    [InlineData(true, 0, 1, false, 1)]
    // an achievement done and not collected lights the portrait alone
    [InlineData(true, 0, 0, true, 1)]
    [InlineData(false, 1, 1, true, 4)]
    public void ThePortraitBadgeAddsEveryTermItCounts(bool profileSeen, int endOfCareer, int newItems, bool toCollect, int total)
    {
        m_Fixture.Use(Def("A", Group.WinTournamentMatches, 1), Def("B", Group.WinTournamentMatches, 1));
        if (toCollect)
            Done("A");
        m_Fixture.state.hasSeenPlayerProfileForAchievement = profileSeen;
        m_Fixture.state.endOfCareerNotificationCount = endOfCareer;
        // The list is emptied and filled in place, so the badge sees the items because the manager
        // hands out the list it counts.
        List<string> unseen = PlayerCustomizationManager.GetListUnlockedItemsFromSaveUnseen();
        unseen.Clear();
        unseen.AddRange(Enumerable.Range(0, newItems).Select(i => "ITEM_" + i));
        var badge = new GameObject("Portrait").AddComponent<PortraitNotificationBadge>();
        // The badge is attached by hand and starts at 0, so the count read below comes from the
        // display call.
        badge.m_Badge = Tennis.Kit.Badge(badge.gameObject, 0);

        badge.DisplayNotifIfNecessary();

        Assert.Equal(total, badge.m_Badge.count);
    }
}
