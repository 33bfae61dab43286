namespace Platform;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene but kept objects, then loads.</summary>
    Single,
    Additive,
}

/// <summary>
/// Scenes are registered with a builder; loading runs the builder over at least one frame. A load asked
/// for during frame N starts at the start of frame N + 1 (after input). A builder made of steps (an
/// iterator yielding its progress from 0 to 1) runs one step a frame, so a loading view sees the
/// progress move; a plain builder runs whole in that first frame. Objects built by the builder wake once
/// the whole scene is built, so its components start and update in the frame the last step ran. Loads
/// and unloads run one after the other, in the order asked.
/// </summary>
public static class SceneManager
{
    private sealed record Registration(int buildIndex, Func<Scene, IEnumerable<float>> build);

    private static readonly Dictionary<string, Registration> s_Registered = new();
    private static readonly List<Scene> s_Loaded = new();
    /// <summary>Scene changes asked for, in order; the first one runs, a step a frame when it takes several.</summary>
    private static readonly Queue<IEnumerator<bool>> s_Pending = new();
    private static Scene s_Active = null!;
    private static Scene? s_Building;

    static SceneManager() => Reset();

    /// <summary>Where kept objects live: searched like a loaded scene, never unloaded, not counted.</summary>
    internal static Scene keptScene { get; private set; } = null!;
    /// <summary>Where templates wait: never loaded, never searched.</summary>
    internal static Scene hiddenScene { get; private set; } = null!;

    /// <summary>The scene whose builder is running, else the active scene.</summary>
    internal static Scene sceneForNewObjects => s_Building ?? s_Active;

    /// <summary>Scenes searched by the find functions: the loaded ones, then the kept objects.</summary>
    internal static IEnumerable<Scene> lookupScenes
    {
        get
        {
            // a scene still building is not found until it is loaded
            foreach (var scene in s_Loaded.ToArray())
                if (scene.isLoaded) yield return scene;
            yield return keptScene;
        }
    }

    /// <summary>
    /// <see cref="lookupScenes"/> by index, for the finds that run on every frame without an enumerator: scenes
    /// 0 to <see cref="lookupCount"/> - 1, null for one still building.
    /// </summary>
    internal static int lookupCount => s_Loaded.Count + 1;

    internal static Scene? LookupAt(int index) => index == s_Loaded.Count ? keptScene : s_Loaded[index].isLoaded ? s_Loaded[index] : null;

    /// <summary>Registers a scene built whole in one frame.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build) =>
        s_Registered[name] = new Registration(buildIndex, scene => BuildAtOnce(build, scene));

