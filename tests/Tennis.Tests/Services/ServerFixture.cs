using System.Net;
using System.Text.RegularExpressions;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// The game service, a loopback server standing for every endpoint (cloud "/api.php", time "/time/api.php",
/// live operations "/sync.php", support "/upload.php") and a client set up for it, with the forms it received.
/// </summary>
public sealed class ServerFixture : IDisposable
{
    public const string Suffix = "0123456789abcdefghijklmnopqrs";
    public const string FacebookId = "1000123";
    public const string ServerId = "facebook_" + FacebookId;

    public ServerFixture()
    {
        game = new GameServiceFixture();
        server = new LoopbackServer();
        SendSaveToQuenaro.ResetForNewRun();
        GetSaveFromQuenaro.ResetForNewRun();
        ServerSettings.current = new ServerSettings
        {
            passwordSuffix = Suffix,
            quenaroServerUrl = server.root + "api.php",
            testQuenaroServerUrl = server.root + "api.php",
            serverTimeUrl = server.root + "time/api.php",
            liveOpsUpdateUrl = server.root + "sync.php",
            liveOpsUpdateUrlTest = server.root + "sync.php",
            supportServerUrl = server.root + "upload.php",
            supportEmailAddress = "help@example.com",
        };
        client = new GameObject("Server").AddComponent<QuenaroServerManager>();
    }

    public GameServiceFixture game { get; }
    public LoopbackServer server { get; }
    public QuenaroServerManager client { get; }
    public FrameDriver frames => game.frames;

    /// <summary>A played state of a Facebook player the server knows, saved to disk, as the current game.</summary>
    public GameState LoadPlayer(int season = 1, int week = 3)
    {
        GameState state = GameServiceFixture.PlayedState(season, week);
        state.socialInfo = new GameState.SocialInfo { quenaroId = ServerId, quenaroUserCreated = true };
        state.playerProfileDB.player!.personal.firstName = "Ana";
        state.playerProfileDB.player.personal.lastName = "Ruiz";
        state.playerProfileDB.player.personal.countryCode = "ES";
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        game.game.SaveGameStateNoFeedback();
        frames.Step(2);
        return Tennis.Game.currentGameState!;
    }

    /// <summary>Steps frames until the server has received <paramref name="count"/> requests and the last handler could run.</summary>
    public void StepUntilRequests(int count)
    {
        StepUntil(() => server.requests.Count >= count, count + " requests");
        frames.Step(3);
    }

    /// <summary>
    /// Steps until the condition holds (a reply handled). The server answers in wall time, so meanwhile the game's time
    /// goes no faster than the wall's: on a fast frame loop a give-up timed in game seconds (the cloud's black filter)
    /// would otherwise come before a reply that is merely slow on a loaded machine.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        double moved = 0;
        while (!condition())
        {
            double elapsed = wall.Elapsed.TotalSeconds;
            if (elapsed > ReplyGiveUpSeconds)
                throw new TimeoutException($"ServerFixture> \"{what}\" did not happen within {ReplyGiveUpSeconds} s.");
            float delta = (float)Math.Min(frames.frameSeconds, elapsed - moved);
            moved += delta;
            frames.Step(1, delta);
        }
    }

    private const double ReplyGiveUpSeconds = 60;

    public (string path, string body) Request(int index) => server.requests.ToArray()[index];

    /// <summary>The fields of a posted form in their order, URL-encoded or multipart (a file part gives its name and no value).</summary>
    public static List<(string name, string value)> Fields(string body)
    {
        if (body.StartsWith("--", StringComparison.Ordinal))
        {
            string boundary = body[..body.IndexOf("\r\n", StringComparison.Ordinal)];
            var parts = new List<(string, string)>();
            foreach (string part in body.Split(boundary).Skip(1))
            {
                Match name = Regex.Match(part, "name=\"?([^\";\r\n]+)\"?");
                if (!name.Success)
                    continue;
                int start = part.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
                string value = part[start..].TrimEnd('\r', '\n', '-');
                parts.Add((name.Groups[1].Value, part.Contains("filename=") ? "" : value));
            }
            return parts;
        }
        return body.Length == 0 ? [] : body.Split('&').Select(pair =>
        {
            string[] kv = pair.Split('=', 2);
            return (WebUtility.UrlDecode(kv[0]), WebUtility.UrlDecode(kv.Length > 1 ? kv[1] : ""));
        }).ToList();
    }

    public static string Value(List<(string name, string value)> fields, string name) => fields.First(f => f.name == name).value;

    public void Dispose()
    {
        server.Dispose();
        ServerSettings.current = new ServerSettings();
        WebRequest.ServerTimeout = WebRequest.DefaultServerTimeout;
        SystemLinks.SetOpener(null);
        game.Dispose();
    }
}
