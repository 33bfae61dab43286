namespace Platform;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene but kept objects, then loads.</summary>
    Single,
    Additive,
}

/// <summary>Scenes are registered with a builder; loading runs the builder over at least one frame.</summary>
public static class SceneManager
{
    public static void Register(string name, int buildIndex, Action<Scene> build) => throw new NotImplementedException();
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => throw new NotImplementedException();
    public static AsyncOperation UnloadSceneAsync(Scene scene) => throw new NotImplementedException();
    public static Scene activeScene => throw new NotImplementedException();
    public static bool SetActiveScene(Scene scene) => throw new NotImplementedException();
    public static int sceneCount => throw new NotImplementedException();
    public static Scene GetSceneAt(int index) => throw new NotImplementedException();
    public static Scene? GetSceneByName(string name) => throw new NotImplementedException();
}
