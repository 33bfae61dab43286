using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.achievementsInformations.asset", as stored.</summary>
public sealed class AchievementInformationsObject
{
    public VelmoraAchievementInformation[] m_Definitions { get; set; } = [];

    public VelmoraAchievementInformation[] definitions => m_Definitions;
}
