/*
 * Carries the follow-us popup's pictures, account and reward as one record, of which
 * FUOILayoutObject reads the first row only.
 */
namespace DataModel;

/// <summary>Pictures and account of the follow-us popup.</summary>
[ProtoRecord]
public partial class FUOILayout
{
    [ProtoField(1)] public partial string instagramTopLeftPortraitImagePath { get; set; }
    [ProtoField(2)] public partial string instagramVMAccountImagePath { get; set; }
    [ProtoField(3)] public partial string instagramVerifiedAccountImagePath { get; set; }
    [ProtoField(4)] public partial bool instagramVerifiedAccountImageDisplay { get; set; }
    [ProtoField(5)] public partial string instagramBenefitsImagePath { get; set; }
    [ProtoField(6)] public partial string instagramPackageName { get; set; }
    [ProtoField(7)] public partial string instagramAccountID { get; set; }
    /// <summary>
    /// Reached through GetFirstFollowHCAmount, which gives 0 when the asset holds no row, so a
    /// missing row and a zero amount look alike.
    /// </summary>
    [ProtoField(8)] public partial int firstFollowHCAmount { get; set; }
    [ProtoField(9)] public partial bool settingsDisplayThePopup { get; set; }
}
