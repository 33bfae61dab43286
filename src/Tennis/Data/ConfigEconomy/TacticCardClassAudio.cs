/*
 * Maps one tactic card class to the ids of its sounds. Twelve of the strings form a grid:
 * favourable, unfavourable or normal context, indoor or outdoor, with or without hitting partners.
 * The other sounds have one string each, with no context or court variant.
 * TacticCardClassAudioObject holds the array of these records.
 */
namespace DataModel;

/// <summary>The sounds of one tactic card class, by context and court.</summary>
[ProtoRecord]
public partial class TacticCardClassAudio
{
    [ProtoField(1)] public partial string matchTacticCardClassId { get; set; }
    [ProtoField(2)] public partial string matchTacticCardId { get; set; }
    [ProtoField(3)] public partial string favourableContextAudioIndoor { get; set; }
    [ProtoField(4)] public partial string unfavourableContextAudioIndoor { get; set; }
    [ProtoField(5)] public partial string normalContextAudioIndoor { get; set; }
    [ProtoField(6)] public partial string favourableContextAudioOutdoor { get; set; }
    [ProtoField(7)] public partial string unfavourableContextAudioOutdoor { get; set; }
    [ProtoField(8)] public partial string normalContextAudioOutdoor { get; set; }
    [ProtoField(9)] public partial string dismissAudio { get; set; }
    [ProtoField(10)] public partial string displayDetailsAudioID { get; set; }
    [ProtoField(11)] public partial string unlockedDetailsAudioID { get; set; }
    [ProtoField(12)] public partial string lootAudioID { get; set; }
    /// <summary>
    /// The six HittingPartners strings repeat the grid above in the same order, each numbered 10
    /// higher than its counterpart: favourable indoor is 3 there and 13 here, normal outdoor 8 and
    /// 18.
    /// </summary>
    [ProtoField(13)] public partial string favourableContextAudioHittingPartnersIndoor { get; set; }
    [ProtoField(14)] public partial string unfavourableContextAudioHittingPartnersIndoor { get; set; }
    [ProtoField(15)] public partial string normalContextAudioHittingPartnersIndoor { get; set; }
    [ProtoField(16)] public partial string favourableContextAudioHittingPartnersOutdoor { get; set; }
    [ProtoField(17)] public partial string unfavourableContextAudioHittingPartnersOutdoor { get; set; }
    [ProtoField(18)] public partial string normalContextAudioHittingPartnersOutdoor { get; set; }
}
