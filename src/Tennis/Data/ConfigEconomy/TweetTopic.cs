namespace DataModel;

/// <summary>A topic of the social feed; read by no rule.</summary>
[ProtoRecord]
public partial class TweetTopic
{
    [ProtoField(1)] public partial string tweetTopicId { get; set; }
    [ProtoField(2)] public partial string topic { get; set; }
    [ProtoField(3)] public partial string statusVictoryOrDefeat { get; set; }
    [ProtoField(4)] public partial int rank { get; set; }
    [ProtoField(5)] public partial string statusStaff { get; set; }
}
