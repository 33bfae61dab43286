using _Ranking;
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Tools;

/// <summary>A review career generated and played headless, written where the game looks for its save.</summary>
[Collection(HeadlessCareerCollection.Name)]
public sealed class ReviewCareerTests : IDisposable
{
    private const string SaveId = "Review";
    private readonly HeadlessCareerFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void TheCareerIsPlayedToItsWeekAndSaved()
    {
        Assert.True(ReviewCareer.Write(11, new SeasonTime(1, 4), SaveId));

        GameState state = UserData.LoadSavegame(SaveId)!;
        Assert.Equal((1, 4), (state.currentSeason, state.currentWeek));
        PlayerProfile player = state.playerProfileDB.player!;
        Assert.Equal((ReviewCareer.PlayerFirstName, ReviewCareer.PlayerLastName, ReviewCareer.PlayerCountry),
            (player.personal.firstName, player.personal.lastName, player.personal.countryCode));
        // three weeks played: the player has results in the tournament logs and a place in the ranking
        Assert.NotNull(state.ranking.GetRank(player.id));
        Assert.Contains(state.tournamentLogsDB.weekLogs, l => l.seasonNumber == 1 && l.weekNumber == 3);
        // nothing of the generation stays registered for the game that starts next
        Assert.False(Tennis.Game.isAvailable);
    }

    [Fact]
    public void TheCareerCountsThePlayersMatchesAndTournamentsAsItsWeeksPlayedThem()
    {
        Assert.True(ReviewCareer.Write(11, new SeasonTime(1, 6), SaveId));

        GameState state = UserData.LoadSavegame(SaveId)!;
        // every finished week keeps the player's matches of its tournament
        List<TournamentCalendarSave> played = [.. state.calendarTournaments.Where(week => week.playerTournamentMatchs.Count > 0)];
        int matches = played.Sum(week => week.playerTournamentMatchs.Count);
        Assert.True(played.Count >= 4, $"{played.Count} tournaments played in five weeks");
        Assert.Equal((matches, played.Count), (state.appStatistics.playedMatchesCount, state.appStatistics.totalTournamentCompleted));
    }

