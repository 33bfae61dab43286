namespace DataModel;

/// <summary>What a chest class contains; the server sends such chests and the save keeps them.</summary>
[ProtoRecord]
public partial class ChestClass
{
    [ProtoField(1)] public partial string chestClassId { get; set; }
    [ProtoField(2)] public partial string iconId { get; set; }
    [ProtoField(3)] public partial int hcMin { get; set; }
    [ProtoField(4)] public partial int hcMax { get; set; }
    [ProtoField(5)] public partial int scMin { get; set; }
    [ProtoField(6)] public partial int scMax { get; set; }
    [ProtoField(7)] public partial List<ChestClass.TacticRule> tactics { get; }
    [ProtoField(8)] public partial int pickAmountMin { get; set; }
    [ProtoField(9)] public partial int pickAmountMax { get; set; }
    [ProtoField(10)] public partial int chestLevel { get; set; }
    [ProtoField(11)] public partial int energyDrinkMin { get; set; }
    [ProtoField(12)] public partial int energyDrinkMax { get; set; }
    [ProtoField(13)] public partial int percentChanceLootEnergyDrink { get; set; }
    [ProtoField(14)] public partial int pickLockedTactics { get; set; }
    [ProtoField(15)] public partial List<ChestClass.ECEarning> ecEarnings { get; }
    [ProtoField(16)] public partial List<ChestClass.lootItem> lootItems { get; }

    /// <summary>A tactic card a chest may give, with its drawing weight and amounts.</summary>
    [ProtoRecord]
    public partial class TacticRule
    {
        [ProtoField(1)] public partial string tacticClassId { get; set; }
        [ProtoField(2)] public partial float weight { get; set; }
        [ProtoField(3)] public partial int amountMin { get; set; }
        [ProtoField(4)] public partial int amountMax { get; set; }
    }

    /// <summary>A weighted choice of event-currency amounts.</summary>
    [ProtoRecord]
    public partial class ECEarning
    {
        [ProtoField(1)] public partial int weight { get; set; }
        [ProtoField(2)] public partial int ecMin { get; set; }
        [ProtoField(3)] public partial int ecMax { get; set; }
    }

    /// <summary>A customisation item that may drop, with its chance in percent.</summary>
    [ProtoRecord]
    public partial class lootItem
    {
        [ProtoField(1)] public partial int lootItemProbability { get; set; }
        [ProtoField(2)] public partial string lootPieceID { get; set; }
    }
}
