using DataModel;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // The rates at which energy comes back over time and goes in a match.
    public sealed partial class Inventory
    {
        /// <summary>
        /// Energy regained per second: the managed player's from his Recovery skill through the economics table;
        /// any other player's is the tennis level the skill curve gives for his rank.
        /// </summary>
        public float GetEnergyGainRate(SkillContext context, IReadOnlyList<TrainingClass>? additionalClasses = null)
        {
            if (!IsValid())
                return 0f;
            if (m_Source!.id?.type != ProfileType.PLAYABLE)
                return GameConfiguration.skillInterpolation?.GetTennisLevel(m_Source.gameplay.rank, false) ?? 0f;
            return Economics.CalculateFloat2Float(GetSkill(SkillType.Recovery, context, additionalClasses), Float2FloatConfigurationType.EnergyRecoveryPerSecond);
        }

        /// <summary>
        /// The energy the managed player loses per simulated point from his Endurance (with the extra classes counted
        /// as trained) and the staff's energy bonus, whatever unlimited-energy matches he holds: what a training changes.
        /// </summary>
        public float GetEnergyLossDeltaNoUnlimited(SkillContext context, IReadOnlyList<TrainingClass>? additionalClasses = null)
        {
            if (!IsValid())
                return 0f;
            float value = Economics.CalculateFloat2Float(GetSkill(SkillType.Endurance, context, additionalClasses), Float2FloatConfigurationType.EnergyLossPerSimulatedPoint);
            return value * Math.Max(0f, 1f - UniqueBonusManager.Instance.GetTotalValueForUniqueBonus(UniqueBonusCategory.ENERGY_LOSE_MATCHES) / 100f);
        }

        /// <summary>
        /// The energy a player loses per simulated point of a match, a negative number or 0: a computer
        /// opponent's from the economics table at input 0; the managed player's from his trained Endurance,
        /// nothing while he has unlimited-energy matches, eased in a practice match by the hitting partner's
        /// factor and by the staff's energy bonus. His skills are read through the game's view of him; without a
        /// game (tools, benchmarks) through <paramref name="keptView"/>, made on first use and kept by the caller for
        /// as long as it plays the same record (a match), as the game keeps its own.
        /// </summary>
        public static float GetEnergyLossDelta(DataModel.PlayerProfile player, EconomicsConfigurationObject? economicsConfiguration, ref PlayerProfile? keptView)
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
            PlayerProfile view = (Game.isAvailable ? Game.gameState?.players?.GetById(player.id.id, player.id.type) : null) ?? KeptView(ref keptView, player);
            float endurance = view.inventory.GetSkill(SkillType.Endurance, SkillContext.Training);
            float value = _Economics.EconomicsImpl.CalculateFloat2Float(endurance, Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, table);
            float bonusFactor = Math.Max(0f, 1f - UniqueBonusManager.Instance.GetTotalValueForUniqueBonus(UniqueBonusCategory.ENERGY_LOSE_MATCHES) / 100f);
            return grindingFactor * value * bonusFactor;
        }

        private static PlayerProfile KeptView(ref PlayerProfile? keptView, DataModel.PlayerProfile player)
            => keptView is not null && ReferenceEquals(keptView._source, player) ? keptView : keptView = new PlayerProfile(player, 0);
    }
}
