namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>The post-match sponsor video has been asked for and is not handled yet; a second tap starts nothing.</summary>
    public bool LaunchRewardedVideoPostMatch { get; set; }
}
