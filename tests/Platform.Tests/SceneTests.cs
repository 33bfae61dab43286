/*
 * Exercises loading and unloading whole scenes through SceneManager. A request only queues the
 * work, which is carried out when a frame is stepped, so the tests ask, step the engine, and then
 * read the outcome from the operation, the scene list, object lookups or the probes' log. The
 * constructor registers the Boot and Home scenes, whose builders place the probes that the tests
 * look for.
 */
using Platform;

namespace Platform.Tests;

public sealed class SceneTests : EngineTestBase
{
    public SceneTests()
    {
        SceneManager.Register("Boot", 0, _ => new GameObject("BootRoot").AddComponent<PlainProbe>());
        SceneManager.Register("Home", 1, _ =>
        {
            var root = new GameObject("HomeRoot");
            // The child gets its probe before the root does, so a log with the root first shows
            // that waking follows the hierarchy and not the order of creation.
            new GameObject("Child", root).AddComponent<PlainProbe>();
            root.AddComponent<PlainProbe>();
        });
    }

    [Fact]
    public void LoadSpansAFrameAndWakesTheSceneOnceBuilt()
    {
        var load = SceneManager.LoadSceneAsync("Home");
        Assert.False(load.isDone);
        Assert.Equal(0f, load.progress);
        Assert.Null(SceneManager.GetSceneByName("Home"));

        frames.Step();

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        var home = SceneManager.activeScene;
        Assert.Equal("Home", home.name);
        Assert.Equal(1, home.buildIndex);
        Assert.True(home.isLoaded);
        // the whole scene is built before anything wakes; parents first, then in execution order
        Assert.Equal(["HomeRoot.Awake", "HomeRoot.OnEnable", "Child.Awake", "Child.OnEnable", "HomeRoot.Start", "Child.Start"],
            Probe.log.Where(entry => !entry.EndsWith("Update")));
    }

    [Fact]
    public void SingleLoadUnloadsEverySceneButKeptObjects()
    {
        SceneManager.LoadSceneAsync("Boot");
        frames.Step();
        var boot = SceneManager.activeScene;
        var kept = new GameObject("Kept");
        kept.AddComponent<PlainProbe>();
        GameObject.DontDestroyOnLoad(kept);
        var bootRoot = GameObject.FindByPath("BootRoot")!;
        // Drops the lines from Boot's own start, leaving only what the second load causes.
        Probe.log.Clear();

        SceneManager.LoadSceneAsync("Home");
        frames.Step();

        // The local still holds a reference; it is the object's conversion to bool that reports it
        // as destroyed.
        Assert.False(bootRoot);
        Assert.False(boot.IsValid());
        Assert.Contains("BootRoot.OnDestroy", Probe.log);
        Assert.True(kept);
        Assert.Contains("Kept.Update", Probe.log);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Same(kept, GameObject.FindByPath("Kept"));
    }

    [Fact]
    public void RoutinesOnKeptObjectsSurviveASingleLoad()
    {
        var kept = new GameObject("Kept").AddComponent<PlainProbe>();
        GameObject.DontDestroyOnLoad(kept.gameObject);
        var resumed = 0;
        kept.StartRoutine(CountFrames(() => resumed++));

        SceneManager.LoadSceneAsync("Home");
        frames.Step(3);

        // One resumption for each of the three frames. The first of them also replaces the scene,
        // and the load must not cost the routine that frame.
        Assert.Equal(3, resumed);
    }

    private static System.Collections.IEnumerator CountFrames(Action onFrame)
    {
        while (true)
        {
            yield return null;
            onFrame();
        }
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadTakesAFrame()
    {
        SceneManager.LoadSceneAsync("Boot");
        frames.Step();
        SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
        frames.Step();

        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Boot", SceneManager.activeScene.name);
        var home = SceneManager.GetSceneByName("Home")!;
        Assert.True(SceneManager.SetActiveScene(home));
        // Becoming active does not move a scene in the list: Home stays at index 1, behind Boot.
        Assert.Same(home, SceneManager.GetSceneAt(1));

        var unload = SceneManager.UnloadSceneAsync(home);
        // The unload has only been asked for, so the scene stays loaded until the next frame runs.
        Assert.True(home.isLoaded);
        frames.Step();
        Assert.True(unload.isDone);
        Assert.False(home.isLoaded);
        // Home was the active scene when it went, so the one left takes over that role.
        Assert.Equal("Boot", SceneManager.activeScene.name);
        Assert.Null(GameObject.FindByPath("HomeRoot"));
    }

    [Fact]
    public void TwoUnloadsOfOneSceneAskedBeforeEitherRunsUnloadItOnceWithoutAnError()
    {
        SceneManager.LoadSceneAsync("Boot");
        frames.Step();
        // A second scene has to be present, since unloading the only one is refused with an error.
        SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
        frames.Step();
        Scene boot = SceneManager.GetSceneByName("Boot")!;

        var first = SceneManager.UnloadSceneAsync(boot);
        // Asked while the scene is still loaded, so there is nothing to refuse yet. By the time
        // this request is carried out the scene is gone, and it must still complete without
        // logging.
        var second = SceneManager.UnloadSceneAsync(boot);
        frames.Step();

        Assert.True(first.isDone && second.isDone);
        Assert.False(boot.isLoaded);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Empty(errors);
    }

    [Fact]
    public void OneSceneCanBeLoadedManyTimes()
    {
        SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
        SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
        frames.Step();
        // Home holds two probes, so two copies give 4, and 4 / 2 = 2 scenes.
        Assert.Equal(2, GameObject.FindObjectsByType<PlainProbe>().Length / 2);
        // The scene the test began with stays under additive loads: 1 + 2 = 3.
        Assert.Equal(3, SceneManager.sceneCount);
    }

    [Fact]
    public void RefusedRequestsAreLoggedAndChangeNothing()
    {
        var unknown = SceneManager.LoadSceneAsync("Nowhere");
        var last = SceneManager.UnloadSceneAsync(SceneManager.activeScene);
        frames.Step();

        // A refused request still hands back an operation that ends as done, so code waiting on it
        // is not held forever.
        Assert.True(unknown.isDone);
        Assert.True(last.isDone);
        Assert.True(SceneManager.activeScene.isLoaded);
        // One message for the unknown name and one for unloading the last scene.
        Assert.Equal(2, errors.Count(message => message.StartsWith("SceneManager>")));
    }

    [Fact]
    public void NewObjectsGoToTheActiveScene()
    {
        SceneManager.LoadSceneAsync("Boot");
        frames.Step();
        var obj = new GameObject("Loose");
        Assert.Same(SceneManager.activeScene, obj.scene);
        // No frame is stepped after the object is made: an object without a parent is among its
        // scene's roots at once.
        Assert.Contains(obj, SceneManager.activeScene.rootObjects);
    }
}
