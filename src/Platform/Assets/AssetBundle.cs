using System.IO.Compression;
using System.Text.Json;

namespace Platform;

/// <summary>
/// A set of assets opened from a bundle file (see <see cref="BundleManifest"/>). An asset loads only
/// as the type its manifest entry names; asked as another type it fails. Loading the same name twice
/// gives the same object. After <see cref="Unload"/> the bundle answers nothing; the assets taken from
/// it stay valid unless unloaded with it.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    /// <summary>Bundles come from a server: refuse any that would unpack to more than this (bytes).</summary>
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;
    /// <summary>A bundle file larger than this (bytes) is refused unread.</summary>
    public const long MaxFileBytes = 128L * 1024 * 1024;

    internal static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = null, WriteIndented = true };

    private readonly Dictionary<string, (BundleEntry entry, byte[] bytes)> m_Assets;
    private readonly Dictionary<string, object> m_Taken = [];
    private bool m_Unloaded;

    private AssetBundle(string name, Dictionary<string, (BundleEntry, byte[])> assets)
    {
        this.name = name;
        m_Assets = assets;
    }

    public string name { get; }

    public static AssetBundle? LoadFromMemory(byte[] bytes) => Open(bytes, "memory");

    public static AssetBundle? LoadFromFile(string path)
    {
        if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes) return Fail(path, $"larger than {MaxFileBytes} bytes");
        byte[]? bytes = FileBytes.Read(path, "AssetBundle");
        return bytes is null ? null : Open(bytes, path);
    }

    /// <summary>Opens on a worker; done on a later frame, with <see cref="AssetBundleCreateRequest.assetBundle"/> null on failure.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] bytes) => new(Task.Run(() => LoadFromMemory(bytes)));

    public static AssetBundleCreateRequest LoadFromFileAsync(string path) => new(Task.Run(() => LoadFromFile(path)));

    public bool Contains(string name) => !m_Unloaded && AssetPath.Normalise(name) is { } key && m_Assets.ContainsKey(key);

    public string[] GetAllAssetNames() => m_Unloaded ? [] : [.. m_Assets.Values.Select(a => a.entry.name)];

    /// <summary>The asset as T, or null (logged) when absent, of another type, unreadable, or the bundle is unloaded.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (m_Unloaded)
        {
            PlatformLog.Warning($"AssetBundle> '{this.name}' is unloaded; cannot load '{name}'");
            return null;
        }
        string? key = AssetPath.Normalise(name);
        if (key is null || !m_Assets.TryGetValue(key, out var asset))
        {
            PlatformLog.Warning($"AssetBundle> '{this.name}' has no asset '{name}'");
            return null;
        }
        if (m_Taken.TryGetValue(key, out object? taken) && (taken is not EngineObject o || o))
            return taken as T ?? WrongType<T>(asset.entry);

        AssetType? type = AssetTypes.For(typeof(T));
        if (type is null || type.key != asset.entry.type) return WrongType<T>(asset.entry);
        T? loaded = AssetTypes.Load<T>(type, asset.entry.name, asset.bytes, "AssetBundle");
        if (loaded is not null) m_Taken[key] = loaded;
        return loaded;
    }

    /// <summary>Loads on the next frame; the request's asset is null when the load fails.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string name) where T : class => new(() => LoadAsset<T>(name));

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> the assets taken from it are
    /// destroyed too (engine objects then test missing); without, they stay as they are.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (m_Unloaded) return;
        m_Unloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (object asset in m_Taken.Values)
            {
                if (asset is EngineObject o) DestroyImmediate(o);
            }
        }
        m_Taken.Clear();
        m_Assets.Clear();
    }

    private T? WrongType<T>(BundleEntry entry) where T : class
    {
        PlatformLog.Warning($"AssetBundle> '{entry.name}' in '{name}' is {entry.type}, not {typeof(T).Name}");
        return null;
    }

    private static AssetBundle? Open(byte[] bytes, string from)
    {
        if (bytes.Length > MaxFileBytes) return Fail(from, $"larger than {MaxFileBytes} bytes");
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            long budget = MaxUnpackedBytes;
            ZipArchiveEntry? manifestEntry = zip.GetEntry(BundleManifest.FileName);
            if (manifestEntry is null) return Fail(from, "no manifest");
            var unpacked = new Dictionary<ZipArchiveEntry, byte[]>();
            BundleManifest? manifest = JsonSerializer.Deserialize<BundleManifest>(Unpack(manifestEntry, unpacked, ref budget), JsonOptions);
            if (manifest is null || manifest.assets is null) return Fail(from, "empty manifest");
            if (manifest.version > BundleManifest.CurrentVersion) return Fail(from, $"format version {manifest.version} is newer than ours");

            var assets = new Dictionary<string, (BundleEntry, byte[])>();
            foreach (BundleEntry? entry in manifest.assets)
            {
                if (entry is null) return Fail(from, "the manifest lists a null entry");
                string? key = AssetPath.Normalise(entry.name ?? "");
                ZipArchiveEntry? file = entry.file is null ? null : zip.GetEntry(entry.file);
                if (key is null || file is null || entry.type is null) return Fail(from, $"entry '{entry.name}' is incomplete or missing");
                assets[key] = (entry, Unpack(file, unpacked, ref budget));
            }
            return new AssetBundle(manifest.name ?? "", assets);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or NotSupportedException)
        {
            return Fail(from, e.Message);
        }
    }

    // every listing of an entry counts against the budget, as each becomes an asset of its own, but the entry is
    // unpacked once; nothing is unpacked that the budget cannot hold
    private static byte[] Unpack(ZipArchiveEntry entry, Dictionary<ZipArchiveEntry, byte[]> unpacked, ref long budget)
    {
        budget -= entry.Length;
        if (entry.Length < 0 || budget < 0) throw new InvalidDataException($"unpacks to more than {MaxUnpackedBytes} bytes");
        if (!unpacked.TryGetValue(entry, out byte[]? bytes))
            unpacked[entry] = bytes = Read(entry);
        return bytes;
    }

    // unpacks into an array of the size the zip's header gives, and refuses the entry when its data is of
    // another size (a header that lies); the zip reader does not check an entry against its CRC, so this does
    private static byte[] Read(ZipArchiveEntry entry)
    {
        using Stream s = entry.Open();
        byte[] bytes = new byte[entry.Length];
        int filled = 0, read;
        while (filled < bytes.Length && (read = s.Read(bytes, filled, bytes.Length - filled)) > 0)
            filled += read;
        if (filled < bytes.Length || s.ReadByte() >= 0) throw new InvalidDataException($"entry '{entry.FullName}' does not unpack to the size its header gives");
        if (Crc32.Finish(Crc32.Append(Crc32.Start, bytes)) != entry.Crc32) throw new InvalidDataException($"entry '{entry.FullName}' does not match its CRC");
        return bytes;
    }

    private static AssetBundle? Fail(string from, string why)
    {
        PlatformLog.Warning($"AssetBundle> cannot open bundle from {from}: {why}");
        return null;
    }
}
