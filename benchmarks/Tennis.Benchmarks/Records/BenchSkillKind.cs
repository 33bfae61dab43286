/*
 * Numbers the kinds from 0 to 3, the range SaveCodecBenchmarks casts from s % 4.
 */
using DataModel;

namespace Tennis.Benchmarks.Records;

[ProtoEnum]
public enum BenchSkillKind
{
    Serve = 0,
    Return = 1,
    Volley = 2,
    Stamina = 3,
}
