namespace DataModel;

/// <summary>
/// Marks the partial <see cref="TypeModel"/> class that the record generator fills with the known-types table,
/// the key switches and one writer and reader per record and enumeration of the same assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtoModelAttribute : Attribute
{
}
