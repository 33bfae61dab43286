namespace DataModel;

/// <summary>One named number of the post-match facts generation.</summary>
[ProtoRecord]
public partial class MatchFactsFactors
{
    [ProtoField(1)] public partial string factorID { get; set; }
    [ProtoField(2)] public partial float factorValue { get; set; }
}
