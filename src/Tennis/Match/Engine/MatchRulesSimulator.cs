using DataModel;

namespace Tennis;

/// <summary>
/// Turns won sets into the match: counts sets, flags match points, decides the match, and makes a stronger
/// opponent tagged to win the match win it, possibly after extra sets. Stateless.
/// </summary>
public static class MatchRulesSimulator
{
    /// <summary>A set point for the team, which already holds at least one set fewer than it needs.</summary>
    public static bool IsMatchPointFor(MatchSimulator.State state, in TennisRules rules, int teamIndex)
        => SetRulesSimulator.IsSetPointFor(state, rules, teamIndex) && state.teamMatchScores[teamIndex] >= rules.match.minSetToWin - 1;

    /// <summary>
    /// Only on a point already flagged as a set point: a match point when a team that has won a set passes
    /// <see cref="IsMatchPointFor"/>. A team without a set is never examined.
    /// </summary>
    public static bool IsMatchPoint(MatchSimulator.State state, PointLog? lastPointLog, in TennisRules rules)
    {
        if (lastPointLog is null || (lastPointLog.pointType & PointLog.PointType.SetPoint) != PointLog.PointType.SetPoint)
            return false;
        foreach (TeamScore entry in state.teamMatchScores.scoreEntries)
        {
            if (IsMatchPointFor(state, rules, entry.teamNumber))
                return true;
        }
        return false;
    }

    public static bool HasTeamWonMatch(MatchSimulator.State state, in TennisRules rules, int teamIndex)
        => state.teamMatchScores[teamIndex] >= rules.match.minSetToWin;

    /// <summary>Flags a match point on the step's point, and scores a finished set into the match.</summary>
    public static void ApplyMatchRules(MatchSimulator.State state, in TennisRules rules, GameLog lastGameLog, SetLog lastSetLog, MatchLog? lastMatchLog,
        List<EventLog> eventLogs, EventSimulator eventSimulator, float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1,
        NPCWinTag tag0, NPCWinTag tag1)
    {
        MatchLog matchLog = lastMatchLog ?? MatchLog.New();
        if (GameRulesSimulator.FirstPointLog(eventLogs) is { } point && IsMatchPoint(state, point, rules))
        {
            point.pointType |= GameRulesSimulator.Graded(GameRulesSimulator.PointGap(lastGameLog),
                PointLog.PointType.MatchPoint, PointLog.PointType.DoubleMatchPoint, PointLog.PointType.TripleMatchPoint);
        }
        TeamScores matchScores = matchLog.teamMatchScores ??= new TeamScores();
        ScoreTables.CopyInto(state.teamMatchScores, matchScores);
        if (matchLog.setLogs.Count == 0 || matchLog.setLogs[^1] != lastSetLog)
            matchLog.setLogs.Add(lastSetLog);
        if (!lastSetLog.hasAWinner)
            return;

        int winningTeam = lastSetLog.winningTeamIndex;
        state.teamMatchScores[winningTeam] += 1;
        ScoreTables.CopyInto(state.teamMatchScores, matchScores);
        int matchTeam = winningTeam;
        int matchPlayer = lastSetLog.winningPlayerIndex;

        int forced = SetRulesSimulator.ForcedTeam(winningTeam, cachedTennisLevelGameSimulatedPlayer0, cachedTennisLevelGameSimulatedPlayer1,
            WinsAgainstWeaker(tag0), WinsAgainstWeaker(tag1));
        if (forced != winningTeam && HasTeamWonMatch(state, rules, winningTeam))
        {
            // the deciding set goes to the tagged player instead, and the match usually goes on level
            SetRulesSimulator.SwapTieBreakPoints(lastSetLog);
            SetLog lastSet = matchLog.setLogs[^1];
            if (lastSet.teamSetScores is { } games)
                ScoreTables.SwapTeams(games);
            lastSet.winningPlayerIndex = lastSet.winningPlayerIndex == 0 ? 1 : 0;
            lastSet.winningTeamIndex = lastSet.winningTeamIndex == 0 ? 1 : 0;
            state.teamMatchScores[winningTeam] -= 1;
            state.teamMatchScores[forced] += 1;
            ScoreTables.CopyInto(state.teamMatchScores, matchScores);
            matchTeam = forced;
            matchPlayer = forced;
        }

        if (HasTeamWonMatch(state, rules, matchTeam))
        {
            matchLog.winningTeamIndex = matchTeam;
            matchLog.winningPlayerIndex = matchPlayer;
        }
    }

    private static bool WinsAgainstWeaker(NPCWinTag tag)
        => tag is NPCWinTag.StraightsetWin_Against_Weaker or NPCWinTag.Win_Against_Weaker;
}
