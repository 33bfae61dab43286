/*
 * Exercises sending a save to support and taking a prepared one back, against the local server
 * that ServerFixture holds. A test sets the answer of /upload.php, triggers a step, steps frames
 * until a condition holds and then reads the recorded requests and the state of the singletons.
 * Start plays a start-up after a run that stopped at a given boot point; two crashed ones in a row
 * bring up the sending popup. The way back goes in a fixed order: ask for the address, download,
 * check, apply.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class SupportTransferTests : IDisposable
{
    private readonly ServerFixture m_Server = new();

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// Serialises a state into the bytes of a save file, which the test server then hands out as
    /// the prepared save.
    /// </summary>
    private static byte[] Encode(GameState state)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, state);
        return stream.ToArray();
    }

    /// <summary>A start-up after the run before stopped at <paramref name="stored"/> (none: a first run).</summary>
    private (bool crashed, bool popupShown, SendSavePopupBoot popup) Start(int? stored)
    {
        // The singletons start anew, as in a new process, while the crash count goes on: tests
        // that call Start twice rely on the second call seeing the first one's crash.
        SendSaveToQuenaro.ResetForNewRun();
        GetSaveFromQuenaro.ResetForNewRun();
        if (stored is { } point)
            Preferences.SetInt(SendSaveToQuenaro.BootPointKey, point);
        else
            Preferences.DeleteKey(SendSaveToQuenaro.BootPointKey);
        // Length of the log before the boot, so the wait below looks at this start-up's messages
        // and does not stop at a line left by an earlier Start.
        int logged = m_Server.game.log.Count;
        var boot = new GameObject("Boot");
        // The object stays inactive until both popup fields are filled, so the boot does not begin
        // without them.
        boot.SetActive(false);
        (SendSavePopupBoot send, GetSavePopupBoot get) = SupportScreens.BuildBootPopups(boot);
        BootApplication application = boot.AddComponent<BootApplication>();
        (application.m_SendSavePopup, application.m_GetSavePopupBoot) = (send, get);
        boot.SetActive(true);
        // One frame goes by before the wait, because the wait's first condition already holds as
        // long as no crash has been noted.
        m_Server.frames.Step(1);
        // after a crash the boot first asks support for a prepared save; the popup or the normal start follows the answer
        m_Server.frames.StepUntil(() => !application.hasCrashedOnBoot || send.gameObject.activeSelf
            || m_Server.game.log.Skip(logged).Any(l => l.message.Contains("Has crashed last time")), "boot decided", 2_000_000);
        return (application.hasCrashedOnBoot, send.gameObject.activeSelf, send);
    }

    /// <summary>
    /// Point 4 is what a start-up that went through leaves behind, as the last check shows for a
    /// first run; point 2 lies short of it. Even point 2 with reports present is merely detected
    /// here, since the popup needs a second crashed start-up.
    /// </summary>
    [Theory]
    // stored boot point before the start-up, crash reports present, expected: crash detected, send popup
    [InlineData(null, true, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(2, true, true, false)]
    public void TheStartUpCheckDetectsACrashOnlyAfterAnUnfinishedRunWithReports(int? stored, bool reports, bool crashed, bool popup)
    {
        m_Server.LoadPlayer();
        if (reports)
            CrashReports.Write(new InvalidOperationException("boom"));
        (bool detected, bool shown, _) = Start(stored);
        Assert.Equal((crashed, popup), (detected, shown));
        if (stored is null)
            Assert.Equal(4, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
    }

    [Fact]
    public void AfterTwoCrashedStartUpsTheBootPopupUploadsTheSaveWithItsCrashReports()
    {
        m_Server.LoadPlayer();
        CrashReports.Write(new InvalidOperationException("first crash"));
        // The first crashed start-up is counted but shows no popup; the count carries over to the
        // next one, which does.
        Assert.False(Start(2).popupShown);
        (_, bool shown, SendSavePopupBoot popup) = Start(2);
        Assert.True(shown);
        Assert.Equal(SendSaveSteps.Step.Intro, popup.steps!.step);
        // Index of the first request the click will cause: requests the boot has already made lie
        // below it.
        int before = m_Server.server.requests.Count;

        m_Server.server.SetJson("/upload.php", "{\"code\":\"SUCCESS\"}");
        popup.steps.OnClickButtonSendSave();
        m_Server.StepUntil(() => SendSaveToQuenaro.Instance.NumberTimePlayerSentSave == 1, "sending counted");

        List<(string name, string value)> form = ServerFixture.Fields(m_Server.Request(before).body);
        Assert.Equal("upload_game_save", ServerFixture.Value(form, "code"));
        Assert.Contains("first crash", ServerFixture.Value(form, "crash_report"));
        // The text of a report is its index, a colon, the report and the separator. Line endings
        // become spaces first, because the dot in the pattern does not match a line feed.
        Assert.Matches("^0: .*first crash.* /\\*/ $", ServerFixture.Value(form, "crash_report").ReplaceLineEndings(" "));
        Assert.Empty(CrashReports.reports);
        Assert.Equal(0, SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave);
        Assert.True(PersistentData.PlayerHasSentSaveThisSession);
        Assert.Equal(SendSaveSteps.Step.Sent, popup.steps.step);
    }

    [Fact]
    public void TheOneSendButtonSendsTheTypedAddressBeforeTheSave()
    {
        m_Server.LoadPlayer();
        CrashReports.Write(new InvalidOperationException("crash"));
        Start(2);
        (_, _, SendSavePopupBoot popup) = Start(2);
        int before = m_Server.server.requests.Count;
        m_Server.server.SetJson("/upload.php", "{\"code\":\"SUCCESS\"}");

        popup.steps!.OnInputChanged("ana@example.com");
        popup.m_Panel!.m_Primary!.onClick.Invoke();
        m_Server.StepUntil(() => popup.steps.step == SendSaveSteps.Step.Sent, "save sent");

        List<List<(string name, string value)>> forms = Enumerable.Range(before, m_Server.server.requests.Count - before)
            .Select(i => ServerFixture.Fields(m_Server.Request(i).body)).ToList();
        // One tap must give exactly these two requests in this order; comparing the whole list
        // also shows that nothing else was sent in between.
        Assert.Equal(["upload_game_save_email", "upload_game_save"], forms.Select(f => ServerFixture.Value(f, "code")));
        Assert.Equal("ana@example.com", ServerFixture.Value(forms[0], "user_email"));
    }

    [Fact]
    public void AFailedUploadKeepsTheCrashReportsAndCountsNoSending()
    {
        m_Server.LoadPlayer();
        CrashReports.Write(new InvalidOperationException("crash"));
        Start(2);
        (_, _, SendSavePopupBoot popup) = Start(2);
        // The server does answer here; the failure lies in the code the answer carries.
        m_Server.server.SetJson("/upload.php", "{\"code\":\"ERR_DISK_FULL\"}");
        popup.steps!.OnClickButtonSendSave();
        m_Server.StepUntil(() => popup.m_Panel!.m_Errors!.current != ErrorSendSave.Panel.None, "failure shown");

        Assert.Equal(ErrorSendSave.Panel.TransferFailed, popup.m_Panel!.m_Errors!.current);
        // The step stays at Uploading while the error is shown, and both crashed start-ups still
        // count because nothing was sent.
        Assert.Equal(SendSaveSteps.Step.Uploading, popup.steps.step);
        Assert.Single(CrashReports.reports);
        Assert.Equal(0, SendSaveToQuenaro.Instance.NumberTimePlayerSentSave);
        Assert.Equal(2, SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave);
        // its OK shows the popup again from its start
        popup.m_Panel.m_Errors.OnClickOK();
        Assert.Equal(SendSaveSteps.Step.Intro, popup.steps.step);
    }

    [Fact]
    public void OnlyTheLastTenCrashReportsAreSent()
    {
        for (int i = 0; i < 12; i++)
        {
            // The game clock moves on a second before each report, so no two of them are written
            // at the same game time.
            m_Server.game.now += TimeSpan.FromSeconds(1);
            CrashReports.Write(new InvalidOperationException("crash " + i));
        }
        // Twelve reports are numbered 0 to 11, so the last ten begin at 12 - 10 = 2. The list
        // given out still names all twelve, while the text holds ten.
        string text = QuenaroServerManager.CrashReportText(out string[] listed);
        Assert.Equal(12, listed.Length);
        Assert.StartsWith("2: ", text);
        // The line feed in the sought text keeps "crash 10" and "crash 11" from being taken for
        // "crash 1".
        Assert.DoesNotContain("crash 1\n", text);
        Assert.Contains("11: ", text);
        Assert.Equal(10, text.Split(" /*/ ", StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void APreparedSaveIsDownloadedValidatedAndApplied()
    {
        GameState device = m_Server.LoadPlayer();
        // The device's save as it was: applying the prepared one must keep these bytes under
        // ReplacedSaveId.
        byte[] before = File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        // The address lies under the game server's own root; one elsewhere would be refused, as a
        // test further down shows.
        string address = m_Server.server.root + "support/fixed.save";
        m_Server.server.SetJson("/upload.php", "{\"code\":\"SUCCESS\",\"content\":\"" + address + "\"}");
        m_Server.server.SetBytes("/support/fixed.save", Encode(GameServiceFixture.PlayedState(season: 4, week: 9)));
        GetSaveFromQuenaro transfer = GetSaveFromQuenaro.Instance;
        bool asked = false;
        transfer.GetURLForBootThenCall(() => asked = true);
        m_Server.StepUntil(() => asked, "address answered");
        Assert.True(transfer.HasPlayerAFileToDownload());

        // Null means not answered yet, so the wait can tell a pending download from a failed one.
        // The callback counts the outcome as good when the download succeeded and the stored file
        // also reads as a valid game state.
        ErrorSendSave.Panel? outcome = null;
        transfer.DownloadSaveFile((_, success, _) => outcome = success && GetSaveFromQuenaro.IsFileValidGameState(GetSaveFromQuenaro.DownloadedSaveId)
            ? ErrorSendSave.Panel.None : ErrorSendSave.Panel.InvalidSave);
        m_Server.StepUntil(() => outcome is not null, "download done");
        Assert.Equal(ErrorSendSave.Panel.None, outcome);
        // The download moves the transfer from having an address to fetch to having a save to
        // apply, and the two do not hold together here.
        Assert.True(transfer.HasPlayerASaveToApply());
        Assert.False(transfer.HasPlayerAFileToDownload());

        Assert.True(transfer.ApplySave());
        // The use is reported in a request of its own, which may still be under way when ApplySave
        // returns, hence the wait.
        m_Server.StepUntil(() => m_Server.server.requests.Any(r => r.body.Contains("download_game_save_used")), "use reported");
        Assert.False(transfer.HasPlayerASaveToApply());
        Assert.Equal((4, 9), (Tennis.Game.currentGameState!.currentSeason, Tennis.Game.currentGameState.currentWeek));
        Assert.Equal(4, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentSeason);
        Assert.Equal(before, File.ReadAllBytes(GameServiceFixture.SavePath(SaveReplacement.ReplacedSaveId)));
        Assert.NotSame(device, Tennis.Game.currentGameState);
    }

    [Fact]
    public void ADownloadedSaveReplacesTheCareerOnlyFromAConfirmationThatSaysSoOnADestructiveButton()
    {
        GameState device = m_Server.LoadPlayer();
        int season = device.currentSeason;
        // Written straight into the download slot, so no server takes part. Its season is three
        // ahead of the device's, which makes it plain which of the two states is current.
        Assert.True(SaveReplacement.Write(GetSaveFromQuenaro.DownloadedSaveId, GameServiceFixture.PlayedState(season: season + 3, week: 9)));
        GameObject canvas = Platform.UI.UIBuilder.Canvas("Popups").gameObject;
        SupportTransferPanel panel = SupportTransferPanel.Build(canvas, "Apply");
        var steps = new ApplySaveSteps(panel, () => { });

        Assert.True(steps.Initialize());

        // the offer warns and waits: nothing is replaced before the tap
        Assert.Equal(ShellText.Get("ID_SUPPORT_APPLY_BODY"), panel.m_Body!.text);
        Assert.Equal(ButtonStyle.Destructive, panel.m_Primary!.style);
        Assert.Equal(season, Tennis.Game.currentGameState!.currentSeason);

        panel.m_Primary.onClick.Invoke();

        Assert.Equal(ApplySaveSteps.Step.Applied, steps.step);
        Assert.Equal(season + 3, Tennis.Game.currentGameState!.currentSeason);
        // the step after it only closes: its button is the plain main one again
        Assert.Equal(ButtonStyle.Primary, panel.m_Primary.style);
        GameObject.DestroyImmediate(canvas);
    }

    [Fact]
    public void AnInvalidPreparedSaveIsDroppedAndTheAddressKept()
    {
        m_Server.LoadPlayer();
        byte[] before = File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        string address = m_Server.server.root + "support/fixed.save";
        m_Server.server.SetJson("/upload.php", "{\"code\":\"SUCCESS\",\"content\":\"" + address + "\"}");
        // A state with nothing but its calendar numbers set: it downloads like any file but does
        // not pass as a valid game state.
        m_Server.server.SetBytes("/support/fixed.save", Encode(new GameState { currentCareer = 1, currentSeason = 4, currentWeek = 9 }));
        (SendSavePopupBoot _, GetSavePopupBoot popup) = SupportScreens.BuildBootPopups(new GameObject("Boot"));
        // The popup is initialised in the address's callback and has no steps before that, so
        // waiting for the steps covers both.
        GetSaveFromQuenaro.Instance.GetURLForBootThenCall(() => popup.BootInitialize(() => { }));
        m_Server.StepUntil(() => popup.steps is not null, "popup shown");

        popup.steps!.OnClickButtonDownloadSave();
        m_Server.StepUntil(() => popup.m_Panel!.m_Errors!.current != ErrorSendSave.Panel.None, "outcome shown");
        Assert.Equal(ErrorSendSave.Panel.InvalidSave, popup.m_Panel!.m_Errors!.current);
        Assert.False(GetSaveFromQuenaro.Instance.HasPlayerASaveToApply());
        // Dropping the file keeps the address, so the download can be tried again. With nothing to
        // apply, ApplySave returns false and leaves the career's file as it was.
        Assert.True(GetSaveFromQuenaro.Instance.HasPlayerAFileToDownload());
        Assert.False(GetSaveFromQuenaro.Instance.ApplySave());
        Assert.Equal(before, File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId)));
    }

    [Fact]
    public void APreparedSaveAtAnAddressThatIsNotOursIsNeverFetched()
    {
        m_Server.LoadPlayer();
        // A second local server with a root of its own: its request list shows whether anything
        // was fetched from there.
        using var elsewhere = new LoopbackServer();
        m_Server.server.SetJson("/upload.php", "{\"code\":\"SUCCESS\",\"content\":\"" + elsewhere.root + "fixed.save\"}");
        bool asked = false;
        GetSaveFromQuenaro.Instance.GetURLForBootThenCall(() => asked = true);
        m_Server.StepUntil(() => asked, "address answered");
        Assert.False(GetSaveFromQuenaro.Instance.HasPlayerAFileToDownload());
        Assert.Empty(elsewhere.requests);
    }

    [Fact]
    public void TheSettingsAskForTheAddressAtMostEveryThirtySeconds()
    {
        m_Server.LoadPlayer();
        // The segment id is a comma-separated list, and its second entry is the one that raises
        // both badges.
        Tennis.Game.currentGameState!.segmentationData = new GameState.SegmentationData { segmentId = "seg_a,seg_game_save_available" };
        GetSaveFromQuenaro transfer = GetSaveFromQuenaro.Instance;
        transfer.InitSegmentation();
        Assert.True(transfer.WorldMapNotificationShouldAppear && transfer.SettingsNotificationShouldAppear);
        int calls = 0;
        transfer.GetURLForSettingsThenCall(() => calls++);
        transfer.GetURLForSettingsThenCall(() => calls += 10);
        m_Server.StepUntil(() => calls > 0, "answer");
        m_Server.frames.Step(5);
        // The second call falls within the thirty seconds: no request goes out and its callback
        // does not run, so calls stays at 1 where an answered second call would have made it 11.
        // The five extra frames give a late answer time to show.
        Assert.Equal((1, 1), (calls, m_Server.server.requests.Count));

        // a badge seen stays down while in the segment; leaving it lowers both, so coming back raises them again
        transfer.SettingsNotificationShouldAppear = false;
        transfer.InitSegmentation();
        Assert.False(transfer.SettingsNotificationShouldAppear);
    }

    /// <summary>
    /// The position of the two characters does not matter: "ana.ruiz@mail" passes although its full
    /// stop stands before the at sign.
    /// </summary>
    [Theory]
    [InlineData("ana@example.com", true)]
    [InlineData("ana.ruiz@mail", true)]
    [InlineData("ana@example", false)]
    [InlineData("ana.example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnEmailAddressNeedsAnAtSignAndAFullStop(string? text, bool valid) => Assert.Equal(valid, SendSaveToQuenaro.IsValidEmail(text));
}
