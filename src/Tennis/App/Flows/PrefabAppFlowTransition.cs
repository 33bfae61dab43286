/*
 * Runs a change of screen by copying a view template and handing that copy the flows, the request
 * and the router's callbacks. The copy then does the rest at its animation's pace, so
 * RunTransition returns before the change is finished. The live copy doubles as the busy mark:
 * while it exists, CanHandleTransition refuses.
 */
using _Router;
using Platform;

namespace Tennis;

/// <summary>An animated change between one pair of flows, driven by a transition view made from a template; chosen again only once that view is gone.</summary>
public sealed class PrefabAppFlowTransition : BaseAppFlowTransition
{
    public AppFlow? m_FromAppFlow;
    public AppFlow? m_ToAppFlow;
    /// <summary>
    /// The template that gets copied, despite its name; the running copy is m_Instance.
    /// </summary>
    public PrefabAppFlowTransitionView? m_PrefabInstance;
    public GameObject? m_InstanceParent;
    public bool m_MustUnloadUnusedAsset;
    private PrefabAppFlowTransitionView? m_Instance;

    public PrefabAppFlowTransitionView? instance => m_Instance ? m_Instance : null;

    public override bool CanHandleTransition(AppFlow? current, AppFlow? next, Request request)
        => !m_Instance && m_PrefabInstance && SameFlow(current, m_FromAppFlow) && SameFlow(next, m_ToAppFlow);

    public override void RunTransition(AppFlow? current, AppFlow? next, Request request,
        Action? onComplete, Action<AppFlow?>? onSuccess, Action<Exception>? onError)
    {
        if (!CanHandleTransition(current, next, request))
        {
            // A refusal still reports completion after the error, and no view is made.
            onError?.Invoke(new InvalidOperationException("Cannot handle transition"));
            onComplete?.Invoke();
            return;
        }
        m_Instance = GameObject.Instantiate(m_PrefabInstance!, m_InstanceParent, false);
        m_Instance.gameObject.SetActive(true);
        m_Instance.owner = this;
        m_Instance.StartTransition(current, next, request, onSuccess, onComplete, m_MustUnloadUnusedAsset);
    }
}
