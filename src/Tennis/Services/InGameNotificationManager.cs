using DataModel;

namespace Tennis;

/// <summary>The in-game notification badges; the save keeps their entities.</summary>
public sealed class InGameNotificationManager
{
    private static InGameNotificationManager? s_Instance;

    // counts per zone for this run; zones feeding others and the saved entities come with the badges themselves
    private readonly Dictionary<InGameNotificationZoneType, int> m_Counts = new();

    public static InGameNotificationManager Instance => s_Instance ??= new InGameNotificationManager();

    /// <summary>The manager has read its entities from the save; nothing to rebuild before that.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>Rebuilds the entities that the save keeps; nothing to rebuild until the badges exist.</summary>
    public void ReconstructEntitiesForSave() { }

    /// <summary>Raises a zone's count.</summary>
    public void AddNotification(InGameNotificationZoneType zone, int count, bool bounceOnAffiliates)
        => m_Counts[zone] = Math.Max(0, m_Counts.GetValueOrDefault(zone) + count);

    /// <summary>Clears a zone's count.</summary>
    public void ResetNotification(InGameNotificationZoneType zone, bool bounceOnAffiliates) => m_Counts.Remove(zone);

    /// <summary>The count a zone shows.</summary>
    public int GetNotificationDisplayCount(InGameNotificationZoneType zone) => m_Counts.GetValueOrDefault(zone);
}
