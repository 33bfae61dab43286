namespace Platform;

/// <summary>What the game may know about the machine it runs on.</summary>
public static class DeviceInfo
{
    /// <summary>Stable across runs: made once and kept in the data folder.</summary>
    public static string deviceUniqueIdentifier => throw new NotImplementedException();
    public static string deviceModel => throw new NotImplementedException();
    public static string operatingSystem => throw new NotImplementedException();
    public static string processorType => throw new NotImplementedException();
    public static int processorCount => throw new NotImplementedException();
    /// <summary>Megabytes.</summary>
    public static int systemMemorySize => throw new NotImplementedException();
    public static string graphicsDeviceName { get; set; } = "";
    /// <summary>English name of the system language from the environment (LANG), "English" when unknown.</summary>
    public static string systemLanguage => throw new NotImplementedException();
    /// <summary>The platform tag the game's code branches on.</summary>
    public const string platform = "ANDROID";
    public static int screenWidth { get; set; } = 540;
    public static int screenHeight { get; set; } = 960;
    public static float dpi { get; set; } = 160f;
}
