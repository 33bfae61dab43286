/*
 * Takes a record to bytes and back through ProtoSerializer, and builds bytes by hand for input the
 * serializer would not write itself. Write and Read each open a fresh stream and serializer, and
 * RoundTrip chains them. The other helpers make pieces that Concat joins in the given order.
 */
using DataModel;

namespace Tennis.Tests.Data;

/// <summary>Writes and reads records with the game's codec, and builds the bytes of hand-made wire input.</summary>
internal static class Wire
{
    public static byte[] Write(object record)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, record);
        return stream.ToArray();
    }

    public static T Read<T>(params byte[] bytes)
        where T : class
    {
        using var stream = new MemoryStream(bytes);
        return new ProtoSerializer().Deserialize<T>(stream);
    }

    public static T RoundTrip<T>(T record)
        where T : class => Read<T>(Write(record));

    public static byte[] Bytes(params int[] values) => values.Select(v => (byte)v).ToArray();

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>The ten-byte varint of a negative int32.</summary>
    public static byte[] NegativeVarint(int value)
    {
        var bytes = new List<byte>();
        // Widening through long copies the sign into the upper bits, hence ten bytes: -1 gives
        // nine of 0xFF, each carrying seven bits and the continuation bit, then 0x01.
        ulong v = unchecked((ulong)(long)value);
        while (v >= 0x80)
        {
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }
        bytes.Add((byte)v);
        return bytes.ToArray();
    }

    public static byte[] Float(float value) => BitConverter.GetBytes(value);

    public static byte[] Double(double value) => BitConverter.GetBytes(value);
}
