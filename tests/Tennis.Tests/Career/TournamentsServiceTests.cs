/*
 * Checks the tournament service from three sides: lookups in the season calendar, acceptance of
 * categories, and the saved slots that hold tournaments in progress. Calendar tests build small
 * seasons by hand and need both steps, Initialize with the data and then Initialize without
 * arguments. Slot tests use a CareerWorld, change its saved state and let InitializeSavedData or
 * the setters act on it. The last test removes the service and calls the static facade, which must
 * then answer with neutral values.
 */
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentsServiceTests
{
    /// <summary>
    /// Definitions carry only their place in the calendar and the ids of their category. Draw
    /// numbers such as the turn count are left out on purpose, because the service has to fill them
    /// in from the category.
    /// </summary>
    private static TournamentDefinitionObject Season(int season, params (string id, int week, bool playable)[] tournaments) => new()
    {
        m_Definitions = tournaments.Select(t => new TournamentDefinition
        {
            tournamentDefinitionId = t.id, seasonNumber = season, weekNumber = t.week, weekPlayable = t.playable ? 1 : 0,
            categoryId = "CAT", categoryConfigurationID = "CONF",
        }).ToArray(),
    };

    /// <summary>
    /// The defaults make a category that is accepted: 8 seeds fit into a draw of 5 rounds. Tests
    /// raise the seeds to get one that is refused.
    /// </summary>
    private static DataModel.TournamentCategory Conf(string id, int seeds = 8, int turns = 5) =>
        new() { tournamentCategoryId = "CAT", tournamentCategoryConfigurationId = id, seedCount = seeds, turnCount = turns, minRank = 300, starCount = 2 };

    /// <summary>Season 1: weeks 1 to 10 with weeks 3 and 4 not playable; season 2: one tournament in week 5; season 3: two in week 1.</summary>
    private static TournamentsImpl ThreeSeasons()
    {
        var seasons = new[]
        {
            Season(1, Enumerable.Range(1, 10).Select(w => ("S1W" + w, w, w is not (3 or 4))).ToArray()),
            Season(2, ("S2W5", 5, true)),
            Season(3, ("A", 1, true), ("B", 1, true)),
        };
        var service = new TournamentsImpl().Initialize(seasons, [Conf("CONF")]);
        // This second step prepares the calendar from the seasons given above; the lookups in the
        // tests rely on it.
        service.Initialize();
        return service;
    }

    /// <summary>
    /// The calendar has three seasons, so season 4 repeats season 1 and takes its week numbers.
    /// Lookup by id does not repeat: the same id in season 4 gives a placeholder with an empty id,
    /// not null.
    /// </summary>
    [Fact]
    public void SeasonsPastTheCalendarRepeatItsWeeksButNotItsIds()
    {
        TournamentsImpl service = ThreeSeasons();
        Assert.Equal(3, service.maxSeason);
        Assert.Equal(10, service.GetSeasonMaxWeek(4));
        // Weeks 3 and 4 are not playable, so 10 weeks count as 8.
        Assert.Equal(8, service.GetSeasonMaxWeekNoHole(4));
        Assert.Equal(["S1W7"], service.GetTournaments(4, 7)!.Select(d => d.tournamentDefinitionId));
        Assert.Equal("", service.GetTournament(4, "S1W7").tournamentDefinitionId);
        Assert.Equal("S1W7", service.GetTournament(1, "S1W7").tournamentDefinitionId);
        // index 0 of an id holds a placeholder
        Assert.Equal("", service.GetTournament(0, "S1W7").tournamentDefinitionId);
        Assert.Equal(["A", "B"], service.GetTournaments(3, 1)!.Select(d => d.tournamentDefinitionId));
        Assert.Equal(10, service.GetSeasonMaxWeek(1));
        Assert.Equal(8, service.GetSeasonMaxWeekNoHole(1));
        Assert.Equal(5, service.GetSeasonMaxWeek(2));
        // the calendar entries take their draw numbers from the category
        Assert.Equal((300, 5, 8, 2), (service.GetTournament(2, "S2W5").minimumRankRequired, service.GetTournament(2, "S2W5").turnCount,
            service.GetTournament(2, "S2W5").seedCount, service.GetNumberStarsOfTournamentCategory("CAT")));
        Assert.Equal(300, service.GetRankToUnlockTournamentCategory("CAT"));
        // A category id that no configuration carries gives -1, which cannot be confused with a
        // rank.
        Assert.Equal(-1, service.GetRankToUnlockTournamentCategory("OTHER"));
    }

    /// <summary>
    /// An empty season and a missing calendar are told apart: the first gives -1 for its weeks and
    /// an empty list, the second gives null and a maxSeason of 0.
    /// </summary>
    [Fact]
    public void EmptySeasonAndEmptyCalendar()
    {
        var service = new TournamentsImpl().Initialize([Season(1), Season(2, ("X", 1, true))], [Conf("CONF")]);
        service.Initialize();
        Assert.Equal(-1, service.GetSeasonMaxWeek(1));
        Assert.Equal(-1, service.GetSeasonMaxWeekNoHole(1));
        Assert.Empty(service.GetTournaments(1, 1)!);

        var empty = new TournamentsImpl();
        empty.Initialize();
        Assert.Null(empty.GetTournaments(1, 1));
        Assert.Equal(0, empty.maxSeason);
    }

    /// <summary>
    /// Both kinds of finals keep their own type but share the normal slot; only events have a
    /// separate one. An unknown id and null fall back to the normal type.
    /// </summary>
    [Theory]
    [InlineData("ID_TOURNAMENT_FINALS", Tournament.TournamentType.FinalsNormal, "ID_TOURNAMENT_NORMAL")]
    [InlineData("ID_TOURNAMENT_FINALS_NEXTGEN", Tournament.TournamentType.FinalsNextGen, "ID_TOURNAMENT_NORMAL")]
    [InlineData("ID_TOURNAMENT_EVENT", Tournament.TournamentType.EventTournament, "ID_TOURNAMENT_EVENT")]
    [InlineData("ID_TOURNAMENT_NORMAL", Tournament.TournamentType.Normal, "ID_TOURNAMENT_NORMAL")]
    [InlineData("ID_TOURNAMENT_250", Tournament.TournamentType.Normal, "ID_TOURNAMENT_NORMAL")]
    [InlineData(null, Tournament.TournamentType.Normal, "ID_TOURNAMENT_NORMAL")]
    public void CategoryIdsSelectTheTypeAndItsSlot(string? categoryId, Tournament.TournamentType type, string slot)
    {
        var service = new TournamentsImpl();
        Assert.Equal(type, service.GetTournamentType(categoryId));
        Assert.Equal(slot, service.GetSavedTournamentType(type));
    }

    /// <summary>
    /// Of two categories with the same configuration id the first is kept and one line is logged.
    /// Five rounds hold 2^5 = 32 players, so 64 seeds cannot be drawn, and the group category is
    /// refused as well; both then resolve to null.
    /// </summary>
    [Fact]
    public void DuplicateAndUndrawableCategoriesAreKeptOut()
    {
        using var log = new LogCapture();
        var first = Conf("DUP");
        var service = new TournamentsImpl().Initialize([], [first, Conf("DUP"), Conf("TOO_MANY_SEEDS", seeds: 64),
            new DataModel.TournamentCategory { tournamentCategoryConfigurationId = "NAMELESS_GROUPS", turnCount = 2, groupCount = 2, totalGroupParticipants = 8 }]);
        Assert.Same(first, service.GetTournamentCategoryConfiguration(new TournamentDefinition { categoryConfigurationID = "DUP" }));
        Assert.Null(service.GetTournamentCategoryConfiguration(new TournamentDefinition { categoryConfigurationID = "TOO_MANY_SEEDS" }));
        Assert.Null(service.GetTournamentCategoryConfiguration(new TournamentDefinition { categoryConfigurationID = "NAMELESS_GROUPS" }));
        Assert.Single(log.Lines, "2 categories DUP");
        Assert.Contains(log.Lines, line => line.StartsWith("TournamentsImpl> Category TOO_MANY_SEEDS refused"));
        Assert.Contains(log.Lines, line => line.StartsWith("TournamentsImpl> Category NAMELESS_GROUPS refused"));
        // Refusal concerns the configuration lookup only: the group category, whose
        // tournamentCategoryId was not set, still has its entry in this list.
        Assert.Equal(["CAT", ""], service.GetAllBasicTournamentsCategory()!.Select(c => c.tournamentCategoryId));
    }

    /// <summary>
    /// The saved definition has no configuration id, so the service finds the calendar entry by
    /// season and id and takes it from there.
    /// </summary>
    [Fact]
    public void OldSaveDefinitionFindsItsCategoryInTheCalendar()
    {
        TournamentsImpl service = ThreeSeasons();
        var saved = new TournamentDefinition { tournamentDefinitionId = "S2W5", seasonNumber = 2 };
        Assert.Equal("CONF", service.GetTournamentCategoryConfiguration(saved)!.tournamentCategoryConfigurationId);
        // The id found is written back into the saved definition, so the lookup changes its
        // argument.
        Assert.Equal("CONF", saved.categoryConfigurationID);
        Assert.Null(service.GetTournamentCategoryConfiguration(new TournamentDefinition { tournamentDefinitionId = "GONE", seasonNumber = 2 }));
    }

    [Fact]
    public void BuiltInCalendarIsCompleteAndEveryCategoryDraws()
    {
        // Opened before the world is built, so that lines logged while the built-in calendar loads
        // are caught too.
        using var log = new LogCapture();
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        Assert.Equal(22, world.tournaments.maxSeason);
        // The first two seasons and the last stand for the calendar; in each, 52 weeks less 6 that
        // are not playable leave 46.
        foreach (int season in new[] { 1, 2, 22 })
        {
            Assert.Equal(52, world.tournaments.GetSeasonMaxWeek(season));
            Assert.Equal(46, world.tournaments.GetSeasonMaxWeekNoHole(season));
        }
        Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.Contains("refused") || line.Contains("could not be found"));
    }

    [Fact]
    public void LegacyTournamentMovesIntoTheNormalSlot()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var legacy = new Tournament { tournamentId = "legacy" };
        // With no slots left, initialising has to create both of them and move the tournament out
        // of the old single field.
        world.state.allTournamentsInProgress.Clear();
        world.state.activeTournament = legacy;
        world.tournaments.InitializeSavedData(false);

        Assert.Equal(["ID_TOURNAMENT_NORMAL", "ID_TOURNAMENT_EVENT"], world.state.allTournamentsInProgress.Select(s => s.tournamentTypeKey));
        Assert.Same(legacy, world.state.allTournamentsInProgress[0].tournamentInProgress);
        Assert.Equal("ID_TOURNAMENT_NORMAL", world.state.currentTournamentInProgressTypeKey);
        // The old field is emptied after the move, so the tournament is held in one place only.
        Assert.Null(world.state.activeTournament);
        Assert.Same(legacy, world.tournaments.GetActiveTournament(null));
        Assert.True(world.tournaments.IsNormalTournament());
        Assert.Equal(Tournament.TournamentType.Normal, world.tournaments.GetCurrentActiveTournamentType());
    }

    /// <summary>
    /// Two records claim season 1, week 3. The one added first is returned, by identity, and a week
    /// without a record gives null.
    /// </summary>
    [Fact]
    public void FirstCalendarRecordOfAWeekWins()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var first = new TournamentCalendarSave { seasonNumber = 1, weekNumber = 3, tournamentDefinitionId = "first" };
        world.state.calendarTournaments.Add(first);
        world.state.calendarTournaments.Add(new TournamentCalendarSave { seasonNumber = 1, weekNumber = 3, tournamentDefinitionId = "second" });
        world.tournaments.InitializeSavedData(true);
        Assert.Same(first, world.tournaments.GetTournamentSave(1, 3));
        Assert.Null(world.tournaments.GetTournamentSave(1, 4));
    }

    /// <summary>
    /// The slot keeps one view object for as long as it holds the same tournament, so repeated
    /// reads return the same instance. Setting another tournament replaces it and setting null
    /// removes it.
    /// </summary>
    [Fact]
    public void ViewModelOfASlotLivesAsLongAsItsTournament()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        world.tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.EventTournament);
        var one = new Tournament();
        world.tournaments.SetActiveTournament(one, Tournament.TournamentType.EventTournament, null);
        DataModelView.TournamentInstance? instance = world.tournaments.GetActiveTournamentInstance(null);
        Assert.Same(one, instance!._source);
        // Naming the type and using the current type must reach the same slot, which is why the
        // event type was made current first.
        Assert.Same(instance, world.tournaments.GetActiveTournamentInstance(Tournament.TournamentType.EventTournament, null));
        Assert.True(world.tournaments.IsEventTournament());

        world.tournaments.SetActiveTournament(new Tournament(), Tournament.TournamentType.EventTournament, null);
        Assert.NotSame(instance, world.tournaments.GetActiveTournamentInstance(null));
        world.tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament, null);
        Assert.Null(world.tournaments.GetActiveTournamentInstance(null));
    }

    [Fact]
    public void FacadeWithoutServiceGivesEmptyResults()
    {
        // Done before capturing, so the exact comparison of lines below starts with the first
        // facade call.
        Tournaments.Unregister(null);
        using var log = new LogCapture();
        Assert.Equal(0, Tournaments.GetSeasonMaxWeek(1));
        Assert.False(Tournaments.CreateNextTurn(new Tournament()));
        Assert.Empty(Tournaments.GetTournaments(1, 1));
        Assert.Equal(0, Tournaments.maxSeason);
        Assert.Null(Tournaments.SimulateMatch(new PlayerProfileDB(), new TournamentMatch(), default, null, null, null));
        Tournaments.SetActiveTournament(new Tournament(), Tournament.TournamentType.Normal);
        // Six calls leave four lines, so not every access warns, and the last line carries no
        // service name. The list is compared whole, so a new warning on any of these calls fails
        // the test.
        Assert.Equal(["Access to unavailable service: Tournaments", "Access to unavailable service: Tournaments",
            "Access to unavailable service: Tournaments", "Access to unavailable service: "], log.Lines);
    }
}
