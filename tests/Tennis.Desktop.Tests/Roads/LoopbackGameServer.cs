using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The game's server stood in for on this machine's loopback, for the tennis club's friends: a friends' sync answers
/// each friend asked for with his match data (a level, a rank and a gift of his own, the same every time); a user's
/// creation, its data and a gift's count are taken as done; the server's time is the date the game's frames have
/// reached (a road moving the date moves the world's); any other operation is answered as unknown. Started
/// once, it answers for the rest of the test run.
/// </summary>
internal static class LoopbackGameServer
{
    /// <summary>The password suffix of the settings pointing at it: 29 characters, as the game's own.</summary>
    public const string PasswordSuffix = "loopback-game-server-suffix-1";

    private static readonly Lazy<string> s_Url = new(Start);

    public static string url => s_Url.Value;

    /// <summary>The game's server settings with this stand-in as its cloud-and-social server.</summary>
    public static ServerSettings Settings(ServerSettings settings)
    {
        settings.quenaroServerUrl = settings.testQuenaroServerUrl = url;
        settings.passwordSuffix = PasswordSuffix;
        return settings;
    }

    private static string Start() => LoopbackServer.Start(async (context, _) =>
    {
        string form;
        using (var reader = new StreamReader(context.Request.InputStream))
            form = await reader.ReadToEndAsync();
        byte[] reply = System.Text.Encoding.UTF8.GetBytes(Answer(Fields(form)));
        context.Response.StatusCode = 200;
        context.Response.ContentType = "application/json";
        await context.Response.OutputStream.WriteAsync(reply);
        context.Response.Close();
    });

    private static Dictionary<string, string> Fields(string form) =>
        form.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2))
            .ToDictionary(p => WebUtility.UrlDecode(p[0]), p => p.Length > 1 ? WebUtility.UrlDecode(p[1]) : "");

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> s_Syncs = new();

    /// <summary>How many friends' syncs have asked for this friend since the stand-in started.</summary>
    public static int SyncsOf(string id) => s_Syncs.GetValueOrDefault(id);

    /// <summary>The reply to a form's fields.</summary>
    public static string Answer(IReadOnlyDictionary<string, string> fields) => fields.GetValueOrDefault("code") switch
    {
        "sync_friends_data" => new JsonObject { ["code"] = "SUCCESS", ["content"] = new JsonArray([.. FriendIds(fields).Select(Synced).Select(Friend)]) }.ToJsonString(),
        "create_user" or "update_data" or "incr_gift" => new JsonObject { ["code"] = "SUCCESS" }.ToJsonString(),
        // the time server answers its clock, the world's, in the content of a code of its own
        "get_server_time" => new JsonObject { ["code"] = "TIME", ["content"] = Platform.SystemClock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) }.ToJsonString(),
        var code => new JsonObject { ["code"] = "ERR_UNKNOWN_CODE", ["content"] = "no operation " + code }.ToJsonString(),
    };

    private static IEnumerable<string> FriendIds(IReadOnlyDictionary<string, string> fields)
    {
        try
        {
            return JsonSerializer.Deserialize<string[]>(fields.GetValueOrDefault("friends_fb_ids") ?? "") ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static string Synced(string id)
    {
        s_Syncs.AddOrUpdate(id, 1, (_, count) => count + 1);
        return id;
    }

    private static readonly string[] s_Names = ["J. Lamarre", "K. Osei", "M. Ferro", "T. Brandt", "L. Vidal", "H. Sato", "N. Quinn", "E. Rask"];
    private static readonly string[] s_Countries = ["FRA", "ESP", "USA", "GBR", "ITA", "AUS", "DEU", "JPN"];

    // a friend's data drawn from his id, so that a friend asked again (one card refreshed) reads the same
    private static JsonObject Friend(string id)
    {
        int n = long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out long number) ? (int)(number % 8) : id.Length % 8;
        string text(int value) => value.ToString(CultureInfo.InvariantCulture);
        return new JsonObject
        {
            ["fb_id"] = id, ["name"] = s_Names[n], ["xp"] = text(6 + 3 * n), ["rank"] = text(40 + 85 * n), ["tennis_level"] = text(5200 - 310 * n),
            ["gift_index"] = text(n % 3 == 0 ? 3 : 0), ["age"] = text(19 + n), ["country_id"] = s_Countries[n % s_Countries.Length],
        };
    }
}
