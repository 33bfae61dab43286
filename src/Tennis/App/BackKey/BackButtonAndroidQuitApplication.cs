using System.Collections;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// On the home screen the back key opens a quit confirmation, and closes it again; its "yes" ends the game,
/// the only way the game ends by itself. Closing the desktop window takes the same path.
/// </summary>
public sealed class BackButtonAndroidQuitApplication : Component, Platform.IUpdatable
{
    public const string ResultYes = "YES";
    public const string ResultCancel = "CANCEL";

    public string m_AnimatorTriggerProperty_Show = ScreenControllers.Show;
    public string m_AnimatorTriggerProperty_Dismiss = ScreenControllers.Dismiss;
    public bool m_HideOnDismiss = true;
    public float m_HideDelay = 0.4f;
    public List<string> m_EnableOnURL = new();
    public GameObject? m_PopupQuitApplication;
    /// <summary>Game seconds during which a second press is ignored.</summary>
    public float m_WaitingTime = 0.4f;
    private Routine? m_HideMe;
    private Animator? m_Animator;
    private float m_Timer;
    private bool m_Backing;
    private bool m_OnClickDismiss;

    public bool isPopupShown => m_PopupQuitApplication && m_PopupQuitApplication!.activeSelf;

    private Animator? animator => m_Animator ? m_Animator : m_Animator = m_PopupQuitApplication?.GetComponent<Animator>();

    public void Update()
    {
        if (!BackButtonTimeoutDone() || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return;
        // the feed, the bank and a Facebook popup, when open, and any open popup take the back key themselves
        if (BackButtonAndroidZazededInvokeButton.ZazededBackButtonEnable || BankManager.Instance.BankMainPageIsActive()
            || BackButtonAndroidInvokeButton.FacebookPopupShown("BackButtonAndroidQuitApplication.Update"))
            return;
        if (!Input.backKeyReleased || BackButtonAndroidInvokeButton.keyTaken)
            return;
        PersistentData.Instance.PushBackButton();
        OpenPopupApplicationQuit();
    }

    public bool OnEnableURL()
    {
        if (!Router.isAvailable || Router.history is not { Count: > 0 } history)
            return false;
        return m_EnableOnURL.Contains(history[^1].url);
    }

    public void OpenPopupApplicationQuit()
    {
        if (!OnEnableURL())
            return;
        m_Backing = true;
        if (isPopupShown)
        {
            Dismiss();
            AnalyticsQuitGameConfirmButtonPressed(ResultCancel);
            return;
        }
        m_OnClickDismiss = false;
        Show();
    }

    public void Show()
    {
        StopRoutine(m_HideMe);
        m_HideMe = null;
        m_PopupQuitApplication?.SetActive(true);
        if (m_PopupQuitApplication?.GetComponent<ISimplePrefabAppFlowView>() is { } view)
            view.Show();
        else if (animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Dismiss);
            current.SetTrigger(m_AnimatorTriggerProperty_Show);
        }
    }

    public void Dismiss()
    {
        if (m_PopupQuitApplication?.GetComponent<ISimplePrefabAppFlowView>() is { } view)
            view.DismissView();
        else if (animator is { isActiveAndEnabled: true } current)
        {
            current.ResetTrigger(m_AnimatorTriggerProperty_Show);
            current.SetTrigger(m_AnimatorTriggerProperty_Dismiss);
        }
        if (m_HideOnDismiss && gameObject.activeInHierarchy)
        {
            StopRoutine(m_HideMe);
            m_HideMe = StartRoutine(HideMe());
        }
    }

    /// <summary>The popup's cancel button, once per showing.</summary>
    public void OnClickDismiss()
    {
        if (m_OnClickDismiss)
            return;
        m_OnClickDismiss = true;
        AnalyticsQuitGameConfirmButtonPressed(ResultCancel);
        Dismiss();
    }

    /// <summary>The popup's confirm button: the game ends. On the desktop it quits as on the phone.</summary>
    public void OnClickApplicationQuit() => ApplicationQuit();

    /// <summary>The one way the game ends: the confirm button, and on the desktop the window's close box too. Reported once.</summary>
    public static void ApplicationQuit()
    {
        if (Engine.quitRequested)
            return;
        AnalyticsQuitGameConfirmButtonPressed(ResultYes);
        SupportDeskManager.existing?.QuitApplication();
        Engine.Quit();
    }

    public static void AnalyticsQuitGameConfirmButtonPressed(string result)
    {
        if (Game.currentGameState is not { } state)
            return;
        // whole hours since the start of the run, not the hours part of the elapsed time
        int hours = (int)Math.Floor(Time.realtimeSinceStartup / 3600f);
        bool training = PlayerHelpers.GetManagedPlayerProfileDB()?.inventory.trainingInProgressCount > 0;
        AppAnalytics.QuitGameConfirmButtonPressed(result, hours, state.backButtonAndroidNbActionLifeTime,
            PersistentData.Instance.backButtonNbActionPerSession, training, PlayerHelpers.HasStaffNegociationInProgress());
    }

    public void AnalyticsQuitGameConfirmPopupdisplayed()
    {
    }

    public bool BackButtonTimeoutDone()
    {
        if (!m_Backing)
            return true;
        if (m_Timer >= m_WaitingTime)
        {
            m_Backing = false;
            m_Timer = 0f;
            return true;
        }
        m_Timer += Time.deltaTime;
        return false;
    }

    private IEnumerator HideMe()
    {
        yield return new WaitSeconds(m_HideDelay);
        m_PopupQuitApplication?.SetActive(false);
    }
}
