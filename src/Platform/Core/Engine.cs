namespace Platform;

/// <summary>
/// The frame loop. A host (the desktop window or a test's <see cref="FrameDriver"/>) calls
/// <see cref="RunFrame"/> once per frame with the real seconds that passed.
/// </summary>
public static class Engine
{
    /// <summary>Registers a system at one point of the frame; systems of a stage run in the order added.</summary>
    public static void Hook(FrameStage stage, Action action) => throw new NotImplementedException();
    public static void Unhook(FrameStage stage, Action action) => throw new NotImplementedException();

    /// <summary>Runs one whole frame.</summary>
    public static void RunFrame(float realDeltaSeconds) => throw new NotImplementedException();

    /// <summary>Asks the host to close the window after this frame.</summary>
    public static void Quit() => throw new NotImplementedException();
    public static bool quitRequested => throw new NotImplementedException();

    /// <summary>Destroys every scene, object, hook and clock override: a clean engine for the next test.</summary>
    public static void Reset() => throw new NotImplementedException();
}
