/*
 * Checks the balls that fly over the court as decoration. Definitions produce a ShootDefinition
 * with start, end, duration and effects, and a selector picks among definitions by weight.
 * TennisBallShooter turns that data into a ball and ages balls and effects in Update, while the
 * trigger asks for new shots at its own pace. Time passes only through the Update calls or a
 * ball's age, so a simulated match has to update both the trigger and the shooter in each frame.
 */
using System.Numerics;
using DataModel;
using Tennis.Tests.Data;

namespace Tennis.Tests.MatchScreens;

/// <summary>The decorative balls: a shot reaches its end point in its time, the draws of definitions, the trigger's pace.</summary>
public sealed class BallShooterTests
{
    [Theory]
    [InlineData(0f, 1f, -11f, 2f, 0f, 9f, 1.2f)]
    [InlineData(-3f, 0.5f, 11f, 3f, 0f, -8f, 0.4f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 2f)]
    public void A_ball_passes_through_the_end_point_after_the_shots_duration(float sx, float sy, float sz, float ex, float ey, float ez, float duration)
    {
        var shooter = new TennisBallShooter();
        var shot = new TennisBallShooter.ShootDefinition(new Vector3(sx, sy, sz), new Vector3(ex, ey, ez), duration);
        TennisBallShooter.Ball ball = shooter.Shoot(shot)!;
        // Age is set directly, without Update, so the flight formula is tested alone. In the last
        // case start and end coincide, and the launch must make up exactly for gravity over the
        // two seconds.
        ball.age = duration;
        Vector3 at = ball.PositionAt(shooter.gravity);
        Assert.Equal(ex, at.X, 3);
        Assert.Equal(ey, at.Y, 3);
        Assert.Equal(ez, at.Z, 3);
    }

    [Fact]
    public void No_ball_flies_for_a_zero_duration_or_after_the_last_point_and_landed_balls_are_reused()
    {
        var shooter = new TennisBallShooter();
        Assert.Null(shooter.Shoot(new TennisBallShooter.ShootDefinition(Vector3.Zero, Vector3.One, 0f)));
        TennisBallShooter.Ball first = shooter.Shoot(new TennisBallShooter.ShootDefinition(Vector3.Zero, Vector3.One, 0.5f))!;
        // The ball stays in flight for its duration plus m_OutDuration, so both must pass before
        // it can be reused.
        shooter.Update(0.5f + shooter.m_OutDuration);
        Assert.Empty(shooter.inFlight);
        Assert.Same(first, shooter.Shoot(new TennisBallShooter.ShootDefinition(Vector3.Zero, Vector3.One, 0.5f)));

        // A winning team in the step's match log means the match is over, and from then on Shoot
        // gives no ball.
        var match = new MatchLog { winningTeamIndex = 1 };
        shooter.value = new MatchSimulator.StepLog(null, new GameLog(), new SetLog(), match, []);
        Assert.Null(shooter.Shoot(new TennisBallShooter.ShootDefinition(Vector3.Zero, Vector3.One, 0.5f)));
    }

    [Fact]
    public void A_shots_effects_show_at_its_start_at_once_and_at_its_end_on_arrival_each_for_its_lifetime()
    {
        var shooter = new TennisBallShooter();
        Vector3 start = new(0f, 1f, -11f), end = new(2f, 0f, 9f);
        shooter.Shoot(new TennisBallShooter.ShootDefinition(start, end, 1f).AddSpawnFX("hit", 0.3f).AddSpawnFX("none", 0f).AddOutFX("bounce", 0.5f));
        // an effect of no lifetime is gone as soon as it is made
        Assert.Equal(["hit", "bounce"], shooter.effects.Select(e => e.template));
        Assert.All(shooter.effects, e => Assert.Equal(Vector3.Normalize(end - start), e.direction));

        (string, Vector3)[] Shown() => shooter.effects.Where(e => e.shown).Select(e => (e.template, e.position)).ToArray();
        Assert.Equal([("hit", start)], Shown());
        // The clock runs through 0.4, 1.0, 1.49 and 1.51: the hit of 0.3 seconds is over at the
        // first, the bounce starts on arrival at 1.0 and lasts until 1.5.
        shooter.Update(0.4f);
        Assert.Empty(Shown());
        shooter.Update(0.6f);
        Assert.Equal([("bounce", end)], Shown());
        shooter.Update(0.49f);
        Assert.Single(Shown());
        shooter.Update(0.02f);
        Assert.Empty(shooter.effects);
    }

