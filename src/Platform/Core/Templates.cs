namespace Platform;

/// <summary>
/// Named object templates built once by code and kept deactivated under a hidden root
/// (for example "Prefabs/PersistentData"). Instantiate copies them.
/// </summary>
/// <remarks>
/// Templates live in a scene that is never loaded: their components never wake and the find functions
/// never see them, while their own active flags are kept, so a copy of an active template is active.
/// </remarks>
public static class Templates
{
    private static readonly Dictionary<string, Func<GameObject>> s_Builders = new();
    private static readonly Dictionary<string, GameObject> s_Built = new();

    public static void Register(string name, Func<GameObject> build)
    {
        s_Builders[name] = build;
        if (s_Built.Remove(name, out var old)) old.DestroyNow();
    }

    /// <summary>The template (built on first use), or null when no such name is registered.</summary>
    public static GameObject? Get(string name)
    {
        if (s_Built.TryGetValue(name, out var built) && built) return built;
        if (!s_Builders.TryGetValue(name, out var build)) return null;

        GameObject? made = null;
        try { SceneManager.BuildInto(SceneManager.hiddenScene, () => made = build()); }
        catch (Exception e)
        {
            PlatformLog.Error($"Templates> Building template \"{name}\" failed: {e}");
            return null;
        }
        if (!made)
        {
            PlatformLog.Error($"Templates> The builder of template \"{name}\" made no object.");
            return null;
        }
        made!.root.MoveToScene(SceneManager.hiddenScene);
        s_Built[name] = made.root;
        return made.root;
    }

    internal static void Reset()
    {
        s_Builders.Clear();
        s_Built.Clear();
    }
}
