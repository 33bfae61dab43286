/*
 * Exercises the ranking table, its week logs and a tournament log store through their public
 * members. Most ranking cases start from Ranked, which fills a ranking and a profile table
 * together and runs one update. After a later SetScore the stored ranks are out of date until
 * UpdateRanking runs again with that table. Week log cases look logs up by profile, season and
 * week, and they pass freshly built ids, so ids have to match by value and not by reference.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

public class RankingModelTests
{
    /// <summary>
    /// Each id goes into both the table and the ranking before the one update, because the update
    /// writes rank and score into the table's profiles. Scores may be passed unsorted.
    /// </summary>
    private static (RankingModel ranking, PlayerProfileDB table) Ranked(params (PlayerProfileId id, int score)[] scores)
    {
        var ranking = new RankingModel();
        var table = new PlayerProfileDB();
        foreach (var (id, score) in scores)
        {
            table.AddOrUpdateProfile(new PlayerProfile { id = id });
            ranking.SetScore(id, score);
        }
        ranking.UpdateRanking(table);
        return (ranking, table);
    }

    [Fact]
    public void EqualScoresPutTheGreaterIdFirst()
    {
        // Four entries tie at 50 and are told apart by comparing the ids as text, greatest first:
        // "p" is above "A", then "9" above "12" above "10", since the characters count and not the
        // number.
        var (ranking, _) = Ranked((Npc(10), 50), (Npc(12), 50), (Player, 50), (Npc(9), 50), (Npc(1), 80));
        Assert.Equal(new[] { "AIPlayerN1", "player", "AIPlayerN9", "AIPlayerN12", "AIPlayerN10" },
            ranking.entries.Select(e => e.profileId!.id));
        // Tied entries do not share a rank: the four at 50 take 2, 3, 4 and 5.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ranking.entries.Select(e => e.rank));
    }

    [Fact]
    public void UpdateWritesRankScoreAndBestRankIntoTheProfiles()
    {
        var (ranking, table) = Ranked((Player, 10), (Npc(1), 30), (Npc(2), 20));
        var player = table.player!;
        // With 10 points against 30 and 20 he is third, and the first update also sets the best
        // rank to 3.
        Assert.Equal((3, 10, 3), (player.gameplay.rank, player.gameplay.score, player.maxRankAttained));

        ranking.SetScore(Player, 100);
        ranking.UpdateRanking(table);
        Assert.Equal((1, 1), (player.gameplay.rank, player.maxRankAttained));

        // Zero points keep him in the ranking, behind 30 and 20. The best rank stays at 1, because
        // a worse rank must not overwrite it.
        ranking.SetScore(Player, 0);
        ranking.UpdateRanking(table);
        Assert.Equal((3, 1), (player.gameplay.rank, player.maxRankAttained));
    }

    // the place new points would give among the others as they stand: ties go to the greater id ("player" before
    // "AIPlayerN…"), his own old points do not count against him, and the update gives that very place when no one else moves
    [Theory]
    [InlineData(100, 1)]
    [InlineData(50, 2)]
    [InlineData(49, 3)]
    [InlineData(30, 3)]
    [InlineData(10, 4)]
    [InlineData(0, 4)]
    public void ScoreTakesThePlaceTheUpdateGivesIt(int score, int rank)
    {
        var (ranking, table) = Ranked((Npc(1), 80), (Npc(2), 50), (Player, 10), (Npc(3), 30));
        // The question comes before SetScore, while his old 10 points are still stored. For 49 the
        // answer is 3, behind 80 and 50; for 50 it is 2, as he wins the tie with Npc(2).
        Assert.Equal(rank, ranking.RankWithScore(Player, score));
        ranking.SetScore(Player, score);
        ranking.UpdateRanking(table);
        Assert.Equal(rank, table.player!.gameplay.rank);
    }

    [Fact]
    public void AProfileWithoutEntryTakesNoPlace()
    {
        var (ranking, _) = Ranked((Npc(1), 80));
        // Ranked was never given Player here, so even 100 points against 80 give -1, and asking
        // must not add an entry for him.
        Assert.Equal(-1, ranking.RankWithScore(Player, 100));
        Assert.Single(ranking.entries);
    }

    [Fact]
    public void NewEntryHasRankMinusOneUntilTheNextUpdate()
    {
        var (ranking, table) = Ranked((Npc(1), 30));
        // Setting a score for an unknown id adds an entry. The score can be read at once, but the
        // rank needs the sorting done by the update.
        ranking.SetScore(Npc(2), 40);
        Assert.Equal(-1, ranking.GetRank(Npc(2))!.rank);
        Assert.Equal(40, ranking.GetRank(Npc(2))!.score);
        // Npc(2) has no profile in this table, so the update also has to rank an entry that it
        // finds no profile for. Its 40 points beat 30.
        ranking.UpdateRanking(table);
        Assert.Equal(1, ranking.GetRank(Npc(2))!.rank);
        Assert.Equal(2, ranking.GetMaxRank());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void RanksAreLimitedToTheEntries(int maxRank, int count)
    {
        var (ranking, _) = Ranked((Npc(1), 3), (Npc(2), 2), (Npc(3), 1));
        // A request for 5 is cut to the 3 entries there are, and zero or a negative number gives
        // an empty array instead of an exception.
        var ranks = ranking.GetRanks(maxRank);
        Assert.Equal(count, ranks.Length);
        Assert.Equal(Enumerable.Range(1, count), ranks.Select(r => r.rank));
    }

    [Fact]
    public void LoggingTheSameWeekTwiceUpdatesOneLog()
    {
        var ranking = new RankingModel();
        ranking.LogRankingWeekScore(Player, 1, 3, 100, 50);
        // The second id is a different object with the same content, so the existing log has to be
        // found by value. It is then overwritten, not summed: 120 and 45 replace 100 and 50.
        ranking.LogRankingWeekScore(Id("player", ProfileType.PLAYABLE), 1, 3, 120, 45);
        var log = Assert.Single(ranking.weekLogs);
        Assert.Equal((120, 45), (log.score, log.rank));
    }

    [Fact]
    public void WeekLogsOfASavedRankingAreFoundAfterALoad()
    {
        var ranking = new RankingModel();
        // AddWeekLog takes the score before season and week, while LogRankingWeekScore takes it
        // after them. Week 30 therefore holds 300 points in season 3.
        for (int week = 1; week <= 52; week++)
            ranking.AddWeekLog(Player, week * 10, 3, week, 100 - week);
        // The model read back is a new object, so its lookup has to work from the saved logs
        // alone.
        var read = RoundTrip(ranking);
        Assert.Equal(300, read.GetRankingWeekLogFor(Player, 3, 30)!.score);
        Assert.Null(read.GetRankingWeekLogFor(Player, 4, 30));
        Assert.Null(read.GetRankingWeekLogFor(Npc(1), 3, 30));
    }

    [Theory]
    [InlineData(1, 30, 2, 5)]
    [InlineData(1, 25, 2, 0)]
    [InlineData(32, 0, 31, 0)]
    [InlineData(45, 52, 45, 1)]
    public void WeeksOfLongSeasonsAndLongCareersNeverShareALog(int season, int week, int otherSeason, int otherWeek)
    {
        // A lookup key that folds season and week into one number must keep the pairs apart. With
        // a step of 25, for example, 1 * 25 + 30 and 2 * 25 + 5 would both give 55, and one log
        // would hide the other.
        var ranking = new RankingModel();
        ranking.AddWeekLog(Player, 1, season, week, 10);
        ranking.AddWeekLog(Player, 2, otherSeason, otherWeek, 20);
        Assert.Equal(1, ranking.GetRankingWeekLogFor(Player, season, week)!.score);
        Assert.Equal(2, ranking.GetRankingWeekLogFor(Player, otherSeason, otherWeek)!.score);
    }

    [Fact]
    public void ResetCacheAfterRewritingWeeksFindsTheLogsUnderTheirNewWeeks()
    {
        var ranking = new RankingModel();
        ranking.AddWeekLog(Player, 7, 1, 4, 2);
        // Looking the log up before the change gets the cache filled, so the steps below start
        // from one that knows week 4.
        Assert.NotNull(ranking.GetRankingWeekLogFor(Player, 1, 4));
        // This writes to the log object itself and leaves the list's size as it was, so whoever
        // rewrites weeks has to call ResetWeekLogCached before the next lookup.
        ranking.weekLogs[0].weekNumber = 3;
        ranking.ResetWeekLogCached();
        Assert.Null(ranking.GetRankingWeekLogFor(Player, 1, 4));
        Assert.Equal(7, ranking.GetRankingWeekLogFor(Player, 1, 3)!.score);
    }

    [Fact]
    public void LaterLogOfTheSameWeekWinsInTheCache()
    {
        var ranking = new RankingModel();
        // Both logs go straight into the list, as LogRankingWeekScore would have merged them into
        // one.
        ranking.weekLogs.Add(new RankingWeekLog { profileId = Player, seasonNumber = 1, weekNumber = 2, score = 5 });
        ranking.weekLogs.Add(new RankingWeekLog { profileId = Player, seasonNumber = 1, weekNumber = 2, score = 6 });
        Assert.Equal(6, ranking.GetRankingWeekLogFor(Player, 1, 2)!.score);
    }

    [Fact]
    public void TournamentPointsAreAddedAndLoggedAtTheCurrentRank()
    {
        var (ranking, _) = Ranked((Player, 100), (Npc(1), 300));
        // The points to add are taken from the log that matches the tournament's definition id,
        // the season and the profile: 100 + 250 = 350.
        ranking.tournamentRankingLogs.Add(new TournamentRanking { tournamentDefinitionId = "ID_OPEN", seasonNumber = 2, profileId = Player, score = 250 });
        var tournament = TournamentFixture.Tournament(0, 1);

        ranking.CalculateScoreFromTournament(Player, tournament, 2, 14);

        Assert.Equal(350, ranking.GetRank(Player)!.score);
        var log = ranking.GetRankingWeekLogFor(Player, 2, 14)!;
        // The logged rank is still 2 although 350 beats 300, because no update has run since the
        // points were added.
        Assert.Equal((350, 2), (log.score, log.rank));
        Assert.Null(ranking.GetTournamentLogOfPlayer("ID_OPEN", 3, Player));
    }

    [Fact]
    public void WeekLogsOfTournamentsKeepDuplicatesAndAnswerTheFirst()
    {
        // Unlike the ranking's week logs, where the later duplicate wins, the first one is
        // returned here. The definition id is compared with regard to case.
        var logs = new TournamentLogsDB();
        logs.AddWeekLog(1, 5, "ID_OPEN", "AIPlayerN3");
        logs.AddWeekLog(1, 5, "ID_OPEN", "player");
        Assert.Equal(2, logs.weekLogs.Count);
        Assert.Equal("AIPlayerN3", logs.GetWeekLog(1, 5, "ID_OPEN")!.winnerId);
        Assert.Null(logs.GetWeekLog(1, 5, "id_open"));
    }
}
