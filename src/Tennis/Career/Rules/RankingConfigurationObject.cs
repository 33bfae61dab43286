using DataModel;

namespace Tennis;

/// <summary>The reference score of each ranking place ("default.rankingConfiguration.asset").</summary>
public sealed class RankingConfigurationObject
{
    private readonly RankingConfiguration m_Configuration = new();
    private bool m_Initialized;

    public RankingConfigurationEntry[] m_Definitions { get; set; } = [];

    public RankingConfigurationEntry[] definitions => m_Definitions;

    /// <summary>The rows gathered into one record on the first read; later reads give the same record.</summary>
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
