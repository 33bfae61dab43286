using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Passes the drags of an element to the first handler of each kind among its parents.</summary>
public class DragEventBubble : Component, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler, IBeginDragHandler
{
    public virtual void OnDrag(PointerEventData eventData) => PassUp(gameObject, eventData, ExecuteEvents.dragHandler);
    public virtual void OnEndDrag(PointerEventData eventData) => PassUp(gameObject, eventData, ExecuteEvents.endDragHandler);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => PassUp(gameObject, eventData, ExecuteEvents.initializePotentialDrag);
    public virtual void OnBeginDrag(PointerEventData eventData) => PassUp(gameObject, eventData, ExecuteEvents.beginDragHandler);

    /// <summary>Sends the event up from the parent of <paramref name="from"/>; nothing without a parent.</summary>
    public static void PassUp<T>(GameObject from, PointerEventData eventData, ExecuteEvents.EventFunction<T> kind) where T : class, IEventSystemHandler
    {
        if (from.parent is not null)
            ExecuteEvents.ExecuteHierarchy(from.parent, eventData, kind);
    }
}
