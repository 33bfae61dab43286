using DataModel;
using Platform;
using Tennis;

namespace _Ranking;

// The weekly scores of the NPCs: the top of the ranking follows the results the save holds (winners of the week's
// other tournaments, the player's opponents, the whole draw of the player's tournament); the others, and NPCs
// without a known result, drift at random.
public partial class RankingImpl
{
    /// <summary>The live-operations segment that puts every NPC back on its starting score, once per entry into it.</summary>
    public const string ResetRankingSegment = "sgt_vm_reset_ranking";

    /// <summary>Sets this week's score of every NPC entry; the caller rebuilds the order afterwards.</summary>
    public void SimulateNPCRanking(GameState? gameState)
    {
        if (gameState?.ranking == null || gameState.ranking.entries.Count == 0)
        {
            PlatformLog.Error("No gamestate");
            return;
        }
        InitRankingConfigurationValues();
        RankingModel ranking = gameState.ranking;
        bool inResetSegment = PlayerHelpers.PlayerHasSegmentation(ResetRankingSegment);
        if ((inResetSegment && !gameState.hasRankingBeenResetByLiveOps) || PersistentData.Instance.mustResetRankingToInitialDebug)
        {
            PlatformLog.Warning("Resetting Ranking!");
            PersistentData.Instance.mustResetRankingToInitialDebug = false;
            gameState.hasRankingBeenResetByLiveOps = true;
            ResetToStartingScores(ranking);
            return;
        }
        if (!inResetSegment)
            gameState.hasRankingBeenResetByLiveOps = false;

        var lastSeason = new Dictionary<string, ScoreNPC>(StringComparer.Ordinal);
        var thisSeason = new Dictionary<string, ScoreNPC>(StringComparer.Ordinal);
        try
        {
            lastSeason = GetScoreGainedThisWeekByNPCFromSave(gameState, gameState.currentSeason - 1, gameState.currentWeek);
            thisSeason = GetScoreGainedThisWeekByNPCFromSave(gameState, gameState.currentSeason, gameState.currentWeek);
        }
        catch (Exception e)
        {
            PlatformLog.Error("An exception occured while calculating the NPC consistent scores: " + e.Message);
        }
        var variations = new Dictionary<string, ScoreNPCVariation>(StringComparer.Ordinal);
        foreach (ScoreNPC before in lastSeason.Values)
        {
            if (before.score != -1)
                variations.TryAdd(before.id, new ScoreNPCVariation { id = before.id, scoreBefore = before.score, tournamentCategoryID = before.tournamentCategoryID });
        }
        foreach (ScoreNPC after in thisSeason.Values)
        {
            if (after.score == -1)
                continue;
            if (variations.TryGetValue(after.id, out ScoreNPCVariation? known))
                known.scoreAfter = after.score;
            else
                variations[after.id] = new ScoreNPCVariation { id = after.id, scoreAfter = after.score, tournamentCategoryID = after.tournamentCategoryID };
        }
        GetScoreSimulatedWithIncompleteInfos(variations, gameState.playerProfileDB);

        RankingSimulationConfiguration.Step[]? steps = GameConfiguration.rankingSimulationConfiguration;
        foreach (RankingEntry entry in ranking.entries)
        {
            if (entry.profileId?.type != ProfileType.NONPLAYABLE)
                continue;
            // the ranks are those of the snapshot written just before, this week's changes not yet sorted in
            if (entry.rank > m_MinRankForRealisticScoreCalculation || !variations.TryGetValue(entry.profileId.id, out ScoreNPCVariation? variation))
            {
                if (gameState.playerProfileDB.GetPlayerProfile(entry.profileId.id, ProfileType.NONE) is { } profile)
                    SimulateRankVariation(entry, profile, steps);
                continue;
            }
            entry.score = Math.Max(0, entry.score + variation.scoreAfter - variation.scoreBefore);
        }
        try
        {
            ApplyRankingScoreCorrections(gameState);
        }
        catch (Exception e)
        {
            PlatformLog.Error("RankingImpl> " + e.Message);
        }
    }

