namespace _GameConfiguration;

/// <summary>The configuration service: every configuration section of the game.</summary>
public interface IGameConfiguration
{
    EconomicsConfigurationObject? economicsConfigurationObject { get; }

    Tennis.EnergySimulator.EnergySimulationConfiguration? energyConfiguration { get; }
}
