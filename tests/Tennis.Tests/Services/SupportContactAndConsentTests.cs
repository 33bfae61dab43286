/*
 * Checks the ways a player reaches customer support and the consent screen that can stand in front
 * of it or of the Facebook login. A test sets up the game state and consent configuration, presses
 * a view's button or calls a helper, then steps the shell's frames until the effect shows. Mail
 * links are caught in a list by a replaced opener, and analytics calls are captured, so both can
 * be compared exactly. Server settings, the link opener, the game state and the internet flag are
 * static, so the order of setup matters and Dispose puts several of them back.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.App.Kit;
using Tennis.Tests.App.Shell;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// Kept in the shared collection so that xUnit does not run these tests beside others of it that
/// change the same static state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class SupportContactAndConsentTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();
    /// <summary>
    /// Receives each link the code asks the system to open; a count of one therefore means that one
    /// mail was started.
    /// </summary>
    private readonly List<string> m_Opened = [];

    public SupportContactAndConsentTests()
    {
        // The plus sign in the address is deliberate test data: it must reach the link unchanged,
        // although a plus in the subject or body is escaped.
        ServerSettings.current = new ServerSettings { supportEmailAddress = "help+velmora@example.com" };
        SystemLinks.SetOpener(m_Opened.Add);
    }

    /// <summary>
    /// Static replacements are undone before the shell goes, so the next test does not inherit this
    /// one's opener, address or scripted network.
    /// </summary>
    public void Dispose()
    {
        FacebookManager.Instance = null;
        SystemLinks.SetOpener(null);
        ServerSettings.current = new ServerSettings();
        m_Shell.Dispose();
    }

    /// <summary>
    /// A null or blank issue type falls back to "Issue", so the subject does not end in a bare
    /// dash.
    /// </summary>
    [Theory]
    [InlineData(null, "Velmora Support - Issue")]
    [InlineData("   ", "Velmora Support - Issue")]
    [InlineData("BackupSave", "Velmora Support - BackupSave")]
    public void TheSubjectNamesTheIssueType(string? issue, string subject) => Assert.Equal(subject, SupportDeskManager.Subject(issue));

    // (the caller, the mail's issue type, the screen its support report names: none for the backup's popup)
    public static TheoryData<string, string, string?> ContactCallers => new()
    {
        { "settings", "Issue", "Settings" },
        { "send-save screen", "Issue", "gameSaveUploadPopup_Settings" },
        { "backup-restored popup", "BackupSave", null },
    };

    /// <summary>
    /// Each row presses a different entry point and expects one mail. The issue type shows in the
    /// subject, and the report, where there is one, names the screen it came from.
    /// </summary>
    [Theory]
    [MemberData(nameof(ContactCallers))]
    public void EachContactButtonTitlesTheMailForItsCaller(string caller, string issue, string? reportedScreen)
    {
        using var calls = AnalyticsSink.CaptureCalls();
        Configure(true, true);
        // Consent is given beforehand so that the press leads to the mail and not to the consent
        // screen. This must follow Configure, which replaces the whole game state and its social
        // information.
        Tennis.Game.currentGameState!.socialInfo!.gdprSupportDeskPopupAgreed = true;
        new GameObject("Support").AddComponent<SupportDeskManager>();
        Action press = caller switch
        {
            "settings" => new GameObject("Settings").AddComponent<SettingsAppFlowView>().OnClickContactSupport,
            "send-save screen" => new GameObject("SendSave").AddComponent<SendSaveAppFlowView>().OnClickButtonOpenChatBoxSupportDesk,
            _ => BackupSaveRestoredAppFlowView.ContactSupport,
        };
        press();
        m_Shell.frames.StepUntil(() => m_Opened.Count == 1, "mail opened", 600);
        // Just the start is compared, because the body that follows carries save information that
        // varies with the state.
        Assert.StartsWith("mailto:help+velmora@example.com?subject=Velmora%20Support%20-%20" + issue + "&body=", m_Opened[0]);
        var reports = calls.dispatched.Where(d => d.name == AppAnalytics.EventName.customerSupportScreenDisplayed)
            .Select(d => d.parameters.ToDictionary(p => p.name, p => p.paramValue)).ToList();
        // With no reported screen there must be no report at all. Otherwise Assert.Single proves
        // there is exactly one before reports[0] is read.
        if (reportedScreen is null)
            Assert.Empty(reports);
        else
            Assert.Equal((reportedScreen, (object)SupportDeskLauncher.Solution),
                (Assert.Single(reports)[AppAnalytics.ParamName.customerSupportScreenDisplaySource], reports[0][AppAnalytics.ParamName.customerSupportSolution]));
    }

    // the settings' questions open the same mail as contacting support; the inbox reports its unread count and opens nothing
    [Theory]
    [InlineData("faq", true, AppAnalytics.EventName.customerSupportScreenDisplayed)]
    [InlineData("inbox", false, AppAnalytics.EventName.mailboxScreenDisplayed)]
    public void TheSettingsQuestionsAndInboxReachTheSupportDesk(string button, bool mailOpened, AppAnalytics.EventName reported)
    {
        using var calls = AnalyticsSink.CaptureCalls();
        Configure(true, true);
        Tennis.Game.currentGameState!.socialInfo!.gdprSupportDeskPopupAgreed = true;
        new GameObject("Support").AddComponent<SupportDeskManager>().Initialized = true;
        var settings = new GameObject("Settings").AddComponent<SettingsAppFlowView>();
        (button == "faq" ? (Action)settings.OnClickSupportFAQ : settings.OnClickSupportInbox)();
        // A fixed number of frames, not a wait for the mail: the inbox case expects nothing to
        // open, so it needs time in which an unwanted mail would appear.
        m_Shell.frames.Step(30);

        Assert.Equal(mailOpened ? 1 : 0, m_Opened.Count);
        if (mailOpened)
            Assert.StartsWith("mailto:help+velmora@example.com?subject=Velmora%20Support%20-%20Issue&body=", m_Opened[0]);
        var report = calls.dispatched.Single(d => d.name == reported).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal((object)SupportDeskLauncher.Solution, report[AppAnalytics.ParamName.customerSupportSolution]);
        // No unread messages were set up, so the count reported is 0. The parameter values are
        // plain objects, hence the cast of the expected number.
        if (!mailOpened)
            Assert.Equal(("Settings", (object)0), (report[AppAnalytics.ParamName.mailboxScreenDisplayedSource], report[AppAnalytics.ParamName.nbUnreadMessages]));
    }

    // the inbox's badge shows while the support desk counts unread messages, looked at again when it says its count changed
    [Fact]
    public void TheInboxBadgeFollowsTheUnreadCount()
    {
        SupportDeskManager manager = new GameObject("Support").AddComponent<SupportDeskManager>();
        manager.Initialized = true;
        manager.m_DelayBetweenReadUnreadMessage = -1;
        SupportDeskInboxMessage badge = SupportDeskInboxMessage.Attach(new GameObject("Inbox"));
        m_Shell.frames.Step(1);
        Assert.False(badge.m_Badge!.activeSelf);

        // The count is changed before the event is pushed, because the badge looks at the manager
        // again while the event is handled; the assertion follows with no frame in between.
        manager.m_InBoxNotificationCount = 2;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, 2);
        Assert.True(badge.m_Badge.activeSelf);

        manager.m_InBoxNotificationCount = 0;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SUPPORTDESK_UPDATE_NOTIFICATION, 0);
        Assert.False(badge.m_Badge.activeSelf);
    }

    /// <summary>
    /// The same view has two starting points: Initialize offers the upload, while the contact-only
    /// one reports it as unavailable and uses another screen name.
    /// </summary>
    [Theory]
    [InlineData(false, "gameSaveUploadPopup_Settings", true)]
    [InlineData(true, "gameSaveUploadNotAvailablePopup", false)]
    public void TheSendSaveScreenReportsWhetherItOffersTheUpload(bool contactOnly, string screen, bool available)
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        SupportTransferPanel panel = SupportTransferPanel.Build(new GameObject("Popups"), "SendSave");
        SendSaveAppFlowView view = panel.gameObject.AddComponent<SendSaveAppFlowView>();
        // Must be set before either initialiser runs, since both work on the panel.
        view.m_Panel = panel;
        using var calls = AnalyticsSink.CaptureCalls();
        if (contactOnly)
            view.InitializePopupContactSupportDesk();
        else
            view.Initialize();
        var shown = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.gameSaveUploadPopupDisplayed).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal(("Settings", available), (shown[AppAnalytics.ParamName.gameSaveTriggerSource], shown[AppAnalytics.ParamName.gameSaveUploadAvailable]));
        // Looks through the parameters of all captured events, so the screen name may arrive with
        // any of them.
        Assert.Contains(calls.dispatched, d => d.parameters.Any(p => Equals(p.paramValue, screen)));
    }

    /// <summary>
    /// A callback with false and no data counts as a lost connection. The direction given to Init
    /// and the callback used must agree, and the direction decides whether the result says upload
    /// or download.
    /// </summary>
    [Theory]
    [InlineData(true, "Error - Connection lost during upload")]
    [InlineData(false, "Error - Connection lost during download")]
    public void AFailedTransferReportsItsResult(bool sending, string result)
    {
        ErrorSendSave errors = new GameObject("Errors").AddComponent<ErrorSendSave>();
        errors.Init(null, null, null, null, ErrorSendSave.SettingsSource, localised: true, sending);
        using var calls = AnalyticsSink.CaptureCalls();
        if (sending)
            errors.SetStateAfterCallbackSendSave(null, false, null);
        else
            errors.SetStateAfterCallbackGetSave(null, false, null);
        var finished = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.gameSaveUploadFinished).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal(("Settings", result), (finished[AppAnalytics.ParamName.gameSaveTriggerSource], finished[AppAnalytics.ParamName.gameSaveSentResult]));
        Assert.Equal(ErrorSendSave.Panel.TransferFailed, errors.current);
    }

    /// <summary>
    /// A mail link takes a plus literally, so a space must become %20 and a real plus %2B. Other
    /// characters are escaped as UTF-8 bytes: é is the two bytes C3 A9, giving %C3%A9.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("café & co", "caf%C3%A9%20%26%20co")]
    [InlineData("line\nnext", "line%0Anext")]
    public void MailTextsAreEscapedWithSpacesAsPercentTwenty(string text, string escaped) => Assert.Equal(escaped, SendMailCrossPlatform.MyEscapeURL(text));

    [Fact]
    public void TheSupportContactOpensTheMailLinkWithTheSaveInformation()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        SupportDeskManager manager = new GameObject("Support").AddComponent<SupportDeskManager>();
        // Called directly on the manager, which opens the mail at once: no consent is set up here
        // and no frame is stepped before the check.
        manager.ContactUs("BackupSave");

        // Read again after the mail was composed and compared in full, so the save information
        // must come out the same on two calls in a row.
        string info = SupportDeskManager.GetSaveInfo();
        Assert.Contains("Version: ", info);
        string expected = "mailto:help+velmora@example.com?subject=Velmora%20Support%20-%20BackupSave&body="
            + SendMailCrossPlatform.MyEscapeURL("(please describe your issue here)  \n\n\n\n\n\n\n\n\n\n\n\n --------- \n Infos:\n " + info);
        Assert.Equal([expected], m_Opened);
    }

    [Fact]
    public void WithoutASupportAddressNoMailIsComposedAndThePlayerIsTold()
    {
        // Replaces the address set by the constructor with settings that have none; ContactUs must
        // then show the notice and leave the opener untouched.
        ServerSettings.current = new ServerSettings();
        SupportDeskManager manager = new GameObject("Support").AddComponent<SupportDeskManager>();
        manager.m_NoAddressNotice = KitPopupAppFlowView.Build(new GameObject("Popups"), "SupportUnavailable", "", "", null, null, ("OK", () => { }));
        manager.ContactUs(null);
        Assert.Empty(m_Opened);
        Assert.True(manager.m_NoAddressNotice.gameObject.activeSelf, "the notice shown");
    }

    /// <summary>
    /// Builds the popup, then a flow that finds it by path, then the router that leads to the flow.
    /// The path "Popups/GDPRPopup" is made of the canvas name and the popup name, so renaming
    /// either one breaks the lookup.
    /// </summary>
    private GDPRPopupAppFlowView ConsentScreen()
    {
        // on a canvas, so the popup is laid out at the screen's size
        GameObject popups = UIBuilder.Canvas("Popups").gameObject;
        GDPRPopupAppFlowView.Build(popups, "GDPRPopup");
        GDPRPopupAppFlow flow = m_Shell.Flow<GDPRPopupAppFlow>("Consent", PlayerHelpers.GDPRPopupRoute);
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/GDPRPopup";
        m_Shell.Router(flow);
        return popups.Find("GDPRPopup")!.GetComponent<GDPRPopupAppFlowView>()!;
    }

    /// <summary>
    /// Installs a fresh played state and switches each consent on or off. Call it before changing
    /// social information, as earlier changes are lost with the old state. The reward counts as
    /// collected by default, which gives the ordinary login button and not the first-login one.
    /// </summary>
    private void Configure(bool facebookEnabled, bool supportEnabled, bool firstLoginRewardCollected = true)
    {
        GameState state = GameServiceFixture.PlayedState();
        state.socialInfo = new GameState.SocialInfo { firstLoginHcRewardCollected = firstLoginRewardCollected };
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        m_Shell.game.services.GetComponent<GameConfigurationHost>()!.service.m_GDPRPopupsObject = new GDPRPopupsObject
        {
            m_Definitions = [new GDPRPopups { gdprPopupID = "facebook", gdprPopupEnable = facebookEnabled }, new GDPRPopups { gdprPopupID = "support", gdprPopupEnable = supportEnabled }],
        };
    }

    [Theory]
    [InlineData(PlayerHelpers.GDPRFacebookPopupIndex, "ID_GDPR_FACEBOOK_LOGIN_BUTTON", "fbGDPR")]
    [InlineData(PlayerHelpers.GDPRSupportDeskPopupIndex, "ID_GDPR_SUPPORTDESK_CUSTOMER_SUPPORT_BUTTON", "supportdeskGDPR")]
    public void TheConsentBlocksTheNextStepUntilItsBoxIsTicked(int consent, string button, string analytics)
    {
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        GDPRPopupAppFlowView view = ConsentScreen();
        Configure(true, true);
        PersistentData.Instance.InternetAvailability = true;
        int next = 0;

        // True means the consent screen was requested and the callback is waiting; false means the
        // callback has already run.
        Assert.True(PlayerHelpers.GoToGDPRPopupIfNecessary(consent, false, "Settings", () => next++));
        m_Shell.frames.Step(2);
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(button, view.m_loginButton!.label!.text);
        Assert.False(view.isLoginInteractable);
        Assert.Equal("Settings", calls.records.Last(r => r.name == analytics + "PopupDisplayed")["gdprPopupTriggerSource"]);
        // Tries both the button itself and its handler, so neither a disabled button nor a direct
        // call can get past the unticked box. The frames that follow leave time for a late
        // callback to show.
        view.m_loginButton.onClick.Invoke();
        view.OnLoginClick();
        m_Shell.frames.Step(120);
        Assert.Equal(0, next);

        // each tick is reported (once to each analytics service), an untick is not
        int Ticks() => calls.records.Count(r => r.name == analytics + "OptInChecked");
        int before = Ticks();
        view.OnOptInValueChanged(true);
        Assert.True(view.isLoginInteractable);
        // The number of reports per tick is measured, not assumed, so the test holds for any
        // number of analytics services. Two ticks with an untick between them must add exactly
        // twice that number.
        int once = Ticks() - before;
        Assert.True(once > 0);
        view.OnOptInValueChanged(false);
        Assert.False(view.isLoginInteractable);
        Assert.Equal(before + once, Ticks());
        view.OnOptInValueChanged(true);
        Assert.Equal(before + 2 * once, Ticks());
        view.OnLoginClick();
        // saves are held back before the tutorial's match: the screen goes on without their end
        m_Shell.frames.StepUntil(() => next == 1, "next step", 600);
        // Steps on after the callback has run, to catch a second call that arrives late.
        m_Shell.frames.Step(60);
        Assert.Equal(1, next);
        GameState.SocialInfo social = Tennis.Game.currentGameState!.socialInfo!;
        // Agreeing to one consent must leave the other unset: index 0 sets the Facebook flag
        // alone, index 1 the support flag alone.
        Assert.Equal((consent == 0, consent == 1), (social.gdprFacebookPopupAgreed, social.gdprSupportDeskPopupAgreed));

        // agreed once, the next request goes straight on
        Assert.False(PlayerHelpers.GoToGDPRPopupIfNecessary(consent, false, "Settings", () => next++));
        Assert.Equal(2, next);
    }

    [Theory]
    [InlineData(PlayerHelpers.GDPRFacebookPopupIndex)]
    [InlineData(PlayerHelpers.GDPRSupportDeskPopupIndex)]
    public void TheConsentFrameFitsItsTextWithNoEmptyBand(int consent)
    {
        GDPRPopupAppFlowView view = ConsentScreen();
        Configure(true, true);
        PlayerHelpers.GoToGDPRPopupIfNecessary(consent, false, "Settings", null);
        // The screen needs frames to open and lay itself out before its frame can be measured
        // against its text.
        m_Shell.frames.Step(2);
        Assert.True(view.gameObject.activeSelf);
        PopupBands.AssertFitted(view.m_Frame!);
    }

    /// <summary>
    /// The first-login variant needs both an uncollected reward and the Facebook consent; the third
    /// row shows that an uncollected reward does not change the support consent.
    /// </summary>
    [Theory]
    [InlineData(false, PlayerHelpers.GDPRFacebookPopupIndex, true)]
    [InlineData(true, PlayerHelpers.GDPRFacebookPopupIndex, false)]
    [InlineData(false, PlayerHelpers.GDPRSupportDeskPopupIndex, false)]
    public void OnlyAPlayerWhoNeverLoggedInSeesTheFirstLoginButton(bool collected, int consent, bool firstLogin)
    {
        GDPRPopupAppFlowView view = ConsentScreen();
        Configure(true, true, collected);
        PlayerHelpers.GoToGDPRPopupIfNecessary(consent, false, "Bank", null);
        m_Shell.frames.Step(2);
        Assert.Equal(firstLogin, view.isFirstLoginVariant);
        // Compares two truth values, so the label must be the first-login one in that variant and
        // something else in the others.
        Assert.Equal(firstLogin, view.m_loginButton!.label!.text == GDPRPopupAppFlowView.FirstLoginButtonId);
    }

    [Fact]
    public void WithoutInternetTheConsentSaysSoAndRecordsNothing()
    {
        GDPRPopupAppFlowView view = ConsentScreen();
        Configure(true, true);
        PersistentData.Instance.InternetAvailability = false;
        // a network reached over the internet: the desktop's own one would answer offline
        FacebookManager.Instance = new FacebookManager(new Social.ScriptedSocialNetwork());
        int next = 0;
        PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, false, "Settings", () => next++);
        m_Shell.frames.Step(2);
        view.OnOptInValueChanged(true);
        // The box is ticked, so the missing connection is what stops this click. Dismissing the
        // message must not count as agreement: the callback stays unused and the flag unset.
        view.OnLoginClick();
        m_Shell.frames.Step(120);
        Assert.True(view.m_noConnectionPopup!.gameObject.activeSelf);
        view.OnNoConnectionPopupClick();
        m_Shell.frames.Step(60);
        Assert.Equal(0, next);
        Assert.False(Tennis.Game.currentGameState!.socialInfo!.gdprFacebookPopupAgreed);
    }

    [Fact]
    public void TheSettingsContactPopupAsksForTheSupportConsentBeforeTheMail()
    {
        GDPRPopupAppFlowView consent = ConsentScreen();
        Configure(true, true);
        // Named differently from the consent canvas, because the flow finds its popup by a path
        // that starts with "Popups".
        SupportTransferPanel panel = SupportTransferPanel.Build(new GameObject("Popups2"), "SendSave");
        SendSaveAppFlowView view = panel.gameObject.AddComponent<SendSaveAppFlowView>();
        view.m_Panel = panel;
        new GameObject("Support").AddComponent<SupportDeskManager>();

        view.InitializePopupContactSupportDesk();
        Assert.True(view.isContactSupportDesk);
        Assert.False(panel.m_Errors!.m_Frame!.gameObject.activeSelf);
        // Support consent has not been given, so this press brings up the consent screen at the
        // support index and holds the mail back until the player agrees.
        view.OnClickButtonOpenChatBoxSupportDesk();
        m_Shell.frames.Step(2);
        Assert.Equal(PlayerHelpers.GDPRSupportDeskPopupIndex, consent.m_currentState);
        Assert.Empty(m_Opened);

        // Set before the login click, which without a connection would show a message and not go
        // on.
        PersistentData.Instance.InternetAvailability = true;
        consent.OnOptInValueChanged(true);
        consent.OnLoginClick();
        m_Shell.frames.StepUntil(() => m_Opened.Count == 1, "mail opened", 600);
        Assert.StartsWith("mailto:help+velmora@example.com?subject=Velmora%20Support%20-%20Issue&body=", m_Opened[0]);
    }

    [Fact]
    public void ADisabledConsentLetsTheStepGoOnAtOnce()
    {
        Configure(false, true);
        int next = 0;
        // The disabled consent runs its callback inside the call and answers false. The enabled
        // one answers true and keeps its callback waiting, so the total is 1 and not 2.
        Assert.False(PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRFacebookPopupIndex, false, "Settings", () => next++));
        Assert.True(PlayerHelpers.GoToGDPRPopupIfNecessary(PlayerHelpers.GDPRSupportDeskPopupIndex, false, "Settings", () => next++));
        Assert.Equal(1, next);
        // No consent view is built here; the recorded route is enough to show that the screen was
        // asked for.
        Assert.Equal(PlayerHelpers.GDPRPopupRoute, m_Shell.routes.Last());
    }
}
