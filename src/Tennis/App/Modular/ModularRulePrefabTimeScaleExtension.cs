using _Router;
using Platform;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Tennis;

/// <summary>Sets the game's time scale while its view is shown, and puts back the scale it found when the view leaves.</summary>
public sealed class ModularRulePrefabTimeScaleExtension : Component, IModularRulePrefabViewExtension
{
    public float m_TimeScale = 1f;
    private float? m_ScaleBefore;

    public void OnDispatch(string mainRoute, bool isURLMatching, RegexMatch match, object? arguments, Request request, BaseAnimatorAppFlowView? view)
    {
        m_ScaleBefore ??= Time.timeScale;
        Time.timeScale = m_TimeScale;
    }

    public void OnDismiss()
    {
        if (m_ScaleBefore is not { } before)
            return;
        Time.timeScale = before;
        m_ScaleBefore = null;
    }
}
