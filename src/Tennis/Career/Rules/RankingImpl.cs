using DataModel;
using Platform;
using Tennis;

namespace _Ranking;

/// <summary>
/// The ranking service. The ranking is a rolling count over one season of weeks: each week a profile gains what
/// it earned this week and loses what it earned in the same week last season. The service keeps only its two
/// thresholds and the table of potential scores; everything else lives in the game state.
/// </summary>
public partial class RankingImpl : IRanking
{
    /// <summary>Retiring NPCs below the top hand their place's score to whoever takes the place.</summary>
    public bool m_GiveUpScoreOnRetirement = true;

    /// <summary>Size of the top whose NPCs keep their own score at a season change.</summary>
    public int m_MinRankToGiveUpScore = 5;

    /// <summary>NPCs ranked at most this number get their weekly score from real results; the others vary at random.</summary>
    public int m_MinRankForRealisticScoreCalculation = 10;

    /// <summary>Potential score of each ranking place (index place − 1), −1 without one; built on first need.</summary>
    public int[]? m_PotentialPerRank;

    public void InitRankingConfigurationValues()
    {
        if (GameConfiguration.rankingGeneralConfiguration is not { } general)
            return;
        m_MinRankToGiveUpScore = general.minRankToGiveUpScore;
        m_MinRankForRealisticScoreCalculation = general.minRankForRandomScoreCalculation;
    }

    /// <summary>
    /// The ranking points of a round reached: the category's points run from the winner to the first-turn losers;
    /// index turnCount − turnPassed (limited to the list), one further for a non-winner. 0 without points.
    /// </summary>
    public static int GetPointsForRound(TournamentCategory? category, int turnCount, int turnPassed, bool isWinner)
    {
        if (category == null || category.points.Count == 0)
            return 0;
        int last = category.points.Count - 1;
        int index = Math.Clamp(turnCount - turnPassed, 0, last) + (isWinner ? 0 : 1);
        return category.points[Math.Clamp(index, 0, last)];
    }

    /// <summary>The points of a finished week of the calendar: the player's matches count the turns, the last match tells the winner.</summary>
    public static int GetPointsOfCalendarWeek(TournamentCalendarSave? save, TournamentDefinition? definition)
    {
        if (save == null || definition == null || save.playerTournamentMatchs.Count == 0)
            return 0;
        bool won = save.playerTournamentMatchs[^1].playerWon;
        return GetPointsForRound(Tournaments.GetTournamentCategoryConfiguration(definition), definition.turnCount, save.playerTournamentMatchs.Count, won);
    }

    public void OnTournamentScored(GameState? gameState, Tournament? tournament, int seasonNumber, PlayerProfile? scoringPlayer, int turnPassed)
    {
        if (gameState == null || tournament == null || scoringPlayer == null || turnPassed < 0)
        {
            PlatformLog.Warning($"Invalid Argument OnTournamentScored({gameState}, {tournament}, {seasonNumber}, {scoringPlayer})");
            return;
        }
        TournamentDefinition? definition = tournament.definition;
        TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
        if (definition == null || category == null || category.points.Count == 0)
        {
            PlatformLog.Warning($"Missing TournamentCategory {definition?.categoryConfigurationID} or points definition for this category");
            return;
        }
        bool isWinner = tournament.GetWinner() == scoringPlayer.id;
        int points = GetPointsForRound(category, definition.turnCount, turnPassed, isWinner);
        var lastSeason = PlayerHelpers.GetBySeasonAndWeekDoneTournamentDefinition(tournament.season - 1, definition.weekNumber);
        int lastSeasonPoints = GetPointsOfCalendarWeek(lastSeason.Second, lastSeason.First);
        TournamentRanking? log = gameState.ranking.GetTournamentLogOfPlayer(definition.tournamentDefinitionId, seasonNumber, scoringPlayer.id);
        if (log != null)
        {
            log.score = points;
            log.turnPassed = turnPassed;
            return;
        }
        gameState.ranking.tournamentRankingLogs.Add(new TournamentRanking
        {
            profileId = scoringPlayer.id,
            score = points - lastSeasonPoints,
            seasonNumber = seasonNumber,
            tournamentDefinitionId = definition.tournamentDefinitionId,
            tournamentId = tournament.tournamentId,
            turnPassed = turnPassed,
        });
    }

