using _Ranking;
using _Tournaments;
using DataModel;

namespace Tennis.Tests.Career;

/// <summary>Points per round, the season change of the NPCs, score corrections and the calendar around a season's end.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class RankingServiceTests
{
    private static TournamentCategory Category(params int[] points)
    {
        var category = new TournamentCategory();
        category.points.AddRange(points);
        return category;
    }

    [Theory]
    [InlineData(5, true, 600)]
    [InlineData(5, false, 360)]
    [InlineData(1, false, 10)]
    [InlineData(7, true, 600)]
    [InlineData(7, false, 360)]
    public void PointsGoFromTheWinnerToTheFirstTurnLosers(int turnPassed, bool isWinner, int points)
        => Assert.Equal(points, RankingImpl.GetPointsForRound(Category(600, 360, 180, 90, 45, 10), 5, turnPassed, isWinner));

    [Fact]
    public void ANPCAtItsRetirementAgeRetiresAndOneBelowItAges()
    {
        using var world = new SeasonWorld(60);
        var npcs = world.state.ranking.entries.Where(e => e.profileId!.type == ProfileType.NONPLAYABLE)
            .Select(e => world.state.playerProfileDB.GetPlayerProfile(e.profileId)!).ToList();
        PlayerProfile retiring = npcs[30], staying = npcs[31];
        retiring.personal.age = retiring.retirementAge = 34;
        staying.personal.age = 33;
        staying.retirementAge = 34;
        foreach (PlayerProfile other in npcs.Except([retiring, staying]))
            other.retirementAge = other.personal.age + 1;
        var retired = new List<string>();
        var added = new List<string>();
        var templates = new List<string>();

        world.ranking.CalculateNPCRetirements(world.state, retired, added, templates);

        Assert.Equal([retiring.id.id], retired);
        Assert.Single(added);
        Assert.Single(templates);
        Assert.Equal(34, staying.personal.age);
        Assert.Equal(34, retiring.personal.age);
        var ids = world.state.ranking.entries.Select(e => e.profileId!.id).ToList();
        Assert.DoesNotContain(retiring.id.id, ids);
        Assert.Contains(added[0], ids);
        Assert.Equal(61, ids.Count);
        Assert.Equal(Enumerable.Range(1, 61), world.state.ranking.entries.Select(e => e.rank));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AWinnerLoggedInASeasonEarnsTheWinnersPointsOfItsTournament(int season)
    {
        using var world = new SeasonWorld(30);
        // season 0 holds the previous winners a new game writes from the first season's calendar
        TournamentDefinition definition = Tournaments.GetTournaments(1, 3).First();
        string winner = world.state.ranking.entries.First(e => e.profileId!.type == ProfileType.NONPLAYABLE).profileId!.id;
        world.state.tournamentLogsDB.AddWeekLog(season, definition.weekNumber, definition.tournamentDefinitionId, winner);
        using var log = new LogCapture();

        Dictionary<string, RankingImpl.ScoreNPC> scores = world.ranking.GetScoreGainedThisWeekByNPCFromSave(world.state, season, definition.weekNumber);

        TournamentCategory category = Tournaments.GetTournamentCategoryConfiguration(definition)!;
        Assert.Equal((category.points[0], category.tournamentCategoryId), (scores[winner].score, scores[winner].tournamentCategoryID));
        Assert.Empty(log.Messages(Platform.LogLevel.Error));
    }

    // the calendar's weeks 37 and 48 to 52 are holes: the week after a hole is where the two week numberings part
    [Theory]
    [InlineData(39, "2:36 2:38 1:39 1:40", "2:36 2:38 1:40")]
    [InlineData(36, "2:35 1:36 1:38 1:47", "2:35 1:38 1:47")]
    [InlineData(38, "2:36 1:38 1:39", "2:36 1:39")]
    public void ThePlayersWeeklyScoreCountsEachFinishedWeekOfTheLastSeasonOnce(int week, string saved, string counted)
    {
        using var world = new SeasonWorld(60);
        Assert.All(Tournaments.GetTournaments(2, 37), d => Assert.Equal(0, d.weekPlayable));
        GameState state = world.state;
        PlayerProfile player = state.playerProfileDB.player!;
        state.currentSeason = 2;
        state.currentWeek = week;
        foreach ((int season, int savedWeek) in Weeks(saved))
            state.calendarTournaments.Add(TitleOf(season, EasiestOf(season, savedWeek), player.id));
        world.tournaments.InitializeSavedData(true);
        // the best seed wins every match: the top of the ranking takes this week's title too
        state.ranking.SetScore(player.id, 1_000_000);
        state.ranking.UpdateRanking(state.playerProfileDB);
        Tournament tournament = world.PlayTournament();
        Assert.Equal(player.id, tournament.GetWinner());

        EndOfWeekAppFlow.CalculateAndUpdateRankingLogs();

        int expected = Weeks(counted).Sum(w => TitlePoints(EasiestOf(w.season, w.week))) + TitlePoints(tournament.definition!);
        Assert.Equal(expected, state.ranking.GetRank(player.id)!.score);
    }

    /// <summary>
    /// A title won from the middle of the ranking: before the week's update, its live change starts from the place
    /// the week's change starts from and counts the points the update gives him, and it climbs; the place it climbs to
    /// is the one his points take among the others' points as they stood, which the update moves as well (drift and
    /// the week's results), so the week's own place may lie elsewhere. Once the update ran, the week's logs tell it.
    /// </summary>
    [Fact]
    public void AWonTitlesLiveChangeStartsFromTheWeeksPlaceWithTheWeeksPoints()
    {
        using var world = new SeasonWorld(60);
        GameState state = world.state;
        PlayerProfile player = state.playerProfileDB.player!;
        // the NPCs a point apart from 60 down to 1, the player last with the no points his empty calendar gives him
        int step = 60;
        foreach (RankingEntry npc in state.ranking.entries.Where(e => e.profileId != player.id))
            npc.score = step--;
        state.ranking.SetScore(player.id, 0);
        state.ranking.UpdateRanking(state.playerProfileDB);
        Tournament tournament = world.PlayTournament(playerWins: true);
        Assert.Equal(player.id, tournament.GetWinner());
        int title = Tournaments.GetTournamentCategoryConfiguration(tournament.definition)!.points[0];
        Assert.InRange(title, 1, 59);

        RankingChangesOnTournament live = RankingImpl.GetLiveChanges(state, tournament)!;
        EndOfWeekAppFlow.CalculateAndUpdateRankingLogs();
        RankingChangesOnTournament week = PlayerHelpers.GetAllChangesTournament(tournament);

        Assert.Equal((61, 61), (live.rankBeforeTournament, week.rankBeforeTournament));
        Assert.Equal((title, title), (live.pointsAfterTournament, week.pointsAfterTournament));
        // over the NPCs of fewer points, before the one of as many (the greater id goes first)
        Assert.Equal(61 - title, live.rankAfterTournament);
        Assert.Null(RankingImpl.GetLiveChanges(state, tournament));
    }

    // no live change where the week moves none of his places or the tournament is not over: the finals and the
    // live events rank no one, a player without a ranking entry has no place to move
    [Theory]
    [InlineData("finals")]
    [InlineData("next gen finals")]
    [InlineData("event")]
    [InlineData("no entry")]
    [InlineData("not over")]
    public void NoLiveChangeWhereTheWeekMovesNoPlaceOfHis(string kind)
    {
        using var world = new SeasonWorld(30);
        GameState state = world.state;
        Tournament tournament = world.PlayTournament(playerWins: kind != "not over");
        switch (kind)
        {
            case "finals":
                tournament.definition!.categoryId = TournamentsImpl.m_TournamentFinalsNormalId;
                break;
            case "next gen finals":
                tournament.definition!.categoryId = TournamentsImpl.m_TournamentFinalsNextGenId;
                break;
            case "event":
                tournament.definition!.categoryId = TournamentsImpl.m_TournamentEventId;
                break;
            case "no entry":
                state.ranking.entries.Remove(state.ranking.GetRank(state.playerProfileDB.player!.id)!);
                break;
            case "not over":
                tournament.turns[^1].matches[0].matchLog = null;
                break;
        }
        Assert.Equal(kind != "not over", tournament.isOver);
        Assert.Null(RankingImpl.GetLiveChanges(state, tournament));
    }

    private static IEnumerable<(int season, int week)> Weeks(string weeks)
        => weeks.Split(' ').Select(w => w.Split(':')).Select(p => (int.Parse(p[0]), int.Parse(p[1])));

    private static TournamentDefinition EasiestOf(int season, int week)
        => Tournaments.GetTournaments(season, week).OrderByDescending(d => d.minimumRankRequired).First();

    private static int TitlePoints(TournamentDefinition definition) => Tournaments.GetTournamentCategoryConfiguration(definition)!.points[0];

    /// <summary>The calendar record of a tournament the player won: every round played and won.</summary>
    private static TournamentCalendarSave TitleOf(int season, TournamentDefinition definition, PlayerProfileId player)
    {
        var save = new TournamentCalendarSave { seasonNumber = season, weekNumber = definition.weekNumber, tournamentDefinitionId = definition.tournamentDefinitionId };
        for (int round = 0; round < definition.turnCount; round++)
            save.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { player = player, playerWon = true });
        return save;
    }

    [Fact]
    public void ACorrectionRemovesItsShareOfTheExcessOncePerCampaign()
    {
        using var world = new SeasonWorld(30);
        world.state.segmentationData = new GameState.SegmentationData { segmentId = "other;seg" };
        // the segments are split once a run: an earlier test's split must not stand for this save's
        PlayerHelpers.ResetPlayerSegments();
        RankingEntry entry = world.state.ranking.entries.First(e => e.profileId!.type == ProfileType.NONPLAYABLE);
        int potential = RankingRules.BuildReferenceScores(world.configuration.rankingPointsConfiguration, world.state.ranking.entries.Count)[entry.rank - 1];
        entry.score = (int)(potential * 1.3f);
        world.configuration.m_RankingCorrectionConfiguration = new Tennis.RankingCorrectionConfigurationObject
        {
            m_Definitions = [new RankingCorrectionConfiguration
            {
                rank = entry.rank, minDiffWithTheory = 10, maxDiffWithTheory = 50, minScoreRebalancing = 20, maxScoreRebalancing = 60,
                campaignIndex = 1, activationSegmentId = "seg",
            }],
        };
        int before = entry.score;

        world.ranking.ApplyRankingScoreCorrections(world.state);
        float gap = ((float)before / potential - 1f) * 100f;
        float share = 20f + (gap - 10f) / 40f * 40f;
        Assert.Equal(before - (int)MathF.Round(share * (before - potential) / 100f, MidpointRounding.ToEven), entry.score);
        Assert.Equal(1, world.state.lastRankingCorrectionIndex);

        int corrected = entry.score;
        world.ranking.ApplyRankingScoreCorrections(world.state);
        Assert.Equal(corrected, entry.score);
    }

    [Fact]
    public void TheWeekAfterTheSecondToLastGoesToTheNextSeasonWhenThePlayerSkipsTheFinals()
    {
        using var world = new SeasonWorld(60);
        int lastWeek = Tournaments.GetSeasonMaxWeek(1);
        world.state.currentWeek = lastWeek - 2;
        int age = world.state.playerProfileDB.player!.personal.age;

        EndOfWeekAppFlow.EndTournamentAndIncreaseWeek(true);

        Assert.Equal((2, age + 1, false), (world.state.currentSeason, world.state.playerProfileDB.player.personal.age, PersistentData.Instance.IsPlayerQualifiedForFinals));
        Assert.NotEqual(0, Tournaments.GetTournaments(2, world.state.currentWeek)[0].weekPlayable);
    }

    [Fact]
    public void ACalendarWithoutAPlayableWeekStopsTheSkipping()
    {
        using var world = new SeasonWorld(10);
        for (int season = 1; season <= SeasonWorld.Seasons; season++)
        {
            foreach (TournamentDefinition definition in Enumerable.Range(1, Tournaments.GetSeasonMaxWeek(season)).SelectMany(w => Tournaments.GetTournaments(season, w)))
                definition.weekPlayable = 0;
        }
        world.state.currentSeason = SeasonWorld.Seasons;
        using var log = new LogCapture();

        EndOfWeekAppFlow.JumpNotPlayableWeek();

        Assert.Equal(SeasonWorld.Seasons, world.state.currentSeason);
        Assert.Contains("EndOfWeekAppFlow> *** -> CALENDAR : no playable week in the calendar.", log.Messages(Platform.LogLevel.Error));
    }
}
