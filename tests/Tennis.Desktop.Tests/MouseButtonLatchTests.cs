using Platform;
using Platform.Desktop;

namespace Tennis.Desktop.Tests;

/// <summary>
/// The window's mouse read once a frame: button events the window reported between two frames, then what the frames
/// after them see. No window is open, so the mouse itself reads as up and only the reported events count.
/// </summary>
public sealed class MouseButtonLatchTests : IDisposable
{
    private readonly FrameDriver m_Frames = new(1f / 60f);

    public MouseButtonLatchTests()
    {
        Engine.Reset();
        Input.source = new RaylibInput();
        // a press a test before left unread
        m_Frames.Step();
    }

    public void Dispose() => Engine.Reset();

    // the button's events between two frames (P a press, R a release), and for each frame after them whether it sees
    // the button go down (D), up (U), or nothing new (-)
    [Theory]
    [InlineData(0, "PR", "DU-")]
    [InlineData(0, "PRPR", "DU-")]
    [InlineData(1, "PR", "DU-")]
    [InlineData(2, "PR", "DU-")]
    [InlineData(0, "R", "---")]
    [InlineData(0, "", "---")]
    public void APressAndReleaseBetweenTwoFramesIsATap(int button, string events, string seen)
    {
        foreach (char e in events)
            MouseButtonLatch.Report(button, e == 'P');

        var frames = new System.Text.StringBuilder();
        foreach (char _ in seen)
        {
            m_Frames.Step();
            frames.Append(Input.GetPointerDown(button) ? 'D' : Input.GetPointerUp(button) ? 'U' : '-');
        }
        Assert.Equal(seen, frames.ToString());
    }

    [Fact]
    public void APressCountsForItsButtonOnly()
    {
        MouseButtonLatch.Report(1, true);
        MouseButtonLatch.Report(1, false);
        m_Frames.Step();
        Assert.Equal((false, true, false), (Input.GetPointer(0), Input.GetPointer(1), Input.GetPointer(2)));
    }
}
