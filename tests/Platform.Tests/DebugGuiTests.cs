/*
 * Checks the immediate-mode debug controls, which are drawn and tested for clicks in the same
 * OnGUI call. Scripted input supplies the pointer, a frame step runs the pass, and the headless
 * renderer's command list shows what was drawn. Input must be set before the step that is to see
 * it.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class DebugGuiTests : EngineTestBase
{
    private static ScriptedInput input => (ScriptedInput)Input.source;

    private sealed class Panel : Component, IOnGui
    {
        public int clicks;
        public void OnGUI()
        {
            // The label is chosen before the click is counted, so a click shows as "Stop" from the
            // next pass on.
            if (GUI.Button(new Rect(0, 0, 200, 50), clicks == 0 ? "Start" : "Stop")) clicks++;
            GUI.Label(new Rect(0, 60, 300, 20), "fps 60");
        }
    }

    [Fact]
    public void AButtonIsClickedByAPressAndReleaseOnItAndDrawsOnTop()
    {
        Panel panel = new GameObject("Debug").AddComponent<Panel>();
        frames.Step();
        var renderer = (HeadlessRenderer)Drawing.current;
        Assert.Contains(renderer.commands, c => c is { kind: DrawKind.Rect, x: 0f, y: 0f, width: 200f, height: 50f });
        Assert.Contains(renderer.commands, c => c.kind == DrawKind.Text && c.text == "Start");
        Assert.Contains(renderer.commands, c => c.kind == DrawKind.Text && c.text == "fps 60");

        input.pointerPosition = new Vector2(100f, 25f);
        input.SetPointerHeld(true);
        frames.Step();
        // Holding is not yet a click; it counts on the frame that sees the release.
        Assert.Equal(0, panel.clicks);
        input.SetPointerHeld(false);
        frames.Step();
        Assert.Equal(1, panel.clicks);

        // a press that starts off the button is no click on it
        input.pointerPosition = new Vector2(400f, 400f);
        input.SetPointerHeld(true);
        frames.Step();
        input.pointerPosition = new Vector2(100f, 25f);
        input.SetPointerHeld(false);
        frames.Step();
        Assert.Equal(1, panel.clicks);
        Assert.Contains(renderer.commands, c => c.kind == DrawKind.Text && c.text == "Stop");
    }

    [Fact]
    public void ControlsOutsideThePassDrawNothingAndSayWhy()
    {
        // Called straight from the test, with no pass running, the button returns false and logs
        // an error instead of throwing.
        Assert.False(GUI.Button(new Rect(0, 0, 10, 10), "x"));
        Assert.Contains(errors, e => e.Contains("outside OnGUI"));
    }
}
