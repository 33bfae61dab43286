using System.Numerics;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// The event of a potential drop and of its cancellation: the live pointer state (not its hovered,
/// pressed or dragged objects) plus where the dragged element started and which element it is.
/// </summary>
public class DragEventData : PointerEventData
{
    public DragEventData(EventSystem? eventSystem, PointerEventData pointer) : base(eventSystem)
    {
        pointerId = pointer.pointerId;
        position = pointer.position;
        delta = pointer.delta;
        pressPosition = pointer.pressPosition;
        clickTime = pointer.clickTime;
        clickCount = pointer.clickCount;
        scrollDelta = pointer.scrollDelta;
        useDragThreshold = pointer.useDragThreshold;
        dragging = pointer.dragging;
        button = pointer.button;
    }

    public Vector3 initialWorldPosition { get; set; }
    public Vector2 initialAnchorPosition { get; set; }
    public Draggable? draggable { get; set; }
}
