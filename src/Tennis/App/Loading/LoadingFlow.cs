using System.Collections;
using _Router;
using Platform;

namespace Tennis;

/// <summary>
/// Owns one content scene: on its route it shows a loading view, unloads every other content scene (never
/// "ContextGame"), loads its scene additively, makes it active, and exits after a minimum time, or after a
/// touch when so configured. "#unload" on its route unloads the scene instead.
/// </summary>
public sealed class LoadingFlow : AppFlow<bool>, Platform.IUpdatable
{
    public enum RequestMatchType
    {
        None = 0,
        Unload = 1,
        Load = 2,
    }

    public const string HASH_UNLOAD = "#unload";
    /// <summary>The shared scene that no loading flow unloads.</summary>
    public const string SharedScene = "ContextGame";
    /// <summary>Tag of the object that carries the loading screen's quotes.</summary>
    public const string QuotesTag = "LoadingScreenQuotes";

    public GameObject? m_GUIParent;
    public LoadingFlowView? m_PrefabView;
    public string m_SceneToLoad = "";
    public bool m_MustTouchToContinue;
    /// <summary>Game seconds between the start of a load and the exit.</summary>
    public float m_MinimumDurationBeforeExit = 0.3f;
    public readonly EngineEvent loadingFinished = new();

    private string m_OverrideSceneToLoad = "";
    private Action? m_TodoAfterSceneLoading;
    private AsyncOperation? m_AsyncLoad;
    private LoadingFlowView? m_Instance;
    private bool m_ShouldContinue;
    private float m_TimeInitiatedLoading;
    private Routine? m_LoadRoutine;

    private static readonly HashSet<LoadingFlow> s_InProgress = new();

    /// <summary>A live loading flow is between the start of a load and its <see cref="loadingFinished"/>.</summary>
    public static bool anyInProgress
    {
        get
        {
            s_InProgress.RemoveWhere(flow => !flow || !flow.gameObject.activeInHierarchy);
            return s_InProgress.Count > 0;
        }
    }

    /// <summary>Progress (0 to 1) of the last load of any loading flow.</summary>
    public static float LoadingProgress { get; private set; }

    public string sceneToLoad => string.IsNullOrEmpty(m_OverrideSceneToLoad) ? m_SceneToLoad : m_OverrideSceneToLoad;

    public bool mustTouchToContinue
    {
        get => m_MustTouchToContinue;
        set => m_MustTouchToContinue = value;
    }

    public bool isSceneLoaded => SceneManager.GetSceneByName(sceneToLoad) is { isLoaded: true } scene && scene.IsValid();

    public bool isLoading => m_LoadRoutine is not null;

    /// <summary>The view has no animation to wait for.</summary>
    public bool viewIsReady => true;

    public LoadingFlowView? instance => m_Instance ? m_Instance : null;

    public RequestMatchType ParseRequest(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return RequestMatchType.None;
        if (request.hash == HASH_UNLOAD)
            return RequestMatchType.Unload;
        return m_PrefabView ? RequestMatchType.Load : RequestMatchType.None;
    }

    public override bool Match(Request request) => ParseRequest(request) != RequestMatchType.None;

    public override void PrepareDispatch(Request request)
    {
        if (ParseRequest(request) == RequestMatchType.Load)
            EnsureInstanceIsLive();
    }

    public bool EnsureInstanceIsLive()
    {
        if (!m_Instance && m_PrefabView)
        {
            m_Instance = GameObject.Instantiate(m_PrefabView!, m_GUIParent, false);
            m_Instance.gameObject.SetActive(true);
            m_Instance.owner = this;
        }
        return m_Instance;
    }

    /// <summary>A view already on screen serves this flow's next load instead of a new copy of the prefab view.</summary>
    public void Adopt(LoadingFlowView view)
    {
        m_Instance = view;
        view.owner = this;
    }

    public override void Dispatch(Request request) => Dispatch(request, true, null);

    public void Dispatch(Request request, bool makeView, Action? afterLoad)
    {
        m_TodoAfterSceneLoading = afterLoad;
        switch (ParseRequest(request))
        {
            case RequestMatchType.Unload:
                UnloadScene();
                return;
            case RequestMatchType.Load:
                break;
            default:
                return;
        }
        if (SceneManager.GetSceneByName(sceneToLoad) is { } loaded && loaded.IsValid() && loaded.isLoaded)
        {
            SceneManager.SetActiveScene(loaded);
            StartRoutine(ExitRoutine(false));
            return;
        }
        if (makeView)
            EnsureInstanceIsLive();
        s_InProgress.Add(this);
        m_LoadRoutine = StartRoutine(LoadRoutine(finishes: true));
    }

