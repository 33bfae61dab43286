using System.Text.RegularExpressions;
using Platform;
using QuenaroEngine;

namespace _Router;

/// <summary>
/// Rewrites each request's "$" markers, runs the action URLs "#back(n)", "#deeplinkOr(url)", "#lockAt(url)"
/// and "#unlockTo(url)" itself, keeps a bounded history and offers every other request to every handler.
/// Dispatch is synchronous; dispatches started by a handler nest inside the outer one.
/// </summary>
public sealed class RouterImpl : IRouter
{
    public enum HistoryMode
    {
        None = 0,
        Write = 1,
        ReplaceLast = 2,
    }

    private static readonly Regex s_CurrentBaseMarker = new(@"\$(?!\$)", RegexOptions.Compiled);
    private static readonly Regex s_BackAction = new(@"^#back\((?<index>\d+)\)$", RegexOptions.Compiled);
    private static readonly Regex s_DeeplinkOrAction = new(@"^#deeplinkOr\((?<url>.+)\)$", RegexOptions.Compiled);
    private static readonly Regex s_LockAction = new(@"^#lockAt\((?<url>.+)\)$", RegexOptions.Compiled);
    private static readonly Regex s_UnlockAction = new(@"^#unlockTo\((?<url>.+)\)$", RegexOptions.Compiled);

    private int m_HistorySize = 20;
    private string m_404Route = "";
    private readonly List<IRouteHandler> m_Handlers = new();
    private readonly List<Request> m_History = new();
    private bool m_Locked;

    /// <summary>Most recorded requests kept.</summary>
    public int historySize { get => m_HistorySize; set => m_HistorySize = value; }

    /// <summary>URL dispatched when no handler takes a request; empty for none.</summary>
    public string route404 { get => m_404Route; set => m_404Route = value ?? ""; }

    public bool isLocked => m_Locked;

    public List<Request> history => m_History;

    public void DispatchTo(Request request, bool recordInHistory)
        => GoTo(request, recordInHistory ? HistoryMode.Write : HistoryMode.None);

    public void ForwardTo(Request request) => GoTo(request, HistoryMode.ReplaceLast);

    public void Register(IRouteHandler handler, bool callLastRoute)
    {
        if (m_Handlers.Contains(handler))
            return;
        m_Handlers.Add(handler);
        if (callLastRoute && m_History.Count > 0)
            handler.OnURL(m_History[^1]);
    }

    public void Unregister(IRouteHandler handler) => m_Handlers.Remove(handler);

    private void GoTo(Request request, HistoryMode mode)
    {
        // "$" stands for the current screen's base; "$$" keeps one "$"
        if (request.url.Contains('$'))
        {
            string currentBase = m_History.Count > 0 ? m_History[^1].baseURL : "";
            request.url = s_CurrentBaseMarker.Replace(request.url, currentBase.Replace("$", "$$"));
        }

        if (mode == HistoryMode.ReplaceLast && m_History.Count > 0)
            m_History.RemoveAt(m_History.Count - 1);

        if (TryRunAction(request.url))
            return;

        if (m_Locked)
            return;

        if (mode != HistoryMode.None)
        {
            m_History.Add(request);
            while (m_History.Count > m_HistorySize && m_History.Count > 0)
                m_History.RemoveAt(0);
        }

        OfferToHandlers(request);
    }

    private bool TryRunAction(string url)
    {
        if (url.Length == 0 || url[0] != '#')
            return false;

        Match match = s_BackAction.Match(url);
        if (match.Success)
        {
            // a number too large for an int is as far back as the history goes
            int steps = int.TryParse(match.Groups["index"].Value, out int parsed) ? parsed : int.MaxValue;
            Back(steps);
            return true;
        }

        match = s_DeeplinkOrAction.Match(url);
        if (match.Success)
        {
            GoTo(new Request(match.Groups["url"].Value), HistoryMode.Write);
            return true;
        }

        match = s_LockAction.Match(url);
        if (match.Success)
        {
            GoTo(new Request(match.Groups["url"].Value), HistoryMode.Write);
            m_Locked = true;
            return true;
        }

        match = s_UnlockAction.Match(url);
        if (match.Success)
        {
            m_Locked = false;
            GoTo(new Request(match.Groups["url"].Value), HistoryMode.Write);
            return true;
        }

        return false;
    }

    private void Back(int steps)
    {
        if (m_History.Count == 0)
            return;
        int keep = Math.Max(0, m_History.Count - 1 - steps);
        m_History.RemoveRange(keep + 1, m_History.Count - keep - 1);
        GoTo(m_History[keep], HistoryMode.None);
    }

    private void OfferToHandlers(Request request)
    {
        bool handled = false;
        // the count is read again at every step: handlers may register or unregister others meanwhile
        for (int i = 0; i < m_Handlers.Count; i++)
        {
            if (m_Handlers[i].OnURL(request))
                handled = true;
        }

        if (handled)
        {
#if DEBUG
            LogManager.DebugLog(string.Format("Route Handled {0}", request.url), "Router", true);
#endif
            return;
        }

        PlatformLog.Error(string.Format("404 : {0}", request.url));
        if (m_History.Count > 0 && ReferenceEquals(m_History[^1], request))
            m_History.RemoveAt(m_History.Count - 1);
        if (m_404Route.Length > 0 && m_404Route != request.url)
            GoTo(new Request(m_404Route), HistoryMode.Write);
    }
}
