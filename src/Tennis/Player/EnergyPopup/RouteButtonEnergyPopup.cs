using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A button of the energy popup (or one that opens it): pressed during a match it only closes the given popup view,
/// since the match itself keeps the screen; anywhere else it dispatches its route with its posted values.
/// </summary>
public sealed class RouteButtonEnergyPopup : Component
{
    /// <summary>A posted value with the type it is posted as.</summary>
    public sealed class PostValue
    {
        public Type type = typeof(object);
        public object? value;
    }

    public string m_URL = "";
    public string m_PostKey1 = "";
    public object? m_PostValue1;
    public bool m_RecordInHistory = true;
    public string m_AddressOfDismissBehaviour = MatchScreens.PlayRoute;
    public BaseAnimatorAppFlowView? m_AppFlowViewToDismiss;
    public readonly Dictionary<string, PostValue> m_PostValues = new();

    public string URL
    {
        get => m_URL;
        set => m_URL = value;
    }

    public string postKey1
    {
        get => m_PostKey1;
        set => m_PostKey1 = value;
    }

    public object? postValue1
    {
        get => m_PostValue1;
        set => m_PostValue1 = value;
    }

    public bool recordInHistory
    {
        get => m_RecordInHistory;
        set => m_RecordInHistory = value;
    }

    /// <summary>The stored value of <paramref name="key"/> as <typeparamref name="T"/>; the default when absent, null or of another type.</summary>
    public T? GetPost<T>(string key)
        => m_PostValues.TryGetValue(key, out PostValue? post) && post.value is T value ? value : default;

    public void SetPost<T>(string key, T value) => m_PostValues[key] = new PostValue { type = typeof(T), value = value };

    public void GoTo()
    {
        if (Router.history is { Count: > 0 } history && history[^1].baseURL == m_AddressOfDismissBehaviour)
        {
            if (m_AppFlowViewToDismiss)
                m_AppFlowViewToDismiss!.DismissView();
            return;
        }
        if (!Router.isAvailable)
            return;
        if (string.IsNullOrEmpty(m_URL))
        {
            PlatformLog.Warning("RouteButtonEnergyPopup> No route to go to");
            return;
        }
        var request = new Request(m_URL);
        if (!string.IsNullOrEmpty(m_PostKey1) && m_PostValue1 is not null)
            request.SetPost(m_PostValue1.GetType(), m_PostKey1, m_PostValue1);
        foreach ((string key, PostValue post) in m_PostValues)
        {
            if (!string.IsNullOrEmpty(key))
                request.SetPost(post.type, key, post.value);
        }
        Router.DispatchTo(request, m_RecordInHistory);
    }
}
