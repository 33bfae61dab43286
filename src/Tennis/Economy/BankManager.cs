using DataModel;
using Platform;

namespace Tennis;

/// <summary>The bank. Only its products and the entry point that a new career calls exist yet.</summary>
public sealed class BankManager
{
    private static BankManager? s_Instance;

    public static BankManager Instance => s_Instance ??= new BankManager();

    /// <summary>The bank's product of that id, or null.</summary>
    public BankPurchasesDefinition? GetBankPurchaseDefinition(string? productId)
        => Array.Find(GameConfiguration.bankPurchases ?? [], product => product.productId == productId);

    /// <summary>Opens the bank on a category; the bank's screens come later, so the request is only logged.</summary>
    public void OpenBank(int bankCategory, AppAnalytics.ScreenName triggerSource)
        => PlatformLog.Warning("BankManager> OpenBank " + bankCategory + " from " + triggerSource + ": the bank is not available yet");

    public void Initialize() => PlatformLog.Warning("BankManager> Initialize: the bank is not available yet");

    public void ApplySpecialCoach() => PlatformLog.Warning("BankManager> ApplySpecialCoach: the special coach is not available yet");
}
