namespace DataModel;

/// <summary>A result label and the score shapes that earn it.</summary>
[ProtoRecord]
public partial class VictoryDefinition
{
    [ProtoField(1)] public partial string type { get; set; }
    [ProtoField(2)] public partial int numberOfWinningSets { get; set; }
    [ProtoField(3)] public partial List<string> idConfs { get; }
}
