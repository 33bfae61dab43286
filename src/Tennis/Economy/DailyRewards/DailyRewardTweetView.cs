using UI;

namespace Tennis;

/// <summary>The sponsors' post of the daily rewards popup: a post of the sponsor naming the player, drawn when given its value (the popup gives 0).</summary>
public sealed class DailyRewardTweetView : ValueViewBase<int>
{
    public const string PostTextId = "ID_DAILY_REWARDS_SPONSOR_POST";
    public const int Likes = 250;

    public TweetInstanceview m_Post = null!;

    public TweetInstance? post => m_Post.value;

    protected override void DoPerformUpdate()
    {
        // without the feed's configuration there is no sponsor to post
        ZazededObject? feed = GameConfiguration.zazededObject;
        m_Post.gameObject.SetActive(feed is not null);
        if (feed is not null)
            m_Post.SetValue(SponsorPostCard.Post(feed, PostTextId, Likes + m_Value));
    }
}
