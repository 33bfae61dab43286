using Platform;
using Platform.UI;

namespace Tennis.Desktop.EngineDemo;

/// <summary>In an unattended run (a set number of frames) the demo presses its own buttons at fixed frames.</summary>
public sealed class DemoTour : Component, Platform.IUpdatable
{
    public readonly List<(int frame, Button button)> m_Steps = new();

    private int m_Frame;

    public void Update()
    {
        m_Frame++;
        foreach ((int frame, Button button) in m_Steps)
            if (frame == m_Frame)
                button.Press();
    }
}
