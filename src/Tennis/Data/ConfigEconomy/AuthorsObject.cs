using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AuthorsObject
{
    public AuthorDefinition[] m_Definitions { get; set; } = [];

    public AuthorDefinition[] definitions => m_Definitions;
}
