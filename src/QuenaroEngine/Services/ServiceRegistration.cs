using Platform;

namespace QuenaroEngine;

/// <summary>
/// The one registered implementation behind a service facade. Facades forward to <see cref="instance"/>;
/// while nothing is registered, calls that return a value warn through <see cref="ForProperty"/> or
/// <see cref="ForResult"/> and give the empty value, and calls without a result do nothing.
/// </summary>
public sealed class ServiceRegistration<TService>(string serviceName) where TService : class
{
    public const string UnavailableMessage = "Access to unavailable service: ";

    public string serviceName { get; } = serviceName;
    public TService? instance { get; private set; }
    public bool isAvailable => instance is not null;

    public void Register(TService value) => instance = value;

    /// <summary>Clears the registration whatever instance is given: a host going away always unplugs its facade.</summary>
    public void Unregister(TService? value) => instance = null;

    /// <summary>The instance for a property read; warns with the bare message when missing.</summary>
    public TService? ForProperty()
    {
        if (instance is null)
            PlatformLog.Warning(UnavailableMessage);
        return instance;
    }

    /// <summary>The instance for an operation with a result; warns with the service's name when missing.</summary>
    public TService? ForResult()
    {
        if (instance is null)
            PlatformLog.Warning(UnavailableMessage + serviceName);
        return instance;
    }
}
