namespace Platform;

/// <summary>Resumes waiting routines: once per frame after the updates, and after drawing for end-of-frame waits.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> s_Running = new();
    private static readonly List<Routine> s_EndOfFrame = new();

    public static void Add(Routine routine) => s_Running.Add(routine);

    public static void AddEndOfFrame(Routine routine) => s_EndOfFrame.Add(routine);

    public static void RunFrame()
    {
        // routines started during this pass are added at the end and skipped: their waits began this frame
        for (var i = 0; i < s_Running.Count; i++)
        {
            var routine = s_Running[i];
            if (routine.ReadyThisFrame()) routine.Advance();
        }
        s_Running.RemoveAll(routine => routine.finished);
    }

    /// <summary>End-of-frame waits resume in the order they began; new ones wait for the next frame's end.</summary>
    public static void RunEndOfFrame()
    {
        if (s_EndOfFrame.Count == 0) return;
        var batch = s_EndOfFrame.ToArray();
        s_EndOfFrame.Clear();
        foreach (var routine in batch)
            if (!routine.finished && routine.waitsForEndOfFrame) routine.Advance();
    }

    public static void Reset()
    {
        s_Running.Clear();
        s_EndOfFrame.Clear();
    }
}
