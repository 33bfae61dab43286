namespace QuenaroEngine;

/// <summary>The figures of one named sample; nothing records into them in this game.</summary>
public sealed class ProfilingData
{
    public float ProfileSum;
    public float ProfileLerpAverage;
    public float ProfileCount;
    public Stack<float> StartDates = new();
}

/// <summary>
/// Named hand-placed profiling samples. Callers may mark where samples start and end; recording is
/// switched off in this game, so those marks do nothing and only the table can be emptied.
/// </summary>
public static class ManualProfiling
{
    private static readonly Dictionary<string, ProfilingData> s_Samples = new();

    public static IReadOnlyDictionary<string, ProfilingData> samples => s_Samples;

    public static void ResetSamples() => s_Samples.Clear();

    public static void WatchSample(string name, bool overwrite = false) { }

    public static void EndSample(string name) { }

    public static void PrintSamplesWatched() { }
}
