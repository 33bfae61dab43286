using _Router;
using _Rx;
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

    /// <summary>
    /// The hand-over to this flow, as one chain of the observables: <paramref name="open"/> runs (it opens this flow);
    /// at this flow's next exit, when <paramref name="goesOn"/> accepts its status, <paramref name="then"/> runs once
    /// <paramref name="endOfFramePoints"/> end-of-frame points have passed. A failure on the way is logged.
    /// </summary>
    public void HandOver(Action open, Func<TExit, bool> goesOn, int endOfFramePoints, Action<TExit> then)
    {
        ITriggerable opening = Rx.Triggerable(open);
        _Rx.IObservable<TExit> exited = opening.WaitForEngineEvent<bool, TExit>(_ => onExit).Where(goesOn);
        if (endOfFramePoints > 0)
            exited = exited.WaitForEndOfFrame(endOfFramePoints);
        exited.Subscribe(then, e => PlatformLog.Error(GetType().Name + "> The hand-over failed: " + e), null);
        opening.Trigger();
    }

    public virtual void ExitFlow(TExit status)
    {
        if (m_DismissOnExit)
            Dismiss();
        m_OnExit.Invoke(status);
        if (!string.IsNullOrEmpty(m_DefaultExitRoute))
            Router.DispatchTo(new Request(m_DefaultExitRoute), true);
    }
}
