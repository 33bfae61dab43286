using Platform;

namespace DataModel;

public partial class TournamentCalendarSave
{
    /// <summary>Added to tie-break points in the score lists; entries of this value or more are tie-break points.</summary>
    public const int TieBreakScoreLimit = 100000;

    /// <summary>
    /// The compact form of a done tournament: one entry per match with a playable participant, with
    /// the set scores of both sides (tie-break points after a set ended by a tie-break), and the
    /// standings of the player's group. The week is the one the calendar gives the tournament's
    /// definition in its season. The tournament is not changed; group results are shared, not copied.
    /// </summary>
    public static TournamentCalendarSave FromTournament(Tournament tournament, int weekNumber)
    {
        var save = new TournamentCalendarSave
        {
            seasonNumber = tournament.season,
            weekNumber = weekNumber,
            tournamentDefinitionId = tournament.definition?.tournamentDefinitionId ?? "",
        };
        foreach (var turn in tournament.turns)
        {
            foreach (var match in turn.matches)
            {
                var entry = PlayerMatchOf(match);
                if (entry != null)
                    save.playerTournamentMatchs.Add(entry);
            }
        }
        AddPlayerGroup(save, tournament);
        return save;
    }

    private static TournamentMatchCalendarSave? PlayerMatchOf(TournamentMatch match)
    {
        var player = match.participants.Find(p => p.profileId?.type == ProfileType.PLAYABLE);
        if (player == null)
            return null;
        var opponent = match.participants.Find(p => !ReferenceEquals(p, player));
        var entry = new TournamentMatchCalendarSave
        {
            player = player.profileId,
            npc = opponent?.profileId,
        };
        int playerTeam = player.teamId;
        int opponentTeam = opponent?.teamId ?? 1 - playerTeam;
        if (match.matchLog != null)
        {
            foreach (var set in match.matchLog.setLogs)
            {
                entry.playerScore.Add(ScoreOf(set.teamSetScores, playerTeam));
                entry.npcScore.Add(ScoreOf(set.teamSetScores, opponentTeam));
                var lastGame = set.gameLogs.Count > 0 ? set.gameLogs[^1] : null;
                if (lastGame != null && lastGame.gameType == GameLog.GameType.TieBreak)
                {
                    entry.playerScore.Add(ScoreOf(lastGame.teamGameScores, playerTeam) + TieBreakScoreLimit);
                    entry.npcScore.Add(ScoreOf(lastGame.teamGameScores, opponentTeam) + TieBreakScoreLimit);
                }
            }
        }
        entry.playerWon = match.GetWinner() == entry.player && entry.player != null;
        return entry;
    }

    private static void AddPlayerGroup(TournamentCalendarSave save, Tournament tournament)
    {
        var groups = tournament.groupPhaseResults;
        if (groups.Count == 0)
            return;
        int groupIndex = tournament.playerGroup - 1;
        if (groupIndex < 0 || groupIndex >= groups.Count)
        {
            PlatformLog.Warning("TournamentCalendarSave> CRITICAL : cant optimize done tournament, " + groups.Count + " VS " + groupIndex);
            return;
        }
        save.playerGroupResult.AddRange(groups[groupIndex].results);
        save.playerGroupId = groups[groupIndex].groupNameId;
    }

    private static int ScoreOf(TeamScores? scores, int team) => scores == null ? 0 : scores[team];
}
