namespace DataModel;

/// <summary>A point of the curve from remaining seconds to the currency that finishes a timer.</summary>
[ProtoRecord]
public partial class Time2CurrencyConfiguration
{
    [ProtoField(1)] public partial Time2CurrencyConfigurationType type { get; set; }
    [ProtoField(2)] public partial int threshold { get; set; }
    [ProtoField(3)] public partial int amount { get; set; }
}
