namespace DataModel;

/// <summary>Weeks to wait after the page-like popup is closed, by number of displays.</summary>
[ProtoRecord]
public partial class LaterChoiceFBLikeProbability
{
    [ProtoField(1)] public partial int numPopupDisplayed { get; set; }
    [ProtoField(2)] public partial int weeksToWait { get; set; }
}
