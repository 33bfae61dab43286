using _Router;
using Platform;

namespace Tennis;

/// <summary>Takes the app router from one flow to the next.</summary>
public abstract class BaseAppFlowTransition : Component
{
    public abstract bool CanHandleTransition(AppFlow? current, AppFlow? next, Request request);

    public abstract void RunTransition(AppFlow? current, AppFlow? next, Request request,
        Action? onComplete, Action<AppFlow?>? onSuccess, Action<Exception>? onError);

    /// <summary>Identity of flows, two missing ones counting as equal.</summary>
    protected static bool SameFlow(AppFlow? a, AppFlow? b) => (!a && !b) || ReferenceEquals(a, b);
}
