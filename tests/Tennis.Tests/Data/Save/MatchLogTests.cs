/*
 * Checks the records a match leaves behind: counters per player and statistic, event indexes, team
 * scores and point logs. Counters flow upwards, from game to set and from set to match, and each
 * step adds the wins earned at that level. Counters sit in a public list that callers may edit
 * directly, so many tests read, edit and read again to show that lookups still follow the list.
 * Entries turns a record into tuples, so one comparison covers order, keys and values.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;
using Stat = DataModel.PlayerStatistic.StatisticType;

namespace Tennis.Tests.Data.Save;

public class MatchLogTests
{
    /// <summary>
    /// Writes straight to the list instead of using the indexer, which lets a test hold two
    /// counters of the same player and type, in a chosen order.
    /// </summary>
    private static PlayerStatistics Stats(params (int player, Stat type, int value)[] entries)
    {
        var statistics = new PlayerStatistics();
        foreach (var (player, type, value) in entries)
            statistics.statistics.Add(new PlayerStatistic { playerIndex = player, type = type, value = value });
        return statistics;
    }

    /// <summary>
    /// Keeps list order and duplicates, so an unexpected extra counter fails a comparison just as a
    /// wrong value does.
    /// </summary>
    private static (int, Stat, int)[] Entries(PlayerStatistics statistics)
        => statistics.statistics.Select(s => (s.playerIndex, s.type, s.value)).ToArray();

    [Fact]
    public void TheSumOfTwoRecordsIsANewOneWithACounterPerPlayerAndTypeInOrderOfFirstAppearance()
    {
        var left = Stats((0, Stat.Ace, 2));
        var right = Stats((0, Stat.Ace, 1), (1, Stat.Ace, 3), (0, Stat.DoubleFault, 1));
        // Player 0's aces are 2 + 1 = 3. The two counters found only in the right operand follow
        // in that operand's order.
        PlayerStatistics sum = left + right;
        Assert.Equal(new[] { (0, Stat.Ace, 3), (1, Stat.Ace, 3), (0, Stat.DoubleFault, 1) }, Entries(sum));
        Assert.Equal(new[] { (0, Stat.Ace, 2) }, Entries(left));

        // the sum holds counters of its own: counting on in either operand leaves it as it is
        right[1, Stat.Ace] = 9;
        left[0, Stat.Ace] = 9;
        Assert.Equal((3, 3), (sum[0, Stat.Ace], sum[1, Stat.Ace]));
    }

    /// <summary>
    /// A set or match read from a save may hold two counters of one player and type: the finished game's or set's
    /// counters come onto one counter holding them all, which is the one read.
    /// </summary>
    [Fact]
    public void ASavedLogsTwiceHeldCounterIsSummedIntoOneAsAGameOrSetIsAdded()
    {
        // The set's two ace counters make 3 and the game adds 1, giving 4. The match's two make 6,
        // and the set's 4 brings them to 10.
        var set = SetLog.New();
        set.playerStatistics = Stats((0, Stat.Ace, 2), (0, Stat.Ace, 1));
        var game = GameLog.New();
        game.playerStatistics = Stats((0, Stat.Ace, 1));
        // The winner index decides who is credited with GameWon and SetWon, so it has to be set
        // before the aggregation.
        game.winningPlayerIndex = set.winningPlayerIndex = 0;
        var match = MatchLog.New();
        match.playerStatistics = Stats((0, Stat.Ace, 5), (0, Stat.Ace, 1));

        // The game goes into the set first, because the match takes its counters from the set and
        // would otherwise miss this game.
        set.AggregatePlayerStatistics(game);
        match.AggregatePlayerStatistics(set);

        Assert.Equal(new[] { (0, Stat.Ace, 4), (0, Stat.GameWon, 1) }, Entries(set.playerStatistics!));
        Assert.Equal(new[] { (0, Stat.Ace, 10), (0, Stat.GameWon, 1), (0, Stat.SetWon, 1) }, Entries(match.playerStatistics!));
    }

    [Fact]
    public void LastCounterOfAPlayerAndTypeIsTheOneRead()
    {
        var statistics = Stats((0, Stat.Ace, 2), (0, Stat.Ace, 5));
        Assert.Equal(5, statistics[0, Stat.Ace]);
        // A write goes to the counter that a read finds, the last one, so the earlier duplicate
        // keeps its 2.
        statistics[0, Stat.Ace] = 6;
        Assert.Equal(new[] { 2, 6 }, statistics.statistics.Select(s => s.value));
        Assert.Equal(0, statistics[1, Stat.Ace]);
    }

    /// <summary>Counters read, then the list edited directly: reads still find the last counter of each player and type.</summary>
    [Theory]
    [InlineData("duplicate appended", 7)]
    [InlineData("counter replaced in place", 4)]
    [InlineData("list emptied and refilled", 9)]
    [InlineData("counter retyped in place", 0)]
    public void ReadsFollowTheListWhenItIsEditedDirectly(string edit, int expectedAces)
    {
        var statistics = Stats((0, Stat.Ace, 2), (1, Stat.Ace, 3), (0, Stat.DoubleFault, 1));
        // These reads come before the edit so that any remembered position, or remembered absence,
        // is already in place and would be stale if the list were not checked again.
        Assert.Equal(2, statistics[0, Stat.Ace]);
        Assert.Equal(0, statistics[0, Stat.SetWon]);
        List<PlayerStatistic> list = statistics.statistics;
        switch (edit)
        {
            case "duplicate appended":
                list.Add(new PlayerStatistic { playerIndex = 0, type = Stat.Ace, value = 7 });
                break;
            case "counter replaced in place":
                // Position 0 now belongs to player 1 and player 0's aces have moved to position 2,
                // so trusting the old position would return 8 instead of 4.
                list[0] = new PlayerStatistic { playerIndex = 1, type = Stat.Ace, value = 8 };
                list[2] = new PlayerStatistic { playerIndex = 0, type = Stat.Ace, value = 4 };
                break;
            case "list emptied and refilled":
                // The refilled list again has three entries, so its length alone does not reveal
                // the change, and the aces have moved from position 0 to 1.
                list.Clear();
                list.Add(new PlayerStatistic { playerIndex = 0, type = Stat.SetWon, value = 1 });
                list.Add(new PlayerStatistic { playerIndex = 0, type = Stat.Ace, value = 9 });
                list.Add(new PlayerStatistic { playerIndex = 1, type = Stat.Ace, value = 3 });
                break;
            case "counter retyped in place":
                // The list keeps its length and its objects; only a key changes. Aces must then
                // read 0, and the 2 must be found under SetWon.
                list[0].type = Stat.SetWon;
                break;
        }
        Assert.Equal(expectedAces, statistics[0, Stat.Ace]);
        // Counting must reach the same counter as reading. In the retyped case no ace counter is
        // left, so a new one starts at 1.
        statistics.AddOne(0, Stat.Ace);
        Assert.Equal(expectedAces + 1, statistics[0, Stat.Ace]);
        // LastOrDefault gives 0 when the list has no such counter, which is also what the indexer
        // returns for a missing one.
        Assert.Equal(list.Where(s => s.playerIndex == 0 && s.type == Stat.SetWon).Select(s => s.value).LastOrDefault(), statistics[0, Stat.SetWon]);
    }

    /// <summary>A finished record's index of counter positions handed to the next one: each still reads and counts its own counters.</summary>
    [Fact]
    public void AnIndexHandedOnLeavesEachRecordReadingItsOwnCounters()
    {
        var finished = Stats((0, Stat.Ace, 2), (1, Stat.PointWon, 3));
        Assert.Equal(3, finished[1, Stat.PointWon]);
        var next = new PlayerStatistics();
        finished.HandIndexTo(next);
        // Position 0 of this record is player 1's double faults, while in the finished record it
        // is player 0's aces. An old position taken over unchecked would count on the wrong key.
        next.AddOne(1, Stat.DoubleFault);
        next.AddOne(0, Stat.Ace);
        next.AddOne(1, Stat.DoubleFault);

        Assert.Equal(new[] { (1, Stat.DoubleFault, 2), (0, Stat.Ace, 1) }, Entries(next));
        // The finished record holds this counter at position 1; here it must read 0, although
        // position 1 is occupied by another one.
        Assert.Equal(0, next[1, Stat.PointWon]);
        // The record that gave its index away still finds its own counters, and does not see the
        // double faults counted in the next one.
        Assert.Equal((2, 3, 0), (finished[0, Stat.Ace], finished[1, Stat.PointWon], finished[1, Stat.DoubleFault]));
        finished.AddOne(1, Stat.PointWon);
        Assert.Equal(new[] { (0, Stat.Ace, 2), (1, Stat.PointWon, 4) }, Entries(finished));

        // a record that has an index of its own keeps it
        var indexed = Stats((1, Stat.Ace, 5));
        // This read gives the record its own index before the hand-over, which is the case under
        // test.
        Assert.Equal(5, indexed[1, Stat.Ace]);
        next.HandIndexTo(indexed);
        indexed.AddOne(0, Stat.Ace);
        Assert.Equal((5, 1, 1), (indexed[1, Stat.Ace], indexed[0, Stat.Ace], next[0, Stat.Ace]));
    }

    [Fact]
    public void TieBreakEndingASetCountsGameTieBreakAndSet()
    {
        var match = MatchLog.New();
        var set = SetLog.New();
        // The set's winner earns SetWon only when the set is added to the match, so the set's own
        // counters end with TieBreakWon.
        set.winningPlayerIndex = 1;
        var game = GameLog.New();
        game.gameType = GameLog.GameType.TieBreak;
        game.winningPlayerIndex = 1;
        game.playerStatistics![1, Stat.Ace] = 2;

        set.AggregatePlayerStatistics(game);
        match.AggregatePlayerStatistics(set);

        // A tie-break counts twice for its winner, as a game won and as a tie-break won.
        Assert.Equal(new[] { (1, Stat.Ace, 2), (1, Stat.GameWon, 1), (1, Stat.TieBreakWon, 1) }, Entries(set.playerStatistics!));
        Assert.Equal(new[] { (1, Stat.Ace, 2), (1, Stat.GameWon, 1), (1, Stat.TieBreakWon, 1), (1, Stat.SetWon, 1) }, Entries(match.playerStatistics!));
    }

    [Fact]
    public void EventsAreIndexedByGameAndSetAndTheirDurationsAdded()
    {
        var match = MatchLog.New();
        var set = SetLog.New();
        var game = GameLog.New();
        // One point as two events, of which only the first has a point log. The same two objects
        // are added for both points, so the match holds each of them twice.
        var step = new List<EventLog>
        {
            new() { eventType = EventLog.EventType.Ace, simulatedDuration = 4.5f, pointLog = new PointLog() },
            new() { eventType = EventLog.EventType.PauseBetweenPoints, simulatedDuration = 20f },
        };
        for (int point = 0; point < 2; point++)
        {
            // The start index is the match's event count before this step is added. Taking it
            // after AddLogs would shift every index by two.
            int from = match.eventLogs.Count;
            game.AddEventIndexesRange(from, step);
            set.AddEventIndexesRange(from, step);
            match.AddLogs(step);
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, game.eventIndexes);
        // Only the first event of each step counts as a point, giving indexes 0 and 2 and a point
        // count of 2.
        Assert.Equal(new[] { 0, 2 }, game.pointEventIndexes);
        Assert.Equal(new[] { 0, 1, 2, 3 }, set.eventIndexes);
        // Two rounds of 4.5 + 20 make 49.
        Assert.Equal(49f, match.matchTotalDuration);
        Assert.Equal(2, game.pointCount);
        // Point 1 leads to event index 2, which holds the same object as index 0. A point or event
        // past the end, or a missing match, gives null instead of throwing.
        Assert.Same(step[0], game.GetPointLog(match, 1));
        Assert.Null(game.GetPointLog(match, 2));
        Assert.Null(game.GetPointLog(null, 0));
        Assert.Null(match.GetEventLog(4));
    }

    [Fact]
    public void TeamScoreReadAddsNothingAndWriteAppends()
    {
        var scores = (TeamScores)new[] { 3, 1 };
        Assert.Equal(0, scores[5]);
        // Reading the unknown team 5 returned 0 without creating an entry, so the count is still
        // that of the two scores converted.
        Assert.Equal(2, scores.scoreEntries.Count);
        // Writing to an unknown team appends an entry, while writing to team 0 changes its entry
        // in place and keeps the order.
        scores[5] = 2;
        scores[0] = 4;
        Assert.Equal(new[] { 0, 1, 5 }, scores.teams);
        Assert.Equal(new[] { 4, 1, 2 }, scores.scores);

        var copy = new TeamScores();
        // This entry must be gone after CopyTo, which replaces the target's contents instead of
        // merging into them.
        copy[9] = 9;
        scores.CopyTo(copy);
        Assert.Equal(scores.scores, copy.scores);
        // The entries are separate objects, so changing a score in one record leaves the other
        // alone.
        Assert.NotSame(scores.scoreEntries[0], copy.scoreEntries[0]);
        Assert.Empty(TeamScores.CreateFrom(null).scoreEntries);
    }

    [Fact]
    public void PointTypeFlagsCombineInTheirNumber()
    {
        var point = new PointLog { pointType = PointLog.PointType.BreakPoint | PointLog.PointType.SetPoint | PointLog.PointType.DoubleSetPoint };
        // The three flags add up to 64 + 4 + 1 = 69, and the combination survives a save and a
        // read.
        Assert.Equal(69u, point.pointTypeFlags);
        Assert.Equal(point.pointType, RoundTrip(point).pointType);
        Assert.False(point.hasAWinner);
    }

    [Fact]
    public void PointLogKeepsItsUnusedFieldEight()
    {
        // field 8 (unused) then field 2 (winning player 0, zigzag)
        var point = Read<PointLog>("40 01 10 00");
        Assert.Equal(0, point.winningPlayerIndex);
        // Field 8 comes first in the input and last in the output: its value is carried through,
        // but the order of the input is not.
        Assert.Equal("10 00 40 01", Hex(point));
    }
}
