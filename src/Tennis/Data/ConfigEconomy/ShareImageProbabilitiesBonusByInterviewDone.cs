namespace DataModel;

/// <summary>Percent added to the after-tournament interview chance, by interviews done.</summary>
[ProtoRecord]
public partial class ShareImageProbabilitiesBonusByInterviewDone
{
    [ProtoField(1)] public partial int numberInterviewsDone { get; set; }
    [ProtoField(2)] public partial int probabilitiesPercentNextInterview { get; set; }
}
