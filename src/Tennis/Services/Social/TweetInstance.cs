namespace Tennis;

/// <summary>One generated post of the social feed.</summary>
public sealed class TweetInstance
{
    public string authorId = "";
    public string textValue = "";
    public int numLikes;
    /// <summary>The player the post is about or by (an opponent, the former player), or null.</summary>
    public DataModel.PlayerProfile? playerProfile;
    /// <summary>The staff member the post is by, or null.</summary>
    public DataModel.StaffInstance? staffInstance;
    /// <summary>The post shows the hard currency a rewarded video earned.</summary>
    public bool displayHCEarned;
}
