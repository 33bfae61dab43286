/*
 * Answers the social feed's questions to its configuration tables: which formats and author fit,
 * how heavily an author weighs, how many posts to show, how probable a result is and how many
 * likes a rank brings. Each method is an extension that works from its table and arguments alone,
 * so they can be called in any order; only GetOneTweet draws at random. Searches go through the
 * rows in table order and the first match wins, so reordering a table can change the answers. A
 * miss gives a neutral value, such as null, 0 or an empty list, which callers cannot tell from a
 * configured 0.
 */
using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>The look-ups of the social feed's configuration tables.</summary>
public static class ZazededTables
{
    /// <summary>
    /// Both ids must match exactly; null rows are skipped and the table's order is kept.
    /// </summary>
    public static List<Tweet> GetTweetFormats(this TweetsObject table, string topic, string authorTypeId)
        => table.definitions.Where(t => t is not null && t.tweetTopicId == topic && t.authorTypeId == authorTypeId).ToList();

    /// <summary>A format drawn from [0, count - 1): with several the last is never drawn, with one that one.</summary>
    public static Tweet? GetOneTweet(this TweetsObject table, string topic, string authorTypeId)
    {
        List<Tweet> formats = table.GetTweetFormats(topic, authorTypeId);
        // A lone format is taken directly, because its range [0, 0) would be empty.
        return formats.Count == 0 ? null : formats[formats.Count == 1 ? 0 : GlobalRandom.Range(0, formats.Count - 1)];
    }

    public static AuthorDefinition? GetAuthorDefinitionFromId(this AuthorsObject table, string? id)
        => table.definitions.FirstOrDefault(a => a is not null && a.authorId == id);

    public static int GetWeight(this DisplayWeightAuthorsObject table, string authorId, int stars, int round)
    {
        // The bounds are part of the search: a row too short for this round or star count is
        // passed over, and the indexing below cannot overrun. Rounds count from 1 and stars from
        // 0, so round 2 with 3 stars adds tournamentRounds[1] and tournamentStars[3].
        DisplayWeightAuthor? row = table.definitions.FirstOrDefault(r => r is not null && r.authorTypeId == authorId && round >= 1 && stars >= 0
            && r.tournamentRounds.Count >= round && r.tournamentStars.Count > stars);
        return row is null ? 0 : row.tournamentRounds[round - 1] + row.tournamentStars[stars];
    }

    public static int GetWeight(this DisplayWeightAuthorsNewRankObject table, string authorId, int index)
    {
        DisplayWeightAuthorNewRAnk? row = table.definitions.FirstOrDefault(r => r is not null && r.authorTypeId == authorId);
        // Here the author's first row decides alone: an index outside it gives 0, and no later row
        // is tried.
        return row is not null && index >= 0 && index < row.rankweights.Count ? row.rankweights[index] : 0;
    }

    /// <summary>
    /// Adds the two ranges end by end: "1;2" for the stars and "0;1" for the round give (1, 3).
    /// Stars count from 1 here, with 0 sharing the first entry; a missing entry adds nothing, while
    /// the other still counts.
    /// </summary>
    public static (int min, int max) GetNumberOfTweetsDisplayedRange(this NumberOfTweetsDisplayedObject table, int stars, int round)
    {
        NumberOfTweetsDisplayed? first = table.definitions.FirstOrDefault();
        if (first is null || round < 1)
            return (0, 0);
        (int min, int max) byStars = Entry(first.numberTweetsDisplayedStars, Math.Max(stars, 1) - 1);
        (int min, int max) byRound = Entry(first.numberOfTweetsDisplayedRounds, round - 1);
        return (byStars.min + byRound.min, byStars.max + byRound.max);
    }

    public static (int min, int max) GetNumberOfTweetsDisplayedRange(this NumberOfTweetDisplayedNewRankObject table, int index)
        => table.definitions.FirstOrDefault() is { } first ? Entry(first.numberTweetsDisplayedNewRank, index) : (0, 0);

