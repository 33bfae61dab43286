namespace DataModel;

/// <summary>A point of a piecewise-linear table from a skill value to an energy rate.</summary>
[ProtoRecord]
public partial class Float2FloatConfiguration
{
    [ProtoField(1)] public partial Float2FloatConfigurationType type { get; set; }
    [ProtoField(2)] public partial float threshold { get; set; }
    [ProtoField(3)] public partial float amount { get; set; }
}
