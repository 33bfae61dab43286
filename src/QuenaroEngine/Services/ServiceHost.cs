using Platform;

namespace QuenaroEngine;

/// <summary>
/// Scene component that owns one service implementation, created with the component. Subclasses register
/// it with their facade when enabled and unregister it when disabled.
/// </summary>
public abstract class ServiceHost<TImpl> : Component where TImpl : class, new()
{
    private readonly TImpl m_Service = new();

    public TImpl service => m_Service;
}
