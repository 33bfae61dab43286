using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A black filter that fades in over the screen, runs an action once it covers it, and fades out when the next
/// screen is ready, so that heavy screen changes happen unseen.
/// </summary>
[ExecutionOrder(-50)]
public abstract class ParentBlackScreenManager : Component
{
    public BaseAnimatorAppFlowView? m_BlackFilter;
    private bool m_Initialized;

    /// <summary>Hides the filter once.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        m_Initialized = true;
        if (m_BlackFilter)
            m_BlackFilter!.gameObject.SetActive(false);
    }

    /// <summary>Shows the filter; <paramref name="afterDisplay"/> runs once it covers the screen.</summary>
    public void DisplayBlackFilter(Action? afterDisplay = null)
    {
        if (!m_BlackFilter)
            return;
        BaseAnimatorAppFlowView filter = m_BlackFilter!;
        BlackFilterActions actions = ActionsOf(filter);
        try
        {
            actions.Arm(afterDisplay);
            filter.Show();
        }
        catch (Exception e)
        {
            PlatformLog.Error("exception " + e + ", hiding filter");
            actions.Disarm();
            filter.DismissView();
        }
    }

    /// <summary>
    /// Lifts the filter: it fades out once it has covered the screen, and goes at once when it had not yet (shown
    /// and hidden in the same step, nothing is seen); a filter already fading out is left to it. While its action
    /// has still to run the hide is left to that action, which would otherwise never run.
    /// </summary>
    public void HideBlackFilter()
    {
        if (!m_BlackFilter || !m_BlackFilter!.gameObject.activeSelf)
            return;
        BlackFilterActions actions = ActionsOf(m_BlackFilter);
        if (actions.m_TodoAfterDisplay is not null || actions.phase == BlackFilterActions.Phase.FadingOut)
            return;
        bool covered = actions.phase == BlackFilterActions.Phase.Covering;
        actions.Disarm();
        if (covered)
            m_BlackFilter.DismissView();
        else
            m_BlackFilter.InitialDismiss();
    }

    private static BlackFilterActions ActionsOf(BaseAnimatorAppFlowView filter) =>
        filter.GetComponent<BlackFilterActions>() ?? filter.gameObject.AddComponent<BlackFilterActions>();

    protected override void Start() => Initialize();

    /// <summary>
    /// The live manager of that type in the loaded scenes, initialised; null, with a warning, when there is none.
    /// </summary>
    protected static T? Find<T>(string name) where T : ParentBlackScreenManager
    {
        T? found = GameObject.FindAnyObjectByType<T>();
        if (found is null)
        {
            PlatformLog.Warning(name + "> Cannot access " + name + ", Not created yet.");
            return null;
        }
        found.Initialize();
        return found;
    }
}
