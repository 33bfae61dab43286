using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class InterviewConditionPriorityOrderObject
{
    public InterviewConditionPriorityOrder[] m_Definitions { get; set; } = [];

    public InterviewConditionPriorityOrder[] definitions => m_Definitions;
}
