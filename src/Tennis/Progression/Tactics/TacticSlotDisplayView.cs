using Platform;
using Tennis;
using UI;
using State = Tennis.TacticSlot.AnimationState;

namespace DataModelView;

/// <summary>
/// Plays a cell's state as a trigger: one per state, and "SlotUnlockSC" for an empty slot that showed "SlotLockedSC"
/// last, so a slot just bought plays its unlock once.
/// </summary>
public sealed class TacticSlotDisplayView : ValueViewBase<TacticSlot?>
{
    public string m_TacticAvailableState = "TacticAvailable";
    public string m_TacticAvailableStateButEmpty = "TacticAvailableButEmpty";
    public string m_TacticLockedState = "TacticLocked";
    public string m_TacticHiddenState = "TacticHidden";
    public string m_TacticDragging = "TacticDragging";
    public string m_TacticEquipped = "TacticEquipped";
    public string m_SlotLockedPLState = "SlotLockedPL";
    public string m_SlotLockedSCState = "SlotLockedSC";
    public string m_SlotEmptyState = "SlotEmpty";
    public string m_SlotUnlockSC = "SlotUnlockSC";
    /// <summary>Plays the triggers on the cell.</summary>
    public TacticCellLook? m_TacticDisplayAnimator;

    private string m_LastTrigger = "";

    public string lastTrigger => m_LastTrigger;

    /// <summary>The trigger of a state; null for a value outside the table.</summary>
    public string? TriggerOf(State state) => state switch
    {
        State.TacticAvailable => m_TacticAvailableState,
        State.TacticAvailableButEmpty => m_TacticAvailableStateButEmpty,
        State.TacticLocked => m_TacticLockedState,
        State.TacticHidden => m_TacticHiddenState,
        State.TacticDragging => m_TacticDragging,
        State.TacticEquipped => m_TacticEquipped,
        State.SlotLockedPL => m_SlotLockedPLState,
        State.SlotLockedSC => m_SlotLockedSCState,
        State.SlotEmpty => m_LastTrigger == m_SlotLockedSCState ? m_SlotUnlockSC : m_SlotEmptyState,
        _ => null,
    };

    protected override void DoPerformUpdate()
    {
        if (m_Value is not { } slot)
            return;
        if (TriggerOf(slot.animationState) is not { } trigger)
        {
            PlatformLog.Warning("TacticSlotDisplayView: Animation state invalid. (" + slot.animationState + ")");
            return;
        }
        m_LastTrigger = trigger;
        if (m_TacticDisplayAnimator)
            m_TacticDisplayAnimator!.SetTrigger(trigger);
    }
}
