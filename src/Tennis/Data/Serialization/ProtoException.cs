namespace DataModel;

/// <summary>The codec's error: a record that cannot be written, or bytes that cannot be read as the record asked for.</summary>
public sealed class ProtoException : IOException
{
    public ProtoException(string message)
        : base(message)
    {
    }

    public ProtoException(string message, Exception inner)
        : base(message, inner)
    {
    }

    private ProtoException(string message, bool fromNewerVersion)
        : base(message) => this.fromNewerVersion = fromNewerVersion;

    /// <summary>The bytes hold a value this version does not know: a newer version of the game wrote them.</summary>
    public bool fromNewerVersion { get; }

    public static ProtoException UnexpectedSubtype(Type actual, Type expected) =>
        new($"Unexpected sub-type: {actual.FullName} (expected {expected.FullName})");

    public static ProtoException NotMember(Type enumType, int value) =>
        new($"No {enumType.FullName} enum is mapped to the wire-value {value} (written by a newer version of the game?)", fromNewerVersion: true);

    public static ProtoException NullElement(Type recordType, string field) =>
        new($"A null element cannot be written: {recordType.FullName}.{field}");

    public static ProtoException WrongWireType(Type recordType, uint tag) =>
        new($"Field {tag >> 3} of {recordType.FullName} cannot be read from wire type {tag & 7}");

    public static ProtoException UnknownType(Type type) =>
        new($"Type is not expected, and no contract can be inferred: {type.FullName}");
}
