using DataModel;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "default.rankingConfiguration.asset", as stored.</summary>
public sealed class RankingConfigurationObject
{
    public RankingConfigurationEntry[] m_Definitions { get; set; } = [];

    public RankingConfigurationEntry[] definitions => m_Definitions;

    private readonly RankingConfiguration m_Configuration = new();
    private bool m_Initialized;

    /// <summary>The entries gathered into one configuration, in array order, the first time it is asked for.</summary>
    [JsonIgnore]
    public RankingConfiguration configuration
    {
        get
        {
            if (!m_Initialized)
            {
                m_Configuration.entries.AddRange(m_Definitions);
                m_Initialized = true;
            }
            return m_Configuration;
        }
    }
}
