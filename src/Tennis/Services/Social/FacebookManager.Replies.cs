using System.Text.Json;
using System.Text.RegularExpressions;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The common test of the network's answers and their logging, with every secret of a reply left out.
public sealed partial class FacebookManager
{
    /// <summary>Keys whose values are never logged.</summary>
    public static readonly IReadOnlySet<string> SecretKeys = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "access_token", "token", "signed_request", "code" };

    /// <summary>True for an answer that is neither missing, an error, cancelled nor empty; every case is logged.</summary>
    public bool GetCallbackResult(SocialResult? result, string callbackName)
    {
        string prefix = "FacebookManager> " + callbackName;
        if (result is null)
            return Failed(prefix + " Error No error msg!", prefix + " Error : No error msg!", null);
        if (!string.IsNullOrEmpty(result.Error))
            return Failed(prefix + " Error " + Redact(result.Error), prefix + " Error : " + Redact(result.Error), result.RawResult);
        if (result.Cancelled)
            return Failed(prefix + " Cancelled!", prefix + " Cancelled! : " + Redact(result.RawResult), result.RawResult);
        if (string.IsNullOrEmpty(result.RawResult))
            return Failed(prefix + " Empty response!", prefix + " Empty response! : ", result.RawResult);
        Log(prefix + " Success!");
        Log(Redact(result.RawResult));
        return true;
    }

    private static bool Failed(string line, string error, string? raw)
    {
        Log(line);
        PlatformLog.Error(error);
        if (raw is not null)
            Log(Redact(raw));
        return false;
    }

    /// <summary>Logs a parsed reply entry by entry; secret values are replaced.</summary>
    public static void LogFacebookResultData(IDictionary<string, object?>? reqResult)
    {
        if (reqResult is null)
            return;
        var text = new System.Text.StringBuilder("reqResult Count : " + reqResult.Count + "\n");
        foreach ((string key, object? value) in reqResult)
            text.Append("key : ").Append(key).Append(" - Value : ").Append(SecretKeys.Contains(key) ? Redacted : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        Log(text.ToString());
    }

    public const string Redacted = "<redacted>";

    /// <summary>The text with the value of every secret key (JSON or form style) replaced.</summary>
    public static string Redact(string? text)
        => string.IsNullOrEmpty(text) ? "" : SecretValue().Replace(text, m => m.Groups["key"].Value + m.Groups["sep"].Value + Redacted + m.Groups["end"].Value);

    [GeneratedRegex("(?<key>\"?(?:access_token|token|signed_request|code)\"?)(?<sep>\\s*[:=]\\s*\"?)[^\"&,}\\s]*(?<end>\"?)", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();

    // the on-screen log is a debug tool: release builds keep no copy of the network's answers
    private static void Log(string line) => LogManager.DebugLog(line, "Facebook", BuildInfo.isDebug);

    /// <summary>A reply parsed as a JSON object; null (logged) when it is not one.</summary>
    public static Dictionary<string, object?>? ParseObject(string? raw)
    {
        try
        {
            return string.IsNullOrEmpty(raw) ? null : JsonValues.Parse(raw) as Dictionary<string, object?>;
        }
        catch (JsonException e)
        {
            PlatformLog.Warning("FacebookManager> A reply is not JSON: " + e.Message);
            return null;
        }
    }
}
