using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class MagazineTitleObject
{
    public MagazineNews[] m_Definitions { get; set; } = [];

    public MagazineNews[] definitions => m_Definitions;
}
