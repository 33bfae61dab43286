/*
 * Describes one language by its ids, culture, flag, font and list position. The other part of this
 * partial class declares ITranslateSystemObject with an empty body, so the properties here supply
 * the interface's members and renaming one can break that contract.
 */
namespace DataModel;

/// <summary>One language that the app knows.</summary>
[ProtoRecord]
public partial class TranslateSystemObject
{
    [ProtoField(1)] public partial string IDSystem { get; set; }
    [ProtoField(2)] public partial string IDQuenaro { get; set; }
    [ProtoField(3)] public partial string CultureInfo { get; set; }
    [ProtoField(4)] public partial string QuenaroIDSystem { get; set; }
    [ProtoField(5)] public partial string IDFlag { get; set; }
    [ProtoField(6)] public partial int Position { get; set; }
    [ProtoField(7)] public partial string Translation { get; set; }
    [ProtoField(8)] public partial string regexExclude { get; set; }
    [ProtoField(9)] public partial bool shouldOverrideNameDisplay { get; set; }
    [ProtoField(10)] public partial string IDFont { get; set; }
}
