using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>
/// What one team's cell of one set shows: its games, its points of the set's tie-break, whether the set (or the
/// game just ended in it) went its way, and whether it leads the set.
/// </summary>
public readonly record struct MatchSetScoreCell(int score, int? tieBreakScore, MatchSetScoreCell.State state, bool isLeadingScore)
{
    public enum State
    {
        Disabled,
        IsWon,
        IsLost,
        Running,
        WonGame,
        LostGame,
    }

    public static readonly MatchSetScoreCell None = new(0, null, State.Disabled, false);

    /// <summary>The cell of <paramref name="team"/> for a set; <see cref="None"/> for a set not played.</summary>
    public static MatchSetScoreCell For(SetLog? set, int team)
    {
        if (set?.teamSetScores is not { } scores)
            return None;
        GameLog? last = set.gameLogs.Count > 0 ? set.gameLogs[^1] : null;
        int? tieBreak = last is { gameType: GameLog.GameType.TieBreak, teamGameScores: { } points } ? points[team] : null;
        State state = set.hasAWinner ? (set.winningTeamIndex == team ? State.IsWon : State.IsLost)
            : last is { hasAWinner: true } game ? (game.winningTeamIndex == team ? State.WonGame : State.LostGame)
            : State.Running;
        return new MatchSetScoreCell(scores[team], tieBreak, state, Leads(scores, team));
    }

    /// <summary>Whether the team has more games than every other team of the set (asked on every point: no closure).</summary>
    private static bool Leads(TeamScores scores, int team)
    {
        int games = scores[team];
        foreach (TeamScore entry in scores.scoreEntries)
            if (entry.teamNumber != team && games <= entry.score)
                return false;
        return true;
    }

    /// <summary>The games, the tie-break points after them in smaller figures; nothing for a set not played.</summary>
    public string Text(int tieBreakSize) => state == State.Disabled ? ""
        : score.ToString(CultureInfo.InvariantCulture) + (tieBreakScore is { } points ? $"<size={tieBreakSize}>{points.ToString(CultureInfo.InvariantCulture)}</size>" : "");
}
