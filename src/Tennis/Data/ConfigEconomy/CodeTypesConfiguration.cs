/*
 * Holds the text and image ids that present one kind of code reward, found through
 * CodeTypesConfigurationObject.
 */
namespace DataModel;

/// <summary>Presentation of one kind of code reward in the code popup.</summary>
[ProtoRecord]
public partial class CodeTypesConfiguration
{
    /// <summary>
    /// GetDefinition compares this exactly, case included, with the kind's enum name or a category
    /// name, and the first match wins.
    /// </summary>
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial string titleID { get; set; }
    [ProtoField(3)] public partial string imageID { get; set; }
    [ProtoField(4)] public partial string buttonTextID { get; set; }
    [ProtoField(5)] public partial string messageTextID { get; set; }
    [ProtoField(6)] public partial string reductionCommunityGiftID { get; set; }
    [ProtoField(7)] public partial string durationTextID { get; set; }
    [ProtoField(8)] public partial string oneHourTextID { get; set; }
}
