/*
 * Writes the version chosen by mode into the object's Text at each enabling, so a later change of
 * mode or version waits for the next one.
 */
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Shows the application's version, or the configuration's.</summary>
public sealed class VersionText : Component
{
    public enum Mode
    {
        conf = 0,
        app = 1,
    }

    public Mode mode = Mode.app;
    private Text? m_Text;

    protected override void OnEnable()
    {
        m_Text ??= GetComponent<Text>();
        if (m_Text)
            m_Text!.text = mode == Mode.app ? AppProperties.version.fullVersion : AppProperties.confVersion;
    }
}
