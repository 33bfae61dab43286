namespace Platform;

/// <summary>Frame time in seconds. Scaled values follow <see cref="timeScale"/>; real time does not.</summary>
public static class Time
{
    public static float deltaTime => throw new NotImplementedException();
    public static float unscaledDeltaTime => throw new NotImplementedException();
    public static float time => throw new NotImplementedException();
    public static float unscaledTime => throw new NotImplementedException();
    /// <summary>0 allowed (pauses scaled time and scaled waits).</summary>
    public static float timeScale { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public static int frameCount => throw new NotImplementedException();
    public static float realtimeSinceStartup => throw new NotImplementedException();
    /// <summary>Frames per second the host aims for; 60 by default.</summary>
    public static int targetFrameRate { get; set; } = 60;
}
