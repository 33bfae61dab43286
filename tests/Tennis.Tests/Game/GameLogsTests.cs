/*
 * Checks how the game's logs are recorded, found again and carried to disk. The constructor
 * publishes a state holding a player and a non-playable rival, then takes views of both from it,
 * since the log calls work on views. Tests write through the current game's log object. They read
 * back either by searching the logs in memory or by looking at the pending log on the current
 * state, which reaches the save file after a frame step.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Log = DataModel.GameStateLogs.Log;

namespace Tennis.Tests.Game;

/// <summary>
/// The shared collection keeps xUnit from running these tests in parallel with the others in it,
/// which matters because the fixture replaces process-wide state such as the clock, the data folder
/// and the engine.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class GameLogsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine and the empty data folder
    /// are ready when the state is set.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();
    private readonly DataModelView.PlayerProfile m_Player;
    private readonly DataModelView.PlayerProfile m_Rival;

    public GameLogsTests()
    {
        GameState state = GameServiceFixture.PlayedState(season: 2, week: 14);
        var rival = new PlayerProfile();
        rival.id.id = "NPC_1";
        rival.id.type = ProfileType.NONPLAYABLE;
        state.playerProfileDB.AddOrUpdateProfile(rival);
        // The rival has to be in the profile database by now, because both views below are looked
        // up in the published state.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        m_Player = Tennis.Game.gameState!.players.firstPlayer!;
        m_Rival = Tennis.Game.gameState.players.GetById("NPC_1", ProfileType.NONPLAYABLE)!;
    }

    public void Dispose() => m_Fixture.Dispose();

    private static DataModelView.GameLogs logs => (DataModelView.GameLogs)Tennis.Game.gameLogs!;

    private static DataModelView.TournamentInstance Tournament(string classId)
        => new(new DataModel.Tournament { season = 2, definition = new TournamentDefinition { tournamentDefinitionId = classId } });

    /// <summary>
    /// Fixes the numbers the first test reads back: rank 80 to rankNext, rank score 100 to 160,
    /// tournament score 0 to 60. Only rankNext tells one entry from another.
    /// </summary>
    private void Delta(DataModelView.PlayerProfile player, string classId, int season, int week, int rankNext)
        => logs.LogTournamentRankingDelta(player, Tournament(classId), season, week, 80, rankNext, 100, 160, 0, 60, 1, 3);

    [Fact]
    public void ARankingDeltaIsFoundBehindLogsOfEarlierWeeksAndOtherPlayers()
    {
        // The first three entries each miss the search on one point: an earlier week, another
        // tournament class, another player. Rank 50 comes back only if player, class and season
        // time are all compared.
        Delta(m_Player, "ID_OPEN", 1, 40, 90);
        Delta(m_Player, "ID_MASTERS", 2, 14, 70);
        Delta(m_Rival, "ID_OPEN", 2, 14, 60);
        Delta(m_Player, "ID_OPEN", 2, 14, 50);

        var found = logs.GetTournamentRankingDeltaLogFor(m_Player, Tournament("ID_OPEN"), new SeasonTime(2, 14))!;

        Assert.Equal((80, 50, 100, 160, 0, 60), (found.rankPreviousValue, found.rankNextValue, found.rankScorePreviousValue,
            found.rankScoreNextValue, found.tournamentRankScorePreviousValue, found.tournamentRankScoreNextValue));
        Assert.Equal(new SeasonTime(2, 14), found.seasonTime);
        Assert.Equal(m_Player.id, found.playerId);
        // A week without an entry gives null, not the nearest earlier entry.
        Assert.Null(logs.GetTournamentRankingDeltaLogFor(m_Player, Tournament("ID_OPEN"), new SeasonTime(2, 15)));
    }

    [Fact]
    public void EachLogRidesInTheSaveAsItsPendingLogAndAsksForASave()
    {
        var chest = new DataModelView.ChestInstance(new ChestInstance { chestClassId = "ID_CHEST_GOLD" });
        var expected = new (Action log, Log.LogType type)[]
        {
            (() => logs.LogChestInstanceConsumed(m_Player, chest), Log.LogType.CHEST_CONSUMPTION),
            (() => logs.LogTournamentComplete(Tournament("ID_OPEN")), Log.LogType.TOURNAMENT_COMPLETED),
            (() => logs.LogTournamentChestAcquired(m_Player, chest), Log.LogType.TOURNAMENT_CHEST_ACQUIRED),
            (() => Delta(m_Player, "ID_OPEN", 2, 14, 50), Log.LogType.TOURNAMENT_RANKING_DELTA),
        };
        foreach ((Action log, Log.LogType type) in expected)
        {
            // Moving the clock gives each log its own timestamp, so a pending log left over from
            // the previous round would fail the check.
            m_Fixture.now = m_Fixture.now.AddSeconds(10);
            log();
            Log pending = Tennis.Game.currentGameState!.pendingLog!;
            Assert.Equal(type, pending.logType);
            Assert.Equal(Timestamp.FromDateTime(m_Fixture.now), pending.creationTimestamp);
            // The save asked for by the log is written during the frame step, so the file can be
            // read only after it.
            m_Fixture.frames.Step();
            Assert.Equal(type, UserData.LoadSavegame(GameServiceFixture.SaveId)!.pendingLog!.logType);
        }

        // nothing writes the logs file yet: the logs stay in memory and are still found, and no success is claimed
        logs.LogChestInstanceConsumed(m_Player, chest);
        Assert.False(logs.SaveFile());
        Assert.NotNull(logs.GetTournamentRankingDeltaLogFor(m_Player, Tournament("ID_OPEN"), new SeasonTime(2, 14)));
        Assert.False(System.IO.File.Exists(UserData.GetSavegameLogsPath(GameServiceFixture.SaveId)));
    }

    [Fact]
    public void LogsWithAMissingArgumentDoNothing()
    {
        logs.LogChestInstanceConsumed(null, new DataModelView.ChestInstance(new ChestInstance()));
        logs.LogTournamentComplete(null);
        logs.LogTournamentRankingDelta(m_Player, null, 2, 14, 1, 1, 1, 1, 1, 1, 1, 1);

        Assert.Null(Tennis.Game.currentGameState!.pendingLog);
        Assert.Null(logs.GetTournamentRankingDeltaLogFor(null, Tournament("ID_OPEN"), new SeasonTime(2, 14)));
        // This tournament has no definition, so it has no class to search by; the search returns
        // null instead of throwing.
        Assert.Null(logs.GetTournamentRankingDeltaLogFor(m_Player, new DataModelView.TournamentInstance(new DataModel.Tournament()), new SeasonTime(2, 14)));
        Assert.Contains(m_Fixture.log, l => l is (LogLevel.Warning, "Invalid tournament class"));
    }
}
