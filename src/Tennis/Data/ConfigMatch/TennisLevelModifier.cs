namespace DataModel;

/// <summary>One point of the curve that bends rallies or game points by the tennis-level gap, in percent.</summary>
[ProtoRecord]
public partial class TennisLevelModifier
{
    [ProtoField(1, Default = TennisLevelModifierContext.CONSTANT)] public partial TennisLevelModifierContext context { get; set; }
    [ProtoField(2)] public partial int tennisLevelDifference { get; set; }
    [ProtoField(3)] public partial float offsetPlayer { get; set; }
    [ProtoField(4)] public partial float factorPlayer { get; set; }
    [ProtoField(5)] public partial float offsetOpponent { get; set; }
    [ProtoField(6)] public partial float factorOpponent { get; set; }
}
