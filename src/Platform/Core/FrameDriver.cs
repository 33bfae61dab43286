namespace Platform;

/// <summary>
/// Steps frames for tests, benchmarks and pictures. Real time and the millisecond tick count move with the driver,
/// never with the wall clock: what the game seeds from the tick count (the opponent's starting energy, a statistic's
/// draw) then follows the frames stepped, as it follows the device's uptime on a real clock. The draws that follow no
/// seed (<see cref="UnseededRandom"/>) come from a generator of a fixed seed, the same in every stepped run.
/// </summary>
public sealed class FrameDriver
{
    public FrameDriver(float frameSeconds = 1f / 60f)
    {
        this.frameSeconds = frameSeconds;
        RealClock.UseDriven();
        SystemClock.SetTickCount(static () => (long)(RealClock.seconds * 1000.0));
        UnseededRandom.UseStepped();
    }

    public float frameSeconds { get; set; }

    /// <summary>
    /// The device's date goes on from <paramref name="start"/> as the driven real time does: what the game times by the
    /// date (the scheduler's whole seconds, countdowns, recoveries) then falls on the same frame in every run.
    /// </summary>
    public static void DriveTheDate(DateTime start)
    {
        double from = RealClock.seconds;
        SystemClock.Set(() => start.AddSeconds(RealClock.seconds - from));
    }

    public void Step(int frames = 1) => Step(frames, frameSeconds);

    public void Step(int frames, float deltaSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            RealClock.Advance(deltaSeconds);
            Engine.RunFrame(deltaSeconds);
        }
    }

    /// <summary>Steps until the predicate holds; fails with <paramref name="what"/> after maxFrames.</summary>
    public void StepUntil(Func<bool> predicate, string what, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (predicate()) return;
            Step();
        }
        if (!predicate()) throw new TimeoutException($"FrameDriver> \"{what}\" did not happen within {maxFrames} frames.");
    }

    /// <summary>Steps frames until the given real seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = RealClock.seconds + seconds - 1e-6;
        while (RealClock.seconds < end) Step();
    }
}
