namespace Tennis;

/// <summary>
/// The steps of taking a save that support prepared, shared by the settings screen and the boot popup: the
/// offer, the download with its gauge (asking for the address first when none is known), then the owner's
/// success step. Every error panel's OK prepares the offer again.
/// </summary>
public sealed class DownloadSaveSteps
{
    public enum Step
    {
        Hidden,
        Intro,
        Downloading,
    }

    private readonly SupportTransferPanel m_Panel;
    private readonly Action m_OnLeave;
    private readonly string m_LeaveId;
    private bool m_AskedForAddress;

    /// <summary>Steps on <paramref name="panel"/>; the secondary button, labelled <paramref name="leaveId"/>, leaves.</summary>
    public DownloadSaveSteps(SupportTransferPanel panel, string leaveId, Action onLeave) => (m_Panel, m_LeaveId, m_OnLeave) = (panel, leaveId, onLeave);

    public Step step { get; private set; }
    public bool m_DownloadStarted { get; private set; }

    /// <summary>The offer, with the error panel set to come back here and <paramref name="onDownloaded"/> for a valid download.</summary>
    public void Initialize(Action onDownloaded, string source, bool localised)
    {
        m_DownloadStarted = false;
        m_AskedForAddress = false;
        m_Panel.m_Errors?.Init(Restart, Restart, Restart, onDownloaded, source, localised, sending: false);
        m_Panel.SetInfo(null);
        step = Step.Intro;
        m_Panel.SetStep(ShellText.Get("ID_SUPPORT_GET_TITLE"), ShellText.Get("ID_SUPPORT_GET_BODY"), "cloud-download", mail: false, gauge: false,
            (ShellText.Get("ID_SUPPORT_GET_BUTTON"), OnClickButtonDownloadSave), (ShellText.Get(m_LeaveId), m_OnLeave));
        m_Restart = () => Initialize(onDownloaded, source, localised);
    }

    private Action? m_Restart;

    private void Restart() => m_Restart?.Invoke();

    /// <summary>Downloads when the address is known; otherwise asks for it once and goes on when the answer brings one.</summary>
    public void OnClickButtonDownloadSave()
    {
        GetSaveFromQuenaro transfer = GetSaveFromQuenaro.Instance;
        if (transfer.HasPlayerAFileToDownload())
        {
            m_Panel.SetProgress(0f);
            step = Step.Downloading;
            m_Panel.SetStep(ShellText.Get("ID_SUPPORT_GET_TITLE"), ShellText.Get("ID_SUPPORT_GETTING_BODY"), "cloud-download", mail: false, gauge: true, null, null);
            OnDownloadFlowReady();
            return;
        }
        if (m_AskedForAddress)
            return;
        m_AskedForAddress = true;
        Platform.PlatformLog.Warning("No URL found ! maybe internet error ?");
        transfer.GetURLForBootThenCall(() =>
        {
            if (transfer.HasPlayerAFileToDownload())
                OnClickButtonDownloadSave();
        });
    }

    public void OnDownloadFlowReady()
    {
        if (!GetSaveFromQuenaro.Instance.HasPlayerAFileToDownload())
            return;
        m_DownloadStarted = true;
        GetSaveFromQuenaro.Instance.DownloadSaveFile((request, success, content) =>
        {
            m_DownloadStarted = false;
            m_Panel.m_Errors?.SetStateAfterCallbackGetSave(request, success, content);
        });
    }

    public void Update()
    {
        if (!m_DownloadStarted)
            return;
        QuenaroServerManager client = QuenaroServerManager.Instance;
        m_Panel.SetProgress(client.m_ProgressDownloading);
        if (client.m_ProgressDownloading >= 1f)
            client.m_ProgressDownloading = 0f;
    }
}
