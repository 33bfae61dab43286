using System.Text.Json;
using Platform;

namespace Tennis;

/// <summary>
/// Where the maker's servers are and the secret shared with them, read from "server-settings.json" in the data
/// folder. Nothing is built in: with no file (or empty addresses) the game runs offline on its built-in and
/// cached configuration. A setting that is null or not a text counts as not set.
/// </summary>
public sealed class ServerSettings
{
    public const string FileName = "server-settings.json";

    private static readonly JsonDocumentOptions s_Json = new() { CommentHandling = JsonCommentHandling.Skip };
    private static ServerSettings? s_Current;

    /// <summary>Live-operations and segmentation endpoint ("…/sync.php").</summary>
    public string liveOpsUpdateUrl { get; set; } = "";
    /// <summary>Development instance of the live-operations endpoint, used by debug builds and test devices.</summary>
    public string liveOpsUpdateUrlTest { get; set; } = "";
    /// <summary>Cloud-and-social endpoint ("…/api.php").</summary>
    public string quenaroServerUrl { get; set; } = "";
    /// <summary>Test value of the cloud-and-social endpoint.</summary>
    public string testQuenaroServerUrl { get; set; } = "";
    /// <summary>Time server ("…/api.php"), asked for the date that validates daily rewards.</summary>
    public string serverTimeUrl { get; set; } = "";
    /// <summary>Support server ("…/upload.php"): save uploads, prepared saves and the player's e-mail address.</summary>
    public string supportServerUrl { get; set; } = "";
    /// <summary>Where support e-mails go.</summary>
    public string supportEmailAddress { get; set; } = "";
    /// <summary>The 29 characters appended to an id before hashing it into a request's password; never logged.</summary>
    public string passwordSuffix { get; set; } = "";
    /// <summary>Address of the match-version bundle without its platform suffix.</summary>
    public string bundleUrl { get; set; } = "";
    /// <summary>Root address of the live-event bundles, used while the server configuration is off.</summary>
    public string eventBundleRootUrl { get; set; } = "";
    /// <summary>A folder of live-event configuration files standing in for the live-event server; empty: the built-in live events.</summary>
    public string liveEventsFolder { get; set; } = "";
    /// <summary>A public page that is always up, fetched to tell whether the internet can be reached; empty: never reachable.</summary>
    public string internetProbeUrl { get; set; } = "";

    /// <summary>The settings of this run: the file's, read once; tests set their own.</summary>
    public static ServerSettings current
    {
        get => s_Current ??= Load();
        set => s_Current = value;
    }

    /// <summary>Every address of the settings: besides a request's own host, the only hosts a redirect may lead to.</summary>
    public IEnumerable<string> addresses =>
        [liveOpsUpdateUrl, liveOpsUpdateUrlTest, quenaroServerUrl, testQuenaroServerUrl, serverTimeUrl, supportServerUrl, bundleUrl, eventBundleRootUrl, internetProbeUrl];

    /// <summary>Whether the live-operations server and the bundle address are both set (the server configuration is on).</summary>
    public bool hasLiveOps => liveOpsUpdateUrl.Length > 0 && bundleUrl.Length > 0;

    /// <summary>
    /// The settings of a file's text, a leading byte-order mark skipped (editors add one); members not known are
    /// ignored, ones of the wrong kind are logged and left unset.
    /// </summary>
    public static ServerSettings Parse(ReadOnlyMemory<byte> json)
    {
        if (json.Span.StartsWith("\uFEFF"u8))
            json = json[3..];
        var settings = new ServerSettings();
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, s_Json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                PlatformLog.Warning($"ServerSettings> {FileName} is not an object; running offline.");
                return settings;
            }
            var ignored = new List<string>();
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (!settings.TrySet(member.Name, member.Value))
                    ignored.Add(member.Name);
            }
            if (ignored.Count > 0)
                PlatformLog.Warning($"ServerSettings> {FileName}: {string.Join(", ", ignored)} not a text; taken as not set.");
        }
        catch (JsonException e)
        {
            PlatformLog.Error($"ServerSettings> {FileName} is unreadable ({e.Message}); running offline.");
            return new ServerSettings();
        }
        return settings;
    }

    private static ServerSettings Load()
    {
        byte[]? bytes = DataFolder.ReadAllBytes(FileName);
        return bytes is null ? new ServerSettings() : Parse(bytes);
    }

    // false when a known setting holds something other than a text; unknown members are left alone
    private bool TrySet(string name, JsonElement value)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        switch (name.ToLowerInvariant())
        {
            case "liveopsupdateurl": liveOpsUpdateUrl = text ?? ""; break;
            case "liveopsupdateurltest": liveOpsUpdateUrlTest = text ?? ""; break;
            case "quenaroserverurl": quenaroServerUrl = text ?? ""; break;
            case "testquenaroserverurl": testQuenaroServerUrl = text ?? ""; break;
            case "passwordsuffix": passwordSuffix = text ?? ""; break;
            case "servertimeurl": serverTimeUrl = text ?? ""; break;
            case "supportserverurl": supportServerUrl = text ?? ""; break;
            case "supportemailaddress": supportEmailAddress = text ?? ""; break;
            case "bundleurl": bundleUrl = text ?? ""; break;
            case "eventbundlerooturl": eventBundleRootUrl = text ?? ""; break;
            case "liveeventsfolder": liveEventsFolder = text ?? ""; break;
            case "internetprobeurl": internetProbeUrl = text ?? ""; break;
            default: return true;
        }
        return text is not null;
    }
}
