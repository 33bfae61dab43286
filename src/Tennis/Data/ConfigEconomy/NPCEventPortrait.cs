/*
 * Lists the portrait parts stored under one id; NPCEventPortraitObject caches these records by
 * eventPortraitID on first lookup.
 */
namespace DataModel;

/// <summary>Portrait parts of event players.</summary>
[ProtoRecord]
public partial class NPCEventPortrait
{
    [ProtoField(1)] public partial string eventPortraitID { get; set; }
    [ProtoField(2)] public partial List<string> portraitListIDBodyParts { get; }
}
