using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The time left of a time limit as a countdown text, alone or written into a line of text. The time left is read
/// from the clock at each draw, so the view counts down through its periodic redraw.
/// </summary>
public sealed class TextTimeLimitView : ValueViewBase<TimeLimit>
{
    public UIConfiguration.TimeDisplayConfiguration.Context m_Context;
    public bool m_DisplayOnlyPositiveDelays;
    /// <summary>The text the time left is written into as its {0} ("In training: {0} left"); the bare time without one.</summary>
    public string? m_FormatId;
    public Text? m_Text;

    // what the text was last written with: a redraw while the time left reads the same (a new value, the periodic pass,
    // each second of a countdown that shows hours) formats nothing
    private (_UIUX.CountdownShown shown, UIConfiguration.TimeDisplayConfiguration.Context context, string? format)? m_Written;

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
        TimeSpan left = m_DisplayOnlyPositiveDelays && value.endDate <= SystemClock.UtcNow ? TimeSpan.Zero : value.GetTimeLeftReduced();
        // a context the configuration gives no format reads as the game's own countdown
        _UIUX.CountdownShown shown = UIUX.Shown(left, m_Context) is { format.Length: > 0 } configured ? configured : Numbers.CountdownShown(left);
        var written = (shown, m_Context, m_FormatId);
        if (m_Written == written)
            return;
        m_Written = written;
        string time = shown.format.Length > 0 ? _UIUX.UIUXImpl.Format(shown.format, shown.span, m_Context, false) : Numbers.Countdown(shown);
        textComponent!.text = m_FormatId is null ? time : ShellText.Get(m_FormatId, time);
    }
}
