using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.achievementsInformations.asset", as stored.</summary>
public sealed class AchievementInformationsObject
{
    public const string DailyChallengesNumberId = "ID_ACHIEVEMENT_DAILY_CHALLENGES_NUMBER";

    public VelmoraAchievementInformation[] m_Definitions { get; set; } = [];

    public VelmoraAchievementInformation[] definitions => m_Definitions;

    /// <summary>The value of the first setting with that id; null without a configuration or a match.</summary>
    public string? GetAchievementInformation(string informationId)
    {
        if (!GameConfiguration.isAvailable || m_Definitions is null)
            return null;
        return Array.Find(m_Definitions, d => d?.achievementInformationId == informationId)?.achievementInformationValue;
    }
}
