using Platform;

namespace Tennis;

/// <summary>The bank. Only the entry point that a new career calls exists yet.</summary>
public sealed class BankManager
{
    private static BankManager? s_Instance;

    public static BankManager Instance => s_Instance ??= new BankManager();

    public void ApplySpecialCoach() => PlatformLog.Warning("BankManager> ApplySpecialCoach: the special coach is not available yet");
}
