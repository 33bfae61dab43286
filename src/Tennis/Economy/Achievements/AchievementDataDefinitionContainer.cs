using DataModel;

namespace Tennis;

/// <summary>An achievement's saved progress with its definition, as the lists show it.</summary>
public sealed record AchievementDataDefinitionContainer(GameState.AchievementData achievementData, VelmoraAchievement velmoraAchievementDefinition);
