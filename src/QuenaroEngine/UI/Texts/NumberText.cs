using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>A free number written into its text through <see cref="m_Format"/>, once per scheduler pass after a change.</summary>
public sealed class NumberText : UIBehaviour, _Scheduler.IUpdatable
{
    public string m_Format = "{0}";
    public Text? m_Text;
    public float m_Value;

    public float floatValue
    {
        get => m_Value;
        set
        {
            m_Value = value;
            Scheduler.Schedule(this);
        }
    }

    /// <summary>Reading truncates toward zero: 2.9 reads 2, -2.9 reads -2.</summary>
    public int intValue
    {
        get => (int)m_Value;
        set => floatValue = value;
    }

    public override bool IsActive() => base.IsActive() && m_Text;

    public void PerformUpdate()
    {
        if (IsActive())
            m_Text!.text = TextFormat.Apply(m_Format, m_Value);
    }

    protected override void Awake() => m_Text = GetComponent<Text>();
}
