using System.Buffers;
using System.Text.Json;
using DataModel;
using Converters = DataModel.ProtoSerializer.JsonConverters;

namespace Tennis;

/// <summary>
/// Writes the unfinished-match record as the same JSON text as <see cref="AnticheatMatchInfos.ToJson"/>, without
/// writing again what an earlier call wrote of the same match: an event never changes once the step that logged
/// it is over, nor does a set once it has a winner, so their text is kept and each call adds only the new events,
/// then writes the running set, the scores and both sides. The running set's finished games are kept the same
/// way. The record is written after every game, so without this the whole match so far would be written again
/// each time.
/// </summary>
/// <remarks>
/// A different log, or one whose kept part no longer holds the same first records (it was replaced or cut), is
/// written again from its start; so is a running set's list of games. The member order follows the records'
/// generated JSON writers.
/// </remarks>
public sealed class MatchRecordJson
{
    private static readonly JsonWriterOptions s_Options = new() { SkipValidation = true };

    // room for the text of a match that goes five sets (about 130 events a set, 200 bytes an event, 11 kilobytes a
    // finished set and 1.5 a game), made with the writer: its buffers do not grow while the match is played
    private const int EventRoom = 5 * 130 * 240;
    private const int FinishedSetRoom = 5 * 12 * 1024;
    private const int GameRoom = 13 * 2 * 1024;
    private const int SidesRoom = 8 * 1024;

    /// <summary>The bytes the record's text has room for: what the preferences keep of it is made as large.</summary>
    public const int ReservedBytes = EventRoom + FinishedSetRoom + GameRoom + SidesRoom;

    // the kept events' text, separated by commas, without the brackets
    private readonly ArrayBufferWriter<byte> m_Events = new(EventRoom);

    // the finished sets' text, separated by commas, without the brackets
    private readonly ArrayBufferWriter<byte> m_FinishedSets = new(FinishedSetRoom);
    private int m_FinishedSetCount;

    private readonly ArrayBufferWriter<byte> m_Record = new(ReservedBytes);
    private readonly Utf8JsonWriter m_Writer;
    private readonly Utf8JsonWriter m_PartWriter;
    private MatchLog? m_Log;
    private EventLog? m_LastEvent;
    private SetLog? m_LastFinishedSet;
    private int m_EventsWritten;

    // the running set's finished games' text, separated by commas, without the brackets
    private readonly ArrayBufferWriter<byte> m_Games = new(GameRoom);
    private SetLog? m_GamesSet;
    private GameLog? m_LastGame;
    private int m_GamesWritten;

    public MatchRecordJson()
    {
        m_Writer = new Utf8JsonWriter(m_Record, s_Options);
        m_PartWriter = new Utf8JsonWriter(m_Events, s_Options);
    }

    /// <summary>The record's JSON text as UTF-8, in a buffer this writer reuses: valid until its next call.</summary>
    public ReadOnlySpan<byte> Write(AnticheatMatchInfos record)
    {
        m_Record.ResetWrittenCount();
        m_Writer.Reset(m_Record);
        m_Writer.WriteStartObject();
        WriteSide("Player0", record.Player0);
        WriteSide("Player1", record.Player1);
        m_Writer.WritePropertyName("MatchLog");
        if (record.MatchLog is { } log)
            WriteMatchLog(log);
        else
            m_Writer.WriteNullValue();
        m_Writer.WriteNumber("ActiveTournamentType", record.ActiveTournamentType);
        m_Writer.WriteEndObject();
        m_Writer.Flush();
        return m_Record.WrittenSpan;
    }

