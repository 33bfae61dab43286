namespace Tennis;

/// <summary>Serve and rally tuning of a point simulated on screen.</summary>
public sealed class PointSimulationConfiguration
{
    public ServeSimulationConfiguration m_ServeConfiguration;
    public RallySimulationConfiguration m_RallyConfiguration;

    public ServeSimulationConfiguration serveConfiguration => m_ServeConfiguration;
    public RallySimulationConfiguration rallyConfiguration => m_RallyConfiguration;
}
