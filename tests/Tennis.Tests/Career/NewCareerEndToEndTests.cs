/*
 * Drives the game's static services through a fixture, so the tests work on one shared current
 * game state and sit in a common collection, which xUnit does not run in parallel. A test seeds
 * the global random generator, builds a career with NewGame, then lets ReviewCareer enter or play
 * tournaments. The two tests that play weeks close them with EndOfWeekAppFlow.AutoEndOfWeek, which
 * moves the calendar on, so values to compare are copied before that call. Expected scores are
 * worked out here from the match results rather than read from the ranking. The long test ends
 * with a save, reload and second save compared byte by byte.
 */
using _Economics;
using _Ranking;
using _Tournaments;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Career;

/// <summary>
/// A new career from the built-in assets through the game service (the world generated on its worker thread), then
/// two whole seasons ended headless, the player entering the easiest tournament of every week and every match of it
/// played out by the match engine.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class NewCareerEndToEndTests : IDisposable
{
    private const string SaveId = "EndToEnd";
    private readonly GameServiceFixture m_Fixture = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the hosts are added to a fresh fixture
    /// each time and Dispose undoes them after each case.
    /// </summary>
    public NewCareerEndToEndTests()
    {
        m_Fixture.services.AddComponent<TournamentsHost>();
        m_Fixture.services.AddComponent<RankingHost>();
        m_Fixture.services.AddComponent<EconomicsHost>();
        Tournaments.Initialize();
    }

    /// <summary>
    /// The services are reached through static classes, so they are unregistered by hand before the
    /// fixture that carries their hosts is disposed.
    /// </summary>
    public void Dispose()
    {
        Economics.Unregister(null);
        Ranking.Unregister(null);
        Tournaments.Unregister(null);
        m_Fixture.Dispose();
    }

    [Fact]
    public void TwoSeasonsFromANewGameKeepTheWorldWholeAndTheSaveStable()
    {
        GlobalRandom.InitState(77);
        GameState state = NewGame();
        PlayerProfile player = state.playerProfileDB.player!;
        int fieldSize = state.ranking.entries.Count;
        // The one extra entry is the player, who joins the configured starting players.
        Assert.Equal(GameConfiguration.startingPlayers!.Length + 1, fieldSize);
        AssertWholeRanking(state, fieldSize);
        // the previous winners stand as the season before the first
        Assert.Equal(GameConfiguration.firstSeasonPreviousWinners!.Length, state.tournamentLogsDB.weekLogs.Count(l => l.seasonNumber == 0));
        // Ages are copied out as numbers because the profiles themselves grow older during the
        // run.
        var startingAges = state.playerProfileDB.npcs.ToDictionary(n => n.id.id, n => n.personal.age);
        int playerAge = player.personal.age;

        var pointsByWeek = new Dictionary<(int season, int week), int>();
        var seasonsPlayed = new HashSet<int>();
        for (int weeks = 0; state.currentSeason < 3; weeks++)
        {
            // The loop ends on the season, not on a count, so this bound of 104 turns a calendar
            // that stops advancing into a failure instead of an endless run.
            Assert.True(weeks < 2 * 52, "the calendar did not reach season 3");
            // Copied now because ending the week advances both, while the checks after it still
            // concern the week just played.
            int season = state.currentSeason, week = state.currentWeek;
            seasonsPlayed.Add(season);
            List<TournamentDefinition> calendarWeek = Tournaments.GetTournaments(season, week);
            int softCurrencyBefore = player.currency.softCurrency;

            Tournament tournament = PlayWeek(state, calendarWeek, out int earnings);
            Assert.Equal(softCurrencyBefore + earnings, player.currency.softCurrency);
            Assert.Equal(earnings, tournament.GetEarning(player.id, false)!.GetSoftCurrency());
            pointsByWeek[(season, week)] = PointsOfResult(tournament, player.id);

            EndOfWeekAppFlow.AutoEndOfWeek();

            AssertWholeRanking(state, fieldSize);
            // The points were stored before the week ended, so the expected sum already includes
            // this week's result.
            Assert.Equal(ExpectedScore(pointsByWeek, season, week), state.ranking.GetRank(player.id)!.score);
            // a winner for every tournament of the week, the player's own from its final
            Assert.Equal(calendarWeek.Select(d => d.tournamentDefinitionId).Order(),
                state.tournamentLogsDB.weekLogs.Where(l => l.seasonNumber == season && l.weekNumber == week).Select(l => l.tournamentDefinitionId).Order());
            Assert.Contains(state.tournamentLogsDB.weekLogs, l => l.seasonNumber == season && l.weekNumber == week
                && l.tournamentDefinitionId == tournament.definition!.tournamentDefinitionId && l.winnerId == tournament.GetWinner()!.id);
        }

        Assert.Equal([1, 2], seasonsPlayed.Order());
        Assert.Equal((3, 1), (state.currentSeason, state.currentWeek));
        // With no points at all, the weekly score checks would have compared only zeros.
        Assert.True(pointsByWeek.Values.Sum() > 0, "the player never scored");
        Assert.Equal(playerAge + 2, player.personal.age);
        var ranked = state.ranking.entries.Select(e => e.profileId!.id).ToHashSet();
        foreach ((string id, int age) in startingAges)
        {
            // An NPC out of the ranking must still have a profile. One who left at the first
            // season change has not aged, one who left at the second has aged once, hence the
            // range of 0 to 1 years.
            int now = state.playerProfileDB.GetPlayerProfile(id, ProfileType.NONPLAYABLE)!.personal.age;
            if (ranked.Contains(id))
                Assert.Equal(age + 2, now);
            else
                Assert.InRange(now, age, age + 1);
        }
        // The field size stayed constant, so NPCs who retired must have been replaced by ones
        // unknown at the start.
        Assert.Contains(state.ranking.entries, e => !startingAges.ContainsKey(e.profileId!.id) && e.profileId.type == ProfileType.NONPLAYABLE);

        AssertSaveReloadsToTheSameBytes();
    }

    [Fact]
    public void AWeekPlayedWithoutScreensCreditsEveryMatchAndTheLevelsItReaches()
    {
        GlobalRandom.InitState(7);
        GameState state = NewGame();
        PlayerProfile player = state.playerProfileDB.player!;
        // This is the live object, so the loop condition and the checks see the week's credits
        // through it.
        PlayerProfile.CurrencyState currency = player.currency;

        for (int weeks = 0; currency.experienceLevel == 1; weeks++)
        {
            Assert.True(weeks < 10, "ten weeks of matches never reached level 2");
            (int experience, int level, int gems) = (currency.experience, currency.experienceLevel, currency.hardCurrency);

            Tournament tournament = ReviewCareer.PlayWeek(state, out _)!;

            // Matches without a log are left out, as they hold no earning to read.
            List<PlayerProfile.PlayerEarning> own = tournament.turns.SelectMany(t => t.matches)
                .Where(m => m.matchLog is not null && m.participants.Exists(p => p.profileId == player.id))
                .Select(m => m.matchLog!.GetEarning(player.id, false)!).ToList();
            Assert.NotEmpty(own);
            Assert.All(own, earning => Assert.True(earning.collected && earning.GetExperience() > 0));
            // Experience is a running total: reaching a level takes nothing from it, so the sum
            // also holds in a week that levels up.
            Assert.Equal(experience + own.Sum(e => e.GetExperience()), currency.experience);
            // every level the experience reached is taken, each paying its gems once
            Assert.False(Economics.CanLevelUp(player));
            // Going from level 1 to 3 sums the gems of levels 2 and 3; with no level gained the
            // range is empty and the gems must not change.
            int levelGems = Enumerable.Range(level + 1, currency.experienceLevel - level)
                .Sum(l => PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(currency, l)!.GetHardCurrency());
            Assert.Equal(gems + levelGems, currency.hardCurrency);
            EndOfWeekAppFlow.AutoEndOfWeek();
        }
    }

    [Theory]
    [InlineData(4321)]
    [InlineData(0)] // a week whose end drew no seed
    public void AFinalsEnteredNamesItsGroupsAsTheirStartPopupShowedThem(int weekSeed)
    {
        GlobalRandom.InitState(7);
        GameState state = NewGame();
        TournamentDefinition finals = Enumerable.Range(1, Tournaments.GetSeasonMaxWeek(state.currentSeason))
            .SelectMany(week => Tournaments.GetTournaments(state.currentSeason, week))
            .First(d => Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.FinalsNormal);
        state.tournamentGroupNamesSeed = weekSeed;
        // the start popup's preview, then whatever the game draws before the player taps Play
        Tournament preview = Tournaments.CreateTournamentFrom(finals, state.ranking, state.playerProfileDB, state.currentSeason, state.currentWeek,
            GameConfiguration.tournamentCategorySpecificRulesObject, TournamentGroupNames.Seed(state))!;
        // Makes sure there are names to compare, since two empty lists would be equal too.
        Assert.Equal(2, preview.groupPhaseResults.Count);
        // Moves the global generator on, so the names can match only if they do not depend on its
        // current position.
        GlobalRandom.Range(0, 1000);

        Tournament entered = ReviewCareer.EnterTournament(state, finals)!;

        Assert.Equal(preview.groupPhaseResults.Select(g => g.groupNameId), entered.groupPhaseResults.Select(g => g.groupNameId));
        // the seed is the week's: used up by the entry, as the world map uses it
        Assert.Equal(0, state.tournamentGroupNamesSeed);
    }

    private GameState NewGame()
    {
        m_Fixture.game.PrepareNewGameState();
        // The world is generated on this thread; the submitted profile may be handed over only
        // once it has finished.
        m_Fixture.game.generatorTask!.workerThread!.Join();
        var submitted = new PlayerProfile();
        submitted.personal.firstName = "Rafa";
        submitted.personal.lastName = "Volley";
        m_Fixture.game.NewGameState(SaveId, submitted);
        return Tennis.Game.currentGameState!;
    }

    /// <summary>Plays the week as a review career plays it: the most open tournament, every match of it, the rewards credited.</summary>
    private static Tournament PlayWeek(GameState state, List<TournamentDefinition> calendarWeek, out int earnings)
    {
        Tournament tournament = ReviewCareer.PlayWeek(state, out earnings)!;
        Assert.Contains(tournament.definition!, calendarWeek);
        Assert.True(tournament.isOver, tournament.definition!.tournamentDefinitionId + " did not reach its final");
        return tournament;
    }

    /// <summary>The category's points for the player's result: the title pays the first value, a loss in round r of n the value at n − r.</summary>
    private static int PointsOfResult(Tournament tournament, PlayerProfileId player)
    {
        List<int> points = Tournaments.GetTournamentCategoryConfiguration(tournament.definition)!.points;
        int rounds = tournament.turns.Count;
        int lostIn = tournament.turns.FindIndex(t => t.matches.Exists(m => m.participants.Exists(p => p.profileId == player) && m.GetWinner() != player));
        // FindIndex counts from 0: of five rounds, a loss in the first gives index 5 and a loss in
        // the final index 1. The index is then capped at the last value for categories with a
        // shorter points list.
        int index = lostIn < 0 ? 0 : rounds - lostIn;
        return points[Math.Min(index, points.Count - 1)];
    }

    /// <summary>The rolling count over one season: this season's weeks up to this one, last season's after it.</summary>
    private static int ExpectedScore(Dictionary<(int season, int week), int> pointsByWeek, int season, int week)
        => pointsByWeek.Where(p => (p.Key.season == season && p.Key.week <= week) || (p.Key.season == season - 1 && p.Key.week > week)).Sum(p => p.Value);

    private static void AssertWholeRanking(GameState state, int count)
    {
        List<RankingEntry> entries = state.ranking.entries;
        // Compares in list order, so it proves the length, the sorting and the absence of gaps or
        // shared ranks together.
        Assert.Equal(Enumerable.Range(1, count), entries.Select(e => e.rank));
        Assert.Equal(count, entries.Select(e => e.profileId!.id).Distinct().Count());
        Assert.Single(entries, e => e.profileId!.type == ProfileType.PLAYABLE);
    }

    private void AssertSaveReloadsToTheSameBytes()
    {
        string path = GameServiceFixture.SavePath(SaveId);
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();
        // Read before the second save, which writes to the same path; the frame step before it
        // lets the save reach the disk.
        byte[] written = File.ReadAllBytes(path);

        Assert.True(m_Fixture.game.LoadGameState(SaveId));
        // Runs between load and second save, so a change it made to the saved data would show up
        // as a difference in the bytes.
        Tournaments.InitializeSavedData(false);
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();
        Assert.Equal(written, File.ReadAllBytes(path));
    }
}
