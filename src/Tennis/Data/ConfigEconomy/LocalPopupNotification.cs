namespace DataModel;

/// <summary>An in-game popup announcing an unlocked staff member (type 0) or training (type 1).</summary>
[ProtoRecord]
public partial class LocalPopupNotification
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int type { get; set; }
    [ProtoField(3)] public partial string i18nStringId { get; set; }
    [ProtoField(4)] public partial float displayTime { get; set; }
}
