using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.staffClassLocalized.asset", as stored.</summary>
public sealed class StaffClassLocalizedObject
{
    public StaffClassLocalized[] m_Definitions { get; set; } = [];

    public StaffClassLocalized[] definitions => m_Definitions;
}
