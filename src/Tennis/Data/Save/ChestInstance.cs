namespace DataModel;

/// <summary>A chest with its drawn contents.</summary>
[ProtoRecord]
public partial class ChestInstance
{
    /// <summary>Instance id: a new GUID in its 36-character hyphenated text form, made when the chest is created.</summary>
    [ProtoField(1)] public partial string chestInstanceId { get; set; }

    [ProtoField(2)] public partial string chestClassId { get; set; }

    /// <summary>The chest's contents once drawn; null (absent) until then.</summary>
    [ProtoField(3)] public partial ChestInstance.Earnings? earnings { get; set; }

    /// <summary>Kept and written back; nothing sets or reads it.</summary>
    [ProtoField(4)] public partial bool consumed { get; set; }

    /// <summary>When set, the contents are drawn with a fresh random seed instead of the active tournament's chest seed.</summary>
    [ProtoField(5)] public partial bool overrideSeed { get; set; }

    /// <summary>Icon id shown instead of the class's icon; empty = the class's own.</summary>
    [ProtoField(6)] public partial string overrideIcon { get; set; }

    /// <summary>The drawn contents of a chest.</summary>
    [ProtoRecord]
    public partial class Earnings
    {
        /// <summary>Soft currency in the chest.</summary>
        [ProtoField(1)] public partial int scAmount { get; set; }

        /// <summary>Hard currency in the chest.</summary>
        [ProtoField(2)] public partial int hcAmount { get; set; }

        /// <summary>Tactic cards in the chest.</summary>
        [ProtoField(3)] public partial List<ChestInstance.Earnings.Tactics> tactics { get; }

        /// <summary>The contents have been credited; set once, never cleared.</summary>
        [ProtoField(4)] public partial bool isConsumed { get; set; }

        /// <summary>When the contents were credited, whole Unix seconds.</summary>
        [ProtoField(5)] public partial long consumeTimestamp { get; set; }

        /// <summary>When the contents were drawn, whole Unix seconds; contents whose value here is 0 are treated as not drawn.</summary>
        [ProtoField(6)] public partial long creationTimestamp { get; set; }

        /// <summary>Energy drinks in the chest.</summary>
        [ProtoField(7)] public partial int energyDrinkAmount { get; set; }

        /// <summary>Kept and written back; nothing sets or reads it (the staff bonus on a chest's soft currency is computed and held outside the save).</summary>
        [ProtoField(8)] public partial int scAmmountBonusStaff { get; set; }

        /// <summary>Kept and written back; nothing sets or reads it (likewise for hard currency).</summary>
        [ProtoField(9)] public partial int hcAmmountBonusStaff { get; set; }

        /// <summary>Event currency in the chest.</summary>
        [ProtoField(10)] public partial int ecAmount { get; set; }

        /// <summary>Pieces of live-event loot in the chest, kept so that a restart before crediting loses none.</summary>
        [ProtoField(11)] public partial List<ChestInstance.Earnings.LootPiece> lootPieces { get; }

        /// <summary>Loot-piece ids of the customisation items in the chest, one part each.</summary>
        [ProtoField(12)] public partial List<string> lootItems { get; }

        /// <summary>Parts of one live-event loot piece in a chest.</summary>
        [ProtoRecord]
        public partial class LootPiece
        {
            [ProtoField(1)] public partial string lootPieceId { get; set; }

            [ProtoField(2)] public partial int amount { get; set; }
        }

        /// <summary>Tactic cards of one class in a chest.</summary>
        [ProtoRecord]
        public partial class Tactics
        {
            /// <summary>Tactic card class id.</summary>
            [ProtoField(1)] public partial string tacticClassId { get; set; }

            /// <summary>Copies of that class in the chest.</summary>
            [ProtoField(2)] public partial int amount { get; set; }
        }
    }
}
