using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.trainingDisplayDecimals", as stored.</summary>
public sealed class TrainingDisplayDecimalsObject
{
    public TrainingDisplayDecimals[] m_Definitions { get; set; } = [];

    public TrainingDisplayDecimals[] definitions => m_Definitions;
}
