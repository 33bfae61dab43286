/*
 * Checks the live event code by driving InGameEventsManager and its neighbours through a
 * LiveEventWorld and reading back balances, saved results, tournaments and log lines. The usual
 * path is to set the tables of the world, call Running to install one edition and get the manager,
 * enter the edition's tournament, then look at the state it left. Later tests carry such a
 * tournament into a new career, and look up or count achievements from the same editions and
 * results. Preferences, registered texts, the random seed and the current game are static, so
 * tests that touch them depend on running one at a time within their collection.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>Event currency, fees, reputation, event tournaments and their generated field.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class EventTournamentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case and disposes it afterwards,
    /// even on failure, so a test may change the tables and state in here without putting them
    /// back.
    /// </summary>
    private readonly LiveEventWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Replaces the world's editions with a single one before handing out the manager, so that the
    /// manager's first event is this edition.
    /// </summary>
    private InGameEventsManager Running(string campaign = "E1")
    {
        m_World.SetEditions(m_World.Edition(campaign));
        return m_World.manager;
    }

    /// <summary>
    /// Columns are the row's name, the fee list, the number of tournaments already finished in the
    /// edition, and the fee expected for the next one.
    /// </summary>
    public static TheoryData<string, int[], int, int> Fees => new()
    {
        { "the first tournament of an edition", [0, 50, 100], 0, 0 },
        { "the second", [0, 50, 100], 1, 50 },
        { "the fourth takes the last entry", [0, 50, 100], 3, 100 },
        { "an empty list costs nothing", [], 2, 0 },
    };

    /// <summary>
    /// The count of finished tournaments is the index into the fee list, held at the last entry:
    /// with [0, 50, 100], one finished gives 50, and three finished would be index 3, past the end,
    /// so it gives 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fees))]
    public void TheFeeGrowsWithTheEditionsFinishedTournaments(string name, int[] costs, int finished, int expected)
    {
        m_World.currency.participationCost.Clear();
        m_World.currency.participationCost.AddRange(costs);
        InGameEventsManager manager = Running();
        for (int i = 0; i < finished; i++)
            m_World.AddResult("E1", 1);
        // results of another edition or another tournament do not count
        m_World.AddResult("OLD", 1);
        m_World.AddResult("E1", 1, "ANOTHER TOURNAMENT");

        // The row's name is passed as the message, so a failure tells which case broke.
        Assert.True(expected == manager.GetECCost(LiveEventWorld.Currency), name);
    }

    [Fact]
    public void EnteringBuildsTheBracketTakesTheFeeAndSaves()
    {
        m_World.currency.participationCost.Clear();
        m_World.currency.participationCost.AddRange([30]);
        InGameEventsManager manager = Running();
        // A balance of 50 against a fee of 30 must leave 20, which tells one charge from none or
        // from two.
        m_World.Balance()!.amount = 50;
        // Setting up may already have asked for saves, so only the growth of this counter is
        // compared.
        int saves = m_World.career.game.saveRequests;

        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;

        TournamentDefinition definition = tournament.definition!;
        // A knockout of n rounds needs 2 to the power n players: 5 rounds would mean 1 << 5 = 32.
        int size = 1 << definition.turnCount;
        List<TournamentMatch.Participant> firstRound = tournament.turns[0].matches.SelectMany(m => m.participants).ToList();
        Assert.Equal(size, firstRound.Count);
        // The player himself takes the first slot as first seed, which is why the checks on
        // opponents here and in later tests skip one entry.
        Assert.Equal(1, firstRound[0].seed);
        Assert.Equal(m_World.state.playerProfileDB.player!.id, firstRound[0].profileId);
        // Sorted, the seeds must be exactly 1 to size, so a missing or doubled seed fails whatever
        // slots the seeds were put in.
        Assert.Equal(Enumerable.Range(1, size), firstRound.Select(p => p.seed).Order());
        var pool = m_World.career.configuration.NPCEventObject!.GetAllNPCsFromEvent(LiveEventWorld.Recurring, true, false);
        Assert.All(firstRound.Skip(1), p => Assert.Contains(p.profileId!.id, pool.Keys));
        Assert.Equal(20, m_World.Balance()!.amount);
        // Entering moves the event's status, and the second call further down relies on the
        // tournament being found again rather than built anew.
        Assert.Equal(InGameEventStatus.TournamentStarted, manager.GetFirstInGameEvent()!.eventStatus);
        Assert.Same(tournament, Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament));
        Assert.True(Tournaments.IsEventTournament());
        Assert.Equal("E1", m_World.state.currentEventIDForTennisLevelForEvent);
        Assert.True(m_World.career.game.saveRequests > saves);

        // entering again only goes back to it: no second fee
        Assert.Same(tournament, manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        Assert.Equal(20, m_World.Balance()!.amount);
    }

    /// <summary>
    /// The draws share one world, so whatever an earlier draw leaves behind still applies to the
    /// next one. A field that comes back null or short in a later round of the loop fails the test.
    /// </summary>
    [Fact]
    public void TheBuiltInEventDrawsItsFieldEveryTimeWithTheLastFieldsPlayersResting()
    {
        int size = 1 << InGameEventsManager.FindEventTournament(m_World.Edition("E1").eventTournamentID)!.turnCount;
        for (int draw = 0; draw < 5; draw++)
        {
            // Fixed seeds, 7 to 11 over the five draws, make the fields differ from draw to draw
            // yet repeat from run to run.
            GlobalRandom.InitState(7 + draw);
            List<PlayerBracketEvent>? field = NPCEventGenerator.GenerateEventBracket(LiveEventWorld.Recurring, m_World.state.playerProfileDB.player!, size, 50f);

            Assert.NotNull(field);
            Assert.Equal(size, field.Count);
            Assert.All(field.Skip(1), p => Assert.InRange(p.playerProfile.skills.skills[0].value, 1f, 100f));
        }
    }

    [Fact]
    public void APlayerLineShowsTheSeedTheEventGaveItsPlayerNotHisRankingSeed()
    {
        InGameEventsManager manager = Running();
        // The ranking seed and the event seed have to differ for the second seed, or the text
        // would end in [2] whichever of the two the view used. The check below makes sure of that
        // before the view is built.
        m_World.state.currentWeek = 10;
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        TournamentMatch.Participant second = tournament.turns[0].matches.SelectMany(m => m.participants).First(p => p.seed == 2);
        PlayerProfile profile = m_World.state.playerProfileDB.GetPlayerProfile(second.profileId)!;
        // the ranking alone would not seed him second
        Assert.NotEqual(2, PlayerHelpers.GetSeedForPlayer(tournament, profile, false));
        var line = new GameObject("Line");
        line.AddComponent<Platform.UI.RectTransform>();
        global::UI.PlayerLineView view = line.AddComponent<global::UI.PlayerLineView>();
        // The view is put together by hand here, so the text it writes to has to be assigned
        // before PerformUpdate.
        view.m_DisplayName = new GameObject("Name", line).AddComponent<Platform.UI.Text>();
        view.m_DisplaySeed = true;
        // The format puts the seed in brackets after the name, which is where the expected " [2]"
        // comes from.
        TestTexts.RegisterEnglish(new() { ["ID_SEED_DISPLAYER"] = "{0} [{1}]" });
        try
        {
            view.value = profile;
            view.PerformUpdate();

            Assert.Equal(PlayerHelpers.GetFullShortName(profile.personal, true) + " [2]", view.m_DisplayName.text);
        }
        finally
        {
            // Runs even when the assertion fails, so the registered text does not reach later
            // tests.
            QuenaroEngine.I18N.Unregister(null);
            GameObject.DestroyImmediate(line);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnfinishedEventMatchIsOfferedAgainOnlyWhileItsEventRuns(bool eventRunning)
    {
        InGameEventsManager manager = Running();
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        // Makes sure that the player has a match waiting in the bracket, so that a dropped record
        // in the second case comes from the event being over.
        Assert.NotNull(tournament.GetNextMatchToPlayFor(m_World.state.playerProfileDB.player!.id));
        // Describes a match broken off before its end: -1 for both the winning player and the
        // winning team means nobody has won yet.
        var record = new AnticheatMatchInfos
        {
            MatchLog = new MatchLog { winningPlayerIndex = -1, winningTeamIndex = -1 },
            ActiveTournamentType = (int)Tournament.TournamentType.EventTournament,
        };
        // The record is stored and the tournament entered while the edition runs. Only then does
        // the clock jump 30 days, since entering needs a running event.
        Preferences.SetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos, record.ToJson());
        if (!eventRunning)
            m_World.now = LiveEventWorld.Now.AddDays(30);
        try
        {
            AntiCheatMatchManager.LaunchMatchAntiCheat();

            // The stored record is the sign looked at: it stays while the match can still be
            // offered, and an empty string means that it was dropped.
            Assert.Equal(eventRunning, Preferences.GetString(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos).Length > 0);
        }
        finally
        {
            // Preferences are not part of the world, so the record has to be cleared here or the
            // next test would find it.
            AntiCheatMatchManager.ResetAllDatasSavedInPlayerPref();
        }
    }

    [Fact]
    public void EnteringWithoutTheFeeOrWithoutAFieldChangesNothing()
    {
        m_World.currency.participationCost.Clear();
        m_World.currency.participationCost.AddRange([100]);
        InGameEventsManager manager = Running();
        // One short of the fee of 100, the closest balance that must still be refused.
        m_World.Balance()!.amount = 99;
        using var log = new LogCapture();

        Assert.Null(manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        Assert.Contains(log.Lines, l => l.Contains("does not cover the fee"));

        // With 500 the fee is covered, so the second refusal can only come from the empty opponent
        // table, which leaves nobody to fill the bracket.
        m_World.Balance()!.amount = 500;
        m_World.career.configuration.m_NPCEventObject = new NPCEventObject();
        Assert.Null(manager.EnterEventTournament(manager.GetFirstInGameEvent()));

        // The balance is untouched although the fee was affordable: the fee may be taken only once
        // the bracket exists, or a failed draw would cost the player currency.
        Assert.Equal(500, m_World.Balance()!.amount);
        Assert.Null(Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament));
        Assert.Equal(InGameEventStatus.Active, manager.GetFirstInGameEvent()!.eventStatus);
    }

    [Fact]
    public void TheEditionsLevelIsFrozenForItsLaterTournaments()
    {
        InGameEventsManager manager = Running();
        // 42 is a marker. It survives as long as the stored event id names the edition being
        // played, so later tournaments of E1 meet opponents set against the same level.
        m_World.state.currentTennisLevelForEvent = 42f;
        m_World.state.currentEventIDForTennisLevelForEvent = "E1";
        Assert.NotNull(manager.CreateTournamentForEvent("E1"));
        Assert.Equal(42f, m_World.state.currentTennisLevelForEvent);

        // With another edition's id stored, the level counts as stale: it is worked out again and
        // the id is moved on to E1.
        m_World.state.currentEventIDForTennisLevelForEvent = "OLD";
        Assert.NotNull(manager.CreateTournamentForEvent("E1"));
        Assert.NotEqual(42f, m_World.state.currentTennisLevelForEvent);
        Assert.Equal("E1", m_World.state.currentEventIDForTennisLevelForEvent);
    }

    [Fact]
    public void AMatchRewardIsTheSameListUntilTheEarningsAreCollected()
    {
        InGameEventsManager manager = Running();
        m_World.currency.officialPercentageVictory = 100;
        // A chance of 100 percent and equal bounds take the randomness out, so the reward must be
        // exactly 7.
        m_World.currency.officialMinVictory = m_World.currency.officialMaxVictory = 7;

        List<PlayerProfile.CurrencyState.InGameEventCurrency> first = manager.GetMatchRewardForCurrentEvent(true, false);
        Assert.Equal([(LiveEventWorld.Currency, 7)], first.Select(r => (r.currencyEventID, r.amount)));
        // The arguments are the opposite of the first call's, yet the same list object comes back:
        // once a reward is drawn, it is returned without looking at them again.
        Assert.Same(first, manager.GetMatchRewardForCurrentEvent(false, true));

        // Without this the cached list of 7 would be returned once more, and the defeat chance of
        // 0 would not be looked at.
        manager.ClearCacheMatchReward();
        m_World.currency.officialPercentageDefeat = 0;
        Assert.Empty(manager.GetMatchRewardForCurrentEvent(false, false));
    }

    [Fact]
    public void AnEventTournamentsOwnMatchesPayNoEventCurrency()
    {
        InGameEventsManager manager = Running();
        m_World.currency.officialPercentageVictory = m_World.currency.trainingPercentageVictory = 100;
        manager.EnterEventTournament(manager.GetFirstInGameEvent());

        // The two calls differ only in the second argument, which picks the training chance
        // instead of the official one. No cache clearing stands between them, so the empty answer
        // must not be kept as the cached reward.
        Assert.Empty(manager.GetMatchRewardForCurrentEvent(true, false));
        Assert.Single(manager.GetMatchRewardForCurrentEvent(true, true));
    }

    [Fact]
    public void ReputationSumsTheResultsOfTheEdition()
    {
        m_World.reputation.scoreValues.Clear();
        m_World.reputation.scoreValues.AddRange([100, 60, 30, 10, 0]);
        InGameEventsManager manager = Running();
        foreach (int won in new[] { 0, 2, 4 })
            m_World.AddResult("E1", won);
        // The three E1 results are worth 100, 30 and 0, together 130. This one belongs to another
        // edition and must add nothing.
        m_World.AddResult("OLD", 4);
        using var log = new LogCapture();

        Assert.Equal(130, manager.GetPlayerCurrentReputationScore());

        // Five rounds won has no entry in the table of five scores. The result is logged and adds
        // nothing, while the other three still count.
        m_World.AddResult("E1", 5);
        Assert.Equal(130, manager.GetPlayerCurrentReputationScore());
        Assert.Contains(log.Lines, l => l.StartsWith("InGameEventsManager: Error when trying to access the reputation score of the turn", StringComparison.Ordinal));
    }

    /// <summary>
    /// A score between two thresholds fills part of a star: 250 has passed 100 and 200 for two
    /// stars, and is (250 - 200) / (300 - 200) = 0.5 of the way to the third, so 2.5.
    /// </summary>
    public static TheoryData<int[], int, float> Stars => new()
    {
        { [100, 200, 300, 400, 500], 250, 2.5f },
        { [100, 200, 300, 400, 500], 200, 2f },
        { [100, 200, 300, 400, 500], 0, 0f },
        { [100, 200, 300, 400, 500], 600, 5f },
        // thresholds the list lacks are never reached
        { [100, 200], 600, 2f },
        { [], 600, 0f },
    };

    /// <summary>
    /// Five stars are asked for in every row, so the highest answer is 5 even for a score past the
    /// last threshold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stars))]
    public void StarsFillThresholdByThreshold(int[] thresholds, int score, float expected)
        => Assert.Equal(expected, InGameEventsManager.GetNumberOfStarsForReputation(5, thresholds, score), 4);

    [Fact]
    public void BestResultsAndTheirTextsComeFromTheEditionsResults()
    {
        TournamentDefinition definition = m_World.career.configuration.EventTournamentsDefinitionsObject!.m_Definitions[0];
        // Fixes the length at five rounds, so that five rounds won is a title and two means that
        // the third match was lost.
        definition.turnCount = 5;
        var results = new[] { 5, 2, 5 }.Select(won => new GameState.InGameEventTournamentResult { tournamentID = definition.tournamentDefinitionId, turnsWon = won }).ToList();

        InGameEventsManager.GetBestNumberOfRoundsWon(results, out int best, out int count, out int played, out int matches, out int rounds);

        // The best is 5, reached twice in three tournaments. Matches count the lost one too: 5 + 3
        // + 5 = 13.
        Assert.Equal((5, 2, 3, 13, 5), (best, count, played, matches, rounds));
        Assert.Equal("ID_TOURNAMENT_FINALRESULT_7", InGameEventsManager.ComputeBestResultString(definition.tournamentDefinitionId, 5));
        Assert.Equal("ID_TOURNAMENT_ROUNDNAME_5_3", InGameEventsManager.ComputeBestResultString(definition.tournamentDefinitionId, 2));
        // No results must give zeros rather than fail.
        InGameEventsManager.GetBestNumberOfRoundsWon([], out best, out count, out played, out matches, out _);
        Assert.Equal((0, 0, 0, 0), (best, count, played, matches));
    }

    [Fact]
    public void TheEndOfAnEventTournamentRecordsItsResult()
    {
        InGameEventsManager manager = Running();
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;

        // The tournament is ended straight after entering, without a match played, so the recorded
        // result must show zero rounds won.
        new EndOfWeekAppFlow().OnInGameEventTournamentEnded();

        GameState.InGameEventTournamentResult result = Assert.Single(m_World.state.eventTournamentResults!.values);
        // The result carries both the tournament and the edition, the two keys by which the fee
        // test tells results that count from those that do not.
        Assert.Equal((tournament.definition!.tournamentDefinitionId, "E1", LiveEventWorld.Recurring, 0), (result.tournamentID, result.campaignID, result.eventCampaignConfigID, result.turnsWon));
        // Back to Active, so the edition can be entered again.
        Assert.Equal(InGameEventStatus.Active, manager.GetFirstInGameEvent()!.eventStatus);
    }

    public static TheoryData<string, float, int, string?> RanksFromLevels => new()
    {
        { "above the strongest band: its best rank", 99f, 1, null },
        { "inside a band: interpolated", 83f, 31, null },
        { "below the weakest band: the last rank, a normal case", 20f, 1000, null },
        { "inside the weakest band", 41.5f, 801, null },
    };

    [Theory]
    [MemberData(nameof(RanksFromLevels))]
    public void ARankIsReadOffTheSkillBands(string name, float level, int expected, string? error)
    {
        using var log = new LogCapture();

        Assert.True(expected == NPCEventGenerator.GetRankFromTennisLevel(level), name);
        // The whole list of errors is compared, so a null in the row means that nothing at all may
        // be logged as an error.
        Assert.Equal(error is null ? [] : [error], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnEventTournamentUnderWayGoesOnInTheNewCareerAgainstTheNewPlayersLevel()
    {
        InGameEventsManager manager = Running();
        m_World.Balance()!.amount = 1000;
        Tournament running = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        GameState old = m_World.state;
        // The new career starts as a deep copy, so changes to it leave the ended one alone. Its
        // tournament slots are emptied and its level set to 1, so a tournament or level found
        // later was put there by the carry-over.
        GameState next = new ProtoSerializer().DeepClone(old);
        next.allTournamentsInProgress.Clear();
        next.currentTennisLevelForEvent = 1f;
        // the new career's player is another player: stronger than the one the field was set against
        next.playerProfileDB.player!.skills = m_World.career.configuration.skillInterpolation!.CreateSkillFor(1, false, false, false);
        // The new game is registered before the carry-over, because the player's level has to be
        // read from the new career's player.
        Tennis.Game.Register(new FakeGame(next));

        _Game.NewCareerCarryOver.Apply(old, next, null);
        // The carry-over works on saved data. This step turns it back into a live tournament,
        // which is why the object below differs from the one entered.
        m_World.career.tournaments.InitializeSavedData(true);

        Tournament carried = Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament)!;
        Assert.NotSame(running, carried);
        // The same opponents have to stand in the same slots; only their strength may change.
        Assert.Equal(running.turns[0].matches.SelectMany(m => m.participants).Select(p => p.profileId!.id),
            carried.turns[0].matches.SelectMany(m => m.participants).Select(p => p.profileId!.id));
        float level = next.currentTennisLevelForEvent;
        // set against the new player, not the level the ended career froze
        Assert.True(level > old.currentTennisLevelForEvent + 1f, level + " against " + old.currentTennisLevelForEvent);
        Assert.Equal("E1", next.currentEventIDForTennisLevelForEvent);
        NPCEventTennisLevel? table = m_World.career.configuration.NPCEventTennisLevelObject!.GetNPCEventTennisLevel(LiveEventWorld.Recurring);
        var pool = m_World.career.configuration.NPCEventObject!.GetAllNPCsFromEvent(LiveEventWorld.Recurring, true, false);
        foreach (TournamentMatch.Participant participant in carried.turns[0].matches.SelectMany(m => m.participants).Skip(1))
        {
            PlayerProfile npc = next.playerProfileDB.GetPlayerProfile(participant.profileId)!;
            // An opponent's level is worked out again from his own parameter in the pool and the
            // new player's level, the same function giving the expected value here.
            float expected = NPCEventTennisLevelObject.GetTennisLevelFromNPC(table, pool[npc.id.id].tennisLevelConfigParameter, level);
            Assert.All(npc.skills.skills, s => Assert.Equal(expected, s.value, 3));
            // The rank, unlike the skills, follows from the player's level and not from the
            // opponent's own, so it is the same for the whole field.
            Assert.Equal(NPCEventGenerator.GetRankFromTennisLevel(level), npc.gameplay.rank);
        }
    }

    // whether an event runs at the new career's start, and whether the ended career had an event tournament under way
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANewCareerFreezesTheRunningEventsLevelAndCarriesOnlyItsTournaments(bool eventRuns, bool tournamentUnderWay)
    {
        InGameEventsManager manager = Running();
        if (tournamentUnderWay)
        {
            m_World.Balance()!.amount = 1000;
            Assert.NotNull(manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        }
        GameState old = m_World.state;
        // A marker that the copy inherits: if it is still there at the end, the carry-over left
        // the current tournament alone.
        old.currentTournamentInProgressTypeKey = "before";
        // The slots are not emptied this time, so whatever the copy brought along must be gone
        // when there is nothing to carry.
        GameState next = new ProtoSerializer().DeepClone(old);
        Tennis.Game.Register(new FakeGame(next));
        if (!eventRuns)
        {
            // the edition is gone: a new manager finds no running event
            m_World.SetEditions();
            InGameEventsManager.Instance = null;
            _ = m_World.manager;
        }

        _Game.NewCareerCarryOver.Apply(old, next, null);

        string eventKey = _Tournaments.TournamentsImpl.m_TournamentEventId;
        // Without a running event the level is reset to -1, while the event id beside it keeps its
        // old value.
        Assert.Equal(eventRuns ? PlayerHelpers.GetTennisLevel() : -1f, next.currentTennisLevelForEvent);
        Assert.Equal(eventRuns ? "E1" : old.currentEventIDForTennisLevelForEvent, next.currentEventIDForTennisLevelForEvent);
        // Only a running event together with a tournament under way carries a slot over; either
        // one missing leaves the list empty and the marker in place.
        bool carried = eventRuns && tournamentUnderWay;
        Assert.Equal(carried ? [eventKey] : [], next.allTournamentsInProgress.Select(slot => slot.tournamentTypeKey));
        Assert.Equal(carried ? eventKey : "before", next.currentTournamentInProgressTypeKey);
    }

    // ---- which event an achievement belongs to --------------------------------------------------

    private static VelmoraAchievement Achievement(string id, params string[] args)
    {
        // The arguments go where the owner lookup searches for event ids, so passing an event's id
        // here is one way to tie an achievement to it.
        var achievement = new VelmoraAchievement { achievementId = id };
        achievement.validationArgsString.AddRange(args);
        return achievement;
    }

    /// <summary>
    /// An achievement belongs to an event if the edition lists its id or if its arguments name the
    /// recurring event. Either is enough, and naming some other event does not count.
    /// </summary>
    public static TheoryData<string, string, string[], bool> AchievementOwners => new()
    {
        { "listed among the event's achievements", "ID_ACH_LISTED", [], true },
        { "naming the recurring event", "ID_ACH_NOT_LISTED", [LiveEventWorld.Recurring], true },
        { "naming another event", "ID_ACH_NOT_LISTED", ["ID_EVENT_OTHER"], false },
        { "neither", "ID_ACH_NOT_LISTED", [], false },
    };

    [Theory]
    [MemberData(nameof(AchievementOwners))]
    public void AnAchievementLeadsToItsEventsReputation(string name, string id, string[] args, bool found)
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        edition.achievementsIDS.Clear();
        edition.achievementsIDS.Add("ID_ACH_LISTED");
        m_World.SetEditions(edition);

        InGameEventReputationConfiguration? reputation = InGameEventsManager.GetInGameEventReputationConfigurationFromAchievementFromConfig(Achievement(id, args));

        // Compared by reference: the very table held by the world must come back, not one with
        // equal contents.
        Assert.True(found == ReferenceEquals(m_World.reputation, reputation), name);
    }

    [Fact]
    public void AnEventWithoutItsReputationTableLeadsNowhereAndSaysSo()
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        // The achievement is still listed by the edition, so the owner is found and only the
        // second step, from the edition to its reputation table, fails.
        edition.eventReputationConfigID = "ID_NO_SUCH_REPUTATION";
        edition.achievementsIDS.Add("ID_ACH_LISTED");
        m_World.SetEditions(edition);
        using var log = new LogCapture();

        Assert.Null(InGameEventsManager.GetInGameEventReputationConfigurationFromAchievementFromConfig(Achievement("ID_ACH_LISTED")));
        Assert.Equal(["Cant find reputation config for ID_NO_SUCH_REPUTATION using the method Events to Achievements"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnAchievementLeadsToItsEventsLookAndAnUnknownOneToNone()
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        edition.achievementsIDS.Add("ID_ACH_LISTED");
        m_World.SetEditions(edition);
        using var log = new LogCapture();

        Assert.Equal(edition.eventLayoutConfigID, InGameEventsManager.GetInGameEventConfigurationFromAchievementFromConfig("ID_ACH_LISTED")?.eventLayoutConfigID);
        Assert.Null(InGameEventsManager.GetInGameEventConfigurationFromAchievementFromConfig("ID_ACH_UNKNOWN"));
        // One error in all, so the successful lookup before it must have logged nothing.
        Assert.Equal(["Cant find ID_ACH_UNKNOWN 1"], log.Messages(LogLevel.Error));
        // by its id, through the achievements' own table: an unknown achievement has no event
        Assert.Null(InGameEventsManager.GetInGameEventReputationConfigurationFromAchievementFromConfig("ID_ACH_UNKNOWN"));
    }

    // ---- achievements counted from the events' saved results ------------------------------------

    private AchievementsManager Achievements(params VelmoraAchievement[] definitions)
    {
        // The definitions have to be in the configuration before the reset, so that the manager
        // fetched after it is set up from them.
        m_World.career.configuration.m_AchievementInformationsObject = new AchievementInformationsObject();
        m_World.career.configuration.m_VelmoraAchievementObject = new VelmoraAchievementObject { m_Definitions = definitions };
        AchievementsManager.ResetForTests();
        return AchievementsManager.Instance;
    }

    /// <summary>
    /// The target is the count to reach for tournament wins. For winning all events from a list the
    /// test passes 0, as progress is measured against the number of events named.
    /// </summary>
    private static VelmoraAchievement Counted(string id, VelmoraAchievement.AchievementValidationGroup group, int target, params string[] events)
    {
        VelmoraAchievement definition = Achievement(id, events);
        (definition.validationGroup, definition.validationArgInt, definition.achievementType) = (group, target, VelmoraAchievement.AchievementType.Incremental);
        (definition.familyId, definition.displayLevelPlayerProfileOverride, definition.achievementdIdANDROID) = (-1, -1, "");
        return definition;
    }

    [Fact]
    public void EventsWonAndTitlesTakenAreCountedFromTheSavedResultsAtEveryStart()
    {
        Running();
        // A title means as many rounds won as the tournament has, so one fewer is a lost final.
        // The number is read from the definition so the test holds for other bracket sizes.
        int rounds = m_World.career.configuration.inGameEventConfigurationObject!.definitions[0].eventTournamentID is { } id
            ? InGameEventsManager.FindEventTournament(id)!.turnCount : 0;
        // two titles and a lost final of the summer cup, over two editions; nothing of the other event
        m_World.AddResult("E0", rounds);
        m_World.AddResult("E1", rounds);
        m_World.AddResult("E1", rounds - 1);
        AchievementsManager achievements = Achievements(
            Counted("ALL", VelmoraAchievement.AchievementValidationGroup.EventsWinAllEventsFromList, 0, LiveEventWorld.Recurring, "ID_EVENT_OTHER"),
            Counted("TITLES", VelmoraAchievement.AchievementValidationGroup.WinXTournamentsFromEvents, 4, LiveEventWorld.Recurring));

        achievements.RetroCompatibilityEvents();

        GameState.AchievementData all = achievements.GetAchievementData("ALL")!, titles = achievements.GetAchievementData("TITLES")!;
        // Two titles in the same recurring event count as one event won: 1 of the 2 listed, so
        // 0.5.
        Assert.Equal((1, 0.5f), (all.savedArgInt, all.achievementProgress));
        // Here both titles count, whatever their edition, and the lost final does not: 2 of 4,
        // again 0.5.
        Assert.Equal((2, 0.5f), (titles.savedArgInt, titles.achievementProgress));
    }
}
