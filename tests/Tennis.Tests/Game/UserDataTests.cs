/*
 * Checks how a game state is written to disk, read back and protected against damaged or
 * interrupted files. Most tests write a save through UserData, disturb the files or the state,
 * then load again and look at what survives. A save has a checksum file beside it, and
 * notification ids and logs live in files of their own. Failures show as a false or null result,
 * often with a log line, and not as exceptions. The last tests cover the compacting of finished
 * tournaments and the career backups.
 */
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Tests.Game;

[Collection(GameServiceCollection.Name)]
public sealed class UserDataTests : IDisposable
{
    /// <summary>
    /// Each test gets a new fixture and with it an empty data folder, so the fixed save name never
    /// meets an earlier test's files.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void TheNotificationIdFileWinsOverTheIdsInTheSave()
    {
        var state = GameServiceFixture.PlayedState();
        // PlayedState puts ids 5 and 7 in the save, which tells the save's list from the separate
        // file's 5, 7 and 9.
        Assert.True(UserData.WriteGameInFile("Mockup", state, null, ""));
        UserData.Write(new List<int> { 5, 7, 9 }, UserData.GetSavegamePath(UserData.m_PushNotifDataFileId));
        Assert.Equal([5, 7, 9], UserData.LoadSavegame("Mockup")!.notificationIds);

        // An empty list in the file still wins: it means no notifications, not a missing file, so
        // the ids in the save are not used.
        UserData.Write(new List<int>(), UserData.GetSavegamePath(UserData.m_PushNotifDataFileId));
        Assert.Empty(UserData.LoadSavegame("Mockup")!.notificationIds);

        // a notification-id file changed behind the game's back fails its checksum: the save's ids stay
        File.WriteAllBytes(UserData.GetSavegamePath(UserData.m_PushNotifDataFileId), Convert.FromHexString("0809"));
        Assert.Equal([5, 7], UserData.LoadSavegame("Mockup")!.notificationIds);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheIgnoreCurrencyHashPreferenceClearsTheHashesOnlyWhenItHoldsOne(int value, bool cleared)
    {
        var state = GameServiceFixture.PlayedState();
        // the hashes are refreshed for the managed player of the current state
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        UserData.WriteGameInFile("Mockup", state, null, "");
        // Set after the write and before the first load, because that load uses the switch up.
        Preferences.SetInt(UserData.IgnoreCurrencyHashKey, value);
        string hash = UserData.LoadSavegame("Mockup")!.playerProfileDB.player!.currency.softCurrencyHash;
        // honoured on a debug device only: a player's device, in a release build, always checks the hashes
        Assert.Equal(cleared && DebugBuildMaster.IsDebugDevice, string.IsNullOrEmpty(hash));
        // only the first load after the switch was set ignores the hashes
        Assert.NotEmpty(UserData.LoadSavegame("Mockup")!.playerProfileDB.player!.currency.softCurrencyHash);
    }

    [Fact]
    public void ASaveThatDoesNotMatchItsChecksumIsRefusedAndOneWithoutAChecksumIsRead()
    {
        Assert.True(UserData.WriteGameInFile("Mockup", GameServiceFixture.PlayedState(week: 31), null, ""));
        string path = GameServiceFixture.SavePath("Mockup");
        byte[] bytes = File.ReadAllBytes(path);
        // Flipping one bit keeps the file's length, so the change shows only in the checksum.
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);

        Assert.Null(UserData.LoadSavegame("Mockup"));
        Assert.Contains(m_Fixture.log, l => l.message.Contains("does not match its checksum"));

        // a save written before checksums existed is read as it is
        File.Delete(path + UserData.ChecksumExtension);
        // The file still holds the flipped bit, so the test asks only that loading does not throw,
        // not what it returns.
        Assert.Null(Record.Exception(() => UserData.LoadSavegame("Mockup")));
    }

