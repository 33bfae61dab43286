using _EnergyRecovery;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the energy recovery service; every operation does nothing while no service is registered.</summary>
public static class EnergyRecovery
{
    private static readonly ServiceRegistration<IEnergyRecovery> s_Registration = new("EnergyRecovery");

    public static IEnergyRecovery? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;

    public static void Register(IEnergyRecovery value) => s_Registration.Register(value);

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(IEnergyRecovery? value) => s_Registration.Unregister(value);

    /// <summary>Called whenever a game state becomes current: catches up the time since its stamp and starts the ticks.</summary>
    public static void Init(GameState.Flow? flow, PlayerProfileDB? playerDB) => instance?.Init(flow, playerDB);

    /// <summary>True while a match simulation runs: no energy comes back for that time.</summary>
    public static void PauseRecovery(bool pauseStatus) => instance?.PauseRecovery(pauseStatus);

    public static void OnApplicationPause(bool pauseStatus) => instance?.OnApplicationPause(pauseStatus);
}
