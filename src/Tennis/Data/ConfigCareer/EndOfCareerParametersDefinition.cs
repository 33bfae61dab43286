namespace DataModel;

/// <summary>One end-of-career parameter: what carries over into the next career.</summary>
[ProtoRecord]
public partial class EndOfCareerParametersDefinition
{
    [ProtoField(1)] public partial string endOfCareerParameterId { get; set; }
    [ProtoField(2)] public partial List<int> endOfCareerParameterValue { get; }
}
