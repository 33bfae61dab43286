/*
 * Checks how the static Scheduler, Router and Sprites facades behave with and without a registered
 * implementation. Registrations are static and would carry over between tests, so the constructor
 * empties all three before each one. LogCapture records what the calls log, and tests that
 * register a service drive it through the facade and then look at the implementation.
 */
using _Router;
using _Scheduler;
using _Sprites;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class ServiceFacadeTests : IDisposable
{
    private readonly LogCapture m_Log = new();

    public ServiceFacadeTests()
    {
        Scheduler.Unregister(null);
        // The cast tells the compiler which Unregister overload a bare null means.
        Router.Unregister((IRouter?)null);
        Sprites.Unregister(null);
    }

    public void Dispose() => m_Log.Dispose();

    private sealed class Counter : _Scheduler.IUpdatable
    {
        public int updates;
        public void PerformUpdate() => updates++;
    }

    [Fact]
    public void WorkQueuedWithoutASchedulerIsLostSilently()
    {
        var counter = new Counter();
        Scheduler.Schedule(counter);
        Scheduler.ScheduleAfter(counter, 0f);
        Assert.Null(Scheduler.ScheduleCoroutine(Enumerable.Empty<object>().GetEnumerator()));

        // This scheduler arrives after the calls and its pump runs nothing, so early work is
        // dropped, not held for a later registration.
        var scheduler = new SchedulerImpl();
        Scheduler.Register(scheduler);
        scheduler.Pump();

        Assert.Equal(0, counter.updates);
        Assert.Empty(m_Log.lines);
        Scheduler.Unregister(scheduler);
    }

    [Fact]
    public void PropertyReadsWarnWithTheBareMessage()
    {
        Assert.Null(Scheduler.host);
        Assert.Null(Router.history);
        Assert.Equal(["Access to unavailable service: ", "Access to unavailable service: "], m_Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void OperationsWithAResultWarnWithTheServiceName()
    {
        Assert.Null(Sprites.GetSprite("X"));
        Assert.False(Sprites.HasSprite("X"));
        Assert.Equal(0, Sprites.LoadDictionary(new SpriteDictionary(), false));
        // Four calls but three warnings: the unload returns nothing and stays silent.
        Sprites.UnloadDictionary(0);
        Assert.Equal(Enumerable.Repeat("Access to unavailable service: Sprites", 3), m_Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void UnregisterClearsWhateverInstanceItIsGiven()
    {
        Router.Register(new RouterImpl());
        Assert.True(Router.isAvailable);
        // The argument is not the registered router, yet the slot empties. An old owner that
        // unregisters late therefore also removes its successor.
        Router.Unregister(new RouterImpl());
        Assert.False(Router.isAvailable);
        Assert.Null(Router.instance);
    }

    [Fact]
    public void TheFacadesForwardToTheRegisteredRouter()
    {
        var router = new RouterImpl();
        Router.Register(router);
        Router.Register(new TakeAll());
        Router.DispatchTo(new Request("/home"));
        // Passing false keeps the request out of the history.
        Router.DispatchTo(new Request("/popup"), false);
        Assert.Equal(["/home"], router.history.Select(request => request.url));
        Router.Unregister(router);
    }

    private sealed class TakeAll : IRouteHandler
    {
        public bool OnURL(Request request) => true;
    }
}
