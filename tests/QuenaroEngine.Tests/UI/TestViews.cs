using Platform;
using UI;

namespace QuenaroEngine.Tests.UI;

/// <summary>Value views that record what they drew, for the toolkit's tests.</summary>
public sealed class IntRecorderView : ValueViewBase<int>
{
    public readonly List<int> drawn = new();
    /// <summary>Run inside the draw, after recording.</summary>
    public Action? onDraw;

    protected override void DoPerformUpdate()
    {
        drawn.Add(value);
        onDraw?.Invoke();
    }
}

public sealed class StringRecorderView : ValueViewBase<string?>
{
    public readonly List<string?> drawn = new();

    protected override void DoPerformUpdate() => drawn.Add(value);
}

public sealed class PairRecorderView : ValueViewBase<int, string?>
{
    public readonly List<(int, string?)> drawn = new();

    protected override void DoPerformUpdate() => drawn.Add((value, value2));
}

public static class TestObjects
{
    /// <summary>A view on an object of its own, drawn once (the draw its enabling asks for) and then cleared.</summary>
    public static T Settled<T>(EngineFixture engine, string name = "View") where T : Platform.Component, new()
    {
        T view = new GameObject(name).AddComponent<T>();
        engine.frames.Step();
        (view as IntRecorderView)?.drawn.Clear();
        (view as StringRecorderView)?.drawn.Clear();
        (view as PairRecorderView)?.drawn.Clear();
        return view;
    }
}
