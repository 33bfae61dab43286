using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The desktop network's sign-in window: signed out, it names no account (the network tells the game who signed in
/// once it is done), only what the game asks for, with a box to untick that declines the friend list. Its answer goes back
/// to the network as the sign-in's result.
/// </summary>
public sealed class SocialSignInWindow : BaseAnimatorAppFlowView
{
    public KitCheckbox? m_FriendsSwitch;
    public bool m_ShareFriends = true;

    private SocialLoginConsent? m_Pending;

    public bool isWaiting => m_Pending is not null;

    /// <summary>Becomes the network's sign-in window.</summary>
    public void Register(LocalSocialNetwork network) => network.consentWindow = Open;

    public void Open(SocialLoginConsent consent)
    {
        m_Pending?.Answer(false, false);
        m_Pending = consent;
        SetShareFriends(true);
        Show();
    }

    public void OnFriendsSwitch(bool share) => SetShareFriends(share);

    private void SetShareFriends(bool share)
    {
        m_ShareFriends = share;
        m_FriendsSwitch?.SetIsOnWithoutNotify(share);
    }

    public void OnContinue() => Answer(true);

    public void OnCancel() => Answer(false);

    private void Answer(bool accepted)
    {
        SocialLoginConsent? consent = m_Pending;
        m_Pending = null;
        DismissView();
        consent?.Answer(accepted, !m_ShareFriends);
    }
}
