using DataModel;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// A signed duration as a countdown text. Each draw writes the span back as its value, so an active view redraws at
/// every scheduler pass.
/// </summary>
public sealed class TextTimeSpanView : ValueViewBase<TimeSpan>
{
    public UIConfiguration.TimeDisplayConfiguration.Context m_Context;
    public bool m_DisplayOnlyPositiveDelays;
    public bool m_DiscardZeroValuesInTimeString;
    public Text? m_Text;

    public Text? textComponent => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void DoPerformUpdate()
    {
        TimeSpan span = value < TimeSpan.Zero && m_DisplayOnlyPositiveDelays ? TimeSpan.Zero : value;
        value = span;
        textComponent!.text = UIUX.TimeSpanToSmartString(span, m_Context, m_DiscardZeroValuesInTimeString) ?? "";
    }
}
