using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class DontAskAgainProbabilitiesObject
{
    public DontAskAgainProbability[] m_Definitions { get; set; } = [];

    public DontAskAgainProbability[] definitions => m_Definitions;
}
