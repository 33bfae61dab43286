namespace Tennis;

public static partial class GameRulesSimulator
{
    /// <summary>Game-depth tuning of the match simulation asset.</summary>
    public sealed class GameSimulationConfiguration
    {
        /// <summary>A player's skill weight for winning a game; read only by <see cref="CalculateGameWonWeight"/>.</summary>
        public SkillCalculationHelper.SkillWeightDefinition m_GameWonWeight;

        /// <summary>Not read by the game rules.</summary>
        public MinMaxRandom m_DynamicOffsetConfiguration;

        /// <summary>Percent added to the best player's draw weight for each game log of the current set.</summary>
        public float m_BestPlayerGamePerSetBonus = 0.5f;

        public SkillCalculationHelper.SkillWeightDefinition gameWonWeight => m_GameWonWeight;
        public MinMaxRandom dynamicOffsetConfiguration => m_DynamicOffsetConfiguration;
        public float bestPlayerGamePerSetBonus => m_BestPlayerGamePerSetBonus;
    }
}
