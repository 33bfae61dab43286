namespace DataModel;

/// <summary>A stadium layout: the match-scene elements it customises.</summary>
[ProtoRecord]
public partial class LayoutStadiumConfig
{
    [ProtoField(1)] public partial string tournamentLayoutID { get; set; }
    [ProtoField(2)] public partial List<LayoutStadiumConfig.LayoutStadiumItem> itemsLayoutList { get; }

    /// <summary>The sprite and tint of one stadium element.</summary>
    [ProtoRecord]
    public partial class LayoutStadiumItem
    {
        [ProtoField(1)] public partial string idItem { get; set; }
        [ProtoField(2)] public partial string spriteID { get; set; }
        [ProtoField(3)] public partial string spriteColor { get; set; }
    }
}
