namespace QuenaroEngine;

/// <summary>
/// Synchronous notifications keyed by payload type and a string id (<see cref="GlobalEventsIds"/>). Raising
/// calls the listeners at once, in the order added. The same id raised with two payload types reaches two
/// separate sets of listeners. Events, once created, stay for the rest of the run.
/// </summary>
public static partial class GlobalEvents
{
    // how to empty each payload type's table, one entry per type used so far
    private static readonly List<Action> s_Clears = [];

    // one table per payload type: the generic class stands for the type → table level
    private static class Table<TType>
    {
        public static Dictionary<string, CustomEvent<TType>>? s_Events;

        static Table()
        {
            lock (s_Clears)
                s_Clears.Add(static () => s_Events = null);
        }
    }

    /// <summary>Forgets every event and its listeners: the objects of a run played before listen no more.</summary>
    public static void ResetForNewRun()
    {
        lock (s_Clears)
            foreach (Action clear in s_Clears)
                clear();
    }

    public static void AddListener<TType>(string id, Action<TType> callback) => GetEvent<TType>(id).AddListener(callback);

    /// <summary>Removing a callback that is not there changes nothing (but creates the event).</summary>
    public static void RemoveListener<TType>(string id, Action<TType> callback) => GetEvent<TType>(id).RemoveListener(callback);

    /// <summary>Calls the listeners of (TType, id); an id that was never listened to creates nothing.</summary>
    public static void PushEvent<TType>(string id, TType value)
    {
        Dictionary<string, CustomEvent<TType>>? events = Table<TType>.s_Events;
        if (events is null || !events.TryGetValue(id, out CustomEvent<TType>? customEvent))
            return;
        customEvent.Invoke(id, value);
    }

    /// <summary>The event for (TType, id), created empty when there is none.</summary>
    public static CustomEvent<TType> GetEvent<TType>(string id)
    {
        Dictionary<string, CustomEvent<TType>> events = Table<TType>.s_Events ??= new Dictionary<string, CustomEvent<TType>>(StringComparer.Ordinal);
        if (!events.TryGetValue(id, out CustomEvent<TType>? customEvent))
        {
            customEvent = new CustomEvent<TType>();
            events.Add(id, customEvent);
        }
        return customEvent;
    }
}
