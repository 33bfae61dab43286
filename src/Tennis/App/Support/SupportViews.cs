using QuenaroEngine;
using _Router;
using Platform;

namespace Tennis;

/// <summary>The settings screen's send-save view, also its contact-support popup.</summary>
public sealed class SendSaveAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public SupportTransferPanel? m_Panel;
    private SendSaveSteps? m_Steps;

    public SendSaveSteps? steps => m_Steps;
    /// <summary>Opened as the contact-support popup.</summary>
    public bool isContactSupportDesk { get; private set; }

    public void Initialize()
    {
        isContactSupportDesk = false;
        m_Steps ??= new SendSaveSteps(m_Panel!, "ID_SUPPORT_SEND_BODY_SETTINGS", SupportScreens.BackToSettings, SupportScreens.BackToSettings, null);
        m_Panel!.m_Errors?.Init(SupportScreens.BackToSettings, SupportScreens.BackToSettings, null, null, ErrorSendSave.SettingsSource, localised: true, sending: true);
        m_Steps.Initialize(null);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadPopup_Settings);
        AppAnalytics.gameSaveUploadPopupDisplayed(ErrorSendSave.SettingsSource, PersistentData.m_AdvertisingIdModified, true);
    }

    public void InitializePopupContactSupportDesk()
    {
        isContactSupportDesk = true;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadNotAvailablePopup);
        AppAnalytics.gameSaveUploadPopupDisplayed(ErrorSendSave.SettingsSource, PersistentData.m_AdvertisingIdModified, false);
        m_Panel!.SetInfo(null);
        m_Panel.m_Errors?.m_Frame?.gameObject.SetActive(false);
        m_Panel.SetStep(ShellText.Get("ID_SUPPORT_CONTACT_TITLE"), ShellText.Get("ID_SUPPORT_CONTACT_BODY"), "mail", mail: false, gauge: false,
            (ShellText.Get("ID_SUPPORT_CONTACT_BUTTON"), OnClickButtonOpenChatBoxSupportDesk), (ShellText.Get("ID_SUPPORT_LATER"), SupportScreens.BackToSettings));
    }

    /// <summary>Contacting support asks for the support consent first.</summary>
    public void OnClickButtonOpenChatBoxSupportDesk() => SupportDeskLauncher.OnClickContactUs(ContactScreen);

    private const string ContactScreen = nameof(AppAnalytics.ScreenName.gameSaveUploadPopup_Settings);

    public void Update() => m_Steps?.Update();
}

/// <summary>The settings screen's download of a prepared save; a valid download opens the apply screen.</summary>
public sealed class DownloadSaveFromQuenaroAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public SupportTransferPanel? m_Panel;
    private DownloadSaveSteps? m_Steps;

    public DownloadSaveSteps? steps => m_Steps;

    public void Initialize()
    {
        GetSaveFromQuenaro.Instance.SettingsNotificationShouldAppear = false;
        m_Steps ??= new DownloadSaveSteps(m_Panel!, "ID_SUPPORT_LATER", SupportScreens.BackToSettings);
        m_Steps.Initialize(OnEndDownload, ErrorSendSave.SettingsSource, localised: true);
    }

    public void OnEndDownload() => Router.DispatchTo(new Request(SupportScreens.ApplySaveRoute), true);

    public void Update() => m_Steps?.Update();
}

/// <summary>The settings screen's apply step; without a valid downloaded save it leaves at once.</summary>
public sealed class ApplySaveFlowView : BaseAnimatorAppFlowView
{
    public SupportTransferPanel? m_Panel;
    private ApplySaveSteps? m_Steps;

    public ApplySaveSteps? steps => m_Steps;

    public void Initialize()
    {
        m_Steps ??= new ApplySaveSteps(m_Panel!, SupportScreens.BackToSettings);
        m_Panel!.m_Errors?.m_Frame?.gameObject.SetActive(false);
        // opened with nothing to apply, the screen says so and leads back
        if (!m_Steps.Initialize())
            m_Steps.ShowMissing();
    }
}
