using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ReminderCondition.asset", as stored.</summary>
public sealed class ReminderConditionObject
{
    public ReminderCondition m_Definitions { get; set; } = new();

    public ReminderCondition definitions => m_Definitions;
}
