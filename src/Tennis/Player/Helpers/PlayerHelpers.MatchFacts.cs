using DataModel;
using Platform;

namespace Tennis;

// Facts about the managed player's matches: whom he meets next or met last, the score of a match, who leads a match
// in progress and how many official matches he has played. Read-only over the save records.
public static partial class PlayerHelpers
{
    /// <summary>The computer-controlled opponent of the managed player's next match of the tournament, or null.</summary>
    public static PlayerProfile? GetNextOpponentProfile(Tournament? tournament)
    {
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        if (tournament == null || managedId == null)
            return null;
        TournamentMatch? match = tournament.GetNextMatchToPlayFor(managedId);
        return match == null ? null : FirstNonPlayableParticipant(match);
    }

    /// <summary>The opponent of the next match of the active official tournament, or null (logged).</summary>
    public static DataModelView.PlayerProfile? GetOfficialTournamentCurrentOpponentProfile()
    {
        var players = Game.gameState?.players;
        TournamentMatch? match = NextMatchOfFirstPlayer(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal));
        if (players == null || match == null)
        {
            PlatformLog.Error("No nextmatch");
            return null;
        }
        PlayerProfileId? opponentId = LastNonPlayableParticipantId(match);
        if (opponentId == null)
        {
            PlatformLog.Error("No opponentProfileId");
            return null;
        }
        DataModelView.PlayerProfile? opponent = players.GetById(opponentId);
        if (opponent == null)
            PlatformLog.Error("No opponentProfile " + opponentId.id);
        return opponent;
    }

    /// <summary>The short full name of the opponent of the next match of the active tournament, or a fixed text saying what is missing.</summary>
    public static string GetCurrentOpponentName()
    {
        var players = Game.gameState?.players;
        TournamentMatch? match = NextMatchOfFirstPlayer(Tournaments.GetActiveTournament());
        if (players == null || match == null)
            return "No Opponent";
        PlayerProfileId? opponentId = LastNonPlayableParticipantId(match);
        if (opponentId == null)
            return "No non playable opponent";
        DataModelView.PlayerProfile? opponent = players.GetById(opponentId);
        if (opponent?._source == null)
            return "No opponent " + opponentId.id;
        return GetFullShortName(opponent._source.personal, true);
    }

    /// <summary>The computer-controlled opponent of the managed player's last played turn, or null.</summary>
    public static PlayerProfile? GetLastOpponentProfile(Tournament? tournament)
    {
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        if (tournament == null || managedId == null || tournament.turns.Count <= 1)
            return null;
        int turnNumber = tournament.turns.Count == (tournament.definition?.groupCount ?? 0)
            ? tournament.playerGroup + 1
            : tournament.GetLastTurnOf(managedId, false);
        TournamentTurn? turn = TurnAt(tournament, tournament.isOver ? turnNumber - 1 : turnNumber - 2);
        if (turn == null)
            return null;
        foreach (TournamentMatch match in turn.matches)
        {
            if (match.IsParticipant(managedId))
                return FirstNonPlayableParticipant(match);
        }
        return null;
    }

    /// <summary>The managed player's last match of the tournament that has a result, or null.</summary>
    public static TournamentMatch? GetLastMatch(Tournament? tournament)
    {
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        if (tournament == null || managedId == null || tournament.turns.Count < 2)
            return null;
        if (tournament.IsGroupPhaseOver())
        {
            int turnNumber = tournament.GetLastTurnOf(managedId, false);
            int index = turnNumber == 1 ? 0 : tournament.isOver ? turnNumber - 1 : turnNumber - 2;
            return TurnAt(tournament, index)?.matches.Find(m => m.IsParticipant(managedId));
        }
        TournamentTurn? group = TurnAt(tournament, tournament.playerGroup - 1);
        if (group == null)
            return null;
        for (int i = group.matches.Count - 1; i >= 0; i--)
        {
            TournamentMatch match = group.matches[i];
            if (match.IsParticipant(managedId) && match.matchLog is { hasAWinner: true })
                return match;
        }
        return null;
    }

    /// <summary>Whether the managed player won his match of the turn before the last.</summary>
    public static bool WasVictoriousAtLastMatch(Tournament? tournament)
    {
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        if (tournament == null || managedId == null || tournament.turns.Count <= 1)
            return false;
        TournamentMatch? match = tournament.turns[^2].matches.Find(m => m.IsParticipant(managedId));
        return match != null && match.GetWinner() == managedId;
    }

    /// <summary>
    /// The games of every set, read from the match winner's side, each set followed by a blank ("6-4 3-6 7-5 ");
    /// the empty text without a match or log.
    /// </summary>
    public static string GetMatchScore(TournamentMatch? match)
    {
        MatchLog? log = match?.matchLog;
        if (log == null)
            return "";
        int winner = log.winningPlayerIndex == 1 ? 1 : 0;
        var text = new System.Text.StringBuilder();
        foreach (SetLog set in log.setLogs)
        {
            var games = new int[2];
            foreach (GameLog game in set.gameLogs)
            {
                if (game.winningPlayerIndex is 0 or 1)
                    games[game.winningPlayerIndex]++;
            }
            text.Append(games[winner]).Append('-').Append(games[1 - winner]).Append(' ');
        }
        return text.ToString();
    }

    /// <summary>The number of sets begun in the step's match; 0 without a set log.</summary>
    public static int GetScoreFromStepLog(MatchSimulator.StepLog stepLog)
        => stepLog.setLog == null || stepLog.matchLog == null ? 0 : stepLog.matchLog.setLogs.Count;

    /// <summary>Who leads the match of a simulator step; see <see cref="GetLeadingFromMatchLog"/>.</summary>
    public static string GetLeadingFromStepLog(MatchSimulator.StepLog stepLog, int playerIndex, int opponentIndex)
        => GetLeadingFromMatchLog(stepLog.matchLog, playerIndex, opponentIndex);

    /// <summary>
    /// "True" when the player leads in sets, "Tie" when level, "False" otherwise; a set in progress counts for the
    /// side with more games in it. "StartingMatch" without a log, "NA" for a missing set log.
    /// </summary>
    public static string GetLeadingFromMatchLog(MatchLog? matchLog, int playerIndex, int opponentIndex)
    {
        if (matchLog == null)
            return "StartingMatch";
        int playerSets = 0, opponentSets = 0;
        foreach (SetLog? set in matchLog.setLogs)
        {
            if (set == null)
                return "NA";
            int? leader = set.hasAWinner ? set.winningPlayerIndex : GamesLeader(set, playerIndex, opponentIndex);
            playerSets += leader == playerIndex ? 1 : 0;
            opponentSets += leader == opponentIndex ? 1 : 0;
        }
        return playerSets > opponentSets ? "True" : playerSets == opponentSets ? "Tie" : "False";
    }

    /// <summary>The side ahead in games in a set in progress, none when level.</summary>
    private static int? GamesLeader(SetLog set, int playerIndex, int opponentIndex)
    {
        int playerGames = 0, opponentGames = 0;
        foreach (GameLog game in set.gameLogs)
        {
            if (!game.hasAWinner)
                continue;
            playerGames += game.winningPlayerIndex == playerIndex ? 1 : 0;
            opponentGames += game.winningPlayerIndex == opponentIndex ? 1 : 0;
        }
        return playerGames == opponentGames ? null : playerGames > opponentGames ? playerIndex : opponentIndex;
    }

    /// <summary>The official matches of the career: every saved week's matches plus the turns already passed in the running official tournament.</summary>
    public static int GetNumberOfOfficialMatchesPlayed()
    {
        GameState? state = Game.currentGameState;
        PlayerProfileId? managedId = GetManagedPlayerProfileDB()?.id;
        if (state == null || managedId == null)
            return 0;
        int count = 0;
        foreach (TournamentCalendarSave week in state.calendarTournaments)
            count += week.playerTournamentMatchs.Count;
        if (Game.hasOfficialActiveTournament && Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is { } active)
            count += Math.Max(0, active.GetLastTurnOf(managedId, false) - 1);
        return count;
    }

    private static TournamentTurn? TurnAt(Tournament tournament, int index)
        => index >= 0 && index < tournament.turns.Count ? tournament.turns[index] : null;

    private static TournamentMatch? NextMatchOfFirstPlayer(Tournament? tournament)
    {
        PlayerProfileId? firstId = Game.gameState?.players?.firstPlayer?.id._source;
        return tournament == null || firstId == null ? null : tournament.GetNextMatchToPlayFor(firstId);
    }

    private static PlayerProfile? FirstNonPlayableParticipant(TournamentMatch match)
    {
        PlayerProfileDB? profiles = Game.currentGameState?.playerProfileDB;
        if (profiles == null)
            return null;
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            PlayerProfile? profile = profiles.GetPlayerProfile(participant.profileId);
            if (profile?.id?.type == ProfileType.NONPLAYABLE)
                return profile;
        }
        return null;
    }

    private static PlayerProfileId? LastNonPlayableParticipantId(TournamentMatch match)
        => match.participants.FindLast(p => p.profileId?.type == ProfileType.NONPLAYABLE)?.profileId;
}
