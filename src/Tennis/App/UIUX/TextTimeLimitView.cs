using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The time left of a time limit as a countdown text. The time left is read from the clock at each draw, so the
/// view counts down through its periodic redraw.
/// </summary>
public sealed class TextTimeLimitView : ValueViewBase<TimeLimit>
{
    public UIConfiguration.TimeDisplayConfiguration.Context m_Context;
    public bool m_DisplayOnlyPositiveDelays;
    public Text? m_Text;

    public Text? textComponent => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && textComponent;

    protected override void DoPerformUpdate()
    {
        TimeSpan left = m_DisplayOnlyPositiveDelays && value.endDate <= SystemClock.UtcNow ? TimeSpan.Zero : value.GetTimeLeftReduced();
        textComponent!.text = UIUX.TimeSpanToSmartString(left, m_Context, false) ?? "";
    }
}
