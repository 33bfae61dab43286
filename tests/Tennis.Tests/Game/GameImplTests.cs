/*
 * Drives the game service through its static entry points, on a fixture with hand-stepped frames,
 * a settable clock and a captured log. The tests follow a career through its life: generation on a
 * worker thread, save requests kept as pending flags and served on a later frame, loading with
 * checks on what the file holds, and the passage to the next career. A typical save test installs
 * a state with __SetGameState, requests a save, steps frames and looks at files and flags. Tests
 * of damaged saves write an edited state directly with UserData.Write, then load it back under the
 * same id.
 */
using DataModel;
using Platform;
using _GameConfiguration;
using Tennis;

namespace Tennis.Tests.Game;

/// <summary>
/// The game, the write hook and the configuration are process-wide, so this class shares a
/// collection with the other users of the fixture and does not run in parallel with them.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class GameImplTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case, theory rows
    /// included, gets its own fixture and disposes it.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Counts how often the temporary file of the given save is written while the action runs. A
    /// request alone writes nothing, so the action must also step the frames that serve it. The
    /// hook stays installed after the return, but the returned number no longer changes.
    /// </summary>
    private int CountWrites(string id, Action act)
    {
        int writes = 0;
        // Writes go to a temporary file beside the save, so the hook sees a name such as
        // Mockup.save.tmp, not the final one.
        string suffix = Path.GetFileName(UserData.GetSavegamePath(id)) + ".tmp";
        UserData.SetWriteHookForTests(path => { if (path.EndsWith(suffix, StringComparison.Ordinal)) writes++; });
        act();
        return writes;
    }

    /// <summary>
    /// PrepareNewGameState starts the generation, and NewGameState later adopts the very state the
    /// task produced and puts the submitted names into it.
    /// </summary>
    [Fact]
    public void NewGameIsGeneratedOnAWorkerThreadWhileFramesRun()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        m_Fixture.game.PrepareNewGameState();
        var task = m_Fixture.game.generatorTask!;
        Assert.NotEqual(mainThread, task.workerThread!.ManagedThreadId);
        // frames go on while the worker generates; how many pass before it ends depends on the machine
        m_Fixture.frames.Step(3);
        // Joining the worker makes the rest independent of the machine's speed: NewGameState finds
        // a finished task.
        task.workerThread.Join();
        Assert.True(task.isCompleted);

        // Only the names are filled in here. The coins checked below come from the configured
        // start parameters, not from this profile.
        var submitted = new PlayerProfile();
        submitted.personal.firstName = "Ada";
        submitted.personal.lastName = "Serve";
        m_Fixture.game.NewGameState(GameServiceFixture.SaveId, submitted);

        GameState state = Tennis.Game.currentGameState!;
        Assert.Same(task.gameState, state);
        // The task is cleared once its state is adopted. While a task is held, PrepareNewGameState
        // keeps it instead of starting another.
        Assert.Null(m_Fixture.game.generatorTask);
        Assert.Equal((1, 1, 1), (state.currentCareer, state.currentSeason, state.currentWeek));
        PlayerProfile player = state.playerProfileDB.player!;
        Assert.Equal("Ada", player.personal.firstName);
        Assert.Equal(GameConfiguration.economicsConfigurationObject!.m_InitialPlayerParameters.playerSC, player.currency.softCurrency);
        Assert.Single(state.playerProfileDB.pcs);
        Assert.NotNull(state.ranking.GetRank(player.id));
        Assert.Equal(100, state.adsUnitData!.postUpdateBuffer);
        // a career of this version has nothing from before achievements to convert at its next start-up
        Assert.True(state.achievementsRetroCompatibilteDone && state.achievementsRetrocompatibilityReputationDone);
        // one line at zero for every configured loot piece
        Assert.NotEmpty(GameConfiguration.lootPiecesConfigurationObject!.definitions);
        // The sequences are compared in order, so the history must follow the order of the
        // configuration. The check above that it is not empty keeps two empty lists from passing
        // as equal.
        Assert.Equal(GameConfiguration.lootPiecesConfigurationObject!.definitions.Select(p => (p.lootPieceId, 0)),
            player.inventory.lootPieceHistoryList.Select(h => (h.lootPieceId, h.lootPieceCount)));
    }

    /// <summary>
    /// A second call must not replace a task that already exists: it logs a message and leaves the
    /// first generation in place.
    /// </summary>
    [Fact]
    public void PreparingTwiceKeepsTheFirstGeneration()
    {
        m_Fixture.game.PrepareNewGameState();
        var first = m_Fixture.game.generatorTask;
        m_Fixture.game.PrepareNewGameState();
        Assert.Same(first, m_Fixture.game.generatorTask);
        Assert.Contains(m_Fixture.log, line => line.message.EndsWith("Game state already in preparation"));
        // Waits for the worker so that it does not run on while the fixture is being disposed.
        first!.workerThread!.Join();
    }

    /// <summary>
    /// A request only marks work as pending, so several in one frame merge into one write. Serving
    /// it also writes the notification ids, which live in a save file of their own.
    /// </summary>
    [Fact]
    public void TwoRequestsInOneFrameWriteTheSaveAndTheNotificationIdsOnceOnTheNextFrame()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        int saveWrites = 0, idWrites = 0;
        UserData.SetWriteHookForTests(path =>
        {
            if (path.EndsWith("Mockup.save.tmp", StringComparison.Ordinal)) saveWrites++;
            if (path.EndsWith("pushNotifs.save.tmp", StringComparison.Ordinal)) idWrites++;
        });

        Tennis.Game.SaveGameState();
        Tennis.Game.SaveGameState();
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup")));

        // No indicator exists in this test, so one frame is enough. With an indicator present the
        // write comes a frame later, after it has been shown.
        m_Fixture.frames.Step();
        Assert.Equal((1, 1), (saveWrites, idWrites));
        Assert.True(File.Exists(GameServiceFixture.SavePath("Mockup")));
        Assert.True(File.Exists(GameServiceFixture.SavePath("pushNotifs")));

        // Further frames without a request must write nothing, which shows that the pending flag
        // was cleared when it was served.
        m_Fixture.frames.Step(3);
        Assert.Equal((1, 1), (saveWrites, idWrites));
    }

    /// <summary>
    /// Both kinds of request go through the same failure, because each has its own pending flag and
    /// the retry must keep the kind that was asked for.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteKeepsItsRequestAndIsTriedAgainLater(bool withIndicator)
    {
        GameState state = GameServiceFixture.PlayedState();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        var flags = withIndicator ? _Game.GameImpl.PendingOperations.SaveGameState : _Game.GameImpl.PendingOperations.SaveGameStateNoFeedback;
        // The hook captures this variable, so the test can end the failure later without
        // installing another hook. Only the game save fails; the path test lets other files
        // through.
        bool diskFull = true;
        UserData.SetWriteHookForTests(path => { if (diskFull && path.EndsWith("Mockup.save.tmp", StringComparison.Ordinal)) throw new IOException("No space left on device"); });

        if (withIndicator) Tennis.Game.SaveGameState(); else Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step(3);

        // The flag is set again after the failure, so the caller does not have to repeat its
        // request.
        Assert.Equal(flags, m_Fixture.game.pendingOperations);
        Assert.True(Tennis.Game.isSaveFailing);
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup")));

        // the disk has room again; the retry waits its few seconds
        diskFull = false;
        m_Fixture.frames.Step(3);
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup")));
        // The frames just stepped did not retry because the fixture's clock stood still. Moving it
        // one second past the delay lets the next frames write.
        m_Fixture.now += TimeSpan.FromSeconds(_Game.GameImpl.SaveRetrySeconds + 1);
        m_Fixture.frames.Step(3);

        Assert.Equal(_Game.GameImpl.PendingOperations.None, m_Fixture.game.pendingOperations);
        Assert.False(Tennis.Game.isSaveFailing);
        Assert.True(File.Exists(GameServiceFixture.SavePath("Mockup")));
    }

    /// <summary>
    /// The two requests have separate flags and do not merge. The indicator request is served with
    /// a single write, and the silent flag is still set after both frames.
    /// </summary>
    [Fact]
    public void BothKindsInOneFrameServeTheIndicatorRequestAndKeepTheSilentOne()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        int writes = CountWrites("Mockup", () =>
        {
            Tennis.Game.SaveGameState();
            Tennis.Game.SaveGameStateNoFeedback();
            m_Fixture.frames.Step(2);
        });
        Assert.Equal(1, writes);
        Assert.Equal(_Game.GameImpl.PendingOperations.SaveGameStateNoFeedback, m_Fixture.game.pendingOperations);
    }

    /// <summary>
    /// The tutorial steps are bit flags. They are cast to int because attribute arguments must be
    /// compile-time constants and the state takes the mask through an int property.
    /// </summary>
    private const int Trained = (int)(AppStatistics.FTUE.FTUEType.StaffHiringNegociationCompleted | AppStatistics.FTUE.FTUEType.TrainingCompleted);
    private const int InTheTutorialTournament = Trained | (int)(AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap | AppStatistics.FTUE.FTUEType.TournamentStarted);

    /// <summary>
    /// A save is refused only when career, season and week are all 1 and the tournament has been
    /// selected without its match being completed. Thus the training flags alone are written,
    /// adding the two tournament flags is refused, and adding MatchCompleted to those is written
    /// again. With the same refused mask, a 2 in career, season or week is enough to allow the
    /// write.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, true)]
    [InlineData(1, 1, 1, Trained, true)]
    [InlineData(1, 1, 1, (int)AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, false)]
    [InlineData(1, 1, 1, InTheTutorialTournament, false)]
    [InlineData(1, 1, 1, InTheTutorialTournament | (int)AppStatistics.FTUE.FTUEType.MatchCompleted, true)]
    [InlineData(1, 1, 1, (int)AppStatistics.FTUE.FTUEType.FTUECompleted, true)]
    [InlineData(1, 1, 2, InTheTutorialTournament, true)]
    [InlineData(1, 2, 1, InTheTutorialTournament, true)]
    [InlineData(2, 1, 1, InTheTutorialTournament, true)]
    public void TheTutorialIsSavedStepByStepExceptBetweenItsTournamentsStartAndTheEndOfItsMatch(int career, int season, int week, int mask, bool written)
    {
        var state = GameServiceFixture.PlayedState(season, week);
        state.currentCareer = career;
        state.appStatistics.ftue.intPerformedFTUEs = mask;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);

        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();

        Assert.Equal(written, File.Exists(GameServiceFixture.SavePath("Mockup")));
        // a refused request is dropped, not kept
        Assert.Equal(_Game.GameImpl.PendingOperations.None, m_Fixture.game.pendingOperations);
    }

    /// <summary>
    /// With no current state there is nothing to write, and the frame leaves the flag set. This
    /// differs from a refusal during the tutorial, which drops the request.
    /// </summary>
    [Fact]
    public void ARequestWithoutAStateKeepsItsFlagUntilAStateIsCurrent()
    {
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        Assert.Equal(_Game.GameImpl.PendingOperations.SaveGameStateNoFeedback, m_Fixture.game.pendingOperations);

        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        Assert.True(File.Exists(GameServiceFixture.SavePath("Mockup")));
    }

    [Fact]
    public void RequestsAreIgnoredWhileTheBalancingToolWorksOnItsCopy()
    {
        // The same state is saved normally in other tests, so the simulator's flag set next is
        // what holds back the write.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState = true;
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup")));
    }

    [Fact]
    public void ARelaunchLoadsTheSavedState()
    {
        // Season 2, week 14 and 777 coins differ from the values of a new game, so they can only
        // have come from the file.
        var state = GameServiceFixture.PlayedState(season: 2, week: 14, softCurrency: 777);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();

        m_Fixture.Relaunch();
        Assert.Null(Tennis.Game.currentGameState);
        GameState? seenByListener = null;
        GameState? currentWhenRaised = null;
        // Records both the argument and the current state at the moment of the event. The event is
        // raised before the loaded state becomes current, so a listener must work on its argument;
        // Tennis.Game.currentGameState is still null here.
        Action<GameState> listener = loaded => { seenByListener = loaded; currentWhenRaised = Tennis.Game.currentGameState; };
        QuenaroEngine.GlobalEvents.AddListener(QuenaroEngine.GlobalEventsIds.GEVENT_GAME_STATE_LOADED, listener);
        // The event table is global, so the listener is removed even when the load throws or the
        // assertion fails. Otherwise it would hear the loads of later tests.
        try
        {
            Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
        }
        finally
        {
            QuenaroEngine.GlobalEvents.RemoveListener(QuenaroEngine.GlobalEventsIds.GEVENT_GAME_STATE_LOADED, listener);
        }

        GameState loaded = Tennis.Game.currentGameState!;
        Assert.Same(loaded, seenByListener);
        Assert.Null(currentWhenRaised);
        Assert.Equal((2, 14), (loaded.currentSeason, loaded.currentWeek));
        // the hashes written with the save match on this device: the currency survives the check
        Assert.Equal(777, Tennis.Game.gameState!.players.firstPlayer!.inventory.softCurrency);
        Assert.Equal([5, 7], loaded.notificationIds);
    }

    // energy written in the save, energy once loaded
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 100f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void ASavedEnergyThatIsNoNumberLoadsAsAValidEnergyWithOneWarning(float saved, float loaded)
    {
        GameState state = GameServiceFixture.PlayedState();
        state.playerProfileDB.player!.gameplay.energy = saved;
        // Writes the state straight to the file, so the bad value is on disk when the load checks
        // it, without a request or a frame.
        UserData.Write(state, GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        int warnings = m_Fixture.log.Count(l => l.level == LogLevel.Warning);

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));

        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        Assert.Equal(loaded, inventory.energy);
        Assert.Single(m_Fixture.log.Skip(warnings), l => l.level == LogLevel.Warning && l.message.StartsWith("Energy ", StringComparison.Ordinal));
        // spending now tires the player instead of leaving the energy untouched
        inventory.CreditEnergy(100f);
        Assert.True(inventory.DebitEnergy(30f));
        // Each row ends at 70. An energy loaded as 0 is credited up to 100, one loaded as 100
        // stays at that cap, and then 30 is spent. With NaN left in place the subtraction would
        // have given NaN again.
        Assert.Equal(70f, inventory.energy);
    }

    /// <summary>
    /// Selects the field a row edits. It is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Edited { Soft, Hard, Experience, Level, Energy }

    // a value written in a save whose hashes match it, and the value it loads as (-1: the last level of the table)
    [Theory]
    [InlineData(Edited.Soft, -5f, 0f)]
    [InlineData(Edited.Soft, int.MinValue, 0f)]
    [InlineData(Edited.Hard, -100f, 0f)]
    [InlineData(Edited.Experience, -1000f, 0f)]
    [InlineData(Edited.Level, -3f, 0f)]
    [InlineData(Edited.Level, 1_000_000_000f, -1f)]
    [InlineData(Edited.Energy, -1e9f, 0f)]
    [InlineData(Edited.Energy, 1e30f, DataModelView.PlayerProfile.Inventory.MaxEnergy)]
    public void ASavedValueNoGameReachesLoadsBackInRangeWithOneWarning(Edited edited, float saved, float loaded)
    {
        GameState state = GameServiceFixture.PlayedState();
        PlayerProfile player = state.playerProfileDB.player!;
        (player.currency.experienceLevel, player.gameplay.energy) = (3, 50f);
        // Level 3 and energy 50, set just above, are in range, so the edited field is the only one
        // the load has to mend and a single warning is expected.
        switch (edited)
        {
            // The casts lose nothing: int.MinValue and 1,000,000,000 both have an exact float
            // form.
            case Edited.Soft: player.currency.softCurrency = (int)saved; break;
            case Edited.Hard: player.currency.hardCurrency = (int)saved; break;
            case Edited.Experience: player.currency.experience = (int)saved; break;
            case Edited.Level: player.currency.experienceLevel = (int)saved; break;
            case Edited.Energy: player.gameplay.energy = saved; break;
        }
        // Computes the hashes over the edited values, so it must follow the switch. With matching
        // hashes the load cannot reject the value as tampered, and the range check alone has to
        // mend it.
        new DataModelView.PlayerProfile(player).inventory.UpdateCurrencyHash("");
        UserData.Write(state, GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        int warnings = m_Fixture.log.Count(l => l.level == LogLevel.Warning);

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));

        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        float read = edited switch
        {
            Edited.Soft => inventory.softCurrency,
            Edited.Hard => inventory.hardCurrency,
            Edited.Experience => inventory.experience,
            Edited.Level => inventory.experienceLevel,
            _ => inventory.energy,
        };
        // An attribute cannot read the configuration, so -1 stands for the length of the level
        // table. A saved level of 1,000,000,000 is therefore expected to load as
        // m_XPLevels.Length, while other rows compare with their own number.
        Assert.Equal(loaded == -1f ? GameConfiguration.economicsConfigurationObject!.m_XPLevels.Length : loaded, read);
        // Currency, experience and level are reported with one prefix and energy with another, so
        // either is accepted, but only one warning in total.
        Assert.Single(m_Fixture.log.Skip(warnings), l => l.level == LogLevel.Warning
            && (l.message.StartsWith("Currency> ", StringComparison.Ordinal) || l.message.StartsWith("Energy ", StringComparison.Ordinal)));
        // the value put right passes the check of the next start
        Assert.True(inventory.StoredHashesMatch());
    }

    public enum Emptied { CoinAndGemHashes, EveryHash, EveryHashAndTheDevice }

    // a save edited to 999,999 coins and 99,999 gems with hashes emptied: in a save this game wrote (it records the
    // device of its hashes) two hashes emptied out of four are reset; all four empty, as in a cloud copy, or a save
    // from before the hashes, keep their values
    [Theory]
    [InlineData(Emptied.CoinAndGemHashes, 0, 0)]
    [InlineData(Emptied.EveryHash, 999_999, 99_999)]
    [InlineData(Emptied.EveryHashAndTheDevice, 999_999, 99_999)]
    public void EmptiedHashesPassOnlyAllTogether(Emptied emptied, int soft, int hard)
    {
        GameState state = GameServiceFixture.PlayedState();
        PlayerProfile player = state.playerProfileDB.player!;
        // Hashes are computed for the untouched values first, so in the first row the experience
        // and level hashes still match. Calling this after the edits would fill in the hashes that
        // the test wants empty.
        new DataModelView.PlayerProfile(player).inventory.UpdateCurrencyHash("");
        (player.currency.softCurrency, player.currency.softCurrencyHash) = (999_999, "");
        (player.currency.hardCurrency, player.currency.hardCurrencyHash) = (99_999, "");
        // The cases build on each other: the coin and gem hashes are emptied in all three, the
        // experience and level hashes in the last two, and the device id only in the last.
        if (emptied != Emptied.CoinAndGemHashes)
            (player.currency.experienceHash, player.currency.experienceLevelHash) = ("", "");
        if (emptied == Emptied.EveryHashAndTheDevice)
            player.currency.hashDeviceId = "";
        UserData.Write(state, GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        int warnings = m_Fixture.log.Count(l => l.level == LogLevel.Warning);

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));

        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        Assert.Equal((soft, hard), (inventory.softCurrency, inventory.hardCurrency));
        // A partly emptied set gives one warning for the coins and one for the gems, hence 2. The
        // rows that keep their values must load without any.
        Assert.Equal(emptied == Emptied.CoinAndGemHashes ? 2 : 0, m_Fixture.log.Skip(warnings).Count(l => l.level == LogLevel.Warning && l.message.Contains("integrity hash", StringComparison.Ordinal)));
    }

    // names written in the save, the name the screens read once loaded, and whether a warning says it was mended
    [Theory]
    [InlineData("", "", "New Player", "N. Player", true)]
    [InlineData("\u200D", "Bo", "New Bo", "N. Bo", true)]
    [InlineData("Ann", "\u0007", "Ann Player", "A. Player", true)]
    [InlineData("Ann", "Bo", "Ann Bo", "A. Bo", false)]
    public void ANameReadFromASaveIsNeverShownEmpty(string first, string last, string fullName, string shortName, bool warned)
    {
        // The zero-width joiner and the bell character make strings that are not empty yet show
        // nothing, so a plain length check would let them through. Each name is mended by itself:
        // a blank first name becomes New and a blank last name becomes Player. The short name is
        // built from the mended values, so Ann with a bell character gives Ann Player and A.
        // Player.
        GameState state = GameServiceFixture.PlayedState();
        (state.playerProfileDB.player!.personal.firstName, state.playerProfileDB.player.personal.lastName) = (first, last);
        UserData.Write(state, GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        int warnings = m_Fixture.log.Count(l => l.level == LogLevel.Warning);

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));

        PlayerProfile.PersonalInformation personal = Tennis.Game.currentGameState!.playerProfileDB.player!.personal;
        Assert.Equal((fullName, shortName), (personal.fullName, personal.fullShortName));
        Assert.Equal(warned, m_Fixture.log.Skip(warnings).Any(l => l.level == LogLevel.Warning && l.message.StartsWith("GameImpl> The player's", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A missing file is an expected case: the load returns false, logs no error and leaves the
    /// current state installed, so a caller can try an id without checking for the file first.
    /// </summary>
    [Fact]
    public void LoadingAnIdWithoutAFileFailsSilentlyAndKeepsTheState()
    {
        var state = GameServiceFixture.PlayedState();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        int errors = m_Fixture.log.Count(l => l.level == LogLevel.Error);
        Assert.False(Tennis.Game.LoadGameState("Nothing"));
        Assert.Same(state, Tennis.Game.currentGameState);
        Assert.Equal(errors, m_Fixture.log.Count(l => l.level == LogLevel.Error));
    }

    [Fact]
    public void AFailedWriteLeavesThePreviousSaveIntact()
    {
        var state = GameServiceFixture.PlayedState(week: 3);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        byte[] before = File.ReadAllBytes(GameServiceFixture.SavePath("Mockup"));

        // Changes the state after the good save, so that even a partial overwrite would show as a
        // difference in the bytes.
        state.currentWeek = 4;
        // The failure strikes at the temporary file, before the real save is replaced, which is
        // why the old bytes survive. This hook throws for every path it is given.
        UserData.SetWriteHookForTests(_ => throw new IOException("disk full"));
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();

        Assert.Equal(before, File.ReadAllBytes(GameServiceFixture.SavePath("Mockup")));
        // The failed attempt must not leave its temporary file behind either.
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup") + ".tmp"));
        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message.Contains("Failed to save game Mockup"));
    }

    [Fact]
    public void ANegativeCreditOrASecondCollectNeverReachesTheSave()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(softCurrency: 100), null);
        DataModelView.PlayerProfile.Inventory inventory = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        var earning = new PlayerProfile.PlayerEarning().AddSoftCurrencyEntry(EarningType.BASE_REWARD, 50);

        Assert.False(inventory.CreditSC(-30));
        Assert.False(inventory.CreditHC(-5));
        // The first call pays 50 and the second pays nothing, so the balance is 100 + 50 = 150,
        // not 200. The two negative credits return false and change neither balance.
        earning.Collect(Tennis.Game.currentGameState!.playerProfileDB.player);
        earning.Collect(Tennis.Game.currentGameState!.playerProfileDB.player);
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        // Relaunching and loading makes the last assertion read what reached the file, not the
        // inventory still in memory.
        m_Fixture.Relaunch();

        Assert.True(Tennis.Game.LoadGameState(GameServiceFixture.SaveId));
        DataModelView.PlayerProfile.Inventory reloaded = Tennis.Game.gameState!.players.firstPlayer!.inventory;
        Assert.Equal((150, 0), (reloaded.softCurrency, reloaded.hardCurrency));
    }

    [Fact]
    public void EndingACareerBacksItUpAndTheNextGameIsCareerTwoWithTheCarriedCurrency()
    {
        var old = GameServiceFixture.PlayedState(season: 4, week: 20, softCurrency: 1000);
        old.playerProfileDB.player!.currency.hardCurrency = 10;
        // The rival is needed in two places: as a profile in the database and as the opponent of a
        // calendar match. The next career's list of most faced opponents is checked against both.
        var rival = new PlayerProfile();
        rival.id.id = "NPC_RIVAL";
        rival.id.type = ProfileType.NONPLAYABLE;
        old.playerProfileDB.AddOrUpdateProfile(rival);
        old.calendarTournaments[0].playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = rival.id, playerWon = true });
        old.matchFactsCareer.AddRange([new MatchFactsStats(), new MatchFactsStats()]);
        old.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        old.recommendationEligibilitySaved.popupCD!.timesSeen = 3;
        // The old career owns two of one piece, and the configuration set next lists that piece
        // and a new one. The next profile must keep the count of 2 and gain a line at zero for the
        // other.
        old.playerProfileDB.player.inventory.lootPieceHistoryList.Add(new PlayerProfile.Inventory.LootPieceHistory { lootPieceId = "OLD_PIECE", lootPieceCount = 2 });
        ((GameConfigurationImpl)GameConfiguration.instance!).m_LootPiecesConfigurationObject = new LootPiecesConfigurationObject
        {
            m_Definitions = [new LootPiecesConfiguration { lootPieceId = "OLD_PIECE" }, new LootPiecesConfiguration { lootPieceId = "NEW_PIECE" }],
        };
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, old, null);

        // Ends the career at once, with no frame stepped: the backup is written under the number
        // of the career that ends, and the current state becomes null. NewGameState has to come
        // afterwards, and it still receives what the old career hands on.
        Tennis.Game.CreateNewCareer();
        Assert.True(File.Exists(GameServiceFixture.SavePath("VEL_MORA_SAVE_CAREER_1")));
        Assert.Null(Tennis.Game.currentGameState);

        Tennis.Game.NewGameState(GameServiceFixture.SaveId, new PlayerProfile());
        GameState next = Tennis.Game.currentGameState!;
        InitialPlayerParameters start = GameConfiguration.economicsConfigurationObject!.m_InitialPlayerParameters;
        EndOfCareerParametersObject carry = GameConfiguration.endOfCareerParameters!;
        Assert.Equal(2, next.currentCareer);
        Assert.True(next.startOfNewCareer);
        PlayerProfile player = next.playerProfileDB.player!;
        // The balance is the configured start amount plus the carried share of the old 1000 coins.
        // The expected value uses the same percentages and helper as the configuration provides,
        // so a change of balancing does not break the test. The gems follow the same rule from 10.
        Assert.Equal(start.playerSC + EndOfCareerParametersObject.Carried(1000, carry.GetByIdSimpleValue(EndOfCareerParametersObject.SoftCurrencyTransferPercent)),
            player.currency.softCurrency);
        Assert.Equal(start.playerHC + EndOfCareerParametersObject.Carried(10, carry.GetByIdSimpleValue(EndOfCareerParametersObject.HardCurrencyTransferPercent)),
            player.currency.hardCurrency);
        GameState.CareerHistory history = Assert.Single(next.careerHistory);
        // Two entries went in. The history keeps one of them in its plain list and also holds
        // compressed data.
        Assert.Single(history.matchFactsCareer);
        Assert.NotEmpty(history.compressedMatchFactsCareer);
        // The one calendar match was won by the player, so the rival is listed with a single win.
        Assert.Equal(("NPC_RIVAL", 1), (Assert.Single(history.mostFacedOpponents).opponent!.id.id, history.mostFacedOpponents[0].nbWin));
        // The player is in the new ranking but starts from a score of zero.
        Assert.Equal(0, next.ranking.GetRank(player.id)!.score);
        // The popup count survives into the next career, unlike in a first start-over, where it
        // returns to zero.
        Assert.Equal(3, next.recommendationEligibilitySaved!.popupCD!.timesSeen);
        Assert.Equal([("OLD_PIECE", 2), ("NEW_PIECE", 0)], player.inventory.lootPieceHistoryList.Select(h => (h.lootPieceId, h.lootPieceCount)));
        // a career after the first does not get the first career's advert buffer
        Assert.Null(next.adsUnitData);
    }

    [Fact]
    public void StartingOverKeepsTheCareerNumberAndTransfersNothing()
    {
        var old = GameServiceFixture.PlayedState(softCurrency: 1000);
        // This flag, set on the old state before CreateNewCareer, makes the same two calls restart
        // the career instead of advancing it. The number stays at 1, the 1000 coins are lost and
        // no history entry is added.
        old.CareerStartOver = true;
        old.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        old.recommendationEligibilitySaved.popupCD!.timesSeen = 3;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, old, null);
        Tennis.Game.CreateNewCareer();
        Tennis.Game.NewGameState(GameServiceFixture.SaveId, new PlayerProfile());

        GameState next = Tennis.Game.currentGameState!;
        Assert.Equal(1, next.currentCareer);
        // Exactly the start amount, with no share of the old balance added.
        Assert.Equal(GameConfiguration.economicsConfigurationObject!.m_InitialPlayerParameters.playerSC, next.playerProfileDB.player!.currency.softCurrency);
        Assert.Empty(next.careerHistory);
        // a first start-over starts the recommendation caps afresh
        Assert.Equal(0, next.recommendationEligibilitySaved!.popupCD!.timesSeen);
    }
}
