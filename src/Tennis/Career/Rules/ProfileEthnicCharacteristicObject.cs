using DataModel;

namespace Tennis;

/// <summary>Portrait item weights per ethnic group; looks are drawn from the portrait catalogue's own weights.</summary>
public sealed class ProfileEthnicCharacteristicObject
{
    public ProfileEthnicCharacteristic[] m_Definitions { get; set; } = [];
}
