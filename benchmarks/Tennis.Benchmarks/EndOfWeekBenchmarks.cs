using Tennis.Desktop.Tests.Frames;
using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using Platform;
using QuenaroEngine;

namespace Tennis.Benchmarks;

/// <summary>
/// The pause at the end of a week with the world of 1,000 computer players: from "Next week" on the end-of-week
/// screen of a finished tournament to the first frame that draws the screen after it (the calendar's narration or
/// home), headless, each frame given a sixtieth of a second of game time. Each launch is a process of its own that
/// makes the same career and ends the same week once. The setup fails when the end-of-week screen did not show; a
/// launch fails when no other screen came within its frames.
/// </summary>
/// <remarks>Goal: under 100 ms.</remarks>
[SimpleJob(RunStrategy.ColdStart, launchCount: 8, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class EndOfWeekBenchmarks
{
    private const int SettleFrames = 180;
    private const int MaxFrames = 600;

    private string m_Folder = "";
    private FrameDriver m_Driver = null!;

    [GlobalSetup]
    public void OpenEndOfWeek()
    {
        SteadyScreenCase endOfWeek = SteadyScreenCase.For(SteadyScreen.EndOfWeek);
        m_Folder = ShellOpening.WriteCareer(endOfWeek);
        m_Driver = ShellOpening.Boot(endOfWeek);
        m_Driver.Step(SettleFrames);
        if (!Shown<EndOfWeekAppFlowView>())
            throw new InvalidOperationException($"the end of the week did not show (last route: {SteadyScreenCase.LastRoute()})");
    }

    [GlobalCleanup]
    public void EndLaunch()
    {
        bool moved = !Shown<EndOfWeekAppFlowView>();
        Engine.Reset();
        ShellOpening.Remove(m_Folder);
        if (!moved)
            throw new InvalidOperationException("the end of the week was still on screen: no other screen came");
    }

    /// <summary>"Next week" pressed, then the frames until one has drawn the next screen; gives the frames it took.</summary>
    [Benchmark]
    public int NextWeek()
    {
        Router.DispatchTo(new _Router.Request(EndOfWeekAppFlowView.NextRoute), true);
        for (int frames = 1; frames <= MaxFrames; frames++)
        {
            m_Driver.Step();
            if (!Shown<EndOfWeekAppFlowView>() && (Shown<CalendarNarrationView>() || Shown<WorldMapFlowView>()))
                return frames;
        }
        return MaxFrames;
    }

    private static bool Shown<T>() where T : Component => GameObject.FindAnyObjectByType<T>() is { gameObject.activeInHierarchy: true };
}
