/*
 * Collects values from one request and sends them on with a later one. When the flow's URL is
 * requested without the action hash, Match returns false but stores the override request and the
 * posted values; on the action hash it claims the request, and Dispatch forwards them. Match
 * therefore changes state. As ModularAppFlow stops at the first claim, this rule must come before
 * the one that claims the showing request, or it collects nothing from it.
 */
using _Router;
using Platform;
using QuenaroEngine;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>
/// On the action hash, forwards to a route, or to the request the showing request carried as an override,
/// reposting the values it collected from the showing request under new keys.
/// </summary>
public class ModularRuleActionDispatcher : Component, IModularAppFlowRule
{
    [Serializable]
    public sealed class PostKeyToForward
    {
        public string inputKey = "";
        public string forwardedKey = "";
        public TypeMap.TypeName typeName;
        public bool required;
    }

    public readonly record struct ValueToForward(Type type, object? value, string key);

    public string m_HashAction = "#action";
    public string m_DispatchRouteForAction = "";
    public string m_PostKeyForRequestOverride = "requestOverride";
    public bool m_AcceptRequestOverride = true;
    public PostKeyToForward[] m_PostKeyToForward = [];
    private Request? m_RequestOverride;
    /// <summary>
    /// False while a required value is missing and after each dispatch; the action is claimed only
    /// when it is true.
    /// </summary>
    private bool m_HasAllValuesToForward = true;
    private readonly List<ValueToForward> m_ValuesToForward = new();

    public virtual bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data)
    {
        data = null;
        bool isAction = request.hash == m_HashAction;
        if (isURLMatching)
        {
            // Read on action requests too, so the action can bring its own override.
            if (m_AcceptRequestOverride && !string.IsNullOrEmpty(m_PostKeyForRequestOverride) && request.HasPostValue<Request>(m_PostKeyForRequestOverride))
                m_RequestOverride = request.GetPost<Request>(m_PostKeyForRequestOverride);
            // Fetching empties the list first, so doing it on the action request would lose what
            // the showing request supplied.
            if (!isAction)
                FetchValuesToForward(request);
        }
        // Runs whatever the URL or hash, so the action request itself can supply what is missing.
        // With no required entry, the fetch sets the flag back to true.
        if (!m_HasAllValuesToForward)
            FetchValuesToForward(request);
        bool hasTarget = !string.IsNullOrEmpty(m_DispatchRouteForAction) || (m_AcceptRequestOverride && m_RequestOverride is not null);
        return isURLMatching && isAction && hasTarget && m_HasAllValuesToForward;
    }

    public void FetchValuesToForward(Request request)
    {
        m_HasAllValuesToForward = true;
        m_ValuesToForward.Clear();
        foreach (PostKeyToForward entry in m_PostKeyToForward)
        {
            // An unmapped type name skips the entry, even a required one.
            if (TypeMap.Get(entry.typeName) is not { } type)
                continue;
            if (request.HasPostValue(type, entry.inputKey))
                m_ValuesToForward.Add(new ValueToForward(type, request.GetPost(type, entry.inputKey), entry.forwardedKey));
            else if (entry.required)
                m_HasAllValuesToForward = false;
        }
    }

    public virtual void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        Request? next = null;
        // The override wins over the fixed route and is used once.
        if (m_AcceptRequestOverride && m_RequestOverride is not null)
        {
            next = m_RequestOverride;
            m_RequestOverride = null;
        }
        else if (!string.IsNullOrEmpty(m_DispatchRouteForAction))
        {
            next = new Request(m_DispatchRouteForAction);
        }
        foreach (ValueToForward value in m_ValuesToForward)
            next?.SetPost(value.type, value.key, value.value);
        // Reset before forwarding, so that if the forwarded request leads back to this rule, it
        // starts with no old values and fetches again.
        m_ValuesToForward.Clear();
        m_HasAllValuesToForward = false;
        if (next is not null)
            Router.ForwardTo(next);
    }

    public void PrepareDispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
    }

    public void Dismiss()
    {
    }

    public void InitialDismiss()
    {
    }

    public void DispatchLost()
    {
    }
}
