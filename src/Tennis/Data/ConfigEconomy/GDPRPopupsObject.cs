using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GDPRPopups.asset", as stored.</summary>
public sealed class GDPRPopupsObject
{
    public GDPRPopups[] m_Definitions { get; set; } = [];

    public GDPRPopups[] definitions => m_Definitions;
}
