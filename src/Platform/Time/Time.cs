namespace Platform;

/// <summary>Frame time in seconds. Scaled values follow <see cref="timeScale"/>; real time does not.</summary>
public static class Time
{
    // sums kept in double: a float clock loses whole frames after a few hours of play
    internal static double s_Time;
    private static double s_UnscaledTime;
    private static float s_DeltaTime;
    private static float s_UnscaledDeltaTime;
    private static float s_TimeScale = 1f;
    private static int s_FrameCount;

    public static float deltaTime => s_DeltaTime;
    public static float unscaledDeltaTime => s_UnscaledDeltaTime;
    public static float time => (float)s_Time;
    public static float unscaledTime => (float)s_UnscaledTime;

    /// <summary>0 allowed (pauses scaled time and scaled waits).</summary>
    public static float timeScale
    {
        get => s_TimeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                PlatformLog.Warning($"Time> Ignored time scale {value}: it must be a finite value of 0 or more.");
                return;
            }
            s_TimeScale = value;
        }
    }

    public static int frameCount => s_FrameCount;
    public static float realtimeSinceStartup => (float)RealClock.seconds;
    /// <summary>Frames per second the host aims for; 60 by default.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether every frame lasts the same time whatever the machine (a run that ends in a picture): work the game would
    /// follow over several frames while a worker thread does it may then be waited for within one frame, so that what
    /// comes after it falls on the same frame on every run.
    /// </summary>
    public static bool steadyFrames { get; set; }

    internal static void BeginFrame(float realDeltaSeconds)
    {
        s_FrameCount++;
        s_UnscaledDeltaTime = realDeltaSeconds;
        s_DeltaTime = realDeltaSeconds * s_TimeScale;
        s_Time += s_DeltaTime;
        s_UnscaledTime += realDeltaSeconds;
    }

    internal static void Reset()
    {
        s_Time = 0;
        s_UnscaledTime = 0;
        s_DeltaTime = 0;
        s_UnscaledDeltaTime = 0;
        s_TimeScale = 1f;
        s_FrameCount = 0;
        targetFrameRate = 60;
        steadyFrames = false;
    }
}
