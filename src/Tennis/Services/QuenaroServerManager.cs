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
    /// <summary>Content of a failure made on this side: a local file could not be read, or a download failed.</summary>
    public const string ErrLocalFile = "ERR_LOCAL_FILE";

    private static QuenaroServerManager? m_Instance;

    /// <summary>Progress of the current upload as the screens show it (0 to 1); it follows the reading of the local file.</summary>
    public float m_ProgressUploading;
    /// <summary>Progress of the current save download (0 to 1).</summary>
    public float m_ProgressDownloading;

    /// <summary>Cloud-and-social endpoint in use; debug builds and test devices switch it to the test value.</summary>
    public string m_ToUseQuenaroServerUrl = "";
    public string m_TestQuenaroServerUrl = "";
    public string m_ServerTimeUrl = "";
    public string m_ServerLiveOpsUpdateUrl = "";
    public string m_ServerLiveOpsUpdateUrlTest = "";
    public string m_ServerUploadSave = "";
    public string m_ServerDownloadSave = "";
    public string m_KeyIgnoreCurrencyHash = UserData.IgnoreCurrencyHashKey;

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
        m_lastServerTimeRequestSent = SystemClock.UtcNow;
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
        m_ServerTimeUrl = settings.serverTimeUrl;
        m_ServerLiveOpsUpdateUrl = settings.liveOpsUpdateUrl;
        m_ServerLiveOpsUpdateUrlTest = settings.liveOpsUpdateUrlTest;
        m_ServerUploadSave = settings.supportServerUrl;
        m_ServerDownloadSave = settings.supportServerUrl;
        m_PasswordSuffix = settings.passwordSuffix;
    }

    /// <summary>Debug builds and test devices use the test cloud-and-social endpoint.</summary>
    public void InitializeServerUrl(bool isTestDevice)
    {
        if (BuildInfo.isDebug || isTestDevice)
            m_ToUseQuenaroServerUrl = m_TestQuenaroServerUrl;
    }

    /// <summary>Every endpoint of the settings: the only hosts an address named by a reply may point at.</summary>
    public IEnumerable<string> configuredEndpoints =>
        [m_ToUseQuenaroServerUrl, m_TestQuenaroServerUrl, m_ServerTimeUrl, m_ServerLiveOpsUpdateUrl, m_ServerLiveOpsUpdateUrlTest, m_ServerUploadSave, m_ServerDownloadSave];

    /// <summary>
    /// Posts the fields in their order (a field without a value is left out, with a warning), adding "password"
    /// last when there is a "quenaro_id".
    /// </summary>
    public void PostRequest(string url, IEnumerable<KeyValuePair<string, string?>> fields, RequestCallback? handler, bool connectionLost)
    {
        var form = new ServerForm(this);
        string? quenaroId = null;
        foreach ((string key, string? value) in fields)
        {
            form.Add(key, value);
            if (key == "quenaro_id" && value is not null)
                quenaroId = value;
        }
        if (quenaroId is not null)
            form.AddPassword(quenaroId);
        Send(url, form, handler, connectionLost);
    }

    /// <summary>
    /// SHA-512 of the id's UTF-8 bytes followed by the shared suffix, as 128 lower-case hexadecimal digits;
    /// null (logged) when no suffix is set. This only obfuscates the requests, it authenticates nobody: the
    /// suffix ships with every copy of the game.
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

    /// <summary>Posts a built form URL-encoded; a form that lacks its password fails at once as a transport error.</summary>
    private void Send(string url, ServerForm form, RequestCallback? handler, bool connectionLost)
    {
        LogManager.DebugLog("Server> Request url " + url, "QuenaroServer");
        WebRequest request = form.refused ? WebRequest.Refused(url, "the request could not be signed") : WebRequest.Post(url, form.fields);
        StartRoutine(WaitForRequest(request, handler, connectionLost, null));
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
                if (connectionLost)
                    FacebookManager.Instance.DisplayConnectionLostPopUp();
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

    private static void Notify(RequestCallback? handler, WebRequest? request, bool success, string? content)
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
