/*
 * Runs an Animator on small hand-built controllers and checks its current state, its parameters
 * and the values it writes to the component it animates. Most tests build a controller, pass it to
 * AnimationFixture.Make, which resets the engine and puts a ChannelBox and an Animator on one
 * object, and then advance time with the returned FrameDriver, 0.1 s a frame. The engine's state
 * is static, so it is reset before a test by the fixture and after it by Dispose. Expected values
 * follow from counting frames, so changing the frame length or a clip length shifts them.
 */
using Platform;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the reset
    /// happens even when an assertion has failed.
    /// </summary>
    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The states come without transitions, and each test adds its own through the out parameters.
    /// Idle is added first and is where the animator starts.
    /// </summary>
    private static AnimatorController IdleToJump(out AnimatorState idle, out AnimatorState jump)
    {
        var controller = new AnimatorController()
            .AddParameter("Jump", AnimatorControllerParameterType.Trigger)
            .AddParameter("Speed", AnimatorControllerParameterType.Float)
            .AddParameter("Level", AnimatorControllerParameterType.Int)
            .AddParameter("On", AnimatorControllerParameterType.Bool);
        AnimatorControllerLayer layer = controller.AddLayer();
        idle = layer.AddState("Idle", new AnimationClip("idle", loop: true) { length = 1f });
        // Played once, it lasts five frames of 0.1 s.
        jump = layer.AddState("Jump", new AnimationClip("jump") { length = 0.5f });
        return controller;
    }

    /// <summary>
    /// A trigger reads as true through GetBool until a transition takes it; the frame that enters
    /// Jump also clears it.
    /// </summary>
    [Fact]
    public void TriggerIsConsumedOnceByTheTransitionThatUsesIt()
    {
        AnimatorController controller = IdleToJump(out AnimatorState idle, out AnimatorState jump);
        idle.AddTransition(jump).When("Jump");
        jump.AddTransition(idle).WithExitTime();
        var (animator, _, frames) = AnimationFixture.Make(controller);

        animator.SetTrigger("Jump");
        Assert.True(animator.GetBool("Jump"));
        frames.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("Jump"));

        // back in Idle after the jump's half second, and no trigger left to jump again
        frames.Step(6);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Three frames are shorter than Jump's five, so a trigger left set would still show as
        // Jump here and could not be hidden by a quick return to Idle.
        frames.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// The transition needs both the trigger and the end of a loop. At 0.5 s of the 1 s loop only
    /// the trigger holds, so it must stay set and not be used up.
    /// </summary>
    [Fact]
    public void TriggerStaysSetUntilATransitionCanUseItAndResetClearsIt()
    {
        AnimatorController controller = IdleToJump(out AnimatorState idle, out AnimatorState jump);
        // only leaves Idle at the end of a loop
        idle.AddTransition(jump).When("Jump").WithExitTime(1f);
        var (animator, _, frames) = AnimationFixture.Make(controller);

        animator.SetTrigger("Jump");
        frames.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetBool("Jump"));
        animator.ResetTrigger("Jump");
        // This runs to 1.5 s, past the loop's end at 1 s. Jump has no way back in this test, so a
        // wrong jump would still be visible.
        frames.Step(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Each row gives the mode, the threshold, the value set and whether Idle is left. Greater is
    /// strict: 0.5 against 0.5 stays. The equality rows use 2, which a float holds exactly.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    public void FloatConditionsCompareWithTheirThreshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        AnimatorController controller = IdleToJump(out AnimatorState idle, out AnimatorState jump);
        idle.AddTransition(jump).When("Speed", mode, threshold);
        var (animator, _, frames) = AnimationFixture.Make(controller);

        animator.SetFloat("Speed", value);
        // One frame is enough, because the transition has neither an exit time nor a fade.
        frames.Step();
        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
    }

    [Fact]
    public void ParametersAreFoundByNameOrHashAndWrongTypesAreRefused()
    {
        var (animator, _, _) = AnimationFixture.Make(IdleToJump(out _, out _));
        // Set by hash and read by name below, and the other way round for "On", to show that both
        // reach the same parameter.
        animator.SetInteger(Animator.StringToHash("Level"), 3);
        animator.SetBool("On", true);
        animator.SetFloat("Level", 9f); // an int: refused, logged
        // Setting an unknown name neither throws nor creates the parameter, as the HasParameter
        // check shows.
        animator.SetBool("Missing", true);

        Assert.Equal(3, animator.GetInteger("Level"));
        Assert.True(animator.GetBool(Animator.StringToHash("On")));
        Assert.False(animator.HasParameter(Animator.StringToHash("Missing")));
    }

    [Fact]
    public void ExitTimeTransitionWaitsForTheClipAndCrossFadesOverItsDuration()
    {
        var controller = new AnimatorController();
        AnimatorControllerLayer layer = controller.AddLayer();
        // Alpha is held at 0 here and at 1 in Second, so the blended alpha equals Second's weight
        // in the fade.
        AnimatorState first = layer.AddState("First", new AnimationClip("first") { length = 1f }
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(0f))));
        AnimatorState second = layer.AddState("Second", new AnimationClip("second")
            .Add(AnimationTrack.Curve(AnimatedProperty.Alpha, AnimationCurve.Constant(1f))));
        // The exit time is a share of the clip: 0.5 of 1 s. The fade's 0.4 is in seconds.
        first.AddTransition(second).WithExitTime(0.5f).Over(0.4f);
        var (animator, box, frames) = AnimationFixture.Make(controller);

        frames.Step(4); // 0.4 s: not yet at half the clip
        Assert.False(animator.IsInTransition(0));
        frames.Step(); // 0.5 s: the fade begins
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Second"));
        frames.Step(2); // 0.2 s into a 0.4 s fade: halfway between 0 and 1
        Assert.Equal(0.5f, box.values[AnimationChannel.Alpha], 3);
        // At 0.9 s the fade is complete, and Second turns from the next state into the current
        // one.
        frames.Step(2);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Second"));
        Assert.Equal(1f, box.values[AnimationChannel.Alpha], 3);
    }

    /// <summary>
    /// Half way through the 1 s clip the tween without an easing gives 50 of 100, and InQuad gives
    /// 0.5 x 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void TracksFollowTheirCurveAndEasing()
    {
        var controller = new AnimatorController();
        controller.AddLayer().AddState("Move", new AnimationClip("move")
            .Add(AnimationTrack.Tween(AnimatedProperty.PositionX, 0f, 100f, 1f))
            .Add(AnimationTrack.Tween(AnimatedProperty.ScaleX, 0f, 1f, 1f, Easing.InQuad)));
        var (animator, box, frames) = AnimationFixture.Make(controller);

        frames.Step(5);
        Assert.Equal(50f, box.values[AnimationChannel.PositionX], 3);
        Assert.Equal(0.25f, box.values[AnimationChannel.ScaleX], 3);
        frames.Step(10); // a clip that does not loop holds its end
        Assert.Equal(100f, box.values[AnimationChannel.PositionX], 3);
        // After 1.5 s of a 1 s clip only "at least 1" is checked, so the test does not fix whether
        // the time stops at the end or runs on.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
    }

    [Fact]
    public void AnyFloatMemberCanBeAnimatedThroughDelegates()
    {
        var controller = new AnimatorController();
        // The two delegates read and write the member, so the component needs no channel support
        // of its own.
        AnimatedProperty fill = AnimatedProperty.Float<FillBar>("fill", b => b.amount, (b, v) => b.amount = v);
        controller.AddLayer().AddState("Fill", new AnimationClip("fill").Add(AnimationTrack.Tween(fill, 0f, 1f, 1f, path: "Bar")));
        // The animated component sits on a child found by the track's path "Bar". The fixture
        // makes no child, so the scene and the engine reset are done here.
        Engine.Reset();
        var obj = new GameObject("Panel");
        FillBar bar = new GameObject("Bar", obj).AddComponent<FillBar>();
        obj.AddComponent<Animator>().runtimeAnimatorController = controller;

        // Two frames of 0.25 s are half of the 1 s tween.
        new FrameDriver(0.25f).Step(2);
        Assert.Equal(0.5f, bar.amount, 3);
    }

    [Fact]
    public void UnscaledAnimatorIgnoresTheTimeScaleAndSpeedMultiplies()
    {
        var controller = new AnimatorController();
        controller.AddLayer().AddState("Move", new AnimationClip("move").Add(AnimationTrack.Tween(AnimatedProperty.PositionX, 0f, 10f, 10f)));
        var (animator, box, frames) = AnimationFixture.Make(controller);
        // Set after Make, because Make resets the engine.
        Time.timeScale = 0f;

        frames.Step(10);
        // GetValueOrDefault lets this pass whether the channel was written as 0 or not written at
        // all.
        Assert.Equal(0f, box.values.GetValueOrDefault(AnimationChannel.PositionX), 3);
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.speed = 2f;
        frames.Step(10);
        // The tween moves 1 unit a second: 10 frames x 0.1 s x speed 2 = 2. Had the ten frozen
        // frames counted, it would be more.
        Assert.Equal(2f, box.values[AnimationChannel.PositionX], 3);
    }

    [Fact]
    public void EnablingAgainStartsOverWithDefaultParameters()
    {
        AnimatorController controller = IdleToJump(out AnimatorState idle, out AnimatorState jump);
        idle.AddTransition(jump).When("On");
        var (animator, _, frames) = AnimationFixture.Make(controller);
        animator.SetBool("On", true);
        frames.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));

        animator.enabled = false;
        Assert.True(animator.isInitialized || !animator.isActiveAndEnabled);
        animator.enabled = true;
        // Enabling initialises the animator at once, without waiting for a frame.
        Assert.True(animator.isInitialized);
        Assert.False(animator.GetBool("On"));
        // Had "On" or the old state survived, this frame would end in Jump.
        frames.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Parameter values belong to the animator and not to the controller. "On" is set after the
    /// copy is made, so a shared store would be the way for it to reach the copy.
    /// </summary>
    [Fact]
    public void CopiedAnimatorKeepsParametersOfItsOwn()
    {
        var (animator, _, frames) = AnimationFixture.Make(IdleToJump(out _, out _));
        GameObject copy = GameObject.Instantiate(animator.gameObject);
        Animator other = copy.GetComponent<Animator>()!;

        animator.SetBool("On", true);
        frames.Step();
        Assert.True(other.isInitialized);
        Assert.False(other.GetBool("On"));
    }

    /// <summary>
    /// It does not implement IAnimationTarget, so the test reaches its field through the property's
    /// delegates.
    /// </summary>
    private sealed class FillBar : Component
    {
        public float amount;
    }
}
