namespace DataModel;

/// <summary>Which currency-per-time curve a point belongs to.</summary>
[ProtoEnum]
public enum Time2CurrencyConfigurationType
{
    HCSpeedUp = 0,
}
