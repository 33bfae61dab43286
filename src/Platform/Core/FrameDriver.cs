namespace Platform;

/// <summary>Steps frames for tests. Real time moves with the driver, never with the wall clock.</summary>
public sealed class FrameDriver
{
    public FrameDriver(float frameSeconds = 1f / 60f) => throw new NotImplementedException();

    public float frameSeconds { get; set; }

    public void Step(int frames = 1) => throw new NotImplementedException();
    public void Step(int frames, float deltaSeconds) => throw new NotImplementedException();

    /// <summary>Steps until the predicate holds; fails with <paramref name="what"/> after maxFrames.</summary>
    public void StepUntil(Func<bool> predicate, string what, int maxFrames = 10_000) => throw new NotImplementedException();

    /// <summary>Steps frames until the given real seconds have passed.</summary>
    public void StepSeconds(float seconds) => throw new NotImplementedException();
}
