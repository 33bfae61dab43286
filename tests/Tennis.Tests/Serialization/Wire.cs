/*
 * Gives the wire tests short helpers that turn records into bytes and back through one shared
 * TestSerializer, and build the expected byte arrays.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>Writes and reads test records as bytes through the test codec.</summary>
internal static class Wire
{
    private static readonly TestSerializer s_Serializer = new();

    public static byte[] Write(object record)
    {
        using var stream = new MemoryStream();
        s_Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// Called without arguments, it reads an empty stream, which is how tests get a record with no
    /// fields set.
    /// </summary>
    public static T Read<T>(params byte[] bytes)
        where T : class
    {
        using var stream = new MemoryStream(bytes);
        return s_Serializer.Deserialize<T>(stream);
    }

    public static byte[] Bytes(params int[] values) => values.Select(v => (byte)v).ToArray();

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
