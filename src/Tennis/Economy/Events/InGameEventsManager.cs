namespace Tennis;

/// <summary>The live-events manager.</summary>
public class InGameEventsManager
{
    /// <summary>The manager; null before the live events have been set up.</summary>
    public static InGameEventsManager? Instance { get; set; }

    /// <summary>Forgets the cached match reward of the current event.</summary>
    public void ClearCacheMatchReward()
    {
        // No live event runs yet, so no match reward is ever cached.
    }
}
