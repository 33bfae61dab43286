namespace Platform;

/// <summary>
/// Assets shipped with the game, by name and type: files under the assets folder beside the executable
/// (a name may omit the file ending its type is stored under, and matches regardless of letter case),
/// and assets added by code. A name of the wrong type loads nothing. Loads are kept, so the same name
/// gives the same object until <see cref="UnloadUnusedAssets"/>.
/// </summary>
public static class BuiltInAssets
{
    private static readonly object s_Lock = new();
    private static string s_Root = Path.Combine(AppContext.BaseDirectory, "assets");
    private static Dictionary<string, string>? s_Files;
    private static readonly Dictionary<string, object> s_Added = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<(string, Type), object> s_Loaded = [];

    /// <summary>Points the database at another folder (tests); null goes back to the one beside the executable.</summary>
    public static void SetRoot(string? root)
    {
        lock (s_Lock)
        {
            s_Root = root ?? Path.Combine(AppContext.BaseDirectory, "assets");
            s_Files = null;
            s_Loaded.Clear();
        }
    }

    /// <summary>Makes an object built by code loadable under a name.</summary>
    public static void Add(string name, object asset)
    {
        string? path = AssetPath.Normalise(name);
        if (path is null) return;
        lock (s_Lock) s_Added[path] = asset;
    }

    public static T? Load<T>(string name) where T : class
    {
        string? path = AssetPath.Normalise(name);
        if (path is null)
        {
            PlatformLog.Warning($"BuiltInAssets> '{name}' is not an asset name");
            return null;
        }
        lock (s_Lock)
        {
            if (s_Added.TryGetValue(path, out object? added)) return added as T;
            if (s_Loaded.TryGetValue((path, typeof(T)), out object? kept) && (kept is not EngineObject o || o)) return (T)kept;
        }

        AssetType? type = AssetTypes.For(typeof(T));
        if (type is null)
        {
            PlatformLog.Warning($"BuiltInAssets> {typeof(T).Name} is not a registered asset type");
            return null;
        }
        string? file = FindFile(path, type);
        if (file is null) return null;
        byte[]? bytes = FileBytes.Read(file, "BuiltInAssets");
        if (bytes is null) return null;
        T? asset = AssetTypes.Load<T>(type, Path.GetFileName(path), bytes, "BuiltInAssets");
        if (asset is not null)
        {
            lock (s_Lock) s_Loaded[(path, typeof(T))] = asset;
        }
        return asset;
    }

    /// <summary>Forgets every kept load; objects still held elsewhere stay valid. Completes at once.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        lock (s_Lock) s_Loaded.Clear();
        var done = new AsyncOperation();
        done.Complete();
        return done;
    }

    private static string? FindFile(string path, AssetType type)
    {
        Dictionary<string, string> files;
        lock (s_Lock) files = s_Files ??= IndexFiles(s_Root);
        string key = path.ToLowerInvariant();
        if (files.TryGetValue(key, out string? exact) && (type.extensions.Count == 0 || type.extensions.Any(e => key.EndsWith(e, StringComparison.OrdinalIgnoreCase))))
            return exact;
        foreach (string extension in type.extensions)
        {
            if (files.TryGetValue(key + extension.ToLowerInvariant(), out string? file)) return file;
        }
        return null;
    }

    // only files found under the root can ever be opened, whatever the name asked for
    private static Dictionary<string, string> IndexFiles(string root)
    {
        var files = new Dictionary<string, string>();
        if (!Directory.Exists(root)) return files;
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(root, file).Replace('\\', '/').ToLowerInvariant()] = file;
        return files;
    }
}
