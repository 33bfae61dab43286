namespace Platform;

/// <summary>Work that completes on a later frame (scene loads, downloads); routines can yield it.</summary>
public class AsyncOperation
{
    /// <summary>0 to 1.</summary>
    public float progress { get; protected internal set; }
    public bool isDone { get; protected internal set; }
    public event Action<AsyncOperation>? completed;

    protected internal void Complete()
    {
        progress = 1f;
        isDone = true;
        try { completed?.Invoke(this); }
        catch (Exception e) { PlatformLog.Error($"AsyncOperation> A completion listener failed: {e}"); }
    }

    /// <summary>An operation that has nothing left to do (a refused request, already logged).</summary>
    internal static AsyncOperation Done()
    {
        var operation = new AsyncOperation();
        operation.Complete();
        return operation;
    }
}
