/*
 * Drives the settings' send, download and apply popups, all drawn on a SupportTransferPanel. The
 * matching flow calls a view's Initialize on dispatch; the view makes its steps object the first
 * time, keeps it for later openings and restarts it. The send and download views pass Update on to
 * their steps, while the apply view has none. A finished download dispatches the apply route,
 * whose view fills its lines from the offered save. m_Panel must be set before Initialize, which
 * SupportScreens.Build sees to, through ApplySaveFlowView.Build for the apply view.
 */
using QuenaroEngine;
using _Router;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>The settings screen's send-save view, also its contact-support popup.</summary>
public sealed class SendSaveAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public SupportTransferPanel? m_Panel;
    /// <summary>
    /// Null until the first Initialize; opening only the contact popup doesn't create it.
    /// </summary>
    private SendSaveSteps? m_Steps;

    public SendSaveSteps? steps => m_Steps;
    /// <summary>Opened as the contact-support popup.</summary>
    public bool isContactSupportDesk { get; private set; }

    public void Initialize()
    {
        // The same view can have served as the contact popup before, so the mark is cleared at
        // this opening.
        isContactSupportDesk = false;
        m_Steps ??= new SendSaveSteps(m_Panel!, "ID_SUPPORT_SEND_BODY_SETTINGS", SupportScreens.BackToSettings, SupportScreens.BackToSettings, null);
        // The error popup is set up again at each opening, unlike the steps above, which are made
        // once.
        m_Panel!.m_Errors?.Init(SupportScreens.BackToSettings, SupportScreens.BackToSettings, null, null, ErrorSendSave.SettingsSource, localised: true, sending: true);
        m_Steps.Initialize(null);
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadPopup_Settings);
        AppAnalytics.gameSaveUploadPopupDisplayed(ErrorSendSave.SettingsSource, PersistentData.m_AdvertisingIdModified, true);
    }

    /// <summary>
    /// Sets a single step straight on the panel, without going through SendSaveSteps.
    /// </summary>
    public void InitializePopupContactSupportDesk()
    {
        isContactSupportDesk = true;
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.gameSaveUploadNotAvailablePopup);
        // The last argument is false here and true in Initialize, which tells the two popups apart
        // in the same event.
        AppAnalytics.gameSaveUploadPopupDisplayed(ErrorSendSave.SettingsSource, PersistentData.m_AdvertisingIdModified, false);
        // The panel is shared with the send steps, so information lines and an error frame left
        // from an earlier opening are hidden first.
        m_Panel!.SetInfo(null);
        m_Panel.m_Errors?.m_Frame?.gameObject.SetActive(false);
        // With the e-mail row, gauge and information all hidden, the panel's middle row has height
        // 0 and the popup shrinks to its text and buttons. The second button is also what the back
        // key presses, so back returns to the settings.
        m_Panel.SetStep(ShellText.Get("ID_SUPPORT_CONTACT_TITLE"), ShellText.Get("ID_SUPPORT_CONTACT_BODY"), "mail", mail: false, gauge: false,
            (ShellText.Get("ID_SUPPORT_CONTACT_BUTTON"), OnClickButtonOpenChatBoxSupportDesk), (ShellText.Get("ID_SUPPORT_LATER"), SupportScreens.BackToSettings));
    }

    /// <summary>Contacting support asks for the support consent first.</summary>
    public void OnClickButtonOpenChatBoxSupportDesk() => SupportDeskLauncher.OnClickContactUs(ContactScreen);

    /// <summary>
    /// Resolves to the member's own name as text, so renaming that screen name also changes what
    /// the launcher receives.
    /// </summary>
    private const string ContactScreen = nameof(AppAnalytics.ScreenName.gameSaveUploadPopup_Settings);

    public void Update() => m_Steps?.Update();
}

/// <summary>The settings screen's download of a prepared save; a valid download opens the apply screen.</summary>
public sealed class DownloadSaveFromQuenaroAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public SupportTransferPanel? m_Panel;
    private DownloadSaveSteps? m_Steps;

    public DownloadSaveSteps? steps => m_Steps;

    public void Initialize()
    {
        // Cleared as soon as the screen opens, before the download starts and whatever its
        // outcome.
        GetSaveFromQuenaro.Instance.SettingsNotificationShouldAppear = false;
        m_Steps ??= new DownloadSaveSteps(m_Panel!, "ID_SUPPORT_LATER", SupportScreens.BackToSettings);
        // The end callback is handed over at each opening, while the way back to the settings was
        // fixed when the steps were made.
        m_Steps.Initialize(OnEndDownload, ErrorSendSave.SettingsSource, localised: true);
    }

    /// <summary>
    /// The apply screen checks for a save itself when it opens, and shows its missing step if there
    /// is none.
    /// </summary>
    public void OnEndDownload() => Router.DispatchTo(new Request(SupportScreens.ApplySaveRoute), true);

    public void Update() => m_Steps?.Update();
}

