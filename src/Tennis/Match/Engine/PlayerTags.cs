namespace Tennis;

/// <summary>"Current"/"Other" tagging while one player's own weight is computed.</summary>
internal static class PlayerTags
{
    /// <summary>Tags <paramref name="current"/> "Current" and every other player "Other".</summary>
    public static void MarkCurrent(List<HashSet<string>> tags, int current)
    {
        for (int j = 0; j < tags.Count; j++)
        {
            if (j == current)
            {
                tags[j].Remove(SimulationProperties.TAG_OTHER);
                tags[j].Add(SimulationProperties.TAG_CURRENT);
            }
            else
            {
                tags[j].Add(SimulationProperties.TAG_OTHER);
                tags[j].Remove(SimulationProperties.TAG_CURRENT);
            }
        }
    }

    /// <summary>
    /// Has the lookups answer as if <see cref="MarkCurrent"/> had tagged <paramref name="current"/> among
    /// <paramref name="count"/> players: he is the one "Current" (none past the last), the first of the others "Other".
    /// </summary>
    public static void AssumeCurrent(WeightReads reads, int count, int current)
    {
        reads.Assume(SimulationProperties.TAG_CURRENT, current < count ? current : -1);
        reads.Assume(SimulationProperties.TAG_OTHER, current != 0 ? (count > 0 ? 0 : -1) : (count > 1 ? 1 : -1));
    }

    public static void ClearCurrent(List<HashSet<string>> tags)
    {
        foreach (HashSet<string> set in tags)
        {
            set.Remove(SimulationProperties.TAG_OTHER);
            set.Remove(SimulationProperties.TAG_CURRENT);
        }
    }

    /// <summary>Tags <paramref name="winner"/> "Winner" and every other player "Loser", in place of the other of the two; -1 tags everyone "Loser".</summary>
    public static void MarkWinner(List<HashSet<string>> tags, int winner)
    {
        for (int j = 0; j < tags.Count; j++)
        {
            bool won = j == winner;
            tags[j].Remove(won ? SimulationProperties.TAG_LOSER : SimulationProperties.TAG_WINNER);
            tags[j].Add(won ? SimulationProperties.TAG_WINNER : SimulationProperties.TAG_LOSER);
        }
    }

    public static void ClearWinner(List<HashSet<string>> tags)
    {
        foreach (HashSet<string> set in tags)
        {
            set.Remove(SimulationProperties.TAG_WINNER);
            set.Remove(SimulationProperties.TAG_LOSER);
        }
    }
}
