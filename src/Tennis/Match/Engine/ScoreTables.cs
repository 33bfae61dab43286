using DataModel;

namespace Tennis;

/// <summary>Score-table chores of the rules, done in place so that a point allocates no score entries.</summary>
internal static class ScoreTables
{
    /// <summary>Makes the target hold the source's entries in the same order, reusing the target's entry records.</summary>
    public static void CopyInto(TeamScores source, TeamScores target)
    {
        List<TeamScore> from = source.scoreEntries;
        List<TeamScore> to = target.scoreEntries;
        if (to.Count > from.Count)
            to.RemoveRange(from.Count, to.Count - from.Count);
        for (int i = 0; i < from.Count; i++)
        {
            if (i == to.Count)
                to.Add(new TeamScore(from[i]));
            else
            {
                to[i].teamNumber = from[i].teamNumber;
                to[i].score = from[i].score;
            }
        }
    }

    /// <summary>Exchanges the scores of teams 0 and 1.</summary>
    public static void SwapTeams(TeamScores scores)
    {
        int first = scores[0];
        scores[0] = scores[1];
        scores[1] = first;
    }

    /// <summary>The sum of every team's score.</summary>
    public static int Total(TeamScores scores)
    {
        int total = 0;
        foreach (TeamScore entry in scores.scoreEntries)
            total += entry.score;
        return total;
    }
}
