/*
 * Checks the order, removal and failure rules of EngineEvent by letting listeners write to a list
 * and comparing it after Invoke.
 */
using Platform;

namespace Platform.Tests;

public sealed class EngineEventTests : EngineTestBase
{
    [Fact]
    public void ListenersRunInOrderAndRemovingDuringTheCallIsSafe()
    {
        var calls = new List<string>();
        var clicked = new EngineEvent<int>();
        Action<int>? second = null;
        // The lambda reads the variable when it runs, by which time second is set. Removal takes
        // effect from the next Invoke: the call under way still reaches the second listener, hence
        // "second 1" but no "second 2".
        clicked.AddListener(value => { calls.Add($"first {value}"); clicked.RemoveListener(second!); });
        second = value => calls.Add($"second {value}");
        clicked.AddListener(second);

        clicked.Invoke(1);
        clicked.Invoke(2);

        Assert.Equal(["first 1", "second 1", "first 2"], calls);
    }

    [Fact]
    public void RemoveAllKeepsTheBuildersWiring()
    {
        var calls = new List<string>();
        var clicked = new EngineEvent();
        clicked.AddPersistentListener(() => calls.Add("wired"));
        clicked.AddListener(() => calls.Add("code"));

        clicked.RemoveAllListeners();
        clicked.Invoke();

        Assert.Equal(["wired"], calls);
    }

    [Fact]
    public void ThrowingListenerDoesNotSilenceTheOthers()
    {
        var called = false;
        var clicked = new EngineEvent();
        clicked.AddListener(() => throw new InvalidOperationException("broken"));
        clicked.AddListener(() => called = true);
        clicked.Invoke();
        Assert.True(called);
        // The exception is logged once as an error and does not reach the caller of Invoke.
        Assert.Single(errors);
    }
}
