namespace DataModel;

public partial class GameState
{
    /// <summary>An asset bundle the server asks to download and load.</summary>
    [ProtoRecord]
    public partial class AssetBundleConfig
    {
        /// <summary>The bundle's name and file name: the key by which it is looked up, downloaded, cached in the folder of server bundles and loaded from the cache at later starts.</summary>
        [ProtoField(1)] public partial string filename { get; set; }

        /// <summary>The address root from which the bundle is downloaded.</summary>
        [ProtoField(2)] public partial string baseURL { get; set; }

        /// <summary>The name of the asset to load from the bundle.</summary>
        [ProtoField(3)] public partial string assetName { get; set; }
    }
}
