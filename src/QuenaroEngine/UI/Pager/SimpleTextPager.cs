using UI;

namespace QuenaroEngine;

/// <summary>A page index shown as the localised text of that page's key; no text outside the keys.</summary>
public class SimpleTextPager : TextValueView<int>
{
    public string[] m_I18NFormatIds = [];

    protected override void DoPerformUpdate()
    {
        if (textComponent is not { } text)
            return;
        text.text = value >= 0 && value < m_I18NFormatIds.Length ? I18N.GetFormat(m_I18NFormatIds[value]) ?? "" : "";
    }
}
