using QuenaroEngine;

namespace UI;

/// <summary>A value view of three values; each write schedules the same single redraw, which draws from all three.</summary>
public abstract class ValueViewBase<TType1, TType2, TType3> : ValueViewBase<TType1, TType2>, IValueView<TType3>
{
    protected TType3 m_Value3 = default!;

    public TType3 value3
    {
        get => m_Value3;
        set
        {
            m_Value3 = value;
            Scheduler.Schedule(this);
        }
    }

    TType3 IValueView<TType3>.value
    {
        get => value3;
        set => value3 = value;
    }
}