/// <summary>
/// The settings screen's apply step; without a valid downloaded save it leaves at once. The save offered shows in its
/// player line (name, age, level, rank), its career's number from the second career on, and its season and week.
/// </summary>
public sealed class ApplySaveFlowView : BaseAnimatorAppFlowView
{
    public const string AgeFormatId = "ID_SUPPORT_AGE";

    public SupportTransferPanel? m_Panel;
    public PlayerLineView? m_PlayerView;
    public SeasonTimeOneLineView? m_SeasonTimeOneLineView;
    public CareerOneLineView? m_CareerOneLineView;
    private ApplySaveSteps? m_Steps;

    public ApplySaveSteps? steps => m_Steps;

    public void Initialize()
    {
        // ShowSave is given as a callback: the steps supply the save's state, and this view only
        // displays it.
        m_Steps ??= new ApplySaveSteps(m_Panel!, SupportScreens.BackToSettings, ShowSave);
        m_Panel!.m_Errors?.m_Frame?.gameObject.SetActive(false);
        // opened with nothing to apply, the screen says so and leads back
        if (!m_Steps.Initialize())
            m_Steps.ShowMissing();
    }

    private void ShowSave(GameState state)
    {
        // A line that was not built is skipped, so the lines can be filled independently of one
        // another.
        m_PlayerView?.value = state.playerProfileDB.player;
        m_CareerOneLineView?.careerNumber = state.currentCareer;
        if (m_SeasonTimeOneLineView)
            (m_SeasonTimeOneLineView!.seasonNumber, m_SeasonTimeOneLineView.weekNumber) = (state.currentSeason, state.currentWeek);
    }

    /// <summary>The step over <paramref name="panel"/>, its save's lines in the panel's information area.</summary>
    public static ApplySaveFlowView Build(SupportTransferPanel panel)
    {
        // Expects a panel from SupportTransferPanel.Build, which creates the information area used
        // below; that area starts hidden.
        ApplySaveFlowView view = panel.gameObject.AddComponent<ApplySaveFlowView>();
        view.m_Panel = panel;
        GameObject info = panel.m_Info!;
        PlayerLineView player = view.m_PlayerView = info.AddComponent<PlayerLineView>();

        // Row 0 holds the name and the career number together; the out argument keeps the career
        // line so that ShowSave can set it.
        player.m_DisplayName = SaveInfoLines.NameAndCareer(SaveInfoLines.Row(info, "Player", 0, LineHeight), LineHeight, out view.m_CareerOneLineView);

        // the age, the level and the rank side by side
        RectTransform facts = SaveInfoLines.Row(info, "Facts", 1, LineHeight);
        HorizontalLayoutGroup layout = facts.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        player.m_AgeFormatId = AgeFormatId;
        player.m_AgeText = Kit.Label(UIBuilder.Rect(facts.gameObject, "Age").gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft);
        GameObject level = UIBuilder.Rect(facts.gameObject, "Level").gameObject;
        // The caption stops LevelWidth plus one Grid short of the right edge, and the value box
        // below takes the last LevelWidth. With a width of 72, the right-aligned caption ends one
        // Grid before the left-aligned number.
        Kit.Label(level, ShellText.Get("ID_SUPPORT_LEVEL"), TextRole.Secondary, TextAnchor.MiddleRight, "Caption").rectTransform.Stretch(0f, LevelWidth + Theme.Grid);
        player.m_ExperienceLevelText = Kit.Label(level, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Value");
        player.m_ExperienceLevelText.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(LevelWidth, LineHeight), default, new Vector2(1f, 0.5f));
        player.m_RankAsLine = true;
        player.m_RankText = Kit.Label(UIBuilder.Rect(facts.gameObject, "Rank").gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);

        // Row 2 is the last of the three that LineHeight allows for; a fourth row needs that
        // division changed too.
        RectTransform season = SaveInfoLines.Row(info, "SeasonTime", 2, LineHeight);
        view.m_SeasonTimeOneLineView = season.gameObject.AddComponent<SeasonTimeOneLineView>();
        view.m_SeasonTimeOneLineView.m_OneLineFormatID = SaveInfoLines.SeasonWeekFormatId;
        view.m_SeasonTimeOneLineView.m_OneLineText = Kit.Label(season.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        return view;
    }

    // three lines in the information area, a row high
    private const float LineHeight = (Theme.RowLarge - 2f * Theme.Grid) / 3f;
    /// <summary>
    /// Used for both the value's box and the caption's inset, so the two stay side by side when it
    /// changes.
    /// </summary>
    private const float LevelWidth = 72f;
}
