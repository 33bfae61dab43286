namespace Tennis;

/// <summary>The handlers of the header's and the footer's buttons.</summary>
public sealed class HeaderActionBar
{
    public void OpenBank(int bankCategory) => BankManager.Instance.OpenBank(bankCategory, AppAnalytics.ScreenName.Header);
}
