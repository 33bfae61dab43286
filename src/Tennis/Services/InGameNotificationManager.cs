namespace Tennis;

/// <summary>The in-game notification badges; the save keeps their entities.</summary>
public sealed class InGameNotificationManager
{
    private static InGameNotificationManager? s_Instance;

    public static InGameNotificationManager Instance => s_Instance ??= new InGameNotificationManager();

    /// <summary>The manager has read its entities from the save; nothing to rebuild before that.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>Rebuilds the entities that the save keeps; nothing to rebuild until the badges exist.</summary>
    public void ReconstructEntitiesForSave() { }
}
