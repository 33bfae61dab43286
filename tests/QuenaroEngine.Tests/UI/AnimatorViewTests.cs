/*
 * Exercises the views and small components that pass a value on to an animator, an event, a set of
 * buttons or a UI component. A view applies its value in a redraw pass, so those tests write, step
 * a frame and then assert. ToggleAnimator and the property setters act at once and need no step.
 * NewAnimator supplies the parameters that the animator tests refer to by name.
 */
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI;

public sealed class AnimatorViewTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private static Animator NewAnimator(string name = "Animated")
    {
        var controller = new AnimatorController()
            .AddParameter("Level", AnimatorControllerParameterType.Int)
            .AddParameter("Progress", AnimatorControllerParameterType.Float)
            .AddParameter("IsOn", AnimatorControllerParameterType.Bool)
            .AddParameter("Show", AnimatorControllerParameterType.Trigger)
            .AddParameter("Hide", AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("idle", loop: true) { length = 1f });
        Animator animator = new GameObject(name).AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Tests switch the animator off and compare its parameters afterwards, so the values must
        // outlast a disable.
        animator.keepAnimatorStateOnDisable = true;
        return animator;
    }

    [Fact]
    public void AnAnimatorViewSetsItsParameterOncePerPassWithTheLastValue()
    {
        Animator animator = NewAnimator();
        var view = animator.gameObject.AddComponent<AnimatorIntView>();
        view.m_PropertyName = "Level";
        view.value = 1;
        view.value = 2;
        // Three writes fall before a single step, and the last one is what the animator ends up
        // with.
        view.value = 3;
        m_Engine.frames.Step();
        Assert.Equal(3, animator.GetInteger("Level"));

        // written while the animator sleeps: applied at the view's next redraw once it is awake
        animator.enabled = false;
        view.value = 5;
        m_Engine.frames.Step();
        animator.enabled = true;
        m_Engine.frames.Step();
        Assert.Equal(3, animator.GetInteger("Level"));
        // The redraw for 5 was used up while the animator slept, and waking the animator does not
        // ask the view for another. Enabling the view again does, and that pass delivers the 5.
        view.enabled = false;
        view.enabled = true;
        m_Engine.frames.Step();
        Assert.Equal(5, animator.GetInteger("Level"));
    }

    /// <summary>
    /// With 2700 of 3600 seconds left, 900 are gone: 0.25. A reduction of 900 leaves 1800, so 0.5.
    /// A window that ended 1800 seconds ago gives 5400 / 3600 = 1.5, so the share is not capped at
    /// 1. A window of no length cannot be divided by: it gives 1 once it has ended and 0 while its
    /// end lies ahead.
    /// </summary>
    [Theory]
    [InlineData(3600, 2700, 0, 0.25f)]
    [InlineData(3600, 2700, 900, 0.5f)]
    [InlineData(3600, -1800, 0, 1.5f)]
    [InlineData(0, -5, 0, 1f)]
    [InlineData(0, 5, 0, 0f)]
    public void ATimeLimitGivesTheShareOfItsWindowGone(int windowSeconds, int leftSeconds, int reduced, float expected)
    {
        DateTime now = SystemClock.UtcNow;
        DateTime end = now.AddSeconds(leftSeconds);
        var limit = new TimeLimit(end.AddSeconds(-windowSeconds), end, reduced);
        Assert.Equal(expected, AnimatorTimeLimitView.Elapsed(limit), 4);
    }

    [Fact]
    public void AnIntEventFiresTheFirstMatchingEntryOnly()
    {
        var fired = new List<string>();
        EventIntView view = TestObjects.Settled<EventIntView>(m_Engine);
        // A and C share the value 1, and the search stops at A. The later value 4 matches no entry
        // and fires nothing.
        view.m_Events = [Entry(1, "A", fired), Entry(2, "B", fired), Entry(1, "C", fired)];
        view.value = 1;
        m_Engine.frames.Step();
        view.value = 4;
        m_Engine.frames.Step();
        Assert.Equal(["A"], fired);
    }

    private static EventIntView._IntEvent Entry(int value, string name, List<string> fired)
    {
        var entry = new EventIntView._IntEvent { m_Value = value, m_Event = new EngineEvent() };
        // Records the name at each firing, so the list shows both which entries fired and how
        // often.
        entry.m_Event.AddListener(() => fired.Add(name));
        return entry;
    }

    [Fact]
    public void ABoolEventFiresAgainWhenItsViewIsEnabledAgain()
    {
        int trues = 0, falses = 0;
        EventBoolView view = TestObjects.Settled<EventBoolView>(m_Engine);
        view.m_OnTrue.AddListener(() => trues++);
        view.m_OnFalse.AddListener(() => falses++);
        view.value = true;
        m_Engine.frames.Step();
        // The value stays true, but enabling the view brings a new redraw, which raises the event
        // a second time. Listeners must therefore put up with repeats.
        view.enabled = false;
        view.enabled = true;
        m_Engine.frames.Step();
        Assert.Equal((2, 0), (trues, falses));
    }

    [Fact]
    public void APostedValueReachesEveryRouteButtonAndTheLatestWins()
    {
        var buttons = new GameObject("Buttons").AddComponent<RectTransform>();
        RouteButton first = buttons.gameObject.AddComponent<RouteButton>();
        RouteButton second = buttons.gameObject.AddComponent<RouteButton>();
        IntPostRouteValueView view = TestObjects.Settled<IntPostRouteValueView>(m_Engine);
        view.m_Key = "K";
        // Both buttons sit on one object that is listed once, so the view has to find every
        // RouteButton on it and not just the first. The null entry must be skipped.
        view.m_RequestPostValuesViews = [buttons, null];
        view.value = 3;
        m_Engine.frames.Step();
        Assert.Equal((3, 3), (first.GetPost<int>("K"), second.GetPost<int>("K")));
        // Posting under the same key replaces the 3.
        view.value = 4;
        m_Engine.frames.Step();
        Assert.Equal(4, second.GetPost<int>("K"));
    }

    [Fact]
    public void CanvasGroupAndToggleFollowTheirFlag()
    {
        var go = new GameObject("Panel");
        CanvasGroup group = go.AddComponent<CanvasGroup>();
        Toggle toggle = go.AddComponent<Toggle>();
        go.AddComponent<CanvasGroupBoolView>().value = false;
        go.AddComponent<ToggleBoolView>().value = true;
        m_Engine.frames.Step();
        Assert.Equal(0f, group.alpha);
        Assert.True(toggle.isOn);
        // The false flag took alpha to 0 but left interactable alone.
        Assert.True(group.interactable);
    }

    [Fact]
    public void QueuedTriggersFireOnceInTheLateUpdateOfAnActiveAnimator()
    {
        Animator animator = NewAnimator();
        animator.enabled = false;
        var queue = animator.gameObject.AddComponent<LateUpdateAnimatorTrigger>();
        queue.SetTrigger("Show");
        // A trigger already waiting is not queued again, so Show is held once and the order of
        // first requests is kept.
        queue.SetTrigger("Show");
        queue.SetTrigger("Hide");
        Assert.Equal(["Show", "Hide"], queue.m_ListTriggersToLaunch);
        m_Engine.frames.Step(2);
        // Frames that pass while the animator is off use up nothing.
        Assert.Equal(2, queue.m_ListTriggersToLaunch.Count);

        animator.enabled = true;
        // Hide is still waiting in the queue, so it is taken out there and never reaches the
        // animator.
        queue.ResetOrRemoveTrigger("Hide");
        m_Engine.frames.Step();
        Assert.Empty(queue.m_ListTriggersToLaunch);
        // GetBool on a trigger tells whether it is still set. This controller has no transition
        // that would consume it, so Show stays set.
        Assert.True(animator.GetBool("Show"));
        Assert.False(animator.GetBool("Hide"));
    }

    [Fact]
    public void ToggleAnimatorMirrorsTheToggleFromItsEnabling()
    {
        Animator animator = NewAnimator();
        Toggle toggle = animator.gameObject.AddComponent<Toggle>();
        toggle.isOn = true;
        // Adding the component to an active object enables it at once, and enabling copies the
        // toggle's current state; no change event is needed for the first value.
        var mirror = animator.gameObject.AddComponent<ToggleAnimator>();
        Assert.True(animator.GetBool("IsOn"));
        toggle.isOn = false;
        Assert.False(animator.GetBool("IsOn"));
        mirror.enabled = false;
        toggle.isOn = true;
        // The disabled mirror no longer follows the toggle, so the animator keeps the last copied
        // value.
        Assert.False(animator.GetBool("IsOn"));
    }

    [Fact]
    public void PropertySettersOnlyTheBoolOneWakesTheAnimator()
    {
        Animator animator = NewAnimator();
        var setters = new GameObject("Setters");
        var floats = setters.AddComponent<AnimatorFloatProperty>();
        var bools = setters.AddComponent<AnimatorBoolProperty>();
        floats.m_Animator = bools.m_Animator = animator;
        floats.m_PropertyName = "Progress";
        bools.m_PropertyName = "IsOn";
        animator.SetFloat("Progress", 0.5f);
        animator.enabled = false;
        // The float setter does nothing to a sleeping animator and does not keep the value for
        // later: Progress is still 0.5 after the bool setter has woken it.
        floats.SetValue(0.9f);
        Assert.False(animator.enabled);
        bools.SetValue(true);
        Assert.True(animator.enabled);
        Assert.True(animator.GetBool("IsOn"));
        Assert.Equal(0.5f, animator.GetFloat("Progress"));
    }
}
