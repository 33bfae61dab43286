namespace DataModel;

/// <summary>
/// Declares one encoded field of a record on a partial property: its number on the wire, its encoding and its
/// construction value (the value the writer leaves out).
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class ProtoFieldAttribute : Attribute
{
    public ProtoFieldAttribute(int number)
    {
        Number = number;
    }

    /// <summary>Field number on the wire; never reused once a save has been written with it.</summary>
    public int Number { get; }

    /// <summary>Encoding of the field; only int32 fields (and lists of them) may be <see cref="ProtoWire.ZigZag"/>.</summary>
    public ProtoWire Wire { get; set; }

    /// <summary>
    /// Construction value when it is not the type's zero: a number, true, or an enumeration member.
    /// Not allowed on strings, lists and sub-records.
    /// </summary>
    public object? Default { get; set; }

    /// <summary>True for a sub-record that the constructor creates instead of leaving it null.</summary>
    public bool Created { get; set; }
}
