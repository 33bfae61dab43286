using Platform;

namespace Tennis;

/// <summary>
/// The steps of sending the save to support, shared by the settings screen and the boot popup: the optional
/// e-mail address, the upload with its gauge, and its end. The owner decides where each exit leads.
/// </summary>
public sealed class SendSaveSteps
{
    public enum Step
    {
        Hidden,
        Intro,
        Uploading,
        Sent,
    }

    private readonly SupportTransferPanel m_Panel;
    private readonly Action m_OnEnd;
    private readonly Action m_OnLater;
    private readonly Action? m_OnUploadSucceeded;
    private readonly string m_IntroBodyId;

    /// <summary>Steps on <paramref name="panel"/>; the first step says <paramref name="introBodyId"/>.</summary>
    public SendSaveSteps(SupportTransferPanel panel, string introBodyId, Action onEnd, Action onLater, Action? onUploadSucceeded)
    {
        (m_Panel, m_IntroBodyId, m_OnEnd, m_OnLater, m_OnUploadSucceeded) = (panel, introBodyId, onEnd, onLater, onUploadSucceeded);
        if (panel.m_InputEmail is { } input)
            input.onValueChanged.AddListener(OnInputChanged);
    }

    public Step step { get; private set; }
    public string m_CurrentMailInputed { get; private set; } = "";
    public bool m_MailCorrectlyEntered { get; private set; }
    public bool m_UploadStarted { get; private set; }
    /// <summary>The typed address is valid, or nothing is typed.</summary>
    public bool inputValid { get; private set; } = true;

    /// <summary>The first step; a valid Facebook address, when known, is put in the field (not yet sent).</summary>
    public void Initialize(string? knownEmail)
    {
        m_MailCorrectlyEntered = false;
        m_UploadStarted = false;
        m_Panel.m_MailDisplay?.text = "";
        m_Panel.m_InputEmail?.text = SendSaveToQuenaro.IsValidEmail(knownEmail) ? knownEmail! : "";
        m_CurrentMailInputed = m_Panel.m_InputEmail?.text ?? "";
        inputValid = true;
        m_Panel.m_Errors?.m_Frame?.gameObject.SetActive(false);
        Show(Step.Intro);
    }

    public void OnInputChanged(string text)
    {
        m_CurrentMailInputed = text;
        inputValid = text.Length == 0 || SendSaveToQuenaro.IsValidEmail(text);
    }

    /// <summary>Sends a valid typed address to support; the first one is shown as accepted.</summary>
    public void OnClickButtonSend()
    {
        if (!SendSaveToQuenaro.IsValidEmail(m_CurrentMailInputed))
            return;
        SendSaveToQuenaro.SendMailAdressToQuenaro(m_CurrentMailInputed);
        if (m_MailCorrectlyEntered)
            return;
        m_MailCorrectlyEntered = true;
        m_Panel.m_MailDisplay?.text = ShellText.Get("ID_SUPPORT_EMAIL_SENT", m_CurrentMailInputed);
    }

    /// <summary>The one button of the first step: the address typed, when valid, goes to support with the save.</summary>
    private void SendMailAndSave()
    {
        OnClickButtonSend();
        OnClickButtonSendSave();
    }

    /// <summary>Starts the upload: the gauge from 0, then the transfer.</summary>
    public void OnClickButtonSendSave()
    {
        AppAnalytics.gameSaveUploadStarted(m_Panel.m_Errors?.m_ThisTriggerSource ?? "", PersistentData.m_AdvertisingIdModified);
        QuenaroServerManager.Instance.m_ProgressUploading = 0f;
        m_Panel.SetProgress(0f);
        Show(Step.Uploading);
        StartUploading();
    }

    public void StartUploading()
    {
        m_UploadStarted = true;
        SendSaveToQuenaro.Instance.UploadSave((request, success, content) =>
        {
            m_Panel.m_Errors?.SetStateAfterCallbackSendSave(request, success, content);
            if (!success || request is null)
                return;
            m_OnUploadSucceeded?.Invoke();
            Show(Step.Sent);
        });
    }

    /// <summary>
    /// Every frame: the gauge follows the upload until the file is read. The screen says the save was sent only
    /// once the server took it; a failure shows its error panel instead.
    /// </summary>
    public void Update()
    {
        if (!m_UploadStarted)
            return;
        QuenaroServerManager client = QuenaroServerManager.Instance;
        m_Panel.SetProgress(client.m_ProgressUploading);
        if (client.m_ProgressUploading < 1f)
            return;
        client.m_ProgressUploading = 0f;
        m_UploadStarted = false;
    }

    private void Show(Step next)
    {
        step = next;
        switch (next)
        {
            case Step.Intro:
                m_Panel.SetStep(ShellText.Get("ID_SUPPORT_SEND_TITLE"), ShellText.Get(m_IntroBodyId), "mail", mail: true, gauge: false,
                    (ShellText.Get("ID_SUPPORT_SEND_BUTTON"), SendMailAndSave), (ShellText.Get("ID_SUPPORT_LATER"), m_OnLater));
                break;
            case Step.Uploading:
                m_Panel.SetStep(ShellText.Get("ID_SUPPORT_SEND_TITLE"), ShellText.Get("ID_SUPPORT_SENDING_BODY"), "share", mail: false, gauge: true, null, null);
                break;
            case Step.Sent:
                m_Panel.SetStep(ShellText.Get("ID_SUPPORT_SENT_TITLE"), ShellText.Get("ID_SUPPORT_SENT_BODY"), "check", mail: false, gauge: false,
                    (ShellText.Get("ID_PROGRESSION_OK"), m_OnEnd), null);
                break;
        }
        m_Panel.SetInfo(null);
    }
}
