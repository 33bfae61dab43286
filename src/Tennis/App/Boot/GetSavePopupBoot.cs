namespace Tennis;

/// <summary>
/// Offers the save that support prepared after crashed start-ups: the download, then the apply step; either
/// way the game starts when the player is done.
/// </summary>
public sealed class GetSavePopupBoot : SupportSavePopupBoot
{
    private DownloadSaveSteps? m_Steps;
    private ApplySaveSteps? m_ApplySavePopup;

    public DownloadSaveSteps? steps => m_Steps;
    public ApplySaveSteps? applySteps => m_ApplySavePopup;

    public override void BootInitialize(Action? endAction)
    {
        base.BootInitialize(endAction);
        m_Steps ??= new DownloadSaveSteps(m_Panel!, "ID_SUPPORT_START_GAME", EndPopup);
        m_ApplySavePopup ??= new ApplySaveSteps(m_Panel!, AppliedDone);
        m_Steps.Initialize(OnEndDownload, ErrorSendSave.BootSource, localised: false);
    }

    /// <summary>A valid download: the apply step, or the offer again when the file is not usable after all.</summary>
    public void OnEndDownload()
    {
        if (!m_ApplySavePopup!.Initialize())
            BootInitialize(null);
    }

    public void AppliedDone() => EndPopup();

    public override void Update() => m_Steps?.Update();
}
