using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The plain popup: a request on its route shows its view; "#next" leaves it for the next route ("/home" by
/// default) or, once, for a request a caller prepared. The flow that answers the forwarded request closes it.
/// </summary>
public class GenericPopupAppFlow : SimplePrefabAppFlow<bool, GenericPopupAppFlowView>
{
    public enum RequestMatchType
    {
        None = 0,
        Main = 1,
        Next = 2,
    }

    public string m_HashForNextAction = "#next";
    public string m_DispatchRouteForNext = "/home";
    private Request? m_NextRequestOverride;

    /// <summary>Sent instead of the next route by the next "#next", once.</summary>
    public Request? nextRequestOverride
    {
        get => m_NextRequestOverride;
        set => m_NextRequestOverride = value;
    }

    public RequestMatchType ParseRequest(Request request)
    {
        bool matched = IsURLMatching(request.baseURL, out System.Text.RegularExpressions.Match match);
        if (IsNextAction(matched, request, match, m_HashForNextAction))
            return RequestMatchType.Next;
        return IsMainRequest(matched, request, match) ? RequestMatchType.Main : RequestMatchType.None;
    }

    public override bool Match(Request request) => ParseRequest(request) != RequestMatchType.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request) == RequestMatchType.Main)
            base.PrepareDispatch(request);
    }

    public override void Dispatch(Request request)
    {
        switch (ParseRequest(request))
        {
            case RequestMatchType.Next:
                PerformNext(request);
                break;
            case RequestMatchType.Main:
                PerformMain(request);
                break;
        }
    }

    protected virtual void PerformNext(Request request)
    {
        Request next = m_NextRequestOverride ?? new Request(m_DispatchRouteForNext);
        m_NextRequestOverride = null;
        Router.ForwardTo(next);
    }

    protected virtual void PerformMain(Request request) => base.Dispatch(request);

    protected virtual bool IsNextAction(bool urlMatched, Request request, System.Text.RegularExpressions.Match match, string nextHash)
        => urlMatched && request.hash == nextHash;

    protected virtual bool IsMainRequest(bool urlMatched, Request request, System.Text.RegularExpressions.Match match) => urlMatched;
}
