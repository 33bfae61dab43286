using System.Collections;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The interview screen's logic: the question and its answer sentences, the magazine cover built from the chosen
/// answer, and the share of the cover's picture with its once-per-interview reward.
/// </summary>
public sealed class ShareImageInterviewPlayerManager : Component
{
    public const string Tag = "Interview";
    public const float CaptureTimeOutSeconds = 2f;
    /// <summary>The canvas the cover is measured in, and where the cover sits on it.</summary>
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    /// <summary>Where the reward pill's text starts, right of the gems; the farewell interview pays none and centres its text.</summary>
    public const float RewardInfoLeft = Theme.Margin + 200f;

    public Text[] m_PlayerSentenceChoice = [];
    public Text? m_InterviewIntroductionText, m_InterviewOptionalText, m_InterviewQuestionText, m_MagazineName;
    public Text? m_GoldBarRewardTextInterviewSection, m_GoldBarRewardTextShareSection, m_ShareResultText;
    /// <summary>The player's face on the question's screen.</summary>
    public PortraitCreation? m_InterviewPortrait;
    public GameObject? m_InterviewPanel, m_CoverPanel, m_ShareMenu, m_RewardBlock, m_EndOfCareerButton, m_RewardGot;
    public InterviewFrontCoverLayout[] m_Layouts = [];
    /// <summary>The cover's size on the canvas and the header's height above it, for the cut.</summary>
    public System.Numerics.Vector2 m_CoverSize = new(1000f, 1440f);
    /// <summary>The cover's scale on the canvas (the same across and down).</summary>
    public float m_CoverScale = 1f;
    public float m_HeaderHeight = Theme.HeaderHeight;
    /// <summary>"ShowFacebookLogger" shows the login offer, "HideFacebookLogger" the Facebook share in its place.</summary>
    public TriggerLooks m_FacebookLoggerLooks = new();
    public const string ShowFacebookLogger = "ShowFacebookLogger", HideFacebookLogger = "HideFacebookLogger";
    public const string PublishPermission = "publish_actions", PhotosPath = "me/photos";
    public bool m_ShareWithFacebook;
    private bool m_Registered;

