using System.Collections;
using System.Text.RegularExpressions;
using _Router;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Loads a scene in place of the loaded ones when its route is requested, then requests the follow-up URL
/// with the posted values of the triggering request. One load at a time; the component must live on an
/// object kept across scene loads to see its load through.
/// </summary>
public class LoadingRouteHandler : Component, IRouteHandler
{
    public string m_HandledRoute = "";
    public string m_LoadedLevelName = "";
    public string m_DispatchOnCompleteRoute = "";

    private Regex? m_HandledRouteRegex;
    private bool m_InvalidRoute;
    private bool m_IsLoading;

    public bool isLoading => m_IsLoading;

    /// <summary>Built from <see cref="m_HandledRoute"/> on first use and kept; null (reported once) when it is not a valid pattern.</summary>
    public Regex? handledRouteRegex
    {
        get
        {
            if (m_HandledRouteRegex is null && !m_InvalidRoute)
            {
                try
                {
                    m_HandledRouteRegex = new Regex(m_HandledRoute, RegexOptions.CultureInvariant);
                }
                catch (ArgumentException e)
                {
                    m_InvalidRoute = true;
                    PlatformLog.Error("LoadingRouteHandler> invalid route pattern \"" + m_HandledRoute + "\": " + e.Message);
                }
            }
            return m_HandledRouteRegex;
        }
    }

    public virtual bool OnURL(Request request)
    {
        if (m_IsLoading || handledRouteRegex?.IsMatch(request.url) != true)
            return false;
        m_IsLoading = true;
        StartRoutine(Load(request));
        return true;
    }

    protected override void OnEnable() => Router.Register(this, false);

    protected override void OnDisable() => Router.Unregister(this);

    private IEnumerator Load(Request trigger)
    {
        yield return SceneManager.LoadSceneAsync(m_LoadedLevelName, LoadSceneMode.Single);
        Router.DispatchTo(new Request(m_DispatchOnCompleteRoute).AddPostValuesFrom(trigger), true);
        m_IsLoading = false;
    }
}
