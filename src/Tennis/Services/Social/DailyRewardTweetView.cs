using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The daily rewards' fixed post of the feed: its author and handle, a body naming the player, and as many likes as
/// a post about a player of his rank gets, plus five. The daily-rewards screen sets the value to refresh it.
/// </summary>
public sealed class DailyRewardTweetView : ValueViewBase<int>
{
    public const int ExtraLikes = 5;

    public Text? m_AuthorNameText, m_AuthorNicknameText, m_BodyText, m_LikeText;

    /// <summary>The likes of the post: none without the feed's configuration.</summary>
    public static int Likes(int playerRank)
        => GameConfiguration.zazededObject?.baseLikesRankObject is { } likes ? likes.GetLikesRank(playerRank) + ExtraLikes : 0;

    protected override void DoPerformUpdate()
    {
        m_AuthorNameText?.text = I18N.GetFormat("ID_DAILY_REWARDS_TWEET_AUTHOR_NAME") ?? "";
        m_AuthorNicknameText?.text = I18N.GetFormat("ID_DAILY_REWARDS_TWEET_AUTHOR_NICKNAME") ?? "";
        m_BodyText?.text = I18N.Format("ID_DAILY_REWARDS_TWEET_BODY", ZazededManager.NickName(PlayerHelpers.GetManagedPlayerProfileDB())) ?? "";
        m_LikeText?.text = I18N.Format("ID_DAILY_REWARDS_TWEET_LIKES", Numbers.Count(Likes(PlayerHelpers.GetCurrentPlayerRank()))) ?? "";
    }
}
