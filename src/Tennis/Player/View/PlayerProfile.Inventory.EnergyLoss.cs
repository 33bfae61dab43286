using DataModel;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        /// <summary>
        /// The energy a player loses per simulated point of a match, a negative number or 0: a computer
        /// opponent's from the economics table at input 0; the managed player's from his Endurance, nothing while
        /// he has unlimited-energy matches, eased in a practice match by the hitting partner's factor.
        /// </summary>
        public static float GetEnergyLossDelta(DataModel.PlayerProfile player, EconomicsConfigurationObject? economicsConfiguration)
        {
            Float2FloatConfiguration[] table = economicsConfiguration?.Float2FloatConfigurations ?? [];
            if (player.id?.type != ProfileType.PLAYABLE)
                return _Economics.EconomicsImpl.CalculateFloat2Float(0f, Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, table);
            if (player.gameplay.unlimitedEnergyMatches > 0)
                return 0f;
            float grindingFactor = 1f;
            if (PersistentData.Instance.GrindingMatchStarted)
            {
                GrindingEnergyUsageDefinition[]? usage = GameConfiguration.grindingEnergyUsage;
                int index = PersistentData.Instance.GetCurrentGrindingOpponent()?.EnergyLossIndex ?? -1;
                if (usage is not null && index >= 0 && index < usage.Length)
                    grindingFactor = 1f - usage[index].grindingEnergyLossFactor;
            }
            float endurance = player.skills?[SkillType.Endurance] ?? 0f;
            return grindingFactor * _Economics.EconomicsImpl.CalculateFloat2Float(endurance, Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, table);
        }
    }
}
