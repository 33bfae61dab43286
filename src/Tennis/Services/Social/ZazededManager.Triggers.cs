/*
 * Decides at four moments of the game whether the feed gets new posts, has them written and passes
 * them to DisplayTweets. The tournament and world-map moments draw several authors through the
 * generation methods, while the video and new-career moments build a single post themselves. Each
 * moment keeps a mark against repeats: the last season, week and round, the best bracket index, a
 * pending topic or a welcome flag. That mark is updated before the posts are displayed, so the
 * order of the steps matters.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The four moments that make a burst.
public sealed partial class ZazededManager
{
    /// <summary>After a match of an official tournament: a burst drawn by chance, about the match just played.</summary>
    public void TournamentBracketUpdate()
    {
        if (PersistentData.Instance.AutoLaunchMatch || Tournaments.IsEventTournament())
            return;
        GameState? state = Game.currentGameState;
        Tournament? tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        DataModel.PlayerProfile? last = PlayerHelpers.GetLastOpponentProfile(tournament);
        DataModel.PlayerProfile? next = PlayerHelpers.GetNextOpponentProfile(tournament);
        TournamentMatch? match = PlayerHelpers.GetLastMatch(tournament);
        if (tournament?.definition is not { } definition || match?.matchLog is null
            || Tournaments.GetTournamentType(definition.categoryId) is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen)
            return;
        MatchStatusHelpers.MatchStatus status = MatchStatusHelpers.GetMatchStatus(tournament, match);
        // CheckIfAlreadyDisplay comes last because it records the position as a side effect; a
        // missing opponent or configuration must not use the position up. Once recorded, a lost
        // roll further down also ends this position's chance of a burst.
        if (last is null || configuration is not { } feed || CheckIfAlreadyDisplay())
            return;
        float player = PlayerHelpers.GetTennisLevel();
        float opponent = PlayerHelpers.GetPlayersTennisLevel(last);
        // Shifts the opponent's level by a percentage looked up from the gap. With a player at 50
        // and an opponent at 60 the gap is 20; if the table answers -10, the opponent counts as
        // 54. The check on the player's level also guards the division.
        if (GameConfiguration.autoBalancingAITennisLevelObject is { } balancing && !last.isASpecialNPC && player > 0f)
            opponent += opponent * balancing.GetAutoBalancingAITennisLevelForDifference((opponent - player) * 100f / player) / 100f;
        int round = state?.playerProfileDB?.player is { } me ? tournament.GetLastTurnOf(me.id, false) : 0;
        int stars = definition.starCount;
        int probability = feed.baseDisplayProbabilityObject?.GetProbabilityFromTournamentRoundAndStars(stars, round) ?? 0;
        if (stars <= 0 && probability < 1)
            return;
        // an opponent without a level gives no advantage rather than a division by zero
        float advantage = opponent > 0f ? (player - opponent) / opponent * 100f : 0f;
        // The advantage is relative to the opponent: 60 against 50 gives 20. The match's topic and
        // outcome then add to the chance from stars and round.
        probability += feed.tournamentresultProbabilitiesObject?.getTournamentresultProbabilityFromTennisLevelRatio(advantage, status.topic, status.victoryStatus) ?? 0;
        // The roll is in percent: a total of 100 or more passes every time, a negative one never
        // does.
        if (probability < GlobalRandom.Range(0, 100))
            return;
        int count = Between(feed.numberOfTweetsDisplayedObject?.GetNumberOfTweetsDisplayedRange(stars, round) ?? (0, 0));
        // The next opponent counts only if he is someone other than the last, compared by
        // reference and by id; otherwise no author may post about him.
        bool hasNext = next is not null && !ReferenceEquals(next, last) && next.id != last.id;
        List<string> authors = GetListOfAuthors(count, round, stars, true, hasNext);
        List<TweetInstance> posts = GenerateTweets(authors, PlayerHelpers.GetCurrentPlayerRank(), last.gameplay?.rank ?? 0, round, status, last, hasNext ? next : null);
        if (posts.Count > 0)
            DisplayTweets(posts, false);
    }

    /// <summary>Whether the player's position in the tournament already had its burst; a new position is recorded at once.</summary>
    public bool CheckIfAlreadyDisplay()
    {
        // Without a game state the answer is "already displayed", which makes the caller stop.
        if (Game.currentGameState is not { } state)
            return true;
        Tournament? tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        int turn = tournament is not null && state.playerProfileDB?.player is { } me ? tournament.GetLastTurnOf(me.id, false) : 0;
        int season = state.currentSeason, week = state.currentWeek;
        // In the last season a position is new as soon as season, week or turn differs from the
        // record; the other seasons ask for a later one.
        if (season == Tournaments.maxSeason)
        {
            if (state.lastYearTweetDisplayed == season && state.lastWeekTweetDisplayed == week && state.lastRoundTweetDisplayed == turn)
                return true;
            Record(state, season, week, turn);
            LogManager.DebugLog("After y = " + state.lastYearTweetDisplayed + " w = " + state.lastWeekTweetDisplayed + " r " + state.lastRoundTweetDisplayed, Tag);
            return false;
        }
        LogManager.DebugLog("Today y = " + season + " w = " + week + " r " + turn, Tag);
        // A finished tournament counts one turn further, so its end is new even when the last turn
        // had its burst: turn 5 is recorded as 5, then as 6 once the tournament is over.
        int position = tournament is { isOver: true } ? turn + 1 : turn;
        // Compares season, then week, then round, so week 4 round 1 is later than week 3 round 5.
        bool isNew = state.lastYearTweetDisplayed < season
            || (state.lastYearTweetDisplayed == season && state.lastWeekTweetDisplayed < week)
            || (state.lastYearTweetDisplayed == season && state.lastWeekTweetDisplayed == week && state.lastRoundTweetDisplayed < position);
        if (isNew)
        {
            Record(state, season, week, position);
            return false;
        }
        LogManager.DebugLog("Already displayed y = " + state.lastYearTweetDisplayed + " w = " + state.lastWeekTweetDisplayed + " r " + state.lastRoundTweetDisplayed, Tag);
        return true;
    }

    private static void Record(GameState state, int season, int week, int round)
    {
        state.lastYearTweetDisplayed = season;
        state.lastWeekTweetDisplayed = week;
        state.lastRoundTweetDisplayed = round;
        // Saved at once, so the position stays used after a restart.
        Game.SaveGameStateNoFeedback();
    }

    /// <summary>A better ranking bracket than any announced: its burst, once per bracket.</summary>
    public void WorldMapUpdate()
    {
        if (Game.currentGameState is not { } state || configuration is not { baseLikesNewRankObject: { } likes, numberOfTweetDisplayedNewRankObject: { } counts }
            || PlayerHelpers.GetManagedPlayerProfileDB() is null)
            return;
        int index = likes.GetRankIndex(PlayerHelpers.GetCurrentPlayerRank());
        // An index of -1 means the rank is in no bracket. Higher indices are the better brackets,
        // so falling back and climbing again to an announced one makes no new burst.
        if (index == -1 || index <= state.lastRankIndex)
            return;
        int bracketRank = likes.GetRankFromIndex(index);
        // Jumping from index 2 to 5 announces 5 alone; 3 and 4 are passed over for good.
        state.lastRankIndex = index;
        int count = Between(counts.GetNumberOfTweetsDisplayedRange(index));
        List<TweetInstance> posts = GenerateTweetsWorldMap(GetListOfAuthorsNewRank(count, index), index, bracketRank);
        Audio.Play("ID_AUDIO_ZAZEDED_TOP_APPEARS");
        DisplayTweets(posts, true);
        Game.SaveGameState();
    }

    /// <summary>The sponsor's post about the last world-map rewarded video.</summary>
    public void AdVideoUpdate()
    {
        string topic = PersistentData.TopicTweetAdToDisplay;
        // An empty topic means that no video is waiting for its post.
        if (string.IsNullOrEmpty(topic) || configuration is not { baseLikesRankObject: { } likes } feed)
            return;
        int rank = PlayerHelpers.GetCurrentPlayerRank();
        // A rank outside the brackets returns before the topic is cleared, so the post stays
        // pending for a later call.
        if (likes.GetRankIndex(rank) == -1)
            return;
        AuthorDefinition? author = feed.authorsObject?.GetAuthorDefinitionFromId(SponsorAuthor);
        var post = new TweetInstance
        {
            authorId = SponsorAuthor,
            numLikes = Math.Max(1, likes.GetLikesRank(rank) + Offset(-(author?.random ?? 0), author?.randomNewRank ?? 0)),
            displayHCEarned = topic == SponsorRewardedTopic,
        };
        Audio.Play(post.displayHCEarned ? "ID_AUDIO_AD_ZAZEDED_COMPLETED_APPEARS" : "ID_AUDIO_AD_ZAZEDED_SKIPPED_APPEARS");
        post.textValue = FormatTweet(feed.tweetsObject?.GetOneTweet(topic, SponsorAuthor), post);
        LogTweets([post]);
        // Cleared before the display, so the same video doesn't get a second post.
        PersistentData.TopicTweetAdToDisplay = "";
        DisplayTweets([post], true);
    }

    /// <summary>A former player welcomes the new career.</summary>
    public void OldCareerUpdate()
    {
        if (!PersistentData.Instance.TweetOldPlayerWelcomeToDisplay)
            return;
        // The flag is used up before the configuration check: without a configuration the welcome
        // is not tried again.
        PersistentData.Instance.TweetOldPlayerWelcomeToDisplay = false;
        if (configuration is not { } feed)
            return;
        AuthorDefinition? author = feed.authorsObject?.GetAuthorDefinitionFromId(OldPlayerAuthor);
        // The author is the player of the last finished career; with no history the post goes out
        // without a profile.
        var post = new TweetInstance
        {
            authorId = OldPlayerAuthor,
            playerProfile = Game.currentGameState?.careerHistory is { Count: > 0 } history ? history[^1]?.oldPlayer : null,
            numLikes = Math.Max(1, (author?.baseNumberOfLikes ?? 0) + Offset(-(author?.random ?? 0), author?.randomNewRank ?? 0)),
        };
        // Written after the post is built, because the placeholder values come from the post and
        // its player.
        post.textValue = FormatTweet(feed.tweetsObject?.GetOneTweet(WelcomeTopic, OldPlayerAuthor), post);
        LogTweets([post]);
        DisplayTweets([post], true);
        Audio.Play("ID_AUDIO_ENDOFCAREER_ZAZEDED_WELCOME");
    }
}
