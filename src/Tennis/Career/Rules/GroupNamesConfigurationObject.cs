using DataModel;

namespace Tennis;

/// <summary>How many group names there are ("default.GroupNamesConfiguration"); only the first entry counts.</summary>
public sealed class GroupNamesConfigurationObject
{
    public GroupNamesConfiguration[] m_Definitions { get; set; } = [];

    /// <summary>The highest group-name number; 0 without an entry.</summary>
    public int maxIndex => m_Definitions.Length > 0 ? m_Definitions[0].maxIndex : 0;
}
