using DataModel;

namespace Tennis;

/// <summary>
/// Turns won games into sets: counts games, decides the set, flags set points, adds a change of ends after odd
/// games, and hands every set to a stronger opponent tagged to win in straight sets. Stateless.
/// </summary>
public static class SetRulesSimulator
{
    /// <summary>The set played when the sets already won add up to 2 × sets to win − 2.</summary>
    public static bool IsDecidingSet(MatchSimulator.State state, in TennisRules rules)
        => state.teamMatchScores[0] + state.teamMatchScores[1] == 2 * rules.match.minSetToWin - 2;

    /// <summary>Whether the team wins the set if it wins the next point.</summary>
    public static bool IsSetPointFor(MatchSimulator.State state, in TennisRules rules, int teamIndex)
    {
        if (!GameRulesSimulator.IsGamePointFor(state, rules, teamIndex))
            return false;
        int games = state.teamSetScores[teamIndex];
        if (games + 1 == rules.set.gameWinLimit && !IsDecidingSetWithoutTieBreak(state, rules))
            return true;
        if (games < rules.set.minGameToWin - 1)
            return false;
        return games >= state.teamSetScores[(teamIndex + 1) % 2] + rules.set.minGameDeltaToWin - 1;
    }

    /// <summary>A set point for the server's team or for the receiver's team.</summary>
    public static bool IsSetPoint(MatchSimulator.State state, PointLog? lastPointLog, in TennisRules rules)
        => IsSetPointFor(state, rules, TeamOf(state, state.serverIndex)) || IsSetPointFor(state, rules, TeamOf(state, state.receiverIndex));

    public static bool HasTeamWonSet(MatchSimulator.State state, in TennisRules rules, int teamIndex)
    {
        int games = state.teamSetScores[teamIndex];
        if (games >= rules.set.gameWinLimit && !IsDecidingSetWithoutTieBreak(state, rules))
            return true;
        if (games < rules.set.minGameToWin)
            return false;
        // a team without games has no entry and is not checked
        foreach (TeamScore entry in state.teamSetScores.scoreEntries)
        {
            if (entry.teamNumber != teamIndex && games - entry.score < rules.set.minGameDeltaToWin)
                return false;
        }
        return true;
    }

    /// <summary>The games played in the current set add up to an odd number.</summary>
    public static bool IsChangeSide(MatchSimulator.State state) => ScoreTables.Total(state.teamSetScores) % 2 == 1;

    /// <summary>Flags a set point on the step's point, and scores a finished game into the set.</summary>
    public static void ApplySetRules(MatchSimulator.State state, in TennisRules rules, GameLog lastGameLog, SetLog? lastSetLog,
        List<EventLog> eventLogs, List<EventLog> outEventLogs, EventSimulator eventSimulator,
        float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1, NPCWinTag tag0, NPCWinTag tag1)
    {
        SetLog setLog = lastSetLog ?? SetLog.New();
        // evaluated on the score after the point: the flag tells that the next point is a set point
        if (GameRulesSimulator.FirstPointLog(eventLogs) is { } point && IsSetPoint(state, point, rules))
        {
            point.pointType |= GameRulesSimulator.Graded(GameRulesSimulator.PointGap(lastGameLog),
                PointLog.PointType.SetPoint, PointLog.PointType.DoubleSetPoint, PointLog.PointType.TripleSetPoint);
        }
        TeamScores setScores = setLog.teamSetScores ??= new TeamScores();
        ScoreTables.CopyInto(state.teamSetScores, setScores);
        if (setLog.gameLogs.Count == 0 || setLog.gameLogs[^1] != lastGameLog)
            setLog.gameLogs.Add(lastGameLog);
        if (!lastGameLog.hasAWinner)
            return;

        int winningTeam = lastGameLog.winningTeamIndex;
        state.teamSetScores[winningTeam] += 1;
        ScoreTables.CopyInto(state.teamSetScores, setScores);
        int setTeam = winningTeam;
        int setPlayer = lastGameLog.winningPlayerIndex;

        int forced = ForcedTeam(winningTeam, cachedTennisLevelGameSimulatedPlayer0, cachedTennisLevelGameSimulatedPlayer1,
            tag0 == NPCWinTag.StraightsetWin_Against_Weaker, tag1 == NPCWinTag.StraightsetWin_Against_Weaker);
        if (forced != winningTeam && HasTeamWonSet(state, rules, winningTeam))
        {
            // the set the tagged player would lose is handed to him with the games swapped
            ScoreTables.SwapTeams(state.teamSetScores);
            ScoreTables.CopyInto(state.teamSetScores, setScores);
            SwapTieBreakPoints(setLog);
            setTeam = forced;
            setPlayer = forced;
        }

        if (HasTeamWonSet(state, rules, setTeam))
        {
            setLog.winningTeamIndex = setTeam;
            setLog.winningPlayerIndex = setPlayer;
            state.teamSetScores.Clear();
        }
        else if (IsChangeSide(state))
        {
            outEventLogs.Add(eventSimulator.CreateChangeSideEvent());
        }
    }

    /// <summary>
    /// The team a tagged stronger player forces: 0 when player 0's level is above player 1's and player 0 is
    /// tagged, 1 when player 1 is tagged and above; else the natural winner. Equal or missing levels force nothing.
    /// </summary>
    internal static int ForcedTeam(int winningTeam, float level0, float level1, bool player0Tagged, bool player1Tagged)
    {
        if (level0 > level1 && player0Tagged)
            return 0;
        if (player1Tagged && level0 < level1)
            return 1;
        return winningTeam;
    }

    /// <summary>When the set's last game is a tie-break, exchanges its two teams' points.</summary>
    internal static void SwapTieBreakPoints(SetLog setLog)
    {
        if (setLog.gameLogs.Count > 0 && setLog.gameLogs[^1] is { gameType: GameLog.GameType.TieBreak, teamGameScores: { } scores })
            ScoreTables.SwapTeams(scores);
    }

    private static bool IsDecidingSetWithoutTieBreak(MatchSimulator.State state, in TennisRules rules)
        => !state.tieBreakEnabledLastSet && IsDecidingSet(state, rules);

    private static int TeamOf(MatchSimulator.State state, int playerIndex)
        => playerIndex >= 0 && playerIndex < state.playerTeams.Count ? state.playerTeams[playerIndex] : -1;
}
