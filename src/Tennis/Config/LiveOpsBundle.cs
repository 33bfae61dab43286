using System.Collections;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// One downloadable asset bundle: its address, its cached file under "SaveBundles", its download and its opened
/// bundle. A download replaces the cached copy only once it opens and holds its assets, by writing a new file and
/// renaming it over the old one, so the cache always keeps the last good bundle.
/// </summary>
public sealed class LiveOpsBundle
{
    public enum BundleDownloadState
    {
        NotStarted = 0,
        InProgress = 1,
        Completed = 2,
        Error = 3,
    }

    public const string m_BundleDirectory = "SaveBundles";
    public const string PlatformSuffix = "_ANDROID";

    public LiveOpsConfigurationBundle m_LiveOpsBundleType;
    public int m_LiveOpsBundleIngameEventType = -1;
    public string m_BundleName = "";
    public string m_BundleUrl = "";
    public string? m_UrlRoot;
    public string m_BundleFileName = "";
    public string m_BundleFilePath = "";
    public string? m_BundleSubDirectory;
    public bool m_UseSpriteBundleUrlRool;
    public WebRequest? m_WebRequest;
    public AssetBundle? m_AssetBundle;
    public string? m_AssetName;
    public BundleDownloadState m_BundleDownloadState = BundleDownloadState.NotStarted;

    /// <summary>A bundle described by its owner's data (type, name, file name; sub-folder and root choice set after).</summary>
    public LiveOpsBundle()
    {
    }

    public LiveOpsBundle(LiveOpsConfigurationBundle bundleType, int eventId, string bundleName, string bundleFileName)
    {
        m_LiveOpsBundleType = bundleType;
        m_LiveOpsBundleIngameEventType = eventId;
        m_BundleName = bundleName;
        m_BundleFileName = bundleFileName;
        m_BundleSubDirectory = "";
    }

    public LiveOpsConfigurationBundle LiveOpsBundleType => m_LiveOpsBundleType;
    public int LiveOpsBundleIngameEventType => m_LiveOpsBundleIngameEventType;
    public string? bundleSubDirectory { get => m_BundleSubDirectory; set => m_BundleSubDirectory = value; }
    public bool UseSpriteBundleUrlRool => m_UseSpriteBundleUrlRool;
    public AssetBundle? AssetBundle => m_AssetBundle;
    public string? AssetName { get => m_AssetName; set => m_AssetName = value; }
    public bool IsDownloadCompleted => m_BundleDownloadState == BundleDownloadState.Completed;
    public bool IsDownloadFailed => m_BundleDownloadState == BundleDownloadState.Error;
    public bool IsBundleValid => m_AssetBundle is not null;
    public float GetDownloadProgress => m_WebRequest?.downloadProgress ?? 0f;

