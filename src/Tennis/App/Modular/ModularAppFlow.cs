/*
 * Routes each request to one of the rules found on its object, plus an optional parallel
 * controller. ParseRequest asks the rules in list order and stops at the first claim. Match,
 * PrepareDispatch and Dispatch each parse afresh, so a rule's Match can run several times for one
 * request and must bear repetition. The data a rule gives out of Match travels in the RequestMatch
 * back to that same rule. Dispatch remembers the rule it used, so that it can tell it when a
 * different one takes over.
 */
using _Router;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>
/// A screen flow assembled from rule components on its own object: the first rule that claims a request
/// carries it out. An optional parallel controller on the same object receives requests alongside the rules.
/// </summary>
public sealed class ModularAppFlow : AppFlow<bool>
{
    /// <summary>
    /// Result of one parse. With type None the handler and its arguments are null, yet
    /// hasParallelFlows can still be true, so the two are tested separately.
    /// </summary>
    public readonly struct RequestMatch
    {
        public enum Type
        {
            None = 0,
            HandledByRule = 1,
        }

        public RequestMatch(Type type, IModularAppFlowRule? handler, object? handlerArguments, bool hasParallelFlows, bool isURLMatching, string mainRoute, RegexMatch match)
        {
            this.type = type;
            this.handler = handler;
            this.handlerArguments = handlerArguments;
            this.hasParallelFlows = hasParallelFlows;
            this.isURLMatching = isURLMatching;
            this.mainRoute = mainRoute;
            this.match = match;
        }

        public Type type { get; }
        public IModularAppFlowRule? handler { get; }
        public object? handlerArguments { get; }
        public bool hasParallelFlows { get; }
        public bool isURLMatching { get; }
        public string mainRoute { get; }
        public RegexMatch match { get; }
    }

    private readonly List<IModularAppFlowRule> m_Handlers = new();
    private IModularAppParallelFlow? m_ParallelFlowController;
    private IModularAppFlowRule? m_ActiveRule;

    public IModularAppFlowRule? activeRule => m_ActiveRule;

    public RequestMatch ParseRequest(Request request)
    {
        // OnCreated fills the rule list and the parallel controller; before it has run, the loop
        // below would find no rule.
        EnsureCreated();
        bool urlMatches = IsURLMatching(request.baseURL, out RegexMatch match);
        bool parallel = m_ParallelFlowController?.Match(request) ?? false;
        foreach (IModularAppFlowRule rule in m_Handlers)
        {
            if (rule.Match(m_MainRoute, urlMatches, match, request, out object? data))
                return new RequestMatch(RequestMatch.Type.HandledByRule, rule, data, parallel, urlMatches, m_MainRoute, match);
        }
        return new RequestMatch(RequestMatch.Type.None, null, null, parallel, urlMatches, m_MainRoute, match);
    }

    /// <summary>True only when a rule claims the request; the parallel controller alone does not make the flow match.</summary>
    public override bool Match(Request request) => ParseRequest(request).type == RequestMatch.Type.HandledByRule;

    public override void PrepareDispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        parsed.handler?.PrepareDispatch(parsed.mainRoute, parsed.isURLMatching, parsed.match, parsed.handlerArguments, request);
        if (parsed.hasParallelFlows)
            m_ParallelFlowController!.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        RequestMatch parsed = ParseRequest(request);
        if (parsed.handler is { } rule)
        {
            // The outgoing rule is told before the new one dispatches, so it can clear away first.
            // For dispatches claimed by A, A, then B, A hears this once, at B.
            if (m_ActiveRule is not null && !ReferenceEquals(m_ActiveRule, rule))
                m_ActiveRule.DispatchLost();
            m_ActiveRule = rule;
            rule.Dispatch(parsed.mainRoute, parsed.isURLMatching, parsed.match, parsed.handlerArguments, request);
        }
        // Stands outside the rule check: the controller receives a request it matches even when no
        // rule claimed it.
        if (parsed.hasParallelFlows)
            m_ParallelFlowController!.Dispatch(request);
    }

    public override void InitialDismiss()
    {
        base.InitialDismiss();
        foreach (IModularAppFlowRule rule in m_Handlers)
            rule.InitialDismiss();
    }

    public override void Dismiss()
    {
        base.Dismiss();
        // Goes to all rules, not just the active one, so a rule's Dismiss must cope with never
        // having dispatched.
        foreach (IModularAppFlowRule rule in m_Handlers)
            rule.Dismiss();
        m_ParallelFlowController?.Dismiss();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Handlers.AddRange(gameObject.GetComponents<IModularAppFlowRule>());
        m_ParallelFlowController = gameObject.GetComponent<IModularAppParallelFlow>();
    }
}
