using _Router;
using Platform;
using QuenaroEngine;
using static Tennis.QuenaroConstants;

namespace Tennis;

/// <summary>
/// The one popup of every cloud dialog, relabelled for the platform and the step reached. Each display sets
/// its texts, parts and button colour, then the step in <see cref="PersistentData.CloudPopUpCurrentState"/>;
/// its view draws what it holds.
/// </summary>
public sealed class CloudInfoPopup : Component
{
    /// <summary>The picture of a step.</summary>
    public enum Logo
    {
        SmallCloud,
        Success,
        Fail,
        Save,
        Load,
        WarningAndFacebook,
    }

    public const string HomeRoute = "/home";
    public const string SettingsSource = "Settings";
    public const string ConflictSource = "AutoSaveConflictSource";
    public const string NoInternetTitleId = "ID_ICLOUD_NO_INTERNET_TITLE";
    public const string NoInternetDescriptionId = "ID_ICLOUD_NO_INTERNET_DESCR";

    /// <summary>Draws the popup; none in headless use.</summary>
    public ICloudPopupView? m_View;

    public string titleText { get; private set; } = "";
    public string descriptionText { get; private set; } = "";
    public string okText { get; private set; } = "";
    public string cancelText { get; private set; } = "";
    public bool saveInfoShown { get; private set; }
    public bool cloudImageShown { get; private set; }
    public bool okShown { get; private set; }
    public bool cancelShown { get; private set; }
    public bool backEnabled { get; private set; }
    /// <summary>The OK button is the recommended choice (accent), not the plain one.</summary>
    public bool okYellow { get; private set; }
    public bool contactShown { get; private set; }
    public bool conflictInfoShown { get; private set; }
    public bool descriptionLeftAligned { get; private set; }
    public Logo logo { get; private set; }
    /// <summary>The copy the popup describes, when its save information is shown.</summary>
    public CloudSaveInfo? saveInfo { get; set; }
    public bool isShown { get; private set; }

    public void DisplayCloudNotAvailablePopUp(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.CloudNotAvailable, CloudMessage.NotAvailableTitle, CloudMessage.NotAvailableDesc, Logo.SmallCloud);

    public void DisplayCloudTryAgainLaterPopUp(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.CloudTryAgainLater, CloudMessage.TryAgainTitle, CloudMessage.TryAgainDesc, Logo.SmallCloud);

    public void DisplayNoFileInCloudPopUp(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.NoFileInCloud, CloudMessage.NoFileInCloudTitle, CloudMessage.NoFileInCloudDesc, Logo.SmallCloud);

    public void DisplayRestoreSaveFail(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.SaveRestorationFailed, CloudMessage.RestoreSaveFailTitle, CloudMessage.RestoreSaveFailDesc, Logo.Fail);

    public void DisplayUploadToCloudSuccess(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.UploadToCloudSuccess, CloudMessage.SaveSuccessTitle, CloudMessage.SaveSuccessDesc, Logo.Success);

    public void DisplayUploadToCloudFail(CloudPlatform on) => Plain(on, QuenaroCloudPopupState.UploadToCloudFail, CloudMessage.UploadSaveFailTitle, CloudMessage.UploadSaveFailDesc, Logo.Fail);

    public void DisplayNoInternetPopUp(CloudPlatform on)
    {
        Prepare(on, saveInfo: false, ok: true, cancel: false, back: true);
        (titleText, descriptionText, okText) = (I18N.GetFormat(NoInternetTitleId) ?? "", I18N.GetFormat(NoInternetDescriptionId) ?? "", GetCloudLocalization(on, CloudMessage.OkMessage));
        Finish(QuenaroCloudPopupState.NoInternet, Logo.Fail, yellow: false);
    }

    /// <summary>
    /// The restore is over and the game already runs on the restored save: the back key no longer acts, and OK
    /// takes the player home on it.
    /// </summary>
    public void DisplayRestoreSaveSuccess(CloudPlatform on)
    {
        Prepare(on, saveInfo: false, ok: true, cancel: false, back: false);
        (titleText, descriptionText, okText) = (GetCloudLocalization(on, CloudMessage.RestoreSuccessTitle), GetCloudLocalization(on, CloudMessage.RestoreSuccessDesc), GetCloudLocalization(on, CloudMessage.OkMessage));
        contactShown = true;
        PersistentData.Instance.IsCloudSaveCurrentlyLoaded = true;
        Finish(QuenaroCloudPopupState.SaveRestored, Logo.Success, yellow: false);
    }

    /// <summary>Asks whether to restore the copy; restoring is recommended only when the copy is the more advanced.</summary>
    public void DisplayConfirmRestoreSaveFromCloudPopUp(CloudPlatform on)
    {
        bool older = PersistentData.IsCloudSaveOlder(on);
        Prepare(on, saveInfo: true, ok: true, cancel: true, back: true);
        titleText = GetCloudLocalization(on, CloudMessage.ConfirmRestoreTitle);
        descriptionText = GetCloudLocalization(on, older ? CloudMessage.ConfirmRestoreDeviceRecent : CloudMessage.ConfirmRestoreCloudRecent);
        okText = GetCloudLocalization(on, CloudMessage.ConfirmRestoreOk);
        Finish(QuenaroCloudPopupState.ConfirmRestoreSave, Logo.Load, yellow: !older);
    }

