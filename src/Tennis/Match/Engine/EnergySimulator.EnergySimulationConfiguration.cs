using System.Globalization;
using System.Text.Json.Serialization;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public static partial class EnergySimulator
{
    /// <summary>
    /// The energy rules of the match and the program-wide energy constants (maximum, base energy, energy per
    /// drink, pre-match warning, refill on level-up), the latter filled once from the energy economics table.
    /// </summary>
    public sealed class EnergySimulationConfiguration : IJsonOnDeserialized
    {
        public float m_EnergyGainedPerEnergyDrink = 20f;
        public float m_MaxEnergy = 100f;
        public float m_BaseEnergy = 100f;
        public float m_EnergyVariationEnduranceFactor;
        public _ImpactSkillSet[] m_RallyImpactSkillSet = [];
        public _ImpactSkillSet[] m_ServeImpactSkillSet = [];
        public float m_EnergyThresholdForEnergyPopup = 0.25f;
        public StepCurve m_VisualImpactCurve = new();
        public float m_EnergyRefillLevelUp = 100f;
        public List<TimeSimulationConfiguration.KeyValueEventTypeMinMax> m_SerializedEventEnergyConsumptionConfigurations = new();
        public Dictionary<EventLog.EventType, MinMax> m_Configurations = new();

        public float energyGainedPerEnergyDrink => m_EnergyGainedPerEnergyDrink;
        public float maxEnergy => m_MaxEnergy;

        public float baseEnergy
        {
            get => m_BaseEnergy;
            set => m_BaseEnergy = value;
        }

        public StepCurve visualImpactCurve => m_VisualImpactCurve;
        public Dictionary<EventLog.EventType, MinMax> configurations => m_Configurations;

        public void UpdateRallyModifier(SkillsModifier modifier, float energy) => UpdateStepModifier(m_RallyImpactSkillSet, modifier, energy);

        public void UpdateServeModifier(SkillsModifier modifier, float energy) => UpdateStepModifier(m_ServeImpactSkillSet, modifier, energy);

        /// <summary>Entry i of the modifier takes set i's skills (replacing its own) and the scale of set i's curve at this energy; offsets stay 0.</summary>
        public void UpdateStepModifier(_ImpactSkillSet[]? impactSets, SkillsModifier modifier, float energy)
        {
            if (impactSets is null)
                return;
            for (int i = 0; i < impactSets.Length; i++)
            {
                _ImpactSkillSet set = impactSets[i];
                SkillsModifier.Modifier entry = modifier[EntryName(i)];
                entry.SetSkills(set.m_ImpactedSkills);
                entry.SetScale(set.m_ImpactCurve.Evaluate(energy));
            }
        }

        /// <summary>
        /// Whether to warn before a match: the player's energy is strictly below the second threshold row's
        /// percentage. With fewer than two rows there is no warning.
        /// </summary>
        public bool MustShowEnergyPopupBeforeMatchStart(PlayerProfile? playerProfile)
        {
            if (playerProfile?.gameplay is null)
            {
                PlatformLog.Warning("Invalid player profile");
                return false;
            }
            if (m_VisualImpactCurve is null)
            {
                PlatformLog.Warning("Missing Visual Impact Curve");
                return false;
            }
            if (PopupThreshold() is not { } threshold)
                return false;
            m_EnergyThresholdForEnergyPopup = threshold;
            return playerProfile.gameplay.energy < m_EnergyThresholdForEnergyPopup;
        }

        /// <summary>The energy under which the popup comes before a match: the second threshold row's percentage; none with fewer rows.</summary>
        public static float? PopupThreshold()
            => GameConfiguration.energyThresholds is { Length: >= 2 } thresholds ? thresholds[1].energyPercentage : null;

        /// <summary>1 / (factor × endurance / 100 + 1); 1 where that would divide by 0.</summary>
        public float CalculateEnergyVariationBasedOnEndurance(float endurance)
        {
            float f = m_EnergyVariationEnduranceFactor * endurance * 0.01f;
            return f == -1f ? 1f : 1f / (f + 1f);
        }

        public float CalculateEnergyVariationCoef(PlayerProfile? playerProfile) => 1f;

        /// <summary>Rebuilds the event-type map from the authored pairs; a later pair of one type wins.</summary>
        public void OnDeserialized()
        {
            m_Configurations.Clear();
            foreach (TimeSimulationConfiguration.KeyValueEventTypeMinMax pair in m_SerializedEventEnergyConsumptionConfigurations)
                m_Configurations[pair.key] = pair.value;
        }

        private static string EntryName(int index) => index < s_EntryNames.Length ? s_EntryNames[index] : index.ToString(CultureInfo.InvariantCulture);

        // entry names of the first impact sets, so that refreshing the modifiers after a point builds no strings
        private static readonly string[] s_EntryNames = ["0", "1", "2", "3", "4", "5", "6", "7"];

        /// <summary>The skills one impact set scales, and its curve from energy to scale factor.</summary>
        public sealed class _ImpactSkillSet
        {
            public SkillType[] m_ImpactedSkills = [];
            public StepCurve m_ImpactCurve = new();

            public SkillType[] impactedSkills => m_ImpactedSkills;

            public StepCurve impactCurve
            {
                get => m_ImpactCurve;
                set => m_ImpactCurve = value;
            }
        }
    }
}
