using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>
/// Makes a UI element follow the finger. While it moves, the objects under the finger are told that a
/// drop may happen there or no longer may; when the finger lifts, the drop goes to the first drop zone
/// under it and the element reports the outcome. Events of a drag released on a zone, in order:
/// started; per move, cancelled for zones left then potential drop for zones entered; at release,
/// cancelled for every zone still hovered, ended, the zone's drop, dropped. Released elsewhere: the
/// same up to ended, then cancelled. The element is not moved back: listeners get the start positions.
/// </summary>
public class Draggable : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly record struct OnDragStartedEventArgs(Vector2 initialAnchoredPosition, Vector3 initialWorldPosition, PointerEventData eventData);
    public readonly record struct OnDragEndedEventArgs(Vector2 initialAnchoredPosition, Vector3 initialWorldPosition, PointerEventData eventData);
    public readonly record struct OnDroppedEventArgs(Vector2 initialAnchoredPosition, Vector3 initialWorldPosition, DropZone dropZone, PointerEventData eventData);

    public sealed class OnDragStartedEvent : EngineEvent<OnDragStartedEventArgs> { }
    public sealed class OnDragEndedEvent : EngineEvent<OnDragEndedEventArgs> { }
    public sealed class OnDragCancelledEvent : EngineEvent<OnDragEndedEventArgs> { }
    public sealed class OnDroppedEvent : EngineEvent<OnDroppedEventArgs> { }

    private bool m_Interactable = true;
    private OnDragStartedEvent m_OnDragStarted = new();
    private OnDragEndedEvent m_OnDragEnded = new();
    private OnDragCancelledEvent m_OnDragCancelled = new();
    private OnDroppedEvent m_OnDropped = new();
    private Vector2 m_PointerStartLocalCursorScale = Vector2.One;
    private Vector2 m_ItemRectOffsetScale = Vector2.Zero;
    [NonSerialized] private bool m_Dragging;
    [NonSerialized] private Vector2 m_PointerStartLocalCursor;
    [NonSerialized] private Vector2 m_StartAnchoredPosition;
    [NonSerialized] private Vector3 m_StartWorldPosition;
    [NonSerialized] private DropZone? m_CatchedDropZone;
    [NonSerialized] private bool m_GroupsAllowInteraction = true;
    [NonSerialized] private readonly List<GameObject> m_HoveredStack = new();

    public bool interactable { get => m_Interactable; set => m_Interactable = value; }
    public OnDragStartedEvent onDragStarted => m_OnDragStarted;
    public OnDragEndedEvent onDragEnded => m_OnDragEnded;
    public OnDragCancelledEvent onDragCancelled => m_OnDragCancelled;
    public OnDroppedEvent onDropped => m_OnDropped;
    public bool isDragging => m_Dragging;
    /// <summary>Share of the grab offset kept while dragging: (0, 0) brings the element's anchor under the finger.</summary>
    public Vector2 pointerStartLocalCursorScale { get => m_PointerStartLocalCursorScale; set => m_PointerStartLocalCursorScale = value; }
    /// <summary>Extra offset as a share of the element's size delta.</summary>
    public Vector2 itemRectOffsetScale { get => m_ItemRectOffsetScale; set => m_ItemRectOffsetScale = value; }
    public RectTransform? parentRectTransform => rectTransform.parentRect;

    public virtual bool IsInteractable() => m_GroupsAllowInteraction && m_Interactable;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) { }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable())
            return;
        EventSystem.current?.SetSelectedGameObject(gameObject, eventData);
        m_PointerStartLocalCursor = Vector2.Zero;
        if (parentRectTransform is { } parent)
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, eventData.position, eventData.pressEventCamera, out m_PointerStartLocalCursor);
        m_StartAnchoredPosition = rectTransform.anchoredPosition;
        m_StartWorldPosition = rectTransform.position;
        m_Dragging = true;
        m_OnDragStarted.Invoke(new OnDragStartedEventArgs(m_StartAnchoredPosition, m_StartWorldPosition, eventData));
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        if (!IsInteractable())
        {
            // turned off mid-drag: the drag ends silently
            if (m_Dragging)
                OnEndDrag(eventData);
            return;
        }
        if (!m_Dragging)
            OnBeginDrag(eventData);
        CheckEvents(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        m_Dragging = false;
        if (!IsInteractable())
            return;
        CheckEvents(eventData);
        m_OnDragEnded.Invoke(new OnDragEndedEventArgs(m_StartAnchoredPosition, m_StartWorldPosition, eventData));

        List<RaycastResult> results = RaycastUnderPointer(eventData);
        foreach (RaycastResult result in results)
        {
            GameObject? handler = ExecuteEvents.ExecuteHierarchy(result.gameObject, eventData, ExecuteEvents.dropHandler);
            if (handler is null)
                continue;
            m_CatchedDropZone = handler.GetComponent<DropZone>();
            break;
        }
        Internal.ListPool<RaycastResult>.Release(results);

        if (m_CatchedDropZone is not null)
            m_OnDropped.Invoke(new OnDroppedEventArgs(m_StartAnchoredPosition, m_StartWorldPosition, m_CatchedDropZone, eventData));
        else
            m_OnDragCancelled.Invoke(new OnDragEndedEventArgs(m_StartAnchoredPosition, m_StartWorldPosition, eventData));
        m_CatchedDropZone = null;
    }

    /// <summary>Moves the element under the finger and tells the objects entered and left.</summary>
    public void CheckEvents(PointerEventData eventData)
    {
        RectTransform? parent = parentRectTransform;
        if (parent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, eventData.position, eventData.pressEventCamera, out Vector2 local))
            return;
        rectTransform.anchoredPosition = m_StartAnchoredPosition + local - m_PointerStartLocalCursorScale * m_PointerStartLocalCursor
            + m_ItemRectOffsetScale * rectTransform.sizeDelta;

        var dragEvent = new DragEventData(eventData.eventSystem, eventData)
        {
            initialAnchorPosition = m_StartAnchoredPosition,
            initialWorldPosition = m_StartWorldPosition,
            // the cancellations sent when the drag ends name the element too
            draggable = this,
        };
        if (!m_Dragging)
        {
            CancelAllHovered(dragEvent);
            return;
        }
        List<RaycastResult> results = RaycastUnderPointer(eventData);
        for (int i = m_HoveredStack.Count - 1; i >= 0; i--)
        {
            GameObject hovered = m_HoveredStack[i];
            if (!Hits(results, hovered))
            {
                ExecuteEvents.ExecuteHierarchy(hovered, dragEvent, DnDEvents.potentialDropCancelledHandler);
                m_HoveredStack.RemoveAt(i);
            }
        }
        foreach (RaycastResult result in results)
        {
            if (m_HoveredStack.Contains(result.gameObject!))
                continue;
            ExecuteEvents.ExecuteHierarchy(result.gameObject, dragEvent, DnDEvents.potentialDropHandler);
            m_HoveredStack.Add(result.gameObject!);
        }
        Internal.ListPool<RaycastResult>.Release(results);
    }

    protected override void OnCanvasGroupChanged() => m_GroupsAllowInteraction = CanvasGroup.AllowsInteraction(gameObject);

    protected override void OnTransformParentChanged() => OnCanvasGroupChanged();

    private void CancelAllHovered(DragEventData dragEvent)
    {
        for (int i = m_HoveredStack.Count - 1; i >= 0; i--)
        {
            ExecuteEvents.ExecuteHierarchy(m_HoveredStack[i], dragEvent, DnDEvents.potentialDropCancelledHandler);
            m_HoveredStack.RemoveAt(i);
        }
    }

    /// <summary>Everything under the pointer but this element and what lies under it, topmost first; give the list back to the pool.</summary>
    private List<RaycastResult> RaycastUnderPointer(PointerEventData eventData)
    {
        List<RaycastResult> results = Internal.ListPool<RaycastResult>.Get();
        EventSystem? system = eventData.eventSystem ?? EventSystem.current;
        if (system is null)
            return results;
        system.RaycastAll(eventData, results);
        for (int i = results.Count - 1; i >= 0; i--)
        {
            GameObject? hit = results[i].gameObject;
            if (hit is null || !hit || hit.IsChildOf(gameObject))
                results.RemoveAt(i);
        }
        return results;
    }

    private static bool Hits(List<RaycastResult> results, GameObject target)
    {
        foreach (RaycastResult result in results)
            if (result.gameObject == target)
                return true;
        return false;
    }
}