    [Fact]
    public void AWriteCutOffBeforeItsRenameLeavesTheOldSaveReadable()
    {
        Assert.True(UserData.WriteGameInFile("Mockup", GameServiceFixture.PlayedState(week: 5), null, ""));
        string path = GameServiceFixture.SavePath("Mockup");
        byte[] old = File.ReadAllBytes(path);
        // The second write leaves a checksum file made for week 6. Once the old bytes are back,
        // the save of week 5 no longer matches the newest checksum, yet it must load. The loader
        // therefore has to accept the save that the last write was replacing; a check against the
        // newest checksum alone would refuse it.
        Assert.True(UserData.WriteGameInFile("Mockup", GameServiceFixture.PlayedState(week: 6), null, ""));
        // as if the process died after the checksum file was replaced and before the save was
        File.WriteAllBytes(path, old);

        Assert.Equal(5, UserData.LoadSavegame("Mockup")!.currentWeek);
    }

    // the temporary file that meets the full disk: the save's own, or its checksum file's
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".sum.tmp")]
    public void AWriteOnAFullDiskLeavesNoTemporaryFileAndTheOldSave(string temporary)
    {
        Assert.True(UserData.WriteGameInFile("Mockup", GameServiceFixture.PlayedState(week: 5), null, ""));
        string path = GameServiceFixture.SavePath("Mockup");
        byte[] old = File.ReadAllBytes(path);
        // The link sits where the writer will create its temporary file, for example
        // Mockup.save.tmp, and leads to the Linux device that fails each write with a disk-full
        // error. The test therefore needs a system that has this device.
        File.CreateSymbolicLink(path.Replace(".save", ".save" + temporary), "/dev/full");

        Assert.False(UserData.Write(GameServiceFixture.PlayedState(week: 6), path));

        // The planted link matches this pattern too, so the failed write has to clean up the
        // temporary name whichever of the two files failed.
        Assert.Empty(Directory.GetFiles(UserData.SAVEGAME_LOCATION, "*.tmp"));
        Assert.Equal(old, File.ReadAllBytes(path));
        Assert.Equal(5, UserData.LoadSavegame("Mockup")!.currentWeek);
    }

    [Fact]
    public void ASaveOverTheSizeLimitIsRefusedUnread()
    {
        // Nothing has been saved yet in this test, so the folder may not exist.
        Directory.CreateDirectory(UserData.SAVEGAME_LOCATION);
        // sparse: no disk space and nothing read
        using (var file = new FileStream(GameServiceFixture.SavePath("Mockup"), FileMode.Create))
            file.SetLength(UserData.MaxFileBytes + 1);
        // The counter covers this thread alone and is read after the file is made, so it measures
        // just the load. The limit of 1 << 20 is 1,048,576 bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(UserData.LoadSavegame("Mockup"));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        Assert.Contains(m_Fixture.log, l => l.message.Contains("more than the " + UserData.MaxFileBytes));
    }

    /// <summary>A step before the file is written that fails (here a state without its ranking) reports the write failed and keeps the old save.</summary>
    [Fact]
    public void AWriteThatFailsBeforeTheFileReportsFailureAndKeepsTheOldSave()
    {
        Assert.True(UserData.WriteGameInFile("Mockup", GameServiceFixture.PlayedState(week: 5), null, ""));
        GameState broken = GameServiceFixture.PlayedState(week: 6);
        // The missing ranking makes the preparation throw; WriteGameInFile turns that into a false
        // result and a log line, before the existing save is touched.
        broken.ranking = null!;

        Assert.False(UserData.WriteGameInFile("Mockup", broken, null, ""));

        Assert.Contains(m_Fixture.log, l => l.message.Contains("Failed to save game Mockup due to exception"));
        Assert.Equal(5, UserData.LoadSavegame("Mockup")!.currentWeek);
    }

    [Fact]
    public void AnEmptyIdWritesNothing()
    {
        // An empty id is turned down by both the write and the load, without an exception.
        Assert.False(UserData.WriteGameInFile("", GameServiceFixture.PlayedState(), null, ""));
        Assert.Null(UserData.LoadSavegame(""));
    }

    [Fact]
    public void ACorruptLogsFileIsDeleted()
    {
        Directory.CreateDirectory(UserData.SAVEGAME_LOCATION);
        string path = UserData.GetSavegameLogsPath("Mockup");
        File.WriteAllBytes(path, [0xFF, 0xFF, 0xFF]);
        // Loading has a side effect here: a logs file that cannot be parsed is removed, so the
        // next load starts without it.
        Assert.Null(UserData.LoadGameLogs("Mockup"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void FinishedTournamentsBecomeCalendarRecordsWithTieBreakPointsOffset()
    {
        var state = GameServiceFixture.PlayedState();
        var player = state.playerProfileDB.player!.id;
        var npc = new PlayerProfileId { id = "npc", type = ProfileType.NONPLAYABLE };
        var match = new TournamentMatch { matchLog = new MatchLog { winningTeamIndex = 0, winningPlayerIndex = 0 } };
        match.AddParticipant(player, 0, 0, 0);
        match.AddParticipant(npc, 1, 0, 0);
        // The first set ends 7-6 with a tie-break of 7-4, the second 6-3. The ordinary game in the
        // second set is there to show that its points are not carried over.
        var tieBreakSet = new SetLog { teamSetScores = Scores(7, 6) };
        tieBreakSet.gameLogs.Add(new GameLog { gameType = GameLog.GameType.TieBreak, teamGameScores = Scores(7, 4) });
        var plainSet = new SetLog { teamSetScores = Scores(6, 3) };
        plainSet.gameLogs.Add(new GameLog { teamGameScores = Scores(4, 1) });
        match.matchLog.setLogs.AddRange([tieBreakSet, plainSet]);
        var tournament = new Tournament { season = 1 };
        var turn = new TournamentTurn();
        turn.matches.Add(match);
        tournament.turns.Add(turn);
        state.doneTournaments.Add(tournament);
        int before = state.calendarTournaments.Count;

        UserData.OptimizeDoneTournaments(state);

        // The tournament is moved, not copied: it leaves the finished list as its calendar record
        // is added.
        Assert.Empty(state.doneTournaments);
        Assert.Equal(before + 1, state.calendarTournaments.Count);
        TournamentMatchCalendarSave compact = state.calendarTournaments[^1].playerTournamentMatchs.Single();
        // Each set adds its games, and a tie-break adds a further entry of 100000 plus its points.
        // The player's 7 games, 7 tie-break points and 6 games become 7, 100007, 6. The offset
        // lets a reader tell tie-break points from the games of a set.
        Assert.Equal([7, 100007, 6], compact.playerScore);
        Assert.Equal([6, 100004, 3], compact.npcScore);
        Assert.Equal(npc, compact.npc);
    }

    /// <summary>
    /// Index 0 is the player's team and index 1 the opponent's, matching the team numbers given to
    /// AddParticipant above.
    /// </summary>
    private static TeamScores Scores(int player, int opponent)
    {
        var scores = new TeamScores();
        scores[0] = player;
        scores[1] = opponent;
        return scores;
    }

    [Fact]
    public void ACareerBackupOfTheSameCareerIsReplaced()
    {
        var state = GameServiceFixture.PlayedState();
        state.currentCareer = 3;
        Assert.True(UserData.BackupOldCareer(state));
        // The week changes but the career number does not. The file name is built from the career
        // number, so the second backup lands on the first, and week 9 is what loads.
        state.currentWeek = 9;
        Assert.True(UserData.BackupOldCareer(state));
        Assert.Single(Directory.GetFiles(UserData.SAVEGAME_LOCATION, "VEL_MORA_SAVE_CAREER_*.save"));
        Assert.Equal(9, UserData.LoadSavegame("VEL_MORA_SAVE_CAREER_3")!.currentWeek);
    }
}
