/*
 * Tests MatchRecordJson, which writes the match record again and again while the log grows, by
 * comparing each text with a full ToJson of the same record. The matches are played by
 * HandsAutoPlayer from a fixed seed, or built by hand with TwoSetLog where a test has to edit the
 * log. Other tests measure the memory used by repeated writes and resume a match from the stored
 * text. Cards, preferences and the anti-cheat manager are static state, which the constructor and
 * Dispose both reset.
 */
using System.Security.Cryptography;
using System.Text;
using _MatchTacticCard;
using DataModel;
using Platform;
using Tennis.Tests.MatchCards;
using Tennis.Tests.MatchEngine;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>
/// The unfinished-match record written after every game keeps the text of what it wrote before: it must still be
/// the record's whole JSON text at every write, whatever happened to the log in between, and a match resumed
/// from the stored text must go on exactly as from the log it was written from.
/// </summary>
[Collection("Game service")]
public sealed class MatchRecordJsonTests : IDisposable
{
    private static readonly string[] s_UserDeck = ["ID_TACTIC_BIG_SERVE", "ID_TACTIC_CHIP_RETURN_II", "ID_TACTIC_HEAVY_TOPSPIN", "ID_TACTIC_KICK_SERVE_III"];
    private static readonly string[] s_OpponentDeck = ["ID_TACTIC_AGGRESSIVE_RETURN", "ID_TACTIC_BIG_SERVE_II", "ID_TACTIC_KICK_SERVE"];

    private readonly MatchSimulatorFixture m_Fixture = new();

    /// <summary>
    /// The card implementation must be registered before a match is built with decks. The stored
    /// preferences are cleared because the tests spot a new record by a change in the stored text.
    /// </summary>
    public MatchRecordJsonTests()
    {
        MatchTacticCard.Register(new MatchTacticCardImpl());
        DataModelView.TacticClass.ResetForTests();
        Preferences.DeleteAll();
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
    }

