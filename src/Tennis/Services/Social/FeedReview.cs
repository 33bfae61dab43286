using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Debug builds only, for reviewing the world map's posts: "/home#feedad" and "/home#feedadskipped" show the
/// sponsor's post as after a watched or a skipped world-map video; "/home#feedwelcome" the former player's welcome.
/// </summary>
public static class FeedReview
{
    public const string AdFragment = "#feedad";
    public const string SkippedAdFragment = "#feedadskipped";
    public const string WelcomeFragment = "#feedwelcome";

    /// <summary>Called as the world map shows, before its triggers run.</summary>
    public static void Prepare()
    {
        if (!BuildInfo.isDebug || Router.history is not { Count: > 0 } history)
            return;
        switch (history[^1].hash)
        {
            case AdFragment:
                PersistentData.TopicTweetAdToDisplay = ZazededManager.SponsorRewardedTopic;
                break;
            case SkippedAdFragment:
                PersistentData.TopicTweetAdToDisplay = "ID_SPONSOR_AD_CANCELED";
                break;
            case WelcomeFragment:
                PersistentData.Instance.TweetOldPlayerWelcomeToDisplay = true;
                break;
        }
    }
}
