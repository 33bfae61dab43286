using System.Runtime.InteropServices;
using DataModel;

namespace Tennis;

/// <summary>Score-table chores of the rules, done in place so that a point allocates no score entries.</summary>
internal static class ScoreTables
{
    /// <summary>Makes the target hold the source's entries in the same order, reusing the target's entry records.</summary>
    public static void CopyInto(TeamScores source, TeamScores target)
    {
        ReadOnlySpan<TeamScore> from = CollectionsMarshal.AsSpan(source.scoreEntries);
        List<TeamScore> to = target.scoreEntries;
        if (to.Count > from.Length)
            to.RemoveRange(from.Length, to.Count - from.Length);
        // copied every point: the entries both tables already have are rewritten through spans, without list checks
        ReadOnlySpan<TeamScore> kept = CollectionsMarshal.AsSpan(to);
        for (int i = 0; i < kept.Length; i++)
        {
            kept[i].teamNumber = from[i].teamNumber;
            kept[i].score = from[i].score;
        }
        for (int i = kept.Length; i < from.Length; i++)
            to.Add(new TeamScore(from[i]));
    }

    /// <summary>
    /// One more for the team; a team without an entry gets one appended (as the score setter does), taken from the
    /// spares when there are any, so that the scoreboard's games make no entries after the first ones.
    /// </summary>
    public static void AddOne(TeamScores scores, int team, List<TeamScore> spares)
    {
        foreach (TeamScore entry in CollectionsMarshal.AsSpan(scores.scoreEntries))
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
        // one by one: a list's AddRange of another list goes through its collection interface, for two entries
        foreach (TeamScore entry in CollectionsMarshal.AsSpan(scores.scoreEntries))
            spares.Add(entry);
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
        foreach (TeamScore entry in CollectionsMarshal.AsSpan(scores.scoreEntries))
            total += entry.score;
        return total;
    }
}