    [Fact]
    public void PlayingTheCareerBeforeTheGameStartsLogsNoWarningOrError()
    {
        // the weeks are played before the start-up makes the live-events manager: collecting a match's earnings
        // then has no event reward to forget, which is no fault to report
        InGameEventsManager.Instance = null;
        using var log = new LogCapture();

        Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), SaveId));

        Assert.Empty(log.Messages(LogLevel.Warning).Concat(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void EveryMatchTheCareerWinsCountsForTheMatchWinnerAchievements()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), SaveId));

        GameState state = UserData.LoadSavegame(SaveId)!;
        int wins = state.calendarTournaments.Sum(week => week.playerTournamentMatchs.Count(m => m.playerWon));
        Assert.True(wins > 10, $"{wins} matches won by 2:10");
        // the family's first two levels, by the matches they ask for: a done level counts no further
        foreach ((string id, int target) in new[] { ("ID_ACHIEVEMENT_WIN_MATCHES_1", 10), ("ID_ACHIEVEMENT_WIN_MATCHES_2", 50) })
        {
            GameState.AchievementData entry = state.achievementData.Single(a => a.achievementId == id);
            int counted = Math.Min(wins, target);
            Assert.Equal((counted, (float)counted / target, wins >= target), (entry.savedArgInt, entry.achievementProgress, entry.achievementDone));
        }
    }

    [Fact]
    public void TheFirstWeekIsSavedTooThoughTheGameHoldsBackItsOwnSaves()
    {
        Assert.True(ReviewCareer.Write(3, SeasonTime.Origin, SaveId));

        GameState state = UserData.LoadSavegame(SaveId)!;
        Assert.Equal((1, 1), (state.currentSeason, state.currentWeek));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 4, true)]
    public void APlayerPastHisFirstWeekHasAnsweredTheAdvertConsent(int season, int week, bool answered)
    {
        Assert.True(ReviewCareer.Write(5, new SeasonTime(season, week), SaveId));

        Preferences.Reload();
        Assert.Equal(answered, Preferences.HasKey(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue));
    }

    [Fact]
    public void TheCareerArrivesWithTodaysGiftTakenAndItsOffersAnnounced()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), SaveId));

        GameState state = UserData.LoadSavegame(SaveId)!;
        // the first world-map arrival of the review finds no gift and no offer popup to put over the screen under review
        Assert.False(state.dailyRewardsInfo!.mustDisplay);
        Assert.Equal(SystemClock.Now.Date, new DateTime(state.dailyRewardsInfo.lastDayTicks).Date);
        Assert.True(state.dailyRewardsInfo.ScDailyRewardValue > 0);
        List<PlayerProfile.Inventory.SpecialOfferHistory> offers = state.playerProfileDB.player!.inventory.listIDSpecialOffersBought;
        Assert.NotEmpty(offers);
        Assert.All(offers, o => Assert.True(o.popUpDisplayedOnce));
    }

    [Fact]
    public void TheVictoryScreensCareerWinsItsTournament()
    {
        // the screenshot list pictures the victory scene on this career: the engine's own play must still give the title
        Assert.True(ReviewCareer.Write(8, new SeasonTime(1, 11), SaveId, rounds: 99));

        GameState state = UserData.LoadSavegame(SaveId)!;
        Tournament tournament = state.allTournamentsInProgress.Single(slot => slot.tournamentTypeKey == state.currentTournamentInProgressTypeKey).tournamentInProgress!;
        Assert.True(tournament.isOver);
        Assert.Equal(state.playerProfileDB.player!.id, tournament.GetWinner());
    }

    [Fact]
    public void TheFinalsGroupDaysPlayThePlayersOwnMatchesToo()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), SaveId, rounds: 2, rank: 6));

        GameState state = UserData.LoadSavegame(SaveId)!;
        Tournament finals = state.allTournamentsInProgress.Single(slot => slot.tournamentTypeKey == state.currentTournamentInProgressTypeKey).tournamentInProgress!;
        PlayerProfileId player = state.playerProfileDB.player!.id;
        Assert.Equal(2, finals.groupDayCount);
        List<TournamentMatch> own = finals.turns.Where(t => t.isGroupTurn).SelectMany(t => t.matches).Where(m => m.participants.Exists(p => p.profileId == player)).ToList();
        Assert.Equal(2, own.Count(m => m.matchLog is not null));
        GroupPlayerResult row = finals.groupPhaseResults.SelectMany(t => t.results).Single(r => r.playerId!.id == player.id);
        Assert.Equal(2, row.matchesWon + row.matchesLost);
        Assert.True(row.setsWon + row.setsLost >= 4, "his two matches count their sets");
    }

    /// <summary>
    /// The finals let in the best eight only: a career that played its season at a rank far below them is refused them, and
    /// one that played it with the skills of a finalist is seated at the place its own results gave it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(400, false)]
    [InlineData(8, true)]
    [InlineData(3, true)]
    public void TheFinalsSeatOnlyAPlayerWhoseRankQualifies(int? rank, bool seated)
    {
        Assert.Equal(seated, ReviewCareer.Write(7, new SeasonTime(1, 47), SaveId, rounds: 0, rank: rank));

        Assert.Equal(seated, UserData.HasSavegameAt(SaveId));
        if (!seated)
            return;
        GameState state = UserData.LoadSavegame(SaveId)!;
        PlayerProfile player = state.playerProfileDB.player!;
        Tournament finals = state.allTournamentsInProgress.Single(slot => slot.tournamentTypeKey == state.currentTournamentInProgressTypeKey).tournamentInProgress!;
        Assert.Equal("ID_TOURNAMENT_TURIN", finals.definition!.tournamentDefinitionId);
        // the eight seated are the ranking's best eight, the player among them
        List<PlayerProfileId> seats = [.. finals.groupPhaseResults.SelectMany(t => t.results).Select(r => r.playerId!)];
        Assert.Equal(Enumerable.Range(1, 8), seats.Select(id => state.ranking.GetRank(id)!.rank).Order());
        Assert.Contains(seats, id => id == player.id);
    }

    /// <summary>
    /// A career played at a rank is not moved in the ranking afterwards: his points are the ones his tournaments of the
    /// season gave him, his place the one those points take among everyone's, and the last week played logged both.
    /// </summary>
    [Fact]
    public void ACareerPlayedAtARankStandsWhereItsOwnPointsPutIt()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), SaveId, rank: 6));

        GameState state = UserData.LoadSavegame(SaveId)!;
        PlayerProfile player = state.playerProfileDB.player!;
        RankingEntry entry = state.ranking.GetRank(player.id)!;
        // the points of the rounds he reached, week by week, as the tournaments' categories give them
        GameObject services = ReviewCareer.NewServices("PointsOfTheSeason", out _);
        int earned;
        try
        {
            Tournaments.Initialize();
            earned = state.calendarTournaments.Where(week => week.seasonNumber == 1)
                .Sum(week => RankingImpl.GetPointsOfCalendarWeek(week, Tournaments.GetTournament(1, week.tournamentDefinitionId)));
        }
        finally
        {
            GameObject.DestroyImmediate(services);
        }
        Assert.Equal(earned, entry.score);
        int above = state.ranking.entries.Count(other => other.score > entry.score);
        Assert.InRange(entry.rank, above + 1, above + state.ranking.entries.Count(other => other.score == entry.score));
        Assert.Equal((entry.rank, entry.score), (player.gameplay.rank, player.gameplay.score));
        RankingWeekLog last = Enumerable.Range(1, 46).Select(week => state.ranking.GetRankingWeekLogFor(player.id, 1, week)).OfType<RankingWeekLog>().Last();
        Assert.Equal(entry.score, last.score);
    }

    /// <summary>
    /// A career played at a rank of the finals has played its season as a player of that rank: the pre-match reads him a
    /// winning record and titles this season, and every other finalist a record of his own from the draws they met in.
    /// </summary>
    [Fact]
    public void ACareerPlayedAtARankReadsTheSeasonRecordOfThatRankBeforeItsMatches()
    {
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 47), SaveId, rounds: 0, rank: 6));

        GameState state = UserData.LoadSavegame(SaveId)!;
        PlayerProfile player = state.playerProfileDB.player!;
        Tournament finals = state.allTournamentsInProgress.Single(slot => slot.tournamentTypeKey == state.currentTournamentInProgressTypeKey).tournamentInProgress!;
        List<PlayerProfile> rivals = [.. finals.groupPhaseResults.SelectMany(t => t.results).Select(r => r.playerId!).Where(id => id != player.id)
            .Select(id => state.playerProfileDB.GetPlayerProfile(id)!)];
        Assert.Equal(7, rivals.Count);
        foreach (PlayerProfile rival in rivals)
        {
            Dictionary<string, PreMatchStatistics.Line> lines = PreMatchStatistics.Statistics(state, player, rival, null).ToDictionary(l => l.label);
            Assert.True(lines[PreMatchStatistics.VictoryShareThisSeasonId].firstFigure!.Value.value > 50, "a winning record");
            Assert.True(lines[PreMatchStatistics.TitlesThisSeasonId].firstFigure!.Value.value >= 1, "a title at least");
            Assert.NotNull(lines[PreMatchStatistics.VictoryShareThisSeasonId].secondFigure);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 53)]
    public void AWeekOutsideTheCalendarWritesNothing(int season, int week)
    {
        Assert.False(ReviewCareer.Write(1, new SeasonTime(season, week), SaveId));

        Assert.False(UserData.HasSavegameAt(SaveId));
    }
}
