/*
 * Fans a request out to the AppFlow on each direct child of its object. Match needs only one
 * matching child, but Dispatch and PrepareDispatch then reach all of them, so a child must cope
 * with requests it did not match. The list is gathered once, on Awake or at first use, whichever
 * comes first.
 */
using _Router;
using Platform;

namespace Tennis;

/// <summary>A parallel controller that sends every request to all the flows of its object's direct children, matching or not.</summary>
public sealed class ModularParallelAllSubflows : Component, IModularAppParallelFlow
{
    private readonly List<AppFlow> m_Subflows = new();
    private bool m_Collected;

    private List<AppFlow> subflows
    {
        get
        {
            if (!m_Collected)
            {
                // The flag makes this a single scan: child flows added afterwards are not picked
                // up.
                m_Collected = true;
                foreach (GameObject child in gameObject.children)
                {
                    if (child.GetComponent<AppFlow>() is { } flow)
                        m_Subflows.Add(flow);
                }
            }
            return m_Subflows;
        }
    }

    protected override void Awake() => _ = subflows;

    public bool Match(Request request) => subflows.Exists(flow => flow && flow.Match(request));

    public void Dispatch(Request request) => ForEach(flow => flow.Dispatch(request));

    public void PrepareDispatch(Request request) => ForEach(flow => flow.PrepareDispatch(request));

    public void Dismiss() => ForEach(flow => flow.Dismiss());

    private void ForEach(Action<AppFlow> action)
    {
        foreach (AppFlow flow in subflows.ToArray())
        {
            if (flow)
                action(flow);
        }
    }
}
