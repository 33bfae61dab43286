namespace Platform;

/// <summary>
/// Named object templates built once by code and kept deactivated under a hidden root
/// (for example "Prefabs/PersistentData"). Instantiate copies them.
/// </summary>
public static class Templates
{
    public static void Register(string name, Func<GameObject> build) => throw new NotImplementedException();
    /// <summary>The template (built on first use), or null when no such name is registered.</summary>
    public static GameObject? Get(string name) => throw new NotImplementedException();
}
