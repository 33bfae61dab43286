using DataModel;

namespace Tennis.Tests.Data.Save;

/// <summary>Save records' bytes as spaced hex for readable expectations, and the profile ids the save tests use.</summary>
internal static class SaveBytes
{
    public static string Hex(object record) => ToHex(Wire.Write(record));

    public static T Read<T>(string hex) where T : class => Wire.Read<T>(FromHex(hex));

    public static string ToHex(byte[] bytes) => string.Join(" ", bytes.Select(b => b.ToString("X2")));

    public static byte[] FromHex(string hex) => hex.Length == 0
        ? Array.Empty<byte>()
        : hex.Split(' ').Select(part => Convert.ToByte(part, 16)).ToArray();

    public static PlayerProfileId Id(string id, ProfileType type) => new() { id = id, type = type };

    public static PlayerProfileId Player => Id("player", ProfileType.PLAYABLE);

    public static PlayerProfileId Npc(int n) => Id("AIPlayerN" + n, ProfileType.NONPLAYABLE);
}
