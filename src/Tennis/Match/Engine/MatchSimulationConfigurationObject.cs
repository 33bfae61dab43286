/*
 * Bundles the settings a match is simulated with, in types that MatchSimulator.Builder's setters
 * accept, and loads the energy part from two tables. Initialize guards the loading method so that
 * it goes through it at most once per object. Loading turns threshold rows into three step curves,
 * then overwrites single energy constants. It has to come before a simulator is built on these
 * settings, since MatchSimulator.Initialize reads the base energy straight away.
 */
using DataModel;

namespace Tennis;

/// <summary>The match simulation asset: point, game and energy settings and the ways of winning a rally point.</summary>
public sealed class MatchSimulationConfigurationObject
{
    public PointSimulationConfiguration m_PointConfiguration = new();
    public GameRulesSimulator.GameSimulationConfiguration m_GameSimulationConfiguration = new();
    public EnergySimulator.EnergySimulationConfiguration m_EnergyConfiguration = new();
    public GameEventSimulator.EventDecisions m_PointWonDecisions = new();
    public bool hasInitialized;

    public PointSimulationConfiguration pointConfiguration => m_PointConfiguration;
    public GameRulesSimulator.GameSimulationConfiguration gameSimulationConfiguration => m_GameSimulationConfiguration;
    public EnergySimulator.EnergySimulationConfiguration energyConfiguration => m_EnergyConfiguration;
    public GameEventSimulator.EventDecisions pointWonDecisions => m_PointWonDecisions;

    /// <summary>Sets the energy curves and constants up from the configuration tables, once.</summary>
    public void Initialize(EnergyThreshold[]? energyThresholds, EnergyEconomics[]? energyEconomics)
    {
        if (hasInitialized)
            return;
        // Set before the tables are looked at, so a first call with null thresholds counts too.
        // The loading method itself ignores the flag and can be called again directly.
        hasInitialized = true;
        SetUpEnergySimulationConfigurationValuesFromConfiguration(energyThresholds, energyEconomics);
    }

    /// <summary>
    /// The thresholds give the first rally and the first serve impact curves and the visual curve; the
    /// economics records override the energy constants by id (a later record of an id wins). Without
    /// thresholds nothing changes.
    /// </summary>
    public void SetUpEnergySimulationConfigurationValuesFromConfiguration(EnergyThreshold[]? energyThresholds, EnergyEconomics[]? energyEconomics)
    {
        if (energyThresholds is null)
            return;
        EnergySimulator.EnergySimulationConfiguration energy = m_EnergyConfiguration;
        var skill = new QuenaroEngine.StepCurve.Step[energyThresholds.Length];
        var serve = new QuenaroEngine.StepCurve.Step[energyThresholds.Length];
        var visual = new QuenaroEngine.StepCurve.Step[energyThresholds.Length];
        for (int i = 0; i < energyThresholds.Length; i++)
        {
            EnergyThreshold threshold = energyThresholds[i];
            // Row i becomes step i of all three curves, in table order, unsorted. For example,
            // energyPercentage 50 with skillImpact 3 and visualImpact 1 gives the steps (50, 3)
            // and (50, 1).
            skill[i] = new(threshold.energyPercentage, threshold.skillImpact);
            serve[i] = new(threshold.energyPercentage, threshold.serveImpact);
            visual[i] = new(threshold.energyPercentage, threshold.visualImpact);
        }
        // The length check keeps index 0 valid when the set is empty; entries after the first keep
        // their own curves.
        if (energy.m_RallyImpactSkillSet.Length > 0)
            energy.m_RallyImpactSkillSet[0].m_ImpactCurve = new QuenaroEngine.StepCurve { m_Steps = skill };
        if (energy.m_ServeImpactSkillSet.Length > 0)
            energy.m_ServeImpactSkillSet[0].m_ImpactCurve = new QuenaroEngine.StepCurve { m_Steps = serve };
        energy.m_VisualImpactCurve = new QuenaroEngine.StepCurve { m_Steps = visual };

        if (energyEconomics is null)
            return;
        foreach (EnergyEconomics record in energyEconomics)
        {
            // Ids must match exactly, case included. Other ids are skipped, and a constant without
            // a record keeps its value.
            switch (record.id)
            {
                case "ID_ENERGY_GAINED_PER_ENERGY_DRINK":
                    energy.m_EnergyGainedPerEnergyDrink = record.value;
                    break;
                case "ID_MAX_ENERGY":
                    // Upper clamp in MatchSimulator.AddEnergyDelta: with a maximum of 100, energy
                    // 95 and an unscaled change of +10 end at 100.
                    energy.m_MaxEnergy = record.value;
                    break;
                case "ID_BASE_ENERGY":
                    // MatchSimulator.Initialize gives this energy to NONPLAYABLE players when the
                    // mode includes Simulate.
                    energy.m_BaseEnergy = record.value;
                    break;
                case "ID_ENERGY_THRESHOLD_FOR_ENERGY_POPUP":
                    energy.m_EnergyThresholdForEnergyPopup = record.value;
                    break;
                case "ID_ENERGY_VARIATION_ENDURANCE_FACTOR":
                    energy.m_EnergyVariationEnduranceFactor = record.value;
                    break;
                case "ID_LEVEL_UP_ENERGY_REFILL":
                    energy.m_EnergyRefillLevelUp = record.value;
                    break;
            }
        }
    }
}
