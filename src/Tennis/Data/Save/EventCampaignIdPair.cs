namespace DataModel;

/// <summary>The campaign last started for one live-event configuration.</summary>
[ProtoRecord]
public partial class EventCampaignIdPair
{
    /// <summary>Id of a live-event configuration.</summary>
    [ProtoField(1)] public partial string eventCampaignConfigId { get; set; }

    /// <summary>Campaign id last started for that configuration.</summary>
    [ProtoField(2)] public partial string eventCampaignId { get; set; }
}
