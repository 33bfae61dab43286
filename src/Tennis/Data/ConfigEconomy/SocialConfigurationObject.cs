using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.socialConfiguration.asset", as stored.</summary>
public sealed class SocialConfigurationObject
{
    public SocialConfigurationDefinition[] m_Definitions { get; set; } = [];

    public SocialConfigurationDefinition[] definitions => m_Definitions;
}
