using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A black filter that fades in over the screen, runs an action once it covers it, and fades out when the next
/// screen is ready, so that heavy screen changes happen unseen.
/// </summary>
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
        try
        {
            BlackFilterActions actions = m_BlackFilter!.GetComponent<BlackFilterActions>() ?? m_BlackFilter.gameObject.AddComponent<BlackFilterActions>();
            actions.m_TodoAfterDisplay = afterDisplay;
            m_BlackFilter.Show();
        }
        catch (Exception e)
        {
            PlatformLog.Error("exception " + e + ", hiding filter");
            m_BlackFilter!.DismissView();
        }
    }

    public void HideBlackFilter() => m_BlackFilter?.DismissView();

    protected override void Start() => Initialize();

    /// <summary>
    /// The live manager of that type in the loaded scenes, initialised; null when there is none. No screen of the game
    /// places a black filter, so its absence is the usual state and is noted at debug level only.
    /// </summary>
    protected static T? Find<T>(string name) where T : ParentBlackScreenManager
    {
        T? found = GameObject.FindAnyObjectByType<T>();
        if (found is null)
        {
            LogManager.DebugLog(name + "> Cannot access " + name + ", Not created yet.");
            return null;
        }
        found.Initialize();
        return found;
    }
}
