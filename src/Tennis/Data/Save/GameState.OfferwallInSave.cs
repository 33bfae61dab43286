namespace DataModel;

public partial class GameState
{
    /// <summary>The offerwall campaign in progress. Times are OLE Automation dates.</summary>
    [ProtoRecord]
    public partial class OfferwallInSave
    {
        /// <summary>Id of the offerwall campaign in progress.</summary>
        [ProtoField(1)] public partial string offerWallCampaignID { get; set; }

        /// <summary>Soft currency earned through the offerwall in the current occurrence; each credit adds its amount.</summary>
        [ProtoField(2)] public partial int currentCollected { get; set; }

        [ProtoField(3)] public partial int maxCollected { get; set; }

        /// <summary>OLE date of the occurrence's start.</summary>
        [ProtoField(4)] public partial double timeThisCampaignStarted { get; set; }

        /// <summary>OLE date of its end: the start plus the configured duration in seconds.</summary>
        [ProtoField(5)] public partial double timeThisCampaignEnd { get; set; }
    }
}
