namespace DataModel;

/// <summary>A retirement age and its weight in the draw.</summary>
[ProtoRecord]
public partial class RetirementAge
{
    [ProtoField(1)] public partial int age { get; set; }
    [ProtoField(2)] public partial int weight { get; set; }
}
