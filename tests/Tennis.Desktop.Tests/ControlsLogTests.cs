/*
 * Puts buttons on a canvas, steps frames by hand and reads what the controls' log writes through
 * the platform's log event. A test places its controls, calls ControlsLog.Begin and then steps
 * enough frames for the screen to count as still, as nothing is listed before that. Engine and log
 * event are shared by the whole process, so each test starts from a reset engine and unhooks
 * itself at the end.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests;

/// <summary>The controls' log a script clicks by: what a tap reaches, where, once the screen holds still.</summary>
public sealed class ControlsLogTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly List<string> m_Lines = [];

    public ControlsLogTests()
    {
        Engine.Reset();
        m_Frames = new FrameDriver();
        PlatformLog.received += Record;
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would go on recording for a test that is over.
        PlatformLog.received -= Record;
        Engine.Reset();
    }

    private void Record(LogLevel level, string message)
    {
        // One message can carry a whole listing, so the prefix is checked at its start and the
        // lines are kept one by one.
        if (message.StartsWith(ControlsLog.Prefix, StringComparison.Ordinal))
            m_Lines.AddRange(message.Split('\n'));
    }

    /// <summary>
    /// The anchor is a fraction of the canvas counted from the bottom: y 0.9 is near the top, 1.5
    /// beyond it. The name doubles as the label.
    /// </summary>
    private static Button Place(GameObject canvas, string name, Vector2 anchor)
    {
        Button button = UIBuilder.Button(canvas, name, name);
        button.GetComponent<RectTransform>()!.Place(anchor, new Vector2(200f, 100f));
        return button;
    }

    [Fact]
    public void OnlyControlsATapReachesAreListedAtWindowPointsFromTheTop()
    {
        GameObject canvas = UIBuilder.Canvas().gameObject;
        Place(canvas, "Top", new Vector2(0.5f, 0.9f));
        Place(canvas, "Covered", new Vector2(0.5f, 0.5f));
        // Made after the button and larger than it (400x400 over 200x100), the panel takes the tap
        // at its centre, half transparent or not.
        UIBuilder.Panel(canvas, "Cover", new Color32(0, 0, 0, 128)).GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        Place(canvas, "Disabled", new Vector2(0.5f, 0.2f)).interactable = false;
        Place(canvas, "Outside", new Vector2(0.5f, 1.5f));
        ControlsLog.Begin();

        m_Frames.Step(ControlsLog.StillFrames + 2);

        string top = Assert.Single(m_Lines, line => line.Contains("Canvas/Top ", StringComparison.Ordinal));
        Assert.DoesNotContain(m_Lines, line => line.Contains("Covered") || line.Contains("Disabled") || line.Contains("Outside"));
        // "Controls> X Y WxH+LEFT+TOP PATH "TEXT"": the top button is near the window's first rows, in its middle
        string[] fields = top.Split(' ');
        Assert.InRange(int.Parse(fields[1]), DeviceInfo.screenWidth / 2 - 1, DeviceInfo.screenWidth / 2 + 1);
        // Anchor 0.9 from the bottom is about a tenth of the height from the top, within the first
        // quarter; a Y counted from the bottom would fall outside it.
        Assert.InRange(int.Parse(fields[2]), 0, DeviceInfo.screenHeight / 4);
        Assert.EndsWith("\"Top\"", top);
    }

    [Fact]
    public void ANewScreenIsListedOnceItHoldsStill()
    {
        GameObject canvas = UIBuilder.Canvas().gameObject;
        Place(canvas, "First", new Vector2(0.5f, 0.5f));
        ControlsLog.Begin();
        // Three times the wait, yet one line for the button: a screen that stays the same is not
        // listed again.
        m_Frames.Step(ControlsLog.StillFrames * 3);
        Assert.Single(m_Lines, line => line.Contains("Canvas/First ", StringComparison.Ordinal));

        Place(canvas, "Second", new Vector2(0.5f, 0.2f));
        // Two frames short of the wait, so the changed screen must not be listed yet.
        m_Frames.Step(ControlsLog.StillFrames - 2);
        Assert.DoesNotContain(m_Lines, line => line.Contains("Canvas/Second ", StringComparison.Ordinal));
        m_Frames.Step(ControlsLog.StillFrames * 3);

        Assert.Equal(2, m_Lines.Count(line => line.StartsWith(ControlsLog.Prefix + "screen ", StringComparison.Ordinal)));
        Assert.Single(m_Lines, line => line.Contains("Canvas/Second ", StringComparison.Ordinal));
    }
}