    /// <summary>
    /// Registers a scene built in steps: each value the builder yields ends a step and is the share of the
    /// scene built so far (0 to 1); the next step runs on the next frame.
    /// </summary>
    public static void Register(string name, int buildIndex, Func<Scene, IEnumerable<float>> buildInSteps) =>
        s_Registered[name] = new Registration(buildIndex, buildInSteps);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!s_Registered.TryGetValue(name, out var registration))
        {
            PlatformLog.Error($"SceneManager> Cannot load scene \"{name}\": no such scene is registered.");
            return AsyncOperation.Done();
        }
        var operation = new AsyncOperation();
        s_Pending.Enqueue(Load(name, registration, mode, operation));
        return operation;
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        if (!CanUnload(scene)) return AsyncOperation.Done();
        var operation = new AsyncOperation();
        s_Pending.Enqueue(UnloadWhenReached(scene, operation));
        return operation;
    }

    public static Scene activeScene => s_Active;

    /// <summary>True while a load or unload asked for has not run yet.</summary>
    public static bool isLoading => s_Pending.Count > 0;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !s_Loaded.Contains(scene)) return false;
        s_Active = scene;
        return true;
    }

    public static int sceneCount => s_Loaded.Count;
    public static Scene GetSceneAt(int index) => s_Loaded[index];
    public static Scene? GetSceneByName(string name) => s_Loaded.FirstOrDefault(scene => scene.name == name);

    /// <summary>
    /// Runs the scene changes asked for before this frame, in order: each one that finishes lets the next
    /// one start; one that needs another frame holds the others back until it is done. Changes asked for
    /// while these run wait for the next frame.
    /// </summary>
    internal static void RunPending()
    {
        for (var queued = s_Pending.Count; queued > 0 && s_Pending.TryPeek(out var change); queued--)
        {
            bool waiting;
            try { waiting = change.MoveNext(); }
            catch (Exception e)
            {
                PlatformLog.Error($"SceneManager> A scene change failed: {e}");
                waiting = false;
            }
            if (waiting) return;
            s_Pending.Dequeue();
        }
    }

    /// <summary>Runs <paramref name="build"/> with new root objects going to <paramref name="scene"/>.</summary>
    internal static void BuildInto(Scene scene, Action build)
    {
        var previous = s_Building;
        s_Building = scene;
        try { build(); }
        finally { s_Building = previous; }
    }

    internal static IEnumerable<Scene> AllScenes() => [.. s_Loaded, keptScene, hiddenScene];

    internal static void Reset()
    {
        s_Registered.Clear();
        s_Loaded.Clear();
        s_Pending.Clear();
        s_Building = null;
        // a scene is always active, so objects made before any load have a home
        s_Active = new Scene("Untitled", -1, Scene.State.Loaded);
        s_Loaded.Add(s_Active);
        keptScene = new Scene("DontDestroyOnLoad", -1, Scene.State.Loaded);
        hiddenScene = new Scene("Templates", -1, Scene.State.Hidden);
    }

    private static IEnumerable<float> BuildAtOnce(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    /// <summary>A load, as a scene change: true while it waits for the next frame.</summary>
    private static IEnumerator<bool> Load(string name, Registration registration, LoadSceneMode mode, AsyncOperation operation)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in s_Loaded.ToArray()) Unload(old);
        var scene = new Scene(name, registration.buildIndex, Scene.State.Building);
        s_Loaded.Add(scene);
        if (mode == LoadSceneMode.Single || !s_Active.isLoaded) s_Active = scene;
        IEnumerator<float>? steps = null;
        try { BuildInto(scene, () => steps = registration.build(scene).GetEnumerator()); }
        catch (Exception e) { PlatformLog.Error($"SceneManager> Building scene \"{name}\" failed: {e}"); }
        while (steps is not null)
        {
            var more = false;
            try { BuildInto(scene, () => more = steps.MoveNext()); }
            catch (Exception e) { PlatformLog.Error($"SceneManager> Building scene \"{name}\" failed: {e}"); }
            if (!more) break;
            // progress only moves forwards, and reaches 1 only once the scene is loaded
            var reported = steps.Current;
            if (float.IsFinite(reported)) operation.progress = Math.Max(operation.progress, Math.Clamp(reported, 0f, 0.99f));
            yield return true;
        }
        steps?.Dispose();
        scene.m_State = Scene.State.Loaded;
        foreach (var root in scene.m_Roots.ToArray())
            if (root.activeInHierarchy) Lifecycle.SyncSubtree(root);
        operation.Complete();
    }

    private static IEnumerator<bool> UnloadWhenReached(Scene scene, AsyncOperation operation)
    {
        // two requests for one scene in the same queue: the first unloads it, the second has nothing left to do
        if (scene.m_State != Scene.State.Unloaded && CanUnload(scene)) Unload(scene);
        operation.Complete();
        yield break;
    }

    private static bool CanUnload(Scene scene)
    {
        if (!s_Loaded.Contains(scene))
        {
            PlatformLog.Error($"SceneManager> Cannot unload scene \"{scene.name}\": it is not loaded.");
            return false;
        }
        if (s_Loaded.Count == 1)
        {
            PlatformLog.Error($"SceneManager> Cannot unload scene \"{scene.name}\": it is the last loaded scene.");
            return false;
        }
        return true;
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.m_Roots.ToArray()) root.DestroyNow();
        scene.m_State = Scene.State.Unloaded;
        s_Loaded.Remove(scene);
        // a single load replaces the active scene right after emptying the list
        if (s_Active == scene && s_Loaded.Count > 0) s_Active = s_Loaded[0];
    }
}
