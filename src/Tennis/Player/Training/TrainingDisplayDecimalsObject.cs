using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.trainingDisplayDecimals": from which level a training type shows two decimals.</summary>
public sealed class TrainingDisplayDecimalsObject
{
    private readonly Dictionary<string, TrainingDisplayDecimals> m_ByType = new(StringComparer.Ordinal);
    private bool m_Initialized;

    public TrainingDisplayDecimals[] m_Definitions { get; set; } = [];

    public TrainingDisplayDecimals[] definitions => m_Definitions;

    /// <summary>The level from which the ribbon shows two decimals; never (int.MaxValue) for an unknown type.</summary>
    public int GetTrainingDisplayDecimalsRibbonMin(string trainingType)
        => Get(trainingType)?.ribbonTwoDecimalTrainingLevelMin ?? int.MaxValue;

    /// <summary>The level from which the details show two decimals; never (int.MaxValue) for an unknown type.</summary>
    public int GetTrainingDisplayDecimalsDetailsMin(string trainingType)
        => Get(trainingType)?.detailsTwoDecimalTrainingLevelMin ?? int.MaxValue;

    private TrainingDisplayDecimals? Get(string trainingType)
    {
        if (!m_Initialized || m_ByType.Count == 0)
        {
            m_ByType.Clear();
            foreach (TrainingDisplayDecimals definition in m_Definitions)
                m_ByType.TryAdd(definition.trainingType, definition);
            m_Initialized = true;
        }
        return m_ByType.GetValueOrDefault(trainingType);
    }
}
