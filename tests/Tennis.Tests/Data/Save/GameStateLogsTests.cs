/*
 * Checks the log records of a save: looking up a ranking change, reading joined files and keeping
 * unknown fields. Delta builds the ranking entries that the first two tests use, and the wire
 * helpers turn records into bytes and back.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;
using Log = DataModel.GameStateLogs.Log;

namespace Tennis.Tests.Data.Save;

public class GameStateLogsTests
{
    /// <summary>
    /// Only the members that the lookup compares, and the next rank that tells entries apart, are
    /// parameters.
    /// </summary>
    private static Log Delta(int season, int week, string classId, PlayerProfileId player, int next) => new()
    {
        logType = Log.LogType.TOURNAMENT_RANKING_DELTA,
        seasonNumber = season,
        weekNumber = week,
        tournamentClassId = classId,
        playerProfileId = player,
        rankNextValue = next,
    };

    [Fact]
    public void RankingDeltaIsFoundBehindEntriesOfEarlierWeeks()
    {
        // oldest first, as in the logs file
        var logs = new[]
        {
            Delta(1, 3, "ID_OPEN", Player, 90),
            new Log { logType = Log.LogType.TOURNAMENT_COMPLETED },
            Delta(2, 14, "ID_MASTERS", Player, 70),
            Delta(2, 14, "ID_OPEN", Npc(1), 60),
            Delta(2, 14, "ID_OPEN", Player, 50),
        };
        // The neighbours each miss by one part: ID_MASTERS has another class, and rank 60 belongs
        // to Npc(1). Only the last entry matches season, week, class and player.
        Assert.Equal(50, GameStateLogs.FindRankingDelta(logs, 2, 14, "ID_OPEN", Player)!.rankNextValue);
        // No entry has week 15, and the answer is null, not an exception.
        Assert.Null(GameStateLogs.FindRankingDelta(logs, 2, 15, "ID_OPEN", Player));
    }

    [Fact]
    public void ConcatenatedLogsFilesReadAsOneList()
    {
        var first = new GameStateLogs();
        first.logs.Add(Delta(1, 3, "ID_OPEN", Player, 90));
        var second = new GameStateLogs();
        second.logs.Add(new Log { logType = Log.LogType.TOURNAMENT_CHEST_ACQUIRED, playerProfileId = Player, chestInstance = new ChestInstance { chestClassId = "ID_CHEST_GOLD" } });

        // Protobuf merges repeated fields of joined messages, so a file can grow by appending
        // bytes without rewriting earlier entries.
        var read = Read<GameStateLogs>(Write(first).Concat(Write(second)).ToArray());

        Assert.Equal(new[] { Log.LogType.TOURNAMENT_RANKING_DELTA, Log.LogType.TOURNAMENT_CHEST_ACQUIRED }, read.logs.Select(l => l.logType));
        Assert.Equal("ID_CHEST_GOLD", read.logs[1].chestInstance!.chestClassId);
    }

    [Fact]
    public void LogEntryKeepsAnUnknownFieldAfterItsLastKnownOne()
    {
        // field 50 (unused) then field 114
        var log = Read<Log>("90 03 01 92 07 01 46");
        Assert.Equal("F", log.tournamentCurrentTurn);
        // The unknown field came first in the input but is written last, with its value intact.
        Assert.Equal("92 07 01 46 90 03 01", Hex(log));
    }
}
