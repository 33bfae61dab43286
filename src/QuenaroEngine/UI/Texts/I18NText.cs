using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Shows the translation of <see cref="m_FormatId"/> filled with up to five arguments. Writing the id schedules a
/// redraw; writing an argument does not, so a screen sets its arguments first and then the id (or calls
/// <see cref="ScheduleUpdate"/>). A forced text redraws even while hidden, for the rest of its life.
/// </summary>
public class I18NText : UIBehaviour, _Scheduler.IUpdatable
{
    /// <summary>The five arguments of the format; unset ones are null and show empty.</summary>
    public struct ArgFormat
    {
        public object? arg0;
        public object? arg1;
        public object? arg2;
        public object? arg3;
        public object? arg4;
    }

    public string m_FormatId = "";
    public Text? m_Text;
    public ArgFormat m_ArgFormat;
    public bool m_ForceUpdate;

    public string formatId
    {
        get => m_FormatId;
        set
        {
            m_FormatId = value ?? "";
            ScheduleUpdate();
        }
    }

    public object? arg0 { get => m_ArgFormat.arg0; set => m_ArgFormat.arg0 = value; }
    public object? arg1 { get => m_ArgFormat.arg1; set => m_ArgFormat.arg1 = value; }
    public object? arg2 { get => m_ArgFormat.arg2; set => m_ArgFormat.arg2 = value; }
    public object? arg3 { get => m_ArgFormat.arg3; set => m_ArgFormat.arg3 = value; }
    public object? arg4 { get => m_ArgFormat.arg4; set => m_ArgFormat.arg4 = value; }

    public void SetArg0(float value) => m_ArgFormat.arg0 = value;
    public void SetArg1(float value) => m_ArgFormat.arg1 = value;
    public void SetArg2(float value) => m_ArgFormat.arg2 = value;
    public void SetArg3(float value) => m_ArgFormat.arg3 = value;
    public void SetArg4(float value) => m_ArgFormat.arg4 = value;

    /// <summary>Writes argument 0 to 4; any other index writes nothing.</summary>
    public void SetArg(int index, object? value)
    {
        switch (index)
        {
            case 0: m_ArgFormat.arg0 = value; break;
            case 1: m_ArgFormat.arg1 = value; break;
            case 2: m_ArgFormat.arg2 = value; break;
            case 3: m_ArgFormat.arg3 = value; break;
            case 4: m_ArgFormat.arg4 = value; break;
        }
    }

    public void ScheduleUpdate() => Scheduler.Schedule(this);

    public override bool IsActive() => base.IsActive() && m_Text;

    public void PerformUpdate()
    {
        if (!(m_ForceUpdate ? m_Text : IsActive()))
            return;
        m_Text!.text = I18N.Format(m_FormatId, m_ArgFormat.arg0, m_ArgFormat.arg1, m_ArgFormat.arg2, m_ArgFormat.arg3, m_ArgFormat.arg4) ?? "";
    }

    /// <summary>Translates at once (after a language change, or to fill a hidden panel); forcing stays on.</summary>
    public void PerformUpdate(bool forceUpdate)
    {
        m_ForceUpdate = forceUpdate;
        PerformUpdate();
    }

    protected override void Awake()
    {
        m_Text = GetComponent<Text>();
        enabled = m_Text is not null;
    }

    protected override void OnEnable() => ScheduleUpdate();

    protected override void Start() => ScheduleUpdate();
}
