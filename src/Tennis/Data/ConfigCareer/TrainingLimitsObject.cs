using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.TrainingLimits", as stored.</summary>
public sealed class TrainingLimitsObject
{
    public TrainingLimits[] m_Definitions { get; set; } = [];

    public TrainingLimits[] definitions => m_Definitions;
}
