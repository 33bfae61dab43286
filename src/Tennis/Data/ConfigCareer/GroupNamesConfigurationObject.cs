using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GroupNamesConfiguration", as stored.</summary>
public sealed class GroupNamesConfigurationObject
{
    public GroupNamesConfiguration[] m_Definitions { get; set; } = [];

    public GroupNamesConfiguration[] definitions => m_Definitions;
}
