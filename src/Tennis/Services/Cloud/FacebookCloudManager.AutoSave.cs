using Platform;
using Platform.UI;
using QuenaroEngine;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>The settings' automatic-save popup: it tells what switching the automatic cloud save on or off does, and does it.</summary>
public sealed partial class FacebookCloudManager
{
    public const string AutoSaveSource = "Settings";

    public KitPopupAppFlowView? m_AutoSavePopup;

    /// <summary>Builds the hidden popup under <paramref name="popups"/>; the back key cancels it.</summary>
    public void BuildAutoSavePopup(GameObject popups) =>
        m_AutoSavePopup = KitPopupAppFlowView.Build(popups, "FacebookAutoSave", ShellText.Get("ID_FACEBOOK_AUTOSAVE_SETTINGS_TITLE"), "", null,
            (ShellText.Get("ID_FACEBOOK_AUTOSAVE_POPUP_CANCEL"), () => m_AutoSavePopup?.DismissView()),
            (ShellText.Get("ID_FACEBOOK_AUTOSAVE_POPUP_ENABLE"), OnAutoSaveConfirmed), backKeyAnswers: true);

    /// <summary>The popup offering the other state: turning the automatic save on, or off.</summary>
    public void DisplayAutoSavePopup()
    {
        if (Game.currentGameState?.socialInfo is not { } social || m_AutoSavePopup is not { } popup)
            return;
        bool on = social.facebookCloudAutoSave;
        popup.body?.text = ShellText.Get(on ? "ID_FACEBOOK_AUTOSAVE_POPUP_DESCR3_DISABLE" : "ID_FACEBOOK_AUTOSAVE_POPUP_DESCR3_ENABLE");
        if (popup.gameObject.Find("Popup/Frame/Content/Buttons/Primary")?.GetComponentInChildren<KitButton>()?.label is { } confirm)
            confirm.text = ShellText.Get(on ? "ID_FACEBOOK_AUTOSAVE_POPUP_DISABLE" : "ID_FACEBOOK_AUTOSAVE_POPUP_ENABLE");
        popup.Show();
        AppAnalytics.FbAutoSavePopupDisplayed(StateName(on), AutoSaveSource);
    }

    /// <summary>The popup's confirmation: the automatic save switches, is saved, and once on uploads at once.</summary>
    public void OnAutoSaveConfirmed()
    {
        if (Game.currentGameState?.socialInfo is not { } social)
            return;
        m_AutoSavePopup?.DismissView();
        bool was = social.facebookCloudAutoSave;
        social.facebookCloudAutoSave = !was;
        if (!was)
            AchievementsManager.Instance.RefreshProgress(Group.ActivateFacebookAutoSave, 1);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, true);
        AppAnalytics.FbAutoSaveStateChanged(StateName(was), StateName(!was), AutoSaveSource);
        Game.SaveGameState();
        if (was)
            return;
        ResetUploadCooldown();
        TryAutoSaveToCloud();
    }

    private static string StateName(bool on) => on ? "Enabled" : "Disabled";
}
