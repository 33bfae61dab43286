namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The salted digest of the advertising id sent to support; "&lt;unknown&gt;" until it is computed.</summary>
    public static string m_AdvertisingIdModified { get; set; } = "<unknown>";
}
