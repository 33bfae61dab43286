using Platform;

namespace Tennis.Tests;

/// <summary>
/// A fact about a debug-only tool or switch (the cheat panel, the debug mode, the match switches): a release build
/// leaves the tool out, so there the test is skipped and says why.
/// </summary>
public sealed class DebugBuildFactAttribute : FactAttribute
{
    public DebugBuildFactAttribute()
    {
        if (!BuildInfo.isDebug)
            Skip = DebugBuild.SkipReason;
    }
}

/// <summary>As <see cref="DebugBuildFactAttribute"/>, for a table of cases.</summary>
public sealed class DebugBuildTheoryAttribute : TheoryAttribute
{
    public DebugBuildTheoryAttribute()
    {
        if (!BuildInfo.isDebug)
            Skip = DebugBuild.SkipReason;
    }
}

public static class DebugBuild
{
    public const string SkipReason = "needs a debug build: the debug tools are left out of a release build";
}
