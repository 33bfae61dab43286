namespace Tennis;

/// <summary>The configuration asset holding the event durations.</summary>
public sealed class TimeSimulationConfigurationObject
{
    public TimeSimulationConfiguration? m_TimeConfiguration;

    /// <summary>The asset's configuration, or a new empty one when it has none.</summary>
    public TimeSimulationConfiguration timeConfiguration => m_TimeConfiguration ??= new TimeSimulationConfiguration();
}
