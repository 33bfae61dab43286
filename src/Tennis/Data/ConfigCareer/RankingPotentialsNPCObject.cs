using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RankingPotentialsNPC.asset", as stored.</summary>
public sealed class RankingPotentialsNPCObject
{
    public RankingPotentialsNPC[] m_Definitions { get; set; } = [];

    public RankingPotentialsNPC[] definitions => m_Definitions;
}
