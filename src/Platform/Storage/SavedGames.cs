namespace Platform;

/// <summary>An open slot of the games service's saved games.</summary>
public sealed record SavedGameSlot(string name, string description, TimeSpan playedTime);

/// <summary>
/// The platform games service's sign-in and saved games, as the game uses them: every answer comes through a
/// completion callback with a success flag.
/// </summary>
public interface ISavedGames
{
    bool isAuthenticated { get; }
    void SignIn(Action<bool> completed);
    /// <summary>Signs the local user out at once: every later open, read and commit fails until the next sign-in.</summary>
    void SignOut();
    /// <summary>Opens (or creates) a slot; when two versions conflict the one with the longest played time wins.</summary>
    void Open(string slot, Action<bool, SavedGameSlot?> completed);
    void Read(SavedGameSlot slot, Action<bool, byte[]?> completed);
    void Commit(SavedGameSlot slot, byte[] data, string description, TimeSpan playedTime, Action<bool, SavedGameSlot?> completed);
}

/// <summary>
/// The desktop's games service: signed out unless a local test account is named by the environment variable
/// "TENNIS_GAMES_SERVICE_ACCOUNT"; then its slots are files of the data folder's "SavedGames" folder.
/// Callbacks come on the next frame, as a service's would.
/// </summary>
public sealed class LocalSavedGames : ISavedGames
{
    public const string AccountSettingName = "TENNIS_GAMES_SERVICE_ACCOUNT";
    public const string Folder = "SavedGames";
    /// <summary>Bytes: a slot is a save; anything larger is refused.</summary>
    public const int MaxSlotBytes = 64 * 1024 * 1024;

    private static ISavedGames? s_Service;
    private readonly bool m_HasAccount;
    private bool m_SignedIn;

    public LocalSavedGames(bool hasAccount) => m_HasAccount = hasAccount;

    /// <summary>The service of this run; tests set their own.</summary>
    public static ISavedGames service
    {
        get => s_Service ??= new LocalSavedGames(!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(AccountSettingName)));
        set => s_Service = value;
    }

    public bool isAuthenticated => m_SignedIn;

    public void SignIn(Action<bool> completed)
    {
        m_SignedIn = m_HasAccount;
        if (!m_HasAccount)
            PlatformLog.Info("LocalSavedGames> No games-service account on this machine: not signed in.");
        Later(() => completed(m_SignedIn));
    }

    public void SignOut() => m_SignedIn = false;

    public void Open(string slot, Action<bool, SavedGameSlot?> completed)
    {
        bool valid = m_SignedIn && IsSlotName(slot);
        Later(() => completed(valid, valid ? new SavedGameSlot(slot, "", TimeSpan.Zero) : null));
    }

    public void Read(SavedGameSlot slot, Action<bool, byte[]?> completed)
    {
        string path = Path.Combine(Folder, slot.name + ".slot");
        byte[]? bytes = m_SignedIn && DataFolder.Exists(path) ? DataFolder.ReadAllBytes(path) : [];
        bool ok = m_SignedIn && bytes is { Length: <= MaxSlotBytes };
        Later(() => completed(ok, ok ? bytes : null));
    }

    public void Commit(SavedGameSlot slot, byte[] data, string description, TimeSpan playedTime, Action<bool, SavedGameSlot?> completed)
    {
        bool ok = m_SignedIn && data.Length <= MaxSlotBytes;
        if (ok)
        {
            DataFolder.CreateFolder(Folder);
            ok = DataFolder.WriteAtomic(Path.Combine(Folder, slot.name + ".slot"), data);
        }
        Later(() => completed(ok, ok ? slot with { description = description, playedTime = playedTime } : null));
    }

    // a slot name is one plain file name: nothing can reach outside the folder
    private static bool IsSlotName(string slot)
        => slot.Length is > 0 and <= 64 && slot.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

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
