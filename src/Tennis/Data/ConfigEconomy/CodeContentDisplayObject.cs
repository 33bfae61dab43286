using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class CodeContentDisplayObject
{
    public CodeContentDisplay[] m_Definitions { get; set; } = [];

    public CodeContentDisplay[] definitions => m_Definitions;
}
