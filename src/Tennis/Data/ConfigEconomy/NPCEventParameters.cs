/*
 * Describes a live-event computer player: identity, looks, play style and the limits on its place
 * in the draw. NPCEventDraw filters these records by event and fills the seeds from them, while
 * NPCEventObject looks them up by id or lists an event's bosses and normal players.
 */
namespace DataModel;

/// <summary>A computer player made for a live event, with its seed range and strength rank in the event draw.</summary>
[ProtoRecord]
public partial class NPCEventParameters
{
    [ProtoField(1)] public partial string NPCConfigID { get; set; }
    [ProtoField(2)] public partial string eventCampaignConfigID { get; set; }
    [ProtoField(3)] public partial bool isABossOfEvent { get; set; }
    [ProtoField(4)] public partial string countryCode { get; set; }
    [ProtoField(5)] public partial string firstName { get; set; }
    [ProtoField(6)] public partial string lastName { get; set; }
    [ProtoField(7)] public partial string eventPortraitID { get; set; }
    [ProtoField(8)] public partial List<string> portraitListIDBodyPartsExtra { get; }
    [ProtoField(9)] public partial string playStyle { get; set; }
    [ProtoField(10, Default = NPCWinTag.NoNPCWinTag)] public partial NPCWinTag winAgainstTag { get; set; }
    [ProtoField(11)] public partial int tennisLevelConfigParameter { get; set; }
    /// <summary>
    /// First seed the player may take; rankParameter2 is the last, inclusive. TryFill clips the
    /// range to 2 through the draw size, so 1 to 4 in a draw of 8 gives seeds 2, 3 and 4.
    /// </summary>
    [ProtoField(12)] public partial int rankParameter1 { get; set; }
    [ProtoField(13)] public partial int rankParameter2 { get; set; }
    /// <summary>
    /// When false, TryFill skips the player if its id was in the last draw, which shrinks the pool
    /// and can leave a seed without candidates.
    /// </summary>
    [ProtoField(14)] public partial bool canBePickedTwiceRow { get; set; }
    [ProtoField(15)] public partial string alternativePortraitSpriteId { get; set; }
    [ProtoField(16)] public partial string alternativeThreeLettersId { get; set; }
}