    /// <summary>
    /// The managed player's points once his tournament of the week counts: the rolling count without this week, each
    /// finished week looked up in the calendar's own numbering (the lookup that also takes the playable-week numbering
    /// would count the week after a hole twice), and the points of the round he reached.
    /// </summary>
    public static int GetPlayerScoreWith(Tournament tournament, PlayerProfileId player, int season, int week)
        => PlayerHelpers.GetScoreAt(season, week, false) + GetPointsForRound(Tournaments.GetTournamentCategoryConfiguration(tournament.definition),
            tournament.definition?.turnCount ?? 0, tournament.GetLastTurnOf(player, false), tournament.GetWinner() == player);

    /// <summary>
    /// The managed player's rank change that his finished tournament of the week brings while the week's update has
    /// not run yet: his place going into the week, and the place his new points give him among the others' points as
    /// they stand. The others' points move at the update too, so the week's own rank may differ. Null when the week
    /// moves no rank of his (no ranking entry, a finals or event week) or its update already ran: the week's logs
    /// then tell its change.
    /// </summary>
    public static RankingChangesOnTournament? GetLiveChanges(GameState? gameState, Tournament? tournament)
    {
        if (gameState?.playerProfileDB.player is not { } player || tournament is not { isOver: true }
            || Tournaments.GetTournamentType(tournament.definition?.categoryId) != Tournament.TournamentType.Normal
            || gameState.ranking.GetRank(player.id) is not { } entry || Ranking.IsRankingUpdatedForCurrentWeek(gameState))
            return null;
        int score = GetPlayerScoreWith(tournament, player.id, gameState.currentSeason, gameState.currentWeek);
        return new RankingChangesOnTournament
        {
            // the place the week's update logs as the one he took into the week
            rankBeforeTournament = gameState.ranking.entries.IndexOf(entry) + 1,
            rankAfterTournament = gameState.ranking.RankWithScore(player.id, score),
            pointsBeforeTournament = entry.score,
            pointsAfterTournament = score,
        };
    }

    public bool IsRankingUpdatedForCurrentWeek(GameState? gameState)
    {
        PlayerProfile? player = gameState?.playerProfileDB.player;
        if (gameState == null || player == null)
            return false;
        return gameState.ranking.GetRankingWeekLogFor(player.id, gameState.currentSeason, gameState.currentWeek) != null;
    }

    public bool IsLoggedTournamentCalendarSave(GameState? gameState)
    {
        if (gameState == null || gameState.calendarTournaments.Count == 0)
            return false;
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, gameState);
        if (active == null)
            return false;
        for (int i = gameState.calendarTournaments.Count - 1; i >= 0; i--)
        {
            TournamentCalendarSave save = gameState.calendarTournaments[i];
            // an entry whose definition is unknown matches nothing
            TournamentDefinition? definition = Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId);
            if (definition != null && definition.weekNumber == active.startWeek && definition.seasonNumber == active.season)
                return true;
        }
        return false;
    }

    public void CalculateAndUpdateWeekRanking(GameState? gameState, DataModelView.IGameState? mGameState, DataModelView.IGameLogs? mGameLogs)
    {
        if (gameState == null || !Game.hasOfficialActiveTournament || !Game.isOfficialActiveTournamentOver)
            return;
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, gameState);
        if (active == null)
            return;
        int season = gameState.currentSeason;
        int week = gameState.currentWeek;
        RankingModel ranking = gameState.ranking;
        bool isNormal = Tournaments.GetTournamentType(active.definition?.categoryId) == Tournament.TournamentType.Normal;
        if (isNormal)
        {
            for (int r = 1; r <= ranking.entries.Count; r++)
            {
                RankingEntry entry = ranking.entries[r - 1];
                entry.rank = r;
                if (entry.profileId != null)
                    ranking.LogRankingWeekScore(entry.profileId, season, week, entry.score, r);
            }
            if (gameState.playerProfileDB.player is { } player && ranking.GetRank(player.id) is { } playerEntry)
            {
                playerEntry.score = GetPlayerScoreWith(active, player.id, season, week);
                ranking.LogRankingWeekScore(player.id, season, week, playerEntry.score, playerEntry.rank);
            }
            SimulateNPCRanking(gameState);
            ranking.UpdateRanking(gameState.playerProfileDB);
        }
        // every week counts in the calendar from now on, finals weeks included
        NPCSeasonRecords.Count(gameState, active);
        gameState.doneTournaments.Add(active);
        UserData.OptimizeDoneTournaments(gameState);
        if (isNormal)
            LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
    }
}
