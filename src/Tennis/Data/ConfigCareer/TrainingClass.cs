/*
 * Stores one training level as numbered protobuf-style fields, with two nested records for its
 * list entries. One list names the staff categories and levels required, the other the skill
 * increments granted. Each nested record has its own field numbering, so its numbers may repeat
 * those of the outer class.
 */
namespace DataModel;

/// <summary>One level of one training type: price, duration, staff needed and the skill increments it grants.</summary>
[ProtoRecord]
public partial class TrainingClass
{
    [ProtoField(1)] public partial string trainingClassId { get; set; }
    [ProtoField(2)] public partial int level { get; set; }
    /// <summary>
    /// Has no setter, like the other lists here; entries are added to the existing list.
    /// </summary>
    [ProtoField(3)] public partial List<TrainingClass.StaffCategoryRequirement> staffCategoryRequirements { get; }
    [ProtoField(4)] public partial string trainingIconId { get; set; }
    [ProtoField(5)] public partial int softCurrencyCost { get; set; }
    [ProtoField(6)] public partial int trainingTime { get; set; }
    [ProtoField(7)] public partial float energyCost { get; set; }
    [ProtoField(8)] public partial int experienceEarningOnStart { get; set; }
    [ProtoField(9)] public partial List<TrainingClass.SkillImpact> skillImpacts { get; }
    /// <summary>
    /// The declared default applies when the field is missing, so such a record reads as Physical.
    /// </summary>
    [ProtoField(10, Default = TrainingCategory.Physical)] public partial TrainingCategory category { get; set; }
    [ProtoField(11)] public partial string trainingTypeId { get; set; }
    [ProtoField(12)] public partial List<string> tacticClassHintIds { get; }
    [ProtoField(13)] public partial int seen { get; set; }
    [ProtoField(14)] public partial int trainingSlotsDelta { get; set; }
    [ProtoField(15)] public partial float energyGainRateDelta { get; set; }
    [ProtoField(16)] public partial float energyLossRateDelta { get; set; }
    /// <summary>
    /// TrainingEffectDisplay has no member with value 0, so the default of TennisLevel keeps a
    /// missing field on a defined member.
    /// </summary>
    [ProtoField(17, Default = TrainingEffectDisplay.TennisLevel)] public partial TrainingEffectDisplay trainingEffectDisplay { get; set; }
    [ProtoField(18)] public partial string audioIDPopupInProgressOpened { get; set; }
    [ProtoField(19)] public partial string audioIDTrainingStart { get; set; }

    /// <summary>A staff category and level that a training needs.</summary>
    [ProtoRecord]
    public partial class StaffCategoryRequirement
    {
        /// <summary>
        /// Shares its default with StaffClass.category, so a missing value means TENNIS_COACH on
        /// both sides.
        /// </summary>
        [ProtoField(1, Default = StaffCategory.TENNIS_COACH)] public partial StaffCategory staffCategory { get; set; }
        /// <summary>
        /// Refers to the staff, and is separate from the training's own level in the outer class.
        /// </summary>
        [ProtoField(2)] public partial int level { get; set; }
    }

    /// <summary>A skill increment granted by a completed training.</summary>
    [ProtoRecord]
    public partial class SkillImpact
    {
        /// <summary>
        /// A missing value reads as Serve, so an entry without a type counts towards that skill.
        /// </summary>
        [ProtoField(1, Default = SkillType.Serve)] public partial SkillType skillType { get; set; }
        [ProtoField(2)] public partial float impact { get; set; }
    }
}
