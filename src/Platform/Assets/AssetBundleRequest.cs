namespace Platform;

/// <summary>An asset load done on the main thread at the start of the next frame.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    private readonly Func<object?> m_Load;
    private readonly Action m_Run;

    internal AssetBundleRequest(Func<object?> load)
    {
        m_Load = load;
        m_Run = Run;
        Engine.Hook(FrameStage.Input, m_Run);
    }

    /// <summary>The asset once done; null when the load failed.</summary>
    public object? asset { get; private set; }

    private void Run()
    {
        Engine.Unhook(FrameStage.Input, m_Run);
        asset = m_Load();
        Complete();
    }
}
