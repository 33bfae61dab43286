/*
 * Carries the stored data of a staff member as numbered protobuf-style fields. The number in each
 * attribute, not the property name, identifies a value in saved data, so changing or reusing one
 * makes existing records read wrongly. The other part of the class builds the full name, and
 * StaffContractPricing reads the price, duration and purchase flag from here.
 */
namespace DataModel;

/// <summary>One hireable staff member: identity, level, requirements, price, contract and unique bonus.</summary>
[ProtoRecord]
public partial class StaffClass
{
    [ProtoField(1)] public partial string staffClassId { get; set; }
    [ProtoField(2)] public partial int level { get; set; }
    [ProtoField(3)] public partial string firstName { get; set; }
    [ProtoField(4)] public partial string lastName { get; set; }
    [ProtoField(5, Default = Gender.MALE)] public partial Gender gender { get; set; }
    [ProtoField(6)] public partial string portraitId { get; set; }
    [ProtoField(7)] public partial string countryCode { get; set; }
    [ProtoField(8)] public partial int requiredExperienceLevel { get; set; }
    [ProtoField(9)] public partial int requiredRank { get; set; }
    /// <summary>
    /// Base that StaffContractPricing.Price scales: at 1000, factor 0.5 and 3 of 12 weeks left,
    /// extending costs 375 and terminating 125.
    /// </summary>
    [ProtoField(10)] public partial int softCurrencyCost { get; set; }
    [ProtoField(11)] public partial int negociationTime { get; set; }
    [ProtoField(12)] public partial float salaryPercent { get; set; }
    [ProtoField(13, Default = StaffCategory.TENNIS_COACH)] public partial StaffCategory category { get; set; }
    /// <summary>
    /// Divides the elapsed weeks in StaffContractPricing.Price; 0 counts as nothing elapsed, so
    /// extending is then free.
    /// </summary>
    [ProtoField(14)] public partial int contractWeekDuration { get; set; }
    [ProtoField(15)] public partial int contractEndingWarningBeforeWeek { get; set; }
    [ProtoField(16, Default = UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS)] public partial UniqueBonusCategory uniqueBonusType { get; set; }
    [ProtoField(17)] public partial string uniqueBonusDescriptionID { get; set; }
    [ProtoField(18)] public partial string uniqueBonusIconID { get; set; }
    [ProtoField(19)] public partial float uniqueBonusValue { get; set; }
    [ProtoField(20)] public partial string uniqueBonusMatchDescription { get; set; }
    [ProtoField(21)] public partial string specialityID { get; set; }
    [ProtoField(22)] public partial bool isHirable { get; set; }
    [ProtoField(23)] public partial bool canRenewTerminate { get; set; }
    /// <summary>
    /// When false, StaffContractPricing.FindIdentity returns null without searching the identities.
    /// </summary>
    [ProtoField(24)] public partial bool isFromInAppPurchase { get; set; }
}
