using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The route handler that turns requests into changes of screen: the flow on screen takes a request its route
/// matches; otherwise the first matching route rule is reached through the first transition that accepts the
/// pair of flows, else the default transition.
/// </summary>
public sealed class AppRouter : Component, IRouteHandler
{
    public const string NoTransitionLine = "Could not find any app flow transition";

    public AppFlow?[] m_RouteRules = [];
    public BaseAppFlowTransition?[] m_FlowTransitions = [];
    public BaseAppFlowTransition? m_DefaultFlowTransition;
    private AppFlow? m_CurrentAppFlow;

    public AppFlow? currentAppFlow => m_CurrentAppFlow;

    public bool OnURL(Request request)
    {
        if (m_CurrentAppFlow && m_CurrentAppFlow!.BaseMatch(request))
        {
            m_CurrentAppFlow.Dispatch(request);
            return true;
        }

        AppFlow? next = null;
        foreach (AppFlow? rule in m_RouteRules)
        {
            if (rule && (string.Equals(rule!.m_MainRoute, request.url, StringComparison.Ordinal) || rule.BaseMatch(request)))
            {
                next = rule;
                break;
            }
        }

        BaseAppFlowTransition? transition = null;
        if (next is not null)
        {
            foreach (BaseAppFlowTransition? candidate in m_FlowTransitions)
            {
                if (candidate && candidate!.CanHandleTransition(m_CurrentAppFlow, next, request))
                {
                    transition = candidate;
                    break;
                }
            }
            transition ??= m_DefaultFlowTransition ? m_DefaultFlowTransition : null;
        }

        if (next is null || transition is null)
        {
            // a request no flow claims is often a popup's, taken by its own handler; one taken by none is reported by
            // the router itself, so only a flow reached with no way to show it is worth a warning
            if (next is null)
                PlatformLog.Info(NoTransitionLine);
            else
                PlatformLog.Warning(NoTransitionLine);
            return false;
        }

        transition.RunTransition(m_CurrentAppFlow, next, request, OnAppFlowTransitionComplete, OnAppFlowTransitionSuccess, OnAppFlowTransitionError);
        return true;
    }

    protected override void OnEnable() => Router.Register(this, false);

    protected override void OnDisable() => Router.Unregister(this);

    private void OnAppFlowTransitionSuccess(AppFlow? flow) => m_CurrentAppFlow = flow;

    private void OnAppFlowTransitionComplete()
    {
    }

    private void OnAppFlowTransitionError(Exception exception)
        => PlatformLog.Warning("App Flow Transition Error: " + exception.Message);
}
