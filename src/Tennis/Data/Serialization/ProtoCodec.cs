using Google.Protobuf;

namespace DataModel;

/// <summary>Wire helpers shared by the generated record writers and readers.</summary>
public static class ProtoCodec
{
    /// <summary>Reads a bool strictly: any varint other than 0 or 1 is malformed.</summary>
    public static bool ReadBool(CodedInputStream input)
    {
        ulong value = input.ReadUInt64();
        if (value > 1)
        {
            throw new ProtoException($"A bool field holds the value {value}");
        }
        return value == 1;
    }

    /// <summary>Reads a packed run (one length-delimited field of consecutive values) and appends each value.</summary>
    public static void ReadPacked<T>(CodedInputStream input, List<T> list, Func<CodedInputStream, T> readValue)
    {
        // packed runs come only from other writers, so the copy of the run is off the common path
        using var run = new CodedInputStream(input.ReadBytes().ToByteArray());
        while (!run.IsAtEnd)
        {
            list.Add(readValue(run));
        }
    }

    /// <summary>Size of a length-delimited block of <paramref name="size"/> bytes, its length prefix included.</summary>
    public static int MessageSize(int size) => CodedOutputStream.ComputeLengthSize(size) + size;

    /// <summary>Keeps a field the record does not know in its extension store.</summary>
    public static void ReadUnknown(IExtensible record, uint tag, CodedInputStream input)
    {
        record.GetExtensionObject(true)!.Read(tag, input);
    }

    /// <summary>The size of the record's unknown fields, 0 when it has none.</summary>
    public static int ExtensionSize(IExtensible record) => record.GetExtensionObject(false)?.CalculateSize() ?? 0;

    /// <summary>Writes the record's unknown fields, after its known ones.</summary>
    public static void WriteExtension(IExtensible record, CodedOutputStream output)
    {
        record.GetExtensionObject(false)?.WriteTo(output);
    }

    /// <summary>Refuses a null list element, which has no wire form.</summary>
    public static T NotNull<T>(T? element, Type recordType, string field)
        where T : class
    {
        return element ?? throw ProtoException.NullElement(recordType, field);
    }
}
