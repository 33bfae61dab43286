namespace DataModel;

/// <summary>One planned notification; the send date is in ticks of 100 ns on the local clock.</summary>
[ProtoRecord]
public partial class LocalPushNotification
{
    [ProtoField(1)] public partial string idDefinition { get; set; }
    [ProtoField(2)] public partial long sendDateTicks { get; set; }
    [ProtoField(3)] public partial List<string> argsStringFormat { get; }
    [ProtoField(4)] public partial int weightOffset { get; set; }
    [ProtoField(5)] public partial int formatStringIndex { get; set; }
}
