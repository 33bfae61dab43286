namespace DataModel;

/// <summary>Tennis levels of an event's players: a range per player tennis level and a position in it per strength rank.</summary>
[ProtoRecord]
public partial class NPCEventTennisLevel
{
    [ProtoField(1)] public partial string eventCampaignID { get; set; }
    [ProtoField(2)] public partial List<NPCEventTennisLevelInterval> npcTennisLevelInterval { get; }
    [ProtoField(3)] public partial List<NPCEventTennisLevelRepartition> npcEventTennisLevelRepartition { get; }
}
