namespace DataModel;

/// <summary>First and last names of a country and ethnic group.</summary>
[ProtoRecord]
public partial class ProfileNames
{
    [ProtoField(1)] public partial string countryCode { get; set; }
    [ProtoField(2)] public partial int ethnicGroup { get; set; }
    [ProtoField(3)] public partial List<string> firstNames { get; }
    [ProtoField(4)] public partial List<string> lastNames { get; }
}
