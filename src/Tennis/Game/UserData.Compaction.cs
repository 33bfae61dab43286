/*
 * Compacts the live game state in place, not a copy, so what is removed here is also gone from
 * memory once the save is done. WriteGameInFile calls ShrinkWeekLogs and then
 * OptimizeDoneTournaments just before it encodes the state. The second turns each finished
 * tournament into a record through ToCalendarRecord and ToCalendarMatch, then lets
 * RepairFirstSeasonCalendar correct week numbers across the whole calendar and the ranking logs.
 * BackupOldCareer writes without this pass.
 */
using DataModel;
using Platform;

namespace Tennis;

// keeps the save small before each write: finished tournaments become calendar records with only the
// player's matches, and the computer players' ranking history is cut to what the ranking still needs
public sealed partial class UserData
{
    /// <summary>Removes the week logs of computer players that the ranking no longer needs; the managed player's history is never shortened.</summary>
    public static void ShrinkWeekLogs(List<RankingWeekLog>? weekLogs)
    {
        GameState? state = Game.isAvailable ? Game.instance!.currentGameState : null;
        if (weekLogs is null || state is null || PlayerHelpers.GetManagedPlayerProfile() is null)
            return;
        int season = state.currentSeason;
        int week = state.currentWeek;
        int lastWeekOfPreviousSeason = week == 1 ? Tournaments.GetSeasonMaxWeek(season - 1) : 0;
        int firstNeededWeek = week > 1 ? PlayerHelpers.GetPrevWeekJumpHole(season, week) : 0;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = weekLogs.Count - 1; i >= 0; i--)
        {
            RankingWeekLog log = weekLogs[i];
            // A log without a profile id is kept too, since null differs from NONPLAYABLE.
            if (log.profileId?.type != ProfileType.NONPLAYABLE)
                continue;
            // In week 1 the previous season's last week survives: in season 3 with a 50-week
            // season 2, log 2/50 stays while 2/49 and all of season 1 go. In later weeks every
            // earlier season goes, and so do this season's weeks before firstNeededWeek.
            bool remove = week == 1
                ? log.seasonNumber < season - 1 || (log.seasonNumber == season - 1 && log.weekNumber != lastWeekOfPreviousSeason)
                : log.seasonNumber < season || (log.seasonNumber == season && log.weekNumber < firstNeededWeek);
            if (remove)
                weekLogs.RemoveAt(i);
        }
    }

    /// <summary>Turns the finished tournaments into compact calendar records and clears them.</summary>
    public static void OptimizeDoneTournaments(GameState gameState)
    {
        foreach (Tournament tournament in gameState.doneTournaments)
            gameState.calendarTournaments.Add(ToCalendarRecord(tournament));
        // Runs once the new records are in the calendar, so they are checked and re-filed along
        // with the older ones.
        RepairFirstSeasonCalendar(gameState);
        Tournaments.InitializeSavedData(true);
        gameState.doneTournaments.Clear();
    }

    private static TournamentCalendarSave ToCalendarRecord(Tournament tournament)
    {
        string definitionId = tournament.definition?.tournamentDefinitionId ?? "";
        var record = new TournamentCalendarSave
        {
            seasonNumber = tournament.season,
            tournamentDefinitionId = definitionId,
            weekNumber = Tournaments.GetTournament(tournament.season, definitionId)?.weekNumber ?? 0,
        };
        foreach (TournamentTurn turn in tournament.turns)
            foreach (TournamentMatch match in turn.matches)
                if (ToCalendarMatch(match) is { } compact)
                    record.playerTournamentMatchs.Add(compact);

        if (tournament.groupPhaseResults.Count > 0)
        {
            // playerGroup counts from 1, so 0 gives -1 and takes the error branch; the record is
            // then still kept, with its matches but no group result.
            int groupIndex = tournament.playerGroup - 1;
            if (groupIndex >= 0 && groupIndex < tournament.groupPhaseResults.Count)
            {
                GroupPlayerResults group = tournament.groupPhaseResults[groupIndex];
                record.playerGroupResult.AddRange(group.results);
                record.playerGroupId = group.groupNameId;
            }
            else
            {
                PlatformLog.Error($"UserData> CRITICAL : cant optimize done tournament, {tournament.groupPhaseResults.Count} VS {groupIndex}");
            }
        }
        return record;
    }

    private static TournamentMatchCalendarSave? ToCalendarMatch(TournamentMatch match)
    {
        // Stays null unless a PLAYABLE participant is found, which is how matches between computer
        // players are dropped.
        TournamentMatchCalendarSave? compact = null;
        int playerTeam = 0;
        int opponentTeam = 0;
        PlayerProfileId? opponent = null;
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (participant.profileId?.type == ProfileType.PLAYABLE)
            {
                compact = new TournamentMatchCalendarSave { player = participant.profileId };
                playerTeam = participant.teamId;
            }
            else
            {
                // with several opponents the last one is kept
                opponent = participant.profileId;
                opponentTeam = participant.teamId;
            }
        }
        if (compact is null)
            return null;
        compact.npc = opponent;
        foreach (SetLog set in match.matchLog?.setLogs ?? [])
        {
            compact.playerScore.Add(set.teamSetScores?[playerTeam] ?? 0);
            compact.npcScore.Add(set.teamSetScores?[opponentTeam] ?? 0);
            // A set whose last game is a tie-break adds a second entry to both lists, offset by
            // TieBreakScoreLimit to tell it from a set score: 7-6 with a 7-5 tie-break gives 7,
            // 100007 and 6, 100005.
            if (set.gameLogs.Count > 0 && set.gameLogs[^1] is { gameType: GameLog.GameType.TieBreak } tieBreak)
            {
                compact.playerScore.Add(TieBreakScoreLimit + (tieBreak.teamGameScores?[playerTeam] ?? 0));
                compact.npcScore.Add(TieBreakScoreLimit + (tieBreak.teamGameScores?[opponentTeam] ?? 0));
            }
        }
        compact.playerWon = match.GetWinner() == compact.player;
        return compact;
    }

    // a calendar record filed under a week that the current calendar leaves empty in season 1 is re-filed
    // under its definition's week, together with the ranking week logs of that week
    private static void RepairFirstSeasonCalendar(GameState gameState)
    {
        int hole = PlayerHelpers.GetNextWeekHole(1, 1);
        // One season 1 record in the empty week is enough to re-file every record that has a
        // definition, in all seasons.
        if (hole == -1 || !gameState.calendarTournaments.Any(r => r.seasonNumber == 1 && r.weekNumber == hole))
            return;
        var weekByKey = new Dictionary<int, int>();
        foreach (TournamentCalendarSave record in gameState.calendarTournaments)
        {
            TournamentDefinition? definition = Tournaments.GetTournament(record.seasonNumber, record.tournamentDefinitionId);
            if (definition is null)
                continue;
            // The key needs the old week, so it is taken before the next line overwrites it; when
            // records share a week, the first one decides where its logs go.
            weekByKey.TryAdd(record.weekNumber + record.seasonNumber * QuenaroConstants.SeasonFactor, definition.weekNumber);
            record.weekNumber = definition.weekNumber;
        }
        foreach (RankingWeekLog log in gameState.ranking.weekLogs)
            if (weekByKey.TryGetValue(log.weekNumber + log.seasonNumber * QuenaroConstants.SeasonFactor, out int week))
                log.weekNumber = week;
        // Must follow the loop, because the logs' week numbers were changed in place.
        gameState.ranking.ResetWeekLogCached();
    }
}
