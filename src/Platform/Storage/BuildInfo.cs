namespace Platform;

/// <summary>Build flags. There is no editor on the desktop.</summary>
public static class BuildInfo
{
#if DEBUG
    public const bool isDebug = true;
#else
    public const bool isDebug = false;
#endif
    public const bool isRelease = !isDebug;
    public const bool isEditor = false;
    public static string version { get; set; } = "1.0.0";
}
