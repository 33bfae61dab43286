using QuenaroEngine;

namespace UI;

/// <summary>A value view of two values; each write schedules the same single redraw, which draws from both.</summary>
public abstract class ValueViewBase<TType1, TType2> : ValueViewBase<TType1>, IValueView<TType2>
{
    protected TType2 m_Value2 = default!;

    public TType2 value2
    {
        get => m_Value2;
        set
        {
            m_Value2 = value;
            Scheduler.Schedule(this);
        }
    }

    TType2 IValueView<TType2>.value
    {
        get => value2;
        set => value2 = value;
    }
}
