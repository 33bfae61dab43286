using DataModel;

namespace Tennis.Tests.Data;

/// <summary>Writes and reads records with the game's codec.</summary>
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

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);
}
