using _GameConfiguration;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// Dispatches one URL once the game has booted: after the loader's "/boot" has been dispatched, once the router
/// has been quiet for a few frames and no scene is loading, so whatever "/boot" leads to ("/home" or
/// "/createprofile", even through a scene load) has opened first. Lives on an object kept across scenes.
/// </summary>
public sealed class ReviewRoute : Component, IRouteHandler, IUpdatable
{
    /// <summary>Frames without a request after the boot's before the URL goes.</summary>
    public const int QuietFrames = 3;

    private string m_Url = "";
    private bool m_Registered;
    private bool m_BootSeen;
    private bool m_Dispatched;
    private int m_LastRequestFrame;

    /// <summary>Watches the router for the boot and then dispatches <paramref name="url"/>.</summary>
    public static ReviewRoute Watch(string url)
    {
        var go = new GameObject(nameof(ReviewRoute));
        GameObject.DontDestroyOnLoad(go);
        ReviewRoute watcher = go.AddComponent<ReviewRoute>();
        watcher.m_Url = url;
        return watcher;
    }

    public bool dispatched => m_Dispatched;

    // sees every request, takes none
    public bool OnURL(Request request)
    {
        m_LastRequestFrame = Time.frameCount;
        if (request.url == LiveOpsUpdateManager.BootRoute)
            m_BootSeen = true;
        return false;
    }

    public void Update()
    {
        // the router is a service of the game's first scene, built after this object
        if (!m_Registered && Router.isAvailable)
        {
            Router.Register(this);
            m_Registered = true;
        }
        if (m_Dispatched || !m_BootSeen || SceneManager.isLoading || LoadingFlow.anyInProgress || Time.frameCount - m_LastRequestFrame < QuietFrames)
            return;
        m_Dispatched = true;
        Router.Unregister(this);
        m_Registered = false;
        PlatformLog.Info("ReviewRoute> Opening " + m_Url);
        Router.DispatchTo(ReviewMatch.RequestFor(m_Url));
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            Router.Unregister(this);
    }
}
