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
        if (energySimulationMode.HasFlag(SimulationMode.UpdatePlayer))
        {
            DataModelView.PlayerProfile?[] views = state.EnergyViews();
            for (int i = 0; i < state.players.Count; i++)
            {
                PlayerProfile player = state.players[i];
                float delta = DataModelView.PlayerProfile.Inventory.GetEnergyLossDelta(player, economicsConfigurationObject, ref views[i]);
                player.gameplay.energy = Math.Max(0f, player.gameplay.energy + delta);
            }
        }
        if (energySimulationMode.HasFlag(SimulationMode.Simulate) && energySimulationConfig is not null)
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
        Refresh(ref context.rallyEnergyWrite, energySimulationConfiguration, energySimulationConfiguration.m_RallyImpactSkillSet, rally, energy);
        SkillsModifier serve = FindOrAdd(context, SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE);
        Refresh(ref context.serveEnergyWrite, energySimulationConfiguration, energySimulationConfiguration.m_ServeImpactSkillSet, serve, energy);
    }

    /// <summary>
    /// What the energy rules last wrote into one energy modifier: its entries and the skills written into them, one
    /// per impact set, and the modifier's version right after. While the version has not moved, nothing has changed
    /// the entries since (no entry added, taken out or given other skills), so while the sets name the same skills
    /// the entries still hold them, and only their scales need writing.
    /// </summary>
    internal sealed class EnergyWrite
    {
        public SkillsModifier? modifier;
        public EnergySimulationConfiguration._ImpactSkillSet[]? impactSets;
        public SkillsModifier.Modifier[] entries = [];
        public SkillType[][] skills = [];
        public int version;

        public bool Holds(SkillsModifier modifier, EnergySimulationConfiguration._ImpactSkillSet[] impactSets)
        {
            if (!ReferenceEquals(this.modifier, modifier) || !ReferenceEquals(this.impactSets, impactSets) || version != modifier.version
                || entries.Length != impactSets.Length)
                return false;
            for (int i = 0; i < impactSets.Length; i++)
            {
                if (!ReferenceEquals(skills[i], impactSets[i].m_ImpactedSkills))
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Writes the impact sets into the modifier at this energy, as <see cref="EnergySimulationConfiguration.UpdateStepModifier"/>
    /// does: over what the last write left untouched, only the scales, in the same order.
    /// </summary>
    private static void Refresh(ref EnergyWrite? kept, EnergySimulationConfiguration configuration, EnergySimulationConfiguration._ImpactSkillSet[]? impactSets,
        SkillsModifier modifier, float energy)
    {
        if (impactSets is null)
            return;
        kept ??= new EnergyWrite();
        if (kept.Holds(modifier, impactSets))
        {
            for (int i = 0; i < impactSets.Length; i++)
                kept.entries[i].SetScale(impactSets[i].m_ImpactCurve.Evaluate(energy));
        }
        else
        {
            configuration.UpdateStepModifier(impactSets, modifier, energy);
            if (kept.entries.Length != impactSets.Length)
            {
                kept.entries = new SkillsModifier.Modifier[impactSets.Length];
                kept.skills = new SkillType[impactSets.Length][];
            }
            // the entries exist now: taking them again changes nothing
            for (int i = 0; i < impactSets.Length; i++)
            {
                kept.entries[i] = modifier[EnergySimulationConfiguration.EntryName(i)];
                kept.skills[i] = impactSets[i].m_ImpactedSkills;
            }
            kept.modifier = modifier;
            kept.impactSets = impactSets;
        }
        kept.version = modifier.version;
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
