namespace DataModel;

/// <summary>Sponsor likes by rank; carried through the configuration, read by no rule.</summary>
[ProtoRecord]
public partial class AdsSponsorLikes
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial int reward { get; set; }
}
