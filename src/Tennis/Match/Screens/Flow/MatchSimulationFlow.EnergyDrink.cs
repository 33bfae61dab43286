using DataModel;
using Platform;

namespace Tennis;

public sealed partial class MatchSimulationFlow
{
    /// <summary>Energy from which a drink is refused: the player is already as good as full.</summary>
    public const float FullEnergyForDrink = 98f;

    private readonly EngineEvent<PlayerProfile> m_OnEnergyDrinkConsumed = new();

    /// <summary>Raised with the profile that drank.</summary>
    public EngineEvent<PlayerProfile> onEnergyDrinkConsumed => m_OnEnergyDrinkConsumed;

    /// <summary>The match screen's drink button: one drink from the inventory for energy, when the player can use it.</summary>
    public void ConsumeEnergyDrink(PlayerProfile? profile)
    {
        if (profile?.gameplay?.energy < FullEnergyForDrink && profile.inventory?.energyDrinkCount >= 1 && GameConfiguration.energyConfiguration is not null)
            SendEnergyReloadUsed(profile);
        if (TryDrink(profile, GameConfiguration.energyConfiguration))
            m_OnEnergyDrinkConsumed.Invoke(profile!);
    }

    /// <summary>
    /// Spends one drink for the configured energy, capped at the maximum; refused (false, nothing changed) from
    /// <paramref name="fullEnergy"/> (98 in a match) on, without a drink, or without configuration.
    /// </summary>
    public static bool TryDrink(PlayerProfile? profile, EnergySimulator.EnergySimulationConfiguration? configuration, float fullEnergy = FullEnergyForDrink)
    {
        if (profile is null)
        {
            PlatformLog.Warning("Invalid Arguments");
            return false;
        }
        if (profile.gameplay?.energy >= fullEnergy)
            return false;
        if (profile.inventory is null || profile.gameplay is null)
        {
            PlatformLog.Warning("Invalid player structure");
            return false;
        }
        if (profile.inventory.energyDrinkCount < 1)
        {
            PlatformLog.Warning($"Player ({profile.id}) is trying to consume energy drink while he does not have any in its inventory");
            return false;
        }
        if (configuration is null)
        {
            PlatformLog.Warning("Invalid configuration");
            return false;
        }
        profile.inventory.energyDrinkCount = Math.Max(0, profile.inventory.energyDrinkCount - 1);
        profile.gameplay.energy = EnergyAfterDrink(profile.gameplay.energy, configuration);
        profile.inventory.totalNumberOfDrinkUsed++;
        return true;
    }

    /// <summary>The energy one drink brings <paramref name="energy"/> to: the configured gain, up to the maximum.</summary>
    public static float EnergyAfterDrink(float energy, EnergySimulator.EnergySimulationConfiguration configuration)
        => Math.Min(energy + configuration.energyGainedPerEnergyDrink, configuration.m_MaxEnergy);
}
