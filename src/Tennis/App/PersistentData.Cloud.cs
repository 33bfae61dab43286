namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The platform of the last cloud popup shown; the managers ignore answers meant for another one.</summary>
    public static CloudPlatform LastCloudPlatform { get; set; } = CloudPlatform.ICloud;
}
