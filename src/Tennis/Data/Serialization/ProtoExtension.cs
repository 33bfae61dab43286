using Google.Protobuf;

namespace DataModel;

/// <summary>
/// Fields a record's reader met without knowing them, kept in wire form in the order they were read, and
/// written back unchanged after the record's known fields.
/// </summary>
public sealed class ProtoExtension
{
    private readonly List<Entry> m_Entries = new();

    /// <summary>Number of fields held.</summary>
    public int Count => m_Entries.Count;

    /// <summary>Reads the value of the field whose header <paramref name="tag"/> was just read, and keeps both.</summary>
    public void Read(uint tag, ref ParseContext input)
    {
        switch (tag & 7)
        {
            case 0: m_Entries.Add(new Entry(tag, input.ReadUInt64(), ByteString.Empty)); break;
            case 1: m_Entries.Add(new Entry(tag, input.ReadFixed64(), ByteString.Empty)); break;
            case 2: m_Entries.Add(new Entry(tag, 0, input.ReadBytes())); break;
            case 5: m_Entries.Add(new Entry(tag, input.ReadFixed32(), ByteString.Empty)); break;
            // groups (wire types 3 and 4) are not part of the format; anything else is not protobuf at all
            default: throw new ProtoException($"Field {tag >> 3} has the unsupported wire type {tag & 7}");
        }
    }

    /// <summary>Appends these fields to <paramref name="other"/>'s, as reading their bytes into its record would.</summary>
    public void AppendTo(ProtoExtension other) => other.m_Entries.AddRange(m_Entries);

    public void WriteTo(ref WriteContext output)
    {
        foreach (var entry in m_Entries)
        {
            output.WriteTag(entry.Tag);
            switch (entry.Tag & 7)
            {
                case 0: output.WriteUInt64(entry.Number); break;
                case 1: output.WriteFixed64(entry.Number); break;
                case 2: output.WriteBytes(entry.Bytes); break;
                default: output.WriteFixed32((uint)entry.Number); break;
            }
        }
    }

    public int CalculateSize()
    {
        int size = 0;
        foreach (var entry in m_Entries)
        {
            size += CodedOutputStream.ComputeUInt32Size(entry.Tag);
            size += (entry.Tag & 7) switch
            {
                0 => CodedOutputStream.ComputeUInt64Size(entry.Number),
                1 => 8,
                2 => CodedOutputStream.ComputeBytesSize(entry.Bytes),
                _ => 4,
            };
        }
        return size;
    }

    private readonly record struct Entry(uint Tag, ulong Number, ByteString Bytes);
}
