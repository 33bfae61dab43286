namespace DataModel;

/// <summary>Held by no configuration and read by no rule.</summary>
[ProtoRecord]
public partial class FacebookLikeConfigurationDefinition
{
    [ProtoField(1)] public partial string facebookLikeConfigurationId { get; set; }
}
