using _Router;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>A rule that claims any request one of its child flows matches, and hands it to that flow.</summary>
public sealed class ModularRuleFirstInSubflows : ModularRuleFirstInSubflowsBase, IModularAppFlowRule
{
    public bool Match(string mainRoute, bool isURLMatching, RegexMatch match, Request request, out object? data) => Match(request, out data);

    public void Dispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
        => Dispatch(request, arguments as AppFlow);

    public void PrepareDispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request)
        => PrepareDispatch(request, arguments as AppFlow);

    public void InitialDismiss()
    {
    }

    public void DispatchLost() => Dismiss();
}
