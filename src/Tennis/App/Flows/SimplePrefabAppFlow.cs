using System.Collections;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A flow that owns one view: it makes the view from a template (or finds it placed in a scene), shows it when
/// dispatched and dismisses it when dismissed.
/// </summary>
public abstract class SimplePrefabAppFlow<TExit, TView> : AppFlow<TExit> where TView : Component, ISimplePrefabAppFlowView
{
    /// <summary>Tag of the view object a scene-loaded view is found by.</summary>
    public const string SceneViewTag = "CalendarMainPage";

    public GameObject? m_GUIParent;
    public bool m_SearchParent;
    public string m_ParentPath = "";
    public TView? m_PrefabView;
    public string m_PrefabSceneName = "";
    public bool m_RefreshViewOnDispatch;
    public bool m_ForceInstantiateOnDismiss = true;
    public bool m_UseInjection;
    public string m_PathToView = "";
    public string m_SoundAppears = "";
    public string m_SoundDisappears = "";
    protected TView? m_Instance;

    /// <summary>The live view, or null.</summary>
    public TView? instance => m_Instance ? m_Instance : null;

    public override void PrepareDispatch(Request request) => EnsureInstanceIsLive(true);

    public override void Dispatch(Request request)
    {
        if (EnsureInstanceIsLive(true))
        {
            m_Instance!.Show();
            if (m_RefreshViewOnDispatch)
                RefreshInstance();
            if (!string.IsNullOrEmpty(m_SoundAppears))
                Audio.Play(m_SoundAppears);
        }
    }

    public override void InitialDismiss()
    {
        if (m_ForceInstantiateOnDismiss)
            EnsureInstanceIsLive(false);
        if (m_Instance && m_Instance!.gameObject.activeSelf)
            m_Instance.gameObject.SetActive(false);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (m_ForceInstantiateOnDismiss)
            EnsureInstanceIsLive(true);
        if (m_Instance)
            m_Instance!.DismissView();
        if (!string.IsNullOrEmpty(m_SoundDisappears))
            Audio.Play(m_SoundDisappears);
    }

    /// <summary>Gives the view, making or finding it when missing; whether a live view exists.</summary>
    public bool EnsureInstanceIsLive(bool activate)
    {
        if (m_UseInjection)
        {
            if (!m_Instance && !string.IsNullOrEmpty(m_PathToView))
            {
                m_Instance = InjectedView.Find<TView>(m_PathToView);
                // a view that came with the screen answers to this flow as a made one does
                if (m_Instance)
                    m_Instance!.owner = this;
            }
            return m_Instance;
        }
        if (!m_Instance && m_PrefabView)
        {
            m_Instance = GameObject.Instantiate(m_PrefabView!, ResolveParent(), false);
            if (!m_Instance.gameObject.activeSelf && activate)
                m_Instance.gameObject.SetActive(true);
            m_Instance.owner = this;
        }
        return m_Instance;
    }

    /// <summary>Schedules one update of every updatable on the view's object.</summary>
    public void RefreshInstance()
    {
        if (!m_Instance)
            return;
        foreach (_Scheduler.IUpdatable updatable in m_Instance!.gameObject.GetComponents<_Scheduler.IUpdatable>())
            Scheduler.Schedule(updatable);
    }

    /// <summary>Fills a view that came with a scene; nothing here.</summary>
    protected virtual void OnCreateAndLoadInstanceCompleted()
    {
    }

    /// <summary>For views that come with a scene: loads the scene and takes the view from it.</summary>
    protected IEnumerator LoadFromSceneAndCreatePrefab()
    {
        if (m_Instance)
        {
            OnCreateAndLoadInstanceCompleted();
            yield return null;
            yield break;
        }
        if (!m_PrefabView && !string.IsNullOrEmpty(m_PrefabSceneName))
        {
            AsyncOperation load = SceneManager.LoadSceneAsync(m_PrefabSceneName, LoadSceneMode.Additive);
            yield return load;
            TView? view = GameObject.FindWithTag(SceneViewTag)?.GetComponent<TView>();
            if (view is null)
            {
                PlatformLog.Warning("SimplePrefabAppFlow> Error prefab loading failed with scene : " + m_PrefabSceneName);
                yield break;
            }
            m_Instance = view;
            view.gameObject.SetActive(true);
            view.gameObject.SetParent(ResolveParent(), false);
            view.owner = this;
            OnCreateAndLoadInstanceCompleted();
        }
        yield return null;
    }

    private GameObject? ResolveParent()
    {
        if (m_SearchParent && !m_GUIParent && !string.IsNullOrEmpty(m_ParentPath))
            return GameObject.FindByPath(m_ParentPath);
        return m_GUIParent;
    }
}
