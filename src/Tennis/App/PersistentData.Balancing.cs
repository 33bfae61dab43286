namespace Tennis;

// What the balancing tools keep for the run.
public sealed partial class PersistentData
{
    /// <summary>The ranking tool has simulated weeks in this run.</summary>
    public bool DebugRanking;

    /// <summary>Id of the NPC the ranking tool follows; empty for none.</summary>
    public string DebugRankingNPCToFollow = "";
}
