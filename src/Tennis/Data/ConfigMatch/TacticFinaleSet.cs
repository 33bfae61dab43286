namespace DataModel;

/// <summary>The final-set tactic picking: countdown, both sides' rule books and the draw weights of the user's offer.</summary>
[ProtoRecord]
public partial class TacticFinaleSet
{
    [ProtoField(1)] public partial int nbSecondsDisplayPickingTactic { get; set; }
    [ProtoField(2)] public partial NPCPickingRules? npcPickingRules { get; set; }
    [ProtoField(3)] public partial PlayerPickingRules? playerPickingRules { get; set; }
    [ProtoField(4)] public partial int playerWeightTacticSameFamilySameLevelMax { get; set; }
    [ProtoField(5)] public partial int playerWeightTacticSameFamilySameLevelMin { get; set; }
    [ProtoField(6)] public partial int playerWeightTacticOtherFamilySameLevelMax { get; set; }
    [ProtoField(7)] public partial int playerWeightTacticOtherFamilySameLevelMin { get; set; }
}
