namespace Platform;

/// <summary>Objects destroyed during a frame, taken at the frame's destroy points.</summary>
internal static class DestroyQueue
{
    private static readonly List<EngineObject> s_Pending = new();
    private static readonly HashSet<EngineObject> s_Queued = new(ReferenceEqualityComparer.Instance);

    public static void Enqueue(EngineObject obj)
    {
        if (s_Queued.Add(obj)) s_Pending.Add(obj);
    }

    public static bool IsQueued(EngineObject obj) => s_Queued.Contains(obj);

    public static void Flush()
    {
        // destroy callbacks may destroy more: keep going until nothing is left
        while (s_Pending.Count > 0)
        {
            var batch = s_Pending.ToArray();
            s_Pending.Clear();
            foreach (var obj in batch)
            {
                s_Queued.Remove(obj);
                if (obj.destroyed) continue;
                try { obj.DestroyNow(); }
                catch (Exception e) { PlatformLog.Exception(e); }
            }
        }
    }

    public static void Clear()
    {
        s_Pending.Clear();
        s_Queued.Clear();
    }
}
