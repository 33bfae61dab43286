/*
 * Describes one record of the longest-rally table: an id, a context, a surface and a tactic to
 * match on, and two min/max pairs. It is plain data; nothing here checks that a minimum stays
 * below its maximum.
 */
namespace DataModel;

/// <summary>One contribution, in strokes, to the drawn longest-rally figure.</summary>
[ProtoRecord]
public partial class LongestRallyComputationVariable
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int contextKey { get; set; }
    [ProtoField(3)] public partial string surfaceId { get; set; }
    [ProtoField(4)] public partial string tacticId { get; set; }
    [ProtoField(5)] public partial int tlRangeMin { get; set; }
    [ProtoField(6)] public partial int tlRangeMax { get; set; }
    [ProtoField(7)] public partial int rallyRangeMin { get; set; }
    [ProtoField(8)] public partial int rallyRangeMax { get; set; }
}