    // the starting players' scores handed out in ranking order, the managed player skipped
    private static void ResetToStartingScores(RankingModel ranking)
    {
        NPCDefinition[] starting = GameConfiguration.startingPlayers ?? [];
        int others = 0;
        for (int i = 0; i < ranking.entries.Count; i++)
        {
            RankingEntry entry = ranking.entries[i];
            if (entry.profileId?.type != ProfileType.NONPLAYABLE)
            {
                others++;
                continue;
            }
            // a starting list shorter than the ranking leaves the NPCs past its end as they are
            if (i - others < starting.Length)
                entry.score = starting[i - others].initialPoints;
        }
    }

    /// <summary>The points NPCs earned in that season and week according to the save; a later source overrides an earlier one.</summary>
    public Dictionary<string, ScoreNPC> GetScoreGainedThisWeekByNPCFromSave(GameState gameState, int year, int week)
    {
        var scores = new Dictionary<string, ScoreNPC>(StringComparer.Ordinal);
        PlayerProfileId? player = gameState.playerProfileDB.player?.id;
        AddWinnersOfTheWeek(gameState, year, week, player, scores);
        AddOpponentsOfThePlayer(gameState, year, week, scores);
        AddDrawOfTheActiveTournament(gameState, year, week, scores);
        return scores;
    }

    private static ScoreNPC RecordOf(Dictionary<string, ScoreNPC> scores, string id)
    {
        if (!scores.TryGetValue(id, out ScoreNPC? record))
        {
            record = new ScoreNPC { id = id };
            scores[id] = record;
        }
        return record;
    }

    private static void AddWinnersOfTheWeek(GameState gameState, int year, int week, PlayerProfileId? player, Dictionary<string, ScoreNPC> scores)
    {
        foreach (TournamentLogsDB.TournamentWeekLog log in gameState.tournamentLogsDB?.weekLogs ?? [])
        {
            if (log.seasonNumber != year || log.weekNumber != week || (player != null && log.winnerId == player.id))
                continue;
            ScoreNPC record = RecordOf(scores, log.winnerId);
            TournamentDefinition? definition = FindDefinition(year, log.tournamentDefinitionId);
            if (definition == null)
            {
                PlatformLog.Error("Cant find " + log.tournamentDefinitionId);
                continue;
            }
            TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
            if (category == null)
                continue;
            if (category.points.Count == 0)
            {
                PlatformLog.Error("Cant find " + category.tournamentCategoryId + " " + definition.categoryConfigurationID);
                continue;
            }
            record.score = category.points[0];
            record.tournamentCategoryID = category.tournamentCategoryId;
        }
    }

    // the player's tournament of that week from the calendar: an opponent the player beat in match k went out in turn k
    private static void AddOpponentsOfThePlayer(GameState gameState, int year, int week, Dictionary<string, ScoreNPC> scores)
    {
        foreach (TournamentCalendarSave save in gameState.calendarTournaments)
        {
            if (save.seasonNumber != year || save.weekNumber != week)
                continue;
            TournamentDefinition? definition = FindDefinition(year, save.tournamentDefinitionId);
            if (definition == null)
            {
                PlatformLog.Error("Cant find " + save.tournamentDefinitionId);
                continue;
            }
            TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(definition);
            if (category == null)
                continue;
            for (int k = 0; k < save.playerTournamentMatchs.Count; k++)
            {
                TournamentMatchCalendarSave? match = save.playerTournamentMatchs[k];
                if (match?.npc == null)
                {
                    PlatformLog.Error("Match not found ");
                    continue;
                }
                // who beat the player went further, but how far the calendar does not tell: no result from here
                if (!match.playerWon)
                    continue;
                ScoreNPC record = RecordOf(scores, match.npc.id);
                int idx = category.points.Count - 1 - k;
                if (idx < 1)
                {
                    PlatformLog.Error($"Problem points VS matches {category.tournamentCategoryId} {category.nameId} {k} {idx}");
                    continue;
                }
                record.score = category.points[idx];
                record.tournamentCategoryID = category.tournamentCategoryId;
            }
        }
    }

