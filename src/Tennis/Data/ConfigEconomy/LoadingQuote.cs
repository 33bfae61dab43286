/*
 * Carries a loading-screen quote with its sprite, colours, display duration and one text property
 * per language. It holds data only, so choosing the text for the current language is left to the
 * reader of the record.
 */
namespace DataModel;

/// <summary>One quote of the loading screen, with its text per language.</summary>
[ProtoRecord]
public partial class LoadingQuote
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial string type { get; set; }
    [ProtoField(3)] public partial string formatUS { get; set; }
    [ProtoField(4)] public partial string spriteId { get; set; }
    [ProtoField(5)] public partial int displayDuration { get; set; }
    [ProtoField(6)] public partial int ftueQuote { get; set; }
    /// <summary>
    /// The language texts do not form one run of field numbers: US is 3, the others are 7 to 11 and
    /// 14 to 18, with the two colours between. A further language needs an unused number, such as
    /// 19.
    /// </summary>
    [ProtoField(7)] public partial string formatFR { get; set; }
    [ProtoField(8)] public partial string formatGE { get; set; }
    [ProtoField(9)] public partial string formatES { get; set; }
    [ProtoField(10)] public partial string formatIT { get; set; }
    [ProtoField(11)] public partial string formatPTB { get; set; }
    [ProtoField(12)] public partial string colorQuote { get; set; }
    [ProtoField(13)] public partial string colorName { get; set; }
    [ProtoField(14)] public partial string formatKO { get; set; }
    [ProtoField(15)] public partial string formatJP { get; set; }
    [ProtoField(16)] public partial string formatZH { get; set; }
    [ProtoField(17)] public partial string formatZHHK { get; set; }
    [ProtoField(18)] public partial string formatARSA { get; set; }
}
