using DataModel;

namespace Tennis;

/// <summary>The version of a configuration set: the bundleVersion ("major.minor.fix.build") of the first entry.</summary>
public sealed class ConfigurationVersionTable
{
    public List<ConfigurationVersion> m_ConfigurationVersion { get; set; } = new();

    public List<ConfigurationVersion> configurationVersion => m_ConfigurationVersion;
}
