using Platform;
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
        road.WaitUntil(() => road.Shows(reached), "the new level shown", 600);
        Assert.False(popup.isDone, "the reward and the energy are still to come");
        road.WaitUntil(() => popup.isDone, "the sequence and the refill over", 1200);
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
}
