using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>A whole number of seconds as days, hours, minutes and seconds: 3725 shows "1h 2m 5s".</summary>
public sealed class TextSecondIntView : ValueViewBase<int>
{
    public string m_SecondFormat = "{0}s";
    public string m_MinuteFormat = "{1}m {0}s";
    public string m_HourFormat = "{2}h {1}m {0}s";
    public string m_DayFormat = "{3}d {2}h {1}m {0}s";
    public Text? m_Text;

    public Text? text => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && text;

    protected override void DoPerformUpdate() => text!.text = Format(value);

    /// <summary>Negative values use the seconds format.</summary>
    public string Format(int s)
    {
        if (s < 60)
            return TextFormat.Apply(m_SecondFormat, s);
        if (s < 3600)
            return TextFormat.Apply(m_MinuteFormat, s % 60, s / 60);
        if (s < 86400)
            return TextFormat.Apply(m_HourFormat, s % 60, s % 3600 / 60, s / 3600);
        return TextFormat.Apply(m_DayFormat, s % 60, s % 3600 / 60, s % 86400 / 3600, s / 86400);
    }
}
