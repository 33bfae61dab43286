using System.Globalization;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The career's number ("career 3"), shown only from the second career on.</summary>
public sealed class CareerOneLineView : UIBehaviour, _Scheduler.IUpdatable
{
    public string m_OneLineFormatID = "ID_SEASONTIME_CAREER";
    public Text? m_OneLineText;
    public int m_CareerNumber;

    public int careerNumber
    {
        get => m_CareerNumber;
        set
        {
            m_CareerNumber = value;
            Scheduler.Schedule(this);
        }
    }

    protected override void Awake() => m_OneLineText ??= GetComponent<Text>();

    public void PerformUpdate()
    {
        m_OneLineText ??= GetComponent<Text>();
        if (m_OneLineText is null)
            return;
        bool shown = m_CareerNumber >= 2;
        m_OneLineText.enabled = shown;
        if (shown)
            m_OneLineText.text = string.Format(CultureInfo.InvariantCulture, I18N.GetFormat(m_OneLineFormatID) ?? m_OneLineFormatID, m_CareerNumber);
    }
}
