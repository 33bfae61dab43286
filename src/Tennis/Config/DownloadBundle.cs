using System.Collections;
using Platform;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// Puts one bundle into the versioned bundle cache when it is created, so that a later fetch of that address and
/// version is served from the device. A version already cached is only opened and closed again; a download that
/// fails is logged and leaves the cache as it was; a download that does not open as a bundle is not kept. Without an
/// address it does nothing.
/// </summary>
public sealed class DownloadBundle : Component
{
    public string BundleURL = "";
    public int version;

    protected override void Start() => StartRoutine(Fetch());

    private IEnumerator Fetch()
    {
        if (string.IsNullOrEmpty(BundleURL))
            yield break;
        while (!BundleCache.ready)
            yield return null;
        if (BundleCache.IsVersionCached(BundleURL, version))
        {
            BundleCache.Get(BundleURL, version)?.Unload(false);
            yield break;
        }
        using WebRequest request = WebRequest.Get(BundleURL);
        yield return request;
        if (request.isNetworkError || request.isHttpError)
        {
            PlatformLog.Error("WWW download had an error:" + request.error);
            yield break;
        }
        if (AssetBundle.LoadFromMemory(request.bytes) is not { } bundle)
        {
            PlatformLog.Error("WWW download had an error: not a bundle at " + BundleURL);
            yield break;
        }
        bundle.Unload(false);
        BundleCache.Store(BundleURL, version, request.bytes);
    }
}
