namespace Platform;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene but kept objects, then loads.</summary>
    Single,
    Additive,
}

/// <summary>
/// Scenes are registered with a builder; loading runs the builder over at least one frame. A load asked
/// for during frame N happens at the start of frame N + 1 (after input), so the new scene's components
/// start and update in that same frame. Objects built by the builder wake once the whole scene is built.
/// </summary>
public static class SceneManager
{
    private sealed record Registration(int buildIndex, Action<Scene> build);

    private static readonly Dictionary<string, Registration> s_Registered = new();
    private static readonly List<Scene> s_Loaded = new();
    private static readonly List<Action> s_Pending = new();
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
            foreach (var scene in s_Loaded.ToArray()) yield return scene;
            yield return keptScene;
        }
    }

    public static void Register(string name, int buildIndex, Action<Scene> build) =>
        s_Registered[name] = new Registration(buildIndex, build);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!s_Registered.TryGetValue(name, out var registration))
        {
            PlatformLog.Error($"SceneManager> Cannot load scene \"{name}\": no such scene is registered.");
            return AsyncOperation.Done();
        }
        var operation = new AsyncOperation();
        s_Pending.Add(() => Load(name, registration, mode, operation));
        return operation;
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        if (!CanUnload(scene)) return AsyncOperation.Done();
        var operation = new AsyncOperation();
        s_Pending.Add(() =>
        {
            if (CanUnload(scene)) Unload(scene);
            operation.Complete();
        });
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

    /// <summary>Runs the loads and unloads asked for since the last frame, in the order asked.</summary>
    internal static void RunPending()
    {
        if (s_Pending.Count == 0) return;
        var batch = s_Pending.ToArray();
        s_Pending.Clear();
        foreach (var step in batch)
        {
            try { step(); }
            catch (Exception e) { PlatformLog.Error($"SceneManager> A scene change failed: {e}"); }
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

    private static void Load(string name, Registration registration, LoadSceneMode mode, AsyncOperation operation)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in s_Loaded.ToArray()) Unload(old);
        var scene = new Scene(name, registration.buildIndex, Scene.State.Building);
        s_Loaded.Add(scene);
        if (mode == LoadSceneMode.Single || !s_Active.isLoaded) s_Active = scene;
        operation.progress = 0.5f;
        try { BuildInto(scene, () => registration.build(scene)); }
        catch (Exception e) { PlatformLog.Error($"SceneManager> Building scene \"{name}\" failed: {e}"); }
        scene.m_State = Scene.State.Loaded;
        foreach (var root in scene.m_Roots.ToArray())
            if (root.activeInHierarchy) Lifecycle.SyncSubtree(root);
        operation.Complete();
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
