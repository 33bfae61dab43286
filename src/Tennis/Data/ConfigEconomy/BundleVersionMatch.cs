/*
 * Ties a minimum application version to the versions and addresses of its configuration and sprite
 * bundles, as plain data without any selection logic.
 */
namespace DataModel;

/// <summary>Which configuration bundles an application version uses.</summary>
[ProtoRecord]
public partial class BundleVersionMatch
{
    [ProtoField(1)] public partial string minAppVersion { get; set; }
    [ProtoField(2)] public partial string bundleVersion { get; set; }
    [ProtoField(3)] public partial string bundleURL { get; set; }
    /// <summary>
    /// Field numbers jump from 3 to 7 here; the number identifies a field in encoded data.
    /// </summary>
    [ProtoField(7)] public partial string bundleSpritesURL { get; set; }
    [ProtoField(8)] public partial List<string> bundlesToDownload { get; }
    [ProtoField(9)] public partial string persistentSpritesBundleVersion { get; set; }
    [ProtoField(10)] public partial string persistentSpritesBundleURL { get; set; }
}
