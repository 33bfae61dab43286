using System.Collections;
using System.Numerics;
using System.Text.RegularExpressions;
using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Opens one view for the URLs that match its patterns: the first matching pattern creates the view from
/// its template (or shows it again), hands it the match and the posted values and raises the handler's
/// own events. A URL that matches none hides the view (<see cref="m_DoNotDestroy"/>) or closes it.
/// </summary>
public class RouteHandler : Component, IRouteHandler
{
    private const string ViewSuffix = " (view)";

    // patterns are compiled once for the whole run; an invalid one is reported once and never matches
    private static readonly Dictionary<string, Regex?> s_Patterns = new();

    /// <summary>Tried in order against the whole URL; a pattern anchors itself with "^" and "$" when it needs to.</summary>
    public List<string> m_HandledRegexps = new();

    /// <summary>Offer the router's current URL when enabled, so a handler enabled on its own screen opens its view at once.</summary>
    public bool m_HandlePreviousURLOnEnable = true;

    /// <summary>Without one the handler only raises its events.</summary>
    public RouteView? m_ViewTemplate;

    /// <summary>Path of the view's parent; empty or not found: the handler's own object.</summary>
    public string m_ParentPath = "";

    /// <summary>On a URL that does not match, hide the view instead of closing it.</summary>
    public bool m_DoNotDestroy;

    /// <summary>Path of an object that holds a new view until the end of its first frame.</summary>
    public string m_TemporaryParentPath = "";

    /// <summary>Event i receives the value of match group i (group 0 is the whole match).</summary>
    public List<EngineEvent<string>> onURLHandled = new();
    public List<RouteNamedGroup> onURLGroupHandled = new();

    /// <summary>Raised for every URL that matches none of the patterns.</summary>
    public EngineEvent onNoURLHandled { get; } = new();

    private RouteView? m_View;

    /// <summary>The open view, if any.</summary>
    public RouteView? view => m_View;

    public virtual bool OnURL(Request request)
    {
        if (!this)
            return false;
        foreach (string pattern in m_HandledRegexps)
        {
            Match match = Compile(pattern)?.Match(request.url) ?? Match.Empty;
            if (match.Success)
            {
                Handle(match, request);
                return true;
            }
        }
        if (m_View)
        {
            if (m_DoNotDestroy)
                m_View!.Hide();
            else
                m_View!.BeforeDestroy();
        }
        onNoURLHandled.Invoke();
        return false;
    }

    protected override void OnEnable()
    {
        Router.Register(this, false);
        if (m_HandlePreviousURLOnEnable && Router.instance?.history is { Count: > 0 } history)
            OnURL(history[^1]);
    }

    protected override void OnDisable() => Router.Unregister(this);

    private void Handle(Match match, Request request)
    {
        if (!m_View && m_ViewTemplate)
            m_View = CreateView(m_ViewTemplate!);
        if (m_View)
        {
            m_View!.Trigger(match.Groups);
            m_View.PostParameters = request.ToDictionary();
        }
        for (int i = 0; i < onURLHandled.Count && i < match.Groups.Count; i++)
            onURLHandled[i].Invoke(match.Groups[i].Value);
        foreach (RouteNamedGroup group in onURLGroupHandled)
            group.TriggerIfMatched(match.Groups);
    }

    private RouteView CreateView(RouteView template)
    {
        GameObject parent = Find(m_ParentPath) ?? gameObject;
        GameObject? temporaryParent = Find(m_TemporaryParentPath);
        RouteView created = GameObject.Instantiate(template, temporaryParent ?? parent, worldPositionStays: false);
        created.gameObject.name = template.gameObject.name + ViewSuffix;
        if (temporaryParent is not null)
            StartRoutine(MoveAtEndOfFrame(created, parent));
        if (created.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.sizeDelta = Vector2.Zero;
            rect.anchoredPosition3D = new Vector3(0.5f, 0.5f, 0f);
            rect.localScale = Vector3.One;
        }
        created.OnInstantiated();
        created.onReadyToShow.AddListener(ShowView);
        created.onReadyToDestroy.AddListener(DestroyView);
        return created;
    }

    private void ShowView() => m_View?.Show();

    private void DestroyView()
    {
        if (m_View is null)
            return;
        m_View.onReadyToShow.RemoveListener(ShowView);
        m_View.onReadyToDestroy.RemoveListener(DestroyView);
        Destroy(m_View.gameObject);
        m_View = null;
    }

    private static IEnumerator MoveAtEndOfFrame(RouteView created, GameObject parent)
    {
        yield return WaitEndOfFrame.Instance;
        if (created)
            created.gameObject.SetParent(parent, worldPositionStays: false);
    }

    private static GameObject? Find(string path) => string.IsNullOrEmpty(path) ? null : GameObject.FindByPath(path);

    private static Regex? Compile(string pattern)
    {
        if (s_Patterns.TryGetValue(pattern, out Regex? regex))
            return regex;
        try
        {
            regex = new Regex(pattern, RegexOptions.CultureInvariant);
        }
        catch (ArgumentException e)
        {
            PlatformLog.Error("RouteHandler> invalid pattern \"" + pattern + "\": " + e.Message);
        }
        return s_Patterns[pattern] = regex;
    }
}
