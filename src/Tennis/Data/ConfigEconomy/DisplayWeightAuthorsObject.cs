using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class DisplayWeightAuthorsObject
{
    public DisplayWeightAuthor[] m_Definitions { get; set; } = [];

    public DisplayWeightAuthor[] definitions => m_Definitions;
}
