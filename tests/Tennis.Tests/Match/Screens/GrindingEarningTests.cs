/*
 * Checks what a practice match earns and how the partners are renewed. GrindingEarning reads the
 * chosen partner from PersistentData, applies the bonus, the gift factor and the staff's share,
 * and marks the partner's deal as used in the game state. The same match object gives back the
 * same earning, which keeps a second showing from paying twice. PersistentData is a shared
 * instance, so the constructor fills it and Dispose empties it.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>The earning of a practice match, built from the chosen partner once per match, and the partners' reset.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class GrindingEarningTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly GameObject m_Root = new("Flows");
    private readonly PostMatchFlow m_Flow;

    public GrindingEarningTests()
    {
        m_Flow = m_Root.AddComponent<PostMatchFlow>();
        PersistentData data = PersistentData.Instance;
        data.GrindingPartners.Clear();
        data.GrindingPartners.Add(new PersistentData.GrindingOpponent { RewardVictorySC = 300, RewardDefeatSC = 30, RewardXP = 12 });
        data.GrindingPartners.Add(new PersistentData.GrindingOpponent { RewardVictorySC = 100, RewardDefeatSC = 40, RewardXP = 25 });
        // Partner 1 is chosen, so tests that leave the index alone work from 100 coins for a win,
        // 40 for a defeat and 25 experience.
        data.GrindingPlayerIndex = 1;
    }

    public void Dispose()
    {
        // The partners live in a shared instance and would otherwise carry over into later tests.
        PersistentData.Instance.GrindingPartners.Clear();
        PersistentData.Instance.GrindingPlayerIndex = 0;
        GameObject.DestroyImmediate(m_Root);
        m_Fixture.Dispose();
    }

    // a coach taking 30 % of the coins: the salary is the amount times -0.3, rounded
    [Theory]
    [InlineData(true, 10, 1f, 110, -33, 25)]
    [InlineData(false, 10, 1f, 44, -13, 25)]
    [InlineData(true, 0, 1.5f, 150, -45, 25)]
    [InlineData(true, 25, 1.2f, 150, -45, 25)]
    public void The_partners_reward_takes_the_career_bonus_and_the_staffs_share(bool won, int bonus, float gift, int baseReward, int salary, int xp)
    {
        m_Fixture.StaffClass("COACH_1")._source!.salaryPercent = 30f;
        m_Fixture.player.currency.softCurrency = 5000;
        m_Fixture.inventory.HireStaff(m_Fixture.StaffClass("COACH_1"), m_Fixture.now.AddHours(-1));

        // The bonus is a percentage and the gift a factor: 100 × 1.25 × 1.2 = 150 for the last
        // row, and 40 × 1.1 = 44 for the defeat. The salary on 44 is -13.2, rounded to -13.
        // Experience stays at 25 whatever the bonus, the gift or the result.
        PlayerProfile.PlayerEarning earning = m_Flow.GrindingEarning(new TournamentMatch(), won, bonus, gift)!;

        Assert.Equal(baseReward, earning.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(salary, earning.GetSoftCurrency(EarningType.STAFF_SALARY));
        Assert.Equal(xp, earning.GetExperience());
        Assert.False(earning.collected);
    }

    [Fact]
    public void A_second_show_of_the_same_match_credits_nothing_and_a_new_match_earns_again()
    {
        var match = new TournamentMatch();
        PlayerProfile.PlayerEarning first = m_Flow.GrindingEarning(match, true, 0, 1f)!;
        // Collecting here marks the earning and pays the coins, so the next call has to hand back
        // an already collected one.
        first.Collect(m_Fixture.player);
        int coins = m_Fixture.player.currency.softCurrency;

        PlayerProfile.PlayerEarning again = m_Flow.GrindingEarning(match, true, 0, 1f)!;
        Assert.Same(first, again);
        Assert.True(again.collected);
        Assert.Equal(coins, m_Fixture.player.currency.softCurrency);
        // Used deals are kept as bits by partner index: partner 1 sets bit 1.
        Assert.Equal(1 << 1, m_Fixture.inner.state.grindingBestDealsUsed);

        PersistentData.Instance.GrindingPlayerIndex = 0;
        PlayerProfile.PlayerEarning next = m_Flow.GrindingEarning(new TournamentMatch(), false, 0, 1f)!;
        Assert.NotSame(first, next);
        Assert.Equal(30, next.GetSoftCurrency(EarningType.BASE_REWARD));
        // Partner 0's bit joins the one already set, so the earlier deal stays marked.
        Assert.Equal(0b11, m_Fixture.inner.state.grindingBestDealsUsed);
    }

    [Fact]
    public void Without_a_chosen_partner_nothing_is_earned()
    {
        // Only indexes 0 and 1 exist, so 5 stands for no partner: the result is null and no deal
        // bit is set.
        PersistentData.Instance.GrindingPlayerIndex = 5;
        Assert.Null(m_Flow.GrindingEarning(new TournamentMatch(), true, 0, 1f));
        Assert.Equal(0, m_Fixture.inner.state.grindingBestDealsUsed);
    }

    [Fact]
    public void An_official_match_draws_new_partners_with_no_deal_used()
    {
        GameState state = m_Fixture.inner.state;
        state.grindingBestDealsUsed = 0b101;
        // The seed starts outside the valid range and the flag below starts false, so the
        // assertions can only pass if the reset really wrote both.
        state.grindingOpponentsSeed = -1;
        PersistentData.Instance.MustRefreshGrindingOpponents = false;

        PostMatchFlow.ResetGrindingOpponents(state);

        Assert.InRange(state.grindingOpponentsSeed, 0, PostMatchFlow.GrindingSeedRange - 1);
        Assert.Equal(0, state.grindingBestDealsUsed);
        Assert.True(PersistentData.Instance.MustRefreshGrindingOpponents);
    }
}
