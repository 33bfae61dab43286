namespace DataModel;

public partial class GameState
{
    /// <summary>A premium chest campaign the bank has shown. Times are OLE Automation dates.</summary>
    [ProtoRecord]
    public partial class ChestCampaignsSeenInBank
    {
        /// <summary>Id of the premium chest campaign.</summary>
        [ProtoField(1)] public partial string campaignID { get; set; }

        /// <summary>OLE date of the start of the occurrence recorded last.</summary>
        [ProtoField(2)] public partial double timeThisCampaignStarted { get; set; }

        /// <summary>OLE date at which that occurrence is hidden (start plus the campaign's duration). The bank treats the campaign as running from field 2 until this date.</summary>
        [ProtoField(3)] public partial double timeThisCampaignWillBeHidden { get; set; }

        /// <summary>Global ids of the campaign's chests, recorded with the occurrence; the bank offers these chests for the rest of it. Created empty by the constructor.</summary>
        [ProtoField(4)] public partial List<string> chestIDs { get; }

        /// <summary>The world map has shown the bank notification of this occurrence.</summary>
        [ProtoField(5)] public partial bool notificationSeen { get; set; }
    }
}
