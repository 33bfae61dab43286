using _I18N;
using Platform;

namespace QuenaroEngine;

/// <summary>Between the stored language choice ("ID_French") and the device-language enumeration.</summary>
public static class TranslateToDevice
{
    private static readonly Map<string, SystemLanguage> s_Map = new();

    /// <summary>"ID_" + name → language, for every device language.</summary>
    public static Map<string, SystemLanguage> dicoPlayerPrefToSystemLangage
    {
        get
        {
            if (s_Map.Count == 0)
                foreach (SystemLanguage language in Enum.GetValues<SystemLanguage>())
                    if (!s_Map.ContainsKey("ID_" + language))
                        s_Map.Add("ID_" + language, language);
            return s_Map;
        }
    }

    /// <summary>The stored choice as a device language; the device's own when nothing or "follow the device" is stored.</summary>
    public static SystemLanguage GetApplicationLanguageSystem()
    {
        Map<string, SystemLanguage> map = dicoPlayerPrefToSystemLangage;
        if (Preferences.HasKey(I18NImpl.KeyInPlayerPref))
        {
            string stored = Preferences.GetString(I18NImpl.KeyInPlayerPref);
            if (map.ContainsKey(stored))
                return map.Forward[stored];
        }
        return DeviceLanguage.current;
    }

    public static string GetDeviceTrueLangageIDQuenaro() => "ID_" + DeviceLanguage.current;
}
