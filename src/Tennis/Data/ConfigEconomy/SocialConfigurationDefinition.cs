namespace DataModel;

/// <summary>One tennis-club setting; its position in the table names it.</summary>
[ProtoRecord]
public partial class SocialConfigurationDefinition
{
    [ProtoField(1)] public partial string socialConfigId { get; set; }
    [ProtoField(2)] public partial int socialConfigValue { get; set; }
}
