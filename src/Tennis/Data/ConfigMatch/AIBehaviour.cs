namespace DataModel;

/// <summary>A play style's temperament: how likely an NPC is to play a card, and how common the style is among new NPCs.</summary>
[ProtoRecord]
public partial class AIBehaviour
{
    [ProtoField(1)] public partial string aiID { get; set; }
    [ProtoField(2)] public partial int baseProbabilityOffset { get; set; }
    [ProtoField(3)] public partial int fourTactics { get; set; }
    [ProtoField(4)] public partial int threeTactics { get; set; }
    [ProtoField(5)] public partial int twoTactics { get; set; }
    [ProtoField(6)] public partial int oneTactics { get; set; }
    [ProtoField(7)] public partial int loosingSet { get; set; }
    [ProtoField(8)] public partial int loosingMatch { get; set; }
    [ProtoField(9)] public partial int lessTennisLevel { get; set; }
    [ProtoField(10)] public partial int buffer { get; set; }
    [ProtoField(11)] public partial int npcGenerationWeight { get; set; }
}
