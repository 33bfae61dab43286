using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Watches the current screen and, at four moments, generates a burst of posts of the "Zazeded" feed and hands it to
/// the feed view: after a tournament match on the bracket, on reaching a better ranking bracket, after a world-map
/// rewarded video, and when a former player starts a new career.
/// </summary>
public sealed partial class ZazededManager : Component, IUpdatable
{
    public const string Tag = "Tweet";
    public const string SponsorAuthor = "ID_SPONSOR_AD";
    public const string OldPlayerAuthor = "ID_OLD_PLAYER_NEW_CAREER";
    public const string PreviousOpponentAuthor = "ID_PREVIOUS_OPPONENT";
    public const string NextOpponentAuthor = "ID_NEXT_OPPONENT";
    public const string StaffAuthor = "ID_STAFF_MEMBERS";
    public const string SponsorRewardedTopic = "ID_SPONSOR_AD_REWARDED";
    public const string WelcomeTopic = "ID_OLD_CAREER_WELCOME";
    private const int MaxDraws = 200;

    private static ZazededManager? s_Active;

    /// <summary>The feed view the bursts are handed to.</summary>
    public ZazededView? ZazededView;
    public string m_PreviousScreen = nameof(AppAnalytics.ScreenName.Splash);
    public bool m_MustUpdateTournamentBracketTweets;

    /// <summary>Whether a feed watches the screens: the bracket waits for its burst only then.</summary>
    public static bool isWatching => s_Active is not null;

    private static ZazededObject? configuration => GameConfiguration.zazededObject;

    protected override void OnEnable() => s_Active = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(s_Active, this))
            s_Active = null;
    }

    public void Update()
    {
        if (Game.currentGameState is null)
            return;
        string screen = Game.gameState?.screenName ?? "";
        bool displaying = PersistentData.Instance.ZazededMessageIsDisplaying;
        if (screen != m_PreviousScreen && !displaying)
        {
            m_PreviousScreen = screen;
            if (screen == nameof(AppAnalytics.ScreenName.TournamentBracket))
                m_MustUpdateTournamentBracketTweets = true;
            else if (screen == nameof(AppAnalytics.ScreenName.WorldMap))
            {
                FeedReview.Prepare();
                WorldMapUpdate();
                AdVideoUpdate();
                OldCareerUpdate();
            }
        }
        if (!PersistentData.Instance.ZazededMessageIsDisplaying && m_MustUpdateTournamentBracketTweets && PersistentData.Instance.TournamentBracketMustDisplayZazededMessage)
        {
            m_MustUpdateTournamentBracketTweets = false;
            PersistentData.Instance.TournamentBracketMustDisplayZazededMessage = false;
            TournamentBracketUpdate();
        }
    }

    public static void SetIsDisplaying(bool displaying) => PersistentData.Instance.ZazededMessageIsDisplaying = displaying;

    /// <summary>Shows a burst, most liked first, counts it, reports it and saves.</summary>
    public void DisplayTweets(List<TweetInstance>? posts, bool feedBackSave)
    {
        if (posts is not { Count: > 0 } || Game.currentGameState is not { } state)
            return;
        SetIsDisplaying(true);
        List<TweetInstance> sorted = posts.OrderByDescending(post => post.numLikes).ToList();
        state.nbInstanceLifetimeTweets++;
        sendDisplayTweetsEvent(sorted.Count);
        ZazededView?.SetValue(sorted);
        if (feedBackSave)
            Game.SaveGameState();
        else
            Game.SaveGameStateNoFeedback();
    }

    public static void sendDisplayTweetsEvent(int count)
    {
        GameState? state = Game.currentGameState;
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        AppAnalytics.NarrationFakeTweetsDisplayed(count, Game.gameState?.screenName ?? "", state?.nbInstanceLifetimeTweets ?? 0,
            active?.definition?.tournamentDefinitionId ?? "N/A", PlayerHelpers.GetCurrentRoundName(Tournaments.GetActiveTournamentInstance(state)),
            player?.currency?.experienceLevel ?? 0, player?.gameplay?.rank ?? 0, PlayerHelpers.GetTennisLevel(), (int)MathF.Floor(player?.gameplay?.energy ?? 0f),
            player?.currency?.softCurrency ?? 0, player?.currency?.hardCurrency ?? 0, state?.currentSeason ?? 0, state?.currentWeek ?? 0, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    public static void LogTweets(IEnumerable<TweetInstance> posts)
    {
        foreach (TweetInstance post in posts)
            LogManager.DebugLog(post.authorId + " " + post.textValue + " Likes" + post.numLikes, Tag);
    }

    /// <summary>Always 0: the world map's own count of posts is not kept.</summary>
    public static int GetNumTweetsWorldMap() => 0;

    /// <summary>A whole number drawn uniformly between the two ends, both included.</summary>
    private static int Between((int min, int max) range)
        => range.max < range.min ? range.min : GlobalRandom.Range(range.min, range.max + 1);

    // [low, high) drawn; an empty range gives its lower end
    private static int Offset(int low, int high) => high > low ? GlobalRandom.Range(low, high) : low;
}
