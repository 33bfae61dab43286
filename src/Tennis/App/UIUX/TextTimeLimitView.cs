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

    // what the text was last written with: a redraw within the same second (a new value and the periodic pass) formats nothing
    private (TimeSpan left, UIConfiguration.TimeDisplayConfiguration.Context context, string? format)? m_Written;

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
        var written = (_UIUX.UIUXImpl.RoundUpToSeconds(left), m_Context, m_FormatId);
        if (m_Written == written)
            return;
        m_Written = written;
        // a context the configuration gives no format reads as the game's own countdown
        string time = UIUX.TimeSpanToSmartString(left, m_Context, false) is { Length: > 0 } configured ? configured : Numbers.Countdown(left);
        textComponent!.text = m_FormatId is null ? time : ShellText.Get(m_FormatId, time);
    }
}
