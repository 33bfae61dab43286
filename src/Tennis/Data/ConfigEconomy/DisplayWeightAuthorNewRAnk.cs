namespace DataModel;

/// <summary>Weight of an author in the posts on reaching a rank milestone.</summary>
[ProtoRecord]
public partial class DisplayWeightAuthorNewRAnk
{
    [ProtoField(1)] public partial string authorTypeId { get; set; }
    [ProtoField(2)] public partial List<int> rankweights { get; }
}
