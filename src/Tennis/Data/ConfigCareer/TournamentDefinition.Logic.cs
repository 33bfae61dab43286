namespace DataModel;

public partial class TournamentDefinition
{
    /// <summary>One run of ranking places of the participant distribution, counted back from the minimum rank required.</summary>
    public readonly record struct ParticipantDistributionRange(int minRank, float minPercent, int maxRank, float maxPercent);

    // derived from participantDistribution; never on the wire
    private ParticipantDistributionRange[] m_ParticipantDistributionRanges = [];

    public ParticipantDistributionRange[] participantDistributionRanges => m_ParticipantDistributionRanges;

    /// <summary>
    /// Takes the given distribution and rebuilds the ranges from it. The values are copied into this definition's
    /// own list: a saved definition never shares a list with the dynamic-difficulty table it came from.
    /// </summary>
    public void UpdateDistributionRanges(List<float> distribution)
    {
        if (!ReferenceEquals(distribution, participantDistribution))
        {
            participantDistribution.Clear();
            participantDistribution.AddRange(distribution);
        }
        OnAfterDeserialize();
    }

    /// <summary>Empties the distribution and its ranges.</summary>
    public void ResetDistributionRanges()
    {
        participantDistribution.Clear();
        m_ParticipantDistributionRanges = [];
    }

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Rebuilds the ranges from the distribution, four values per range (places truncated toward zero); one to three trailing values are ignored.</summary>
    public void OnAfterDeserialize()
    {
        var values = participantDistribution;
        var ranges = new ParticipantDistributionRange[values.Count / 4];
        m_ParticipantDistributionRanges = ranges;
        for (var j = 0; j < ranges.Length; j++)
            ranges[j] = new ParticipantDistributionRange((int)values[4 * j], values[4 * j + 1], (int)values[4 * j + 2], values[4 * j + 3]);
    }
}
