using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>Shows its reward object while the first-login reward is still to collect (or without a game).</summary>
public sealed class FacebookRewardDisplayer : Component
{
    public GameObject? m_Reward;

    public void UpdateData()
    {
        bool shown = Game.currentGameState?.socialInfo is not { firstLoginHcRewardCollected: true };
        if (m_Reward is not null && m_Reward.activeSelf != shown)
            m_Reward.SetActive(shown);
    }
}

/// <summary>The first-login reward as a plain whole number.</summary>
public sealed class FacebookSetRewardInPopup : Component
{
    public Text? m_TextHardCurrency;

    public void UpdateData() => m_TextHardCurrency?.text = PlayerHelpers.GetSocialFirstLoginReward().ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The first-login popup's view; it marks the settings tabs the connection opens (the page like, the cloud autosave).</summary>
public sealed class FacebookFirstLoginRewardAppFlowView : BaseAnimatorAppFlowView
{
    public Text? m_Reward;

    public override void Show()
    {
        base.Show();
        m_Reward?.text = I18N.Format("ID_FACEBOOK_FIRST_LOGIN_REWARD_SYMBOL", PlayerHelpers.GetSocialFirstLoginReward()) ?? "";
        // the tab on screen needs no mark
        if (PersistentData.currentSettingsTab != SettingsTab.GameOptions)
            InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.FacebookLikeNotification, 1, true);
        if (PersistentData.currentSettingsTab != SettingsTab.GameSave)
            InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.FacebookAutosaveNotification, 1, true);
    }
}
