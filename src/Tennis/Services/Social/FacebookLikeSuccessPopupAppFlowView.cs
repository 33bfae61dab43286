using _Router;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>Thanks the player by name for the like, with the first-like reward.</summary>
public sealed class FacebookLikeSuccessPopupAppFlowView : BaseAnimatorAppFlowView
{
    public const string SettingsRoute = "/home/settings";

    public Text? m_nameField, m_currencyReward;

    public void Initialize()
    {
        m_nameField?.text = I18N.Format("ID_FACEBOOK_LIKE_SUCCESS_NAME_FIELD", FacebookManager.Instance.FacebookName) ?? "";
        m_currencyReward?.text = I18N.Format("ID_FACEBOOK_LIKE_SUCCESS_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLikeReward()) ?? "";
    }

    /// <summary>Back to the settings when they opened it; otherwise, and with too short a history, home.</summary>
    public void OnClickButton()
    {
        FacebookManager.PlaySound("ID_FACEBOOK_LIKE_POPUP_BUTTONS");
        List<Request>? history = Router.history;
        if (history is { Count: >= 2 } && history[^2].baseURL == SettingsRoute)
        {
            Router.DispatchTo(new Request(SettingsRoute), true);
            return;
        }
        Router.DispatchTo(new Request(FacebookLikePopupAppFlowView.HomeRoute), true);
        DismissView();
    }

    public override void DismissView()
    {
        FacebookManager.PlaySound("ID_AUDIO_WELCOME_COMMUNITY_POPUP_CLOSES");
        base.DismissView();
    }
}