    /// <summary>
    /// Full path of the cached copy: "SaveBundles", the sub-folder when set, then the file name; both folders are
    /// created. Empty (logged) when a name is not a plain file name, so nothing outside "SaveBundles" is touched.
    /// </summary>
    public string GetBundleFilePath()
    {
        if (m_BundleFilePath.Length > 0)
            return m_BundleFilePath;
        bool hasSubFolder = !string.IsNullOrEmpty(m_BundleSubDirectory);
        if (!BundleFileName.IsPlain(m_BundleFileName) || (hasSubFolder && !BundleFileName.IsPlain(m_BundleSubDirectory)))
        {
            PlatformLog.Error($"LiveOpsBundle> Refused cache file name \"{m_BundleFileName}\" of bundle {m_LiveOpsBundleType}");
            return "";
        }
        string folder = hasSubFolder ? Path.Combine(m_BundleDirectory, m_BundleSubDirectory!) : m_BundleDirectory;
        DataFolder.CreateFolder(folder);
        string full = DataFolder.Resolve(Path.Combine(folder, m_BundleFileName));
        string cacheRoot = DataFolder.Resolve(m_BundleDirectory) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(cacheRoot, StringComparison.Ordinal))
        {
            PlatformLog.Error($"LiveOpsBundle> Refused cache path of bundle {m_LiveOpsBundleType}: it leaves {m_BundleDirectory}");
            return "";
        }
        m_BundleFilePath = full;
        return full;
    }

    /// <summary>Sets the address root; an address already computed stays as it was.</summary>
    public void SetBundleUrlRoot(string? urlRoot) => m_UrlRoot = urlRoot;

    /// <summary>root + name + "_ANDROID", computed once.</summary>
    public string GetBundleUrl()
    {
        if (string.IsNullOrEmpty(m_UrlRoot))
            PlatformLog.Error($"LiveOpsBundle> Nor URL Root was set for this bundle {m_LiveOpsBundleType}({m_LiveOpsBundleIngameEventType})");
        if (m_BundleUrl.Length > 0)
            return m_BundleUrl;
        m_BundleUrl = m_UrlRoot + m_BundleName + PlatformSuffix;
        return m_BundleUrl;
    }

    /// <summary>Downloads the bundle (started by the caller as a routine); the bytes are checked and written later.</summary>
    public IEnumerator DownloadAndCacheBundle()
    {
        UnloadOpenedBundle();
        m_WebRequest?.Dispose();
        m_WebRequest = null;
        PersistentData.DownloadedAssetBundlesCount++;
        m_BundleDownloadState = BundleDownloadState.InProgress;
        while (!BundleCache.ready)
            yield return null;
        string url = GetBundleUrl();
        LogManager.DebugLog("Downloading... " + url, "LiveOps");
        BundleCache.ClearCache();
        WebRequest request = WebRequest.Get(url);
        m_WebRequest = request;
        yield return request;
        if (request.isNetworkError || request.isHttpError)
        {
            m_BundleDownloadState = BundleDownloadState.Error;
            LogManager.DebugLog("... Error: " + url + " : " + request.error, "LiveOps");
            yield break;
        }
        LogManager.DebugLog("... Completed: " + url, "LiveOps");
        m_BundleDownloadState = BundleDownloadState.Completed;
    }

    /// <summary>
    /// Opens the downloaded bytes without writing them; the bundle is kept only when it opens and holds its
    /// asset (the named one, or any for a configuration bundle).
    /// </summary>
    public bool OpenDownloadedBundle()
    {
        if (m_AssetBundle is not null)
            return true;
        if (m_WebRequest is not { isDone: true } request || request.bytes.Length == 0)
            return false;
        AssetBundle? opened = AssetBundle.LoadFromMemory(request.bytes);
        if (opened is null)
            return false;
        bool holdsAssets = string.IsNullOrEmpty(m_AssetName) ? opened.GetAllAssetNames().Length > 0 : opened.Contains(m_AssetName);
        if (!holdsAssets)
        {
            PlatformLog.Error($"LiveOpsBundle> Downloaded bundle {m_LiveOpsBundleType} holds none of its assets");
            opened.Unload(false);
            return false;
        }
        m_AssetBundle = opened;
        return true;
    }

    /// <summary>
    /// Opens the downloaded bundle and, when it is good, writes it over the cached copy (new file, then rename).
    /// A bundle that does not open is not written: the cached copy stays and <see cref="IsBundleValid"/> is false.
    /// A failed write forgets the request and the bundle and leaves the old copy in place.
    /// </summary>
    public void WriteAndUseBundle()
    {
        if (!OpenDownloadedBundle())
            return;
        string path = GetBundleFilePath();
        if (path.Length == 0 || !DataFolder.WriteAtomic(Path.GetRelativePath(DataFolder.path, path), m_WebRequest!.bytes))
        {
            UnloadOpenedBundle();
            m_WebRequest?.Dispose();
            m_WebRequest = null;
        }
    }

    /// <summary>Deletes the cached copy when it exists.</summary>
    public void DeleteSavedBundle()
    {
        string path = GetBundleFilePath();
        if (path.Length > 0 && File.Exists(path))
            DataFolder.Delete(Path.GetRelativePath(DataFolder.path, path));
    }

    /// <summary>Opens the cached copy (any open bundle is closed first); a copy that does not open is deleted.</summary>
    public void LoadBundleFromSave()
    {
        UnloadOpenedBundle();
        string path = GetBundleFilePath();
        if (path.Length == 0 || !File.Exists(path))
            return;
        m_AssetBundle = AssetBundle.LoadFromFile(path);
        if (m_AssetBundle is null)
            DataFolder.Delete(Path.GetRelativePath(DataFolder.path, path));
    }

    /// <summary>Closes the bundle, keeping the assets already taken from it, and forgets the request.</summary>
    public void UnloadBundle()
    {
        if (m_AssetBundle is null)
            return;
        UnloadOpenedBundle();
        m_WebRequest?.Dispose();
        m_WebRequest = null;
    }

    private void UnloadOpenedBundle()
    {
        m_AssetBundle?.Unload(false);
        m_AssetBundle = null;
    }
}
