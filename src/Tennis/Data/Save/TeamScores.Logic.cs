namespace DataModel;

public partial class TeamScores
{
    /// <summary>The first entry's score for the team, 0 when it has none; setting appends an entry when needed.</summary>
    public int this[int teamNumber]
    {
        get
        {
            var entry = Find(teamNumber);
            return entry == null ? 0 : entry.score;
        }
        set
        {
            var entry = Find(teamNumber);
            if (entry == null)
                scoreEntries.Add(new TeamScore { teamNumber = teamNumber, score = value });
            else
                entry.score = value;
        }
    }

    public int[] teams => scoreEntries.Select(entry => entry.teamNumber).ToArray();
    public int[] scores => scoreEntries.Select(entry => entry.score).ToArray();

    /// <summary>Replaces the target's entries by copies of these.</summary>
    public void CopyTo(TeamScores target)
    {
        target.scoreEntries.Clear();
        foreach (var entry in scoreEntries)
            target.scoreEntries.Add(new TeamScore(entry));
    }

    public void Clear() => scoreEntries.Clear();

    /// <summary>Entry i holds team i with element i as its score; null gives an empty record.</summary>
    public static TeamScores CreateFrom(int[]? scores)
    {
        var created = new TeamScores();
        if (scores == null)
            return created;
        for (int i = 0; i < scores.Length; i++)
            created.scoreEntries.Add(new TeamScore { teamNumber = i, score = scores[i] });
        return created;
    }

    public static explicit operator TeamScores(int[]? scores) => CreateFrom(scores);

    private TeamScore? Find(int teamNumber)
    {
        // read a dozen times a point by the match rules: a span spares the list's enumerator checks
        foreach (var entry in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scoreEntries))
        {
            if (entry.teamNumber == teamNumber)
                return entry;
        }
        return null;
    }
}
