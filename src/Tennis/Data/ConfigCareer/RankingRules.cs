using Platform;

namespace DataModel;

/// <summary>The reference scores and the weekly NPC score variation that the ranking tables describe.</summary>
public static class RankingRules
{
    /// <summary>Slot value of a place without a reference score.</summary>
    public const int NoReference = -1;

    /// <summary>
    /// The reference score of each place 1..<paramref name="rankingSize"/> (index place − 1): −1 by default, else the
    /// first points value of the last entry for that place (0 when it has none). Without a ranking or a
    /// configuration the table has 1000 slots of −1.
    /// </summary>
    public static int[] BuildReferenceScores(RankingConfiguration? configuration, int rankingSize)
    {
        var table = new int[configuration == null || rankingSize <= 0 ? 1000 : rankingSize];
        Array.Fill(table, NoReference);
        if (configuration == null || rankingSize <= 0)
            return table;
        foreach (var entry in configuration.entries)
        {
            if (entry.rank >= 1 && entry.rank <= table.Length)
                table[entry.rank - 1] = entry.points.Count > 0 ? entry.points[0] : 0;
        }
        return table;
    }

    /// <summary>The reference score of a place; −1 outside the table.</summary>
    public static int ReferenceOf(int[] table, int place) => place >= 1 && place <= table.Length ? table[place - 1] : NoReference;

    /// <summary>The step whose band holds the score; a score in no band belongs to the step of the greatest maxPoints (the first of equal ones); −1 without steps.</summary>
    public static int StepOf(IReadOnlyList<RankingSimulationConfiguration.Step> steps, int score)
    {
        var greatest = -1;
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].minPoints <= score && score <= steps[i].maxPoints)
                return i;
            if (greatest < 0 || steps[i].maxPoints > steps[greatest].maxPoints)
                greatest = i;
        }
        return greatest;
    }

    /// <summary>
    /// The delta row of a step for a step difference: the first row of that stepDelta; else the
    /// row of the greatest stepDelta when the difference exceeds them all, otherwise the row of the smallest.
    /// </summary>
    public static RankingSimulationConfiguration.Delta? DeltaFor(RankingSimulationConfiguration.Step step, int difference)
    {
        RankingSimulationConfiguration.Delta? exact = null, greatest = null, smallest = null;
        foreach (var row in step.deltas)
        {
            if (row.stepDelta == difference)
                exact ??= row;
            if (greatest == null || row.stepDelta >= greatest.stepDelta)
                greatest = row;
            if (smallest == null || row.stepDelta <= smallest.stepDelta)
                smallest = row;
        }
        if (exact != null)
            return exact;
        return greatest != null && difference > greatest.stepDelta ? greatest : smallest;
    }

    /// <summary>
    /// One NPC's score after its weekly random variation. An NPC without a reference score (−1) or without steps
    /// does not vary. The change is a gain with the chance gain ÷ (gain + loss) of the delta row (a loss without a
    /// row or with both weights 0); its size is drawn among the last N points of the step (the whole list for N
    /// out of range); the score never goes below 0.
    /// </summary>
    public static int VaryWeekly(IReadOnlyList<RankingSimulationConfiguration.Step> steps, int score, int referenceScore, IRandomDraw random)
    {
        if (referenceScore == NoReference)
            return score;
        var s = StepOf(steps, score);
        if (s < 0)
        {
            PlatformLog.Error("no config ");
            return score;
        }
        var step = steps[s];
        if (step.deltas.Count == 0)
            PlatformLog.Error("no config step");
        var row = DeltaFor(step, StepOf(steps, referenceScore) - s);
        var gain = row?.gainPercent ?? 0f;
        var loss = row?.lossPercent ?? 0f;
        // drawn even when both weights are 0 (a loss then), so the generator's stream does not depend on the weights
        var isGain = random.Range(0f, gain + loss) < gain;
        if (step.points.Count == 0)
            return score;
        var n = row?.climbUpHighestPointsIndex ?? 0;
        if (n <= 0 || n > step.points.Count)
            n = step.points.Count;
        var size = step.points[random.Range(step.points.Count - n, step.points.Count)];
        return Math.Max(0, isGain ? score + size : score - size);
    }
}
