using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One line of a rally-weight panel: the stage's title and its figure.</summary>
public sealed class RallyValueText : Component
{
    public Text? m_Title, m_Value;
    public RallyDataType m_RallyType;

    public void SetTitle(string text, RallyDataType type)
    {
        m_RallyType = type;
        m_Title?.text = text;
    }

    public void SetValue(string text) => m_Value?.text = text;
}
