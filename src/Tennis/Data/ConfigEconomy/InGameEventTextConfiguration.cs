/*
 * Groups the text ids one live event shows, so that a campaign picks a whole set through a single
 * id. GetTextDefinition finds the set by that id, and the fields are ids to be resolved into text
 * elsewhere, not the wording itself.
 */
namespace DataModel;

/// <summary>Text ids of a live event's buttons, headers and descriptions.</summary>
[ProtoRecord]
public partial class InGameEventTextConfiguration
{
    /// <summary>
    /// Matched exactly against the requested id; the first match wins, and without one the caller
    /// gets null and must handle it.
    /// </summary>
    [ProtoField(1)] public partial string eventTextConfigID { get; set; }
    [ProtoField(2)] public partial string worldMapEventButtonText { get; set; }
    [ProtoField(3)] public partial string matchRewardText { get; set; }
    [ProtoField(4)] public partial string nextMatchTitle { get; set; }
    [ProtoField(5)] public partial string mainHeaderText1 { get; set; }
    [ProtoField(6)] public partial string mainHeadertext2 { get; set; }
    [ProtoField(7)] public partial string mainHeaderTextDuration { get; set; }
    [ProtoField(8)] public partial string tournamentDescriptionText { get; set; }
    [ProtoField(9)] public partial string statsChallengesText { get; set; }
    [ProtoField(10)] public partial string statsReputationText { get; set; }
    [ProtoField(11)] public partial string tacticsFreezeName { get; set; }
    [ProtoField(12)] public partial string tacticsFreezeDescription { get; set; }
    /// <summary>
    /// Achievement texts come as fixed name and description pairs, so a fourth pair would need new
    /// properties with unused field numbers.
    /// </summary>
    [ProtoField(13)] public partial string achievement001Name { get; set; }
    [ProtoField(14)] public partial string achievement001Description { get; set; }
    [ProtoField(15)] public partial string achievement002Name { get; set; }
    [ProtoField(16)] public partial string achievement002Description { get; set; }
    [ProtoField(17)] public partial string achievement003Name { get; set; }
    [ProtoField(18)] public partial string achievement003Description { get; set; }
    [ProtoField(19)] public partial string nextWeekTitle { get; set; }
    [ProtoField(20)] public partial string nextMatchButton { get; set; }
    [ProtoField(21)] public partial string mainHeaderEventFinished { get; set; }
    [ProtoField(22)] public partial string tooltipNotEnoughECMainPopup { get; set; }
    [ProtoField(23)] public partial string noAchievementStringResults { get; set; }
    /// <summary>
    /// Numbering goes from 23 to 27 here. Protobuf data identifies a value by its field number, so
    /// closing the gap would make stored data read into the wrong properties.
    /// </summary>
    [ProtoField(27)] public partial string startTournamentButtonText { get; set; }
    [ProtoField(28)] public partial string endOfWeekDescription { get; set; }
    [ProtoField(29)] public partial string rewardBlockTitle { get; set; }
}
