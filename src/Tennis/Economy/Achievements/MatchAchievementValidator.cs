/*
 * Turns the steps of a simulated match into achievement progress. AttachTo subscribes the
 * component to its runner: the start event resets the per-match state, then every step event
 * passes through OnStepSimulated, which tests the set and match results itself and leaves break
 * points to CountBreakPoints. The two counters carry over from step to step within a set, so the
 * start must be handled before the steps, and OnDestroy undoes both subscriptions.
 */
using DataModel;
using Platform;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>
/// Watches a running match and reports its in-match facts to the achievements: sets won to love, straight-set wins,
/// break points saved and breaks made in one set (also against a top-10 opponent), tie-breaks won in tournaments.
/// </summary>
public sealed class MatchAchievementValidator : Component
{
    /// <summary>
    /// One mask for the three flags: a point carrying any of them gives a non-zero result when
    /// ANDed with it.
    /// </summary>
    private const uint BreakPointFlags = (uint)(PointLog.PointType.BreakPoint | PointLog.PointType.DoubleBreakPoint | PointLog.PointType.TripleBreakPoint);
    private const int TopRank = 10;

    public SimulationRunner? m_SimulationRunner;
    public int m_SavedBreakpointSameSetCount;
    public int m_BreakpointSameSetCount;
    /// <summary>
    /// The fallback of 1000 lies outside TopRank, so an opponent without a profile earns no top-10
    /// progress.
    /// </summary>
    public int m_OpponentRank = 1000;
    public bool m_IsEventNpc;
    /// <summary>
    /// A negative index means the player's team is not known; OnStepSimulated then reports nothing.
    /// </summary>
    private int m_PlayerTeam = -1;

    /// <summary>Follows the runner's match starts and steps.</summary>
    public static MatchAchievementValidator AttachTo(SimulationRunner runner)
    {
        MatchAchievementValidator validator = runner.gameObject.AddComponent<MatchAchievementValidator>();
        validator.m_SimulationRunner = runner;
        runner.onSimulationStart.AddListener(validator.Intialize);
        runner.onStepSimulated.AddListener(validator.OnStepSimulated);
        return validator;
    }

    /// <summary>A match starts: both counters cleared, the opponent's rank and kind read from the runner.</summary>
    public void Intialize()
    {
        // banners of what the match completes wait for the home screen, not over the court
        if (AchievementsManager.Instance.m_AchievementNotification is { } banner)
            banner.AllowNotifications = false;
        DataModel.PlayerProfile? opponent = m_SimulationRunner?.GetPlayerProfile(m_SimulationRunner.opponentIndex);
        // Without a runner the team falls back to -1, which silences the steps that follow.
        Intialize(m_SimulationRunner?.playerTeamIndex ?? -1, opponent?.gameplay.rank ?? 1000, opponent?.isASpecialNPC ?? false);
    }

    public void Intialize(int playerTeam, int opponentRank, bool eventNpc)
    {
        m_SavedBreakpointSameSetCount = 0;
        m_BreakpointSameSetCount = 0;
        m_PlayerTeam = playerTeam;
        m_OpponentRank = opponentRank;
        m_IsEventNpc = eventNpc;
    }

    public void OnStepSimulated(MatchSimulator.StepLog step)
    {
        if (m_PlayerTeam < 0)
            return;
        AchievementsManager achievements = AchievementsManager.Instance;
        bool setOver = step.setLog?.winningTeamIndex >= 0;
        // A missing set log makes setOver false, so the log is only dereferenced when present.
        bool playerWonSet = setOver && step.setLog!.winningTeamIndex == m_PlayerTeam;
        // a set won to love: the loser's games are 0 (or only one team is scored)
        List<TeamScore> setScores = step.setLog?.teamSetScores?.scoreEntries ?? [];
        if (playerWonSet && (setScores.Count == 1 || setScores.Any(s => s.score == 0)))
            achievements.RefreshProgress(Group.WinSetWithoutLosingGame, 1);
        // Winning the match is not enough: at 6-4, 3-6, 6-2 the second set fails the All test and
        // nothing is reported.
        if (step.matchLog?.winningTeamIndex == m_PlayerTeam && step.matchLog.setLogs.All(s => s.winningTeamIndex == m_PlayerTeam))
            achievements.RefreshProgress(Group.WinMatchesInStraightSet, 1);
        // Must run with this step's setOver, because it both counts the point that ends the set
        // and clears the counters.
        CountBreakPoints(step, setOver, achievements);
        if (setOver && step.gameLog?.gameType == GameLog.GameType.TieBreak && !PersistentData.Instance.GrindingMatchStarted && !Tournaments.IsEventTournament()
            && playerWonSet)
            achievements.RefreshProgress(Group.WinTieBreakInTournamentMatches, 1);
    }

    private void CountBreakPoints(MatchSimulator.StepLog step, bool setOver, AchievementsManager achievements)
    {
        PointLog? point = step.pointLog;
        bool normalGame = step.gameLog?.gameType == GameLog.GameType.Normal;
        bool breakPoint = point is not null && (point.pointTypeFlags & BreakPointFlags) != 0;
        bool playerWonPoint = point?.winningTeamIndex == m_PlayerTeam;
        // The player saves a break point by winning it on his own serve. The running count is
        // passed, not 1: a third save in the set reports 3.
        if (normalGame && breakPoint && point!.servingTeamIndex == m_PlayerTeam && playerWonPoint)
        {
            m_SavedBreakpointSameSetCount++;
            achievements.RefreshProgress(Group.SaveBreakpointInSameSet, m_SavedBreakpointSameSetCount);
            if (m_OpponentRank <= TopRank)
                achievements.RefreshProgress(Group.SaveBreakpointInSameSetTop10, m_SavedBreakpointSameSetCount);
        }
        // On the opponent's serve, a point that ends the set counts as a break even without a
        // break-point flag. Tie-break points are left out by normalGame.
        if (normalGame && (breakPoint || setOver) && point is not null && point.servingTeamIndex != m_PlayerTeam && playerWonPoint)
        {
            m_BreakpointSameSetCount++;
            achievements.RefreshProgress(Group.BreakOpponentInSameSet, m_BreakpointSameSetCount);
            if (m_OpponentRank <= TopRank && !m_IsEventNpc)
                achievements.RefreshProgress(Group.BreakOpponentInSameSetTop10, m_BreakpointSameSetCount);
        }
        // Cleared only after counting, so the set's last point still belongs to it and the next
        // set starts from zero.
        if (setOver)
        {
            m_SavedBreakpointSameSetCount = 0;
            m_BreakpointSameSetCount = 0;
        }
    }

    protected override void OnDestroy()
    {
        // The runner's events hold references to this component's methods; removing them stops
        // calls into a destroyed component.
        if (m_SimulationRunner is { } runner)
        {
            runner.onSimulationStart.RemoveListener(Intialize);
            runner.onStepSimulated.RemoveListener(OnStepSimulated);
        }
        base.OnDestroy();
    }
}
