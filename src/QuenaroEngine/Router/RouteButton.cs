using _Router;
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// Requests its URL when the button on its object is clicked, with its posted values. With the spam block
/// on it sends one request between two enables.
/// </summary>
public class RouteButton : Component, IHasRequestPostValues
{
    /// <summary>A posted value with the type it was set as.</summary>
    public struct PostValue
    {
        public Type? type;
        public object? value;
    }

    public string m_URL = "";
    public string m_PostKey1 = "";
    public object? m_PostValue1;
    public bool m_RecordInHistory = true;
    public bool enableSpamBlock;

    private bool m_Triggered;
    private readonly Dictionary<string, PostValue> m_PostValues = new();
    private Button? m_Button;

    public string URL { get => m_URL; set => m_URL = value ?? ""; }
    public string postKey1 { get => m_PostKey1; set => m_PostKey1 = value ?? ""; }
    public object? postValue1 { get => m_PostValue1; set => m_PostValue1 = value; }
    public bool recordInHistory { get => m_RecordInHistory; set => m_RecordInHistory = value; }

    /// <summary>Stores the value with the type <typeparamref name="TType"/> under the key, replacing an earlier one.</summary>
    public virtual void SetPost<TType>(string key, TType value) => m_PostValues[key] = new PostValue { type = typeof(TType), value = value };

    /// <summary>The stored value as <typeparamref name="T"/>; default when the key is absent or holds none.</summary>
    public T? GetPost<T>(string key) => m_PostValues.TryGetValue(key, out PostValue posted) && posted.value is T value ? value : default;

    public virtual void GoTo()
    {
        if (enableSpamBlock && m_Triggered || !Router.isAvailable)
            return;
        var request = new Request(m_URL);
        if (!string.IsNullOrEmpty(m_PostKey1) && m_PostValue1 is not null)
            request.SetPost(m_PostValue1.GetType(), m_PostKey1, m_PostValue1);
        foreach (KeyValuePair<string, PostValue> posted in m_PostValues)
            if (!string.IsNullOrEmpty(posted.Key))
                request.SetPost(posted.Value.type ?? typeof(object), posted.Key, posted.Value.value);
        Router.DispatchTo(request, m_RecordInHistory);
        if (enableSpamBlock)
            m_Triggered = true;
    }

    protected override void OnEnable()
    {
        m_Triggered = false;
        m_Button = GetComponent<Button>();
        m_Button?.onClick.AddListener(GoTo);
    }

    protected override void OnDisable() => m_Button?.onClick.RemoveListener(GoTo);
}
