using System.Text.RegularExpressions;

namespace _Router;

/// <summary>
/// A request for a URL such as "/endofweek#Next": the base before the first "#", the hash from it on, and
/// named posted values handed to the screen that takes the request. Requests are shared, not copied,
/// between the caller, the history and the handlers.
/// </summary>
public sealed class Request
{
    private static readonly Regex s_SplitPattern = new("^(?<base>[^#]+)(?<hash>#.+)?$", RegexOptions.Compiled);

    // every distinct URL is split once for the whole run; the caches only grow
    private static readonly Dictionary<string, string> s_BaseCache = new();
    private static readonly Dictionary<string, string> s_HashCache = new();

    private string m_URL = "";
    private string m_BaseURL = "";
    private string m_Hash = "";
    private Dictionary<string, object?>? m_PostValues;

    public Request(string url)
    {
        this.url = url;
    }

    /// <summary>Setting it splits base and hash again.</summary>
    public string url
    {
        get => m_URL;
        set
        {
            m_URL = value ?? "";
            m_BaseURL = "";
            m_Hash = "";
            if (m_URL.Length == 0)
                return;
            if (!s_BaseCache.TryGetValue(m_URL, out string? baseURL))
            {
                Match match = s_SplitPattern.Match(m_URL);
                baseURL = match.Success ? match.Groups["base"].Value : "";
                s_BaseCache[m_URL] = baseURL;
                s_HashCache[m_URL] = match.Success ? match.Groups["hash"].Value : "";
            }
            m_BaseURL = baseURL;
            m_Hash = s_HashCache[m_URL];
        }
    }

    public string baseURL => m_BaseURL;

    /// <summary>"#" and everything after it, or empty.</summary>
    public string hash => m_Hash;

    public Request SetPost<T>(string key, T value) => SetPost(typeof(T), key, value);

    /// <summary>Stores the value under the key, replacing an earlier one; the type is kept with the value at run time.</summary>
    public Request SetPost(Type type, string key, object? value)
    {
        m_PostValues ??= new Dictionary<string, object?>();
        m_PostValues[key] = value;
        return this;
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent. Asking for another type than the stored one is a caller error and throws.</summary>
    public T GetPost<T>(string key, T defaultValue = default!)
        => m_PostValues is not null && m_PostValues.TryGetValue(key, out object? value) ? (T)value! : defaultValue;

    public object? GetPost(Type type, string key, object? defaultValue = null)
        => m_PostValues is not null && m_PostValues.TryGetValue(key, out object? value) ? value : defaultValue;

    public bool HasPostValue<T>(string key) => HasPostValue(typeof(T), key);

    /// <summary>True when a non-null value of the type, or of a type derived from it, is stored under the key.</summary>
    public bool HasPostValue(Type type, string key)
        => m_PostValues is not null && m_PostValues.TryGetValue(key, out object? value) && value is not null && type.IsInstanceOfType(value);

    /// <summary>Copies every posted value of <paramref name="source"/>, replacing values under equal keys.</summary>
    public Request AddPostValuesFrom(Request source)
    {
        if (source.m_PostValues is null)
            return this;
        m_PostValues ??= new Dictionary<string, object?>();
        foreach (KeyValuePair<string, object?> pair in source.m_PostValues)
            m_PostValues[pair.Key] = pair.Value;
        return this;
    }

    /// <summary>The posted values themselves, or null before the first is set.</summary>
    public Dictionary<string, object?>? ToDictionary() => m_PostValues;

    public override string ToString() => m_URL;
}
