namespace DataModel;

/// <summary>One device of the test team; both switches start true and are written only when false.</summary>
[ProtoRecord]
public partial class TestDeviceUUID
{
    [ProtoField(1)] public partial string deviceUUID { get; set; }
    [ProtoField(3, Default = true)] public partial bool useLiveopsTest { get; set; }
    [ProtoField(4, Default = true)] public partial bool disableAnalytics { get; set; }
    [ProtoField(5)] public partial string advertisingId { get; set; }
}
