using _Scheduler;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Benchmarks;

/// <summary>
/// Values pushed into the value views of a screen's part, as lists and headers do many times a frame: three writes
/// then one scheduler pass (one redraw per view), and a push through the UI helpers to a part with three views.
/// Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkValueViews
{
    private sealed class CountingView : ValueViewBase<int>
    {
        public int draws;

        protected override void DoPerformUpdate() => draws++;
    }

    private SchedulerImpl m_Scheduler = null!;
    private RectTransform m_Part = null!;
    private CountingView[] m_Views = null!;
    private int m_Value;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        m_Scheduler = new GameObject("Services").AddComponent<SchedulerHost>().service;
        m_Part = new GameObject("Part").AddComponent<RectTransform>();
        m_Views = [m_Part.gameObject.AddComponent<CountingView>(), m_Part.gameObject.AddComponent<CountingView>(), m_Part.gameObject.AddComponent<CountingView>()];
        if (WritesThenPass() != 3 || PushToPart() != 3 || m_Views[2].value != m_Value)
            throw new InvalidOperationException("BenchmarkValueViews> the views did not draw what was written");
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();

    /// <summary>Three writes to each view, then the pass; returns the redraws of the pass (one per view).</summary>
    [Benchmark]
    public int WritesThenPass()
    {
        int before = Draws();
        foreach (CountingView view in m_Views)
            for (int i = 0; i < 3; i++)
                view.value = ++m_Value;
        m_Scheduler.Pump();
        return Draws() - before;
    }

    /// <summary>One push to the part's three views through the helpers, then the pass.</summary>
    [Benchmark]
    public int PushToPart()
    {
        int before = Draws();
        UIHelpers.SetViewValue(m_Part, ++m_Value);
        m_Scheduler.Pump();
        return Draws() - before;
    }

    private int Draws() => m_Views[0].draws + m_Views[1].draws + m_Views[2].draws;
}
