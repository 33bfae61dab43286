namespace Platform;

/// <summary>Real-time stopwatch in milliseconds, following the frame driver's real clock in tests.</summary>
public sealed class EngineStopwatch
{
    public void Start() => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
    public void Reset() => throw new NotImplementedException();
    public void Restart() => throw new NotImplementedException();
    public long ElapsedMilliseconds => throw new NotImplementedException();
    public bool IsRunning => throw new NotImplementedException();
}
