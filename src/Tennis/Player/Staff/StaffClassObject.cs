namespace _Staff;

/// <summary>The configuration asset "default.staffClass.asset": every staff member that can be hired.</summary>
public sealed class StaffClassObject
{
    public DataModel.StaffClass[] m_Definitions { get; set; } = [];

    public DataModel.StaffClass[] definitions => m_Definitions;
}
