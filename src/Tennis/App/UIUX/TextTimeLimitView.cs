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
    /// <summary>A bar beside the countdown, filled with the share of the time already gone; may be absent.</summary>
    public KitProgressBar? m_Bar;

    // a redraw while the time left reads the same (a new value, the periodic pass, each second of a countdown that
    // shows hours) formats nothing; each copy of a template keeps its own
    [NonSerialized] private readonly CountdownText m_Shown = new();

    public Text? textComponent => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void DoPerformUpdate()
    {
        TimeSpan left = m_DisplayOnlyPositiveDelays && value.endDate <= SystemClock.UtcNow ? TimeSpan.Zero : value.GetTimeLeftReduced();
        // the text may have been written by others while the countdown was off: writing the same text again costs nothing
        textComponent!.text = m_Shown.Of(left, m_Context, m_FormatId);
        if (m_Bar is not null)
        {
            double total = value.GetTotalDuration().TotalSeconds;
            m_Bar.SetFraction(total <= 0 ? 1f : (float)Math.Clamp(1.0 - left.TotalSeconds / total, 0.0, 1.0), "");
        }
    }
}