    /// <summary>
    /// Undoes the static registrations and stored records before the fixture goes, so that no later
    /// test starts with this one's cards or unfinished match.
    /// </summary>
    public void Dispose()
    {
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        Preferences.DeleteAll();
        MatchTacticCard.Unregister();
        DataModelView.TacticClass.ResetForTests();
        FinalSetTacticManager.Instance.Reset();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Builds a match between two players holding cards, simulated point by point. setsToWin is the
    /// number of sets the winner needs, so 3 makes a match of up to five sets. Callers seed
    /// GlobalRandom first, so that the same seed plays the same match.
    /// </summary>
    private MatchSimulator NewMatch(int setsToWin, out HandsAutoPlayer hands)
    {
        PlayerProfile user = HandsAutoPlayer.WithDeck(MatchSimulatorFixture.Managed(skill: 62f, energy: 80f), 3, s_UserDeck);
        PlayerProfile opponent = HandsAutoPlayer.WithDeck(ConfiguredMatch.NewOpponent("AIPlayer2", "B", 30), 2, s_OpponentDeck);
        MatchSimulator simulator = m_Fixture.Build(user, opponent, MatchSimulator.SimulationDepth.Point,
            builder => builder.SetTennisRules(m_Fixture.configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = setsToWin } }));
        hands = new HandsAutoPlayer(simulator, user, opponent);
        return simulator;
    }

    /// <summary>
    /// Decodes the written bytes into a string of its own, which stays valid whatever the next
    /// write does to the writer's buffer.
    /// </summary>
    private static string Text(MatchRecordJson json, AnticheatMatchInfos record) => Encoding.UTF8.GetString(json.Write(record));

    [Theory]
    [InlineData(2, 2024)]
    [InlineData(3, 9)]
    public void Every_write_of_a_match_played_with_both_hands_is_the_records_whole_text(int setsToWin, int seed)
    {
        GlobalRandom.InitState(seed);
        MatchSimulator simulator = NewMatch(setsToWin, out HandsAutoPlayer hands);
        var json = new MatchRecordJson();
        // This record is separate from the manager's, but it holds the simulator's live log, so
        // each step shows up in it without being copied.
        var record = new AnticheatMatchInfos { MatchLog = simulator.matchLog, ActiveTournamentType = 2 };
        string stored = "";
        int storedWrites = 0;
        while (simulator.HasNext())
        {
            hands.Next();
            // The players' part changes at every step as well, and the hand gets longer each time,
            // so text kept from an earlier write cannot simply be reused for the whole record.
            record.Player0.EnergyLevel = simulator.players[0].gameplay.energy;
            record.Player1.CurrentHand.Add("ID_TACTIC_KICK_SERVE");
            Assert.Equal(record.ToJson(), Text(json, record));

            // what the manager stored after a game is the text of its own record at that moment
            string now = Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos);
            // The manager does not store at every step, so a changed text is the sign of a new
            // record.
            if (now != stored)
            {
                Assert.Equal(AntiCheatMatchManager.infos.ToJson(), now);
                (stored, storedWrites) = (now, storedWrites + 1);
            }
        }
        Assert.True(simulator.matchLog.hasAWinner);
        // A set takes at least six games to win, and a record is stored after each game: at least
        // 12 for two sets and 18 for three.
        Assert.True(storedWrites >= 6 * setsToWin, "records stored: " + storedWrites);
    }

    [Fact]
    public void Writing_and_keeping_the_record_after_every_game_of_a_five_set_match_grows_no_buffer()
    {
        GlobalRandom.InitState(5);
        MatchSimulator simulator = NewMatch(3, out HandsAutoPlayer hands);
        var json = new MatchRecordJson();
        var record = new AnticheatMatchInfos { MatchLog = simulator.matchLog };
        int games = 0, writes = 0, longest = 0;
        string last = "";
        long allocated = 0;
        while (simulator.HasNext())
        {
            hands.Next();
            // The games of all sets are counted together, so the total keeps rising when a new set
            // starts, and a step that adds no game is skipped.
            int played = simulator.matchLog.setLogs.Sum(set => set.gameLogs.Count);
            if (played == games)
                continue;
            games = played;
            // Only the write and the store lie between the two readings of the allocation counter;
            // decoding the text for the final check comes later and is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ReadOnlySpan<byte> text = json.Write(record);
            Preferences.SetUtf8String("record", text, MatchRecordJson.ReservedBytes);
            // the first write makes the kept buffer, with its room
            if (writes++ > 0)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            longest = Math.Max(longest, text.Length);
            // Decoded at once, while the span still shows this write.
            last = Encoding.UTF8.GetString(text);
        }

        // Makes sure the match was long enough to mean something: at least three sets and more
        // than 20 writes.
        Assert.True(simulator.matchLog.setLogs.Count >= 3 && writes > 20, $"{simulator.matchLog.setLogs.Count} sets, {writes} writes");
        Assert.True(longest < MatchRecordJson.ReservedBytes, $"the record of {longest} bytes has room");
        // a buffer that grew would have made a new one of at least the text's size
        Assert.True(allocated < longest / 8, $"{allocated} bytes made over {writes} writes of up to {longest} bytes");
        // The stored copy must be the last text whole, with nothing left over from earlier writes
        // into the reserved room.
        Assert.Equal(last, Preferences.GetString("record"));
    }

    /// <summary>
    /// The record walks the counters of every game, set and match without making their lists, and writes the same
    /// text at every write as the same match with all its lists made before each write.
    /// </summary>
    [Fact]
    public void Counters_written_without_their_lists_are_the_text_the_lists_give()
    {
        List<string> walked = PlayAndWrite(makeLists: false, out MatchLog walkedLog);
        // The backing field is still null after the match, which shows that neither the play nor
        // the writing made the lists.
        Assert.All(Statistics(walkedLog), statistics => Assert.Null(statistics._statistics));

        List<string> listed = PlayAndWrite(makeLists: true, out MatchLog listedLog);
        Assert.All(Statistics(listedLog), statistics => Assert.NotNull(statistics._statistics));
        Assert.Equal(listed, walked);
    }

    private List<string> PlayAndWrite(bool makeLists, out MatchLog log)
    {
        // Both runs use the same seed, so their matches are identical and the texts can be
        // compared write by write.
        GlobalRandom.InitState(31);
        MatchSimulator simulator = NewMatch(2, out HandsAutoPlayer hands);
        var json = new MatchRecordJson();
        var record = new AnticheatMatchInfos { MatchLog = simulator.matchLog };
        var texts = new List<string>();
        while (simulator.HasNext())
        {
            hands.Next();
            if (makeLists)
            {
                // Reading the property makes the list, and the value itself is not needed. This
                // must come before the write, so that the writer meets finished lists.
                foreach (PlayerStatistics statistics in Statistics(simulator.matchLog))
                    _ = statistics.statistics;
            }
            texts.Add(Text(json, record));
        }
        Assert.True(simulator.matchLog.hasAWinner);
        log = simulator.matchLog;
        return texts;
    }

    /// <summary>
    /// Yields the counters of the match, then those of each set followed by those of its games.
    /// Levels without counters are skipped, so callers never get null.
    /// </summary>
    private static IEnumerable<PlayerStatistics> Statistics(MatchLog log)
    {
        if (log.playerStatistics is { } match)
            yield return match;
        foreach (SetLog set in log.setLogs)
        {
            if (set.playerStatistics is { } inSet)
                yield return inSet;
            foreach (GameLog game in set.gameLogs)
            {
                if (game.playerStatistics is { } inGame)
                    yield return inGame;
            }
        }
    }

    /// <summary>
    /// Each case names a change and makes it on a log that by then has three sets and six events:
    /// the two sets and five events of TwoSetLog(5), plus one of each added by the test. Apart from
    /// the first, which returns a new log, they edit the log in place and return the same object,
    /// so the writer cannot tell from the reference that its kept text is out of date.
    /// </summary>
    public static TheoryData<string, Func<MatchLog, MatchLog>> Rewritten => new()
    {
        { "another match", _ => TwoSetLog(7) },
        { "the same log cut back to its first set", log => { log.setLogs.RemoveRange(1, log.setLogs.Count - 1); log.eventLogs.RemoveRange(3, log.eventLogs.Count - 3); return log; } },
        { "the same log with its first set replaced", log => { log.setLogs[0] = new SetLog { winningTeamIndex = 1 }; return log; } },
        { "the same log with its last event replaced", log => { log.eventLogs[^1] = new EventLog(); return log; } },
        { "the same log's lists emptied", log => { log.setLogs.Clear(); log.eventLogs.Clear(); return log; } },
        { "the running set's games cut back", log => { log.setLogs[1].gameLogs.RemoveRange(1, 2); return log; } },
        { "the running set's last kept game replaced", log => { log.setLogs[1].gameLogs[1] = new GameLog { winningTeamIndex = 0 }; return log; } },
        { "the running set's first game edited and the set replaced", log => { log.setLogs[1].gameLogs[0].winningTeamIndex = 0; log.setLogs[1] = new SetLog(); return log; } },
    };

    [Theory]
    [MemberData(nameof(Rewritten))]
    public void A_log_that_is_not_the_kept_one_is_written_again_from_its_start(string _, Func<MatchLog, MatchLog> edit)
    {
        var json = new MatchRecordJson();
        var record = new AnticheatMatchInfos { MatchLog = TwoSetLog(5) };
        // Written only to give the writer some text to keep; the result is not needed.
        Text(json, record);
        // the next write of the same log keeps its first set and its events
        record.MatchLog.setLogs.Add(new SetLog());
        record.MatchLog.eventLogs.Add(new EventLog { eventType = EventLog.EventType.ChangeSide });
        // A log that has only grown is checked first, so that the edit below meets a writer which
        // has already carried on from kept text.
        Assert.Equal(record.ToJson(), Text(json, record));

        // The edit may touch parts that were already written, so whatever was kept of them must
        // not reach the next text.
        record.MatchLog = edit(record.MatchLog);

        Assert.Equal(record.ToJson(), Text(json, record));
    }

    [Fact]
    public void A_record_without_a_log_or_with_nulls_written_in_is_written_as_its_text()
    {
        var json = new MatchRecordJson();
        var record = new AnticheatMatchInfos { ActiveTournamentType = -1 };
        // The null-forgiving operator puts nulls where the types do not allow them; the text must
        // still match what ToJson makes of them.
        record.Player0.InitialDeck = null!;
        record.Player1 = null!;
        Assert.Equal(record.ToJson(), Text(json, record));
        // The same writer now goes from a record with no log to one whose log lacks scores and
        // counters.
        record.MatchLog = new MatchLog { teamMatchScores = null, playerStatistics = null };
        Assert.Equal(record.ToJson(), Text(json, record));
    }

    [Fact]
    public void A_match_resumed_from_the_stored_record_goes_on_as_from_the_log_it_was_written_from()
    {
        GlobalRandom.InitState(2024);
        MatchSimulator first = NewMatch(2, out HandsAutoPlayer hands);
        string stored = "";
        MatchLog? atLastWrite = null;
        // into the second set: the record then holds a finished set, and the log has grown past the last write
        while (first.matchLog.setLogs.Count < 2 || first.matchLog.setLogs[1].gameLogs.Count < 3 || atLastWrite!.eventLogs.Count == first.matchLog.eventLogs.Count)
        {
            // The loop condition reads atLastWrite only once the second set has three games;
            // records have been stored by then, so it is not null.
            hands.Next();
            string now = Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos);
            // A deep clone, because the live log goes on growing after the write and would no
            // longer match the stored text.
            if (now != stored)
                (stored, atLastWrite) = (now, new ProtoSerializer().DeepClone(first.matchLog));
        }
        MatchLog fromRecord = AntiCheatMatchManager.GetAnticheatInfosFromPlayerPrefs()!.MatchLog!;
        // The stored record is cleared only after it has been read, and before the two resumed
        // matches, which store records of their own.
        AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();

        // The logs are compared as serialized bytes, which covers their whole serialized content
        // and not just object identity.
        Assert.Equal(Bytes(atLastWrite!), Bytes(fromRecord));
        Assert.Equal(PlayedOnFrom(atLastWrite!), PlayedOnFrom(fromRecord));
    }

    /// <summary>The hash of the whole log of a new match between the same players from the same seed, resumed from that log.</summary>
    private string PlayedOnFrom(MatchLog log)
    {
        // Seeded again on each call, so two resumed matches can differ only through the log they
        // start from.
        GlobalRandom.InitState(99);
        MatchSimulator resumed = NewMatch(2, out HandsAutoPlayer hands);
        // The log has to be in place before the first step, for play goes on from where it ends.
        resumed.SetMatchLogs(log);
        while (resumed.HasNext())
            hands.Next();
        Assert.True(resumed.matchLog.hasAWinner);
        // The resumed match must have played on in a log of its own: if it shared the list passed
        // in, both counts would be equal.
        Assert.True(resumed.matchLog.eventLogs.Count > log.eventLogs.Count);
        return Convert.ToHexString(SHA256.HashData(Bytes(resumed.matchLog)));
    }

    private static byte[] Bytes(MatchLog log)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, log);
        return stream.ToArray();
    }

    /// <summary>
    /// Builds a log with one finished set of 6-4 and one still running, without the engine. The
    /// given number of events all belong to the first set, and their durations and winners vary
    /// with the index, so that mixing them up would change the text.
    /// </summary>
    private static MatchLog TwoSetLog(int events)
    {
        var log = new MatchLog { winningPlayerIndex = -1, winningTeamIndex = -1, teamMatchScores = TeamScores.CreateFrom([1, 0]) };
        for (int i = 0; i < events; i++)
            log.eventLogs.Add(new EventLog { eventType = EventLog.EventType.ClassicRally, simulatedDuration = i + 0.5f, pointLog = new PointLog { winningTeamIndex = i % 2, pointWonTypeId = "WinnerForehand" } });
        log.setLogs.Add(new SetLog { winningTeamIndex = 0, teamSetScores = TeamScores.CreateFrom([6, 4]) });
        log.setLogs[0].eventIndexes.AddRange(Enumerable.Range(0, events));
        // the running set: two games won, the third under way
        var running = new SetLog();
        // Games 0 and 1 are won by teams 0 and 1, while game 2 has the winner -1 for undecided.
        // The scores 0-1, 1-1 and 2-1 keep the three apart in the text.
        for (int game = 0; game < 3; game++)
            running.gameLogs.Add(new GameLog { winningTeamIndex = game < 2 ? game : -1, teamGameScores = TeamScores.CreateFrom([game, 1]) });
        log.setLogs.Add(running);
        return log;
    }
}
