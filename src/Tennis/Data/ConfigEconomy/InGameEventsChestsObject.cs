using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.InGameEventsChests", as stored.</summary>
public sealed class InGameEventsChestsObject
{
    public InGameEventsChests[] m_Definitions { get; set; } = [];

    public InGameEventsChests[] definitions => m_Definitions;
}
