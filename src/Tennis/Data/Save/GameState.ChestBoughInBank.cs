namespace DataModel;

public partial class GameState
{
    /// <summary>How often one bank chest was bought since its last reset. Times are OLE Automation dates.</summary>
    [ProtoRecord]
    public partial class ChestBoughInBank
    {
        /// <summary>Id of the bank chest bought. Fields 1 and 2 together identify the entry.</summary>
        [ProtoField(1)] public partial string chestID { get; set; }

        /// <summary>Id of the premium campaign in which it was bought; empty for a regular weekly bank chest.</summary>
        [ProtoField(2)] public partial string campaignChestID { get; set; }

        /// <summary>True when field 2 is not empty (a campaign chest) and false for a regular weekly chest; no feature reads it.</summary>
        [ProtoField(3)] public partial bool isNormalChest { get; set; }

        /// <summary>Purchases of this chest since its last reset; +1 per purchase.</summary>
        [ProtoField(4)] public partial int numberOfTimeThisChestBought { get; set; }

        /// <summary>OLE date at which the count resets: for a regular chest its last weekly reset plus 7 days, for a campaign chest the time at which the campaign's current occurrence is hidden. The bank removes the entry once this time has passed, except for a chest of a campaign that does not recur.</summary>
        [ProtoField(5)] public partial double timeThisChestWillBeResetted { get; set; }

        /// <summary>OLE date of the last reset: the regular chest's last weekly reset, or the start of the campaign's current occurrence.</summary>
        [ProtoField(6)] public partial double lastTimeThisChestWasResetted { get; set; }
    }
}