    /// <summary>Asks whether to upload; uploading is recommended when the copy (if any) is behind the device.</summary>
    public void DisplayConfirmUploadSaveToCloudPopUp(CloudPlatform on, bool withSaveInfo)
    {
        bool older = PersistentData.IsCloudSaveOlder(on);
        Prepare(on, saveInfo: withSaveInfo, ok: true, cancel: true, back: true);
        titleText = GetCloudLocalization(on, CloudMessage.UploadSaveTitle);
        descriptionText = GetCloudLocalization(on, older ? CloudMessage.UploadSaveDeviceRecent : CloudMessage.UploadSaveCloudRecent);
        okText = GetCloudLocalization(on, CloudMessage.UploadOk);
        Finish(QuenaroCloudPopupState.ConfirmUploadSaveToCloud, Logo.Save, yellow: older);
    }

    /// <summary>The server's copy is further on than the device: load it (recommended) or switch the automatic save off.</summary>
    public void DisplayFacebookCloudAutosaveConflict()
    {
        const CloudPlatform on = CloudPlatform.Facebook;
        Prepare(on, saveInfo: true, ok: true, cancel: true, back: false);
        titleText = GetCloudLocalization(on, CloudMessage.CloudSaveConflict);
        descriptionText = GetCloudLocalization(on, CloudMessage.CloudSaveConflictContent);
        descriptionLeftAligned = true;
        okText = GetCloudLocalization(on, CloudMessage.LoadFacebookSave);
        cancelText = GetCloudLocalization(on, CloudMessage.DisableAutoSave);
        conflictInfoShown = true;
        Finish(QuenaroCloudPopupState.AutosaveConflictDetected, Logo.WarningAndFacebook, yellow: true);
    }

    /// <summary>OK: goes on with the step the popup asked about (behind the black filter), or only closes.</summary>
    public void OnConfirmButtonPressed()
    {
        switch (PersistentData.CloudPopUpCurrentState)
        {
            case QuenaroCloudPopupState.AutosaveConflictDetected:
                AppAnalytics.CloudRestoreStarted(ConflictSource);
                ICloudManager.Instance?.DisplayBlackFilter();
                break;
            case QuenaroCloudPopupState.ConfirmRestoreSave:
                AppAnalytics.CloudRestoreStarted(SettingsSource);
                ICloudManager.Instance?.DisplayBlackFilter();
                break;
            case QuenaroCloudPopupState.ConfirmUploadSaveToCloud:
                AppAnalytics.CloudSaveStarted(SettingsSource);
                PersistentData.CloudPopUpCurrentState = QuenaroCloudPopupState.RequestSaveToCloud;
                ICloudManager.Instance?.DisplayBlackFilter();
                break;
            case QuenaroCloudPopupState.SaveRestored:
                Router.DispatchTo(new Request(HomeRoute), true);
                break;
        }
        Dismiss();
    }

    /// <summary>Cancel: in a conflict it switches the automatic cloud save off; the popup closes in every case.</summary>
    public void OnCancelButtonPressed()
    {
        if (PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.AutosaveConflictDetected
            && Game.currentGameState?.socialInfo is { } social)
        {
            social.facebookCloudAutoSave = false;
            AppAnalytics.FbAutoSaveStateChanged("Enabled", "Disabled", ConflictSource);
            LogManager.DebugLog("CloudInfoPopup> Automatic cloud save switched off after a conflict", "Default");
        }
        Dismiss();
    }

    public void Dismiss()
    {
        isShown = false;
        m_View?.Dismiss();
    }

    /// <summary>The analytics source of a restore's result in a popup state; none where that state started no restore.</summary>
    public static string? RestoreSource(QuenaroCloudPopupState state) => state switch
    {
        QuenaroCloudPopupState.None or QuenaroCloudPopupState.StartAppRestoration => QuenaroConstants.CloudFirstStartSource,
        QuenaroCloudPopupState.ConfirmRestoreSave or QuenaroCloudPopupState.AutosaveConflictDetected => QuenaroConstants.SettingsSource,
        _ => null,
    };

    private void Plain(CloudPlatform on, QuenaroCloudPopupState state, CloudMessage title, CloudMessage description, Logo picture)
    {
        Prepare(on, saveInfo: false, ok: true, cancel: false, back: true);
        (titleText, descriptionText, okText) = (GetCloudLocalization(on, title), GetCloudLocalization(on, description), GetCloudLocalization(on, CloudMessage.OkMessage));
        Finish(state, picture, yellow: false);
    }

    private void Prepare(CloudPlatform on, bool saveInfo, bool ok, bool cancel, bool back)
    {
        conflictInfoShown = false;
        contactShown = false;
        descriptionLeftAligned = false;
        cancelText = GetCloudLocalization(on, CloudMessage.RestoreCancel);
        PersistentData.LastCloudPlatform = on;
        saveInfoShown = saveInfo;
        cloudImageShown = !saveInfo;
        (okShown, cancelShown, backEnabled) = (ok, cancel, back);
    }

    private void Finish(QuenaroCloudPopupState state, Logo picture, bool yellow)
    {
        logo = picture;
        okYellow = yellow;
        isShown = true;
        m_View?.Show(this);
        PersistentData.CloudPopUpCurrentState = state;
    }
}

/// <summary>What draws a cloud popup.</summary>
public interface ICloudPopupView
{
    void Show(CloudInfoPopup popup);
    void Dismiss();
}
