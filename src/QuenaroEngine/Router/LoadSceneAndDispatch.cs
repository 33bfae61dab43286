using System.Collections;
using Platform;
using QuenaroEngine;

namespace _Router;

/// <summary>
/// Starts the game from the boot scene: loads the game scene beside it, requests the start URL, then
/// unloads the boot scene. While the load runs its progress (0 to 1) drives an optional animator.
/// </summary>
public sealed class LoadSceneAndDispatch : Component, Platform.IUpdatable
{
    /// <summary>Game seconds between the start URL and unloading the boot scene.</summary>
    private const float UnloadDelay = 0.1f;

    public string m_SceneToLoad = "";
    public string m_URLToDispatch = "";
    public bool m_UnloadPreviousSceneOnComplete = true;
    public Animator? m_ProgressAnimator;
    public string m_AnimatorFloatProperty_Progress = "Progress";

    private AsyncOperation? m_Load;

    public IEnumerator StartGame()
    {
        Scene previous = SceneManager.activeScene;
        m_Load = SceneManager.LoadSceneAsync(m_SceneToLoad, LoadSceneMode.Additive);
        yield return m_Load;
        yield return WaitEndOfFrame.Instance;
        if (!string.IsNullOrEmpty(m_URLToDispatch))
            Router.DispatchTo(new Request(m_URLToDispatch), true);
        yield return WaitEndOfFrame.Instance;
        if (!m_UnloadPreviousSceneOnComplete || !IsLoaded(previous))
            yield break;
        yield return new WaitSeconds(UnloadDelay);
        if (IsLoaded(previous))
            SceneManager.UnloadSceneAsync(previous);
    }

    public void Update()
    {
        if (m_Load is not null && m_ProgressAnimator)
            m_ProgressAnimator!.SetFloat(m_AnimatorFloatProperty_Progress, m_Load.progress);
    }

    private static bool IsLoaded(Scene? scene) => scene is not null && scene.IsValid() && scene.isLoaded;
}
