/*
 * Pins down the contract of the static GlobalEvents bus: how listeners are keyed, the order they
 * run in, and what happens when they change or fail during a raise. The bus outlives a single
 * test, so each test that registers listeners takes a fresh id and cannot hear another test's
 * events. Most results are read from a local list or counter that the listeners fill, which shows
 * the order of calls as well as their number.
 */
using Platform;

namespace QuenaroEngine.Tests;

public sealed class GlobalEventsTests
{
    // ids unique to each test: the bus lives for the whole run
    private static string NewId() => "TEST_" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// A push without listeners is not stored for later: the listener added afterwards receives
    /// only the second value, false.
    /// </summary>
    [Fact]
    public void PushingAnIdNobodyListensToCreatesNothing()
    {
        string id = NewId();
        var calls = new List<bool>();
        GlobalEvents.PushEvent(id, true);

        GlobalEvents.AddListener<bool>(id, calls.Add);
        Assert.Empty(calls);
        GlobalEvents.PushEvent(id, false);
        Assert.Equal([false], calls);
    }

    /// <summary>
    /// The type argument decides the key, not the runtime type of the value. The bool pushed as
    /// object therefore misses the bool listener, and only the plain bool push raises the count to
    /// 1.
    /// </summary>
    [Fact]
    public void ThePayloadTypeIsPartOfTheKey()
    {
        string id = NewId();
        int boolCalls = 0;
        GlobalEvents.AddListener<bool>(id, _ => boolCalls++);

        GlobalEvents.PushEvent(id, "text");
        GlobalEvents.PushEvent<object>(id, true);
        Assert.Equal(0, boolCalls);

        GlobalEvents.PushEvent(id, true);
        Assert.Equal(1, boolCalls);
    }

    /// <summary>
    /// Removing a callback that was never added must not throw, and the event read afterwards has
    /// no listeners.
    /// </summary>
    [Fact]
    public void RemovingFromAnUnusedIdCreatesAnEmptyEvent()
    {
        string id = NewId();
        GlobalEvents.RemoveListener<int>(id, _ => { });
        Assert.Equal(0, GlobalEvents.GetEvent<int>(id).listenerCount);
    }

    [Fact]
    public void ListenersRunInTheOrderAddedAndRemovalLeavesTheOthers()
    {
        string id = NewId();
        var calls = new List<string>();
        Action<int> a = value => calls.Add("A" + value);
        Action<int> b = value => calls.Add("B" + value);
        GlobalEvents.AddListener(id, a);
        GlobalEvents.AddListener(id, b);

        GlobalEvents.PushEvent(id, 1);
        GlobalEvents.RemoveListener(id, a);
        GlobalEvents.PushEvent(id, 2);

        Assert.Equal(["A1", "B1", "B2"], calls);
    }

    /// <summary>
    /// The first push runs the callback twice and the second once, which makes 3; a removal that
    /// took both copies would give 2.
    /// </summary>
    [Fact]
    public void TheSameCallbackAddedTwiceRunsTwiceAndOneRemovalLeavesOne()
    {
        string id = NewId();
        int calls = 0;
        Action<bool> listener = _ => calls++;
        GlobalEvents.AddListener(id, listener);
        GlobalEvents.AddListener(id, listener);

        GlobalEvents.PushEvent(id, true);
        GlobalEvents.RemoveListener(id, listener);
        GlobalEvents.PushEvent(id, true);

        Assert.Equal(3, calls);
    }

    /// <summary>
    /// In the first raise self removes itself, yet first still gets its turn. First then removes
    /// second before it is reached, so second stays silent, and late, added in mid-raise, has to
    /// wait. The second raise finds last and late, in that order.
    /// </summary>
    [Fact]
    public void RemovalsDuringARaiseSkipNobodyAndAdditionsWaitForTheNextRaise()
    {
        string id = NewId();
        var calls = new List<string>();
        // Declared before first, whose body captures the variable, and assigned afterwards; the
        // removal reads it only when the event is raised.
        Action<int>? second = null;
        Action<int> late = _ => calls.Add("late");
        Action<int> first = _ =>
        {
            calls.Add("first");
            GlobalEvents.RemoveListener(id, second!);
            GlobalEvents.AddListener(id, late);
        };
        second = _ => calls.Add("second");
        // The lambda names its own variable, so the variable needs a value before the lambda is
        // assigned to it.
        Action<int> self = null!;
        self = _ =>
        {
            calls.Add("self");
            GlobalEvents.RemoveListener(id, self);
        };
        Action<int> last = _ => calls.Add("last");
        GlobalEvents.AddListener(id, self);
        GlobalEvents.AddListener(id, first);
        GlobalEvents.AddListener(id, second);
        GlobalEvents.AddListener(id, last);

        GlobalEvents.PushEvent(id, 1);
        Assert.Equal(["self", "first", "last"], calls);

        calls.Clear();
        GlobalEvents.RemoveListener(id, first);
        GlobalEvents.PushEvent(id, 2);
        Assert.Equal(["last", "late"], calls);
    }

    /// <summary>
    /// The throwing listener is added first, so the value 4 reaches the second one only if the
    /// exception is caught per listener.
    /// </summary>
    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        string id = NewId();
        var calls = new List<int>();
        GlobalEvents.AddListener<int>(id, _ => throw new InvalidOperationException("listener failed"));
        GlobalEvents.AddListener<int>(id, calls.Add);

        GlobalEvents.PushEvent(id, 4);

        Assert.Equal([4], calls);
        Assert.Contains(log.Messages(LogLevel.Error), message => message.StartsWith("GlobalEvents> ") && message.Contains("listener failed"));
    }

    /// <summary>
    /// Listeners of two payload types share the id, so a reset that cleared just one type would
    /// leave an old entry in the list. The last push shows that the id still works after the reset.
    /// </summary>
    [Fact]
    public void ANewRunForgetsTheListenersOfEveryPayloadTypeAndTakesNewOnes()
    {
        string id = NewId();
        var calls = new List<string>();
        GlobalEvents.AddListener<int>(id, value => calls.Add("old int " + value));
        GlobalEvents.AddListener<string>(id, value => calls.Add("old text " + value));

        GlobalEvents.ResetForNewRun();
        GlobalEvents.PushEvent(id, 1);
        GlobalEvents.PushEvent(id, "a");
        Assert.Empty(calls);

        GlobalEvents.AddListener<int>(id, value => calls.Add("new int " + value));
        GlobalEvents.PushEvent(id, 2);
        Assert.Equal(["new int 2"], calls);
    }

    /// <summary>
    /// The strings are the keys themselves and do not follow the constant names: one has a single F
    /// in STAF, others lack the GEVENT_ prefix. Correcting a spelling changes the key.
    /// </summary>
    [Fact]
    public void IdsKeepTheirOwnSpelling()
    {
        Assert.Equal("STAF_OUT_OF_STOCK", GlobalEventsIds.GEVENT_STAFF_OUT_OF_STOCK);
        Assert.Equal("SAVE_END", GlobalEventsIds.GEVENT_SAVE_END);
        Assert.Equal("GEVENT_LANGUAGE_CHANGED", GlobalEventsIds.GEVENT_LANGUAGE_CHANGED);
        Assert.Equal("GAME_STATE_LOADED", GlobalEventsIds.GEVENT_GAME_STATE_LOADED);
    }
}
