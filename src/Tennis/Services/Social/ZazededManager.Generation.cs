/*
 * Turns the size of a burst into author ids, and those ids into finished posts. The two
 * GetListOfAuthors methods read weights and caps from the configuration and leave the choice to
 * Draw. The two GenerateTweets methods take the resulting list, look up each author, work out the
 * likes, let AttachSubject add the person concerned and have FormatTweet write the text. Caps are
 * copied into a fresh dictionary for each list, so they hold within one burst and carry nothing
 * over to the next.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Drawing a burst's authors by weight under caps per author type, and writing their posts.
public sealed partial class ZazededManager
{
    /// <summary>
    /// Matches one character between braces, as in {0}; {10} doesn't match, and a {0} used twice
    /// counts twice.
    /// </summary>
    private static readonly Regex s_Placeholder = new("{.}", RegexOptions.CultureInvariant);

    public List<string> GetListOfAuthors(int numberOftweets, int round, int stars, bool hasPreviousOpponent, bool hasNextOpponent)
    {
        if (configuration is not { } feed)
            return [];
        Dictionary<string, int> quota = Quota(feed, newRank: false);
        // The row's authorTypeId serves as the author id from here on: Draw looks it up among the
        // author definitions and then reads that author's own typeId for the quota.
        List<(string id, int weight)> weights = (feed.displayWeightAuthorsObject?.definitions ?? [])
            .Where(row => row is not null).Select(row => (row.authorTypeId, feed.displayWeightAuthorsObject!.GetWeight(row.authorTypeId, stars, round))).ToList();
        bool hasHistory = Game.currentGameState?.careerHistory is { Count: > 0 };
        // Excludes the authors whose subject is missing: an opponent who isn't there, or a former
        // player when no career has ended yet.
        return Draw(feed, numberOftweets, weights, quota, type => type switch
        {
            PreviousOpponentAuthor => !hasPreviousOpponent,
            NextOpponentAuthor => !hasNextOpponent,
            OldPlayerAuthor => !hasHistory,
            _ => false,
        });
    }

    public List<string> GetListOfAuthorsNewRank(int numberOftweets, int index)
    {
        // Created outside the try and filled in place by Draw, so that after a caught exception
        // the caller still gets the authors drawn so far.
        var drawn = new List<string>();
        try
        {
            if (configuration is not { } feed)
                return drawn;
            List<(string id, int weight)> weights = (feed.displayWeightAuthorsNewRankObject?.definitions ?? [])
                .Where(row => row is not null).Select(row => (row.authorTypeId, feed.displayWeightAuthorsNewRankObject!.GetWeight(row.authorTypeId, index))).ToList();
            Draw(feed, numberOftweets, weights, Quota(feed, newRank: true), _ => false, drawn);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            PlatformLog.Error("ZazededManager> An exception occured while handling Zazededs:" + exception.Message);
        }
        return drawn;
    }

    private static Dictionary<string, int> Quota(ZazededObject feed, bool newRank)
    {
        var quota = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (MaxDisplayedPerType row in feed.maxDisplayedPerTypeObject?.definitions ?? [])
        {
            // A later row for the same type replaces an earlier one. A type without a row has no
            // entry, which Draw reads as a quota of 0 and so leaves out.
            if (row?.authorTypeId is { } type)
                quota[type] = newRank ? row.numberMaxDisplayNewRank : row.numberMaxDisplay;
        }
        return quota;
    }

    // each post: the candidates not excluded, one drawn by cumulative weight (up to 200 tries to avoid a repeat);
    // every try spends one of its author type's quota
    private static List<string> Draw(ZazededObject feed, int count, List<(string id, int weight)> weights, Dictionary<string, int> quota,
        Func<string, bool> excludedByType, List<string>? result = null)
    {
        result ??= [];
        for (int post = 0; post < count; post++)
        {
            var candidates = new List<(string id, int cumulative)>();
            int running = 0;
            foreach ((string id, int weight) in weights)
            {
                if (feed.authorsObject?.GetAuthorDefinitionFromId(id) is { } author
                    && (quota.GetValueOrDefault(author.typeId ?? "") < 1 || excludedByType(author.typeId ?? "")))
                    continue;
                // Negative weights count as 0. Weights 3, 0 and 2 give the running sums 3, 3 and
                // 5: a draw of 0 to 2 takes the first, 3 or 4 the third, and the second can't be
                // drawn because the first sum above the draw wins.
                running += Math.Max(weight, 0);
                candidates.Add((id, running));
            }
            // A single candidate needs no random number: with a draw of 0 it is taken if its
            // weight is above 0. Without a match the id is empty.
            int total = candidates.Count < 2 ? 0 : candidates[^1].cumulative;
            string drawn = "";
            for (int attempt = 0; attempt < MaxDraws; attempt++)
            {
                int a = total > 0 ? GlobalRandom.Range(0, total) : 0;
                drawn = candidates.FirstOrDefault(c => c.cumulative > a).id ?? "";
                // The candidates stay fixed during the tries for one post, so a quota can fall
                // below zero here; it is the next post that leaves the type out.
                if (feed.authorsObject?.GetAuthorDefinitionFromId(drawn)?.typeId is { } type && quota.ContainsKey(type))
                    quota[type]--;
                if (!result.Contains(drawn))
                    break;
            }
            // When the tries run out, the last draw is added even if it repeats, so the list
            // reaches the requested count.
            result.Add(drawn);
        }
        return result;
    }

    public List<TweetInstance> GenerateTweets(List<string> listOfAuthors, int playerRank, int opponentRank, int currentRound, MatchStatusHelpers.MatchStatus status,
        DataModel.PlayerProfile? lastOpponent = null, DataModel.PlayerProfile? nextOpponent = null)
    {
        var posts = new List<TweetInstance>();
        if (configuration is not { } feed || feed.baseLikesRankObject is not { } likes)
            return posts;
        string topic = GetTweetTopicIdTournamentBracket(status);
        foreach (string id in listOfAuthors)
        {
            if (feed.authorsObject?.GetAuthorDefinitionFromId(id) is not { } author)
                continue;
            var post = new TweetInstance { authorId = id };
            float ranks = likes.GetLikesRank(playerRank) + likes.GetLikesRank(opponentRank);
            // With a rank factor of 2, ranks summing to 100, a round factor of 0.5, round 2 and a
            // base of 10, this gives 2 * 100 * (0.5 * 2 + 1) + 10 = 410. The offset comes after
            // rounding down, and the result is at least 1.
            post.numLikes = Math.Max(1, (int)MathF.Floor(author.playerRankFactor * ranks * (author.roundFactor * currentRound + 1) + author.baseNumberOfLikes)
                + Offset(-author.random, author.random));
            // The person must be attached before the text is written, since the placeholder values
            // are taken from the post.
            if (!AttachSubject(post, author.typeId, lastOpponent, nextOpponent))
                continue;
            post.textValue = FormatTweet(feed.tweetsObject?.GetOneTweet(topic, id), post);
            posts.Add(post);
        }
        LogTweets(posts);
        return posts;
    }

    public List<TweetInstance> GenerateTweetsWorldMap(List<string> listOfAuthors, int index, int rank)
    {
        var posts = new List<TweetInstance>();
        if (configuration is not { } feed)
            return posts;
        // The bracket's rank selects the text, such as "ID_NEWRANK_100" for rank 100, while the
        // bracket's index selects the likes.
        string topic = "ID_NEWRANK_" + rank.ToString(CultureInfo.InvariantCulture);
        foreach (string id in listOfAuthors)
        {
            if (feed.authorsObject?.GetAuthorDefinitionFromId(id) is not { } author)
                continue;
            int bracketLikes = feed.baseLikesNewRankObject?.GetLikesRank(index) ?? 0;
            var post = new TweetInstance
            {
                authorId = id,
                numLikes = Math.Max(0, (int)MathF.Floor(author.playerRankFactorNewRank * bracketLikes + author.baseNumberOfLikesNewRank) + Offset(-author.random, author.randomNewRank)),
            };
            // There is no match behind these posts, so an opponent author would get no profile;
            // staff and former players are still found.
            if (!AttachSubject(post, author.typeId, null, null))
                continue;
            post.textValue = FormatTweet(feed.tweetsObject?.GetOneTweet(topic, id), post);
            // A topic without a text for this author yields an empty string, and the post is
            // dropped.
            if (post.textValue.Length > 0)
                posts.Add(post);
        }
        LogTweets(posts);
        return posts;
    }

    // the person a post is by or about; false when a staff post has no staff member to be by
    private static bool AttachSubject(TweetInstance post, string? type, DataModel.PlayerProfile? last, DataModel.PlayerProfile? next)
    {
        switch (type)
        {
            case NextOpponentAuthor:
                post.playerProfile = next;
                break;
            case PreviousOpponentAuthor:
                post.playerProfile = last;
                break;
            case StaffAuthor:
                List<StaffInstance> owned = PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.inventoryStaff
                    .Where(staff => staff?.status == StaffInstance.Status.Hired).ToList() ?? [];
                if (owned.Count == 0)
                    return false;
                post.staffInstance = owned[owned.Count == 1 ? 0 : GlobalRandom.Range(0, owned.Count - 1)];
                break;
            // The last entry of the career history is used. With an empty history the case doesn't
            // apply, and the post goes on without a profile.
            case OldPlayerAuthor when Game.currentGameState?.careerHistory is { Count: > 0 } history:
                post.playerProfile = history[^1]?.oldPlayer;
                break;
        }
        return true;
    }

    /// <summary>
    /// The result is the key GetOneTweet searches by, so the text forms of both status values must
    /// match the topics in the configuration.
    /// </summary>
    public static string GetTweetTopicIdTournamentBracket(MatchStatusHelpers.MatchStatus status) => "ID_" + status.topic + "_" + status.victoryStatus;

    /// <summary>The format's translation filled with its placeholder values; missing values show " ERROR ".</summary>
    public static string FormatTweet(Tweet? format, TweetInstance post)
    {
        if (format is null)
            return "";
        // Falls back from the translation to the raw format, then to an empty text.
        string translation = I18N.GetFormat(format.tweetFormat) ?? format.tweetFormat ?? "";
        List<string> values = GetValuesFormatTweet(format.values, post);
        int placeholders = s_Placeholder.Matches(translation).Count;
        while (values.Count < placeholders)
            values.Add(" ERROR ");
        try
        {
            // Surplus values are cut and missing ones already padded. Indices should start at 0
            // without gaps: a text with {1} alone counts one placeholder, gets one value, and ends
            // in the catch, which returns the unfilled translation.
            return string.Format(CultureInfo.InvariantCulture, translation, values.Take(Math.Max(placeholders, 0)).Cast<object>().ToArray());
        }
        catch (FormatException)
        {
            LogManager.DebugLog("ERROR  " + placeholders + " " + values.Count, Tag);
            return translation;
        }
    }
}
