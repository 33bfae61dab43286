using System.Text.Json;
using Platform;

namespace Tennis;

/// <summary>
/// Where the maker's servers are and the secret shared with them, read from "server-settings.json" in the data
/// folder. Nothing is built in: with no file (or empty addresses) the game runs offline on its built-in and
/// cached configuration.
/// </summary>
public sealed class ServerSettings
{
    public const string FileName = "server-settings.json";

    private static readonly JsonSerializerOptions s_Json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };
    private static ServerSettings? s_Current;

    /// <summary>Live-operations and segmentation endpoint ("…/sync.php").</summary>
    public string liveOpsUpdateUrl { get; set; } = "";
    /// <summary>Development instance of the live-operations endpoint, used by debug builds and test devices.</summary>
    public string liveOpsUpdateUrlTest { get; set; } = "";
    /// <summary>Cloud-and-social endpoint ("…/api.php").</summary>
    public string quenaroServerUrl { get; set; } = "";
    /// <summary>Test value of the cloud-and-social endpoint.</summary>
    public string testQuenaroServerUrl { get; set; } = "";
    /// <summary>The 29 characters appended to an id before hashing it into a request's password; never logged.</summary>
    public string passwordSuffix { get; set; } = "";
    /// <summary>Address of the match-version bundle without its platform suffix.</summary>
    public string bundleUrl { get; set; } = "";
    /// <summary>Root address of the live-event bundles, used while the server configuration is off.</summary>
    public string eventBundleRootUrl { get; set; } = "";
    /// <summary>A public page that is always up, fetched to tell whether the internet can be reached; empty: never reachable.</summary>
    public string internetProbeUrl { get; set; } = "";

    /// <summary>The settings of this run: the file's, read once; tests set their own.</summary>
    public static ServerSettings current
    {
        get => s_Current ??= Load();
        set => s_Current = value;
    }

    /// <summary>Whether the live-operations server and the bundle address are both set (the server configuration is on).</summary>
    public bool hasLiveOps => liveOpsUpdateUrl.Length > 0 && bundleUrl.Length > 0;

    private static ServerSettings Load()
    {
        byte[]? bytes = DataFolder.ReadAllBytes(FileName);
        if (bytes is null)
            return new ServerSettings();
        try
        {
            return JsonSerializer.Deserialize<ServerSettings>(bytes, s_Json) ?? new ServerSettings();
        }
        catch (JsonException e)
        {
            PlatformLog.Error($"ServerSettings> {FileName} is unreadable ({e.Message}); running offline.");
            return new ServerSettings();
        }
    }
}
