namespace DataModel;

/// <summary>An emoji as the bytes of its UTF-8 form.</summary>
[ProtoRecord]
public partial class EmojiDefinition
{
    [ProtoField(1)] public partial string emojiId { get; set; }
    [ProtoField(2)] public partial int emojiDecimalCode1 { get; set; }
    [ProtoField(3)] public partial int emojiDecimalCode2 { get; set; }
    [ProtoField(4)] public partial int emojiDecimalCode3 { get; set; }
    [ProtoField(5)] public partial int emojiDecimalCode4 { get; set; }
}
