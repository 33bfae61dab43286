using Platform;
using Platform.UI;
using UI;

namespace Tennis;

public enum TacticSlotDropZoneStateState
{
    Hidden = 0,
    Valid = 1,
    Forbidden = 2,
}

/// <summary>Shows on a hovered cell whether the dragged card may be dropped there: a glow in the accent, or in red.</summary>
public sealed class TacticSlotDropZoneState : ValueViewBase<TacticSlotDropZoneStateState>
{
    public Image? m_Valid;
    public Image? m_Forbidden;

    protected override void DoPerformUpdate()
    {
        if (m_Valid)
            m_Valid!.enabled = m_Value == TacticSlotDropZoneStateState.Valid;
        if (m_Forbidden)
            m_Forbidden!.enabled = m_Value == TacticSlotDropZoneStateState.Forbidden;
    }
}
