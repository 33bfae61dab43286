namespace _GameConfiguration;

/// <summary>
/// The configuration bundles the loader knows: one per bundle type that carries configuration, named by the
/// type (the server serves "Bank_ANDROID" under the chosen root) and cached as that name in "SaveBundles".
/// </summary>
public static class ConfigurationBundleList
{
    private static readonly LiveOpsConfigurationBundle[] s_NotDownloaded =
    [
        LiveOpsConfigurationBundle.Invalid, LiveOpsConfigurationBundle.AllBundles, LiveOpsConfigurationBundle.Achievements,
        LiveOpsConfigurationBundle.AllCompleted, LiveOpsConfigurationBundle.EventBundle, LiveOpsConfigurationBundle.PersistentSprites,
    ];

    public static List<LiveOpsBundle> Create()
    {
        var bundles = new List<LiveOpsBundle>();
        foreach (LiveOpsConfigurationBundle type in Enum.GetValues<LiveOpsConfigurationBundle>())
        {
            if (s_NotDownloaded.Contains(type))
                continue;
            string name = type.ToString();
            bundles.Add(new LiveOpsBundle(type, -1, name, name + LiveOpsBundle.PlatformSuffix)
            {
                m_UseSpriteBundleUrlRool = type == LiveOpsConfigurationBundle.EmergencySprites,
            });
        }
        return bundles;
    }
}
