using Platform;

namespace Tennis;

/// <summary>Logs the managed heap's size, before and after asking the engine to drop unused assets.</summary>
public static class RAMProfiler
{
    public static string TotalMemoryLine => "Total allocated memory : " + GC.GetTotalMemory(false) / 1_000_000 + " mo";

    public static void PrintTotalMemory() => PlatformLog.Info(TotalMemoryLine);

    public static void TryUnloadUnusedAssets()
    {
        PrintTotalMemory();
        BuiltInAssets.UnloadUnusedAssets();
        PrintTotalMemory();
    }
}

/// <summary>Marks the object that carries the memory buttons; no behaviour of its own.</summary>
public sealed class RAMProfilerObject : Component
{
}
