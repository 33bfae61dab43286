using _GameConfiguration;
using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Dispatches one request once the game has settled: (when asked) after "/boot" has been dispatched, once the
/// router has been quiet for a few frames and no scene or loading screen is under way, so whatever the boot
/// leads to ("/home" or "/createprofile", even through a scene load) has opened first. Lives on an object kept
/// across scenes and goes once.
/// </summary>
public sealed class QuietRouteDispatch : Component, IRouteHandler, IUpdatable
{
    /// <summary>Frames without a request before the request goes.</summary>
    public const int QuietFrames = 3;

    private Func<Request>? m_Request;
    private string m_LogLine = "";
    private bool m_Registered;
    private bool m_BootSeen;
    private bool m_Dispatched;
    private int m_LastRequestFrame;

    /// <summary>
    /// Waits for the game to settle, then dispatches the request <paramref name="request"/> builds at that moment;
    /// with <paramref name="afterBoot"/> it first waits for "/boot".
    /// </summary>
    public static QuietRouteDispatch Watch(Func<Request> request, bool afterBoot, string logLine)
    {
        var go = new GameObject(nameof(QuietRouteDispatch));
        GameObject.DontDestroyOnLoad(go);
        QuietRouteDispatch watcher = go.AddComponent<QuietRouteDispatch>();
        watcher.m_Request = request;
        watcher.m_BootSeen = !afterBoot;
        watcher.m_LogLine = logLine;
        watcher.m_LastRequestFrame = Time.frameCount;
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
        // the router is a service of the game's first scene, which may be built after this object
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
        PlatformLog.Info(m_LogLine);
        if (m_Request?.Invoke() is { } request)
            Router.DispatchTo(request, true);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            Router.Unregister(this);
    }
}
