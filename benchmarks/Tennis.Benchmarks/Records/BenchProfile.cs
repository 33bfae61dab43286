/*
 * Nests a list of skills and an optional earnings record beside plain scalars, so one profile
 * takes the codec through several wire types.
 */
using DataModel;

namespace Tennis.Benchmarks.Records;

[ProtoRecord]
public partial class BenchProfile
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int rank { get; set; }
    [ProtoField(3)] public partial float tennisLevel { get; set; }
    [ProtoField(4)] public partial bool playable { get; set; }
    /// <summary>
    /// The list has no setter; skills are added to it in place.
    /// </summary>
    [ProtoField(5)] public partial List<BenchSkill> skills { get; }
    [ProtoField(6)] public partial BenchEarnings? earnings { get; set; }
    [ProtoField(7)] public partial double lastMatchDate { get; set; }
    [ProtoField(8)] public partial string country { get; set; }
}
