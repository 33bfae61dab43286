using _Router;

namespace Tennis;

/// <summary>Dismisses the old flow, makes the new one current, then dispatches to it, all at once.</summary>
public sealed class SimpleAppFlowTransition : BaseAppFlowTransition
{
    public AppFlow? m_FromAppFlow;
    public AppFlow? m_ToAppFlow;
    /// <summary>On: only the configured pair; off: every change.</summary>
    public bool m_FilterTransitions = true;

    public override bool CanHandleTransition(AppFlow? current, AppFlow? next, Request request)
        => !m_FilterTransitions || (SameFlow(current, m_FromAppFlow) && SameFlow(next, m_ToAppFlow));

    public override void RunTransition(AppFlow? current, AppFlow? next, Request request,
        Action? onComplete, Action<AppFlow?>? onSuccess, Action<Exception>? onError)
    {
        if (!CanHandleTransition(current, next, request))
        {
            onError?.Invoke(new InvalidOperationException("Cannot handle transition"));
            onComplete?.Invoke();
            return;
        }
        if (current)
            current!.Dismiss();
        // the new flow is current before its dispatch, so a request it sends from there finds it on screen
        onSuccess?.Invoke(next);
        onComplete?.Invoke();
        if (next)
            next!.Dispatch(request);
    }
}
