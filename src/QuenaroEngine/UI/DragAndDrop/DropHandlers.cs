using Platform.UI;

namespace UI;

/// <summary>Told that a dragged element hovers over it and may be dropped there.</summary>
public interface IPotentialDropHandler : IEventSystemHandler
{
    void OnPotentialDrop(DragEventData dragEventData);
}

/// <summary>Told that a dragged element that hovered over it no longer may be dropped there.</summary>
public interface IPotentialDropCancelledHandler : IEventSystemHandler
{
    void OnPotentialDropCancelled(DragEventData dragEventData);
}

/// <summary>The two drop event kinds, sent up a hierarchy like the engine's own pointer events.</summary>
public static class DnDEvents
{
    private static readonly ExecuteEvents.EventFunction<IPotentialDropHandler> s_PotentialDropHandler =
        static (handler, eventData) => handler.OnPotentialDrop(ExecuteEvents.Validate<DragEventData>(eventData));

    private static readonly ExecuteEvents.EventFunction<IPotentialDropCancelledHandler> s_PotentialDropCancelledHandler =
        static (handler, eventData) => handler.OnPotentialDropCancelled(ExecuteEvents.Validate<DragEventData>(eventData));

    public static ExecuteEvents.EventFunction<IPotentialDropHandler> potentialDropHandler => s_PotentialDropHandler;
    public static ExecuteEvents.EventFunction<IPotentialDropCancelledHandler> potentialDropCancelledHandler => s_PotentialDropCancelledHandler;
}
