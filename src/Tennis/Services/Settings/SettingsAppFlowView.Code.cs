using QuenaroEngine;
using _GameConfiguration;
using _Router;
using Platform;

namespace Tennis;

// The redeem-code field of the customer-support tab.
public sealed partial class SettingsAppFlowView
{
    public const string CodeContentPopupRoute = "/home/codeContentPopup";

    private bool m_EnteredCode;
    private bool m_CodeButtonClicked;
    private string m_CodeCurrentlyInputed = "";
    private bool m_CodeIsValid;

    /// <summary>Texts this long or longer are refused by the field.</summary>
    public int m_TextFieldOverFlowLimitation = 25;

    public string codeCurrentlyInputed => m_CodeCurrentlyInputed;
    public bool codeIsValid => m_CodeIsValid;

    /// <summary>Decides once a run whether the field shows (by segment), and empties it each time the tab opens.</summary>
    private void InitializeCodeArea()
    {
        if (!PersistentData.codeContentAreaInitialized)
        {
            if (GameConfiguration.codeContentObject?.codeContentDisplayObject?.definitions is not { Length: > 0 } displays || displays[0] is not { } display)
            {
                PlatformLog.Warning("SettingsAppFlowView: Could not initialize Code Area, configuration is missing");
            }
            else
            {
                PersistentData.isCodeAreaActive = display.isDisplayedAndroid
                    && RedeemCodeReply.SegmentShowsCode(Game.currentGameState?.segmentationData?.segmentId, display.segmentationName);
                PersistentData.codeContentAreaInitialized = true;
            }
        }
        bool shown = PersistentData.isCodeAreaActive || (PersistentData.ShouldForceDisplayCode && BuildInfo.isDebug);
        m_Panel?.m_CodeArea?.SetActive(shown);
        if (!shown)
            return;
        m_EnteredCode = false;
        m_CodeButtonClicked = false;
        m_CodeCurrentlyInputed = "";
        m_Panel?.m_InputField?.SetTextWithoutNotify("");
        OnValueCodeChange("");
    }

    /// <summary>A new text of the field: held in upper case; one too long is refused and the previous code shows, marked invalid.</summary>
    public void OnValueCodeChange(string? text)
    {
        text ??= "";
        if (text.Length < m_TextFieldOverFlowLimitation)
        {
            m_CodeCurrentlyInputed = text.ToUpperInvariant();
            m_CodeIsValid = GameConfiguration.codeConfigurationObject?.definition is { } lengths
                && m_CodeCurrentlyInputed.Length >= lengths.nbCharactersMin && m_CodeCurrentlyInputed.Length <= lengths.nbCharactersMax;
        }
        else
        {
            m_CodeIsValid = false;
        }
        m_Panel?.m_InputField?.SetTextWithoutNotify(m_CodeCurrentlyInputed);
        m_Panel?.ShowCodeValidity(m_CodeIsValid);
        if (!m_EnteredCode && m_CodeCurrentlyInputed.Length > 0)
        {
            AppAnalytics.contentCodeStarted(AnalyticsSource);
            m_EnteredCode = true;
        }
    }

    /// <summary>Sends the current code, once per showing of the tab.</summary>
    public void OnClickUseCode()
    {
        if (m_CodeButtonClicked)
            return;
        m_CodeButtonClicked = true;
        PersistentData.codeContentData?.Clear();
        QuenaroServerManager.Instance.GetCodeStatus(CallBackGetCodeContent, m_CodeCurrentlyInputed);
    }

    /// <summary>The server's answer: its entries go to the code-content popup, which shows and credits them.</summary>
    public void CallBackGetCodeContent(WebRequest? request, bool success, string? errorText)
    {
        PersistentData.codeContentData ??= new List<Dictionary<string, string>>();
        bool transportFailed = request is { isNetworkError: true } or { isHttpError: true };
        string? replyText = null;
        if (success && request is not null)
            replyText = request.text;
        RedeemCodeReply.Outcome outcome = RedeemCodeReply.Read(transportFailed, success, errorText, replyText, m_CodeCurrentlyInputed);
        if (outcome.result == AppAnalytics.contentCodeResult.Success)
            PersistentData.codeContentData = outcome.entries;
        else
            PersistentData.codeContentData.AddRange(outcome.entries);
        AppAnalytics.contentCodePopupDisplayed(m_CodeCurrentlyInputed, AnalyticsSource, outcome.type, outcome.result.ToString());
        Router.DispatchTo(new Request(CodeContentPopupRoute), true);
    }
}
