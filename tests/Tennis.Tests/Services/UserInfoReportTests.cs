/*
 * Checks what LiveOpsUpdateManager reports at start-up by capturing the events handed to the
 * analytics dispatcher. The constructor sets up cards, trainings, game logs and the calendar in
 * shared services, so a test has merely to change what it is about: the registered game, the
 * calendar position or the texts. It then calls SendUserInfoAnalytics and reads the event through
 * Single, which fails unless exactly one event of that name was sent. The look-up helpers for
 * tactic levels and ranking entries are called directly, without a report.
 */
using _GameConfiguration;
using _Tournaments;
using DataModel;
using Platform;
using Tennis.Tests.MatchCards;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services;

/// <summary>
/// The start-up report, its look-ups and the local analytics file. The report runs over the player fixture with
/// the game's logs, the built-in calendar and one tactic family (level 1 owned, 2 unlocked, 3 behind a training).
/// </summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class UserInfoReportTests : IDisposable
{
    private const string Family = "ID_FAMILY_SERVE";
    private const string LockingTraining = "ID_TRAINING_LOCK_01";

    private readonly CardFixture m_Cards;
    private readonly PlayerFixture m_Fixture;
    /// <summary>
    /// As a field initialiser this runs before the constructor's body, so the capture is already on
    /// during the set-up, and it lasts until Dispose.
    /// </summary>
    private readonly AnalyticsSink.Capture m_Sent = AnalyticsSink.CaptureCalls();
    private readonly GameObject m_Loading;
    private readonly LiveOpsUpdateManager m_Loader;

    public UserInfoReportTests()
    {
        MatchTacticCardClass locked = CardFixture.Card("C3", level: 3, family: Family);
        // The player has not done this training, which is what makes the third card locked and not
        // merely unowned.
        locked.requiredTrainingClassIds.Add(LockingTraining);
        m_Cards = new CardFixture(CardFixture.Card("C1", level: 1, family: Family), CardFixture.Card("C2", level: 2, family: Family), locked);
        m_Fixture = m_Cards.inner;
        m_Fixture.configuration.m_TrainingClassObject = new _Trainings.TrainingClassObject
        {
            m_Definitions = [new DataModel.TrainingClass { trainingClassId = LockingTraining, trainingTypeId = "ID_TRAINING_LOCK", level = 1 }],
        };
        // The training classes are held in static state: they are reset once the new definitions
        // are in place, and again in Dispose so that later tests do not meet these.
        DataModelView.TrainingClass.ResetForTests();
        m_Cards.Own("C1", 2);
        m_Fixture.game.gameLogs = new DataModelView.GameLogs(null, Game.GameServiceFixture.SaveId);
        var tournaments = new TournamentsImpl();
        // The calendar is loaded before Initialize, and the service is registered once it is ready
        // for look-ups.
        TournamentsHost.LoadBuiltInCalendar(tournaments);
        tournaments.Initialize();
        Tournaments.Register(tournaments);
        m_Loading = new GameObject("Loading");
        m_Loader = m_Loading.AddComponent<LiveOpsUpdateManager>();
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Loading);
        m_Sent.Dispose();
        DataModelView.TrainingClass.ResetForTests();
        m_Cards.Dispose();
    }

    [Fact]
    public void FirstLaunchWithoutAGameStateSendsTheDefaultsOnly()
    {
        // Takes the fixture's game out, which leaves no current game state, as on a first launch.
        Tennis.Game.Unregister(null);

        m_Loader.SendUserInfoAnalytics();

        Assert.Equal(["collectInfoGeneral", "sa_appOpened"], m_Sent.dispatched.Select(e => e.name.ToString()));
        Dictionary<string, object?> general = Single("collectInfoGeneral");
        // The values are compared as boxed objects, so their types count too: 0f matches a float
        // and 0 an int, and the one does not equal the other. The placeholder also differs from
        // one parameter to the next.
        foreach ((string name, object value) in new (string, object)[]
        {
            ("segmentId", "<unknown>"), ("segmentTags", "<unknown>"), ("userCountryCode", "<unknown>"), ("fbLoggedIn", "<unset>"),
            ("fbAutoSave", "<unset>"), ("currentTournamentId", "N/A"), ("previousTournamentId", ""), ("previousTournamentRound", ""),
            ("amountPaidInApp", 0f), ("slotNb", 0), ("playerTacticsInDeck", 0), ("playerTacticsInInventory", 0),
            ("playerFirstName", "<unknown>"), ("playerLastName", "<unknown>"), ("unitSpeed", "MPH"), ("gameSimulationSpeed", "Default"),
        })
            Assert.True(Equals(value, general[name]), name + " was " + general[name]);
    }

    [Fact]
    public void AStateWithoutAManagedPlayerSendsNothing()
    {
        Tennis.Game.Unregister(null);
        // A state with a calendar position but no player: unlike having no state at all, this
        // holds back even the two default events.
        var game = new FakeGame(new GameState { currentCareer = 1, currentSeason = 2, currentWeek = 5 })
        {
            gameLogs = new DataModelView.GameLogs(null, Game.GameServiceFixture.SaveId),
        };
        Tennis.Game.Register(game);

        m_Loader.SendUserInfoAnalytics();

        Assert.Empty(m_Sent.dispatched);
    }

    [Fact]
    public void FirstWeekOfTheFirstSeasonHasNoPreviousTournament()
    {
        m_Loader.SendUserInfoAnalytics();

        Dictionary<string, object?> general = Single("collectInfoGeneral");
        // With a state loaded, a missing previous tournament is reported as "None", where the
        // report without a state leaves the id empty.
        Assert.Equal(("None", "N/A"), (general["previousTournamentId"], general["previousTournamentRound"]));
    }

    [Fact]
    public void FirstWeekOfASeasonLooksBackToTheLastWeekOfTheSeasonBefore()
    {
        // Week 1 has no earlier week in its own season, so from season 3 the look-up has to land
        // on the last week of season 2, where the entry below is placed.
        int lastWeek = Tournaments.GetSeasonMaxWeek(2);
        TournamentDefinition played = Tournaments.GetTournaments(2, lastWeek)[0];
        m_Fixture.state.currentSeason = 3;
        m_Fixture.state.currentWeek = 1;
        m_Fixture.state.calendarTournaments.Add(new TournamentCalendarSave { seasonNumber = 2, weekNumber = lastWeek, tournamentDefinitionId = played.tournamentDefinitionId });

        m_Loader.SendUserInfoAnalytics();

        // Guards the comparison after it, which two empty names would pass as well.
        Assert.NotEqual("", played.nameId);
        Assert.Equal(played.nameId, Single("collectInfoGeneral")["previousTournamentId"]);
    }

    [Theory]
    [InlineData(new[] { false }, "First round")]
    [InlineData(new[] { true, false }, "Second round")]
    public void TheWeekBeforeNamesTheRoundThePlayerReached(bool[] wins, string round)
    {
        // The week's first tournament must have more than two rounds, so that a second round
        // exists and is not the last. The range stops one short of the season's last week, so that
        // week + 1 is still in season 2.
        int week = Enumerable.Range(1, Tournaments.GetSeasonMaxWeek(2) - 1).First(w => Tournaments.GetTournaments(2, w).Count > 0 && Tournaments.GetTournaments(2, w)[0].turnCount > 2);
        TournamentDefinition played = Tournaments.GetTournaments(2, week)[0];
        m_Fixture.state.currentSeason = 2;
        m_Fixture.state.currentWeek = week + 1;
        var entry = new TournamentCalendarSave { seasonNumber = 2, weekNumber = week, tournamentDefinitionId = played.tournamentDefinitionId };
        // One recorded match stands for one round: a single loss means the first round, a win and
        // then a loss the second.
        foreach (bool won in wins)
            entry.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = won });
        m_Fixture.state.calendarTournaments.Add(entry);
        // The text keys are made of the tournament's number of rounds and the round's number
        // counted from 1.
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_TOURNAMENT_ROUNDNAME_" + played.turnCount + "_1"] = "First round",
            ["ID_TOURNAMENT_ROUNDNAME_" + played.turnCount + "_2"] = "Second round",
        });
        try
        {
            m_Loader.SendUserInfoAnalytics();
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }

        Dictionary<string, object?> general = Single("collectInfoGeneral");
        Assert.Equal((played.nameId, round), (general["previousTournamentId"], general["previousTournamentRound"]));
    }

    [Fact]
    public void TacticLevelsReportOwnedUnlockedAndLocked()
    {
        m_Loader.SendUserInfoAnalytics();

        Dictionary<string, object?> tactics = Single("collectInfoTactics");
        Assert.Equal(Family, tactics["tacticFamily"]);
        // Level 1 gives the two cards owned, level 2 is unlocked with none owned and gives 0,
        // level 3 is locked and gives -1. Levels 4 to 8 have no card in this family and give -1
        // too.
        Assert.Equal([2, 0, -1, -1, -1, -1, -1, -1], Enumerable.Range(1, 8).Select(level => (int)tactics["nbTacticLvl" + level]!));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(4, -1)]
    [InlineData(9, -1)]
    public void TacticLevelMissingReportsMinusOne(int level, int expected)
    {
        // Level 4 holds -1 itself and level 9 is not in the table: the report does not tell them
        // apart.
        var levels = new Dictionary<int, int> { [1] = 3, [2] = 0, [4] = -1 };
        Assert.Equal(expected, LiveOpsUpdateManager.GetTacticLevelInfos(levels, level));
    }

    [Fact]
    public void RankingPositionsWithoutAnEntryOrPlayerReportInvalid()
    {
        var id = new PlayerProfileId { id = "p1" };
        // Three ways of having nobody at a position: 2 has a null entry, 3 an entry without a
        // profile id, and 7 no entry at all. The score of 9 at position 3 is not reported either,
        // since it belongs to no player.
        var entries = new Dictionary<int, RankingEntry?> { [1] = new RankingEntry { rank = 1, profileId = id, score = 500 }, [2] = null, [3] = new RankingEntry { rank = 3, score = 9 } };
        Assert.Equal((500, "p1"), (LiveOpsUpdateManager.GetRankingEntryInfos_Score(entries, 1), LiveOpsUpdateManager.GetRankingEntryInfos_PlayerId(entries, 1)));
        foreach (int position in new[] { 2, 3, 7 })
            Assert.Equal((-1, "invalid"), (LiveOpsUpdateManager.GetRankingEntryInfos_Score(entries, position), LiveOpsUpdateManager.GetRankingEntryInfos_PlayerId(entries, position)));
    }

    /// <summary>The parameters of the one event of that name handed to the dispatcher, with their values as given.</summary>
    private Dictionary<string, object?> Single(string eventName)
        => Assert.Single(m_Sent.dispatched, e => e.name.ToString() == eventName).parameters.ToDictionary(p => p.name.ToString(), p => p.paramValue);
}
