using DataModel;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// A signed duration as a countdown text, written again only when the span reads differently. The view shows the
/// span it is given: what counts down is the owner that writes the time left (a time-limit bar, every second).
/// </summary>
public sealed class TextTimeSpanView : ValueViewBase<TimeSpan>
{
    public UIConfiguration.TimeDisplayConfiguration.Context m_Context;
    public bool m_DisplayOnlyPositiveDelays;
    public bool m_DiscardZeroValuesInTimeString;
    public Text? m_Text;

    // what the text was last written with: a redraw while the span reads the same formats nothing
    private (_UIUX.CountdownShown? shown, UIConfiguration.TimeDisplayConfiguration.Context context, bool discardZeroes)? m_Written;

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
        // a span past is kept as none left; kept quietly, as writing the value would ask for a redraw again
        if (m_Value < TimeSpan.Zero && m_DisplayOnlyPositiveDelays)
            m_Value = TimeSpan.Zero;
        _UIUX.CountdownShown? shown = UIUX.Shown(m_Value, m_Context);
        var written = (shown, m_Context, m_DiscardZeroValuesInTimeString);
        if (m_Written == written)
            return;
        m_Written = written;
        textComponent!.text = shown is { format.Length: > 0 } drawn ? _UIUX.UIUXImpl.Format(drawn.format, drawn.span, m_Context, m_DiscardZeroValuesInTimeString) : "";
    }
}
