/*
 * Fills the follow block each time it is enabled and routes its button, reading only the first row
 * of the layout's definitions. The reward amount and its trigger are skipped once the status says
 * the account is followed.
 */
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The settings screen's follow-us block: opens the account directly, or the popup when the layout says so.</summary>
public sealed class SocialInstagramSettings : ValueViewBase<bool>
{
    public const string DisplayRewardTrigger = "InstagramDisplayReward";

    public TriggerLooks? m_InstagramSettingsAnimator;
    public Image? m_VMAccountImage;
    public Text? m_CurrencyReward;

    protected override void Start()
    {
        base.Start();
        if (Game.isAvailable)
            FUOIPopupAppFlowView.Status();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The pattern fails on a missing layout, missing definitions or an empty array, so
        // definitions[0] below is within range.
        if (GameConfiguration.fuoiLayoutObject is not { definitions.Length: > 0 } layout)
        {
            PlatformLog.Error("fuoiLayoutObject has not been instantiated");
            return;
        }
        if (m_VMAccountImage is not null && Tennis.SpriteLookup.Optional(layout.definitions[0].instagramVMAccountImagePath) is { } sprite)
            m_VMAccountImage.sprite = sprite;
        if (FUOIPopupAppFlowView.Status() is { instagramFollowed: true })
            return;
        m_CurrencyReward?.text = I18N.Format("ID_INSTAGRAM_SETTING_FIRST_FOLLOW_BUTTON", layout.GetFirstFollowHCAmount()) ?? "";
        m_InstagramSettingsAnimator?.SetTrigger(DisplayRewardTrigger);
    }

    protected override void DoPerformUpdate()
    {
    }

    /// <summary>
    /// The account opens directly only when a first row exists and its settingsDisplayThePopup is
    /// false; with no rows at all, the popup route is taken.
    /// </summary>
    public void OnInstagramFollowButtonPressed()
    {
        if (GameConfiguration.fuoiLayoutObject?.definitions is { Length: > 0 } rows && !rows[0].settingsDisplayThePopup)
            FUOIPopupAppFlowView.OpenInstagram(rows[0].instagramAccountID);
        else
            Router.DispatchTo(new Request(FUOIAppFlow.Route), true);
    }
}
