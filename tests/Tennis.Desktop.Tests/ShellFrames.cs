using Platform;

namespace Tennis.Desktop.Tests;

internal static class ShellFrames
{
    /// <summary>
    /// Steps until <paramref name="reached"/> holds across the shell's start: its configuration is read on worker
    /// threads while the frames go on, so the frames run a millisecond apart (headless frames take next to nothing).
    /// </summary>
    public static void StepUntilStarted(this FrameDriver frames, Func<bool> reached, string what)
        => frames.StepUntil(() =>
        {
            Thread.Sleep(1);
            return reached();
        }, what, 30_000);
}
