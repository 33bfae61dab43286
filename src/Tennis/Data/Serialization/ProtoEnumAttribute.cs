namespace DataModel;

/// <summary>
/// Marks an enumeration used as the type of a record field: it enters the serializer's table of known types with
/// its membership check, writer, reader and boxed reader. A <see cref="FlagsAttribute"/> enumeration accepts any
/// combination of its member bits.
/// </summary>
[AttributeUsage(AttributeTargets.Enum, Inherited = false)]
public sealed class ProtoEnumAttribute : Attribute
{
}
