using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class InterviewRewardObject
{
    public InterviewReward[] m_Definitions { get; set; } = [];

    public InterviewReward[] definitions => m_Definitions;
}
