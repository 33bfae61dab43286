/*
 * Tests the runner that plays a match point by point in real time: when a point is told, how long
 * it is held, and what the listeners receive. Each test builds its own MatchScreensWorld, takes a
 * runner from it, attaches its callbacks and then calls StartSimulation. From there time passes
 * only when the test moves world.now and calls Update, or lets PlayOut run the match to its end.
 * Because the clock is set by hand, pace and frame rate can be checked exactly, without waiting.
 */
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
        // Stores the step date at the moment the line arrives, which shows whether a line came on
        // the frame of its own point or later.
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
        if (pausedByThePoint)
        {
            // A further frame during the pause, at the same time, must neither repeat the line nor
            // tell another point.
            runner.Update();
            Assert.Single(shown);
            // The listener goes before the match resumes; left in place, it would pause the match
            // again at the second point.
            runner.onStepSimulated.RemoveListener(pause);
            runner.TogglePause(false);
        }

        // the scoreboard follows the shown line: the next point comes once the point's match time has gone by at the pace
        float held = SimulationRunner.SecondsPerMatchMinute * runner.lastStepLog!.Value.matchLog.matchTotalDuration / 60f;
        // Checked a hundredth of a second before and after the hold ends, counted from second 1,
        // when the first point was told. The hold leaves out the speed setting and the delay
        // scale, so it counts on both being 1 here.
        world.now = 1f + held - 0.01f;
        runner.Update();
        Assert.Equal(1, runner.simulatedStepDate);
        world.now = 1f + held + 0.01f;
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
        // Gives the player the team under test and the opponent the other one: 1 - playerTeam
        // turns 0 into 1 and 1 into 0.
        foreach (TournamentMatch.Participant participant in world.match.participants)
            participant.teamId = participant.profileId!.type == ProfileType.PLAYABLE ? playerTeam : 1 - playerTeam;
        // The text uses arguments 2 and 3 only, so the subtitle holds just the two game counts to
        // be compared.
        TestTexts.RegisterEnglish(new() { [GameEventViewModel.SetSubtitleId] = "Games {2} - {3}" });
        try
        {
            SimulationRunner runner = world.NewRunner();
            runner.m_AlwaysShowEvents = true;
            var told = new List<(string shown, int mine, int theirs)>();
            runner.m_EventList = line =>
            {
                // Read while the line is being told, so the scores belong to the same point. With
                // the player in team 1 and scores of 2 and 3, the line must read "Games 3 - 2".
                // Lines without a subtitle are left out.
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
            // The texts are registered globally and this class has no Dispose, so they are removed
            // here even when an assertion fails.
            I18N.Unregister(null);
        }
    }

    /// <summary>
    /// One pace per chosen speed: a minute of the match takes the same real time in a first week's Futures and in an
    /// ATP 500 of a ranked player, with lines shown or not, at a steady, a slow and an uneven frame rate; x2 takes half
    /// the time of x1, and the delay scale stretches it.
    /// </summary>
    [Theory]
    [InlineData("ID_CATEGORY_CONFIGURATION_FU", 400, 1f, 1f, "steady")]
    [InlineData("ID_CATEGORY_CONFIGURATION_A500", 40, 1f, 1f, "steady")]
    [InlineData("ID_CATEGORY_CONFIGURATION_FU", 400, 1f, 1f, "slow")]
    [InlineData("ID_CATEGORY_CONFIGURATION_A500", 40, 1f, 1f, "uneven")]
    [InlineData("ID_CATEGORY_CONFIGURATION_FU", 400, 0.5f, 1f, "uneven")]
    [InlineData("ID_CATEGORY_CONFIGURATION_A500", 40, 0.5f, 1f, "slow")]
    [InlineData("ID_CATEGORY_CONFIGURATION_A250", 60, 0.5f, 2f, "steady")]
    public void A_match_minute_takes_one_real_time_for_each_speed_whatever_the_match_and_the_frame_rate(string category, int rank, float speedSetting,
        float delayScale, string frames)
    {
        using var world = new MatchScreensWorld(category, rank);
        world.career.state.settings!.simulationSpeedMultiplier = speedSetting;
        SimulationRunner runner = world.NewRunner();
        runner.delayScale = delayScale;
        var steps = new List<(float at, float matchSeconds)>();
        // matchTotalDuration is the running total of the match up to this point, in seconds, not
        // the length of the point alone.
        runner.onStepSimulated.AddListener(step => steps.Add((world.now, step.matchLog.matchTotalDuration)));
        var random = new Random(5);
        // The uneven rate mixes long frames of 0.2 seconds, about one in three, with short ones of
        // 1/90. The fixed seed above makes the mixture the same in each run.
        Func<float> frame = frames switch
        {
            "steady" => () => 1f / 60f,
            "slow" => () => 1f / 15f,
            _ => () => random.Next(3) == 0 ? 0.2f : 1f / 90f,
        };
        bool ended = false;
        runner.onSimulationEventEnd.AddListener(() => ended = true);
        runner.StartSimulation();
        // The limit turns a match that never ends into a failed assertion instead of a hanging
        // test. At 60 frames a second it allows about 8333 seconds of play.
        for (int i = 0; i < 500_000 && !ended; i++)
        {
            world.now += frame();
            runner.Update();
        }

        Assert.True(ended && steps.Count > 50, $"{steps.Count} points");
        // from the first point to the last, the real time is the match time of the points before the last
        float real = steps[^1].at - steps[0].at, matchMinutes = steps[^2].matchSeconds / 60f;
        // Speed and scale multiply: a setting of 0.5 halves the time, and with a scale of 2 it
        // comes back to that of x1.
        float expected = SimulationRunner.SecondsPerMatchMinute * speedSetting * delayScale * matchMinutes;
        // The fixed quarter second covers the frame on which a point falls, at most 0.2 seconds
        // long. Lateness that added up from point to point would outgrow it, so the runner has to
        // carry the remainder of a frame over to the next hold.
        Assert.InRange(real, expected * 0.98f - 0.25f, expected * 1.02f + 0.25f);
    }

    /// <summary>A point without a line is told to the screen, held for its match time like any other.</summary>
    [Fact]
    public void A_point_without_a_line_is_told_to_the_screen()
    {
        using var world = new MatchScreensWorld();
        SimulationRunner runner = world.NewRunner();
        runner.m_EventList = _ => Assert.Fail("no event definitions: no line");
        // Removed before the start, so no point of the match finds a definition to make a line
        // from.
        world.career.configuration.m_GameEventDefinitionObject = null;
        var silent = new List<int>();
        runner.m_SilentPoint = step => silent.Add(runner.simulatedStepDate);
        runner.StartSimulation();
        // 600 frames of 1/60 second, which is ten seconds of play.
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            world.now += 1f / 60f;
            runner.Update();
        }

        Assert.True(silent.Count > 5);
        // The step dates must run 1, 2, 3 and so on: a point skipped or told twice would break the
        // row.
        Assert.Equal(Enumerable.Range(1, silent.Count), silent);
    }

    [Fact]
    public void A_whole_match_ends_once_with_a_winner_and_the_saved_opponent_keeps_his_record()
    {
        using var world = new MatchScreensWorld();
        PlayerProfile opponent = world.career.state.playerProfileDB.GetPlayerProfile(
            world.match.participants.First(p => p.profileId!.type == ProfileType.NONPLAYABLE).profileId)!;
        float storedEnergy = opponent.gameplay.energy;
        // Keeps the reference, so the check below notices if the saved profile was given another
        // Skills object.
        Skills storedSkills = opponent.skills;
        SimulationRunner runner = world.NewRunner();
        int ends = 0, steps = 0;
        var keyMoments = new List<(bool finalSetExpected, bool tieBreak, List<MatchKeyMoment> moments)>();
        runner.onSimulationEventEnd.AddListener(() => ends++);
        runner.onStepSimulated.AddListener(step =>
        {
            steps++;
            // The moments are copied with ToList, since the comparison comes after the match and
            // must see them as they were at this point.
            keyMoments.Add((SimulationRunner.IsFinalSet(step, 2), step.gameLog.gameType == GameLog.GameType.TieBreak, runner.currentKeyMoments.ToList()));
        });
        runner.StartSimulation();
        world.PlayOut(runner);
        // Frames go on after the end, to show that the end event is not raised again and no
        // further point is played.
        for (int frame = 0; frame < 10; frame++)
            runner.Update();

        Assert.False(runner.isRunning);
        Assert.Equal(1, ends);
        Assert.True(runner.matchLog!.hasAWinner);
        Assert.Equal(steps, runner.simulatedStepDate);
        Assert.Equal(storedEnergy, opponent.gameplay.energy);
        Assert.Same(storedSkills, opponent.skills);
        // The match wears down a separate profile with the same id, which is how the saved one
        // keeps its energy and skills.
        Assert.NotSame(opponent, runner.GetSimulatedProfile(opponent.id));
        foreach ((bool finalSet, bool tieBreak, List<MatchKeyMoment> moments) in keyMoments)
        {
            // The order counts in this comparison: a tie-break in the final set must give TieBreak
            // first, then FinalSet.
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

        // False adds a freeze and true takes one away, so two added and one removed leave 1. Only
        // the change from 0 to 1 is reported; the second freeze and the removal that leaves one
        // are silent.
        runner.AddFreezeEffect(player, false);
        runner.AddFreezeEffect(player, false);
        runner.AddFreezeEffect(player, true);
        Assert.Equal(1, runner.PlayerFreezeEffectCount);
        Assert.Equal([(true, true)], feedback);

        // The first call brings the count from 1 to 0, and the second finds nothing to remove: the
        // count stays at 0 instead of going negative, yet the feedback is sent both times.
        runner.AddFreezeEffect(player, true);
        runner.AddFreezeEffect(player, true);
        Assert.Equal(0, runner.PlayerFreezeEffectCount);
        Assert.Equal([(true, true), (true, false), (true, false)], feedback);

        runner.AddFreezeEffect(opponent, false);
        // An id that belongs to neither side is ignored, so the opponent's count is 1 and not 2.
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
        // One point is played first, so a restart would show twice: as another simulator and as a
        // step date back at its beginning.
        world.now = 1f;
        runner.Update();
        runner.StartSimulation();
        Assert.Same(first, runner.simulator);
        Assert.Equal(1, runner.simulatedStepDate);
    }

    /// <summary>
    /// The draw may add 0 to 3 to the player's energy, so 50 gives 50 to 53, and 99 stops at 100.
    /// In round 2 the minimum of 40 lifts the 10 to 13 drawn to exactly 40. Round 9 has no entry in
    /// the list of minimums, so 10 to 13 stands.
    /// </summary>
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
        // The range of the other category comes first, so taking the first range that fits the
        // rank would pick the wrong one.
        OpponentEnergyRange[] ranges = [other, range];
        var random = new Random(3);
        // Fifty draws from one seeded generator, so the bounds are tested against many values but
        // the same ones in each run.
        for (int draw = 0; draw < 50; draw++)
            Assert.InRange(SimulationRunner.OpponentBaseEnergy(ranges, "ID_CAT", 50, playerEnergy, round, random)!.Value, min, max);

        // No range found gives null, not 0: rank 101 is past the last rank of 100, the second
        // category has no range, and the third call has no ranges at all.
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
        // Without a runner, the two fallback values passed in come back unchanged.
        Assert.Equal((-1, "N/A"), BankManager.MatchScore(null, -1, "N/A"));
        // no point told yet: no set begun, the match starting
        Assert.Equal((0, "StartingMatch"), BankManager.MatchScore(runner, -1, "N/A"));

        world.now = 1f;
        runner.Update();
        Assert.Equal(1, runner.simulatedStepDate);
        // One point cannot finish a game, so the report has moved on to set 1 but still calls the
        // sides level.
        Assert.Equal((1, "Tie"), BankManager.MatchScore(runner, -1, "N/A"));
    }
}
