namespace DataModel;

/// <summary>Chance of offering the never-ask-again toggle of the rating popup.</summary>
[ProtoRecord]
public partial class DontAskAgainProbability
{
    [ProtoField(1)] public partial List<int> starsProbabilities { get; }
    [ProtoField(2)] public partial List<int> numberOfDisplayProbabilities { get; }
    [ProtoField(3)] public partial int minNumberOfDisplay { get; set; }
}
