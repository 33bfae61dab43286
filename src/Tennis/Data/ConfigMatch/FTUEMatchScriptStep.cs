/*
 * Scripts one point of the tutorial match: who scores, which tactics are played, and the messages,
 * highlights, pause and timing that go with it. FTUEMatchScriptObject holds the steps and finds
 * one by its simulatedStep, so the point number, not the place in the array, ties a step to the
 * match.
 */
namespace DataModel;

/// <summary>One scripted point of the tutorial match: its outcome and what the screen shows or asks at that point.</summary>
[ProtoRecord]
public partial class FTUEMatchScriptStep
{
    /// <summary>
    /// Point number counted from 1, matched exactly by FTUEMatchScriptObject.GetStep. If two steps
    /// share a number, the one earlier in the array is returned; a number that no step carries
    /// gives null. A step left at 0 is not found for any point.
    /// </summary>
    [ProtoField(1)] public partial int simulatedStep { get; set; }
    [ProtoField(2)] public partial bool playerScored { get; set; }
    [ProtoField(3)] public partial string playerTacticToPlay { get; set; }
    [ProtoField(4)] public partial string npcTacticPlayed { get; set; }
    [ProtoField(5)] public partial string playerTLIndicator { get; set; }
    [ProtoField(6)] public partial string npcTLIndicator { get; set; }
    [ProtoField(7)] public partial string playerMessage { get; set; }
    [ProtoField(8)] public partial string npcMessage { get; set; }
    [ProtoField(9)] public partial string tacticIcon { get; set; }
    [ProtoField(10)] public partial string playerTapToResumeMessage { get; set; }
    [ProtoField(11)] public partial string npcTapToResumeMessage { get; set; }
    [ProtoField(12)] public partial bool playerTLHighlighted { get; set; }
    [ProtoField(13)] public partial bool npcTLHighlighted { get; set; }
    [ProtoField(14)] public partial bool playerTacticsHighlighted { get; set; }
    [ProtoField(15)] public partial bool npcTacticsHighlighted { get; set; }
    [ProtoField(16)] public partial bool playerScoresHighlighted { get; set; }
    [ProtoField(17)] public partial int TLIndicatorDuration { get; set; }
    [ProtoField(18)] public partial string stepId { get; set; }
    [ProtoField(19)] public partial bool mustPause { get; set; }
    [ProtoField(20)] public partial string playerMessageMiddle { get; set; }
    [ProtoField(21)] public partial string npcMessageMiddle { get; set; }
    [ProtoField(22)] public partial string playerTapToResumeMessageMiddle { get; set; }
    [ProtoField(23)] public partial string npcTapToResumeMessageMiddle { get; set; }
    /// <summary>
    /// No Default is declared here or on simulationSpeed, so an unset value reads as 0.
    /// </summary>
    [ProtoField(24)] public partial float simulatedDuration { get; set; }
    [ProtoField(25)] public partial int staffCommentOffset { get; set; }
    [ProtoField(26)] public partial float simulationSpeed { get; set; }
}
