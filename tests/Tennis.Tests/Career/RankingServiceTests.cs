using _Ranking;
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
