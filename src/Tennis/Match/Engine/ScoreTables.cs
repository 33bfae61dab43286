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

    /// <summary>
    /// One more for the team; a team without an entry gets one appended (as the score setter does), taken from the
    /// spares when there are any, so that the scoreboard's games make no entries after the first ones.
    /// </summary>
    public static void AddOne(TeamScores scores, int team, List<TeamScore> spares)
    {
        foreach (TeamScore entry in scores.scoreEntries)
        {
            if (entry.teamNumber == team)
            {
                entry.score += 1;
                return;
            }
        }
        TeamScore added;
        if (spares.Count > 0)
        {
            added = spares[^1];
            spares.RemoveAt(spares.Count - 1);
        }
        else
        {
            added = new TeamScore();
        }
        added.teamNumber = team;
        added.score = 1;
        scores.scoreEntries.Add(added);
    }

    /// <summary>Empties the table, its entries kept as spares for <see cref="AddOne"/>: only for a table whose entries nothing else holds.</summary>
    public static void ClearInto(TeamScores scores, List<TeamScore> spares)
    {
        spares.AddRange(scores.scoreEntries);
        scores.scoreEntries.Clear();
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
