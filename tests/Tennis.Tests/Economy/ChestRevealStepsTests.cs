/*
 * Tests the order of a chest reveal's steps on the bare component, without a view. The constructor
 * gives it the step list and records the triggers it fires and the dismissals sent through
 * GlobalEvents. Each test calls PlayAnimation once and then ShowNext through Advance, and compares
 * the triggers so far with the expected sequence.
 */
using DataModelView;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Steps = Tennis.ChestInstanceEarningsAnimation.Steps;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class ChestRevealStepsTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly GameObject m_Object = new("Reveal");
    private readonly ChestInstanceEarningsAnimation m_Steps;
    private readonly List<string> m_Triggers = new();
    private readonly List<bool> m_Dismissed = new();
    private readonly Action<bool> m_OnDismissed;

    public ChestRevealStepsTests()
    {
        m_Steps = m_Object.AddComponent<ChestInstanceEarningsAnimation>();
        // The order of this list is the order in which the contents come out; a step whose kind is
        // empty is passed over.
        m_Steps.m_Steps.AddRange([Steps.ChestAppear, Steps.Tactic, Steps.HC, Steps.SC, Steps.EC, Steps.EnergyDrinks, Steps.LootItem, Steps.Recap]);
        m_Steps.onTrigger.AddListener(m_Triggers.Add);
        // Kept in a field so that Dispose removes the very delegate added here; GlobalEvents is
        // static and would otherwise carry it into later tests.
        m_OnDismissed = m_Dismissed.Add;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnDismissed);
    }

    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnDismissed);
        GameObject.DestroyImmediate(m_Object);
        m_Fixture.Dispose();
    }

    private static ChestInstance.Earnings Earnings(int tactics, int hc, int sc, int lootItems = 0)
        => new(sc, hc, 0, 0,
            Enumerable.Range(0, tactics).Select(i => new ChestInstance.Earnings.Tactics(new DataModel.ChestInstance.Earnings.Tactics { tacticClassId = "T" + i, amount = 1 })),
            [], Enumerable.Range(0, lootItems).Select(i => new ChestInstance.Earnings.EarningLootItem("ITEM" + i)));

    /// <summary>
    /// Returns the live list of triggers since construction, not just those of these advances, so a
    /// trigger fired by PlayAnimation itself is included.
    /// </summary>
    private List<string> Advance(int times)
    {
        for (int i = 0; i < times; i++)
            m_Steps.ShowNext();
        return m_Triggers;
    }

    [Fact]
    public void Cards_show_one_by_one_empty_kinds_are_skipped_and_the_advance_after_the_recap_dismisses()
    {
        // Three cards take three advances within the one Tactic step, gems are skipped, then come
        // coins, recap and dismissal: six advances. The card index is zero-based and stays at 2,
        // the last card.
        m_Steps.PlayAnimation(Earnings(tactics: 3, hc: 0, sc: 50));

        Assert.Equal(["Tactic", "Tactic", "Tactic", "SC", "Recap", "DismissCurrent"], Advance(6));
        Assert.Equal(2, m_Steps.tacticIndex);
        Assert.Equal([true], m_Dismissed);
    }

    [Fact]
    public void A_loot_item_shows_and_the_recap_says_it_holds_loot()
    {
        m_Steps.PlayAnimation(Earnings(tactics: 1, hc: 5, sc: 0, lootItems: 1));

        Assert.Equal(["Tactic", "HC", "LootItem", "RecapWithLootPieces"], Advance(4));
    }

    [Fact]
    public void A_tournaments_chest_already_taken_shows_its_instant_recap_at_once_and_the_next_advance_dismisses()
    {
        var tournament = new TournamentInstance(new DataModel.Tournament()) { hasConsumedChest = true };

        // PlayAnimation alone reaches the recap here, so RecapInstant is recorded before the first
        // advance and the contents are not shown one by one.
        m_Steps.PlayAnimation(Earnings(tactics: 2, hc: 5, sc: 50, lootItems: 1), tournament);

        Assert.Equal(["RecapInstant"], m_Triggers);
        Assert.Equal(Steps.InstantRecap, m_Steps.currentStep);
        Assert.Equal(["RecapInstant", "DismissCurrent"], Advance(1));
    }

    [Fact]
    public void Without_contents_the_reveal_only_times_out()
    {
        // Null earnings lead to a time-out on the next advance, and no dismissal event is sent.
        m_Steps.PlayAnimation(null);

        Assert.Equal(["TimeOut"], Advance(1));
        Assert.Empty(m_Dismissed);
    }

    [Fact]
    public void The_world_map_reveal_starts_on_the_first_card()
    {
        m_Steps.m_HotFixUnlockChestWorldMap = true;
        m_Steps.PlayAnimation(Earnings(tactics: 2, hc: 0, sc: 0));

        Assert.Equal(["Tactic"], Advance(1));
        Assert.Equal(0, m_Steps.tacticIndex);
    }
}
