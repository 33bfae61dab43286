using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.dailyRewards.asset", as stored.</summary>
public sealed class DailyRewardsClassObject
{
    public DailyRewards[] m_Definitions { get; set; } = [];

    public DailyRewards[] definitions => m_Definitions;
}
