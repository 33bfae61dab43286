/*
 * Runs the end-of-career screen after Build has made its objects. Initialize fills the words,
 * amounts and pictures from the current player and shows the first page; NextPage and PreviousPage
 * move through the trigger list that the requested mode picks, and ShowPage switches pages,
 * bullets and buttons to match. The confirm button leads through the popup, or straight on when
 * the career must end, to StartRetirement, which plays a farewell scene and changes the route
 * after a fixed wait. Career lines can be filled only while visible, so Update fills the ones that
 * appear later.
 */
using System.Collections;
using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The end-of-career pages: the player's age and the end that nears, his career, what carries over into the next
/// one, and the confirmation; or, in the start-over mode, one page that offers to play the career again. Confirming
/// plays the farewell (or the start-over) and goes on to the new career's pages.
/// </summary>
public sealed partial class EndOfCareerAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public const string HomeRoute = "/home";
    public const string PlayerProfileRoute = "/home/playerprofile";
    public const string InterviewRoute = "/home/shareImage#ultimate";
    public const string NewCareerRoute = "/home/newcareerftue/pre";
    /// <summary>How long the farewell and start-over scenes play before the way on.</summary>
    public const float FarewellSeconds = 2.5f;
    /// <summary>The career line's date of the last save: "Last saved on …".</summary>
    public const string LastSaveTextId = "ID_SAVE_INFO_LAST_EDITION";

    public LateUpdateAnimatorTrigger? m_PageAnimatorController;
    public Animator? m_RetirementAnimatorController;
    public Animator? m_RetirementStartOverAnimatorController;
    public Text? m_PageHeader;
    public Text? m_Page1Text1, m_Page1Text2;
    public Text? m_Page3Text1, m_Page3Text2;
    public Text? m_Page3HC, m_Page3SC;
    public Text? m_Page3LegacyBonus, m_Page3SCBonus;
    public Text? m_PageStartOverWarning, m_PageStartOverDesc;
    public Text? m_ConfirmPopupDescription;
    public Text? m_RestirementStartOverText;
    public GameObject? m_CancelButton;
    public UILimitedListNoData? m_Page1CareerInfo, m_Page4CareerInfo, m_ConfirmPopupCareerInfo, m_StartOverCareerInfo;
    public UILimitedListNoData? m_BulletPoints;
    public Text? m_PlayerNameEmotion;
    public Image? m_PlayerBestCupEmotion, m_PlayerFlagEmotion;
    /// <summary>The best title's trophy on the career page, the same as in the farewell.</summary>
    public Image? m_BestCupOnPage;
    public KitPopup? m_ConfirmPopup;
    /// <summary>The page objects by their trigger; showing a trigger's page hides the others.</summary>
    public readonly Dictionary<string, GameObject> m_Pages = new();
    /// <summary>The last page's confirm and leave buttons, and the page buttons.</summary>
    public KitButton? m_ConfirmButton, m_LeaveButton, m_NextButton, m_PreviousButton;
    /// <summary>The confirmation's one button, which retires or starts over as the page's confirm button says.</summary>
    public KitButton? m_ConfirmPopupButton;

    /// <summary>
    /// The pages of each mode in order; the number of triggers is the number of pages. A trigger
    /// and the header at the same index belong together, so the lists must be changed in pairs:
    /// both four-page lists go with m_Headers, the others with their own.
    /// </summary>
    public readonly List<string> m_PageAnimationFromPlayerProfileTriggers = ["ShowPage1FromPlayerProfile", "ShowPage2", "ShowPage3", "ShowPage4"];
    public readonly List<string> m_PageAnimationTriggers = ["ShowPage1", "ShowPage2", "ShowPage3", "ShowPage4"];
    public readonly List<string> m_MustRetirePageAnimationTriggers = ["ShowPage1", "ShowPage3Bis"];
    public readonly List<string> m_StartOverPageAnimationTriggers = ["ShowPage1StartOver"];
    public readonly List<string> m_Headers = ["ID_NEW_END_OF_CAREER_TITLE_1", "ID_NEW_END_OF_CAREER_TITLE_2", "ID_NEW_END_OF_CAREER_TITLE_3", "ID_NEW_END_OF_CAREER_TITLE_4"];
    public readonly List<string> m_MustRetireHeaders = ["ID_NEW_END_OF_CAREER_TITLE_1_BIS", "ID_NEW_END_OF_CAREER_TITLE_3_BIS"];
    public readonly List<string> m_StartOverPageHeaders = ["ID_START_OVER_TITLE"];
    /// <summary>
    /// Index into the current mode's trigger list, not a page number: in the must-retire mode index
    /// 1 is page 3.
    /// </summary>
    public int m_CurrentPageAnimationIndex;
    /// <summary>
    /// True once Update has filled that career line, so it isn't filled again; FillPages clears
    /// them for a new visit.
    /// </summary>
    public bool m_UpdateCareerPage1, m_UpdateCareerPage4, m_UpdateCareerStartOver, m_UpdateCareerConfirmPopup;

    /// <summary>
    /// Read afresh at each use, so the status must be set before Initialize and stay the same while
    /// the screen is up. A change in between would pair the current index with another mode's
    /// lists.
    /// </summary>
    private static PersistentData.EndOfCareerStatus mode => PersistentData.Instance.EndOfCareerRequestedStatus;

    /// <summary>
    /// Only the normal mode looks at where the screen was opened from; the other two have one list
    /// each.
    /// </summary>
    public List<string> GetToUseAnimationTriggers() => mode switch
    {
        PersistentData.EndOfCareerStatus.StartOver => m_StartOverPageAnimationTriggers,
        PersistentData.EndOfCareerStatus.MustRetire => m_MustRetirePageAnimationTriggers,
        _ => PersistentData.Instance.RetirementOpenFromPlayerProfile ? m_PageAnimationFromPlayerProfileTriggers : m_PageAnimationTriggers,
    };

    public List<string> GetToUseHeaders() => mode switch
    {
        PersistentData.EndOfCareerStatus.StartOver => m_StartOverPageHeaders,
        PersistentData.EndOfCareerStatus.MustRetire => m_MustRetireHeaders,
        _ => m_Headers,
    };

    /// <summary>
    /// Puts the screen back to its first page and fills it from the current player. FillPages needs
    /// the player, the start age and both unlock years, and is left out when one of them can't be
    /// found. The name, flag and trophies don't depend on the configuration read here and are set
    /// either way.
    /// </summary>
    public void Initialize()
    {
        SectionUnlockPlaythroughObject? unlocks = GameConfiguration.sectionUnlockPlaythrough;
        SectionUnlockPlaythroughDefinition? start = unlocks?.GetById(EndOfCareerAppFlow.StartEndOfCareerId);
        SectionUnlockPlaythroughDefinition? force = unlocks?.GetById(EndOfCareerAppFlow.ForceEndOfCareerId);
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        InitialPlayerParameters? initial = GameConfiguration.economicsConfigurationObject?.initialPlayerParameters;
        m_CurrentPageAnimationIndex = 0;
        m_ConfirmPopup?.gameObject.SetActive(false);
        if (start is not null && force is not null && player is not null && initial is not null)
            FillPages(player, initial.startAge, start.yearUnlock, force.yearUnlock);
        PlayerProfile.PersonalInformation? personal = player?.personal;
        SetText(m_PlayerNameEmotion, ShellText.Get("ID_RETIREMENT_PLAYER_NAME", personal?.firstName, personal?.lastName));
        if (m_PlayerFlagEmotion && m_PlayerFlagEmotion!.gameObject.GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(personal?.countryCode ?? "");
        string trophy = KitArt.Trophy(EndOfCareerAppFlow.BestTrophyCategoryId(Game.currentGameState));
        foreach (Image? cup in new[] { m_PlayerBestCupEmotion, m_BestCupOnPage })
        {
            if (cup && cup!.gameObject.GetComponent<ArtImage>() is { } art)
                art.art = trophy;
        }
    }

    private void FillPages(PlayerProfile player, int startAge, int startYear, int forceYear)
    {
        bool mustRetire = mode == PersistentData.EndOfCareerStatus.MustRetire;
        int age = player.personal.age;
        string fullName = PlayerHelpers.GetFullName(player.personal, player.id.type == ProfileType.NONPLAYABLE);
        EndOfCareerParametersObject parameters = GameConfiguration.endOfCareerParameters ?? new EndOfCareerParametersObject();
        // Cleared before the lines are filled below: lines on inactive pages are skipped there,
        // and Update fills them when they show.
        m_UpdateCareerPage1 = m_UpdateCareerPage4 = m_UpdateCareerStartOver = m_UpdateCareerConfirmPopup = false;
        SetText(m_PageHeader, ShellText.Get(GetToUseHeaders()[0]));
        SetText(m_Page1Text1, ShellText.Get(mustRetire ? "ID_NEW_END_OF_CAREER_PAGE1_BIS_TEXT_1" : "ID_NEW_END_OF_CAREER_PAGE1_TEXT_1", age));
        // Year 1 is played at the start age, hence the -1: with a start age of 18, year 10 would
        // be age 27.
        SetText(m_Page1Text2, mustRetire ? ShellText.Get("ID_NEW_END_OF_CAREER_PAGE1_BIS_TEXT_2") : ShellText.Get("ID_NEW_END_OF_CAREER_PAGE1_TEXT_2", startAge + forceYear - 1));
        SetText(m_Page3Text1, ShellText.Get(mustRetire ? "ID_NEW_END_OF_CAREER_PAGE3_TEXT_1_BIS" : "ID_NEW_END_OF_CAREER_PAGE3_TEXT_1"));
        SetText(m_Page3Text2, ShellText.Get("ID_NEW_END_OF_CAREER_PAGE3_TEXT_2", startAge));
        SetText(m_Page3HC, Numbers.Count(parameters.CarriedOver(EndOfCareerParametersObject.HardCurrencyTransferPercent, player.currency.hardCurrency)));
        SetText(m_Page3SC, Numbers.Count(parameters.CarriedOver(EndOfCareerParametersObject.SoftCurrencyTransferPercent, player.currency.softCurrency)));
        SetText(m_Page3LegacyBonus, ShellText.Get("ID_NEW_END_OF_CAREER_PAGE3_TEXT_BONUS_1", fullName.ToUpperInvariant()));
        // The bonus belongs to the career that comes next, so the number passed is the current one
        // plus one.
        SetText(m_Page3SCBonus, ShellText.Get("ID_NEW_END_OF_CAREER_PAGE3_TEXT_BONUS_3", GameConfiguration.endOfCareerParameters?.GetScBonusForCareer((Game.currentGameState?.currentCareer ?? 0) + 1) ?? -1));
        UpdateCareerInfo(m_Page1CareerInfo);
        UpdateCareerInfo(m_Page4CareerInfo);
        m_RetirementAnimatorController?.gameObject.SetActive(false);
        m_RetirementStartOverAnimatorController?.gameObject.SetActive(false);
        // Opened from the profile, the screen has no cross leading home; the last page's leave
        // button goes back to the profile instead.
        m_CancelButton?.SetActive(!PersistentData.Instance.RetirementOpenFromPlayerProfile);
        SetText(m_PageStartOverDesc, ShellText.Get("ID_START_OVER_DESCRIPTION", fullName, startAge.ToString(CultureInfo.InvariantCulture)));
        SetText(m_PageStartOverWarning, ShellText.Get("ID_START_OVER_WARNING", (startAge + startYear - 1).ToString(CultureInfo.InvariantCulture)));
        UpdateCareerInfo(m_StartOverCareerInfo);
        SetText(m_ConfirmPopupDescription, ShellText.Get(mode == PersistentData.EndOfCareerStatus.StartOver ? "ID_START_OVER_CONFIRM_MESSAGE" : "ID_NEW_END_OF_CAREER_CONFIRM_DESC"));
        SetText(m_RestirementStartOverText, ShellText.Get("ID_RETIREMENT_START_OVER_TEXT_1", player.personal.firstName, player.personal.lastName));
        // the pages are laid to their words once all are set
        ShowPage(0);
    }

    /// <summary>Fills the container's career line (item 0): the player, the career, the week and the professional seasons.</summary>
    public void UpdateCareerInfo(UILimitedListNoData? container)
    {
        // a hidden page's line has no rows yet: it is filled when the page shows
        if (container is null || !container.isActiveAndEnabled)
            return;
        // Brings the list's rows up to date, so it must come before ItemInstances is read.
        container.PerformUpdate();
        if (container.ItemInstances.Count == 0 || container.ItemInstances[0] is not { } item)
        {
            PlatformLog.Error("UpdateCareerInfo> Could not find careerInfo object in Container!");
            return;
        }
        GameState? state = Game.currentGameState;
        if (item.gameObject.GetComponentInChildren<PlayerLineView>() is { } line && state?.playerProfileDB.player is { } player)
            line.value = player;
        if (item.gameObject.GetComponentInChildren<EndOfCareerInfoText>() is { } text && state is not null)
        {
            int startAge = GameConfiguration.economicsConfigurationObject?.initialPlayerParameters?.startAge ?? 0;
            // Seasons played are the years past the start age: at 31, with a start age of 18, that
            // is 13. Without a player the start age stands in for the age, which gives 0.
            int seasons = (state.playerProfileDB.player?.personal.age ?? startAge) - startAge;
            text.Show(new SeasonTime(state.currentSeason, state.currentWeek), seasons);
        }
        if (item.gameObject.GetComponentInChildren<CareerOneLineView>() is { } career && state is not null)
            career.careerNumber = state.currentCareer;
        if (item.gameObject.GetComponentInChildren<SaveInfoBackupDateView>() is { } saved && state is not null)
            saved.value = SaveInfoBackupDateView.LocalDate(state.operationStatus?.editionTimestamp ?? 0);
    }

    /// <summary>
    /// Marks a bullet as the shown page or not, by trigger where it has an animator and by colour
    /// on the first image found. An index with no instance changes nothing.
    /// </summary>
    public void SetBulletActive(bool active, int index)
    {
        if (m_BulletPoints?.GetInstanceAtDataIndex(index) is { } bullet && bullet.gameObject.GetComponent<Animator>() is { } animator)
            animator.SetTrigger(active ? "BulletActive" : "BulletInactive");
        if (m_BulletPoints?.GetInstanceAtDataIndex(index)?.gameObject.GetComponentInChildren<Image>() is { } dot)
            dot.color = active ? Theme.Accent : Theme.Track;
    }

    /// <summary>
    /// Serves the next and the leave buttons. Past the last page there is nothing to show, so it
    /// goes back to where the screen was opened from and closes it.
    /// </summary>
    public void NextPage()
    {
        int index = m_CurrentPageAnimationIndex + 1;
        if (index >= GetToUseAnimationTriggers().Count)
        {
            Router.DispatchTo(new _Router.Request(PersistentData.Instance.RetirementOpenFromPlayerProfile ? PlayerProfileRoute : HomeRoute), true);
            DismissView();
            return;
        }
        ShowPage(index);
    }

    /// <summary>
    /// On the first page it does nothing; unlike NextPage it never leaves the screen.
    /// </summary>
    public void PreviousPage()
    {
        int index = m_CurrentPageAnimationIndex - 1;
        if (index >= 0)
            ShowPage(index);
    }

    /// <summary>
    /// The index must lie within the current trigger list, or the lookup throws: NextPage and
    /// PreviousPage check it first, and FillPages passes 0.
    /// </summary>
    private void ShowPage(int index)
    {
        List<string> triggers = GetToUseAnimationTriggers();
        List<string> headers = GetToUseHeaders();
        m_CurrentPageAnimationIndex = index;
        m_PageAnimatorController?.SetTrigger(triggers[index]);
        // Switches one page on and the others off. In the must-retire mode index 1 gives
        // ShowPage3Bis, which PageOf turns into ShowPage3, so page 3 shows with a trigger of its
        // own. A page is laid only once it is active.
        foreach ((string trigger, GameObject page) in m_Pages)
        {
            page.SetActive(PageOf(trigger) == PageOf(triggers[index]));
            if (page.activeSelf)
                LayShownPage(page);
        }
        if (index < headers.Count)
            SetText(m_PageHeader, ShellText.Get(headers[index]));
        if (m_BulletPoints is { } bullets)
        {
            // the marks tell the pages apart: a single page shows none
            bullets.gameObject.SetActive(triggers.Count > 1);
            // The capacity only grows, so a two-page visit after a four-page one still has room
            // for four. Hence the bullets are first switched off, then as many as there are pages
            // are switched on, and only then is the row resized.
            bullets.itemCapacity = Math.Max(bullets.itemCapacity, triggers.Count);
            bullets.PerformUpdate();
            bullets.DeactivateAllInstances();
            for (int i = 0; i < triggers.Count; i++)
                bullets.GetInstanceAtDataIndex(i)?.gameObject.SetActive(true);
            bullets.Resize(true);
            for (int i = 0; i < triggers.Count; i++)
                SetBulletActive(i == index, i);
        }
        // The last page swaps next and previous for confirm and leave. A single page is first and
        // last at once; a career that must end gets no leave button.
        bool last = index == triggers.Count - 1;
        m_NextButton?.gameObject.SetActive(!last);
        m_PreviousButton?.gameObject.SetActive(index > 0 && !last);
        m_ConfirmButton?.gameObject.SetActive(last);
        m_LeaveButton?.gameObject.SetActive(last && mode != PersistentData.EndOfCareerStatus.MustRetire);
        string confirmText = ShellText.Get(mode == PersistentData.EndOfCareerStatus.StartOver ? "ID_START_OVER_CONFIRM" : "ID_NEW_END_OF_CAREER_CONFIRM");
        foreach (KitButton? button in new[] { m_ConfirmButton, m_ConfirmPopupButton })
        {
            if (button?.label is { } label)
                label.text = confirmText;
        }
    }

    // the page seen from the player profile is page 1; a career that must end says what carries over on page 3
    private static string PageOf(string trigger) => trigger switch
    {
        "ShowPage1FromPlayerProfile" => "ShowPage1",
        "ShowPage3Bis" => "ShowPage3",
        _ => trigger,
    };

    /// <summary>
    /// The career lines wait here for their page or the popup to become active.
    /// </summary>
    public void Update()
    {
        RefreshCareerLine(m_Page1CareerInfo, ref m_UpdateCareerPage1);
        RefreshCareerLine(m_Page4CareerInfo, ref m_UpdateCareerPage4);
        RefreshCareerLine(m_StartOverCareerInfo, ref m_UpdateCareerStartOver);
        RefreshCareerLine(m_ConfirmPopupCareerInfo, ref m_UpdateCareerConfirmPopup);
    }

    // a page that becomes visible later still shows the current career
    private void RefreshCareerLine(UILimitedListNoData? container, ref bool filled)
    {
        if (filled || container is null || !container.isActiveAndEnabled)
            return;
        // Marked as filled after one try even if no row was found, so the error is logged here
        // once and not on each update.
        UpdateCareerInfo(container);
        filled = true;
    }

    /// <summary>
    /// A career that must end has no choice left to ask about, so it retires at once. Otherwise the
    /// popup is made active, fitted to its words and then shown; its career line is filled by
    /// Update, since an inactive list is skipped.
    /// </summary>
    public void ShowConfirmPopup()
    {
        if (mode == PersistentData.EndOfCareerStatus.MustRetire)
        {
            StartRetirement();
            return;
        }
        animator?.SetTrigger("ShowConfirmPopup");
        if (m_ConfirmPopup is null)
            return;
        m_ConfirmPopup.gameObject.SetActive(true);
        FitConfirmPopup(m_ConfirmPopup);
        m_ConfirmPopup.Show();
    }

    // the question as high as its lines, then the career line, over the button
    private void FitConfirmPopup(KitPopup popup)
    {
        RectTransform? description = m_ConfirmPopupDescription?.gameObject.parent?.GetComponent<RectTransform>();
        float lines = m_ConfirmPopupDescription is { } text ? KitPopup.LinesHeight(text) : 0f;
        // The first value is the room kept at the foot: the button and a gutter over it.
        popup.FitStack(Theme.Gutter + Theme.MinTouch, (description, lines), (m_ConfirmPopupCareerInfo?.GetComponent<RectTransform>(), CareerLineHeight));
    }

    public void HideConfirmPopup()
    {
        animator?.SetTrigger("HideConfirmPopup");
        m_ConfirmPopup?.Dismiss();
    }

    /// <summary>
    /// Closes the popup and plays the farewell that fits the mode. If that scene wasn't built, it
    /// returns before the game state or the notifications are touched.
    /// </summary>
    public void StartRetirement()
    {
        m_ConfirmPopup?.Dismiss();
        GameState? state = Game.currentGameState;
        if (mode == PersistentData.EndOfCareerStatus.StartOver)
        {
            if (m_RetirementStartOverAnimatorController is not { } startOver)
                return;
            // Set before the save, so that the saved game holds it.
            if (state is not null)
                state.CareerStartOver = true;
            Game.SaveGameState();
            PushNotificationManager.Instance.CancelAllScheduledNotifications(true);
            startOver.gameObject.SetActive(true);
            startOver.SetTrigger("StartStartOver");
            if (startOver.gameObject.GetComponentInChildren<PlayerLineView>() is { } line && state?.playerProfileDB.player is { } player)
                line.value = player;
            // Starting over goes straight to the new career's pages; retiring, below, goes to the
            // interview route.
            StartRoutine(GoOnAfterFarewell(NewCareerRoute));
            return;
        }
        if (m_RetirementAnimatorController is not { } retirement)
            return;
        if (state is not null)
            state.CareerStartOver = false;
        PushNotificationManager.Instance.CancelAllScheduledNotifications(true);
        retirement.gameObject.SetActive(true);
        retirement.SetTrigger("StartRetirement");
        StartRoutine(GoOnAfterFarewell(InterviewRoute));
    }

    public void BackToPlayerProfile()
    {
        Router.DispatchTo(new _Router.Request(PlayerProfileRoute), true);
        DismissView();
    }

    /// <summary>
    /// Leaves the scene up for its whole length before the route changes. The closing sounds are
    /// timed back from the same constant, so they move with it; the earlier ones are at fixed
    /// times.
    /// </summary>
    private IEnumerator GoOnAfterFarewell(string route)
    {
        yield return new WaitSeconds(FarewellSeconds);
        Router.DispatchTo(new _Router.Request(route), true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
            text!.text = value;
    }
}
