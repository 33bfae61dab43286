namespace Platform;

/// <summary>Resumes waiting routines: once per frame after the updates, and after drawing for end-of-frame waits.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> s_Running = new();
    private static List<Routine> s_EndOfFrame = new();
    // the end-of-frame waits being resumed: the two lists take turns, so a steady frame makes no copy of them
    private static List<Routine> s_Resuming = new();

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
        (s_Resuming, s_EndOfFrame) = (s_EndOfFrame, s_Resuming);
        foreach (var routine in s_Resuming)
            if (!routine.finished && routine.waitsForEndOfFrame) routine.Advance();
        s_Resuming.Clear();
    }

    public static void Reset()
    {
        s_Running.Clear();
        s_EndOfFrame.Clear();
        s_Resuming.Clear();
    }
}
