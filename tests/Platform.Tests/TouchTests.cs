/*
 * Follows touches through their phases, first from the mouse and then from scripted fingers, and
 * checks the order in which components are found in parents. The touch tests change the scripted
 * input, step one frame and compare the whole touch list as text, since a phase lasts until the
 * next step.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class TouchTests : EngineTestBase
{
    // the engine makes a new source on reset, after field initialisers ran
    private static ScriptedInput m_Input => (ScriptedInput)Input.source;

    /// <summary>
    /// Gives for example "1:Began 2:Began", and an empty string when there are no touches, so one
    /// comparison covers count, order, finger and phase.
    /// </summary>
    private static string Touches() =>
        string.Join(" ", Enumerable.Range(0, Input.touchCount).Select(i => $"{Input.GetTouch(i).fingerId}:{Input.GetTouch(i).phase}"));

    [Fact]
    public void TheMouseIsFingerZeroThroughEveryPhase()
    {
        m_Input.pointerPosition = new Vector2(10f, 10f);
        m_Input.SetPointerHeld(true);
        frames.Step();
        Assert.Equal("0:Began", Touches());
        frames.Step();
        Assert.Equal("0:Stationary", Touches());
        // Moving from (10, 10) to (14, 7) gives a delta of (4, -3), measured against the frame
        // before.
        m_Input.pointerPosition = new Vector2(14f, 7f);
        frames.Step();
        Assert.Equal("0:Moved", Touches());
        Assert.Equal(new Vector2(4f, -3f), Input.GetTouch(0).deltaPosition);
        m_Input.SetPointerHeld(false);
        frames.Step();
        Assert.Equal("0:Ended", Touches());
        frames.Step();
        Assert.Equal("", Touches());
    }

    /// <summary>
    /// Both rows go through the same four frames. With multi-touch off, finger 2 is down from the
    /// start but stays unreported until finger 1 has ended, and then it begins as a new touch. With
    /// it on, finger 2 is simply stationary by then.
    /// </summary>
    [Theory]
    [InlineData(false, "1:Began", "1:Stationary", "1:Ended", "2:Began")]
    [InlineData(true, "1:Began 2:Began", "1:Stationary 2:Stationary", "1:Ended 2:Stationary", "2:Stationary")]
    public void WithoutMultiTouchOnlyTheFirstFingerCounts(bool multiTouch, string down, string held, string firstLifted, string after)
    {
        Input.multiTouchEnabled = multiTouch;
        m_Input.SetFinger(1, new Vector2(5f, 5f));
        m_Input.SetFinger(2, new Vector2(50f, 50f));
        frames.Step();
        Assert.Equal(down, Touches());
        frames.Step();
        Assert.Equal(held, Touches());
        m_Input.SetFinger(1, null);
        frames.Step();
        Assert.Equal(firstLifted, Touches());
        frames.Step();
        // without multi-touch a finger still down is taken up once the first one is gone
        Assert.Equal(after, Touches());
    }

    [Fact]
    public void ComponentsInParentAreListedNearestFirstSkippingInactiveObjects()
    {
        var top = new GameObject("Top");
        Probe a = top.AddComponent<Probe>();
        var middle = new GameObject("Middle", top);
        Probe b = middle.AddComponent<Probe>();
        Probe c = middle.AddComponent<Probe>();
        var leaf = new GameObject("Leaf", middle);
        // The nearest object comes first, and the two probes on one object keep the order in which
        // they were added.
        Assert.Equal([b, c, a], leaf.GetComponentsInParent<Probe>());
        // Deactivating the middle object hides its two probes, but the search still goes on past
        // it to the top.
        middle.SetActive(false);
        Assert.Equal([a], leaf.GetComponentsInParent<Probe>());
        Assert.Equal([b, c, a], leaf.GetComponentsInParent<Probe>(includeInactive: true));
    }
}
