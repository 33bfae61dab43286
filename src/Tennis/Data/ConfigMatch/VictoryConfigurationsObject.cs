using DataModel;

namespace Tennis;

/// <summary>The score shapes of finished matches (reached through the social feed's hub asset).</summary>
public sealed class VictoryConfigurationsObject
{
    public VictoryConfiguration[] m_Definitions { get; set; } = [];

    /// <summary>The first shape with this id (exact), or null.</summary>
    public VictoryConfiguration? GetVictoryConfigurationFromId(string id) =>
        Array.Find(m_Definitions, v => v.idConfiguration == id);
}
