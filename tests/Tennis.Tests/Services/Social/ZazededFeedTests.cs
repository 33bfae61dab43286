/*
 * Checks how the social feed chooses, fills, counts and shows its posts, using a small hand-made
 * configuration in place of the fixture's own feed. The constructor installs that configuration, a
 * played game state and three text formats, and then adds the manager under test. Some tests query
 * the configuration's tables directly; others drive the manager and read the outcome from the game
 * state, the persistent flags or the view. Much of this is reached through static members, so a
 * test sees the same objects as the manager.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because the
/// constructor replaces the static game state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ZazededFeedTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly GameConfigurationImpl m_Configuration;
    private readonly ZazededManager m_Manager;

    public ZazededFeedTests()
    {
        m_Configuration = m_Game.services.GetComponent<GameConfigurationHost>()!.service;
        m_Configuration.m_ZazededObject = Feed();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["FMT_THREE"] = "{0} {1} {2}",
            ["FMT_RANK"] = "Top {0}",
            ["FMT_BAD"] = "{0} {x}",
        });
        // Added last, when the configuration, game state and texts it works from are in place.
        m_Manager = new GameObject("Feed").AddComponent<ZazededManager>();
    }

    public void Dispose()
    {
        I18N.Unregister(null);
        m_Game.Dispose();
    }

    private static GameState state => Tennis.Game.currentGameState!;

    private static AuthorDefinition Author(string id, string type, int baseLikes = 10)
        => new() { authorId = id, typeId = type, baseNumberOfLikes = baseLikes, baseNumberOfLikesNewRank = baseLikes };

    /// <summary>
    /// The format can be a text key such as FMT_RANK, and the values are bracketed names such as
    /// [PlayerRank], looked up when the post is filled. "first" and "second" have no registered
    /// text, since their test compares the raw keys.
    /// </summary>
    private static Tweet Format(string topic, string author, string format, params string[] values)
    {
        var tweet = new Tweet { tweetTopicId = topic, authorTypeId = author, tweetFormat = format };
        tweet.values.AddRange(values);
        return tweet;
    }

    private static ZazededObject Feed()
    {
        // Equal weights favour no author, so the mix in a burst is decided by the caps per type
        // below: one ID_PRESS, five ID_FAN.
        var weights = new DisplayWeightAuthorsNewRankObject
        {
            m_Definitions = new[] { "PRESS_A", "PRESS_B", "PRESS_C", "FAN" }.Select(id =>
            {
                var row = new DisplayWeightAuthorNewRAnk { authorTypeId = id };
                row.rankweights.AddRange([5, 5, 5, 5]);
                return row;
            }).ToArray(),
        };
        var counts = new NumberOfTweetdisplayedNewRank();
        counts.numberTweetsDisplayedNewRank.AddRange(["0;0", "3;3", "3;3", "3;3"]);
        // Entries are "min;max" pairs, one list by stars and one by round, both counted from one.
        // "bad" cannot be read as a pair and stands for damaged data.
        var byMatch = new NumberOfTweetsDisplayed();
        byMatch.numberTweetsDisplayedStars.AddRange(["1;2", "3;4"]);
        byMatch.numberOfTweetsDisplayedRounds.AddRange(["0;0", "1;1", "bad"]);
        return new ZazededObject
        {
            authorsObject = new AuthorsObject { m_Definitions = [Author("PRESS_A", "ID_PRESS"), Author("PRESS_B", "ID_PRESS"), Author("PRESS_C", "ID_PRESS"), Author("FAN", "ID_FAN"), Author(ZazededManager.StaffAuthor, ZazededManager.StaffAuthor)] },
            maxDisplayedPerTypeObject = new MaxDisplayedPerTypeObject
            {
                m_Definitions = [new MaxDisplayedPerType { authorTypeId = "ID_PRESS", numberMaxDisplayNewRank = 1 }, new MaxDisplayedPerType { authorTypeId = "ID_FAN", numberMaxDisplayNewRank = 5 }],
            },
            displayWeightAuthorsNewRankObject = weights,
            baseLikesNewRankObject = new BaseLikesNewRankObject { m_Definitions = new[] { 1000, 500, 100, 10 }.Select(r => new BaseLikeNewRank { rank = r, likes = 0 }).ToArray() },
            baseLikesRankObject = new BaseLikesRankObject { m_Definitions = new[] { 1000, 500, 100, 10, 1 }.Select(r => new BaseLikesRank { rank = r, likes = r }).ToArray() },
            numberOfTweetDisplayedNewRankObject = new NumberOfTweetDisplayedNewRankObject { m_Definitions = [counts] },
            numberOfTweetsDisplayedObject = new NumberOfTweetsDisplayedObject { m_Definitions = [byMatch] },
            tweetsObject = new TweetsObject
            {
                m_Definitions =
                [
                    Format("T", "A", "first"), Format("T", "A", "second"),
                    Format("ID_NEWRANK_100", "PRESS_A", "FMT_RANK", "[PlayerRank]"), Format("ID_NEWRANK_100", "PRESS_B", "FMT_RANK", "[PlayerRank]"),
                    Format("ID_NEWRANK_100", "PRESS_C", "FMT_RANK", "[PlayerRank]"), Format("ID_NEWRANK_100", "FAN", "FMT_RANK", "[PlayerRank]"),
                ],
            },
            tournamentresultProbabilitiesObject = new TournamentresultProbabilitiesObject
            {
                m_Definitions = [new TournamentresultProbability { tlPlayerOverNPC = -10, easyVictory = 1 }, new TournamentresultProbability { tlPlayerOverNPC = 10, easyVictory = 2 }],
            },
        };
    }

    /// <summary>
    /// Read through the static configuration, so the tables tested are the ones installed by the
    /// constructor.
    /// </summary>
    private static ZazededObject feed => GameConfiguration.zazededObject!;

    [Fact]
    public void WithTwoFormatsTheFirstIsAlwaysDrawn()
    {
        // Repeated because one draw proves little: if either format were equally likely, twenty
        // firsts in a row would come once in 2^20 = 1,048,576 runs.
        for (int i = 0; i < 20; i++)
            Assert.Equal("first", feed.tweetsObject!.GetOneTweet("T", "A")!.tweetFormat);
        Assert.Null(feed.tweetsObject!.GetOneTweet("T", "nobody"));
    }

    /// <summary>
    /// Rows are 1000, 500, 100, 10 and 1. A row includes its own rank and stops before the next:
    /// 101 is still in the 500 row (index 1), while 100 opens index 2. A rank above 1000 has no row
    /// and gives -1.
    /// </summary>
    [Theory]
    [InlineData(700, 0)]
    [InlineData(101, 1)]
    [InlineData(100, 2)]
    [InlineData(1, 4)]
    [InlineData(1500, -1)]
    public void ARankFallsInTheBandFromItsRowDownToTheNext(int rank, int index)
        => Assert.Equal(index, feed.baseLikesRankObject!.GetRankIndex(rank));

    /// <summary>
    /// Minimums and maximums are summed separately: two stars give 3;4 and round two gives 1;1, so
    /// the range is 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 2)]  // no stars counts as one
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 2, 4, 5)]
    [InlineData(2, 3, 3, 4)]  // a damaged entry counts as nothing
    public void ThePostCountAddsTheStarsAndRoundsRanges(int stars, int round, int min, int max)
        => Assert.Equal((min, max), feed.numberOfTweetsDisplayedObject!.GetNumberOfTweetsDisplayedRange(stars, round));

    /// <summary>
    /// The thresholds are -10 and 10, so 500 passes both and takes the second row's easyVictory of
    /// 2.
    /// </summary>
    [Fact]
    public void AnAdvantageAboveEveryThresholdUsesTheLastRow()
        => Assert.Equal(2, feed.tournamentresultProbabilitiesObject!.getTournamentresultProbabilityFromTennisLevelRatio(500f,
            MatchStatusHelpers.topic.VICTORY, MatchStatusHelpers.VictoryStatus.EASY));

    [Fact]
    public void MissingValuesShowErrorAndABrokenFormatIsReturnedUnfilled()
    {
        var post = new TweetInstance();
        // an unknown name adds no value: two placeholders are padded
        Assert.Equal("1  ERROR   ERROR ", ZazededManager.FormatTweet(Format("T", "A", "FMT_THREE", "[PlayerRank]", "[Unknown]"), post));
        // {x} is not a numbered placeholder, so filling fails; the registered text comes back as
        // it is, without an exception.
        Assert.Equal("{0} {x}", ZazededManager.FormatTweet(Format("T", "A", "FMT_BAD", "[PlayerRank]"), post));
        Assert.Equal("", ZazededManager.FormatTweet(null, post));
    }

    [Fact]
    public void ABetterBracketMakesOneBurstWithTheTypeCapSpentByEveryDraw()
    {
        // Rank 50 lies between the 100 and 10 rows, hence index 2. The rank is kept both in the
        // ranking entry and in the player's profile, and both are set to agree.
        state.ranking.entries[0].rank = 50;
        state.playerProfileDB.player!.gameplay.rank = 50;
        m_Manager.WorldMapUpdate();
        Assert.Equal(2, state.lastRankIndex);
        Assert.True(PersistentData.Instance.ZazededMessageIsDisplaying);
        Assert.Equal(1, state.nbInstanceLifetimeTweets);

        // the same or a worse bracket makes no new burst
        m_Manager.WorldMapUpdate();
        // Rank 300 belongs to the 500 row, index 1, which is worse than the recorded index 2.
        state.playerProfileDB.player!.gameplay.rank = 300;
        m_Manager.WorldMapUpdate();
        Assert.Equal(1, state.nbInstanceLifetimeTweets);
    }

    [Fact]
    public void AtMostOnePostOfATypeCappedAtOne()
    {
        for (int i = 0; i < 30; i++)
        {
            // Three of the four equally weighted authors are PRESS. Without the cap, three
            // independent draws would hold two or more of them in 54 of 64 cases, so thirty rounds
            // would show it.
            List<string> authors = m_Manager.GetListOfAuthorsNewRank(3, 2);
            Assert.True(authors.Count(id => id.StartsWith("PRESS", StringComparison.Ordinal)) <= 1, string.Join(",", authors));
        }
    }

    [Fact]
    public void AStaffPostIsSkippedWithoutAStaffMember()
    {
        // Index 2 is the row for rank 100, and the posts come from topic ID_NEWRANK_100. The
        // skipped author leaves no gap or empty post in the list.
        List<TweetInstance> posts = m_Manager.GenerateTweetsWorldMap([ZazededManager.StaffAuthor, "FAN"], 2, 100);
        Assert.Equal(["FAN"], posts.Select(post => post.authorId));
        Assert.Equal("Top 1", posts[0].textValue);
    }

    [Fact]
    public void ABurstIsShownMostLikedFirst()
    {
        var root = new GameObject("View");
        ZazededView view = root.AddComponent<ZazededView>();
        // The manager needs its view before the burst is displayed, because the view receives the
        // sorted posts. Closing the view also clears the displaying flag.
        m_Manager.ZazededView = view;
        m_Manager.DisplayTweets([new TweetInstance { numLikes = 3 }, new TweetInstance { numLikes = 9 }, new TweetInstance { numLikes = 5 }], false);
        Assert.Equal([9, 5, 3], view.posts.Select(post => post.numLikes));
        view.OnClickClose();
        Assert.False(PersistentData.Instance.ZazededMessageIsDisplaying);
    }

    [Fact]
    public void AMatchPositionIsHandledOnceAndTheRecordIsSaved()
    {
        // The check also records: the first call answers false and stores the current season and
        // week, so an identical second call answers true. Moving on one week makes the position
        // new again.
        Assert.False(m_Manager.CheckIfAlreadyDisplay());
        Assert.True(m_Manager.CheckIfAlreadyDisplay());
        Assert.Equal((state.currentSeason, state.currentWeek), (state.lastYearTweetDisplayed, state.lastWeekTweetDisplayed));
        state.currentWeek++;
        Assert.False(m_Manager.CheckIfAlreadyDisplay());
    }
}
