/*
 * Turns slider moves into text in two steps: OnValueChanged formats the value into
 * m_FormattedValue, and PerformUpdate writes that string at a scheduler pass. Several moves before
 * one pass therefore show only the last. Awake subscribes to the slider and calls the handler
 * once, so the starting value shows before any move.
 */
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>Shows a slider's value through <see cref="m_Format"/> as it moves, with fixed texts for its ends.</summary>
public sealed class SliderFormatValue : UIBehaviour, _Scheduler.IUpdatable
{
    public Text? m_DisplayText;
    public Slider? m_Slider;
    public string m_Format = "";
    public Text? m_MinText;
    public Text? m_MaxText;
    public string m_FormattedValue = "";

    public void OnValueChanged(float value)
    {
        m_FormattedValue = TextFormat.Apply(m_Format, value);
        Scheduler.Schedule(this);
    }

    public override bool IsActive() => base.IsActive() && m_DisplayText && m_Slider;

    public void PerformUpdate()
    {
        if (IsActive())
            m_DisplayText!.text = m_FormattedValue;
    }

    // subscribed for the component's whole life
    protected override void Awake()
    {
        if (m_DisplayText && m_Slider)
        {
            m_Slider!.onValueChanged.AddListener(OnValueChanged);
            OnValueChanged(m_Slider.value);
        }
        // The end labels are written only here, so a later change of the slider's range or of
        // m_Format does not reach them.
        if (m_MinText && m_MaxText && m_Slider)
        {
            m_MaxText!.text = TextFormat.Apply(m_Format, m_Slider!.maxValue);
            m_MinText!.text = TextFormat.Apply(m_Format, m_Slider.minValue);
        }
    }
}
