using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A match played by taps that brings the player to his next level: the level-up popup tells it step by step.</summary>
public sealed class LevelUpRoadTests
{
    [Fact]
    public void TheLevelUpAfterAMatchShowsItsStepsOneAfterTheOtherAndContinueClosesIt()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 40f);
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int level = player.currency.experienceLevel;
        // one point short of the next level: any match brings it
        player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player) - 1;

        MatchEnergyRoadTests.PlayTheFirstKasselMatch(road);
        // the post-match screen's own level-up popup: the hub and the redeemed codes have theirs
        LevelUpPopupView popup = GameObject.FindAnyObjectByType<PostMatchFlowView>()!.GetComponent<LevelUpPopupView>()!;
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_LEVELUP_TITLE")), "the level-up popup");
        string reached = ShellText.Get("ID_LEVELUP_LEVEL", level + 1);
        // the new level is told after the ring and the level left, not as the popup opens
        Assert.False(road.Shows(reached), "the new level waits for its step");
        Image gem = popup.gameObject.Find("LevelUp/Frame/Content/Reward/Gem")!.GetComponentInChildren<Image>()!;
        Assert.False(gem.enabled, "the gem's picture waits for the reward's step");
        road.WaitUntil(() => road.Shows(reached), "the new level shown", 600);
        Assert.False(popup.isDone, "the reward and the energy are still to come");
        road.WaitUntil(() => popup.isDone, "the sequence and the refill over", 1200);
        // the gems won as the gem's picture just before the reward's words, clear of them
        Text reward = gem.gameObject.parent!.parent!.GetComponentInChildren<Text>()!;
        Rect gemAt = gem.rectTransform.GetWorldRect(), words = reward.rectTransform.GetWorldRect();
        Assert.True(gem.isActiveAndEnabled && reward.isActiveAndEnabled, "the reward shown with its gem");
        Assert.True(gemAt.xMax <= words.xMin + 1f && words.xMin - gemAt.xMax < gemAt.width, $"the gem {gemAt} just before the words {words}");
        Assert.Equal(level + 1, player.currency.experienceLevel);
        Assert.True(player.gameplay.energy >= 40f, "the level-up refilled the energy");
        // the refilled bar is named, and reads the energy it holds
        Assert.True(road.Shows(ShellText.Get(LevelUpPopupView.EnergyLabelId)), "the energy bar's name shown");
        Assert.True(road.Shows(EnergyBarView.Of(player).text), "the energy's value on its bar");

        road.Tap(ShellText.Get("ID_POSTMATCH_CONTINUE"));
        road.WaitUntil(() => !road.Shows(ShellText.Get("ID_LEVELUP_TITLE")), "the level-up popup closed");
        road.WaitForControl(TournamentWalk.BackToTheBracket);
        road.Tap(TournamentWalk.BackToTheBracket);
        road.WaitUntil(() => !road.route.StartsWith("/match", StringComparison.Ordinal), "the post-match screen left");
    }

    [Fact]
    public void AGameClosedOnTheLevelUpAfterAWonMatchKeepsOnePrize()
    {
        Road road = MatchEnergyRoadTests.BootAtWeek30(energy: 40f);
        try
        {
            DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
            player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player) - 1;

            // the match's debug switch wins it, whatever the draw: a lost first match ends the player's tournament,
            // and the next start rightly opens on its result instead of the home screen
            PersistentData data = PersistentData.Instance;
            data.AutoWinMatch = true;
            Assert.True(data.AutoWinMatch, "the match's debug switches, which a debug build honours");
            try
            {
                MatchEnergyRoadTests.PlayTheFirstKasselMatch(road);
            }
            finally
            {
                data.AutoWinMatch = false;
            }
            SimulationRunner runner = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!.runner!;
            Assert.Equal(runner.playerIndex, runner.matchLog!.winningPlayerIndex);
            road.WaitUntil(() => road.Shows(ShellText.Get("ID_LEVELUP_TITLE")), "the level-up popup");
            int coins = player.currency.softCurrency, experience = player.currency.experience, level = player.currency.experienceLevel;
            // the player looks at his result a while, then closes the game there
            road.Step(Road.SettleFrames * 3);

            road = road.Reboot();
            road.WaitUntil(() => road.route is PostMatchFlow.HomeRoute or MatchScreens.GameOverRoute, "the next start's first screen");
            road.Step(Road.SettleFrames);
            player = Game.currentGameState!.playerProfileDB.player!;
            Assert.Equal(PostMatchFlow.HomeRoute, road.route);
            Assert.Equal((coins, experience, level), (player.currency.softCurrency, player.currency.experience, player.currency.experienceLevel));
        }
        finally
        {
            road.Dispose();
        }
    }
}
