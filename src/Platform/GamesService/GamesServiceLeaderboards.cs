using System.Text.Json;

namespace Platform;

/// <summary>One row of a leaderboard as the games service answers it.</summary>
/// <summary>A row of a board: its position (0 while the board knows none, as a board holding no other player's score), score and name.</summary>
public sealed record LeaderboardEntry(string leaderboardId, int rank, long score, string playerName);

/// <summary>The platform games service's sign-in and leaderboards, as the game uses them; answers come through callbacks.</summary>
public interface IGamesServiceLeaderboards
{
    bool isSignedIn { get; }
    /// <summary>Whether the service answers only online; a service on the device itself answers offline too.</summary>
    bool needsInternet { get; }
    void Authenticate(Action<bool> completed);
    /// <summary>Signs the account out at once; the next authentication asks again.</summary>
    void SignOut();
    void ReportScore(long score, string leaderboardId, Action<bool> completed);
    /// <summary>The page of a leaderboard centred on the player (public collection, all-time span); no entry when the player has no score.</summary>
    void LoadPlayerCenteredScores(string leaderboardId, int rowCount, Action<bool, LeaderboardEntry?> completed);
    /// <summary>The service's own screen of one leaderboard, or of all of them for a null id.</summary>
    void ShowLeaderboardUI(string? leaderboardId);
}

/// <summary>
/// The desktop's games service for leaderboards: one local account, signed in through the service's own sign-in
/// dialog (shown by whoever registers <see cref="signInDialog"/>); the sign-in and the best score of each
/// leaderboard are kept in the data folder's "GamesService.json". The only player on a board is the local one.
/// Callbacks come on the next frame, as a service's would.
/// </summary>
public sealed class LocalGamesServiceLeaderboards : IGamesServiceLeaderboards
{
    public const string FileName = "GamesService.json";
    public const int MaxFileBytes = 64 * 1024;
    public const int MaxLeaderboards = 64;

    private static IGamesServiceLeaderboards? s_Service;
    private readonly Dictionary<string, long> m_Best = new(StringComparer.Ordinal);
    private bool m_SignedIn;
    private bool m_Loaded;

    /// <summary>The service of this run; tests set their own.</summary>
    public static IGamesServiceLeaderboards service
    {
        get => s_Service ??= new LocalGamesServiceLeaderboards();
        set => s_Service = value;
    }

    private string m_AccountName = "Local player";

    /// <summary>The local account's name: the one the game gives it (its player's), or the service's own until it gives one.</summary>
    public string accountName
    {
        get => accountNameOf?.Invoke() is { Length: > 0 } name ? name : m_AccountName;
        set => m_AccountName = value;
    }

    /// <summary>Where the game gives the account its name; none, or an empty name, leaves the service's own.</summary>
    public Func<string?>? accountNameOf { get; set; }
    /// <summary>The service's sign-in dialog: the account's name, then the player's answer. Without one the sign-in fails.</summary>
    public Action<string, Action<bool>>? signInDialog { get; set; }
    /// <summary>The service's leaderboard screen: the rows to show and the board asked for (null: every board).</summary>
    public Action<IReadOnlyList<LeaderboardEntry>, string?>? leaderboardScreen { get; set; }
    /// <summary>Where the answers are delivered; the next frame unless a test says otherwise.</summary>
    public Action<Action> deliver { get; set; } = Later;

    /// <summary>The account and its boards are on this machine: no connection is needed.</summary>
    public bool needsInternet => false;

    public bool isSignedIn
    {
        get
        {
            Load();
            return m_SignedIn;
        }
    }

