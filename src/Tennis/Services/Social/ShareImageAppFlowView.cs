using _Router;
using QuenaroEngine;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The interview screen: its header, the quit confirmation and, after the closing interview, the way on.</summary>
public sealed class ShareImageAppFlowView : BaseAnimatorAppFlowView
{
    public const string HomeRoute = "/home";
    public const string NewCareerRoute = "/home/newcareerftue/pre";

    public ShareImageInterviewPlayerManager? m_ShareImageInterviewPlayerManager;
    public Text? m_HeaderTitle;
    /// <summary>The back key: it closes the weekly interview; the closing interview has no way back.</summary>
    public BackButtonAndroidInvokeButton? m_ScriptBackButton;
    public GameObject? m_CloseButton, m_QuitPopup;
    public bool m_QuitPopupDisplay;

    public void Initialize(bool isUltimateInterview)
    {
        if (isUltimateInterview)
            PersistentData.Instance.currentCondition = InterviewCondition.ULTIMATE_INTERVIEW;
        m_HeaderTitle?.text = ShellText.Get(isUltimateInterview ? "ID_SHARE_IMAGE_TITLE_ULTIMATE_INTERVIEW" : "ID_SHARE_IMAGE_TITLE_INTERVIEW");
        m_CloseButton?.SetActive(!isUltimateInterview);
        // the closing interview has no way back: its handler keeps the key from the shell's route home and clicks nothing
        m_ScriptBackButton?.m_ButtonToInvoke = isUltimateInterview ? null : m_CloseButton?.GetComponentInChildren<Button>(true);
        SetQuitPopup(false);
        AppAnalytics.InterviewScreenDisplayed(PersistentData.Instance.currentCondition.ToString());
        m_ShareImageInterviewPlayerManager?.LaunchInterview(isUltimateInterview);
    }

    /// <summary>Leaving an answered interview before its reward asks first.</summary>
    public void OnClickOpenQuitPopup()
    {
        if (m_QuitPopupDisplay)
            return;
        if (m_ShareImageInterviewPlayerManager?.PlayerQuitAndLostGain() == true)
            SetQuitPopup(true);
        else
            Router.DispatchTo(new Request(HomeRoute), true);
    }

    public void OnClickComfirm()
    {
        SetQuitPopup(false);
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    public void OnClickDecline() => SetQuitPopup(false);

    public void OnClickEndOfCarrer()
    {
        DismissView();
        Router.DispatchTo(new Request(NewCareerRoute), true);
    }

    private void SetQuitPopup(bool shown)
    {
        m_QuitPopupDisplay = shown;
        m_QuitPopup?.SetActive(shown);
    }
}
