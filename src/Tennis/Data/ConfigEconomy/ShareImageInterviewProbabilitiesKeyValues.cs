namespace DataModel;

/// <summary>Chance in percent of an interview for a rank milestone or a season.</summary>
[ProtoRecord]
public partial class ShareImageInterviewProbabilitiesKeyValues
{
    [ProtoField(1)] public partial int key { get; set; }
    [ProtoField(2)] public partial int valueProbabilities { get; set; }
}
