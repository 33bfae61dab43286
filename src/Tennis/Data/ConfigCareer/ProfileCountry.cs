namespace DataModel;

/// <summary>A newcomer's country and its weight.</summary>
[ProtoRecord]
public partial class ProfileCountry
{
    [ProtoField(1)] public partial string countryCode { get; set; }
    [ProtoField(2)] public partial int weight { get; set; }
}
