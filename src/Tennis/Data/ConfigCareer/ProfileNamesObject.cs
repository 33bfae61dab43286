using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileNames.asset", as stored.</summary>
public sealed class ProfileNamesObject
{
    public ProfileNames[] m_Definitions { get; set; } = [];

    public ProfileNames[] definitions => m_Definitions;
}
