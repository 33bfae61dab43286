/*
 * Ties one trigger type of MatchTacticCardClass to its text, sprite and surface ids, as plain data
 * without lookup or checks.
 */
namespace DataModel;

/// <summary>How the screens name and picture one card context.</summary>
[ProtoRecord]
public partial class TacticContext
{
    /// <summary>
    /// Field numbers, not property names, identify values in protobuf data, so renumbering breaks
    /// stored records.
    /// </summary>
    [ProtoField(1)] public partial MatchTacticCardClass.ContextTriggerType type { get; set; }
    [ProtoField(2)] public partial string nameId { get; set; }
    [ProtoField(3)] public partial string spriteId { get; set; }
    [ProtoField(4)] public partial string surfaceId { get; set; }
    [ProtoField(5)] public partial string usedDescriptionId { get; set; }
    [ProtoField(6)] public partial int energyLevel { get; set; }
    [ProtoField(7)] public partial string target { get; set; }
}
