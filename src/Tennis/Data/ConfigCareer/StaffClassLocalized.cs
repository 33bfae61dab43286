/*
 * Stores a replacement name, gender and portrait that StaffContractPricing.FindIdentity selects by
 * linked class and country.
 */
namespace DataModel;

/// <summary>A shop staff member's identity for one player country.</summary>
[ProtoRecord]
public partial class StaffClassLocalized
{
    [ProtoField(1)] public partial string staffClassLocalizedId { get; set; }
    /// <summary>
    /// Must equal a StaffClass.staffClassId exactly; if two records share link and country, the
    /// earlier one wins.
    /// </summary>
    [ProtoField(2)] public partial string linkedStaffClassId { get; set; }
    [ProtoField(3)] public partial string countryCode { get; set; }
    [ProtoField(4)] public partial string firstName { get; set; }
    [ProtoField(5)] public partial string lastName { get; set; }
    [ProtoField(6, Default = Gender.MALE)] public partial Gender gender { get; set; }
    [ProtoField(7)] public partial string portraitId { get; set; }
}
