using _Router;
using Platform;

namespace Tennis;

/// <summary>On a view shown by a view rule: reports its screen (or tutorial step) once per showing.</summary>
public sealed class ModularRulePrefabAnalyticsShowScreen : Component, IModularRulePrefabViewExtension
{
    public AppAnalytics.ScreenName m_Screen = AppAnalytics.ScreenName.None;
    public AppAnalytics.StepName m_FTUEStep = AppAnalytics.StepName.noftue;
    /// <summary>Report the tutorial step instead of the screen.</summary>
    public bool m_IsFTUEStep;
    public bool m_AnalyticsDispatched;

    public void OnDismiss() => m_AnalyticsDispatched = false;

    public void OnDispatch(string mainRoute, bool isURLMatching, System.Text.RegularExpressions.Match match, object? arguments, Request request,
        BaseAnimatorAppFlowView? view)
    {
        if (m_AnalyticsDispatched)
            return;
        if (m_IsFTUEStep)
            AppAnalytics.FtueShowStep(m_FTUEStep);
        else
            AppAnalytics.SendShowScreenEvent(m_Screen);
        m_AnalyticsDispatched = true;
    }
}