    public string m_PlayerSentenceSelected = "";
    public bool m_CanResetPlayerSentence = true;
    public bool m_CreditThisWeek;
    public bool m_IsUltimateInterview;
    public ShareImageObject? m_shareImageObject;
    public int m_PlayerHCReward;
    public CoverMagazine? m_CoverMagazine;
    public int m_LayoutSelected;
    public List<string> m_ListSentences = [];
    public bool m_Sharing;

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_CONNECTION, OnFacebookUserInfoUpdated);
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_FACEBOOK_CONNECTION, OnFacebookUserInfoUpdated);
        base.OnDestroy();
    }

    private void OnFacebookUserInfoUpdated(FacebookManager facebook) => SetFacebookLogger(facebook.IsFacebookReady());

    /// <summary>Connected, the Facebook share; otherwise the login offer in its place.</summary>
    public void SetFacebookLogger(bool ready)
    {
        m_FacebookLoggerLooks.ResetTrigger(ready ? ShowFacebookLogger : HideFacebookLogger);
        m_FacebookLoggerLooks.SetTrigger(ready ? HideFacebookLogger : ShowFacebookLogger);
    }

    public void LaunchInterview(bool isUltimateInterview)
    {
        if (isUltimateInterview != m_IsUltimateInterview)
            m_CanResetPlayerSentence = true;
        m_IsUltimateInterview = isUltimateInterview;
        ShowInterview();
        if (Game.currentGameState is null || PlayerHelpers.GetManagedPlayerProfile() is null || GameConfiguration.shareImageObject is null)
            return;
        InitFlow();
        Audio.Play("ID_AUDIO_INTERVIEW_LAUNCH_INTERVIEW");
    }

    public void InitFlow()
    {
        m_shareImageObject = GameConfiguration.shareImageObject;
        if (m_shareImageObject is null)
            return;
        int rank = PlayerHelpers.GetCurrentPlayerRank();
        m_CoverMagazine = m_shareImageObject.GetCoverMagazine(rank);
        m_PlayerHCReward = m_IsUltimateInterview ? 0 : m_shareImageObject.GetReward(rank);
        string reward = m_PlayerHCReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_GoldBarRewardTextInterviewSection?.text = reward;
        m_GoldBarRewardTextShareSection?.text = reward;
        m_RewardBlock?.SetActive(!m_IsUltimateInterview);
        if (m_InterviewOptionalText is { } info)
        {
            info.alignment = m_IsUltimateInterview ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
            info.rectTransform.Stretch(m_IsUltimateInterview ? Theme.Margin : RewardInfoLeft, Theme.Margin);
        }
        m_MagazineName?.text = ShellText.Get("ID_SHARE_IMAGE_MAGAZINE_NAME", MagazineName(m_CoverMagazine));
        InitPlayerAnswer();
        m_InterviewIntroductionText?.text = ShellText.Get(m_IsUltimateInterview ? "ID_SHARE_IMAGE_ULTIMATE_INTERVIEW_INTRO" : "ID_SHARE_IMAGE_INTERVIEW_INTRO");
        m_InterviewOptionalText?.text = ShellText.Get(m_IsUltimateInterview ? "ID_SHARE_IMAGE_ULTIMATE_INTERVIEW_OPTIONAL_TEXT" : "ID_SHARE_IMAGE_INTERVIEW_REWARD_INFORMATION");
        m_InterviewQuestionText?.text = ShellText.Get(m_IsUltimateInterview ? "ID_SHARE_IMAGE_ULTIMATE_INTERVIEW_QUESTION" : "ID_SHARE_IMAGE_INTERVIEW_QUESTION");
        m_InterviewPortrait?.LoadSavedSprites();
        SocialScreens.LayInterview(this);
    }

    private static string MagazineName(CoverMagazine? cover)
        => cover is null ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}",
            ShellText.Get(cover.titleTopCoverMagazine), ShellText.Get(cover.titleBottomCoverMagazine));

    /// <summary>Draws new sentences after an answer or a change of mode; an interview left unanswered keeps its own.</summary>
    public void InitPlayerAnswer()
    {
        if (!m_CanResetPlayerSentence || m_shareImageObject is null)
            return;
        m_CanResetPlayerSentence = false;
        m_CreditThisWeek = false;
        int rank = m_IsUltimateInterview ? Game.currentGameState?.interviewForAGivenRank ?? 0 : PlayerHelpers.GetCurrentPlayerRank();
        if (rank == 0)
            rank = 1000;
        List<string>? sentences = m_shareImageObject.GetListOfRandomPlayerSentences(m_PlayerSentenceChoice.Length, rank, m_IsUltimateInterview);
        if (sentences is null)
        {
            PlatformLog.Error("List Error");
            return;
        }
        m_ListSentences = sentences;
        for (int i = 0; i < m_PlayerSentenceChoice.Length && i < sentences.Count; i++)
            m_PlayerSentenceChoice[i].text = ShellText.Get(sentences[i]);
    }

    /// <summary>The player picked the answer at <paramref name="index"/>: the interview counts, and the cover shows.</summary>
    public void OnClickCreateFrontCover(int index)
    {
        if (index < 0 || index >= m_PlayerSentenceChoice.Length || m_ListSentences.Count == 0)
            return;
        m_CanResetPlayerSentence = true;
        if (Game.currentGameState is { } state)
        {
            state.stateButtonInterview = false;
            state.nbInterviewDone++;
            state.gaveInterviewThisWeek = true;
        }
        m_PlayerSentenceSelected = m_PlayerSentenceChoice[index].text;
        InterviewCondition condition = PersistentData.Instance.currentCondition;
        m_LayoutSelected = InterviewCoverLayouts.Pick(m_CoverMagazine, condition, m_Layouts.Length);
        for (int i = 0; i < m_Layouts.Length; i++)
            m_Layouts[i].gameObject.SetActive(i == m_LayoutSelected);
        if (m_LayoutSelected < m_Layouts.Length)
            m_Layouts[m_LayoutSelected].InitFrontCover(m_CoverMagazine, m_PlayerSentenceSelected, m_shareImageObject);
        ShowCover();
        AppAnalytics.InterviewCoverScreenDisplayed(GetLayoutID(), condition.ToString());
        Audio.Play("ID_AUDIO_INTERVIEW_COVER_MAGAZINE_DISPLAY");
    }

    /// <summary>Answered, and its reward not yet credited: leaving loses the reward.</summary>
    public bool PlayerQuitAndLostGain() => m_CanResetPlayerSentence && !m_CreditThisWeek && m_ListSentences.Count > 0 && !m_IsUltimateInterview;

    public int GetLayoutID() => m_LayoutSelected + 1;

    public void OnClickShareImage() => Share(facebook: false);

    public void OnClickShareInterviewOnFacebook() => Share(facebook: true);

    private void Share(bool facebook)
    {
        if (m_Sharing)
            return;
        m_ShareWithFacebook = facebook;
        Audio.Play("ID_AUDIO_INTERVIEW_CLICK_BUTTON_SHARE");
        m_Sharing = true;
        m_ShareMenu?.SetActive(false);
        m_ShareResultText?.text = "";
        StartRoutine(ShareScreenShotOnSocialMedia());
    }

    // the share menu hides for one frame so that the capture shows the cover alone
    private IEnumerator ShareScreenShotOnSocialMedia()
    {
        yield return null;
        string capturePath = DataFolder.Resolve(ScreenshotHelpers.CaptureFileName);
        DataFolder.Delete(ScreenshotHelpers.CaptureFileName);
        CaptureRequest capture = ScreenCapture.CaptureScreen(capturePath);
        float waited = 0f;
        while (!capture.isDone && waited < CaptureTimeOutSeconds)
        {
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
        string? picture = capture.isDone && capture.saved ? CutScreenshot(capturePath) : null;
        var failure = new ShareResult(false, capture.isDone ? "the cover picture could not be made" : "the screen capture timed out");
        if (!m_ShareWithFacebook)
        {
            m_ShareMenu?.SetActive(true);
            m_Sharing = false;
            OnShared(picture is null ? failure : ShareSheet.Share(picture, ShellText.Get("ID_SHARE_IMAGE_SHARE_TEXT")), AppAnalytics.InterviewSocialNetwork.NoFacebook);
        }
        else if (picture is null)
            NotPosted(failure);
        else
            UploadScreenShotOnServer(picture);
    }

    /// <summary>Asks for the posting permission, then posts the cover with the share text as a photo of the player's.</summary>
    private void UploadScreenShotOnServer(string picture)
    {
        ISocialNetworkSdk sdk = FacebookManager.Instance.sdk;
        sdk.LogInWithPublishPermissions([PublishPermission], _ =>
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(picture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                NotPosted(new ShareResult(false, "the cover picture could not be read: " + e.Message));
                return;
            }
            var form = new SocialForm
            {
                fields = new Dictionary<string, string> { ["message"] = ShellText.Get("ID_SHARE_IMAGE_SHARE_TEXT") },
                files = new Dictionary<string, (string, byte[])> { ["image"] = (picture, bytes) },
            };
            sdk.Api(PhotosPath, SocialHttpMethod.POST, result =>
            {
                LogManager.DebugLog("story = " + result.RawResult, "Default");
                OnFacebookShared(result is { Error: null or "", Cancelled: false } ? new ShareResult(true, "") : new ShareResult(false, result.Error ?? "the post was cancelled"));
            }, form);
        });
    }

    // nothing to post: the post is not made, and pays nothing
    private void NotPosted(ShareResult failure)
    {
        m_ShareMenu?.SetActive(true);
        m_Sharing = false;
        ShowResult(failure);
    }

    private void OnFacebookShared(ShareResult result)
    {
        m_ShareMenu?.SetActive(true);
        m_Sharing = false;
        OnShared(result, AppAnalytics.InterviewSocialNetwork.Facebook);
    }

    /// <summary>
    /// The share sheet handed the cover, or the post answered: the first share pays whatever became of it, and the
    /// player reads whether it went through. The share sheet's own outcome is never known to the game ("N/A"); an
    /// answered post reports "OK" whatever its answer.
    /// </summary>
    public void OnShared(ShareResult result, AppAnalytics.InterviewSocialNetwork network)
    {
        ApplyReward();
        ShowResult(result);
        AppAnalytics.InterviewCoverShared(GetLayoutID(), PersistentData.Instance.currentCondition.ToString(), network.ToString(),
            network == AppAnalytics.InterviewSocialNetwork.NoFacebook ? "N/A" : "OK");
    }

    private void ShowResult(ShareResult result)
    {
        if (!result.ok)
            PlatformLog.Error("ShareImageInterviewPlayerManager> KO: " + result.error);
        m_ShareResultText?.text = ShellText.Get(result.ok ? "ID_SHARE_IMAGE_SHARE_DONE" : "ID_SHARE_IMAGE_SHARE_FAILED");
    }

    /// <summary>Counts the share once per interview, and credits a weekly interview's reward once.</summary>
    public void ApplyReward()
    {
        if (m_CreditThisWeek)
            return;
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.ShareInterviewNumberOfTime, 1);
        if (m_IsUltimateInterview)
            return;
        LogManager.DebugLog("CREDIT", Tag);
        m_CreditThisWeek = true;
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditHC(m_PlayerHCReward);
        Game.SaveGameState();
        m_RewardGot?.SetActive(true);
    }

    /// <summary>Cuts the cover out of the capture, measured on the canvas and scaled to the window.</summary>
    public string? CutScreenshot(string capturePath)
    {
        (float width, float height, float header) = CoverCut(DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        return ScreenshotHelpers.ResizeScreenshotForInterview(capturePath, ScreenshotHelpers.CoverFileName, (width, height), header);
    }

    /// <summary>
    /// The cut of a window of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/>. The cut's height is
    /// counted in the part of the screen below the header, the cover's in the whole canvas: its vertical scale is
    /// read against that part, so the cut is the cover's rectangle at every window size.
    /// </summary>
    public (float width, float height, float header) CoverCut(float pixelWidth, float pixelHeight)
        => ScreenshotHelpers.CutSize(CanvasWidth, CanvasHeight, pixelWidth, pixelHeight, m_CoverSize.X, m_CoverSize.Y,
            m_CoverScale, m_CoverScale * CanvasHeight / (CanvasHeight - m_HeaderHeight), m_HeaderHeight, 1f);

    public void OnClickCloseScreenShotMode() => m_ShareMenu?.SetActive(true);

    private void ShowInterview()
    {
        m_InterviewPanel?.SetActive(true);
        m_CoverPanel?.SetActive(false);
        m_RewardGot?.SetActive(false);
    }

    private void ShowCover()
    {
        m_InterviewPanel?.SetActive(false);
        m_CoverPanel?.SetActive(true);
        m_ShareMenu?.SetActive(true);
        m_ShareResultText?.text = "";
        m_RewardGot?.SetActive(m_CreditThisWeek);
        m_EndOfCareerButton?.SetActive(m_IsUltimateInterview);
        SetFacebookLogger(FacebookManager.Instance.IsFacebookReady());
    }
}

/// <summary>What the share sheet answered: success, or the error it gave.</summary>
public readonly record struct ShareResult(bool ok, string error);
