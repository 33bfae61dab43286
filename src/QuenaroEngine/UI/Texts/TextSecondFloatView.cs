using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>Seconds with a fraction as hours, minutes and seconds: 90.5 shows "1m 30.5s"; a day or more (or NaN) shows nothing.</summary>
public sealed class TextSecondFloatView : ValueViewBase<float>
{
    public string m_SecondFormat = "{0}s";
    public string m_MinuteFormat = "{1}m {0}s";
    public string m_HourFormat = "{2}h {1}m {0}s";
    public Text? m_Text;

    public Text? text => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && text;

    protected override void DoPerformUpdate() => text!.text = Format(value);

    public string Format(float v)
    {
        if (v < 60f)
            return TextFormat.Apply(m_SecondFormat, v);
        if (v < 3600f)
            return TextFormat.Apply(m_MinuteFormat, v % 60f, (int)(v / 60f));
        if (v < 86400f)
            return TextFormat.Apply(m_HourFormat, v % 60f, (int)(v % 3600f / 60f), (int)(v / 3600f));
        return "";
    }
}
