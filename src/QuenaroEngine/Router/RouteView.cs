using System.Collections;
using System.Text.RegularExpressions;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// A screen opened by a <see cref="RouteHandler"/>. It shows at the end of its first frame, passes the
/// parts of each matching URL to its events, keeps the request's posted values and leaves through its
/// animator's bool "Show": once that is false and the transition out has ended it asks to be destroyed.
/// </summary>
public class RouteView : Component
{
    public const string ShowParameter = "Show";

    private Dictionary<string, object?>? m_PostParameters = new();
    private bool m_Hidden;

    /// <summary>Found on the view's own object when the view is created.</summary>
    public Animator? m_Animator;

    public EngineEvent onAwake { get; } = new();
    public EngineEvent onTriggerComplete { get; } = new();
    public EngineEvent onShow { get; } = new();
    public EngineEvent onHide { get; } = new();

    /// <summary>Raised at the end of the view's first frame; its handler shows it.</summary>
    public EngineEvent onReadyToShow { get; } = new();

    /// <summary>Raised once the closing transition is over; its handler destroys it.</summary>
    public EngineEvent onReadyToDestroy { get; } = new();

    /// <summary>Event i receives the value of match group i.</summary>
    public List<EngineEvent<string>> onParameters = new();
    public List<RouteNamedGroup> onURLGroupMatch = new();

    public bool isHidden => m_Hidden;

    /// <summary>The posted values of the last matching request, null when it had none. Setting values calls <see cref="ProcessPostParameters"/>.</summary>
    public Dictionary<string, object?>? PostParameters
    {
        get => m_PostParameters;
        set
        {
            m_PostParameters = value;
            if (value is not null)
                ProcessPostParameters();
        }
    }

    /// <summary>For views that read posted values.</summary>
    protected virtual void ProcessPostParameters()
    {
    }

    public void OnInstantiated()
    {
        onAwake.Invoke();
        m_Animator = GetComponent<Animator>();
        StartRoutine(RaiseAtEndOfFrame(onReadyToShow));
    }

    public void Show()
    {
        onShow.Invoke();
        m_Hidden = false;
        m_Animator?.SetBool(ShowParameter, true);
    }

    public void Hide()
    {
        onHide.Invoke();
        m_Hidden = true;
        m_Animator?.SetBool(ShowParameter, false);
    }

    /// <summary>Starts closing; the hidden flag is left as it is.</summary>
    public void BeforeDestroy()
    {
        m_Animator?.SetBool(ShowParameter, false);
        StartRoutine(WaitForTransitionOut());
    }

    /// <summary>Shows a hidden view, then raises the parameter and group events of the match.</summary>
    public void Trigger(GroupCollection groups)
    {
        if (m_Hidden)
            Show();
        for (int i = 0; i < groups.Count && i < onParameters.Count; i++)
            onParameters[i].Invoke(groups[i].Value);
        foreach (RouteNamedGroup group in onURLGroupMatch)
            group.TriggerIfMatched(groups);
        onTriggerComplete.Invoke();
    }

    public void SetAndTrigger(GroupCollection groups) => Trigger(groups);

    private static IEnumerator RaiseAtEndOfFrame(EngineEvent engineEvent)
    {
        yield return WaitEndOfFrame.Instance;
        engineEvent.Invoke();
    }

    private IEnumerator WaitForTransitionOut()
    {
        yield return WaitEndOfFrame.Instance;
        while (m_Animator && m_Animator!.IsInTransition(0))
            yield return WaitEndOfFrame.Instance;
        onReadyToDestroy.Invoke();
    }
}
