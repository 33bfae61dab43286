using DataModel;
using QuenaroEngine;
using Tennis.Tests.Game;
using Xunit;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class SimulationRunnerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_shows_on_the_frame_of_its_point_and_the_next_point_waits_until_the_line_has_been_seen(bool pausedByThePoint)
    {
        using var world = new MatchScreensWorld();
        SimulationRunner runner = world.NewRunner();
        runner.m_AlwaysShowEvents = true;
        var shown = new List<(GameEventViewModel line, int step)>();
        runner.m_EventList = line => shown.Add((line, runner.simulatedStepDate));
        // a tutorial step or the final-set pick stops the match as its point is told
        Action<MatchSimulator.StepLog> pause = _ => runner.TogglePause(true);
        if (pausedByThePoint)
            runner.onStepSimulated.AddListener(pause);
        runner.StartSimulation();

        world.now = 1f;
        runner.Update();
        Assert.Equal(1, runner.simulatedStepDate);
        Assert.Equal(1, Assert.Single(shown).step);
        Assert.Equal(0, runner.queuedLines);
        if (pausedByThePoint)
        {
            runner.Update();
            Assert.Single(shown);
            runner.onStepSimulated.RemoveListener(pause);
            runner.TogglePause(false);
        }

        // the scoreboard follows the shown line: the next point comes once its delay is over
        world.now = 1f + shown[0].line.delay - 0.01f;
        runner.Update();
        Assert.Equal(1, runner.simulatedStepDate);
        world.now = 1f + shown[0].line.delay + 0.01f;
        runner.Update();
        Assert.Equal(2, runner.simulatedStepDate);
        Assert.Equal([1, 2], shown.Select(s => s.step));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_lines_games_of_the_set_come_in_the_boards_order_the_players_team_first_whichever_the_draw_gave_him(int playerTeam)
    {
        using var world = new MatchScreensWorld();
        foreach (TournamentMatch.Participant participant in world.match.participants)
            participant.teamId = participant.profileId!.type == ProfileType.PLAYABLE ? playerTeam : 1 - playerTeam;
        TestTexts.RegisterEnglish(new() { [GameEventViewModel.SetSubtitleId] = "Games {2} - {3}" });
        try
        {
            SimulationRunner runner = world.NewRunner();
            runner.m_AlwaysShowEvents = true;
            var told = new List<(string shown, int mine, int theirs)>();
            runner.m_EventList = line =>
            {
                if (line.setCellSubtitle.Length > 0 && runner.lastStepLog?.setLog.teamSetScores is { } games)
                    told.Add((line.setCellSubtitle, games[playerTeam], games[1 - playerTeam]));
            };
            runner.StartSimulation();
            world.PlayOut(runner);

            Assert.All(told, t => Assert.Equal($"Games {t.mine} - {t.theirs}", t.shown));
            // games where the two sides differ, which the draw's order would read the other way
            Assert.Contains(told, t => t.mine != t.theirs);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    [Fact]
    public void A_point_without_a_line_is_told_to_the_screen_and_held_for_the_silent_delay_under_speed_and_scale()
    {
        using var world = new MatchScreensWorld();
        world.career.state.settings!.simulationSpeedMultiplier = 0.5f;
        SimulationRunner runner = world.NewRunner();
        runner.m_EventList = _ => Assert.Fail("no event definitions: no line");
        world.career.configuration.m_GameEventDefinitionObject = null;
        runner.delayScale = 2f;
        runner.m_SilentPointDelay = 0.9f;
        var silent = new List<(float at, int step)>();
        runner.m_SilentPoint = step => silent.Add((world.now, runner.simulatedStepDate));
        runner.StartSimulation();
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            world.now += 1f / 60f;
            runner.Update();
        }

        Assert.True(silent.Count > 5);
        Assert.Equal(Enumerable.Range(1, silent.Count), silent.Select(s => s.step));
        for (int i = 1; i < silent.Count; i++)
            Assert.InRange(silent[i].at - silent[i - 1].at, 0.9f, 0.9f + 1.5f / 60f);
    }

    [Fact]
    public void Each_line_holds_the_next_for_its_delay_times_the_speed_setting_and_the_delay_scale()
    {
        using var world = new MatchScreensWorld();
        world.career.state.settings!.simulationSpeedMultiplier = 0.5f;
        SimulationRunner runner = world.NewRunner();
        runner.m_AlwaysShowEvents = true;
        runner.delayScale = 2f;
        var shown = new List<(float at, float delay)>();
        runner.m_EventList = line => shown.Add((world.now, line.delay));
        runner.StartSimulation();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            world.now += 1f / 60f;
            runner.Update();
        }

        Assert.True(shown.Count > 10);
        for (int i = 1; i < shown.Count; i++)
        {
            float held = shown[i].at - shown[i - 1].at;
            float expected = 0.5f * shown[i - 1].delay * 2f;
            Assert.InRange(held, expected, expected + 2.5f / 60f);
        }
    }

    [Fact]
    public void A_whole_match_ends_once_with_a_winner_and_the_saved_opponent_keeps_his_record()
    {
        using var world = new MatchScreensWorld();
        PlayerProfile opponent = world.career.state.playerProfileDB.GetPlayerProfile(
            world.match.participants.First(p => p.profileId!.type == ProfileType.NONPLAYABLE).profileId)!;
        float storedEnergy = opponent.gameplay.energy;
        Skills storedSkills = opponent.skills;
        SimulationRunner runner = world.NewRunner();
        int ends = 0, steps = 0;
        var keyMoments = new List<(bool finalSetExpected, bool tieBreak, List<MatchKeyMoment> moments)>();
        runner.onSimulationEventEnd.AddListener(() => ends++);
        runner.onStepSimulated.AddListener(step =>
        {
            steps++;
            keyMoments.Add((SimulationRunner.IsFinalSet(step, 2), step.gameLog.gameType == GameLog.GameType.TieBreak, runner.currentKeyMoments.ToList()));
        });
        runner.StartSimulation();
        world.PlayOut(runner);
        for (int frame = 0; frame < 10; frame++)
            runner.Update();

        Assert.False(runner.isRunning);
        Assert.Equal(1, ends);
        Assert.True(runner.matchLog!.hasAWinner);
        Assert.Equal(steps, runner.simulatedStepDate);
        Assert.Equal(storedEnergy, opponent.gameplay.energy);
        Assert.Same(storedSkills, opponent.skills);
        Assert.NotSame(opponent, runner.GetSimulatedProfile(opponent.id));
        foreach ((bool finalSet, bool tieBreak, List<MatchKeyMoment> moments) in keyMoments)
        {
            var expected = new List<MatchKeyMoment>();
            if (tieBreak)
                expected.Add(MatchKeyMoment.TieBreak);
            if (finalSet)
                expected.Add(MatchKeyMoment.FinalSet);
            Assert.Equal(expected, moments);
        }
    }

    [Fact]
    public void Freezes_count_per_side_and_only_the_first_of_the_player_tells_the_screens()
    {
        using var world = new MatchScreensWorld();
        SimulationRunner runner = world.NewRunner();
        var feedback = new List<(bool playable, bool shown)>();
        runner.m_FreezeFeedback = (playable, shown) => feedback.Add((playable, shown));
        runner.StartSimulation();
        PlayerProfileId player = world.career.player.id;
        PlayerProfileId opponent = runner.GetFirstOtherPlayerProfile(player)!.id;

        runner.AddFreezeEffect(player, false);
        runner.AddFreezeEffect(player, false);
        runner.AddFreezeEffect(player, true);
        Assert.Equal(1, runner.PlayerFreezeEffectCount);
        Assert.Equal([(true, true)], feedback);

        runner.AddFreezeEffect(player, true);
        runner.AddFreezeEffect(player, true);
        Assert.Equal(0, runner.PlayerFreezeEffectCount);
        Assert.Equal([(true, true), (true, false), (true, false)], feedback);

        runner.AddFreezeEffect(opponent, false);
        runner.AddFreezeEffect(new PlayerProfileId { id = "nobody", type = ProfileType.NONPLAYABLE }, false);
        Assert.Equal(1, runner.NpcFreezeEffectCount);
        Assert.Equal(0, runner.PlayerFreezeEffectCount);
    }

    [Fact]
    public void Starting_again_while_running_changes_nothing()
    {
        using var world = new MatchScreensWorld();
        SimulationRunner runner = world.NewRunner();
        runner.StartSimulation();
        MatchSimulator first = runner.simulator!;
        world.now = 1f;
        runner.Update();
        runner.StartSimulation();
        Assert.Same(first, runner.simulator);
        Assert.Equal(1, runner.simulatedStepDate);
    }

    [Theory]
    [InlineData(50f, 1, 50f, 53f)]
    [InlineData(99f, 1, 99f, 100f)]
    [InlineData(10f, 2, 40f, 40f)]
    [InlineData(10f, 9, 10f, 13f)]
    public void Opponent_base_energy_draws_from_the_range_and_keeps_the_rounds_minimum(float playerEnergy, int round, float min, float max)
    {
        var range = new OpponentEnergyRange { tournamentCategory = "ID_CAT", opponentMinRank = 1, opponentMaxRank = 100, lowerBoundEnergyRange = 0.9f, higherBoundEnergyRange = 4.7f };
        range.minEnergyByRound.AddRange([20f, 40f]);
        var other = new OpponentEnergyRange { tournamentCategory = "ID_OTHER", opponentMinRank = 1, opponentMaxRank = 100 };
        OpponentEnergyRange[] ranges = [other, range];
        var random = new Random(3);
        for (int draw = 0; draw < 50; draw++)
            Assert.InRange(SimulationRunner.OpponentBaseEnergy(ranges, "ID_CAT", 50, playerEnergy, round, random)!.Value, min, max);

        Assert.Null(SimulationRunner.OpponentBaseEnergy(ranges, "ID_CAT", 101, playerEnergy, round, random));
        Assert.Null(SimulationRunner.OpponentBaseEnergy(ranges, "ID_NONE", 50, playerEnergy, round, random));
        Assert.Null(SimulationRunner.OpponentBaseEnergy(null, "ID_CAT", 50, playerEnergy, round, random));
    }

    [Fact]
    public void A_purchase_during_the_match_reports_the_score_of_the_last_point_told()
    {
        using var world = new MatchScreensWorld();
        SimulationRunner runner = world.NewRunner();
        runner.StartSimulation();
        Assert.Equal((-1, "N/A"), BankManager.MatchScore(null, -1, "N/A"));
        // no point told yet: no set begun, the match starting
        Assert.Equal((0, "StartingMatch"), BankManager.MatchScore(runner, -1, "N/A"));

        world.now = 1f;
        runner.Update();
        Assert.Equal(1, runner.simulatedStepDate);
        Assert.Equal((1, "Tie"), BankManager.MatchScore(runner, -1, "N/A"));
    }
}
