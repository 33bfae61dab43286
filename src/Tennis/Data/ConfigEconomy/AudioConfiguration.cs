namespace DataModel;

/// <summary>One playable sound of the audio service; volume 1 is full, fades in seconds.</summary>
[ProtoRecord]
public partial class AudioConfiguration
{
    [ProtoField(1)] public partial string audioID { get; set; }
    [ProtoField(2)] public partial string audioFileName { get; set; }
    [ProtoField(3)] public partial int volume { get; set; }
    [ProtoField(4)] public partial float fadeInDuration { get; set; }
    [ProtoField(5)] public partial float fadeOutDuration { get; set; }
    [ProtoField(6)] public partial int crossfade { get; set; }
    [ProtoField(7)] public partial AudioType type { get; set; }
    [ProtoField(8)] public partial int mustLoop { get; set; }
}
