using Platform;
using static Tennis.QuenaroConstants;

namespace Tennis;

/// <summary>
/// The first-launch offer: a copy of an earlier career was found in the cloud; the player restores it or goes on
/// with the new career. Its texts follow the platform of the copy; its view draws what it holds.
/// </summary>
public sealed class CloudFirstLoadingPopup : Component
{
    public const string NewCareerTextId = "ID_CLOUD_START_APP_NEW_CAREER";

    /// <summary>Draws the popup; none in headless use.</summary>
    public ICloudFirstLoadingView? m_View;

    public string titleText { get; private set; } = "";
    public string descriptionText { get; private set; } = "";
    public string introText { get; private set; } = "";
    public string restoreText { get; private set; } = "";
    public CloudPlatform platform { get; private set; }
    /// <summary>The copy offered.</summary>
    public CloudSaveInfo? saveInfo { get; set; }
    public bool isShown { get; private set; }

    public void UpdateFirstLoadingContextualLocalization(CloudPlatform on)
    {
        platform = on;
        titleText = GetCloudLocalization(on, CloudMessage.StartAppTitle);
        descriptionText = GetCloudLocalization(on, CloudMessage.StartAppDesc);
        introText = GetCloudLocalization(on, CloudMessage.StartAppRestoreIntro);
        restoreText = GetCloudLocalization(on, CloudMessage.StartAppRestoreNew);
    }

    public void Show()
    {
        isShown = true;
        m_View?.Show(this);
    }

    public void Dismiss()
    {
        isShown = false;
        m_View?.Dismiss();
    }

    public void OnStartAppNewCareerRequested() => ICloudManager.Instance?.OnStartAppNewCareerRequested();

    public void OnStartAppRestoreCareerRequested() => ICloudManager.Instance?.OnStartAppRestoreCareerRequested();
}

/// <summary>What draws the first-launch offer.</summary>
public interface ICloudFirstLoadingView
{
    void Show(CloudFirstLoadingPopup popup);
    void Dismiss();
}
