namespace DataModel;

public partial class InGameEventConfiguration
{
    /// <summary>
    /// The name of the edition's bundle file on the device: its own file name, or, for an edition that names only
    /// its bundle on the server, that name; empty when it names no bundle.
    /// </summary>
    public string bundleFileName => localAssetBundleName is { Length: > 0 } local ? local : remoteAssetBundleName ?? "";
}
