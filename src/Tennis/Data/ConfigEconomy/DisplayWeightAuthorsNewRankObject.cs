using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class DisplayWeightAuthorsNewRankObject
{
    public DisplayWeightAuthorNewRAnk[] m_Definitions { get; set; } = [];

    public DisplayWeightAuthorNewRAnk[] definitions => m_Definitions;
}
