/*
 * Runs the host components that tie a service to an object's life cycle: enabling a host registers
 * its service with the static facade, and disabling it takes the service out again. The fixture
 * supplies the services object, the scheduler host and frames stepped by hand, so tests queue
 * work, step, and read the outcome. The log manager tests at the end do without the fixture: they
 * reset the engine themselves and log into a temporary data folder.
 */
using _Router;
using _Sprites;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class ServiceHostTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose()
    {
        Router.Unregister((IRouter?)null);
        Sprites.Unregister(null);
        m_Engine.Dispose();
    }

    private sealed class Counter : _Scheduler.IUpdatable
    {
        public int updates;
        public void PerformUpdate() => updates++;
    }

    [Fact]
    public void TheSchedulerHostRegistersRunsRoutinesAndPumpsEveryFrame()
    {
        Assert.Same(m_Engine.schedulerHost.service, Scheduler.instance);
        Assert.Same(m_Engine.schedulerHost, Scheduler.host);

        var counter = new Counter();
        Scheduler.Schedule(counter);
        m_Engine.frames.Step(1);
        Assert.Equal(1, counter.updates);

        // Switching off the object disables the host on it, which is enough to empty the facade.
        m_Engine.services.SetActive(false);
        Assert.False(Scheduler.isAvailable);
    }

    [Fact]
    public void QueuedWorkSurvivesADisableButWaitsForTheHostToRunAgain()
    {
        var counter = new Counter();
        // Queued while the host is on. Two frames with the host off leave the counter at 0, and
        // one frame after it is back runs the work once, so the queue outlives the gap.
        Scheduler.Schedule(counter);
        m_Engine.schedulerHost.enabled = false;
        m_Engine.frames.Step(2);
        Assert.Equal(0, counter.updates);

        m_Engine.schedulerHost.enabled = true;
        m_Engine.frames.Step(1);
        Assert.Equal(1, counter.updates);
    }

    [Fact]
    public void RoutinesStartedThroughTheSchedulerRunOnItsHost()
    {
        var steps = new List<int>();
        IEnumerable<object?> Steps()
        {
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
        }
        int startFrame = Time.frameCount;
        // The routine runs up to its first yield inside this call, so the start frame is recorded
        // before any frame is stepped.
        Routine? routine = Scheduler.ScheduleCoroutine(Steps().GetEnumerator());
        Assert.Equal([startFrame], steps);

        m_Engine.frames.Step(2);
        Assert.Equal(2, steps.Count);
        Assert.True(routine!.finished);
    }

    [Fact]
    public void TheRouterHostRegistersWhileEnabled()
    {
        RouterHost host = m_Engine.services.AddComponent<RouterHost>();
        Assert.Same(host.service, Router.instance);
        host.enabled = false;
        Assert.False(Router.isAvailable);
    }

    [Fact]
    public void TheSpritesHostLoadsItsStartUpDictionariesAndRemovesThemWhenDisabled()
    {
        var holder = new GameObject("Sprites");
        // Inactive while it is set up, so that the host is not enabled before it has its list of
        // dictionaries.
        holder.SetActive(false);
        SpritesHost host = holder.AddComponent<SpritesHost>();
        var startUp = new SpriteDictionaryObject();
        startUp.m_Dictionary.m_Entries = [new SpriteDictionary._Entry("FLAG_FR", Sprite.Create(new Texture2D(1, 1) { name = "flag" }))];
        startUp.m_Dictionary.OnAfterLoad();
        host.service.m_DictionariesToLoad = [startUp];

        holder.SetActive(true);
        Assert.True(Sprites.HasSprite("FLAG_FR"));

        holder.SetActive(false);
        Assert.False(Sprites.isAvailable);
        // Asks the service directly: the facade is empty by now and would answer false whatever
        // was still loaded.
        Assert.False(host.service.HasSprite("FLAG_FR"));
    }

    [Fact]
    public void RouterComponentsDispatchTheirUrls()
    {
        RouterHost host = m_Engine.services.AddComponent<RouterHost>();
        RouterAPI api = m_Engine.services.AddComponent<RouterAPI>();
        RouterDispatcher dispatcher = m_Engine.services.AddComponent<RouterDispatcher>();
        // Only index 0 leads to a dispatch. The empty url at index 1 and the index 5 past the end
        // are both passed over without an exception.
        dispatcher.m_DispatchRoutes = ["/home", ""];
        var handler = new TakeAll();
        Router.Register(handler);

        api.GoTo("/a");
        api.GoToWithoutHistory("/b");
        dispatcher.RouterDispatchRequest(0);
        dispatcher.RouterDispatchRequest(1);
        dispatcher.RouterDispatchRequest(5);

        Assert.Equal(["/a", "/b", "/home"], handler.offered);
        // "/b" was offered to the handler but is missing here, which is the whole difference
        // between the two GoTo calls.
        Assert.Equal(["/a", "/home"], host.service.history.Select(request => request.url));
    }

    private sealed class TakeAll : IRouteHandler
    {
        public readonly List<string> offered = new();
        public bool OnURL(Request request)
        {
            offered.Add(request.url);
            return true;
        }
    }
}

public sealed class LogManagerComponentTests : IDisposable
{
    /// <summary>
    /// A new folder name for each test instance keeps one test's log text out of another's.
    /// </summary>
    private readonly string m_DataRoot = Path.Combine(Path.GetTempPath(), "quenaro-log-" + Guid.NewGuid().ToString("N"));

    public LogManagerComponentTests()
    {
        Engine.Reset();
        DataFolder.SetRoot(m_DataRoot);
    }

    public void Dispose()
    {
        // The log file is detached first, so that nothing still writes to it when its folder is
        // deleted below. The log settings, the engine and the data root are static, so each is put
        // back as well.
        LogFile.Detach();
        LogManager.Configure(true, new List<LogManager.Tag>());
        Engine.Reset();
        DataFolder.SetRoot(null);
        if (Directory.Exists(m_DataRoot))
            Directory.Delete(m_DataRoot, true);
    }

    [Fact]
    public void EnablingPublishesTheTagsAndCopiesTheEngineLogToTheDataFolder()
    {
        var holder = new GameObject("Log");
        holder.SetActive(false);
        LogManager manager = holder.AddComponent<LogManager>();
        // State and tags are set before the activation, because enabling is what publishes them.
        manager.m_debugState = LogManager.DebugState.ForceActiveOnRelease;
        manager.tags = [new LogManager.Tag { name = "Save", color = new Color32(0, 0, 255), active = true }];
        holder.SetActive(true);

        LogManager.DebugLog("saved", "Save");
        // Goes through the platform log without a tag, to show that the file receives both routes.
        PlatformLog.Error("404 : /nowhere");

        string text = DataFolder.ReadAllText(LogFile.FileName) ?? "";
        // the file is plain text: the tag's colour mark stays on screen only
        Assert.Contains(" Save : saved", text);
        Assert.DoesNotContain("<color", text);
        Assert.Contains("404 : /nowhere", text);
    }
}
