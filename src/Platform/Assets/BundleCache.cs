using System.Security.Cryptography;
using System.Text;

namespace Platform;

/// <summary>
/// Downloaded bundles kept in the data folder by URL and version, so a version is fetched once.
/// File names are a hash of URL and version: nothing from the URL ever becomes part of a path.
/// Fetching itself is a seam (<see cref="download"/>); without one only cached versions are found.
/// </summary>
public static class BundleCache
{
    public const string Folder = "BundleCache";

    /// <summary>Fetches the bytes at a URL, or null on failure. Null = offline.</summary>
    public static Func<string, Task<byte[]?>>? download { get; set; }

    /// <summary>True once the cache folder is usable.</summary>
    public static bool ready
    {
        get
        {
            try
            {
                DataFolder.CreateFolder(Folder);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public static bool IsVersionCached(string url, int version) => DataFolder.Exists(FileOf(url, version));

    /// <summary>Keeps a downloaded bundle under its URL and version.</summary>
    public static void Store(string url, int version, byte[] bytes)
    {
        DataFolder.CreateFolder(Folder);
        DataFolder.WriteAtomic(FileOf(url, version), bytes);
    }

    /// <summary>The cached bundle of this URL and version, or null when not cached or unreadable.</summary>
    public static AssetBundle? Get(string url, int version)
    {
        string file = FileOf(url, version);
        return DataFolder.Exists(file) ? AssetBundle.LoadFromFile(DataFolder.Resolve(file)) : null;
    }

    /// <summary>
    /// The bundle of this URL and version: from the cache, or fetched, stored and opened. Done on a
    /// later frame; its bundle is null when neither the cache nor the fetch gives one.
    /// </summary>
    public static AssetBundleCreateRequest GetOrDownload(string url, int version)
    {
        Func<string, Task<byte[]?>>? fetch = download;
        string file = FileOf(url, version);
        if (DataFolder.Exists(file)) return AssetBundle.LoadFromFileAsync(DataFolder.Resolve(file));
        if (fetch is null)
        {
            PlatformLog.Warning($"BundleCache> version {version} of a bundle is not cached and no download is set up");
            return new AssetBundleCreateRequest(Task.FromResult<AssetBundle?>(null));
        }
        return new AssetBundleCreateRequest(FetchAndOpen(fetch, url, version));
    }

    /// <summary>Deletes every cached bundle. False when some could not be deleted.</summary>
    public static bool ClearCache()
    {
        bool all = true;
        foreach (string file in DataFolder.List(Folder))
        {
            try
            {
                DataFolder.Delete(Path.Combine(Folder, Path.GetFileName(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Warning($"BundleCache> cannot delete {file}: {e.Message}");
                all = false;
            }
        }
        return all;
    }

    private static async Task<AssetBundle?> FetchAndOpen(Func<string, Task<byte[]?>> fetch, string url, int version)
    {
        byte[]? bytes = await fetch(url).ConfigureAwait(false);
        if (bytes is null) return null;
        AssetBundle? bundle = AssetBundle.LoadFromMemory(bytes);
        // only a bundle that opens is worth keeping
        if (bundle is not null) Store(url, version, bytes);
        return bundle;
    }

    private static string FileOf(string url, int version)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{version}\n{url}"));
        return Path.Combine(Folder, Convert.ToHexStringLower(hash) + ".bundle");
    }
}