    [Fact]
    public void A_definition_gives_its_shots_every_start_effect_and_its_arrival_effect_when_set()
    {
        var definition = new TennisBallShootDefinition
        {
            m_StartingPoint = Vector3.Zero, m_EndingPoint = Vector3.UnitZ, m_SpawnFX = ["dust", "flash"], m_SpawnFXDuration = 0.2f,
        };
        TennisBallShooter.ShootDefinition shot = definition.GetShootData()!;
        Assert.Equal([new("dust", 0.2f), new("flash", 0.2f)], shot.m_SpawnEffects);
        Assert.Empty(shot.m_OutEffects);

        definition.m_OutFX = "bounce";
        // m_OutFXDuration is not set here, so the expected 0.5 is its initial value.
        Assert.Equal([new TennisBallShooter.EffectDefinition("bounce", 0.5f)], definition.GetShootData()!.m_OutEffects);
    }

    private sealed class Fixed(int share) : TennisBallShootDefinitionBase
    {
        public Fixed Weighing()
        {
            m_Weight = share;
            return this;
        }

        /// <summary>
        /// The flight lasts 0.01 seconds, one frame of the trigger test, so the ball is gone before
        /// the next shot is due.
        /// </summary>
        public override TennisBallShooter.ShootDefinition? GetShootData() => new(Vector3.Zero, Vector3.UnitZ, 0.01f);
    }

    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 0, 0, 0, 1 })]
    [InlineData(new[] { 1, 3 }, new[] { 0, 1, 1, 1 })]
    public void A_selector_picks_each_definition_with_the_share_of_its_weight(int[] weights, int[] expected)
    {
        // With weights 3 and 1 the rolls run from 0 to 3: rolls 0, 1 and 2 fall to the first
        // definition and 3 to the second.
        var definitions = weights.Select(w => (TennisBallShootDefinitionBase)new Fixed(w).Weighing()).ToList();
        var selector = new TennisBallShootDefinitionSelector(definitions);
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(roll => definitions.IndexOf(selector.Pick(new ScriptedDraw(roll))!)));
    }

    [Fact]
    public void A_selector_whose_definitions_all_weigh_nothing_picks_one_uniformly_and_an_empty_one_none()
    {
        var definitions = new List<TennisBallShootDefinitionBase> { new Fixed(0).Weighing(), new Fixed(0).Weighing(), new Fixed(0).Weighing() };
        var selector = new TennisBallShootDefinitionSelector(definitions);
        // A total weight of zero leaves no shares to roll in, so the roll itself is the index.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(roll => definitions.IndexOf(selector.Pick(new ScriptedDraw(roll))!)));
        Assert.Null(new TennisBallShootDefinitionSelector([]).Pick(new ScriptedDraw()));
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.15f)]
    public void The_trigger_shoots_at_its_delay_times_the_speed_multiplier_one_ball_at_a_time(float multiplier, float spacing)
    {
        // With no time after landing, a ball leaves inFlight within its own frame, so the spacing
        // comes from the trigger's delay alone.
        var shooter = new TennisBallShooter { m_OutDuration = 0f };
        var trigger = new TennisBallShooterTrigger(shooter, new Fixed(1).Weighing()) { speedMultiplier = () => multiplier };
        var shots = new List<float>();
        float now = 0f;
        trigger.StartShooting();
        for (int frame = 0; frame < 120; frame++)
        {
            // The count is taken before the trigger runs, and a rise after it marks a shot.
            // shooter.Update then clears the ball, so the next shot shows as a rise too.
            int before = shooter.inFlight.Count;
            trigger.Update(0.01f);
            if (shooter.inFlight.Count > before)
                shots.Add(now);
            shooter.Update(0.01f);
            now += 0.01f;
        }
        Assert.True(shots.Count >= 3);
        // A shot can start only on a frame, so the spacing may be off by one 0.01-second frame,
        // with a little more for rounding.
        for (int i = 1; i < shots.Count; i++)
            Assert.InRange(shots[i] - shots[i - 1], spacing - 0.011f, spacing + 0.011f);

        var slow = new TennisBallShooter();
        var busy = new TennisBallShooterTrigger(slow, new SlowShot());
        // The first ball flies for five seconds and no time passes here, so the second call must
        // add nothing.
        busy.Shoot();
        busy.Shoot();
        Assert.Single(slow.inFlight);
    }

    private sealed class SlowShot : TennisBallShootDefinitionBase
    {
        public override TennisBallShooter.ShootDefinition? GetShootData() => new(Vector3.Zero, Vector3.UnitZ, 5f);
    }

    [Fact]
    public void Shooting_from_a_selector_of_random_shots_for_a_long_match_makes_no_garbage_once_each_shot_has_been_drawn()
    {
        TennisBallShootDefinition Shot(float fromZ, float toZ) => new()
        {
            m_StartingPoint = new Vector3(0f, 1f, fromZ), m_EndingPoint = new Vector3(0f, 0f, toZ),
            m_StartingPointGenerator = TennisBallShootDefinition.PointGenerator.RandomInBox, m_EndingPointGenerator = TennisBallShootDefinition.PointGenerator.RandomInBox,
            m_DurationGenerator = TennisBallShootDefinition.DurationGenerator.Range, m_DurationMin = 0.9f, m_DurationMax = 1.4f,
            m_SpawnFX = ["hit"], m_SpawnFXDuration = 0.25f, m_OutFX = "bounce", m_OutFXDuration = 0.6f,
        };
        TennisBallShootDefinition[] shots = [Shot(-11.5f, 9f), Shot(11.5f, -9f)];
        var shooter = new TennisBallShooter();
        var trigger = new TennisBallShooterTrigger(shooter, new TennisBallShootDefinitionSelector(shots)) { speedMultiplier = () => 1f };
        // Drawing each shot once makes whatever a definition creates on first use before the
        // measurement starts; the random selector might otherwise reach a shot for the first time
        // inside it.
        foreach (TennisBallShootDefinition shot in shots)
            shot.GetShootData();
        trigger.StartShooting();
        // a ball lands up to a trigger delay before the next one leaves: some frames have none in flight
        int framesInFlight = 0, mostInFlight = 0;
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                trigger.Update(1f / 60f);
                shooter.Update(1f / 60f);
                framesInFlight += shooter.inFlight.Count > 0 ? 1 : 0;
                mostInFlight = Math.Max(mostInFlight, shooter.inFlight.Count);
            }
        }
        Frames(300);
        // The five seconds of warm-up are left out of framesInFlight, but mostInFlight keeps
        // covering them.
        framesInFlight = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60 * 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, mostInFlight);
        // A 0.9-second flight followed by a full 0.3-second delay would still fill three quarters
        // of the frames, above the lower bound of two thirds.
        Assert.InRange(framesInFlight, 60 * 60 * 2 / 3, 60 * 60);
    }

    [Fact]
    public void A_mirrored_shot_turns_half_a_turn_around_the_vertical_axis()
    {
        var shot = new TennisBallShooter.ShootDefinition(new Vector3(1f, 2f, 3f), new Vector3(-4f, 5f, -6f), 1f).MirrorStartAndEndPoints();
        Assert.Equal(new Vector3(-1f, 2f, -3f), shot.m_StartingPoint);
        Assert.Equal(new Vector3(4f, 5f, 6f), shot.m_EndingPoint);
    }
}
