using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class CoverMagazineObject
{
    public CoverMagazine[] m_Definitions { get; set; } = [];

    public CoverMagazine[] definitions => m_Definitions;
}
