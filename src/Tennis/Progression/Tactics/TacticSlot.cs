using TacticCanBuyHandSlot = DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot;

namespace Tennis;

/// <summary>
/// One cell of the collection or the hand, made afresh at every refresh and never saved: the state it shows, the
/// player's copies and the class behind it, and for a hand slot without a card its purchase check.
/// </summary>
public sealed class TacticSlot
{
    public enum AnimationState
    {
        TacticAvailable = 0,
        TacticAvailableButEmpty = 1,
        TacticLocked = 2,
        TacticHidden = 3,
        TacticDragging = 4,
        TacticEquipped = 5,
        SlotLockedPL = 6,
        SlotLockedSC = 7,
        SlotEmpty = 8,
    }

    public enum DropZoneOrigin
    {
        Invalid = 0,
        PlayerHand = 1,
        TacticList = 2,
    }

    public readonly int slotIndex;
    public readonly AnimationState animationState;
    public readonly DataModelView.TacticInstance? tacticInstance;
    public readonly DataModelView.TacticClass? tacticClass;
    public readonly TacticCanBuyHandSlot? tacticCanBuyHandSlot;
    public readonly DropZoneOrigin dropZoneOrigin;

    public TacticSlot(AnimationState state, DropZoneOrigin origin, DataModelView.TacticInstance? instance, DataModelView.TacticClass? tacticClass,
        TacticCanBuyHandSlot? check, int slotIndex)
    {
        animationState = state;
        dropZoneOrigin = origin;
        tacticInstance = instance;
        this.tacticClass = tacticClass;
        tacticCanBuyHandSlot = check;
        this.slotIndex = slotIndex;
    }

    /// <summary>A copy of <paramref name="other"/> showing another state.</summary>
    public TacticSlot(TacticSlot other, AnimationState state)
        : this(state, other.dropZoneOrigin, other.tacticInstance, other.tacticClass, other.tacticCanBuyHandSlot, other.slotIndex)
    {
    }

    /// <summary>Whether the cell may be dragged: a card whose art is missing never; otherwise only cards that are there to play.</summary>
    public static bool IsInteractable(TacticSlot? slot)
    {
        if (slot is null)
            return false;
        if (slot.tacticClass is { isTacticSpriteAvailable: false })
            return false;
        return slot.animationState is AnimationState.TacticAvailable or AnimationState.TacticDragging or AnimationState.TacticEquipped
            or > AnimationState.SlotEmpty;
    }
}
