namespace DataModel;

/// <summary>
/// Marks a partial class as a record of the data model: the record generator writes its backing members,
/// construction values, wire writer, reader, size computation and JSON form from its <see cref="ProtoFieldAttribute"/> properties.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtoRecordAttribute : Attribute
{
}
