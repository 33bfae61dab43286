namespace Tennis;

/// <summary>The live-events manager.</summary>
public class InGameEventsManager
{
    /// <summary>The manager; null before the live events have been set up.</summary>
    public static InGameEventsManager? Instance { get; set; }

    /// <summary>The live events known to the manager, in schedule order.</summary>
    public List<DataModel.InGameEvent> m_InGameEvents { get; } = new();

    /// <summary>The first live event whose currency can be collected now: one that is running, or null.</summary>
    public DataModel.InGameEvent? GetFirstCollectableInGameEvent()
        => m_InGameEvents.Find(e => e.eventStatus is DataModel.InGameEventStatus.Active or DataModel.InGameEventStatus.TournamentStarted);

    /// <summary>The managed player's amount of an event currency; 0 when he has none.</summary>
    public int GetECAmount(string? eventCurrencyId)
        => PlayerHelpers.GetManagedPlayerProfileDB()?.currency?.inGameEventCurrencies.Find(c => c.currencyEventID == eventCurrencyId)?.amount ?? 0;

    /// <summary>Sets the live events up at start-up; none run yet.</summary>
    public static void Initialize() => QuenaroEngine.LogManager.DebugLog("InGameEventsManager> Initialize: no live event runs yet", "InGameEvent");

    /// <summary>Plays the running live event's music; no live event runs yet.</summary>
    public void PlayEventMusic() => QuenaroEngine.LogManager.DebugLog("InGameEventsManager> PlayEventMusic: no live event runs yet", "InGameEvent");

    /// <summary>Forgets the cached match reward of the current event.</summary>
    public void ClearCacheMatchReward()
    {
        // No live event runs yet, so no match reward is ever cached.
    }
}
