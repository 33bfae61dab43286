using Platform;

namespace UI;

/// <summary>At every redraw raises the event of the first entry whose value equals the view's; none matching raises nothing.</summary>
public sealed class EventIntView : ValueViewBase<int>
{
    public struct _IntEvent
    {
        public int m_Value;
        public EngineEvent m_Event;

        public readonly int value => m_Value;
        public readonly EngineEvent @event => m_Event;
    }

    public _IntEvent[] m_Events = [];

    protected override void DoPerformUpdate()
    {
        foreach (_IntEvent entry in m_Events)
        {
            if (entry.m_Value != value)
                continue;
            entry.m_Event?.Invoke();
            return;
        }
    }
}
