using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A tournament match played by taps: what the energy does, and the post-match screen left free to use.</summary>
public sealed class MatchEnergyRoadTests
{
    [Fact]
    public void AnOfficialMatchUsesUpOneUnlimitedEnergyMatch()
    {
        using Road road = BootAtWeek30();
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        player.gameplay.unlimitedEnergyMatches = 3;
        float energy = player.gameplay.energy;

        PlayTheFirstKasselMatch(road);

        Assert.Equal(2, player.gameplay.unlimitedEnergyMatches);
        Assert.True(player.gameplay.energy >= energy, $"no energy lost with unlimited matches left: {energy} -> {player.gameplay.energy}");
        road.Tap(TournamentWalk.BackToTheBracket);
        road.WaitUntil(() => !road.route.StartsWith("/match", StringComparison.Ordinal), "the post-match screen left");
        Assert.Equal(2, player.gameplay.unlimitedEnergyMatches);
    }

    [Fact]
    public void TheEnergyLessonLeavesWithTheMatchAndFreesThePostMatchScreen()
    {
        // a player coming to the match a little above the tired step: he tires during it
        using Road road = BootAtWeek30(energy: 56f);
        // the energy lesson not learnt yet: it opens as the player tires
        Assert.False(Game.currentGameState!.appStatistics.ftue.performedActions.HasFlag(FTUEType.MatchEnergyDrinkUsed));
        bool lessonShown = false, levelsLifted = true;
        Canvas? LevelsCanvas() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>()?.tennisLevelBar?.GetComponent<Canvas>();

        PlayTheFirstKasselMatch(road, () =>
        {
            // its dismissal animates the dim away with the levels already back in place
            if (Lesson() is not { activeInHierarchy: true } lesson || lesson.GetComponent<FTUEEnergyMatchFlowView>() is not { m_Displayed: true })
                return;
            lessonShown = true;
            // over the lesson's dim with the energy bar: the tennis levels
            levelsLifted &= LevelsCanvas() is { overrideSorting: true };
        });

        Assert.True(lessonShown, "the energy lesson opened during the match");
        Assert.True(levelsLifted, "the tennis levels stood above the lesson's dim while it showed");
        road.WaitUntil(() => Lesson() is not { activeInHierarchy: true }, "the energy lesson left", 300);
        Assert.False(LevelsCanvas() is { overrideSorting: true }, "the tennis levels back in the screen's order");
        road.Tap("Match facts");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchFactsPopupView>() is { isShown: true }, "the match facts");
        road.Step(Road.SettleFrames);
        // the back key closes the facts, as their close button does
        road.Back();
        road.Tap(TournamentWalk.BackToTheBracket);
        road.WaitUntil(() => !road.route.StartsWith("/match", StringComparison.Ordinal), "the post-match screen left");
    }

    [Fact]
    public void OnceThePlayersEnergyRunsOutTheRestOfTheMatchPlaysThreeTimesFaster()
    {
        // a player coming to the match just above exhausted, the energy lesson learnt
        using Road road = BootAtWeek30(energy: 27f);
        Game.currentGameState!.appStatistics.ftue.performedActions |= FTUEType.MatchEnergyDrinkUsed;
        bool fastBefore = false, fastOnceExhausted = false;

        PlayTheFirstKasselMatch(road, () =>
        {
            if (GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is not { runner: { } runner })
                return;
            bool exhausted = runner.GetPlayerEnergyLevel(runner.GetPlayerProfile(runner.playerIndex)?.id) == 0;
            fastBefore |= !exhausted && Time.timeScale > 1f;
            fastOnceExhausted |= exhausted && Time.timeScale == 3f;
        });

        Assert.False(fastBefore, "the match ran faster before the player's energy ran out");
        Assert.True(fastOnceExhausted, "the match did not speed up once the player was exhausted");
        road.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    private static GameObject? Lesson() => GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEEnergy");

    // energy: the player's energy in the save, or the generated career's own
    internal static Road BootAtWeek30(float? energy = null)
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/home");
        if (energy is { } value)
            Game.currentGameState!.playerProfileDB.player!.gameplay.energy = value;
        return road;
    }

    // home → Kassel's popup → its bracket → the pre-match screen at x2 → the match, to its post-match screen
    internal static void PlayTheFirstKasselMatch(Road road, Action? eachFrame = null)
    {
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("x2");
        road.Tap("x2");
        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView match = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        road.WaitUntil(() =>
        {
            eachFrame?.Invoke();
            return match.runner?.matchLog is { hasAWinner: true };
        }, "the end of the match", 60_000);
        road.WaitFor("/match/gameover");
        // shown, though a level-up popup may come over it
        road.WaitUntil(() => road.Shows(TournamentWalk.BackToTheBracket), "the post-match screen");
    }
}
