namespace DataModel;

/// <summary>An ethnic group of a country and its weight.</summary>
[ProtoRecord]
public partial class ProfileEthnicGroupsPerCountry
{
    [ProtoField(1)] public partial string countryCode { get; set; }
    [ProtoField(2)] public partial int ethnicGroup { get; set; }
    [ProtoField(3)] public partial int weight { get; set; }
}
