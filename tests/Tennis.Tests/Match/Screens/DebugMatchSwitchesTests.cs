/*
 * Checks two debug switches through a SimulationRunner whose clock the test sets by hand. With
 * AutoWinMatch on, the first update plays one step; SkipMatch then makes the next update play the
 * rest of the match, while a listener counts the steps and collects the winner of each point.
 */
using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>The debug switches the match screens honour: SKIP MATCH ends the match in one frame, AUTO WIN wins every point.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class DebugMatchSwitchesTests
{
    [DebugBuildFact]
    public void SkipMatchPlaysWhatIsLeftInOneFrameAndAutoWinGivesThePlayerEveryPoint()
    {
        using var world = new MatchScreensWorld();
        PersistentData.Instance.AutoWinMatch = true;
        SimulationRunner runner = world.NewRunner();
        int steps = 0;
        var winners = new HashSet<int>();
        runner.onStepSimulated.AddListener(step =>
        {
            steps++;
            if (step.pointLog is { } point)
                winners.Add(point.winningPlayerIndex);
        });
        runner.StartSimulation();
        world.now = 1f;
        runner.Update();
        Assert.Equal(1, steps);

        PersistentData.Instance.SkipMatch = true;
        world.now = 1.02f;
        runner.Update();

        Assert.False(runner.isRunning);
        Assert.True(runner.matchLog!.hasAWinner);
        Assert.Equal(steps, runner.simulatedStepDate);
        int player = runner.participants.FindIndex(p => p.profileId?.type == ProfileType.PLAYABLE);
        Assert.Equal(player, runner.matchLog.winningPlayerIndex);
        // A set holding just the player's index means no point went to the opponent, including
        // those played during the skip.
        Assert.Equal([player], winners);
    }
}
