using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Platform;
using QuenaroEngine;
using Tennis.Desktop.Tests.Frames;

namespace Tennis.Benchmarks;

/// <summary>
/// One steady frame of each main screen of the game: the game booted as the window boots it (headless renderer,
/// a career generated from a seed and played to a week, the screen opened by its route), left to settle, then
/// measured one frame per iteration (input, updates, layout and the draw list), so the mean, the 99th percentile
/// and the bytes allocated are per frame. The other screens and popups are left still. The world map and the ranking are dragged back and forth all along
/// (a finger held down and moved each frame); the match runs at the fastest speed with its hands, banners and event
/// line. The world map and the match are measured a second time in a career of 22 seasons. The setup fails when the
/// screen did not show (the ranking without its rows, the retirements without a card), its frame drew no art nor text
/// or the drag moved nothing on it; it writes the process's resident memory and managed heap once the screen has settled.
/// </summary>
/// <remarks>Goal: under 1 ms mean, 2 ms at the 99th percentile and nothing allocated, on one thread.</remarks>
[Config(typeof(FrameConfig))]
[MemoryDiagnoser]
public class ScreenFrameBenchmarks
{
    /// <summary>One frame per iteration, so the iterations' spread is the frames' spread.</summary>
    private sealed class FrameConfig : ManualConfig
    {
        public FrameConfig()
        {
            AddJob(Job.Default.WithWarmupCount(30).WithIterationCount(400).WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false)
                // a slow frame is what the 99th percentile is for: none is dropped as an outlier
                .WithOutlierMode(Perfolizer.Mathematics.OutlierDetection.OutlierMode.DontRemove));
            AddColumn(StatisticColumn.P95, new PercentileColumn(99));
        }
    }

    [ParamsAllValues]
    public SteadyScreen screen;

    private string m_Folder = "";
    private FrameDriver m_Driver = null!;
    private readonly ScriptedInput m_Input = new();
    private SteadyScreenCase m_Case = null!;
    private SteadyDrag m_Drag = null!;
    private int m_Frames;
    private long m_Allocated;
    private int m_AllocatingFrames;
    private long m_Largest;

    [GlobalSetup]
    public void OpenScreen()
    {
        m_Case = SteadyScreenCase.For(screen);
        m_Folder = ShellOpening.WriteCareer(m_Case);
        Input.source = m_Input;
        m_Driver = ShellOpening.Boot(m_Case);
        m_Case.Settle(screen, frames => m_Driver.Step(frames));
        if (DrawnCommands() == 0)
            throw new InvalidOperationException($"{screen} showed but its frame drew no art nor text");
        WriteMemory();
        m_Drag = new SteadyDrag(m_Input, m_Case.dragAxis);
        // the drag is under way: the press and the first moves are not part of a steady frame
        m_Drag.Begin(Frame);
        m_Frames = 0;
        m_Allocated = 0;
        m_AllocatingFrames = 0;
        m_Largest = 0;
    }

    /// <summary>The art and texts one more frame drew: the clear alone is a frame that drew no screen.</summary>
    private int DrawnCommands()
    {
        m_Driver.Step();
        return Drawing.current is HeadlessRenderer renderer ? renderer.commands.Count(c => c.kind is DrawKind.Quads or DrawKind.Text) : 0;
    }

    private void WriteMemory()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        Console.WriteLine($"// Memory of {screen}: resident {Environment.WorkingSet / 1_000_000} MB, managed heap {heap / 1_000_000} MB live, "
            + $"{info.TotalCommittedBytes / 1_000_000} MB committed");
    }

    [GlobalCleanup]
    public void CloseScreen()
    {
        // the memory diagnoser's figure is that of one frame: this is the mean over every frame since the setup, and how
        // it is spread: a one-off (a glyph page the first time a text's characters are drawn) weighs on the mean alone
        if (m_Frames > 0)
        {
            long others = m_Frames > 1 ? (m_Allocated - m_Largest) / (m_Frames - 1) : 0;
            Console.WriteLine($"// Allocated by {screen}: {m_Allocated / m_Frames} B per frame over {m_Frames} frames; "
                + $"{m_AllocatingFrames} frames allocated, the largest {m_Largest} B, the other frames {others} B each on average");
        }
        bool shown = m_Case.shown() && DrawnCommands() > 0;
        Engine.Reset();
        ShellOpening.Remove(m_Folder);
        if (!shown)
            throw new InvalidOperationException($"{screen} was left, lost what it shows or stopped drawing during the measured frames: they measured another screen");
    }

    /// <summary>One frame of the screen, with the finger's move of a drag on the scrolling screens.</summary>
    [Benchmark]
    public void Frame()
    {
        m_Drag.Move();
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Driver.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        m_Allocated += allocated;
        if (allocated > 0)
            m_AllocatingFrames++;
        m_Largest = Math.Max(m_Largest, allocated);
        m_Frames++;
    }
}
