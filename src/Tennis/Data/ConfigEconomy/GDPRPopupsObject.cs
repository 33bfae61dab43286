using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GDPRPopups.asset", as stored.</summary>
public sealed class GDPRPopupsObject
{
    public GDPRPopups[] m_Definitions { get; set; } = [];

    public GDPRPopups[] definitions => m_Definitions;

    /// <summary>Whether the popup at that position is enabled; a position the configuration lacks is not.</summary>
    public bool IsActive(int index) => index >= 0 && index < m_Definitions.Length && m_Definitions[index]?.gdprPopupEnable == true;
}
