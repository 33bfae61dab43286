using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The desktop games service's own sign-in dialog: the local account, continue or cancel; the answer goes back to the service.</summary>
public sealed class GamesServiceSignInWindow : BaseAnimatorAppFlowView
{
    public Text? m_AccountName;

    private Action<bool>? m_Pending;

    public bool isWaiting => m_Pending is not null;

    public void Register(LocalGamesServiceLeaderboards service) => service.signInDialog = Open;

    public void Open(string accountName, Action<bool> answer)
    {
        m_Pending?.Invoke(false);
        m_Pending = answer;
        m_AccountName?.text = accountName;
        Show();
    }

    public void OnContinue() => Answer(true);

    public void OnCancel() => Answer(false);

    private void Answer(bool accepted)
    {
        Action<bool>? answer = m_Pending;
        m_Pending = null;
        DismissView();
        answer?.Invoke(accepted);
    }
}
