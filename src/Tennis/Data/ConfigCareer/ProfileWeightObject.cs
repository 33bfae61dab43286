using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileWeight.asset", as stored.</summary>
public sealed class ProfileWeightObject
{
    public ProfileWeight[] m_Definitions { get; set; } = [];

    public ProfileWeight[] definitions => m_Definitions;
}