    // "min;max"; an entry out of range or not of that form counts as [0, 0], with an error line for a bad one
    private static (int min, int max) Entry(List<string> entries, int index)
    {
        if (index < 0 || index >= entries.Count)
            return (0, 0);
        // A null entry becomes one empty part, so it ends at the error line instead of throwing.
        string[] parts = (entries[index] ?? "").Split(';');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int min)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int max))
            return (min, max);
        PlatformLog.Error("ZazededTables> Bad post count \"" + entries[index] + "\"");
        return (0, 0);
    }

    public static int GetProbabilityFromTournamentRoundAndStars(this BaseDisplayProbabilityObject table, int stars, int round)
    {
        if (table.definitions.FirstOrDefault() is not { } first)
            return 0;
        // Negative stars count as 0, but stars or a round past the lists make the whole result 0,
        // not just their own share.
        stars = Math.Max(stars, 0);
        if (stars >= first.tournamentStars.Count || round < 1 || round - 1 >= first.tournamentRounds.Count)
            return 0;
        return first.tournamentRounds[round - 1] + first.tournamentStars[stars];
    }

    public static int getTournamentresultProbabilityFromTennisLevelRatio(this TournamentresultProbabilitiesObject table, float ratio,
        MatchStatusHelpers.topic topic, MatchStatusHelpers.VictoryStatus victoryStatus)
    {
        TournamentresultProbability[] rows = table.definitions;
        if (rows.Length == 0)
            return 0;
        // The first row whose bound reaches the ratio is used, so bounds must ascend: with 0.5, 1
        // and 1.5, a ratio of 0.8 takes the row of 1, and 2 falls to the last row.
        TournamentresultProbability row = rows.FirstOrDefault(r => r is not null && r.tlPlayerOverNPC >= ratio) ?? rows[^1];
        return (topic, victoryStatus) switch
        {
            (MatchStatusHelpers.topic.DEFEAT, MatchStatusHelpers.VictoryStatus.EASY) => row.easyDefeat,
            (MatchStatusHelpers.topic.DEFEAT, MatchStatusHelpers.VictoryStatus.NORMAL) => row.normalDefeat,
            (MatchStatusHelpers.topic.DEFEAT, MatchStatusHelpers.VictoryStatus.TIGHT) => row.tightDefeat,
            (MatchStatusHelpers.topic.VICTORY, MatchStatusHelpers.VictoryStatus.EASY) => row.easyVictory,
            (MatchStatusHelpers.topic.VICTORY, MatchStatusHelpers.VictoryStatus.NORMAL) => row.normalVictory,
            (MatchStatusHelpers.topic.VICTORY, MatchStatusHelpers.VictoryStatus.TIGHT) => row.tightVictory,
            _ => 0,
        };
    }

    public static int GetRankIndex(this BaseLikesRankObject table, int rank) => BaseLikesRank.FindBand(table.definitions.Select(r => r.rank).ToList(), rank);

    public static int GetLikesRank(this BaseLikesRankObject table, int rank) => BaseLikesRank.GetLikes(table.definitions, rank);

    /// <summary>
    /// An index outside the table gives rank 1.
    /// </summary>
    public static int GetRankFromIndex(this BaseLikesRankObject table, int index)
        => index >= 0 && index < table.definitions.Length ? table.definitions[index].rank : 1;

    public static int GetRankIndex(this BaseLikesNewRankObject table, int rank) => BaseLikesRank.FindBand(table.definitions.Select(r => r.rank).ToList(), rank);

    /// <summary>
    /// Takes a band's index, unlike the BaseLikesRankObject overload, which takes the rank itself;
    /// GetRankIndex turns a rank into that index.
    /// </summary>
    public static int GetLikesRank(this BaseLikesNewRankObject table, int index)
        => index >= 0 && index < table.definitions.Length ? table.definitions[index].likes : 0;

    public static int GetRankFromIndex(this BaseLikesNewRankObject table, int index)
        => index >= 0 && index < table.definitions.Length ? table.definitions[index].rank : 1;
}
