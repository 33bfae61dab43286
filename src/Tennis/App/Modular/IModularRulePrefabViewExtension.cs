using _Router;

namespace Tennis;

/// <summary>Runs beside a view rule each time it shows its view.</summary>
public interface IModularRulePrefabViewExtension
{
    void OnDismiss();

    void OnDispatch(string mainRoute, bool isURLMatching, System.Text.RegularExpressions.Match match, object? arguments, Request request, BaseAnimatorAppFlowView? view);
}