    /// <summary>Loads <paramref name="sceneName"/> instead of the flow's scene, this once; an empty name does nothing at all.</summary>
    public void OverrideSceneThenDispatch(Request request, string sceneName, Action? afterLoad)
    {
        if (string.IsNullOrEmpty(sceneName))
            return;
        m_OverrideSceneToLoad = sceneName;
        Dispatch(request, false, afterLoad);
    }

    public void UnloadScene()
    {
        if (SceneManager.GetSceneByName(sceneToLoad) is { } scene && scene.IsValid() && scene.isLoaded)
            StartRoutine(UnloadLater(scene));
    }

    /// <summary>A touch: exits now when idle, or as soon as the running load ends.</summary>
    public void Continue()
    {
        if (m_LoadRoutine is null)
            StartRoutine(ExitRoutine(false));
        else
            m_ShouldContinue = true;
    }

    public bool CanPerformExitState()
        => m_LoadRoutine is null && Time.time > m_TimeInitiatedLoading + m_MinimumDurationBeforeExit && viewIsReady;

    public override void Dismiss()
    {
        if (m_Instance)
            Destroy(m_Instance!.gameObject);
    }

    public void HideLoadingQuotes() => HideLoadingQuotesAfterLoading();

    /// <summary>Switches the rotating quotes of the loading screen off.</summary>
    public static void HideLoadingQuotesAfterLoading()
    {
        GameObject.FindWithTag(QuotesTag)?.GetComponent<DataModelView.LoadingQuotesManager>()?.Dismiss();
    }

    public void Update()
    {
        if (m_AsyncLoad is null)
            return;
        if (m_Instance)
            m_Instance!.SetProgress(m_AsyncLoad.progress);
        LoadingProgress = m_AsyncLoad.progress;
    }

    private IEnumerator LoadRoutine(bool finishes)
    {
        // a touch counts for the load it came in, not for later ones
        m_ShouldContinue = false;
        m_TimeInitiatedLoading = Time.time;
        if (m_Instance)
        {
            m_Instance!.SetProgress(0f);
            m_Instance.SetMustWaitForUserInteraction(m_MustTouchToContinue);
        }
        string target = sceneToLoad;
        for (int i = SceneManager.sceneCount - 1; i >= 0; i--)
        {
            if (i >= SceneManager.sceneCount)
                continue;
            Scene scene = SceneManager.GetSceneAt(i);
            if (scene.name == target || scene.name == SharedScene || !scene.isLoaded || !scene.IsValid())
                continue;
            yield return SceneManager.UnloadSceneAsync(scene);
        }
        m_AsyncLoad = SceneManager.LoadSceneAsync(target, LoadSceneMode.Additive);
        yield return m_AsyncLoad;
        if (SceneManager.GetSceneByName(target) is { } loaded)
            SceneManager.SetActiveScene(loaded);
        if (m_Instance)
            m_Instance!.SetProgress(1f);
        Action? todo = m_TodoAfterSceneLoading;
        m_TodoAfterSceneLoading = null;
        todo?.Invoke();
        if (m_ShouldContinue || !m_MustTouchToContinue)
            StartRoutine(ExitRoutine(finishes));
        else if (finishes)
            s_InProgress.Remove(this);
        m_LoadRoutine = null;
        m_OverrideSceneToLoad = "";
    }

    private IEnumerator ExitRoutine(bool finishesLoad)
    {
        yield return WaitEndOfFrame.Instance;
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            if (CanPerformExitState())
                break;
        }
        m_DismissOnExit = false;
        ExitFlow(true);
        for (int i = 0; i < 3; i++)
            yield return WaitEndOfFrame.Instance;
        Dismiss();
        if (finishesLoad)
            s_InProgress.Remove(this);
        loadingFinished.Invoke();
    }

    private static IEnumerator UnloadLater(Scene scene)
    {
        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;
        if (scene.IsValid() && scene.isLoaded)
            SceneManager.UnloadSceneAsync(scene);
    }
}
