using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// A scroll view that scrolls along its own axis only and hands a drag running mainly along its other
/// axis to the scroll handlers of its ancestors, so a horizontal list inside a vertical page (or the
/// reverse) lets the outer one scroll. The decision is taken at the start of each drag.
/// </summary>
public class ScrollOnlyOneDirection : ScrollRect
{
    [NonSerialized] public bool routeToParent;

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        DoForParents<IInitializePotentialDragHandler>(handler => handler.OnInitializePotentialDrag(eventData));
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        float dx = MathF.Abs(eventData.delta.X), dy = MathF.Abs(eventData.delta.Y);
        routeToParent = (!horizontal && dx > dy) || (!vertical && dx < dy);
        if (routeToParent)
            DoForParents<IBeginDragHandler>(handler => handler.OnBeginDrag(eventData));
        else
            base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (routeToParent)
            DoForParents<IDragHandler>(handler => handler.OnDrag(eventData));
        else
            base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (routeToParent)
        {
            DoForParents<IEndDragHandler>(handler => handler.OnEndDrag(eventData));
            routeToParent = false;
        }
        else
            base.OnEndDrag(eventData);
    }

    public void DoForParents<T>(Action<T> action) where T : class, IEventSystemHandler => DoForParents(action, gameObject);

    /// <summary>
    /// Calls the action with every enabled handler of the kind on every ancestor of <paramref name="start"/>,
    /// nearest first, in component order: every ancestor's handlers, not only the nearest one's.
    /// </summary>
    public static void DoForParents<T>(Action<T> action, GameObject start) where T : class, IEventSystemHandler
    {
        List<T> handlers = Internal.ListPool<T>.Get();
        for (GameObject? parent = start.parent; parent is not null; parent = parent.parent)
        {
            parent.GetComponents(handlers);
            foreach (T handler in handlers)
                if (handler is not Component c || c.isActiveAndEnabled)
                    action(handler);
            handlers.Clear();
        }
        Internal.ListPool<T>.Release(handlers);
    }
}
