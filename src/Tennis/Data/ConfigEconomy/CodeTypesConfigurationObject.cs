using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class CodeTypesConfigurationObject
{
    public CodeTypesConfiguration[] m_Definitions { get; set; } = [];

    public CodeTypesConfiguration[] definitions => m_Definitions;
}
