using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The hidden tap sequence: every <see cref="m_CountToEnabledDebugMode"/>-th tap on its button toggles the debug mode.</summary>
public sealed class DebugModeButton : Component
{
    public int m_CountToEnabledDebugMode = 7;
    private Button? m_Button;
    private int m_Count;

    private Button? button => m_Button ??= gameObject.GetComponent<Button>();

    protected override void OnEnable() => button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    /// <summary>One tap; the count runs on for the object's life, so taps 7, 14, 21... toggle.</summary>
    public void OnClick()
    {
        m_Count++;
        if (m_CountToEnabledDebugMode > 0 && m_Count % m_CountToEnabledDebugMode == 0)
            DebugMode.Toggle();
    }
}

/// <summary>Shows its own object exactly while the debug mode is on.</summary>
public sealed class DebugModeObject : Component
{
    protected override void Awake() => DebugMode.AddListener(OnDebugMode);

    protected override void OnDestroy() => DebugMode.RemoveListener(OnDebugMode);

    private void OnDebugMode(bool isDebugModeEnabled)
    {
        // removing the listener while the object goes away calls it one last time
        if (destroyed)
            return;
        if (gameObject.activeSelf != isDebugModeEnabled)
            gameObject.SetActive(isDebugModeEnabled);
    }
}

/// <summary>While enabled, shows the listed objects exactly while the debug mode is on.</summary>
public sealed class DebugModeObjectsActivation : Component
{
    public GameObject?[] m_DebugObjects = [];

    protected override void OnEnable() => DebugMode.AddListener(OnDebugMode);

    protected override void OnDisable() => DebugMode.RemoveListener(OnDebugMode);

    private void OnDebugMode(bool isDebugModeEnabled)
    {
        foreach (GameObject? target in m_DebugObjects)
        {
            if (target && target!.activeSelf != isDebugModeEnabled)
                target.SetActive(isDebugModeEnabled);
        }
    }
}
