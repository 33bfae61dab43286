using System.Runtime.InteropServices;

namespace Platform;

/// <summary>What the game may know about the machine it runs on.</summary>
public static class DeviceInfo
{
    public const string DeviceIdFileName = "device-id";

    private static readonly Dictionary<string, string> s_LanguageNames = new()
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish",
        ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    private static string? s_DeviceId;
    private static bool s_DeviceIdMadeThisRun;

    /// <summary>Stable across runs: made once and kept in the data folder.</summary>
    public static string deviceUniqueIdentifier => s_DeviceId ??= LoadOrMakeDeviceId();

    /// <summary>
    /// True when the data folder held no valid device id when this run first needed one (a new install, a copied
    /// or restored folder, a deleted id file), so the id was made anew.
    /// </summary>
    public static bool deviceIdMadeThisRun
    {
        get
        {
            _ = deviceUniqueIdentifier;
            return s_DeviceIdMadeThisRun;
        }
    }
    public static string deviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string operatingSystem => RuntimeInformation.OSDescription;
    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();
    public static int processorCount => Environment.ProcessorCount;
    /// <summary>Megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    /// <summary>The kind of device, as phone platforms name it.</summary>
    public const string deviceType = "Desktop";
    /// <summary>The graphics device as the drawing backend reports it once the window is open; empty before.</summary>
    public static string graphicsDeviceName { get; set; } = "";
    public static string graphicsDeviceType { get; set; } = "";
    public static string graphicsDeviceVendor { get; set; } = "";
    public static string graphicsDeviceVersion { get; set; } = "";
    /// <summary>Megabytes; 0 when unknown.</summary>
    public static int graphicsMemorySize { get; set; }
    /// <summary>English name of the system language from the environment (LANG), "English" when unknown.</summary>
    public static string systemLanguage =>
        LanguageFromLocale(FirstSet("LC_ALL", "LC_MESSAGES", "LANG"));
    /// <summary>The platform tag the game's code branches on.</summary>
    public const string platform = "ANDROID";
    public static int screenWidth { get; set; } = 540;
    public static int screenHeight { get; set; } = 960;
    public static float dpi { get; set; } = 160f;

    /// <summary>
    /// English language name of a POSIX locale such as "pt_BR.UTF-8" or "zh_TW"; Chinese is split into
    /// "ChineseSimplified" and "ChineseTraditional" when the region tells. "English" when unknown.
    /// </summary>
    internal static string LanguageFromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return "English";
        var code = locale.Split('.', '@')[0];
        var parts = code.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh" && parts.Length > 1)
            return parts[1].ToUpperInvariant() is "TW" or "HK" or "MO" or "HANT" ? "ChineseTraditional" : "ChineseSimplified";
        return s_LanguageNames.GetValueOrDefault(language, "English");
    }

    internal static void Reset()
    {
        s_DeviceId = null;
        s_DeviceIdMadeThisRun = false;
        graphicsDeviceName = "";
        graphicsDeviceType = "";
        graphicsDeviceVendor = "";
        graphicsDeviceVersion = "";
        graphicsMemorySize = 0;
        screenWidth = 540;
        screenHeight = 960;
        dpi = 160f;
    }

    private static string? FirstSet(params string[] names) =>
        names.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    private static string LoadOrMakeDeviceId()
    {
        var kept = DataFolder.ReadAllText(DeviceIdFileName)?.Trim();
        if (kept is { Length: 32 } && kept.All(Uri.IsHexDigit)) return kept;
        var made = Guid.NewGuid().ToString("N");
        s_DeviceIdMadeThisRun = true;
        DataFolder.WriteAtomic(DeviceIdFileName, System.Text.Encoding.ASCII.GetBytes(made));
        return made;
    }
}
