using System.Text.RegularExpressions;
using _Router;
using Platform;

namespace Tennis;

/// <summary>
/// A screen, popup or scene step that owns one route and reacts to URL requests. Flows form a tree: a flow
/// forwards a request to the first of its subflows whose route matches it. The app router offers a request
/// to the flow on screen first and otherwise to its route rules.
/// </summary>
public abstract class AppFlow : Component
{
    public string m_MainRoute = "/root";
    public bool m_IsMainRouteRegex;
    /// <summary>When not empty, a request is considered only when its base URL contains one of these.</summary>
    public List<string> m_WhiteListURL = new();
    public AppFlow?[] m_Subflows = [];

    protected readonly List<AppFlow?> m_RuntimeSubflows = new();
    private Regex? m_MainRouteRegex;
    private AppFlow? m_LastForwardedFlow;
    private bool m_Created;

    public string mainRoute => m_MainRoute;

    /// <summary>Built from the route the first time it is needed, then kept: a later change of the route is not seen.</summary>
    public Regex mainRouteRegex => m_MainRouteRegex ??= new Regex(m_MainRoute);

    /// <summary>The subflows used at run time: the configured ones plus any that code adds.</summary>
    public virtual List<AppFlow?> subflows
    {
        get
        {
            EnsureCreated();
            return m_RuntimeSubflows;
        }
    }

    /// <summary>Setting another flow first dismisses the one held before.</summary>
    public AppFlow? lastForwardedFlow
    {
        get => m_LastForwardedFlow;
        set
        {
            if (ReferenceEquals(m_LastForwardedFlow, value))
                return;
            if (m_LastForwardedFlow)
                m_LastForwardedFlow!.Dismiss();
            m_LastForwardedFlow = value;
        }
    }

    /// <summary>Carries the request out.</summary>
    public abstract void Dispatch(Request request);

    /// <summary>Gets ready for a coming <see cref="Dispatch"/>, so that views exist before they are shown.</summary>
    public abstract void PrepareDispatch(Request request);

    public virtual bool Match(Request request) => IsURLMatching(request.baseURL);

    /// <summary>The initial hidden state at once, without animation; must be harmless when repeated.</summary>
    public virtual void InitialDismiss()
    {
        foreach (AppFlow? flow in subflows.ToArray())
        {
            if (flow)
                flow!.InitialDismiss();
        }
    }

    /// <summary>Leaves the screen; views play their dismiss animation.</summary>
    public virtual void Dismiss()
    {
        foreach (AppFlow? flow in subflows.ToArray())
        {
            if (flow)
                flow!.Dismiss();
        }
    }

    public bool IsURLMatching(string url) => IsURLMatching(url, out _);

    /// <summary>A pattern route is searched in the URL; a plain route must equal it exactly.</summary>
    public bool IsURLMatching(string url, out System.Text.RegularExpressions.Match match)
    {
        if (m_IsMainRouteRegex)
        {
            match = mainRouteRegex.Match(url);
            return match.Success;
        }
        match = System.Text.RegularExpressions.Match.Empty;
        return string.Equals(url, m_MainRoute, StringComparison.Ordinal);
    }

    /// <summary>The whitelist as a further condition on top of <see cref="Match"/>.</summary>
    public bool BaseMatch(Request request)
    {
        if (m_WhiteListURL.Count == 0)
            return Match(request);
        foreach (string entry in m_WhiteListURL)
        {
            if (request.baseURL.Contains(entry, StringComparison.Ordinal))
                return Match(request);
        }
        return false;
    }

    /// <summary>The first alive subflow whose own <see cref="Match"/> accepts the request; its whitelist is not consulted.</summary>
    public AppFlow? GetSubflowForRequest(Request request)
    {
        foreach (AppFlow? flow in subflows)
        {
            if (flow && flow!.Match(request))
                return flow;
        }
        return null;
    }

    public void ForwardToSubflow(AppFlow? subflow, Request? request)
    {
        lastForwardedFlow = subflow;
        if (subflow && request is not null)
            subflow!.Dispatch(request);
    }

    public void DismissSubflows() => lastForwardedFlow = null;

    /// <summary>Puts a flow and every flow under it (active descendants, depth first) in their initial hidden state.</summary>
    public static void InitializeFlow(AppFlow? flow)
    {
        if (!flow)
            return;
        foreach (AppFlow found in flow!.gameObject.GetComponentsInChildren<AppFlow>())
            found.InitialDismiss();
        flow!.InitialDismiss();
    }

    protected override void Awake() => EnsureCreated();

    /// <summary>The creation hook: runs once, when the engine wakes the component or at the first use before that.</summary>
    protected virtual void OnCreated() => m_RuntimeSubflows.AddRange(m_Subflows);

    protected void EnsureCreated()
    {
        if (m_Created)
            return;
        m_Created = true;
        OnCreated();
    }
}
