using _Router;

namespace Tennis;

/// <summary>A rule of a modular flow: whether it claims a request, and how it carries it out.</summary>
public interface IModularAppFlowRule
{
    void InitialDismiss();

    void Dismiss();

    void PrepareDispatch(string mainRoute, bool isURLMatching, System.Text.RegularExpressions.Match match, object? arguments, Request request);

    void Dispatch(string mainRoute, bool isURLMatching, System.Text.RegularExpressions.Match match, object? arguments, Request request);

    bool Match(string mainRoute, bool isURLMatching, System.Text.RegularExpressions.Match match, Request request, out object? data);

    /// <summary>Another rule carried out the flow's last dispatch.</summary>
    void DispatchLost();
}
