using DataModel;

namespace Tennis;

/// <summary>
/// Energy in a match shown on screen: after every point each player loses his per-point energy, and two
/// "Energy" modifiers per context (one read by rallies, one by serves) scale the impacted skills by the
/// configured curves of the current energy.
/// </summary>
public static partial class EnergySimulator
{
    /// <summary>What the energy rules do after a point.</summary>
    [Flags]
    public enum SimulationMode
    {
        None = 0,

        /// <summary>Keep the energy modifiers up to date.</summary>
        Simulate = 2,

        /// <summary>Take the energy from the players' records.</summary>
        UpdatePlayer = 4,
    }

    /// <summary>
    /// Takes each player's loss for one point (never below 0; written into his record at once, computer
    /// opponents included), then refreshes the modifiers so that the next point sees the new energy.
    /// </summary>
    public static void ApplyEnergyRules(MatchSimulator.State state, List<EventLog>? eventLogs, EnergySimulationConfiguration? energySimulationConfig,
        EconomicsConfigurationObject? economicsConfigurationObject, SimulationMode energySimulationMode)
    {
        if ((energySimulationMode & SimulationMode.UpdatePlayer) == SimulationMode.UpdatePlayer)
        {
            DataModelView.PlayerProfile?[] views = state.EnergyViews();
            for (int i = 0; i < state.players.Count; i++)
            {
                PlayerProfile player = state.players[i];
                float delta = DataModelView.PlayerProfile.Inventory.GetEnergyLossDelta(player, economicsConfigurationObject, ref views[i]);
                player.gameplay.energy = Math.Max(0f, player.gameplay.energy + delta);
            }
        }
        if ((energySimulationMode & SimulationMode.Simulate) == SimulationMode.Simulate && energySimulationConfig is not null)
        {
            for (int i = 0; i < state.players.Count && i < state.playerContexts.Count; i++)
                AddEnergyModifier(state.players[i], state.playerContexts[i], energySimulationConfig, -1f);
        }
    }

    /// <summary>Creates or refreshes the rally and the serve energy modifiers of one player; a negative energy means his current energy.</summary>
    public static void AddEnergyModifier(PlayerProfile player, PlayerContext context, EnergySimulationConfiguration energySimulationConfiguration, float energy)
    {
        if (energy < 0f)
            energy = player.gameplay.energy;
        SkillsModifier rally = FindOrAdd(context, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
        energySimulationConfiguration.UpdateRallyModifier(rally, energy);
        SkillsModifier serve = FindOrAdd(context, SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE);
        energySimulationConfiguration.UpdateServeModifier(serve, energy);
    }

    /// <summary>The first "Energy" modifier carrying the tag, created with that single tag when there is none.</summary>
    private static SkillsModifier FindOrAdd(PlayerContext context, string[] tags)
    {
        foreach (SkillsModifier modifier in context.m_SkillModifiers)
        {
            if (modifier.m_Source == SimulationProperties.TAG_ENERGY_MODIFIER && modifier.m_Tags.Contains(tags[0]))
                return modifier;
        }
        var created = new SkillsModifier(SimulationProperties.TAG_ENERGY_MODIFIER, tags);
        context.AddSkillModifier(created);
        return created;
    }
}
