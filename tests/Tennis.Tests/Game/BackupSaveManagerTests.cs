/*
 * Checks how a save is backed up, when a backup may be replaced, and how a damaged save is
 * restored and announced to the player. The rule tests compare small in-memory states made by
 * State, while the file tests write played states to disk, call the manager and read the files
 * back. A candidate must be valid, plausible and further on than the backup before it takes its
 * place, and a backup from another career is set aside first. The popup tests rely on static
 * state, so their finally blocks reset PersistentData and the registered texts.
 */
using Platform;
using DataModel;
using Tennis;

namespace Tennis.Tests.Game;

[Collection(GameServiceCollection.Name)]
public sealed class BackupSaveManagerTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly BackupSaveManager m_Manager = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Builds the least a state needs for the validity and progress rules. By default it has one
    /// calendar entry and one ranking log, so a test switches off only what it wants missing. It is
    /// not a full played game: tests that need a profile or a written save use PlayedState.
    /// </summary>
    private static GameState State(int career, int season, int week, bool calendar = true, bool weekLogs = true, long edited = 0)
    {
        var state = new GameState { currentCareer = career, currentSeason = season, currentWeek = week };
        if (calendar) state.calendarTournaments.Add(new TournamentCalendarSave());
        if (weekLogs) state.ranking.weekLogs.Add(new RankingWeekLog());
        state.operationStatus.editionTimestamp = edited;
        return state;
    }

    /// <summary>
    /// Week 1 of season 1 is valid with neither calendar nor ranking logs, as nothing has been
    /// played. By week 3 they are needed, and week 1 of season 2 fails with a calendar alone
    /// because a past season must have left ranking logs. Week 0 and season 0 are invalid whatever
    /// else is present.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, true)]
    [InlineData(1, 3, false, false, false)]
    [InlineData(2, 1, true, false, false)]
    [InlineData(2, 1, true, true, true)]
    [InlineData(1, 0, true, true, false)]
    [InlineData(0, 5, true, true, false)]
    public void ValidityFollowsTheWeekTheCalendarAndTheRankingHistory(int season, int week, bool calendar, bool weekLogs, bool valid)
        => Assert.Equal(valid, m_Manager.IsSaveValid(State(1, season, week, calendar, weekLogs)));

    /// <summary>
    /// The columns are career, season, week and edit time, first for the backup and then for the
    /// current state. A later career wins outright: career 2 in week 2 replaces career 1 in season
    /// 9, week 40. With the same week, the later edit decides, 50 over 49, and a complete tie keeps
    /// the backup.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, 0, 1, 3, 9, 0, false, "Backup is better, should NOT be overrided")]
    [InlineData(1, 3, 10, 50, 1, 3, 10, 50, false, "Backup is equal, should NOT be overrided")]
    [InlineData(1, 3, 10, 49, 1, 3, 10, 50, true, "Backup should be overrided")]
    [InlineData(1, 9, 40, 0, 2, 1, 2, 0, true, "Backup should be overrided")]
    public void ABackupIsReplacedOnlyByAStateFurtherOn(int bc, int bs, int bw, long be, int cc, int cs, int cw, long ce, bool replace, string line)
    {
        Assert.Equal(replace, m_Manager.ShouldBackupBeOverrided(State(bc, bs, bw, edited: be), State(cc, cs, cw, edited: ce)));
        // The trace tells "better" from "equal", two outcomes that both return false.
        m_Fixture.AssertTraced(l => l.EndsWith(line));
    }

    /// <summary>
    /// With no backup to compare against, validity alone decides. The same week 3 is refused
    /// without its calendar and accepted with it.
    /// </summary>
    [Fact]
    public void AnInvalidCurrentStateNeverReplacesABackup()
    {
        Assert.False(m_Manager.ShouldBackupBeOverrided(null, State(1, 1, 3, calendar: false)));
        Assert.True(m_Manager.ShouldBackupBeOverrided(null, State(1, 1, 3)));
    }

    /// <summary>
    /// Each row damages a state at season 2, week 31, whose last tournament log is week 30, and
    /// gives part of the expected reason, or null if the state stays plausible. Week 15 puts that
    /// log in the future, while week 47 leaves too long a gap after it. Four empty hashes are
    /// accepted together, but one emptied alone is reported like a mismatch.
    /// </summary>
    public static TheoryData<string, Action<GameState>, string?> Plausibility() => new()
    {
        { "a played state", _ => { }, null },
        { "week 31 read as 95", s => s.currentWeek = 95, "outside the calendar" },
        { "season 2 read as 66", s => s.currentSeason = 66, "outside the calendar" },
        { "week 31 read as 15", s => s.currentWeek = 15, "logs go beyond" },
        { "season 2 read as 6", s => s.currentSeason = 6, "logs stop before season 5" },
        { "season 2 read as 3", s => s.currentSeason = 3, "logs stop before season 3, week" },
        { "week 31 read as 47", s => s.currentWeek = 47, "logs stop before season 2, week" },
        { "a done tournament of a later season", s => s.doneTournaments.Add(new Tournament { season = 3 }), "logs go beyond" },
        { "coins changed without their hash", s => s.playerProfileDB.player!.currency.softCurrency = 999_999, "integrity hashes" },
        { "cleared hashes", s => ClearHashes(s.playerProfileDB.player!.currency), null },
        { "one hash emptied alone", s => s.playerProfileDB.player!.currency.softCurrencyHash = "", "integrity hashes" },
    };

    // as a cloud copy leaves them out
    private static void ClearHashes(PlayerProfile.CurrencyState currency)
        => (currency.softCurrencyHash, currency.hardCurrencyHash, currency.experienceHash, currency.experienceLevelHash) = ("", "", "", "");

    [Theory]
    [MemberData(nameof(Plausibility))]
    public void OnlyAPlausibleStateReplacesABackup(string what, Action<GameState> damage, string? reason)
    {
        m_Fixture.services.AddComponent<_Tournaments.TournamentsHost>();
        GameState state = GameServiceFixture.PlayedState(season: 2, week: 31);
        // The log one week before the current one makes the undamaged state consistent; the rows
        // that change the week or season break that link.
        state.tournamentLogsDB.weekLogs.Add(new TournamentLogsDB.TournamentWeekLog { seasonNumber = 2, weekNumber = 30 });
        // Hashes are computed before the damage is applied, so the untouched state passes and
        // coins changed afterwards no longer match.
        new DataModelView.PlayerProfile(state.playerProfileDB.player).inventory.UpdateCurrencyHash("");
        // Week 20 marks the old backup. Reading 31 afterwards means it was replaced, and 20 means
        // it was kept.
        Assert.True(UserData.WriteGameInFile(QuenaroConstants.BackupCommonFileName, GameServiceFixture.PlayedState(season: 2, week: 20), null, ""));
        damage(state);

        m_Manager.OverrideBackupWithMockup(null, state, QuenaroConstants.BackupCommonFileName);

        // The reason is checked apart from the file, so a backup kept for some other cause would
        // not pass. The row's name is the failure message.
        Assert.True(reason is null ? BackupSaveManager.WhyImplausible(state) is null : BackupSaveManager.WhyImplausible(state)?.Contains(reason) == true, what);
        Assert.Equal(reason is null ? 31 : 20, UserData.LoadSavegame(QuenaroConstants.BackupCommonFileName)!.currentWeek);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void AnUnreadableSaveIsReplacedByTheBackupWithNothingLost(string damage)
    {
        // The season, the week and the unusual sum of 4321 coins are what the test looks for again
        // after the restore.
        var state = GameServiceFixture.PlayedState(season: 3, week: 12, softCurrency: 4321);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        // The backup is made while the save is still intact; the file is damaged only afterwards.
        m_Manager.RefreshBackups(state);
        Assert.True(File.Exists(GameServiceFixture.SavePath(QuenaroConstants.BackupCommonFileName)));

        string save = GameServiceFixture.SavePath("Mockup");
        byte[] bytes = File.ReadAllBytes(save);
        // One case keeps the first half of the real save, the other replaces it with five bytes
        // that hold no save. Both must fail to load and fall back to the backup.
        File.WriteAllBytes(save, damage == "truncated" ? bytes[..(bytes.Length / 2)] : [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]);

        // Relaunching makes the load go through the damaged file instead of the state still held
        // in memory.
        m_Fixture.Relaunch();
        Assert.False(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
        // The return value names the backup that was used, and the restored game becomes the
        // current one.
        Assert.Equal(QuenaroConstants.BackupCommonFileName, m_Manager.RestoreFromBackups(GameServiceFixture.SaveId, out _));

        GameState restored = Tennis.Game.currentGameState!;
        Assert.Equal((3, 12), (restored.currentSeason, restored.currentWeek));
        Assert.Equal(4321, restored.playerProfileDB.player!.currency.softCurrency);
        Assert.True(PersistentData.BackupPopupToShow);

        // the restored state is written back under the save's own id
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        m_Fixture.Relaunch();
        // Loading succeeds again after another relaunch, so the damaged file has been overwritten
        // by the restored game.
        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
    }

    // the first launch dates of the backup's game and of the current one, then the creation times of their careers
    // (0: not dated yet)
    [Theory]
    [InlineData(638_000_000_000_000_000, 639_000_000_000_000_000, 1_800_000_000, 1_800_000_000, true)]
    [InlineData(638_000_000_000_000_000, 638_000_000_000_000_000, 1_800_000_000, 1_800_000_000, false)]
    [InlineData(0, 639_000_000_000_000_000, 1_800_000_000, 1_800_000_000, false)]
    [InlineData(0, 639_000_000_000_000_000, 1_800_000_000, 1_800_000_300, true)]
    [InlineData(638_000_000_000_000_000, 638_000_000_000_000_000, 1_800_000_000, 1_800_000_300, true)]
    [InlineData(0, 0, 0, 1_800_000_300, false)]
    public void ABackupOfAnotherCareerIsKeptAsideBeforeItIsReplaced(long backupLaunch, long currentLaunch, long backupCreated, long currentCreated, bool keptAside)
    {
        // The two games differ in season, week and coins, so whichever file is read below can be
        // told apart by its content. The backup is replaced in every row; only the setting aside
        // varies. Differing known launch dates or creation times mark another career, for instance
        // creation times 300 seconds apart. A zero is unknown and proves no difference, so the
        // last row keeps nothing aside.
        GameState backup = GameServiceFixture.PlayedState(season: 2, week: 20, softCurrency: 7000);
        backup.appStatistics.firstLaunchTickDate = backupLaunch;
        backup.operationStatus.creationTimestamp = backupCreated;
        Assert.True(UserData.Write(backup, GameServiceFixture.SavePath(QuenaroConstants.BackupCommonFileName)));
        GameState current = GameServiceFixture.PlayedState(season: 3, week: 10, softCurrency: 50);
        current.appStatistics.firstLaunchTickDate = currentLaunch;
        current.operationStatus.creationTimestamp = currentCreated;

        m_Manager.RefreshBackups(current);

        GameState replaced = UserData.LoadSavegame(QuenaroConstants.BackupCommonFileName)!;
        Assert.Equal((3, 10), (replaced.currentSeason, replaced.currentWeek));
        // The folder may not exist when nothing was kept. Kept files add a suffix to the backup's
        // file name, and checksum files are filtered out so that one kept save counts as one.
        string[] kept = Directory.Exists(KeptSaves.folder)
            ? Directory.GetFiles(KeptSaves.folder, QuenaroConstants.BackupCommonFileName + UserData.SaveExtension + ".*")
                .Where(path => !path.Contains(UserData.ChecksumExtension, StringComparison.Ordinal)).ToArray()
            : [];
        Assert.Equal(keptAside, kept.Length == 1);
        if (keptAside)
        {
            GameState other = UserData.Read<GameState>(kept[0], verifyChecksum: false);
            Assert.Equal((2, 20, 7000), (other.currentSeason, other.currentWeek, other.playerProfileDB.player!.currency.softCurrency));
        }
    }

    [Fact]
    public void WithoutAValidCopyNothingIsRestored()
    {
        // Null means that no backup was usable, and the current game is left unset instead of
        // being filled with an empty state.
        Assert.Null(m_Manager.RestoreFromBackups(GameServiceFixture.SaveId, out _));
        Assert.Null(Tennis.Game.currentGameState);
    }

    /// <summary>The popup's lines name the copy as every screen does: the career's number from the second career on, the season and week.</summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(3, true, "Career 3")]
    public void TheRestoredPopupNamesTheCareerFromTheSecondOn(int career, bool shown, string line)
    {
        // The week is the fourth argument of the season and week text, hence {3}; the arguments in
        // between go unused here.
        TestTexts.RegisterEnglish(new() { ["ID_SHELL_BACKUP_BODY"] = "restored", ["ID_CLOUD_SAVE_CAREER"] = "Career {0}", ["ID_CLOUD_SAVE_SEASON_WEEK"] = "Season {0}, week {3}" });
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(career, 2, 10), null);
        var root = new GameObject("Popups");
        try
        {
            BackupSaveRestoredAppFlowView popup = BackupSaveRestoredAppFlowView.Build(root);
            // shown, then written, as its flow does
            popup.Show();
            popup.Initialize();
            SaveInfoLines lines = popup.saveInfo!;
            lines.m_Career!.PerformUpdate();
            lines.m_SeasonTime!.PerformUpdate();

            // In career 1 the career line is both disabled and empty, so no stale or blank line
            // takes its place.
            Assert.Equal((shown, line), (lines.m_Career.m_OneLineText!.enabled, lines.m_Career.m_OneLineText.text));
            Assert.Equal("Season 2, week 10", lines.m_SeasonTime.m_OneLineText!.text);
            Assert.Equal("restored", root.GetComponentInChildren<KitPopupAppFlowView>(true)!.body!.text);
        }
        finally
        {
            // The popup flag is static and the root object is not owned by the fixture, so both
            // are cleared here even if an assert fails.
            PersistentData.BackupPopupShown = false;
            GameObject.DestroyImmediate(root);
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>The further backup the popup speaks of is named as any save is: its career from the second on, its season and week.</summary>
    [Theory]
    [InlineData(1, "ahead (Season 3, week 20)")]
    [InlineData(2, "ahead (Career 2, Season 3, week 20)")]
    public void TheFurtherBackupIsNamedByItsCareerFromTheSecondOn(int career, string expected)
    {
        TestTexts.RegisterEnglish(new() { ["ID_SHELL_BACKUP_AHEAD_BODY"] = "ahead ({0})", ["ID_CLOUD_SAVE_CAREER"] = "Career {0}", ["ID_CLOUD_SAVE_SEASON_WEEK"] = "Season {0}, week {3}" });
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(career, 3, 10), null);
        // The backup differs from the current game only in its week, 20 against 10, so the
        // expected text proves that the backup is the one named.
        PersistentData.BackupAhead = State(career, 3, 20);
        try
        {
            Assert.Equal(expected, BackupSaveRestoredAppFlowView.BodyText());
        }
        finally
        {
            PersistentData.BackupAhead = null;
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    // the restore's file time (UTC), the current state's last edit (Unix seconds), and the year shown (none: undated)
    public static TheoryData<string, DateTime, long, string?> PopupDates => new()
    {
        { "the restored file's time", new DateTime(2031, 3, 4, 10, 0, 0, DateTimeKind.Utc), 0, "2031" },
        { "no restore recorded: the state's last edit", default, 1_900_000_000, "2030" },
        { "neither known: no date at all", default, 0, null },
        { "an edit time past the calendar: no date", default, long.MaxValue, null },
        { "a file time of a missing file: the state's last edit", DateTime.FromFileTimeUtc(0), 1_900_000_000, "2030" },
    };

    [Theory]
    [MemberData(nameof(PopupDates))]
    public void TheRestoredPopupDatesTheBackupOrLeavesTheDateOut(string name, DateTime restoredFile, long edited, string? year)
    {
        TestTexts.RegisterEnglish(new() { ["ID_SHELL_BACKUP_BODY"] = "restored", ["ID_SHELL_BACKUP_DATE"] = "dated {0}" });
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, State(1, 2, 10, edited: edited), null);
        PersistentData.BackupLastDate = restoredFile;
        try
        {
            string line = BackupSaveRestoredAppFlowView.DateLine();

            Assert.True(year is null ? line.Length == 0 : line.StartsWith("dated ", StringComparison.Ordinal) && line.Contains(year), name + ": " + line);
            // Year 0001 is what a default DateTime would print, so an unset date must not slip
            // through as text.
            Assert.DoesNotContain("0001", line);
        }
        finally
        {
            // The date is static, and a value left behind would take precedence over the last edit
            // in another test.
            PersistentData.BackupLastDate = default;
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
