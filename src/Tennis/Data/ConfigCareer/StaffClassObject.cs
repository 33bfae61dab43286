using DataModel;

namespace _Staff;

/// <summary>The configuration asset "default.staffClass.asset", as stored.</summary>
public sealed class StaffClassObject
{
    public StaffClass[] m_Definitions { get; set; } = [];

    public StaffClass[] definitions => m_Definitions;
}
