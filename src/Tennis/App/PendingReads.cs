using Platform;

namespace Tennis;

/// <summary>
/// Data for a services object's hosts read or made on worker threads while the object is still inactive: the first
/// of its components to wake, it waits for every read, so each host starts with its data in place. A failed read is
/// thrown there, on the main thread, and logged with the component's waking.
/// </summary>
[ExecutionOrder(-2000)]
public sealed class PendingReads : Component
{
    private readonly List<Task> m_Reads = [];

    /// <summary>Every read has ended, so waking the object will not wait.</summary>
    public bool done => m_Reads.TrueForAll(read => read.IsCompleted);

    /// <summary>Runs <paramref name="read"/> on a worker thread; it must fill only what the object's inactive hosts hold.</summary>
    public static void Start(GameObject services, Action read)
    {
        PendingReads pending = services.GetComponent<PendingReads>() ?? services.AddComponent<PendingReads>();
        pending.m_Reads.Add(Task.Run(read));
    }

    protected override void Awake()
    {
        Task[] reads = [.. m_Reads];
        m_Reads.Clear();
        foreach (Task read in reads)
            read.GetAwaiter().GetResult();
    }
}
