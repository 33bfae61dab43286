using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Binds the debug mode to scene controls: <see cref="ToggleDebug()"/> flips it (on its own button's click when
/// <see cref="m_ListenToButton"/> is set) and tells the scene which way it went.
/// </summary>
public sealed class DebugModeEditorAPI : Component
{
    public bool m_ListenToButton;
    public readonly EngineEvent onDebugActive = new();
    public readonly EngineEvent onDebugInactive = new();
    private Button? m_Button;

    protected override void OnEnable()
    {
        m_Button = gameObject.GetComponent<Button>();
        if (m_Button is not null && m_ListenToButton)
            m_Button.onClick.AddListener(ToggleDebug);
    }

    protected override void OnDisable()
    {
        if (m_Button is not null && m_ListenToButton)
            m_Button.onClick.RemoveListener(ToggleDebug);
    }

    public void ToggleDebug()
    {
        DebugMode.Toggle();
        (DebugMode.debugModeActive ? onDebugActive : onDebugInactive).Invoke();
    }

    public void ToggleDebug(bool status)
    {
        DebugMode.Toggle(status);
        (status ? onDebugActive : onDebugInactive).Invoke();
    }
}
