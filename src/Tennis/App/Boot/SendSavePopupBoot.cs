namespace Tennis;

/// <summary>Offers to send the save to support after start-ups that crashed; the transfer comes with the support screens.</summary>
public sealed class SendSavePopupBoot : SupportSavePopupBoot
{
    public override void BootInitialize(System.Action endAction)
    {
        base.BootInitialize(endAction);
        SetActive();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadPopup_Loading);
    }
}
