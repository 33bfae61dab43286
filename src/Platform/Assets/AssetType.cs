namespace Platform;

/// <summary>
/// One kind of asset that may be loaded: its key (as written in bundle manifests), its class, the file
/// endings it is stored under and the loader that builds it from bytes (null = not readable).
/// </summary>
public sealed record AssetType(string key, Type type, IReadOnlyList<string> extensions, Func<string, byte[], object?> load);