    private void WriteSide(string name, AnticheatMatchInfos.PlayerInfos? side)
    {
        if (side is null)
        {
            m_Writer.WriteNull(name);
            return;
        }
        m_Writer.WriteStartObject(name);
        WriteIds("TacticsToConsume", side.TacticsToConsume);
        WriteIds("InitialDeck", side.InitialDeck);
        WriteIds("CurrentHand", side.CurrentHand);
        m_Writer.WritePropertyName("EnergyLevel");
        ProtoJsonCodec.WriteSingle(m_Writer, side.EnergyLevel);
        m_Writer.WriteNumber("EnergyDrinks", side.EnergyDrinks);
        m_Writer.WriteEndObject();
    }

    private void WriteIds(string name, List<string>? ids)
    {
        if (ids is null)
        {
            m_Writer.WriteNull(name);
            return;
        }
        m_Writer.WriteStartArray(name);
        foreach (string id in ids)
            m_Writer.WriteStringValue(id);
        m_Writer.WriteEndArray();
    }

    private void WriteMatchLog(MatchLog log)
    {
        if (!StillHoldsKeptPart(log))
            Forget(log);
        CatchUp(log);

        m_Writer.WriteStartObject();
        m_Writer.WriteStartArray("_eventLogs");
        // the kept text goes in as one piece: the writer copies it unchecked between the brackets
        if (m_EventsWritten > 0)
            m_Writer.WriteRawValue(m_Events.WrittenSpan, skipInputValidation: true);
        m_Writer.WriteEndArray();
        m_Writer.WriteStartArray("_setLogs");
        if (m_FinishedSetCount > 0)
            m_Writer.WriteRawValue(m_FinishedSets.WrittenSpan, skipInputValidation: true);
        for (int i = m_FinishedSetCount; i < log.setLogs.Count; i++)
            WriteRunningSet(log.setLogs[i]);
        m_Writer.WriteEndArray();
        m_Writer.WriteNumber("_winningPlayerIndex", log.winningPlayerIndex);
        m_Writer.WriteNumber("_winningTeamIndex", log.winningTeamIndex);
        m_Writer.WritePropertyName("_matchTotalDuration");
        ProtoJsonCodec.WriteSingle(m_Writer, log.matchTotalDuration);
        m_Writer.WritePropertyName("_teamMatchScores");
        if (log.teamMatchScores is { } scores)
            Converters.DataModel_TeamScoresJson.WriteRecord(m_Writer, scores);
        else
            m_Writer.WriteNullValue();
        m_Writer.WritePropertyName("_playerStatistics");
        if (log.playerStatistics is { } statistics)
            Converters.DataModel_PlayerStatisticsJson.WriteRecord(m_Writer, statistics);
        else
            m_Writer.WriteNullValue();
        m_Writer.WriteStartArray("_playerEarnings");
        foreach (PlayerProfile.PlayerEarning earning in log.playerEarnings)
            Converters.DataModel_PlayerProfile_PlayerEarningJson.WriteRecord(m_Writer, earning);
        m_Writer.WriteEndArray();
        m_Writer.WriteEndObject();
    }

    private void WriteRunningSet(SetLog set)
    {
        CatchUpGames(set);
        m_Writer.WriteStartObject();
        m_Writer.WriteNumber("_winningTeamIndex", set.winningTeamIndex);
        m_Writer.WriteNumber("_winningPlayerIndex", set.winningPlayerIndex);
        m_Writer.WriteStartArray("_gameLogs");
        if (m_GamesWritten > 0)
            m_Writer.WriteRawValue(m_Games.WrittenSpan, skipInputValidation: true);
        for (int i = m_GamesWritten; i < set.gameLogs.Count; i++)
            Converters.DataModel_GameLogJson.WriteRecord(m_Writer, set.gameLogs[i]);
        m_Writer.WriteEndArray();
        m_Writer.WritePropertyName("_teamSetScores");
        if (set.teamSetScores is { } scores)
            Converters.DataModel_TeamScoresJson.WriteRecord(m_Writer, scores);
        else
            m_Writer.WriteNullValue();
        m_Writer.WriteStartArray("_eventIndexes");
        foreach (int index in set.eventIndexes)
            m_Writer.WriteNumberValue(index);
        m_Writer.WriteEndArray();
        m_Writer.WritePropertyName("_playerStatistics");
        if (set.playerStatistics is { } statistics)
            Converters.DataModel_PlayerStatisticsJson.WriteRecord(m_Writer, statistics);
        else
            m_Writer.WriteNullValue();
        m_Writer.WriteEndObject();
    }

