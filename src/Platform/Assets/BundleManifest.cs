namespace Platform;

/// <summary>
/// "manifest.json" at the root of a bundle: the bundle's name, the format version and one entry per
/// asset naming its zip entry and its registered type key.
/// </summary>
public sealed record BundleManifest(int version, string name, IReadOnlyList<BundleEntry> assets)
{
    public const string FileName = "manifest.json";
    public const int CurrentVersion = 1;
}

/// <summary>An asset of a bundle: the name it is loaded by, its type key and its zip entry.</summary>
public sealed record BundleEntry(string name, string type, string file);
