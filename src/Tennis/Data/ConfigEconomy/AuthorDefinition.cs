/*
 * Holds one post author as plain data: identity and display texts, then two parallel sets of like
 * figures, each with a base count, a round factor, a player rank factor and a random figure.
 */
namespace DataModel;

/// <summary>An author of social-feed posts with the figures of its posts' likes.</summary>
[ProtoRecord]
public partial class AuthorDefinition
{
    [ProtoField(1)] public partial string authorId { get; set; }
    [ProtoField(2)] public partial string typeId { get; set; }
    [ProtoField(3)] public partial string name { get; set; }
    [ProtoField(4)] public partial string nickname { get; set; }
    [ProtoField(5)] public partial string countryCode { get; set; }
    [ProtoField(6)] public partial string idLogo { get; set; }
    [ProtoField(7)] public partial int baseNumberOfLikes { get; set; }
    [ProtoField(8)] public partial float roundFactor { get; set; }
    [ProtoField(9)] public partial float playerRankFactor { get; set; }
    [ProtoField(10)] public partial int random { get; set; }
    /// <summary>
    /// The second set starts here and mirrors fields 7 to 10 in the same order and with the same
    /// types.
    /// </summary>
    [ProtoField(11)] public partial int baseNumberOfLikesNewRank { get; set; }
    [ProtoField(12)] public partial float roundFactorNewRank { get; set; }
    [ProtoField(13)] public partial float playerRankFactorNewRank { get; set; }
    [ProtoField(14)] public partial int randomNewRank { get; set; }
}
