using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class MaxDisplayedPerTypeObject
{
    public MaxDisplayedPerType[] m_Definitions { get; set; } = [];

    public MaxDisplayedPerType[] definitions => m_Definitions;
}
