/*
 * Stores the settings shared by a class of tournaments as numbered protobuf-style fields, without
 * any logic. Several of them, such as the turn, seed and group counts, also exist on
 * TournamentDefinition, but under other field numbers and sometimes with another encoding or
 * default. The two records are therefore not interchangeable on the wire.
 */
namespace DataModel;

/// <summary>A class of tournaments: points, prizes, chests, sounds and the draw and match rules its tournaments share.</summary>
[ProtoRecord]
public partial class TournamentCategory
{
    /// <summary>
    /// TournamentCategorySpecificRules carries an id of the same name for categories with special
    /// draw rules.
    /// </summary>
    [ProtoField(1)] public partial string tournamentCategoryId { get; set; }
    [ProtoField(2)] public partial OperationStatus? operationStatus { get; set; }
    [ProtoField(3)] public partial string nameId { get; set; }
    [ProtoField(4)] public partial string iconId { get; set; }
    /// <summary>
    /// Has no setter, like the other lists here, so its content is changed in place.
    /// </summary>
    [ProtoField(5)] public partial List<int> points { get; }
    [ProtoField(6)] public partial List<float> winnerSimulationConfiguration { get; }
    [ProtoField(7)] public partial string trophyIconId { get; set; }
    [ProtoField(8)] public partial List<int> hardCurrencyReward { get; }
    [ProtoField(9)] public partial string categoryImageId { get; set; }
    [ProtoField(10)] public partial List<string> rewardChestClassIds { get; }
    [ProtoField(11)] public partial string audioIDPreMatch { get; set; }
    [ProtoField(12)] public partial string audioIDBreak { get; set; }
    [ProtoField(13)] public partial string audioIDSetWon { get; set; }
    [ProtoField(14)] public partial string audioIDFinalSet { get; set; }
    [ProtoField(15)] public partial string audioIDGameSetmatch { get; set; }
    [ProtoField(16)] public partial string audioIDYouWon { get; set; }
    [ProtoField(17)] public partial string audioIDYouLost { get; set; }
    [ProtoField(18)] public partial List<string> audioIDBracket { get; }
    [ProtoField(19)] public partial int minRank { get; set; }
    [ProtoField(20)] public partial int starCount { get; set; }
    [ProtoField(21)] public partial int weekDuration { get; set; }
    [ProtoField(22)] public partial int turnCount { get; set; }
    [ProtoField(23)] public partial int groupCount { get; set; }
    [ProtoField(24)] public partial int totalGroupParticipants { get; set; }
    [ProtoField(25)] public partial int seedCount { get; set; }
    /// <summary>
    /// Lacks the ZigZag encoding that TournamentDefinition gives its namesake, so changing either
    /// would misread stored values.
    /// </summary>
    [ProtoField(26)] public partial int playerInitialPosition { get; set; }
    [ProtoField(27)] public partial int setsGagnants { get; set; }
    [ProtoField(28)] public partial string tournamentCategoryConfigurationId { get; set; }
    /// <summary>
    /// Declares no default, so a missing value reads as false, whereas on TournamentDefinition it
    /// reads as true.
    /// </summary>
    [ProtoField(29)] public partial bool tieBreakEnabledInLastSet { get; set; }
    [ProtoField(30)] public partial float trophyIconVerticalOffset { get; set; }
    /// <summary>
    /// A missing value reads as 0, not 1.
    /// </summary>
    [ProtoField(31)] public partial float trophyIconScale { get; set; }
    [ProtoField(32)] public partial string audioIDMatch { get; set; }
}
