using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>The codec of the test-only records of this assembly.</summary>
[ProtoModel]
internal sealed partial class TestSerializer : TypeModel
{
}
