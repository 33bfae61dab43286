using Google.Protobuf;

namespace DataModel;

/// <summary>Wire helpers shared by the generated record writers and readers.</summary>
public static class ProtoCodec
{
    /// <summary>Reads a bool strictly: any varint other than 0 or 1 is malformed.</summary>
    public static bool ReadBool(ref ParseContext input) => CheckBool(input.ReadUInt64());

    /// <inheritdoc cref="ReadBool(ref ParseContext)"/>
    public static bool ReadBool(CodedInputStream input) => CheckBool(input.ReadUInt64());

    /// <summary>Reads a text, shared with the equal texts of the same read (see <see cref="SharedTexts"/>).</summary>
    public static string ReadString(ref ParseContext input) => SharedTexts.Share(input.ReadString());

    /// <summary>Appends each value of a packed run (the content of one length-delimited field).</summary>
    public static void ReadPacked<T>(ByteString packed, List<T> list, Func<CodedInputStream, T> readValue)
    {
        // packed runs come only from other writers, so the copy of the run is off the common path
        using var run = new CodedInputStream(packed.ToByteArray());
        while (!run.IsAtEnd)
        {
            list.Add(readValue(run));
        }
    }

    /// <summary>Size of a length-delimited block of <paramref name="size"/> bytes, its length prefix included.</summary>
    public static int MessageSize(int size) => CodedOutputStream.ComputeLengthSize(size) + size;

    /// <summary>Keeps a field the record does not know in its extension store.</summary>
    public static void ReadUnknown(IExtensible record, uint tag, ref ParseContext input)
    {
        record.GetExtensionObject(true)!.Read(tag, ref input);
    }

    /// <summary>The size of the record's unknown fields, 0 when it has none.</summary>
    public static int ExtensionSize(IExtensible record) => record.GetExtensionObject(false)?.CalculateSize() ?? 0;

    /// <summary>Writes the record's unknown fields, after its known ones.</summary>
    public static void WriteExtension(IExtensible record, ref WriteContext output)
    {
        record.GetExtensionObject(false)?.WriteTo(ref output);
    }

    private static bool CheckBool(ulong value) =>
        value <= 1 ? value == 1 : throw new ProtoException($"A bool field holds the value {value}");

    /// <summary>Refuses a null list element, which has no wire form.</summary>
    public static T NotNull<T>(T? element, Type recordType, string field)
        where T : class
    {
        return element ?? throw ProtoException.NullElement(recordType, field);
    }
}
