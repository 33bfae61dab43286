/*
 * Claims a request according to how many of the listed flows match it, then sends it to several of
 * them at once. Dispatch first runs the ModularRulePrefabView on the same object, if there is one,
 * then tests each flow again, since Match passes no data on. PrepareDispatch reaches the matching
 * flows only and leaves the view rule out.
 */
using _Router;
using Platform;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>A rule that shows the view rule of its object, then shows each listed subflow that matches and dismisses the others.</summary>
public sealed class ModularMatchingParallelSubflows : Component, IModularAppFlowRule
{
    public enum Mode
    {
        AtLeastOneMatch = 0,
        AllMatch = 1,
        Broadcast = 2,
    }

    public List<ModularAppFlow?> m_Subflows = new();
    public Mode m_Mode;

    public bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data)
    {
        data = null;
        // None of the modes looks at isURLMatching. With an empty list AtLeastOneMatch gives false
        // and AllMatch true; a null entry makes AllMatch fail.
        return m_Mode switch
        {
            Mode.AtLeastOneMatch => m_Subflows.Exists(flow => flow && flow!.Match(request)),
            Mode.AllMatch => m_Subflows.TrueForAll(flow => flow && flow!.Match(request)),
            _ => true,
        };
    }

    public void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        GetComponent<ModularRulePrefabView>()?.Dispatch(mainRoute, isURLMatching, match, arguments, request);
        // Walks a copy, because a flow's dispatch or dismissal may change the list, which would
        // break the enumeration.
        foreach (ModularAppFlow? flow in m_Subflows.ToArray())
        {
            if (!flow)
                continue;
            if (flow!.Match(request))
                flow.Dispatch(request);
            else
                flow.Dismiss();
        }
    }

    public void PrepareDispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
    {
        foreach (ModularAppFlow? flow in m_Subflows.ToArray())
        {
            if (flow && flow!.Match(request))
                flow.PrepareDispatch(request);
        }
    }

    public void InitialDismiss() => ForEach(flow => flow.InitialDismiss());

    public void Dismiss() => ForEach(flow => flow.Dismiss());

    public void DispatchLost()
    {
    }

    private void ForEach(Action<ModularAppFlow> action)
    {
        foreach (ModularAppFlow? flow in m_Subflows.ToArray())
        {
            if (flow)
                action(flow!);
        }
    }
}
