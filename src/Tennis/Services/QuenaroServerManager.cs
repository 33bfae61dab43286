using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The one client of the maker's HTTP servers. Every exchange is a form post whose field "code" names the
/// operation; the reply is a JSON object {code, content} whose "code" is "SUCCESS" or an error code. Requests
/// are never retried. Lives for the whole run (kept across scene loads).
/// </summary>
[ExecutionOrder(-50)]
public sealed partial class QuenaroServerManager : Component
{
    /// <summary>The answer to one request: the finished request (none when nothing could be sent), success and the error content.</summary>
    public delegate void RequestCallback(WebRequest? request, bool success, string? content);

    public const string SuccessCode = "SUCCESS";

    private static QuenaroServerManager? m_Instance;

    /// <summary>Cloud-and-social endpoint in use; debug builds and test devices switch it to the test value.</summary>
    public string m_ToUseQuenaroServerUrl = "";
    public string m_TestQuenaroServerUrl = "";
    public string m_ServerLiveOpsUpdateUrl = "";
    public string m_ServerLiveOpsUpdateUrlTest = "";
    public string m_KeyIgnoreCurrencyHash = "IGNORE_CURRENCY_HASH";

    private string m_PasswordSuffix = "";

    /// <summary>The registered client; found in the loaded scenes, or created (and the early call logged).</summary>
    public static QuenaroServerManager Instance
    {
        get
        {
            if (m_Instance)
                return m_Instance!;
            m_Instance = GameObject.FindAnyObjectByType<QuenaroServerManager>();
            if (m_Instance)
                return m_Instance!;
            PlatformLog.Error("QuenaroServerManager>Error QuenaroServerManager creating an instance (called too soon)");
            var holder = new GameObject("QuenaroServerManager");
            GameObject.DontDestroyOnLoad(holder);
            m_Instance = holder.AddComponent<QuenaroServerManager>();
            return m_Instance;
        }
    }

    protected override void Awake()
    {
        m_Instance = this;
        ApplySettings(ServerSettings.current);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
    }

    /// <summary>Takes the endpoints and the password suffix of the given settings.</summary>
    public void ApplySettings(ServerSettings settings)
    {
        m_ToUseQuenaroServerUrl = settings.quenaroServerUrl;
        m_TestQuenaroServerUrl = settings.testQuenaroServerUrl;
        m_ServerLiveOpsUpdateUrl = settings.liveOpsUpdateUrl;
        m_ServerLiveOpsUpdateUrlTest = settings.liveOpsUpdateUrlTest;
        m_PasswordSuffix = settings.passwordSuffix;
    }

    /// <summary>Debug builds and test devices use the test cloud-and-social endpoint.</summary>
    public void InitializeServerUrl(bool isTestDevice)
    {
        if (BuildInfo.isDebug || isTestDevice)
            m_ToUseQuenaroServerUrl = m_TestQuenaroServerUrl;
    }

    /// <summary>
    /// Posts the fields in their order (a field without a value is left out, with a warning), adding "password"
    /// last when there is a "quenaro_id". Without a password suffix set nothing is sent and no handler is called.
    /// </summary>
    public void PostRequest(string url, IEnumerable<KeyValuePair<string, string?>> fields, RequestCallback? handler, bool connectionLost)
    {
        var form = new List<KeyValuePair<string, string>>();
        string? quenaroId = null;
        foreach ((string key, string? value) in fields)
        {
            if (value is null)
            {
                PlatformLog.Warning("PostRequest> Not all arguments could be processed!");
                continue;
            }
            form.Add(new(key, value));
            if (key == "quenaro_id")
                quenaroId = value;
        }
        if (quenaroId is not null)
        {
            string? password = GetPostRequestPassword(quenaroId);
            if (password is null)
                return;
            form.Add(new("password", password));
        }
        LogManager.DebugLog("Server> Request url " + url, "QuenaroServer");
        StartRoutine(WaitForRequest(WebRequest.Post(url, form), handler, connectionLost, null));
    }

    /// <summary>
    /// SHA-512 of the id's UTF-8 bytes followed by the shared suffix, as 128 lower-case hexadecimal digits;
    /// null (logged) when no suffix is set.
    /// </summary>
    public string? GetPostRequestPassword(string id)
    {
        if (string.IsNullOrEmpty(m_PasswordSuffix))
        {
            PlatformLog.Error("QuenaroServerManager> No password suffix is set; the request is not sent.");
            return null;
        }
        byte[] digest = SHA512.HashData(Encoding.UTF8.GetBytes(id + m_PasswordSuffix));
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>Waits for the request, decodes its reply and calls the handler, then the follow-up, with the same values.</summary>
    public IEnumerator WaitForRequest(WebRequest request, RequestCallback? handler, bool connectionLost, RequestCallback? followUp)
    {
        yield return request;
        bool success = false;
        string? content = "";
        try
        {
            if (request.isNetworkError || request.isHttpError)
            {
                // the popup itself belongs to the social manager, which listens for this event
                if (connectionLost)
                    GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, true);
                LogManager.DebugLog($"WWW Error: [{request.isHttpError} / {request.isNetworkError}] {request.error}(url: {request.url})", "QuenaroServer");
            }
            else
            {
                if (BuildInfo.isDebug)
                    LogManager.DebugLog($"WWW Ok!: {request.text}(url: {request.url})", "QuenaroServer");
                Dictionary<string, object?> reply = ParseObject(request.text) ?? [];
                object? code = reply.GetValueOrDefault("code");
                if (code is not (null or string))
                    throw new FormatException("the reply's code is not a text");
                if ((string?)code == SuccessCode)
                {
                    success = true;
                }
                else
                {
                    object? text = reply.GetValueOrDefault("content");
                    // the answer of a success is read from the request by its handler; an error's content must be text
                    if (text is not (null or string))
                        throw new FormatException("the reply's content is not a text");
                    content = (string?)text;
                    LogManager.DebugLog("WWW error. Content: " + (BuildInfo.isDebug ? content : $"({content?.Length ?? 0} characters)"), "QuenaroServer");
                }
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("QuenaroServerManager> " + e.Message);
            success = false;
            content = "";
        }
        Notify(handler, request, success, content);
        Notify(followUp, request, success, content);
    }

    /// <summary>
    /// The reply's "content" as a map: an object as it is, a text under "content", an empty map without one,
    /// none when it is null or another value; an empty map (logged) for text that is not a JSON object.
    /// </summary>
    public static Dictionary<string, object?>? GetResponseContent(string text)
    {
        Dictionary<string, object?>? reply;
        try
        {
            reply = JsonValues.Parse(text) as Dictionary<string, object?>;
            if (reply is null)
                throw new FormatException("not a JSON object");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
        {
            PlatformLog.Error("Server> GetResponseContent: exception while parsing the response content to dictionary. " + e.Message);
            return [];
        }
        if (!reply.TryGetValue("content", out object? content))
            return [];
        return content switch
        {
            string single => new Dictionary<string, object?> { ["content"] = single },
            Dictionary<string, object?> map => map,
            _ => null,
        };
    }

    private static Dictionary<string, object?>? ParseObject(string text)
    {
        try
        {
            return JsonValues.Parse(text) as Dictionary<string, object?>;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static void Notify(RequestCallback? handler, WebRequest request, bool success, string? content)
    {
        if (handler is null)
            return;
        try
        {
            handler(request, success, content);
        }
        catch (Exception e)
        {
            PlatformLog.Error("QuenaroServerManager> A request handler failed: " + e);
        }
    }
}
