namespace DataModel;

/// <summary>The version of a configuration set, a four-part dotted text.</summary>
[ProtoRecord]
public partial class ConfigurationVersion
{
    [ProtoField(1)] public partial string bundleVersion { get; set; }
}
