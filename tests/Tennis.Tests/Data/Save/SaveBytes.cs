using DataModel;

namespace Tennis.Tests.Data.Save;

/// <summary>Writes and reads save records through the game's codec, with bytes as spaced hex for readable expectations.</summary>
internal static class SaveBytes
{
    public static byte[] Write(object record)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, record);
        return stream.ToArray();
    }

    public static string Hex(object record) => ToHex(Write(record));

    public static T Read<T>(byte[] bytes) where T : class
    {
        using var stream = new MemoryStream(bytes);
        return new ProtoSerializer().Deserialize<T>(stream);
    }

    public static T Read<T>(string hex) where T : class => Read<T>(FromHex(hex));

    public static T RoundTrip<T>(T record) where T : class => Read<T>(Write(record));

    public static string ToHex(byte[] bytes) => string.Join(" ", bytes.Select(b => b.ToString("X2")));

    public static byte[] FromHex(string hex) => hex.Length == 0
        ? Array.Empty<byte>()
        : hex.Split(' ').Select(part => Convert.ToByte(part, 16)).ToArray();

    public static PlayerProfileId Id(string id, ProfileType type) => new() { id = id, type = type };

    public static PlayerProfileId Player => Id("player", ProfileType.PLAYABLE);

    public static PlayerProfileId Npc(int n) => Id("AIPlayerN" + n, ProfileType.NONPLAYABLE);
}
