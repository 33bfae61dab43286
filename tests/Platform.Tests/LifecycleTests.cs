/*
 * Fixes when component callbacks and frame hooks run, in which order, and that the repeated paths
 * allocate nothing. Most tests build objects with probes that write "name.callback" to the shared
 * Probe.log, step some frames and compare the log. Awake and OnEnable come as soon as an object is
 * active, while Start and the updates wait for a frame. Building under an inactive parent is the
 * way to hold callbacks back until a chosen moment.
 */
using Platform;

namespace Platform.Tests;

public sealed class LifecycleTests : EngineTestBase
{
    [Fact]
    public void CallbacksRunInEngineOrderOverFrames()
    {
        var obj = new GameObject("A");
        obj.AddComponent<PlainProbe>();
        Assert.Equal(["A.Awake", "A.OnEnable"], Probe.log);

        frames.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], Probe.log);

        Probe.log.Clear();
        obj.SetActive(false);
        frames.Step();
        obj.SetActive(true);
        frames.Step();
        EngineObject.Destroy(obj);
        frames.Step();
        // The frame spent inactive adds nothing, and the return gives OnEnable without a second
        // Start. Destroy waits for the end of the frame: the object gets one more Update and
        // LateUpdate before OnDisable and OnDestroy.
        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], Probe.log);
    }

    [Fact]
    public void LateUpdatesRunAfterEveryUpdate()
    {
        new GameObject("A").AddComponent<PlainProbe>();
        new GameObject("B").AddComponent<PlainProbe>();
        frames.Step();
        var updates = Probe.log.Where(entry => entry.EndsWith(".Update") || entry.EndsWith(".LateUpdate")).ToList();
        // Both updates come before the first LateUpdate, so LateUpdate can rely on what other
        // components did in this frame.
        Assert.Equal(["A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], updates);
    }

    /// <summary>
    /// The objects are added in the reverse of the expected order and enabled together by one
    /// SetActive. The result can therefore come only from the sorting, not from creation order.
    /// </summary>
    [Fact]
    public void ExecutionOrderSortsEnableAndUpdateWithUnorderedClassesLast()
    {
        var parent = new GameObject("Root");
        parent.SetActive(false);
        new GameObject("Plain", parent).AddComponent<PlainProbe>();
        new GameObject("Later", parent).AddComponent<LaterProbe>();
        new GameObject("Early", parent).AddComponent<EarlyProbe>();

        parent.SetActive(true);
        frames.Step();

        Assert.Equal(["Early.OnEnable", "Later.OnEnable", "Plain.OnEnable"], Probe.log.Where(e => e.EndsWith(".OnEnable")));
        Assert.Equal(["Early.Update", "Later.Update", "Plain.Update"], Probe.log.Where(e => e.EndsWith(".Update")));
    }

    [Fact]
    public void ObjectsMadeInactiveWakeOnlyWhenActivated()
    {
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        new GameObject("Child", parent).AddComponent<PlainProbe>();
        frames.Step();
        Assert.Empty(Probe.log);

        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], Probe.log);
    }

    [Fact]
    public void DisabledComponentAwakesButDoesNotEnableStartOrUpdate()
    {
        var obj = new GameObject("A");
        obj.SetActive(false);
        // The object is inactive at this point, so the component is disabled before it first
        // wakes. On an active object OnEnable would already have run inside AddComponent.
        obj.AddComponent<PlainProbe>().enabled = false;
        obj.SetActive(true);
        frames.Step(3);
        Assert.Equal(["A.Awake"], Probe.log);
    }

    [Fact]
    public void StartRunsOnceEvenAfterReenabling()
    {
        var probe = new GameObject("A").AddComponent<PlainProbe>();
        frames.Step();
        probe.enabled = false;
        frames.Step();
        probe.enabled = true;
        frames.Step();
        Assert.Single(Probe.log, "A.Start");
        // Three frames, one of them spent disabled, leave two updates.
        Assert.Equal(2, Probe.log.Count(entry => entry == "A.Update"));
    }

    /// <summary>
    /// A component made in the middle of a frame wakes at once, but its Start, Update and
    /// LateUpdate all wait for the next frame. The updates under way are not extended by it.
    /// </summary>
    [Fact]
    public void ComponentAddedDuringUpdateStartsAndUpdatesNextFrame()
    {
        var spawner = new GameObject("Spawner").AddComponent<SpawnOnUpdate>();
        frames.Step();
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable"], Probe.log);
        frames.Step();
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.Update", "Spawned.LateUpdate"], Probe.log);
        Assert.True(spawner.spawned);
    }

    [Fact]
    public void ActivityFollowsTheWholeParentChain()
    {
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root);
        var leaf = new GameObject("Leaf", middle);
        var probe = leaf.AddComponent<PlainProbe>();

        middle.SetActive(false);
        // The leaf's own flag is untouched when an ancestor goes off; activeInHierarchy is what
        // takes the chain into account.
        Assert.True(leaf.activeSelf);
        Assert.False(leaf.activeInHierarchy);
        Assert.False(probe.isActiveAndEnabled);

        // Moving the leaf out from under the inactive parent makes it active again, so a new
        // parent alone can cause OnEnable. Awake is not repeated.
        leaf.SetParent(root);
        Assert.True(probe.isActiveAndEnabled);
        Assert.Equal(["Leaf.Awake", "Leaf.OnEnable", "Leaf.OnDisable", "Leaf.OnEnable"], Probe.log);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        new GameObject("Bad").AddComponent<ThrowsOnUpdate>();
        new GameObject("Good").AddComponent<PlainProbe>();
        frames.Step(2);
        Assert.Equal(2, Probe.log.Count(entry => entry == "Good.Update"));
        // Two frames give two errors: a component that throws stays in the update list and is
        // called again in the next frame.
        Assert.Equal(2, errors.Count(message => message.StartsWith("ThrowsOnUpdate> Update failed")));
    }

    /// <summary>
    /// The hooks are added in a different order from their stages, so the log shows the frame's own
    /// sequence. Hooks of one stage keep the order in which they were added.
    /// </summary>
    [Fact]
    public void FrameHooksRunAtTheirStagesInOrderAdded()
    {
        new GameObject("A").AddComponent<PlainProbe>();
        Engine.Hook(FrameStage.Draw, () => Probe.log.Add("draw 1"));
        Engine.Hook(FrameStage.Draw, () => Probe.log.Add("draw 2"));
        Engine.Hook(FrameStage.Capture, () => Probe.log.Add("capture"));
        Engine.Hook(FrameStage.Animation, () => Probe.log.Add("animation"));
        Engine.Hook(FrameStage.Layout, () => Probe.log.Add("layout"));
        Engine.Hook(FrameStage.Input, () => Probe.log.Add("input"));
        // Drops the Awake and OnEnable entries that adding the probe wrote.
        Probe.log.Clear();

        frames.Step();

        Assert.Equal(["input", "A.Start", "A.Update", "animation", "A.LateUpdate", "layout", "draw 1", "draw 2", "capture"], Probe.log);
    }

    [Fact]
    public void AHookAddedOrRemovedWhileTheyRunCountsFromTheNextFrameAndShowingOneMakesNoGarbage()
    {
        int first = 0, second = 0;
        // one delegate each, as an animator keeps its own
        Action secondHook = () => second++;
        Action firstHook = () =>
        {
            first++;
            // the second hook comes and goes from inside the stage
            if (first % 2 == 1)
                Engine.Hook(FrameStage.Animation, secondHook);
            else
                Engine.Unhook(FrameStage.Animation, secondHook);
        };
        Engine.Hook(FrameStage.Animation, firstHook);
        frames.Step();
        // The second hook was added while the stage was running and has to wait a frame. In frame
        // two it is removed, yet still runs there, which gives (2, 1). It thus runs in the even
        // frames.
        Assert.Equal((1, 0), (first, second));
        frames.Step();
        Assert.Equal((2, 1), (first, second));
        // Eight more frames let lists reach their size and code paths run once before memory is
        // measured.
        frames.Step(8);

        // an animator shown and hidden frame after frame, as a marker's arrow on a dragged map
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frames.Step(20);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // 2 + 8 + 20 = 30 frames, and the second hook ran in half of them.
        Assert.Equal((30, 15), (first, second));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Outer's enables are still being worked through when Switch turns on another object. The
    /// nested activation must finish its own callbacks without losing or reordering the rest of the
    /// outer ones.
    /// </summary>
    [Fact]
    public void AnObjectSwitchedOnFromAnEnableGetsItsCallbacksAndTheOuterOnesGoOnInOrder()
    {
        var outer = new GameObject("Outer");
        outer.SetActive(false);
        var other = new GameObject("Other");
        other.SetActive(false);
        new GameObject("First", outer).AddComponent<PlainProbe>();
        new GameObject("Switch", outer).AddComponent<SwitchOnEnable>().target = other;
        new GameObject("Late", outer).AddComponent<LaterProbe>();
        new GameObject("Last", outer).AddComponent<PlainProbe>();
        new GameObject("Inner", other).AddComponent<PlainProbe>();

        outer.SetActive(true);

        // tree order within one execution order, the switched object's enables inside the switch's own
        Assert.Equal(["Late.OnEnable", "First.OnEnable", "Switch.OnEnable", "Inner.OnEnable", "Last.OnEnable"],
            Probe.log.Where(e => e.EndsWith(".OnEnable")));
    }

    [Fact]
    public void ShowingAndHidingAnObjectTreeMakesNoGarbage()
    {
        var parent = new GameObject("Parent");
        for (int i = 0; i < 20; i++)
            new GameObject("Child" + i, parent).AddComponent<QuietComponent>();
        // One round of hiding and showing, and a frame for the pending starts, so that first-time
        // allocations fall outside the measurement.
        parent.SetActive(false);
        parent.SetActive(true);
        frames.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Components with an execution order go first, unordered ones last. Ties are settled by the
    /// order of enabling, so the sort must not swap equal entries.
    /// </summary>
    [Fact]
    public void StartsRunInExecutionOrderThenInTheOrderTheComponentsWereEnabled()
    {
        new GameObject("Plain1").AddComponent<PlainProbe>();
        new GameObject("Later1").AddComponent<LaterProbe>();
        new GameObject("Early").AddComponent<EarlyProbe>();
        new GameObject("Plain2").AddComponent<PlainProbe>();
        new GameObject("Later2").AddComponent<LaterProbe>();

        frames.Step();

        Assert.Equal(["Early.Start", "Later1.Start", "Later2.Start", "Plain1.Start", "Plain2.Start"], Probe.log.Where(e => e.EndsWith(".Start")));
    }

    [Fact]
    public void ObjectsShownOnARunningScreenStartWithoutGarbage()
    {
        // a screen's objects made hidden, shown one group at a time as it runs
        var groups = new GameObject[3];
        for (int g = 0; g < groups.Length; g++)
        {
            groups[g] = new GameObject("Group" + g);
            for (int i = 0; i < 20; i++)
            {
                new GameObject("Child" + i, groups[g]).AddComponent<StartingComponent>();
                new GameObject("Early" + i, groups[g]).AddComponent<EarlyStartingComponent>();
            }
            // The children were active when made and have already woken, but hiding them before
            // the first frame leaves their Start still to come.
            groups[g].SetActive(false);
        }
        frames.Step();
        // The first group is the warm-up: its starts pay for one-time allocations, and the two
        // later groups of the same size are measured.
        groups[0].SetActive(true);
        frames.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        groups[1].SetActive(true);
        frames.Step();
        groups[2].SetActive(true);
        frames.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the zero was not reached by skipping the work. The lookup also returns the
        // derived early components, so both kinds are checked.
        Assert.All(groups[2].GetComponentsInChildren<StartingComponent>(), c => Assert.True(c.started));
    }

    /// <summary>
    /// Has no callbacks, so memory counted while it is shown and hidden belongs to the engine and
    /// not to a probe's log entry.
    /// </summary>
    private sealed class QuietComponent : Component;

    private class StartingComponent : Component
    {
        public bool started;

        protected override void Start() => started = true;
    }

    /// <summary>
    /// Added in turn with unordered components, so the waiting starts are not in order already and
    /// have to be sorted without allocating.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class EarlyStartingComponent : StartingComponent;

    private sealed class SwitchOnEnable : Probe
    {
        public GameObject? target;

        protected override void OnEnable()
        {
            // Writes this object's entry first, which puts Switch ahead of Inner in the log.
            base.OnEnable();
            target?.SetActive(true);
        }
    }

    private sealed class SpawnOnUpdate : Component, IUpdatable
    {
        public bool spawned;

        public void Update()
        {
            // Without the flag each frame would spawn another object and add its callbacks to the
            // log.
            if (spawned) return;
            spawned = true;
            new GameObject("Spawned").AddComponent<PlainProbe>();
        }
    }

    /// <summary>
    /// Throws in each frame it is updated, so the number of logged errors equals the number of
    /// frames.
    /// </summary>
    private sealed class ThrowsOnUpdate : Component, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("broken");
    }
}
