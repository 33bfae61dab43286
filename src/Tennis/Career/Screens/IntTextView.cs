using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A whole number written into a text through a localised format ("{0}" when none).</summary>
public sealed class IntTextView : ValueViewBase<int>
{
    public Text? m_Text;
    public string m_FormatId = "";

    protected override void DoPerformUpdate()
    {
        if (m_Text is not null)
            m_Text.text = m_FormatId.Length == 0 ? m_Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : ShellText.Get(m_FormatId, m_Value);
    }
}
