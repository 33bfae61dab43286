using DataModel;
using QuenaroEngine;

namespace Tennis;

// How far the managed player went in a running or finished tournament, as the localised text the screens show,
// and whether he won it.
public static partial class PlayerHelpers
{
    private const string RoundNameKeyFormat = "ID_TOURNAMENT_ROUNDNAME_{0}_{1}";
    private const string DayNumberKey = "ID_TOURNAMENT_DAY_NUMBER";

    /// <summary>The group matches each player plays: participants per group minus one; 0 without a group phase.</summary>
    public static int GetGroupMatchesPerPlayer(TournamentDefinition? definition)
        => definition is { groupCount: >= 1 } ? definition.totalGroupParticipants / definition.groupCount - 1 : 0;

    /// <summary>The managed player's round in a tournament instance; "N/A" without one.</summary>
    public static string GetCurrentRoundName(DataModelView.TournamentInstance? tournamentInstance)
        => tournamentInstance == null ? "N/A" : GetTournamentRoundNameOfCurrentTournament(tournamentInstance._source, false);

    /// <summary>
    /// The localised knock-out round, or the group day, the managed player is at. When the tournament has already
    /// been moved on past his last result and he still has a match to play, the round before is named. A run of the
    /// tournament tool names the round of its user, who may be an NPC standing in for the managed player.
    /// </summary>
    public static string GetTournamentRoundNameOfCurrentTournament(Tournament? tournament, bool tournamentAlreadyUpdated)
    {
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        PlayerProfileId? firstId = tool.ToolInUse ? tool.toolPlayers.player?.id : Game.gameState?.players?.firstPlayer?.id._source;
        if (tournament == null || firstId == null)
            return "";
        int turn = tournament.GetLastTurnOf(firstId, false);
        if (tournamentAlreadyUpdated && tournament.GetNextMatchToPlayFor(firstId) != null)
            turn--;
        TournamentDefinition? definition = tournament.definition;
        int groupCount = definition?.groupCount ?? 0;
        if (turn > groupCount)
            return Localised(string.Format(RoundNameKeyFormat, definition?.turnCount ?? 0, turn - groupCount));
        int groupMatches = GetGroupMatchesPerPlayer(definition);
        int day = tournament.groupDayCount + 1 <= groupMatches ? tournament.groupDayCount + 1 : tournament.groupDayCount;
        return Localised(DayNumberKey) + " " + day;
    }

    /// <summary>The localised round reached in a finished week: rounds of <paramref name="nbTotalMatches"/>, named by the matches won.</summary>
    public static string GetTournamentLastRoundName(TournamentCalendarSave? calendarSave, int nbTotalMatches)
    {
        if (calendarSave == null || Game.gameState?.players?.firstPlayer == null)
            return "";
        int won = calendarSave.playerTournamentMatchs.Count(m => m.playerWon);
        return Localised(string.Format(RoundNameKeyFormat, nbTotalMatches, won));
    }

    /// <summary>
    /// The localised final result of a finished week: winner or finalist after every round, the knock-out round
    /// reached, or for a player out in the group phase his group day or (with <paramref name="groupDisplayingPosition"/>)
    /// his place in the group.
    /// </summary>
    public static string GetTournamentRoundNameOfFinishedTournament(TournamentCalendarSave? calendarSave, bool groupDisplayingPosition)
    {
        if (calendarSave == null || Game.gameState?.players?.firstPlayer == null || calendarSave.playerTournamentMatchs.Count == 0)
            return "";
        TournamentDefinition? definition = Tournaments.GetTournament(calendarSave.seasonNumber, calendarSave.tournamentDefinitionId);
        if (definition == null)
            return "";
        int groupMatches = GetGroupMatchesPerPlayer(definition);
        int rounds = definition.turnCount;
        int played = calendarSave.playerTournamentMatchs.Count;
        if (played == groupMatches + rounds)
            return Localised(HasPlayerWonTheTournament(calendarSave, definition) ? "ID_TOURNAMENT_FINALRESULT_7" : "ID_TOURNAMENT_FINALRESULT_6");
        if (played > groupMatches)
            return Localised(string.Format(RoundNameKeyFormat, groupMatches + rounds - definition.groupCount, played - definition.groupCount));
        if (groupDisplayingPosition)
            return Localised(GetGroupPhasePlayerPositionID(calendarSave.playerGroupResult));
        // out in the group phase: the last group day he played is the number of his matches
        return Localised(DayNumberKey) + " " + played;
    }

    /// <summary>The table of the managed player's group in a tournament with groups, sorted by standing; null without one.</summary>
    public static List<GroupPlayerResult>? PlayerGroupResults(Tournament tournament)
        => tournament.playerGroup >= 1 && tournament.playerGroup <= tournament.groupPhaseResults.Count
            ? tournament.groupPhaseResults[tournament.playerGroup - 1].results : null;

    /// <summary>"ID_TOURNAMENT_GROUP_PLACE_" and the managed player's place from 1 in the group standings; empty when he is not in them.</summary>
    public static string GetGroupPhasePlayerPositionID(List<GroupPlayerResult>? results)
    {
        int index = results?.FindIndex(r => r.playerId?.type == ProfileType.PLAYABLE) ?? -1;
        return index < 0 ? "" : "ID_TOURNAMENT_GROUP_PLACE_" + (index + 1);
    }

    /// <summary>
    /// Whether the managed player won the tournament of a finished week: he played every round and lost no match
    /// beyond the losses counted in his group.
    /// </summary>
    public static bool HasPlayerWonTheTournament(TournamentCalendarSave? calendarSave, TournamentDefinition? definition)
    {
        if (calendarSave == null || definition == null)
            return false;
        if (calendarSave.playerTournamentMatchs.Count < GetGroupMatchesPerPlayer(definition) + definition.turnCount)
            return false;
        string? managedId = GetManagedPlayerProfileDB()?.id?.id;
        int groupLosses = calendarSave.playerGroupResult.Find(r => r.playerId?.id == managedId)?.matchesLost ?? 0;
        foreach (TournamentMatchCalendarSave match in calendarSave.playerTournamentMatchs)
        {
            if (match.playerWon)
                continue;
            if (groupLosses == 0)
                return false;
            groupLosses--;
        }
        return true;
    }

    private static string Localised(string key) => I18N.GetFormat(key) ?? "";
}