    public void Authenticate(Action<bool> completed)
    {
        Load();
        if (m_SignedIn)
        {
            deliver(() => completed(true));
            return;
        }
        if (signInDialog is not { } dialog)
        {
            PlatformLog.Info("LocalGamesServiceLeaderboards> No sign-in dialog: not signed in.");
            deliver(() => completed(false));
            return;
        }
        dialog(accountName, accepted =>
        {
            m_SignedIn = accepted;
            Store();
            deliver(() => completed(accepted));
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> completed)
    {
        Load();
        bool ok = m_SignedIn && IsBoardId(leaderboardId) && score >= 0 && (m_Best.ContainsKey(leaderboardId) || m_Best.Count < MaxLeaderboards);
        // like the platform's boards, a board keeps the player's best score
        if (ok && (!m_Best.TryGetValue(leaderboardId, out long best) || score > best))
        {
            m_Best[leaderboardId] = score;
            Store();
        }
        deliver(() => completed(ok));
    }

    /// <summary>The position of a row on a board that knows no other player's score.</summary>
    public const int UnknownRank = 0;

    public void LoadPlayerCenteredScores(string leaderboardId, int rowCount, Action<bool, LeaderboardEntry?> completed)
    {
        Load();
        bool ok = m_SignedIn && IsBoardId(leaderboardId) && rowCount > 0;
        // the boards on this machine hold the player's own scores alone: they know no position among other players
        LeaderboardEntry? entry = ok && m_Best.TryGetValue(leaderboardId, out long score) ? new LeaderboardEntry(leaderboardId, UnknownRank, score, accountName) : null;
        deliver(() => completed(ok, entry));
    }

    public void ShowLeaderboardUI(string? leaderboardId)
    {
        Load();
        List<LeaderboardEntry> rows = m_Best.Where(pair => leaderboardId is null || pair.Key == leaderboardId)
            .Select(pair => new LeaderboardEntry(pair.Key, UnknownRank, pair.Value, accountName)).ToList();
        if (leaderboardScreen is { } screen)
            screen(rows, leaderboardId);
        else
            PlatformLog.Info("LocalGamesServiceLeaderboards> No leaderboard screen on this platform.");
    }

    public void SignOut() => SetSignedIn(false);

    /// <summary>Signs the local account in or out without the dialog (tests and review careers).</summary>
    public void SetSignedIn(bool signedIn)
    {
        Load();
        m_SignedIn = signedIn;
        Store();
    }

    // a board id is a short token: letters, digits, '_' and '-'
    private static bool IsBoardId(string? id) => id is { Length: > 0 and <= 64 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private void Load()
    {
        if (m_Loaded)
            return;
        m_Loaded = true;
        if (!DataFolder.Exists(FileName))
            return;
        try
        {
            byte[]? bytes = DataFolder.ReadAllBytes(FileName);
            if (bytes is null || bytes.Length > MaxFileBytes)
            {
                PlatformLog.Warning("LocalGamesServiceLeaderboards> " + FileName + " is unreadable or too large; starting signed out.");
                return;
            }
            using JsonDocument document = JsonDocument.Parse(bytes);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            m_SignedIn = root.TryGetProperty("signedIn", out JsonElement signed) && signed.ValueKind == JsonValueKind.True;
            if (root.TryGetProperty("scores", out JsonElement scores) && scores.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty board in scores.EnumerateObject())
                {
                    if (IsBoardId(board.Name) && m_Best.Count < MaxLeaderboards && board.Value.ValueKind == JsonValueKind.Number
                        && board.Value.TryGetInt64(out long score) && score >= 0)
                        m_Best[board.Name] = score;
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning("LocalGamesServiceLeaderboards> " + FileName + " is damaged (" + exception.Message + "); starting signed out.");
            m_SignedIn = false;
            m_Best.Clear();
        }
    }

    private void Store()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("signedIn", m_SignedIn);
            writer.WriteStartObject("scores");
            foreach ((string board, long score) in m_Best)
                writer.WriteNumber(board, score);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        if (!DataFolder.WriteAtomic(FileName, stream.ToArray()))
            PlatformLog.Warning("LocalGamesServiceLeaderboards> Could not write " + FileName);
    }

    private static void Later(Action action)
    {
        Action? once = null;
        once = () =>
        {
            Engine.Unhook(FrameStage.Input, once!);
            action();
        };
        Engine.Hook(FrameStage.Input, once);
    }
}
