/*
 * Pairs a post's format text with its topic id, author type id and values; TweetsObject holds the
 * array.
 */
namespace DataModel;

/// <summary>A template of a social-feed post.</summary>
[ProtoRecord]
public partial class Tweet
{
    [ProtoField(1)] public partial string tweetTopicId { get; set; }
    [ProtoField(2)] public partial string tweetFormat { get; set; }
    [ProtoField(3)] public partial string authorTypeId { get; set; }
    [ProtoField(4)] public partial List<string> values { get; }
}
