/*
 * Checks how the profiler component names its log file, starts logging and reacts to its on-screen
 * button. A FrameDriver steps the engine by hand, and scripted pointer input together with the
 * headless renderer's commands stand in for a user and a screen. The engine, data folder and clock
 * are static, so the constructor sets them for each test. Dispose resets the engine and the data
 * root.
 */
using System.Numerics;
using Platform;

namespace QuenaroEngine.Tests;

public sealed class ProfilerOptionsTests : IDisposable
{
    private readonly string m_DataRoot = Path.Combine(Path.GetTempPath(), "profiler-tests-" + Guid.NewGuid().ToString("N"));
    private readonly FrameDriver m_Frames = new(1f / 60f);

    public ProfilerOptionsTests()
    {
        Engine.Reset();
        DataFolder.SetRoot(m_DataRoot);
        // A fixed time makes the time part of file names predictable: 2031-02-03T04-05-06.
        SystemClock.Set(() => new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        // Tests that start no log may never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(m_DataRoot))
            Directory.Delete(m_DataRoot, true);
    }

    /// <summary>
    /// Builds a live component whose debug options contradict the release ones, so a test fails if
    /// the wrong set is used.
    /// </summary>
    private static ProfilerOptions Options(bool log, bool withGui, string file = "profile-{0}-{1}.log")
    {
        ProfilerOptions options = new GameObject("Profiler").AddComponent<ProfilerOptions>();
        options.m_ReleaseOptions = new ProfilerOptions.Options { m_EnableBinaryLog = log, m_EnableBinaryLogWithGUI = withGui, m_LogFile = file };
        // the debug options are never read
        options.m_DebugOptions = new ProfilerOptions.Options { m_EnableBinaryLog = !log, m_LogFile = "debug.log" };
        return options;
    }

    /// <summary>
    /// {0} is the time and {1} the model. "Tab 7/X" loses its space and slash, and "Pixel_9.Pro:1"
    /// loses only the colon. A format may leave either one out.
    /// </summary>
    [Theory]
    [InlineData("Tab 7/X", "p-{0}-{1}", "p-2031-02-03T04-05-06-Tab7X")]
    [InlineData("Pixel_9.Pro:1", "{1}.log", "Pixel_9.Pro1.log")]
    [InlineData("Tab 7/X", "run-{0}", "run-2031-02-03T04-05-06")]
    public void TheFileNameTakesTheTimeAndTheModelWithoutUnsafeCharacters(string model, string format, string name)
    {
        var options = new ProfilerOptions.Options { m_LogFile = format };
        Assert.Equal(Path.Combine(DataFolder.path, name), ProfilerOptions.LogFilePath(options, SystemClock.UtcNow, model));
    }

    /// <summary>
    /// A missing format returns null quietly. "bad-{2}" asks for an argument that is not supplied,
    /// so it returns null too but logs the single error expected here.
    /// </summary>
    [Fact]
    public void ABadFormatOrNoFormatGivesNoFile()
    {
        using var log = new LogCapture();
        Assert.Null(ProfilerOptions.LogFilePath(new ProfilerOptions.Options(), SystemClock.UtcNow, "m"));
        Assert.Null(ProfilerOptions.LogFilePath(new ProfilerOptions.Options { m_LogFile = "bad-{2}" }, SystemClock.UtcNow, "m"));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("is not valid"));
    }

    [Fact]
    public void ReleaseOptionsWithoutTheButtonStartTheLogAndTheComponentGoes()
    {
        using var log = new LogCapture();
        ProfilerOptions options = Options(log: true, withGui: false);
        // 61 frames give the component time to start the log and destroy itself, and leave about
        // 60 lines in the file.
        m_Frames.Step(61);
        Assert.True(Profiler.enableBinaryLog);
        // Tests the object through its conversion to bool, which is false once the component is
        // destroyed.
        Assert.False(options);
        string path = Assert.Single(log.Messages(LogLevel.Info), m => m.StartsWith("Logfile path: "))["Logfile path: ".Length..];
        Assert.Equal(Profiler.logFile, path);
        // Logging is switched off before the file is read, so it no longer grows and is not held
        // by the writer.
        Profiler.enableBinaryLog = false;
        // one line a frame since the log started
        Assert.InRange(File.ReadAllLines(path).Length, 59, 61);
    }

    /// <summary>
    /// With the button enabled the component stays alive and the log stays off after the first
    /// frame, although the binary log option is true.
    /// </summary>
    [Fact]
    public void WithTheButtonTheLogWaitsForAPressAndEachPressFlipsIt()
    {
        ProfilerOptions options = Options(log: true, withGui: true);
        m_Frames.Step();
        Assert.False(Profiler.enableBinaryLog);
        Assert.True(options);
        var renderer = (HeadlessRenderer)Drawing.current;
        Assert.Contains(renderer.commands, c => c.kind == DrawKind.Text && c.text == "Start Profiler");

        // The point must lie inside the button; moving the button's rectangle means moving this
        // too.
        Press(new Vector2(100f, 25f));
        Assert.True(Profiler.enableBinaryLog);
        Assert.EndsWith("profile-2031-02-03T04-05-06-" + DeviceInfo.deviceModel.Replace(" ", "") + ".log", Profiler.logFile);
        Assert.Contains(renderer.commands, c => c.kind == DrawKind.Text && c.text == "Stop Profiler");
        Press(new Vector2(100f, 25f));
        Assert.False(Profiler.enableBinaryLog);
    }

    /// <summary>
    /// A press needs a frame with the pointer held and one with it released. The extra frame comes
    /// before the caller looks at the drawn text.
    /// </summary>
    private void Press(Vector2 at)
    {
        var input = (ScriptedInput)Input.source;
        input.pointerPosition = at;
        input.SetPointerHeld(true);
        m_Frames.Step();
        input.SetPointerHeld(false);
        m_Frames.Step();
        m_Frames.Step();
    }

    /// <summary>
    /// The calls have to be harmless: after a full watch, end, print and reset cycle the sample
    /// table is empty.
    /// </summary>
    [Fact]
    public void ManualSamplesRecordNothingAndTheTableEmpties()
    {
        ManualProfiling.WatchSample("load", overwrite: true);
        ManualProfiling.EndSample("load");
        ManualProfiling.PrintSamplesWatched();
        ManualProfiling.ResetSamples();
        Assert.Empty(ManualProfiling.samples);
        Assert.Empty(new ProfilingData().StartDates);
    }
}
