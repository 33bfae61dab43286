namespace Tennis;

/// <summary>The invitation to sign in to the games service: cancel and sign in both go through the popup manager.</summary>
public sealed class GameCenterSignInAppFlowView : BaseAnimatorAppFlowView
{
    public void OnClickCancel() => GameCenterPopupManager.Instance?.ClosePopupSignIn();

    public void OnClickSignIn() => GameCenterPopupManager.Instance?.OnClickSignin();
}
