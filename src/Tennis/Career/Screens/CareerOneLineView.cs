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
        string? line = Line(m_OneLineFormatID, m_CareerNumber);
        m_OneLineText.enabled = line is not null;
        if (line is not null)
            m_OneLineText.text = line;
    }

    /// <summary>The career's line through its format; none for the first career, which is not named.</summary>
    public static string? Line(string formatId, int careerNumber)
        => careerNumber >= 2 ? string.Format(CultureInfo.InvariantCulture, I18N.GetFormat(formatId) ?? formatId, careerNumber) : null;
}
