/*
 * Start runs Init, which asks SendSaveToQuenaro whether the last start-up crashed. A clean start
 * goes straight through InitNormal to InitGame. After a crash, control waits for
 * GetSaveFromQuenaro to call InitAfterURL, which hands InitGame to one popup as its end action, or
 * falls back to InitNormal when no popup can be shown. All these paths meet in InitGame, which
 * starts the scene loader's routine.
 */
using _Router;
using Platform;

namespace Tennis;

/// <summary>
/// Takes the application from its first scene to the game scene. When the previous start-up crashed it first
/// offers the support popups; then it reports the boot, stamps the boot date, starts timing the loading
/// screen and loads the game scene.
/// </summary>
public sealed class BootApplication : Component
{
    public LoadSceneAndDispatch? m_ScenesLoader;
    public GetSavePopupBoot? m_GetSavePopupBoot;
    public SendSavePopupBoot? m_SendSavePopup;
    private bool m_HasCrashedOnBoot;

    public bool hasCrashedOnBoot => m_HasCrashedOnBoot;

    protected override void Start() => Init();

    public void Init()
    {
        if (!m_SendSavePopup)
        {
            PlatformLog.Error("CRITICAL : Need SendSavePopupBoot in Boot");
            // The search may also find nothing, so later uses of either popup test it first.
            m_SendSavePopup = GameObject.FindAnyObjectByType<SendSavePopupBoot>();
        }
        if (!m_GetSavePopupBoot)
        {
            PlatformLog.Error("CRITICAL : Need GetSavePopupBoot in Boot");
            m_GetSavePopupBoot = GameObject.FindAnyObjectByType<GetSavePopupBoot>();
        }
        HidePopups();
        m_HasCrashedOnBoot = SendSaveToQuenaro.Instance.InitializeThenGetIfNeedSaveSending();
        if (m_HasCrashedOnBoot)
        {
            // Counted before the URL request, so InitAfterURL already sees this crash. From 0, two
            // crashed starts give 2; a successful upload in SendSavePopupBoot or a clean start
            // sets it back to 0.
            SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave++;
            GetSaveFromQuenaro.Instance.GetURLForBootThenCall(InitAfterURL);
            return;
        }
        SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave = 0;
        SendSaveToQuenaro.Instance.NumberTimePlayerSentSave = 0;
        InitNormal();
    }

    /// <summary>
    /// A prepared file wins over sending a save: if one exists but its popup is missing, the send
    /// popup is not tried and the boot continues normally.
    /// </summary>
    public void InitAfterURL()
    {
        if (GetSaveFromQuenaro.Instance.HasPlayerAFileToDownload())
        {
            m_SendSavePopup?.SetInactive();
            if (m_GetSavePopupBoot)
            {
                m_GetSavePopupBoot!.SetActive();
                m_GetSavePopupBoot.BootInitialize(InitGame);
                return;
            }
        }
        else if (SendSaveToQuenaro.Instance.CanPlayerSendSave())
        {
            m_GetSavePopupBoot?.SetInactive();
            if (m_SendSavePopup)
            {
                m_SendSavePopup!.BootInitialize(InitGame);
                return;
            }
        }
        else
        {
            PlatformLog.Error("Has crashed last time, will likely crash");
        }
        // without the popup asked for, the boot goes on as after a normal start
        InitNormal();
    }

    public void InitNormal()
    {
        HidePopups();
        InitGame();
    }

    public void InitGame()
    {
        SendSaveToQuenaro.Instance.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.Boot);
        PlayerHelpers.InitializeBootDate();
        Input.multiTouchEnabled = false;
        PersistentData.Instance.StartLoadingScreenAnalytics(AppAnalytics.ScreenName.LoadingInit);
        // The routine is started on the loader, not on this component.
        if (m_ScenesLoader)
            m_ScenesLoader!.StartRoutine(m_ScenesLoader.StartGame());
    }

    private void HidePopups()
    {
        if (m_SendSavePopup)
            m_SendSavePopup!.SetInactive();
        if (m_GetSavePopupBoot)
            m_GetSavePopupBoot!.SetInactive();
    }
}
