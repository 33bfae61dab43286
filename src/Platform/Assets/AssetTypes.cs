namespace Platform;

/// <summary>
/// The fixed list of asset kinds that can be loaded. Nothing is ever built from a type name found in
/// a file: a manifest's type key only selects one of these, and must match the type asked for.
/// Text assets are known from the start; the game registers its record types with their loaders.
/// </summary>
public static class AssetTypes
{
    public const string TextKey = "Text";

    private static readonly object s_Lock = new();
    private static readonly Dictionary<Type, AssetType> s_ByType = [];
    private static readonly Dictionary<string, AssetType> s_ByKey = [];

    static AssetTypes() => Register(TextKey, (name, bytes) => new TextAsset(name, bytes), ".txt", ".json", ".i18n", ".csv", ".bytes");

    /// <summary>Adds or replaces the loader of a type. Extensions include their dot (".asset.json").</summary>
    public static void Register<T>(string key, Func<string, byte[], T?> load, params string[] extensions) where T : class
    {
        var entry = new AssetType(key, typeof(T), extensions, (name, bytes) => load(name, bytes));
        lock (s_Lock)
        {
            if (s_ByType.Remove(typeof(T), out AssetType? old)) s_ByKey.Remove(old.key);
            if (s_ByKey.Remove(key, out AssetType? sameKey)) s_ByType.Remove(sameKey.type);
            s_ByType[typeof(T)] = entry;
            s_ByKey[key] = entry;
        }
    }

    public static AssetType? For(Type type)
    {
        lock (s_Lock) return s_ByType.GetValueOrDefault(type);
    }

    public static AssetType? ForKey(string key)
    {
        lock (s_Lock) return s_ByKey.GetValueOrDefault(key);
    }

    /// <summary>Runs a loader, logging its failure under the caller's name; null when it fails.</summary>
    internal static T? Load<T>(AssetType type, string name, byte[] bytes, string caller) where T : class
    {
        try
        {
            if (type.load(name, bytes) is T asset) return asset;
            PlatformLog.Warning($"{caller}> '{name}' could not be read as {type.key}");
        }
        catch (Exception e)
        {
            PlatformLog.Warning($"{caller}> '{name}' could not be read as {type.key}: {e.Message}");
        }
        return null;
    }
}
