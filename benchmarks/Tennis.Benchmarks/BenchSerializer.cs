using DataModel;

namespace Tennis.Benchmarks;

/// <summary>The codec of the benchmark's records.</summary>
[ProtoModel]
internal sealed partial class BenchSerializer : TypeModel
{
}