    /// <summary>
    /// Keeps the text of the set's games finished since the last call, as for the sets: a game once another follows
    /// it. Another set, or this one's kept games no longer in their places, starts the kept text again.
    /// </summary>
    private void CatchUpGames(SetLog set)
    {
        List<GameLog> games = set.gameLogs;
        if (!ReferenceEquals(set, m_GamesSet) || games.Count < m_GamesWritten
            || (m_GamesWritten > 0 && !ReferenceEquals(games[m_GamesWritten - 1], m_LastGame)))
        {
            m_GamesSet = set;
            m_Games.ResetWrittenCount();
            m_GamesWritten = 0;
            m_LastGame = null;
        }
        for (; m_GamesWritten < games.Count - 1 && games[m_GamesWritten].hasAWinner; m_GamesWritten++)
        {
            if (m_GamesWritten > 0)
            {
                m_Games.GetSpan(1)[0] = (byte)',';
                m_Games.Advance(1);
            }
            m_PartWriter.Reset(m_Games);
            Converters.DataModel_GameLogJson.WriteRecord(m_PartWriter, games[m_GamesWritten]);
            m_PartWriter.Flush();
            m_LastGame = games[m_GamesWritten];
        }
    }

    /// <summary>The same log with at least the kept events and sets, the last kept of each still in its place.</summary>
    private bool StillHoldsKeptPart(MatchLog log)
        => ReferenceEquals(log, m_Log)
           && log.eventLogs.Count >= m_EventsWritten && (m_EventsWritten == 0 || ReferenceEquals(log.eventLogs[m_EventsWritten - 1], m_LastEvent))
           && log.setLogs.Count >= m_FinishedSetCount && (m_FinishedSetCount == 0 || ReferenceEquals(log.setLogs[m_FinishedSetCount - 1], m_LastFinishedSet));

    private void Forget(MatchLog log)
    {
        m_Log = log;
        m_Events.ResetWrittenCount();
        m_EventsWritten = 0;
        m_LastEvent = null;
        m_FinishedSets.ResetWrittenCount();
        m_FinishedSetCount = 0;
        m_LastFinishedSet = null;
        m_GamesSet = null;
    }

    /// <summary>Keeps the text of the events logged since the last call, and of the sets finished since.</summary>
    private void CatchUp(MatchLog log)
    {
        for (; m_EventsWritten < log.eventLogs.Count; m_EventsWritten++)
        {
            if (m_EventsWritten > 0)
            {
                m_Events.GetSpan(1)[0] = (byte)',';
                m_Events.Advance(1);
            }
            EventLog logged = log.eventLogs[m_EventsWritten];
            m_PartWriter.Reset(m_Events);
            Converters.DataModel_EventLogJson.WriteRecord(m_PartWriter, logged);
            m_PartWriter.Flush();
            m_LastEvent = logged;
        }
        // only the sets before the running one: the set just won stays last until the next set's first point
        for (; m_FinishedSetCount < log.setLogs.Count - 1 && log.setLogs[m_FinishedSetCount].hasAWinner; m_FinishedSetCount++)
        {
            SetLog set = log.setLogs[m_FinishedSetCount];
            if (m_FinishedSetCount > 0)
            {
                m_FinishedSets.GetSpan(1)[0] = (byte)',';
                m_FinishedSets.Advance(1);
            }
            m_PartWriter.Reset(m_FinishedSets);
            Converters.DataModel_SetLogJson.WriteRecord(m_PartWriter, set);
            m_PartWriter.Flush();
            m_LastFinishedSet = set;
        }
    }
}
