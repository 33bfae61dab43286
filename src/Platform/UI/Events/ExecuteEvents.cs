namespace Platform.UI;

/// <summary>
/// Sends UI events to the handlers on objects. A handler kind is an interface deriving from
/// <see cref="IEventSystemHandler"/> with a function that calls it; the game's own kinds (potential
/// drops and the like) work the same way as the built-in ones.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = (h, e) => h.OnPointerDown(Validate<PointerEventData>(e));
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = (h, e) => h.OnPointerUp(Validate<PointerEventData>(e));
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = (h, e) => h.OnPointerClick(Validate<PointerEventData>(e));
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = (h, e) => h.OnInitializePotentialDrag(Validate<PointerEventData>(e));
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = (h, e) => h.OnBeginDrag(Validate<PointerEventData>(e));
    public static readonly EventFunction<IDragHandler> dragHandler = (h, e) => h.OnDrag(Validate<PointerEventData>(e));
    public static readonly EventFunction<IEndDragHandler> endDragHandler = (h, e) => h.OnEndDrag(Validate<PointerEventData>(e));
    public static readonly EventFunction<IDropHandler> dropHandler = (h, e) => h.OnDrop(Validate<PointerEventData>(e));
    public static readonly EventFunction<IScrollHandler> scrollHandler = (h, e) => h.OnScroll(Validate<PointerEventData>(e));
    public static readonly EventFunction<ISelectHandler> selectHandler = (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = (h, e) => h.OnUpdateSelected(e);

    /// <summary>The event record as the type a handler kind needs; any other type is an error of the sender.</summary>
    public static T Validate<T>(BaseEventData data) where T : BaseEventData =>
        data as T ?? throw new ArgumentException($"Invalid type: {data.GetType()} passed to event expecting {typeof(T)}");

    /// <summary>
    /// Calls every enabled handler of kind <typeparamref name="T"/> on <paramref name="target"/>, in component
    /// order. True when there was at least one. A handler's exception is logged and the others still run.
    /// </summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target is null || !target)
            return false;
        List<T> handlers = ListPool<T>.Get();
        GetHandlers(target, handlers);
        foreach (T handler in handlers)
        {
            try
            {
                functor(handler, eventData);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e);
            }
        }
        bool any = handlers.Count > 0;
        ListPool<T>.Release(handlers);
        return any;
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> upward that handles it; that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        GameObject? handler = GetEventHandler<T>(root);
        if (handler is null)
            return null;
        Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upward with an enabled handler of the kind; null when none.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        for (GameObject? g = root; g is not null; g = g.parent)
            if (CanHandleEvent<T>(g))
                return g;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (Component c in go.m_Components)
            if (c is T && IsEnabled(c))
                return true;
        return false;
    }

    private static void GetHandlers<T>(GameObject go, List<T> results) where T : class
    {
        foreach (Component c in go.m_Components)
            if (c is T handler && IsEnabled(c))
                results.Add(handler);
    }

    private static bool IsEnabled(Component c) => c.isActiveAndEnabled;
}
