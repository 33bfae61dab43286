using Platform;

namespace QuenaroEngine;

/// <summary>The device's language as the device-language enumeration.</summary>
public static class DeviceLanguage
{
    /// <summary>From the platform's language name; a language the enumeration does not list is <see cref="SystemLanguage.Unknown"/>.</summary>
    public static SystemLanguage current => FromName(DeviceInfo.systemLanguage);

    public static SystemLanguage FromName(string? name)
        => Enum.TryParse(name, out SystemLanguage language) && Enum.GetName(language) == name ? language : SystemLanguage.Unknown;
}
