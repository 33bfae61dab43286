using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileHeight.asset", as stored.</summary>
public sealed class ProfileHeightObject
{
    public ProfileHeight[] m_Definitions { get; set; } = [];

    public ProfileHeight[] definitions => m_Definitions;
}
