/*
 * Holds a profile's earnings under the field numbers that SaveCodecBenchmarks checks byte for
 * byte.
 */
using DataModel;

namespace Tennis.Benchmarks.Records;

[ProtoRecord]
public partial class BenchEarnings
{
    [ProtoField(1)] public partial long softCurrency { get; set; }
    [ProtoField(2)] public partial int hardCurrency { get; set; }
    [ProtoField(3)] public partial List<int> weekly { get; }
}
