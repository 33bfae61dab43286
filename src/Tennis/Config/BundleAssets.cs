using Platform;
using QuenaroEngine;

namespace _GameConfiguration;

/// <summary>
/// The one rule by which a section (or any asset slot) is replaced from a bundle: a found asset of the slot's
/// type replaces it; an absent bundle, a missing name or an asset of another type leaves it as it was.
/// What happened is written to the bundle log while bundle logging is on.
/// </summary>
public static class BundleAssets
{
    /// <summary>True when <paramref name="slot"/> now holds the bundle's asset.</summary>
    public static bool LoadAssetFromBundle<T>(AssetBundle? bundle, string assetName, ref T? slot) where T : class
    {
        if (bundle is null)
        {
            AppendBundleLog("GameConfigurationImpl> Initial Configuration : " + assetName);
            return false;
        }
        if (!bundle.Contains(assetName))
        {
            PlatformLog.Error("Error loading asset from bundle: " + bundle.name + " does not contain any asset named " + assetName);
            return false;
        }
        T? loaded = bundle.LoadAsset<T>(assetName);
        if (loaded is null)
        {
            string message = "GameConfigurationImpl> Error : " + assetName + " could not load from " + bundle.name;
            AppendBundleLog(message);
            PlatformLog.Error(message);
            return false;
        }
        slot = loaded;
        AppendBundleLog("GameConfigurationImpl> Loaded : " + assetName + " from " + bundle.name);
        return true;
    }

    private static void AppendBundleLog(string line)
    {
        if (Util.BundleLogging)
            Util.BundleLogs += line + "\n";
    }
}
