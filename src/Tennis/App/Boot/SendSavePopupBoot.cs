namespace Tennis;

/// <summary>Offers to send the save to support after start-ups that crashed; a successful upload counts as a sending.</summary>
public sealed class SendSavePopupBoot : SupportSavePopupBoot
{
    private SendSaveSteps? m_Steps;

    public SendSaveSteps? steps => m_Steps;

    public override void BootInitialize(Action? endAction)
    {
        base.BootInitialize(endAction);
        m_Steps ??= new SendSaveSteps(m_Panel!, "ID_SUPPORT_SEND_BODY", EndPopup, EndPopup, OnUploadSucceeded);
        // both panels' OK show the popup again from its start
        m_Panel!.m_Errors?.Init(Restart, Restart, null, null, ErrorSendSave.BootSource, localised: false, sending: true);
        m_Steps.Initialize(null);
        AppAnalytics.gameSaveUploadPopupDisplayed(ErrorSendSave.BootSource, PersistentData.m_AdvertisingIdModified, true);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadPopup_Loading);
    }

    private void Restart() => BootInitialize(null);

    private static void OnUploadSucceeded()
    {
        SendSaveToQuenaro.Instance.NumberTimePlayerSentSave++;
        SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave = 0;
    }

    public override void Update() => m_Steps?.Update();
}
