namespace DataModel;

/// <summary>Chances in percent of an interview.</summary>
[ProtoRecord]
public partial class ShareImageDisplayProbabilities
{
    [ProtoField(1)] public partial List<int> probabilities { get; }
}
