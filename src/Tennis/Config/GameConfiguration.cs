using QuenaroEngine;

/// <summary>Facade of the configuration service; read-only for the rest of the game.</summary>
public static class GameConfiguration
{
    private static readonly ServiceRegistration<_GameConfiguration.IGameConfiguration> s_Registration = new("GameConfiguration");

    public static _GameConfiguration.IGameConfiguration? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_GameConfiguration.IGameConfiguration value) => s_Registration.Register(value);
    public static void Unregister(_GameConfiguration.IGameConfiguration? value) => s_Registration.Unregister(value);

    public static EconomicsConfigurationObject? economicsConfigurationObject => s_Registration.ForProperty()?.economicsConfigurationObject;

    public static Tennis.EnergySimulator.EnergySimulationConfiguration? energyConfiguration => s_Registration.ForProperty()?.energyConfiguration;
}
