namespace Platform;

/// <summary>A bundle opening on a worker; checked once per frame on the main thread, so it is done on a later frame.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    private readonly Task<AssetBundle?> m_Task;
    private readonly Action m_Poll;

    internal AssetBundleCreateRequest(Task<AssetBundle?> task)
    {
        m_Task = task;
        m_Poll = Poll;
        Engine.Hook(FrameStage.Input, m_Poll);
    }

    /// <summary>The opened bundle once done; null when it could not be opened.</summary>
    public AssetBundle? assetBundle { get; private set; }

    private void Poll()
    {
        if (!m_Task.IsCompleted) return;
        Engine.Unhook(FrameStage.Input, m_Poll);
        assetBundle = m_Task.IsCompletedSuccessfully ? m_Task.Result : null;
        if (m_Task.Exception is { } e) PlatformLog.Exception(e.GetBaseException());
        Complete();
    }
}
