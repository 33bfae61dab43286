using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Platform;

namespace Tennis;

/// <summary>
/// The integrity hash of a currency value: SHA-512 of the value's decimal text, the salt and the device id,
/// as 128 upper-case hexadecimal characters. The salt is a setting (environment variable
/// "TENNIS_CURRENCY_SALT"); its default must never change, or every existing save fails its check.
/// </summary>
public static class CurrencyHash
{
    public const string SaltSettingName = "TENNIS_CURRENCY_SALT";
    public const string DefaultSalt = "VelMoraTennisCur2017!";

    private static string? s_Salt;

    /// <summary>The salt in use; tests may set it, null goes back to the setting.</summary>
    public static string salt
    {
        get => s_Salt ??= ReadSetting();
        set => s_Salt = value;
    }

    /// <summary>An empty device id stands for this device.</summary>
    public static string Compute(int value, string deviceId)
    {
        if (string.IsNullOrEmpty(deviceId))
            deviceId = DeviceInfo.deviceUniqueIdentifier;
        string text = value.ToString(CultureInfo.InvariantCulture) + salt + deviceId;
        return Convert.ToHexString(SHA512.HashData(Encoding.UTF8.GetBytes(text)));
    }

    private static string ReadSetting()
    {
        string? configured = Environment.GetEnvironmentVariable(SaltSettingName);
        return string.IsNullOrEmpty(configured) ? DefaultSalt : configured;
    }
}
