using Platform;

namespace QuenaroEngine;

/// <summary>Runs its action on the first <see cref="Dispose"/>. A value type: each copy carries its own disposed flag.</summary>
public struct ActionDisposable(Action? action) : IDisposable
{
    private readonly Action? m_Action = action;
    private bool m_IsDisposed;

    public readonly bool isValid => !m_IsDisposed && m_Action is not null;

    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        try
        {
            m_Action?.Invoke();
        }
        catch (Exception exception)
        {
            PlatformLog.Error(exception.ToString());
        }
        m_IsDisposed = true;
    }
}
