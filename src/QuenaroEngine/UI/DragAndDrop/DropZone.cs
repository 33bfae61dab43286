using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>Turns what a <see cref="Draggable"/> delivers into three events screens listen to: potential drop, its cancellation, drop.</summary>
public class DropZone : Component, IDropHandler, IPotentialDropHandler, IPotentialDropCancelledHandler
{
    public enum EventType { PotentialDrop = 0, PotentialDropCancelled = 1, Drop = 2 }

    public readonly record struct DropEventArgs(EventType type, DropZone source, Draggable? draggable, PointerEventData eventData);

    public sealed class DropEvent : EngineEvent<DropEventArgs> { }

    private DropEvent m_OnPotentialDrop = new();
    private DropEvent m_OnPotentialDropCancelled = new();
    private DropEvent m_OnDrop = new();

    public DropEvent onPotentialDrop => m_OnPotentialDrop;
    public DropEvent onPotentialDropCancelled => m_OnPotentialDropCancelled;
    public DropEvent onDrop => m_OnDrop;

    public virtual void OnDrop(PointerEventData eventData)
    {
        Draggable? draggable = eventData.pointerDrag?.GetComponent<Draggable>();
        if (draggable is null || !draggable || !draggable.IsInteractable())
            return;
        // the event system sends its own drop just before the drag ends; the draggable delivers the
        // drop once it has ended, so that one alone counts
        if (draggable.isDragging)
            return;
        m_OnDrop.Invoke(new DropEventArgs(EventType.Drop, this, draggable, eventData));
    }

    public virtual void OnPotentialDrop(DragEventData dragEventData) =>
        m_OnPotentialDrop.Invoke(new DropEventArgs(EventType.PotentialDrop, this, dragEventData.draggable, dragEventData));

    public virtual void OnPotentialDropCancelled(DragEventData dragEventData) =>
        m_OnPotentialDropCancelled.Invoke(new DropEventArgs(EventType.PotentialDropCancelled, this, dragEventData.draggable, dragEventData));
}
