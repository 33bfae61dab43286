using Platform;

namespace UI;

/// <summary>Raises <see cref="m_OnTrue"/> or <see cref="m_OnFalse"/> at every redraw, not only on a change.</summary>
public sealed class EventBoolView : ValueViewBase<bool>
{
    public EngineEvent m_OnFalse = new();
    public EngineEvent m_OnTrue = new();

    protected override void DoPerformUpdate() => (value ? m_OnTrue : m_OnFalse).Invoke();
}
