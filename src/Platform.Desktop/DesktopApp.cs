using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Runs the game in a portrait window: opens it, drives the frame loop, closes cleanly.</summary>
public static class DesktopApp
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const string WindowTitle = "Tennis Career";

    /// <summary>Frames a new window size holds before what was made for the sizes before it is let go.</summary>
    public const int SettledFrames = 30;

    private static FrameDriver? s_Steady;

    /// <summary>Opens the window, calls <paramref name="boot"/>, then runs frames until closed.</summary>
    /// <returns>The process exit code: 0, or 1 when there is no display, or the window or the screenshot failed.</returns>
    public static int Run(DesktopOptions options, Action boot)
    {
        using (DisplayCheck.Connection? display = DisplayCheck.Connect(out string why))
        {
            if (display is null)
            {
                Console.Error.WriteLine(why);
                return 1;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            (int width, int height) = options.windowSize ?? (WindowWidth, WindowHeight);
            // the check's connection is let go once the window holds its own
            Raylib.InitWindow(width, height, WindowTitle);
        }
        if (!Raylib.IsWindowReady())
        {
            PlatformLog.Error("DesktopApp> Cannot open the window.");
            return 1;
        }
        // Escape is the game's back key, not a way out
        Raylib.SetExitKey(KeyboardKey.Null);

        var renderer = new RaylibRenderer();
        Drawing.current = renderer;
        IAudioBackend audio = RaylibAudioBackend.Open();
        AudioOutput.Use(audio);
        Font.rasterizer = new RaylibFontRasterizer();
        Input.source = new RaylibInput();
        MouseButtonLatch.Listen();
        CaptureRequest? screenshot = null;
        FrameDriver? steady = options.screenshotPath is null ? null : UseSteadyClock();
        try
        {
            // the boot already knows the window's size: what it sizes to the screen once is right from the start
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            boot();
            var frames = 0;
            var frameRate = -1;
            var closing = false;
            var sizeChangedAt = -1;
            while (!closing)
            {
                if (frameRate != Time.targetFrameRate)
                {
                    frameRate = Time.targetFrameRate;
                    Raylib.SetTargetFPS(frameRate);
                }
                // a minimised or unfocused window stands for the application in the background
                ApplicationPause.SetPaused(frames > 0 && (!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized()));
                (int newWidth, int newHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (frames > 0 && (newWidth != DeviceInfo.screenWidth || newHeight != DeviceInfo.screenHeight))
                    sizeChangedAt = frames;
                DeviceInfo.screenWidth = newWidth;
                DeviceInfo.screenHeight = newHeight;
                frames++;
                if (sizeChangedAt > 0 && frames - sizeChangedAt == SettledFrames)
                    ReleaseWhatOtherSizesMade();
                ReleasedPixels.GiveBackWhenSettled();
                var last = frames >= options.frames;
                // when closed by hand, one more frame is drawn to capture it
                closing = last || Raylib.WindowShouldClose() || Engine.quitRequested;
                if (closing && options.screenshotPath is { } path)
                    screenshot = ScreenCapture.CaptureScreen(path);
                if (steady is null)
                    Engine.RunFrame(Raylib.GetFrameTime());
                else
                    steady.Step(1, 1f / frameRate);
            }
        }
        finally
        {
            ApplicationPause.Quit();
            // writes what the profiler log still holds
            Profiler.enableBinaryLog = false;
            Preferences.Save();
            AudioOutput.Use(null);
            (audio as IDisposable)?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        if (options.screenshotPath is null || screenshot is { saved: true })
            return 0;
        PlatformLog.Error($"DesktopApp> Cannot save the screenshot to {options.screenshotPath}.");
        return 1;
    }

    // the glyphs rendered for the sizes the window had before, and the memory they held: once the window settled,
    // the text on screen renders its glyphs again at the new size and the heap gives back what it no longer uses
    private static void ReleaseWhatOtherSizesMade()
    {
        Font.ReleaseGlyphs();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The textures the window's renderer holds on the GPU now; none before the window opens.</summary>
    public static IReadOnlyList<HeldTexture> HeldTextures() => Drawing.current is RaylibRenderer renderer ? renderer.heldTextures.ToList() : [];

    /// <summary>
    /// The clock of a run that ends in a picture: every frame lasts one frame of the target rate, and the real time, the
    /// millisecond tick count (from 0) and the date (from the next whole second) move with the frames. What the picture
    /// shows (a match's points, a statistic's draw, the moment a popup opens) then comes at the same frame on a fast
    /// machine and on a slow one, at any window size.
    /// </summary>
    /// <remarks>
    /// Taken before the window opens when what runs first (a career written for the run) must stamp its dates on the
    /// same clock; <see cref="Run"/> takes it on a run that ends in a picture otherwise.
    /// </remarks>
    public static FrameDriver UseSteadyClock()
    {
        if (s_Steady is { } taken)
            return taken;
        var driver = s_Steady = new FrameDriver();
        Time.steadyFrames = true;
        DateTime now = SystemClock.UtcNow;
        FrameDriver.DriveTheDate(new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc).AddSeconds(1));
        return driver;
    }
}
