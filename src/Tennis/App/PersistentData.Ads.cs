namespace Tennis;

// What the advert flows hand to the social feed.
public sealed partial class PersistentData
{
    /// <summary>The sponsor message the social feed posts next ("ID_SPONSOR_AD_REWARDED" or "ID_SPONSOR_AD_CANCELED"); empty for none.</summary>
    public static string TopicTweetAdToDisplay { get; set; } = "";
}
