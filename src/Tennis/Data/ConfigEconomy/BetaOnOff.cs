/*
 * Pairs an integer switch with the os text it applies to.
 */
namespace DataModel;

/// <summary>A per-platform switch.</summary>
[ProtoRecord]
public partial class BetaOnOff
{
    [ProtoField(1)] public partial int betaOnOff { get; set; }
    [ProtoField(2)] public partial string os { get; set; }
}
