using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>A flow that ends with an exit status: it dismisses itself, tells its listeners, then takes its default exit route.</summary>
public abstract class AppFlow<TExit> : AppFlow
{
    /// <summary>The exit event, carrying the status.</summary>
    public sealed class ExitEvent : EngineEvent<TExit>
    {
    }

    public string m_DefaultExitRoute = "";
    public bool m_DismissOnExit = true;
    private readonly ExitEvent m_OnExit = new();

    public ExitEvent onExit => m_OnExit;

    public virtual void ExitFlow(TExit status)
    {
        if (m_DismissOnExit)
            Dismiss();
        m_OnExit.Invoke(status);
        if (!string.IsNullOrEmpty(m_DefaultExitRoute))
            Router.DispatchTo(new Request(m_DefaultExitRoute), true);
    }
}
