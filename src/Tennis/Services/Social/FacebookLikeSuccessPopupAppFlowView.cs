using _Router;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Thanks the player by his network name for the like, with the first-like reward. The name is the network's
/// answer to the player's details, known once he signed in during this run; it shows as soon as that answer lands,
/// and with no name known the thanks read without one.
/// </summary>
public sealed class FacebookLikeSuccessPopupAppFlowView : BaseAnimatorAppFlowView
{
    public const string SettingsRoute = "/home/settings";
    public const string NameFieldId = "ID_FACEBOOK_LIKE_SUCCESS_NAME_FIELD";
    public const string NoNameId = "ID_FACEBOOK_LIKE_SUCCESS_NO_NAME";

    public Text? m_nameField, m_currencyReward;

    private readonly Action<FacebookManager> m_OnUserInfo;
    private bool m_Listening;

    public FacebookLikeSuccessPopupAppFlowView() => m_OnUserInfo = _ => ShowName();

    public void Initialize()
    {
        ShowName();
        ShowReward();
    }

    /// <summary>The first like's reward in its amount's text.</summary>
    public void ShowReward() => m_currencyReward?.text = I18N.Format("ID_FACEBOOK_LIKE_SUCCESS_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLikeReward()) ?? "";

    /// <summary>The thanks for <paramref name="name"/>; an empty or missing name leaves no empty slot.</summary>
    public static string ThanksText(string? name)
        => string.IsNullOrWhiteSpace(name) ? ShellText.Get(NoNameId) : ShellText.Get(NameFieldId, name);

    private void ShowName() => m_nameField?.text = ThanksText(FacebookManager.existing?.FacebookName);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Listening)
            return;
        m_Listening = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, m_OnUserInfo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_Listening)
            return;
        m_Listening = false;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_FACEBOOK_USER_INFO_UPDATED, m_OnUserInfo);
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
