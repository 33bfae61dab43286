/*
 * Checks when destroyed objects go missing and which callbacks they get. Destroy waits for the end
 * of the frame, whereas DestroyImmediate acts at once, so tests of the former step a frame before
 * looking. Callbacks are read from the shared Probe.log, as entries made of object name and
 * callback. A destroyed object's reference is not null; its conversion to bool turns false.
 */
using Platform;

namespace Platform.Tests;

public sealed class DestroyTests : EngineTestBase
{
    [Fact]
    public void DestroyedObjectStaysUsableUntilTheEndOfTheFrame()
    {
        var obj = new GameObject("Target");
        var probe = obj.AddComponent<PlainProbe>();
        var checker = new GameObject("Checker").AddComponent<DestroyThenLook>();
        // The checker destroys its target during its own Update and records what it sees there,
        // since that moment cannot be observed from outside the step.
        checker.target = obj;

        frames.Step();

        Assert.True(checker.foundAfterDestroy);
        Assert.True(checker.aliveAfterDestroy);
        Assert.False(obj);
        Assert.False(probe);
        Assert.Null(GameObject.FindByPath("Target"));
        // The destroy callback comes last, after the updates of that frame.
        Assert.Equal("Target.OnDestroy", Probe.log[^1]);
    }

    [Fact]
    public void DestroyingAnObjectTakesItsWholeSubtree()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root);
        child.AddComponent<PlainProbe>();
        EngineObject.Destroy(root);
        frames.Step();

        Assert.False(child);
        Assert.Contains("Child.OnDisable", Probe.log);
        Assert.Contains("Child.OnDestroy", Probe.log);
        // The child must not be left behind as a new root when its parent goes.
        Assert.Empty(SceneManager.activeScene.rootObjects);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var obj = new GameObject("A");
        var probe = obj.AddComponent<PlainProbe>();
        EngineObject.Destroy(probe);
        // Destroy has only queued the component, so it can still be found until a frame has run.
        Assert.Same(probe, obj.GetComponent<PlainProbe>());

        frames.Step(2);

        Assert.True(obj);
        Assert.Null(obj.GetComponent<PlainProbe>());
        // Skips to the destroy entry and checks that no update of the object is logged after it.
        Assert.DoesNotContain("A.Update", Probe.log.SkipWhile(entry => entry != "A.OnDestroy"));
    }

    [Fact]
    public void ObjectNeverActiveGetsNoDestroyCallback()
    {
        var obj = new GameObject("Sleeping");
        obj.SetActive(false);
        obj.AddComponent<PlainProbe>();
        EngineObject.DestroyImmediate(obj);
        Assert.False(obj);
        // The object was inactive before the probe was added, so the probe was never woken and
        // gets no callback at all, OnDestroy included.
        Assert.Empty(Probe.log);
    }

    [Fact]
    public void NullAndDestroyedReferencesTestMissing()
    {
        GameObject? none = null;
        var obj = new GameObject("A");
        Assert.False(none);
        Assert.True(obj);
        EngineObject.DestroyImmediate(obj);
        Assert.False(obj);
        EngineObject.Destroy(obj); // a second destroy is harmless
        frames.Step();
    }

    [Fact]
    public void ResetLeavesEarlierObjectsMissingWithoutCallbacks()
    {
        var obj = new GameObject("Old");
        var probe = obj.AddComponent<PlainProbe>();
        // Adding the probe may already have logged entries; clearing them leaves only what the
        // reset would cause.
        Probe.log.Clear();
        Engine.Reset();
        Assert.False(obj);
        Assert.False(probe);
        Assert.Empty(Probe.log);
        Assert.Empty(SceneManager.activeScene.rootObjects);
    }

    [Fact]
    public void AComponentDestroyedBeforeAnyFrameIsNotHeldWaitingForItsStart()
    {
        // Only a weak reference comes back, so the component lives on only if the engine still
        // holds it, such as in a list of components waiting to start.
        WeakReference component = AddThenDestroyBeforeAFrame();

        // The second collection frees what the first one left to finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(component.IsAlive);
    }

    // a frame of its own, so that no local of the test keeps the component reachable
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference AddThenDestroyBeforeAFrame()
    {
        var obj = new GameObject("Headless");
        var probe = obj.AddComponent<PlainProbe>();
        EngineObject.DestroyImmediate(obj);
        return new WeakReference(probe);
    }

    private sealed class DestroyThenLook : Component, IUpdatable
    {
        public GameObject? target;
        public bool foundAfterDestroy;
        public bool aliveAfterDestroy;

        public void Update()
        {
            // Update runs again on later frames, so an unset or already destroyed target is passed
            // over.
            if (target is null || !target) return;
            Destroy(target);
            foundAfterDestroy = GameObject.FindByPath("Target") == target;
            aliveAfterDestroy = target;
        }
    }
}
