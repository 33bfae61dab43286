namespace Tennis;

/// <summary>The step the cloud dialogs have reached; the cloud popup's buttons and the cloud managers act on it.</summary>
public enum QuenaroCloudPopupState
{
    None = 0,
    ConfirmRestoreSave = 1,
    SaveRestored = 2,
    SaveRestorationFailed = 3,
    UploadToCloudSuccess = 4,
    UploadToCloudFail = 5,
    RequestSaveToCloud = 6,
    CloudNotAvailable = 7,
    CloudTryAgainLater = 8,
    ConfirmUploadSaveToCloud = 9,
    NoInternet = 10,
    StartAppRestoration = 11,
    NoFileInCloud = 12,
    MustDiplayManualSave = 13,
    MustDisplayRestore = 14,
    AutoSavePopup = 15,
    AutosaveConflictDetected = 16,
    AutoRestoreFirstLogin = 17,
}
