using Platform.UI;

namespace UI;

/// <summary>Sets a toggle's state; the toggle tells its own listeners when it changes.</summary>
public sealed class ToggleBoolView : ValueViewBase<bool>
{
    public Toggle? m_Toggle;

    public Toggle? toggle => m_Toggle ? m_Toggle : m_Toggle = GetComponent<Toggle>();

    protected override void DoPerformUpdate()
    {
        if (toggle is { } found)
            found.isOn = value;
    }
}
