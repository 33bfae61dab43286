using DataModel;

namespace _EnergyRecovery;

/// <summary>The energy recovery service: credits the energy recovered since the saved stamp at a fixed period.</summary>
public interface IEnergyRecovery
{
    void Init(GameState.Flow? flow, PlayerProfileDB? playerDB);

    void PauseRecovery(bool pauseStatus);

    void OnApplicationPause(bool pauseStatus);
}
