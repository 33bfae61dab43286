/*
 * Pairs a skill kind with a float and a signed delta, zigzag-coded so that -50 is written as 99.
 */
using DataModel;

namespace Tennis.Benchmarks.Records;

[ProtoRecord]
public partial class BenchSkill
{
    [ProtoField(1)] public partial BenchSkillKind type { get; set; }
    [ProtoField(2)] public partial float value { get; set; }
    [ProtoField(3, Wire = ProtoWire.ZigZag)] public partial int delta { get; set; }
}
