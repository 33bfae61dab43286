namespace Platform;

/// <summary>
/// The frame loop. A host (the desktop window or a test's <see cref="FrameDriver"/>) calls
/// <see cref="RunFrame"/> once per frame with the real seconds that passed.
/// </summary>
/// <remarks>
/// One frame: input is polled and the Input hooks run; scene loads asked for earlier happen; components
/// start; updates; colliders that started touching are told; routines resume; Animation hooks; late
/// updates; destroys; Layout hooks; the renderer begins its frame; the world is drawn through the
/// cameras; Draw hooks; the debug GUI pass; end-of-frame waits resume; destroys; Capture hooks; the
/// renderer ends its frame. The frame is presented only after Capture, so capture hooks can still read
/// what was drawn.
/// </remarks>
public static class Engine
{
    private static readonly List<Action>[] s_Hooks = Enum.GetValues<FrameStage>().Select(_ => new List<Action>()).ToArray();
    // each stage's hooks as its last frame ran them, in an array kept for the next frames: an animator shown or hidden
    // (hooked or unhooked) makes the next frame copy the stage's hooks again, into the same array while they fit
    private static readonly Action[][] s_HookSnapshots = s_Hooks.Select(_ => Array.Empty<Action>()).ToArray();
    private static readonly int[] s_HookSnapshotCounts = new int[s_Hooks.Length];
    private static readonly bool[] s_HooksChanged = s_Hooks.Select(_ => true).ToArray();
    private static readonly string[] s_StageNames = Enum.GetNames<FrameStage>();

    /// <summary>Registers a system at one point of the frame; systems of a stage run in the order added.</summary>
    public static void Hook(FrameStage stage, Action action)
    {
        s_Hooks[(int)stage].Add(action);
        s_HooksChanged[(int)stage] = true;
    }

    public static void Unhook(FrameStage stage, Action action)
    {
        if (s_Hooks[(int)stage].Remove(action)) s_HooksChanged[(int)stage] = true;
    }

    /// <summary>Runs one whole frame.</summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds >= 0f && float.IsFinite(realDeltaSeconds) ? realDeltaSeconds : 0f);
        Guard(Input.Poll, "Input");
        RunHooks(FrameStage.Input);
        SceneManager.RunPending();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Guard(Contacts.Run, "Contacts");
        RoutineScheduler.RunFrame();
        RunHooks(FrameStage.Animation);
        Lifecycle.RunLateUpdates();
        DestroyQueue.Flush();
        RunHooks(FrameStage.Layout);
        var renderer = Drawing.current;
        // static lambdas with the renderer passed in: a method group of it would be a new delegate each frame
        Guard(static r => r.BeginFrame(), renderer, "Drawing");
        Guard(WorldRendering.Draw, renderer, "World drawing");
        RunHooks(FrameStage.Draw);
        Guard(Lifecycle.RunGuiPass, "Debug GUI");
        RoutineScheduler.RunEndOfFrame();
        DestroyQueue.Flush();
        RunHooks(FrameStage.Capture);
        Guard(static r => r.EndFrame(), renderer, "Drawing");
        Guard(Profiler.EndFrame, "Profiler");
    }

    /// <summary>Asks the host to close the window after this frame.</summary>
    public static void Quit() => quitRequested = true;
    public static bool quitRequested { get; private set; }

    /// <summary>Asks the host to close the window after this frame and then start the application again.</summary>
    public static void Restart()
    {
        restartRequested = true;
        Quit();
    }

    public static bool restartRequested { get; private set; }

    /// <summary>Destroys every scene, object, hook and clock override: a clean engine for the next test.</summary>
    /// <remarks>
    /// Objects are marked missing without their disable and destroy callbacks: those could reach into
    /// state the previous test left behind. The data folder's location is kept.
    /// </remarks>
    public static void Reset()
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.m_Roots)
                GameObject.MarkDestroyed(root);
        SceneManager.Reset();
        Templates.Reset();
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        DestroyQueue.Clear();
        foreach (var hooks in s_Hooks) hooks.Clear();
        for (int stage = 0; stage < s_Hooks.Length; stage++)
        {
            Array.Clear(s_HookSnapshots[stage]);
            s_HookSnapshotCounts[stage] = 0;
            s_HooksChanged[stage] = true;
        }
        UI.UISystem.Reset();
        WorldRendering.Reset();
        Contacts.Reset();
        Profiler.Reset();
        DebugDraw.Reset();
        quitRequested = false;
        restartRequested = false;
        ApplicationPause.Reset();
        Time.Reset();
        RealClock.Reset();
        SystemClock.Set(null);
        SystemClock.SetTickCount(null);
        UnseededRandom.Use(null);
        GlobalRandom.InitState(Environment.TickCount);
        Preferences.Reload();
        DeviceInfo.Reset();
        PlatformLog.ClearListeners();
        Drawing.current = new HeadlessRenderer();
        AudioOutput.Use(null);
        Animator.finishClipsAtOnce = false;
        Physics.gravity = Physics.defaultGravity;
        Input.Reset();
    }

    private static void RunHooks(FrameStage stage)
    {
        int index = (int)stage;
        if (s_HooksChanged[index])
        {
            List<Action> current = s_Hooks[index];
            if (s_HookSnapshots[index].Length < current.Count)
                s_HookSnapshots[index] = new Action[Math.Max(current.Count, s_HookSnapshots[index].Length * 2)];
            current.CopyTo(s_HookSnapshots[index]);
            // what the list no longer holds is let go
            Array.Clear(s_HookSnapshots[index], current.Count, s_HookSnapshotCounts[index] > current.Count ? s_HookSnapshotCounts[index] - current.Count : 0);
            s_HookSnapshotCounts[index] = current.Count;
            s_HooksChanged[index] = false;
        }
        // a hook added or removed while they run is taken into account from the next frame, as with a copy
        Action[] hooks = s_HookSnapshots[index];
        for (int i = 0, count = s_HookSnapshotCounts[index]; i < count; i++)
            Guard(hooks[i], s_StageNames[index]);
    }

    private static void Guard(Action action, string what) => Guard(static a => a(), action, what);

    private static void Guard<T>(Action<T> action, T argument, string what)
    {
        try { action(argument); }
        catch (Exception e) { PlatformLog.Error($"Engine> {what} stage failed: {e}"); }
    }
}
