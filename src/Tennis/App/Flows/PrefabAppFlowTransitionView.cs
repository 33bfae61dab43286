/*
 * Carries one change of flow from the first animation trigger to the dispatch of the next flow.
 * StartTransition stores the flows, request and callbacks that the later steps read, then sets the
 * start trigger. Clip events and the global end-of-transition event drive the steps after that,
 * and SendSuccess leads to Finish, directly or once the sprite context has changed. Finish reports
 * back, dispatches the request and, by default, destroys the view.
 */
using _GameConfiguration;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The view of an animated transition. Its clips call <see cref="DismissFromFlow"/>, <see cref="PrepareNextFlow"/>
/// and <see cref="SendSuccess"/>; it moves on to "Success" when the scene it waits for has loaded.
/// </summary>
public sealed class PrefabAppFlowTransitionView : Component, Platform.IUpdatable
{
    public const string SoundElementsMoves = "ID_AUDIO_LOADING_MOVES";
    public const string SoundElementsPositionned = "ID_AUDIO_LOADING_POSITIONNED";

    public string m_AnimatorTriggerProperty_Start = "Start";
    public string m_AnimatorTriggerProperty_Success = "Success";
    /// <summary>
    /// Destroying the view is also what frees the owner, which accepts no new transition while its
    /// instance lives.
    /// </summary>
    public bool m_DestroyOnComplete = true;
    public LoadingFlowView? m_LoadingFlow;
    public LoadableAssetDictionnaryManager.ContextLoadDictionnary m_ContextLoadDictionnarySprite;
    public PrefabAppFlowTransition? owner;

    private bool m_MustUnloadUnusedAsset;
    private Animator? m_Animator;
    private AppFlow? m_CurrentAppFlow;
    private AppFlow? m_NextAppFlow;
    private Request? m_Request;
    private Action? m_OnComplete;
    private Action<AppFlow?>? m_OnSuccess;

    private Animator? animator => m_Animator ??= GetComponent<Animator>();

    public void StartTransition(AppFlow? current, AppFlow? next, Request request, Action<AppFlow?>? onSuccess, Action? onComplete, bool mustUnloadUnusedAsset)
    {
        // Stored before the trigger is set, because the clip events that follow read these fields.
        m_CurrentAppFlow = current;
        m_NextAppFlow = next;
        m_Request = request;
        m_OnSuccess = onSuccess;
        m_OnComplete = onComplete;
        m_MustUnloadUnusedAsset = mustUnloadUnusedAsset;
        if (animator is not { isActiveAndEnabled: true })
        {
            PlatformLog.Warning("Missing animator on PrefabAppFlowTransitionView");
            return;
        }
        animator.SetTrigger(m_AnimatorTriggerProperty_Start);
    }

    public void Update()
    {
        if (m_LoadingFlow)
            m_LoadingFlow!.SetProgress(LoadingFlow.LoadingProgress);
    }

    public void DismissFromFlow()
    {
        if (m_CurrentAppFlow)
            m_CurrentAppFlow!.Dismiss();
    }

    public void PrepareNextFlow()
    {
        // Gets the next flow ready ahead of its dispatch in Finish; a SimplePrefabAppFlow, for
        // one, makes its view here but does not call Show on it yet.
        if (m_NextAppFlow && m_Request is not null)
            m_NextAppFlow!.PrepareDispatch(m_Request);
    }

    public void SendSuccess()
    {
        // With no sprite context to load the change ends at once; otherwise Finish is handed over
        // as the callback of the context change.
        if (m_ContextLoadDictionnarySprite == LoadableAssetDictionnaryManager.ContextLoadDictionnary.None)
        {
            Finish();
            return;
        }
        LoadableAssetDictionnaryManager.Instance.ChangeContext(m_ContextLoadDictionnarySprite, null, Finish);
    }

    public void LaunchSoundElementsMoves() => Audio.Play(SoundElementsMoves);

    public void LaunchSoundElementsPositionned() => Audio.Play(SoundElementsPositionned);

    /// <summary>
    /// Listens only while enabled; OnDisable removes the same handler, so a disabled or destroyed
    /// view is not called.
    /// </summary>
    protected override void OnEnable() => GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_END_TRANSITION, OnEndTransition);

    protected override void OnDisable() => GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_END_TRANSITION, OnEndTransition);

    private void OnEndTransition(bool _)
    {
        if (!gameObject.activeInHierarchy)
            return;
        animator?.SetTrigger(m_AnimatorTriggerProperty_Success);
        if (m_LoadingFlow)
            m_LoadingFlow!.SetProgress(1f);
    }

    private void Finish()
    {
        if (m_MustUnloadUnusedAsset)
            BuiltInAssets.UnloadUnusedAssets();
        // Success comes before the dispatch: the router then already holds the next flow as
        // current, so a request sent during that dispatch is matched against it first. Until this
        // point the router still holds the old flow, even if a clip has dismissed it.
        Guarded(() => m_OnSuccess?.Invoke(m_NextAppFlow));
        Guarded(() => m_OnComplete?.Invoke());
        if (m_NextAppFlow && m_Request is not null)
            m_NextAppFlow!.Dispatch(m_Request);
        if (m_DestroyOnComplete)
            Destroy(gameObject);
    }

    /// <summary>
    /// Logs an exception from a callback instead of letting it out, so that Finish still reaches
    /// the dispatch and the destroy.
    /// </summary>
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            PlatformLog.Warning(e.ToString());
        }
    }
}
