/*
 * Defines a tactic card at one level, together with the effect, trigger and enum types it is built
 * from. A card carries base effects plus a favorable and an unfavorable pair of trigger and
 * effects. MatchTacticCardClassObject finds cards by class id, or by card id and level, and
 * matches a trigger to its catalogue entry; HasFreezeEffectOnOpponent scans the base effects.
 * Field numbers and enum values are the stored form, so they must stay stable.
 */
namespace DataModel;

/// <summary>One tactic card at one level: its effects, cooldown, duration and the two contexts in which it works better or worse.</summary>
[ProtoRecord]
public partial class MatchTacticCardClass
{
    [ProtoField(1)] public partial string matchTacticCardClassId { get; set; }
    /// <summary>
    /// Shared by the levels of one card; only together with level does it lead to a class id, as
    /// decks do through GetClassId.
    /// </summary>
    [ProtoField(2)] public partial string matchTacticCardId { get; set; }
    [ProtoField(3)] public partial string iconId { get; set; }
    [ProtoField(4, Wire = ProtoWire.ZigZag)] public partial int level { get; set; }
    [ProtoField(5, Wire = ProtoWire.ZigZag)] public partial int cooldown { get; set; }
    [ProtoField(6)] public partial List<MatchTacticCardClass.Effect> baseEffects { get; }
    [ProtoField(7)] public partial string titleId { get; set; }
    [ProtoField(8)] public partial bool ignoreCooldown { get; set; }
    [ProtoField(9)] public partial string skinId { get; set; }
    [ProtoField(20)] public partial List<string> requiredTrainingClassIds { get; }
    [ProtoField(21)] public partial string descrId { get; set; }
    [ProtoField(22)] public partial string contextualBehaviourID { get; set; }
    /// <summary>
    /// Null when the card has no such context, so test it before passing it to FindContext, which
    /// reads the trigger at once.
    /// </summary>
    [ProtoField(23)] public partial MatchTacticCardClass.ContextTrigger? favorableTrigger { get; set; }
    [ProtoField(24)] public partial List<MatchTacticCardClass.Effect> favorableEffects { get; }
    [ProtoField(25)] public partial MatchTacticCardClass.ContextTrigger? unfavorableTrigger { get; set; }
    [ProtoField(26)] public partial List<MatchTacticCardClass.Effect> unfavorableEffects { get; }
    [ProtoField(27)] public partial int duration { get; set; }
    [ProtoField(28)] public partial string frameLevelSpriteId { get; set; }
    [ProtoField(29)] public partial bool showOnlyWhenPossessed { get; set; }
    [ProtoField(30)] public partial int priorityPickTacticFinalSet { get; set; }
    [ProtoField(31)] public partial string matchTacticCardFamily { get; set; }

    /// <summary>One effect of a card on its player or his opponent; only effects of probability 100 or more apply.</summary>
    [ProtoRecord]
    public partial class Effect
    {
        /// <summary>
        /// HasFreezeEffectOnOpponent does not look at this, so a freeze effect of probability 0
        /// still counts there.
        /// </summary>
        [ProtoField(1)] public partial int probability { get; set; }
        [ProtoField(5, Wire = ProtoWire.ZigZag)] public partial int usedEnergy { get; set; }
        /// <summary>
        /// Seen from the card's player: Other means the opponent. Data that omits the field reads
        /// as Self.
        /// </summary>
        [ProtoField(6, Default = MatchPlayerTarget.Self)] public partial MatchPlayerTarget targetPlayer { get; set; }
        [ProtoField(7)] public partial float tennisLevelOffset { get; set; }
        [ProtoField(8)] public partial bool freezeEffect { get; set; }
    }

    /// <summary>A match context in which a card's other effects and duration take over.</summary>
    [ProtoRecord]
    public partial class ContextTrigger
    {
        [ProtoField(1)] public partial MatchTacticCardClass.ContextTriggerType trigger { get; set; }
        /// <summary>
        /// Compared by FindContext for Surface triggers only, where target is ignored.
        /// </summary>
        [ProtoField(2)] public partial string surfaceId { get; set; }
        [ProtoField(3)] public partial int feedbackStaffCategory { get; set; }
        [ProtoField(4)] public partial List<string> feedbackTextId { get; }
        [ProtoField(5)] public partial int duration { get; set; }
        /// <summary>
        /// Compared for LowEnergy triggers only, and exactly: a trigger of 30 does not find a
        /// catalogue entry of 20.
        /// </summary>
        [ProtoField(6)] public partial int energyLevel { get; set; }
        [ProtoField(7)] public partial string target { get; set; }
    }

    /// <summary>Kinds of context a card trigger tests.</summary>
    [ProtoEnum]
    public enum ContextTriggerType
    {
        /// <summary>
        /// FindContext answers null for this value without searching the catalogue.
        /// </summary>
        None = 0,
        Surface = 1,
        TieBreak = 2,
        FinalSet = 3,
        LowEnergy = 4,
        LowTL = 5,
        HighTL = 6,
    }

    /// <summary>What an AI card condition tests.</summary>
    [ProtoEnum]
    public enum ConditionType
    {
        /// <summary>
        /// Numbering starts at 1, so zero names no member; MatchTacticCardCondition therefore
        /// declares an explicit default.
        /// </summary>
        PlayerStateValue = 1,
        PlayerEnergyLevel = 2,
        PlayerLeading = 3,
        PlayerStatesCount = 4,
        KeyTime = 5,
    }
}
