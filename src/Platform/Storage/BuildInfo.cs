namespace Platform;

/// <summary>Build flags. There is no editor on the desktop.</summary>
public static class BuildInfo
{
    // read-only properties rather than constants, so that code branching on them compiles without
    // unreachable-code warnings in either configuration
#if DEBUG
    public static bool isDebug => true;
#else
    public static bool isDebug => false;
#endif
    public static bool isRelease => !isDebug;
    public static bool isEditor => false;
    public static string version { get; set; } = "1.0.0";
}
