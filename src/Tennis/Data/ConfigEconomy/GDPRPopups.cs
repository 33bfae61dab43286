namespace DataModel;

/// <summary>Whether the consent popup at this position is asked.</summary>
[ProtoRecord]
public partial class GDPRPopups
{
    [ProtoField(1)] public partial string gdprPopupID { get; set; }
    [ProtoField(2)] public partial bool gdprPopupEnable { get; set; }
}
