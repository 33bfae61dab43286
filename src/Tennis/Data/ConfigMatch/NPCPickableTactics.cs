namespace DataModel;

/// <summary>How many tactics the NPC picks for one deck size.</summary>
[ProtoRecord]
public partial class NPCPickableTactics
{
    [ProtoField(1)] public partial int startDeck { get; set; }
    [ProtoField(2)] public partial int pickableTactics { get; set; }
}
