/*
 * Stores one tournament of a season as numbered protobuf-style fields. The other part of the class
 * derives participant ranges from the stored distribution; those ranges are not stored, so they
 * must be rebuilt after loading or changing it. TournamentLayoutObject uses the layout id, or the
 * season and tournament id when that is empty, to find the stadium's look.
 */
namespace DataModel;

/// <summary>One tournament of the career calendar in one season; every saved tournament keeps the definition it was made from.</summary>
[ProtoRecord]
public partial class TournamentDefinition
{
    [ProtoField(1)] public partial string tournamentDefinitionId { get; set; }
    [ProtoField(2)] public partial OperationStatus? operationStatus { get; set; }
    /// <summary>
    /// Forms the lookup key with tournamentDefinitionId when a missing layout id is fetched from
    /// the calendar.
    /// </summary>
    [ProtoField(3)] public partial int seasonNumber { get; set; }
    [ProtoField(4)] public partial int weekNumber { get; set; }
    [ProtoField(5)] public partial string nameId { get; set; }
    [ProtoField(6)] public partial string descriptionId { get; set; }
    [ProtoField(7)] public partial string iconId { get; set; }
    [ProtoField(8)] public partial string cityId { get; set; }
    [ProtoField(9)] public partial string surfaceId { get; set; }
    [ProtoField(10)] public partial int minimumRankRequired { get; set; }
    [ProtoField(11)] public partial int turnCount { get; set; }
    [ProtoField(12)] public partial string categoryId { get; set; }
    [ProtoField(13)] public partial int seedCount { get; set; }
    [ProtoField(14, Wire = ProtoWire.ZigZag)] public partial int playerInitialPosition { get; set; }
    /// <summary>
    /// Read in groups of four: minimum rank, its percent, maximum rank, its percent. Nine values
    /// give two ranges and the ninth is ignored. Change it through UpdateDistributionRanges,
    /// because direct edits leave the derived ranges stale.
    /// </summary>
    [ProtoField(15)] public partial List<float> participantDistribution { get; }
    [ProtoField(16)] public partial int starCount { get; set; }
    [ProtoField(17)] public partial int participationFeeSC { get; set; }
    [ProtoField(18)] public partial int weekDuration { get; set; }
    /// <summary>
    /// Defaults to -1, so a missing value stays distinct from a stored 0; ZigZag keeps such small
    /// negatives short.
    /// </summary>
    [ProtoField(19, Wire = ProtoWire.ZigZag, Default = -1)] public partial int overridenQuadrant { get; set; }
    [ProtoField(20)] public partial int setsGagnants { get; set; }
    [ProtoField(21)] public partial string stadiumSprideID { get; set; }
    [ProtoField(22)] public partial int weekPlayable { get; set; }
    [ProtoField(23)] public partial float LogoXPosition { get; set; }
    [ProtoField(24)] public partial float LogoYPosition { get; set; }
    [ProtoField(25)] public partial int groupCount { get; set; }
    [ProtoField(26)] public partial int totalGroupParticipants { get; set; }
    [ProtoField(27)] public partial string categoryConfigurationID { get; set; }
    [ProtoField(28)] public partial string dynamicDifficultyConfigurationID { get; set; }
    /// <summary>
    /// Missing data reads as true, so a false has to be written explicitly to survive saving.
    /// </summary>
    [ProtoField(29, Default = true)] public partial bool tieBreakEnabledInLastSet { get; set; }
    /// <summary>
    /// May be empty in a saved tournament; TournamentLayoutObject then takes it from the calendar's
    /// definition.
    /// </summary>
    [ProtoField(30)] public partial string idLayoutTournament { get; set; }
    [ProtoField(31)] public partial string matchSCConfigurationID { get; set; }
    [ProtoField(32)] public partial string campaignID { get; set; }
}