    // the whole draw of the player's tournament of that week, while it is still the active one
    private static void AddDrawOfTheActiveTournament(GameState gameState, int year, int week, Dictionary<string, ScoreNPC> scores)
    {
        if (!Game.hasOfficialActiveTournament)
            return;
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, gameState);
        if (active == null || active.season != year || active.startWeek != week)
            return;
        TournamentCategory? category = Tournaments.GetTournamentCategoryConfiguration(active.definition);
        if (category == null || category.points.Count == 0)
            return;
        for (int j = 0; j < active.turns.Count; j++)
        {
            bool lastTurn = j == active.turns.Count - 1;
            foreach (TournamentMatch match in active.turns[j].matches)
            {
                PlayerProfileId? winner = match.GetWinner();
                foreach (TournamentMatch.Participant participant in match.participants)
                {
                    if (participant.profileId?.type != ProfileType.NONPLAYABLE)
                        continue;
                    if (participant.profileId == winner)
                    {
                        if (lastTurn)
                        {
                            ScoreNPC champion = RecordOf(scores, participant.profileId.id);
                            champion.score = category.points[0];
                            champion.tournamentCategoryID = category.tournamentCategoryId;
                        }
                        continue;
                    }
                    int idx = category.points.Count - 1 - j;
                    if (idx <= 0)
                    {
                        PlatformLog.Error($"Problem points VS matches {category.nameId} {j} {idx}");
                        continue;
                    }
                    ScoreNPC record = RecordOf(scores, participant.profileId.id);
                    record.score = category.points[idx];
                    record.tournamentCategoryID = category.tournamentCategoryId;
                }
            }
        }
    }

    private static TournamentDefinition? FindDefinition(int season, string definitionId)
    {
        // the season before the first has no calendar of its own: its logs are the previous winners of the first
        // season's tournaments, so their points are those of the first season
        TournamentDefinition? definition = Tournaments.GetTournament(Math.Max(season, 1), definitionId);
        // the service hands out a new empty definition for an unknown id
        return definition == null || string.IsNullOrEmpty(definition.tournamentDefinitionId) ? null : definition;
    }

    /// <summary>
    /// Estimates last season's points of NPCs known only from this season, and drops those known only from last
    /// season (they drift at random instead). An NPC whose estimate fails drifts at random too, rather than gain a point.
    /// </summary>
    public Dictionary<string, ScoreNPCVariation> GetScoreSimulatedWithIncompleteInfos(Dictionary<string, ScoreNPCVariation> variations, PlayerProfileDB playerProfileDB)
    {
        var unknown = new List<string>();
        foreach (ScoreNPCVariation variation in variations.Values)
        {
            if (variation.scoreBefore == -1)
            {
                TournamentCategory? category = Tournaments.GetTournamentCategory(variation.tournamentCategoryID);
                PlayerProfile? profile = playerProfileDB.GetPlayerProfile(variation.id, ProfileType.NONPLAYABLE);
                variation.scoreBefore = category == null || profile == null ? -1 : SimulateThisIncompleteNPC(category, profile);
            }
            if (variation.scoreAfter == -1 || variation.scoreBefore == -1)
                unknown.Add(variation.id);
        }
        foreach (string id in unknown)
            variations.Remove(id);
        return variations;
    }

    /// <summary>The points an NPC of its rank is expected to earn in that category; −1 without an estimate.</summary>
    public int SimulateThisIncompleteNPC(TournamentCategory otherCategory, PlayerProfile playerToSimulate)
    {
        if (GameConfiguration.NPCResultsEstimObject is not { } estimates)
            return -1;
        int rank = playerToSimulate.gameplay.rank;
        int position = estimates.GetPositionFromRankAndCategory(otherCategory.tournamentCategoryId, rank);
        if (position >= 0 && position < otherCategory.points.Count)
            return otherCategory.points[position];
        PlatformLog.Error("Cant find " + position + " " + otherCategory.tournamentCategoryId + " " + rank);
        return -1;
    }
}
