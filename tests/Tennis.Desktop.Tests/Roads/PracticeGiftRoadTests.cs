/*
 * Follows a match-coins gift from the partner's details to the player's balance over one practice
 * match. The helper activates the gift and returns its factor, the test multiplies the partner's
 * two rewards by it, and the results are compared with the announced coins and, after the match,
 * with the earning paid. The gift is started before the details are opened, because the
 * announcement read there must already include it.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A practice match played by taps while a match-coins gift runs: the player is paid what the details announce.</summary>
public sealed class PracticeGiftRoadTests
{
    [Fact]
    public void TheGiftsMatchBonusIsPaidOnAPracticeMatch()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        GameState state = Game.currentGameState!;
        PlayerProfile player = state.playerProfileDB.player!;
        // The expected coins are the partner's reward times the gift's factor and nothing else, so
        // the career must add no bonus of its own.
        Assert.Equal(0, GameConfiguration.endOfCareerParameters!.GetScBonusForCareer(state.currentCareer));
        float bonus = StartMatchCoinsGift();

        CareerRoads.ToTheFirstPracticePartner(road);
        PersistentData.GrindingOpponent partner = PersistentData.Instance.GrindingPartners[PersistentData.Instance.GrindingPlayerIndex];
        // With a factor of 1.5, a reward of 25 gives 37.5. The products stay unrounded for the
        // announcement and are rounded only against the payment, where MathF.Round takes a half to
        // the even neighbour, here 38.
        float victory = bonus * partner.RewardVictorySC, defeat = bonus * partner.RewardDefeatSC;
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_GRINDING_COINS", victory)), "the victory coins announced with the bonus");
        Assert.True(road.Shows(ShellText.Get("ID_GRINDING_COINS", defeat)), "the defeat coins announced with the bonus");

        road.Tap("Start");
        road.WaitForControl("Play the match");
        road.Tap(MatchSpeeds.Labels()[^1]);
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        // Read once the match is running but before it is won, so the later difference is this
        // match's earning.
        int coins = player.currency.softCurrency;
        // A missing runner or log counts as not finished, so the wait goes on.
        road.WaitUntil(() => match.runner?.matchLog is { hasAWinner: true }, "the end of the match", 60_000);
        road.WaitFor(MatchScreens.GameOverRoute);
        road.WaitForControl("Continue");
        // the reward names the gift's share
        Assert.Contains(road.VisibleTexts(), t => t.text.Contains(ShellText.Get(MatchPlayerEarningView.GiftRewardId, bonus), StringComparison.Ordinal));

        PlayerProfile.PlayerEarning earning = GameObject.FindAnyObjectByType<PostMatchFlow>()!.grindingEarning!;
        // The log names the winner by position, so the player's own position is looked up by
        // profile id.
        bool won = match.runner!.matchLog!.winningPlayerIndex == match.runner.participants.FindIndex(p => p.profileId == player.id);
        // the announced coins to the nearest whole coin
        Assert.Equal((int)MathF.Round(won ? victory : defeat), earning.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(coins + earning.GetSoftCurrency(), player.currency.softCurrency);
        Assert.True(earning.collected);

        road.Tap("Continue");
        road.WaitFor(GrindingScreens.DetailsRoute);
        road.Back();
        road.WaitUntil(() => road.route != GrindingScreens.DetailsRoute, "the details left by the back key");
    }

    /// <summary>The configured match-coins gift, its window moved around now and accepted; its bonus.</summary>
    private static float StartMatchCoinsGift()
    {
        // First throws when no enabled gift of this kind works without a code or deep link, so the
        // test stops here.
        CommunityGift gift = GameConfiguration.communityGiftObject!.definitions.First(g => g is { isEnabled: 1, activeWithCode: 0, activeWithDeepLink: 0, communityGiftType: CommunityGift.CommunityGiftType.MatchScBonus });
        // Begun two days ago and lasting 604,800 seconds, seven days, the gift has about five days
        // left.
        gift.startDate = SystemClock.UtcNow.AddDays(-2).ToOADate();
        gift.timeDuration = 7 * 24 * 3600;
        CommunityGiftManager.Instance!.CommunityGiftHasBeenUsed(gift);
        float bonus = CommunityGiftManager.MatchScBonus();
        // A factor of 1 would let the coin comparisons pass with no gift at work.
        Assert.True(bonus > 1f, "the gift raises match coins");
        return bonus;
    }
}
