/*
 * Picks the first matching flow among a container's direct children and remembers the one it last
 * dispatched to. FindSubflow does the search; derived classes pass its result to Dispatch and
 * PrepareDispatch, either straight or by way of Match's data. One flow at most is current: moving
 * to another dismisses the previous one first.
 */
using _Router;
using Platform;

namespace Tennis;

/// <summary>Hands a request to the first of the flows under a container that matches it.</summary>
public abstract class ModularRuleFirstInSubflowsBase : Component
{
    public GameObject? m_SubflowContainer;
    private List<AppFlow>? m_Subflows;
    private AppFlow? m_LastForwardedAppFlow;

    /// <summary>The flows of the container's direct children, in child order; the container is this object unless set.</summary>
    public List<AppFlow> subflows
    {
        get
        {
            // Built once, so m_SubflowContainer must be set before the first read; later changes
            // to it or to its children have no effect.
            if (m_Subflows is null)
            {
                m_Subflows = new List<AppFlow>();
                GameObject container = m_SubflowContainer ? m_SubflowContainer! : gameObject;
                foreach (GameObject child in container.children)
                {
                    if (child.GetComponent<AppFlow>() is { } flow)
                        m_Subflows.Add(flow);
                }
            }
            return m_Subflows;
        }
    }

    protected override void Awake() => _ = subflows;

    public bool Match(Request request, out object? data)
    {
        data = FindSubflow(request);
        return data is not null;
    }

    protected AppFlow? FindSubflow(Request request)
    {
        foreach (AppFlow flow in subflows)
        {
            if (flow && flow.Match(request))
                return flow;
        }
        return null;
    }

    public void Dispatch(Request request, AppFlow? subflow)
    {
        // Without a flow nothing changes, and the current one stays as it is.
        if (!subflow)
            return;
        // For flows A, A, then B, the second A is dispatched again without a dismissal, and A is
        // dismissed just before B is dispatched.
        if (m_LastForwardedAppFlow && !ReferenceEquals(m_LastForwardedAppFlow, subflow))
            m_LastForwardedAppFlow!.Dismiss();
        m_LastForwardedAppFlow = subflow;
        subflow!.Dispatch(request);
    }

    public void PrepareDispatch(Request request, AppFlow? subflow)
    {
        if (subflow)
            subflow!.PrepareDispatch(request);
    }

    public void Dismiss()
    {
        // Forgetting the flow below makes a repeated Dismiss do nothing.
        if (!m_LastForwardedAppFlow)
            return;
        m_LastForwardedAppFlow!.Dismiss();
        m_LastForwardedAppFlow = null;
    }
}
