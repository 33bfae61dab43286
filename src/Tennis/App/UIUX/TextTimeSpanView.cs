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

    // what the text was last written with: a redraw within the same second formats nothing
    private (TimeSpan span, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroes)? m_Written;

    public Text? textComponent => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void OnDisable()
    {
        base.OnDisable();
        // the text may be written by others while the countdown is off
        m_Written = null;
    }

    protected override void DoPerformUpdate()
    {
        TimeSpan span = value < TimeSpan.Zero && m_DisplayOnlyPositiveDelays ? TimeSpan.Zero : value;
        value = span;
        var written = (_UIUX.UIUXImpl.RoundUpToSeconds(span), m_Context, m_DiscardZeroValuesInTimeString);
        if (m_Written == written)
            return;
        m_Written = written;
        textComponent!.text = UIUX.TimeSpanToSmartString(span, m_Context, m_DiscardZeroValuesInTimeString) ?? "";
    }
}
