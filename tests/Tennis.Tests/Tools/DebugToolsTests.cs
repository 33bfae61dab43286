/*
 * Drives the debug mode, the gate that shows or hides debug objects, the cheat panel and the save
 * tools by building small object trees over a fresh GameServiceFixture. Most tests install a
 * played state, wake the component under test and then compare the state, the log, the preferences
 * or the files on disk with what its controls should have done. DebugMode,
 * PersistentData.Instance, Preferences and the current game are reached through static members, so
 * the tests share them: the collection keeps these classes from running in parallel, and Dispose
 * clears up after each test. Components that read their fields on waking are added to an inactive
 * object, filled in, and only then activated.
 */
using _DebugMode;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Tools;

/// <summary>The debug gate, the debug mode and its tap sequence, the cheat panel's controls and the save tools.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class DebugToolsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a fixture.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();

    public void Dispose()
    {
        // The registration is static and would outlast the test. A host left behind would also
        // spoil the test that expects no service at all.
        DebugMode.Unregister(null);
        m_Fixture.Dispose();
    }

    private static DebugModeHost StartDebugModeHost(GameObject services) => services.AddComponent<DebugModeHost>();

    [DebugBuildFact]
    public void SevenTapsToggleTheModeWhichTheNextLaunchRestores()
    {
        DebugModeHost host = StartDebugModeHost(m_Fixture.services);
        var heard = new List<bool>();
        DebugMode.AddListener(on => heard.Add(on));
        var holder = new GameObject("Title");
        holder.AddComponent<Button>();
        DebugModeButton taps = holder.AddComponent<DebugModeButton>();

        // Six taps must leave the mode off, so the seventh alone is what turns it on.
        for (int i = 0; i < 6; i++)
            taps.OnClick();
        Assert.False(DebugMode.debugModeActive);
        taps.OnClick();
        Assert.True(DebugMode.debugModeActive);
        // a subscriber hears the state at once, then every change
        Assert.Equal([false, true], heard);

        // Dropping the host and reloading the preferences plays the part of a new launch: the mode
        // can then come back only from what was stored.
        GameObject.DestroyImmediate(host);
        Preferences.Reload();
        StartDebugModeHost(m_Fixture.services);
        Assert.True(DebugMode.debugModeActive);

        // The same button object now works against the new host, and a second run of seven taps
        // switches the mode off.
        for (int i = 0; i < 7; i++)
            taps.OnClick();
        Assert.False(DebugMode.debugModeActive);
        Preferences.Reload();
        // The fallback of -1 tells a stored "off" (0) from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(DebugModeImpl.DEBUG_MODE_KEY, -1));
    }

    [Fact]
    public void WithoutTheServiceTheModeReadsOffAndTogglesNothing()
    {
        // No host is started here, so the request must come to nothing: the mode stays off, no key
        // is stored and the log gets one line about the missing service.
        DebugMode.Toggle(true);
        Assert.False(DebugMode.debugModeActive);
        Assert.False(Preferences.HasKey(DebugModeImpl.DEBUG_MODE_KEY));
        Assert.Contains(m_Fixture.log, l => l.message == "Access to unavailable service: ");
    }

    [DebugBuildFact]
    public void DebugModeObjectsFollowTheMode()
    {
        StartDebugModeHost(m_Fixture.services);
        var shown = new GameObject("Fps");
        shown.AddComponent<DebugModeObject>();
        // The object hides itself as soon as the component is added, since the mode starts off; no
        // toggle is needed first.
        Assert.False(shown.activeSelf);
        DebugMode.Toggle(true);
        Assert.True(shown.activeSelf);
        DebugMode.Toggle(false);
        Assert.False(shown.activeSelf);
    }

    [DebugBuildTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheGateShowsItsObjectsUnlessTheSaveHidesThemForEver(bool hiddenForEver, bool shown)
    {
        GameState state = GameServiceFixture.PlayedState();
        state.hideDebugForever = hiddenForEver;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        var root = new GameObject("Gate");
        // The root stays inactive until the list is filled, because the gate acts on its entries
        // when it wakes.
        root.SetActive(false);
        var entry = new GameObject("Entry", root);
        // The entry starts in the opposite state to the one expected, so the last assertion holds
        // only if the gate really changed it.
        entry.SetActive(!shown);
        root.AddComponent<DebugBuildMaster>().m_ToActivateIfDebug.Add(entry);
        root.SetActive(true);

        Assert.Equal(shown, DebugBuildMaster.ShouldBeActive);
        Assert.Equal(shown, entry.activeSelf);
    }

    [Fact]
    public void APanelWokenBehindAClosedGateSaysSoAndIgnoresItsControls()
    {
        GameState state = GameServiceFixture.PlayedState(softCurrency: 500);
        state.hideDebugForever = true;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        // The closed gate does not stop the panel from being created. It logs an error with its
        // object's name, and from then on its controls do nothing.
        IsDebugBuild panel = StartPanel("CheatPanel");

        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "Activated debug gameobject CheatPanel but should not");
        panel.OnClickAutoWinMatch();
        panel.ChangeInputSC("9000");
        panel.SetSC();
        Assert.False(PersistentData.Instance.AutoWinMatch);
        // The balance is still the 500 it began with, although 9000 was typed and confirmed.
        Assert.Equal(500, state.playerProfileDB.player!.currency.softCurrency);
    }

    [DebugBuildFact]
    public void EachSwitchFlipsAndLabelsItsControl()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        IsDebugBuild panel = StartPanel("CheatPanel");
        var control = new GameObject("AutoWin");
        Image lamp = control.AddComponent<Image>();
        Text label = new GameObject("Label", control).AddComponent<Text>();

        // The panel finds the lamp on the control itself and the label on its child, and sets both
        // from the new value of the switch.
        panel.OnClickAutoWinMatch(control);
        Assert.True(PersistentData.Instance.AutoWinMatch);
        Assert.Equal("AUTO WIN\nON", label.text);
        Assert.Equal(Theme.Success, lamp.color);
        panel.OnClickAutoWinMatch(control);
        Assert.False(PersistentData.Instance.AutoWinMatch);
        Assert.Equal("AUTO WIN\nOFF", label.text);
        Assert.Equal(Theme.Danger, lamp.color);

        // every caption flips its own switch and no other
        foreach ((string caption, Func<PersistentData, bool> get, _) in IsDebugBuild.Switches)
        {
            // Each pass starts and ends with the switch off. That lets the Single check below
            // prove that the caption turned on one switch and left the others alone.
            Assert.False(get(PersistentData.Instance));
            panel.ToggleSwitch(caption);
            Assert.True(get(PersistentData.Instance), caption);
            Assert.Single(IsDebugBuild.Switches, s => s.get(PersistentData.Instance));
            panel.ToggleSwitch(caption);
        }
    }

    [DebugBuildFact]
    public void CurrencyAndLevelControlsKeepTheIntegrityHashes()
    {
        GameState state = GameServiceFixture.PlayedState(softCurrency: 60);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        IsDebugBuild panel = StartPanel("CheatPanel");
        DataModelView.PlayerProfile view = PlayerHelpers.GetManagedPlayerProfile()!;
        int events = 0;
        // Counts the change events, to tell a real change of balance from a confirmed value that
        // changes nothing.
        QuenaroEngine.GlobalEvents.AddListener<int>(QuenaroEngine.GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, _ => events++);

        // The balance is already 60, so setting 60 must raise no event.
        panel.ChangeInputSC("60");
        panel.SetSC();
        Assert.Equal(0, events);
        panel.ChangeInputSC("25");
        panel.SetSC();
        Assert.Equal(25, state.playerProfileDB.player!.currency.softCurrency);
        // The hash is worked out again from the current balance; a control that wrote 25 without
        // renewing the stored hash would fail here.
        Assert.Equal(view.inventory.ComputeSoftCurrencyHash(), state.playerProfileDB.player.currency.softCurrencyHash);

        panel.InitNewPlayerLevel("12");
        panel.SetLevel();
        // Writing the field directly bypasses the panel. If SetLevel still held the 12 typed
        // before, the second call would overwrite this 3.
        state.playerProfileDB.player.currency.experienceLevel = 3;
        // the typed level is used once
        panel.SetLevel();
        Assert.Equal(3, state.playerProfileDB.player.currency.experienceLevel);
        // The stored hash dates from the panel's change to 12, so the level goes back to 12 before
        // the two are compared.
        state.playerProfileDB.player.currency.experienceLevel = 12;
        Assert.Equal(view.inventory.ComputeExperienceLevelHash(), state.playerProfileDB.player.currency.experienceLevelHash);

        // Text that is no whole number leaves -1, the value for "no level waiting", and logs an
        // error quoting the text.
        panel.InitNewPlayerLevel("twelve");
        Assert.Equal(-1, panel.m_levelPlayerToSet);
        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message.Contains("\"twelve\" is not a whole number"));
    }

    [Fact]
    public void CorruptSaveCutsTheFileToFourFifthsOfItsBytes()
    {
        Directory.CreateDirectory(UserData.SAVEGAME_LOCATION);
        // Four fifths of 1001 is 800.8, so this length also shows that the cut rounds down, to 800
        // bytes. The values wrap round after 255.
        byte[] bytes = [.. Enumerable.Range(0, 1001).Select(i => (byte)i)];
        File.WriteAllBytes(UserData.GetSavegamePath("Mockup"), bytes);

        Assert.True(IsDebugBuild.CutSaveFile("Mockup"));
        Assert.Equal(bytes[..800], File.ReadAllBytes(UserData.GetSavegamePath("Mockup")));
        // A missing file and a name that climbs out of the save folder both give false instead of
        // an exception.
        Assert.False(IsDebugBuild.CutSaveFile("Missing"));
        Assert.False(IsDebugBuild.CutSaveFile("../Mockup"));
    }

    /// <summary>
    /// The rule is narrower than "any letter": "Ærø" is refused, as are the empty name, spaces,
    /// dots and slashes.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("before_final-2", true)]
    [InlineData("../outside", false)]
    [InlineData("two words", false)]
    [InlineData("Ærø", false)]
    [InlineData("a/b", false)]
    public void ASaveCopyNameHasLettersDigitsDashesAndUnderscoresOnly(string name, bool plain)
        => Assert.Equal(plain, SaveCarreerInputField.IsPlainName(name));

    [Fact]
    public void ANamedCopyIsWrittenOnceAndListedWithTheGameSaves()
    {
        GameState state = GameServiceFixture.PlayedState();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);

        Assert.True(SaveCarreerInputField.StoreCopy("beforeFinal"));
        string copy = UserData.GetSavegamePath(SaveCarreerInputField.CopyId("beforeFinal"));
        Assert.Equal(File.ReadAllBytes(UserData.GetSavegamePath(GameServiceFixture.SaveId)), File.ReadAllBytes(copy));
        // The state changes after the first copy is made, so a second copy under the same name
        // would have new content to write. The unchanged write time shows that the file was left
        // alone.
        DateTime written = File.GetLastWriteTimeUtc(copy);
        state.currentWeek = 9;
        // a name already used keeps its copy
        Assert.False(SaveCarreerInputField.StoreCopy("beforeFinal"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(copy));
        Assert.False(SaveCarreerInputField.StoreCopy("../escape"));

        // This file lies in the save folder with the saves but holds notification data, so the
        // list must leave it out.
        File.WriteAllBytes(UserData.GetSavegamePath(UserData.m_PushNotifDataFileId), [1]);
        var list = new GameObject("Saves").AddComponent<FillDropdownWithFolder>();
        list.DoUpdate();
        // Both sides are sorted because the order in which a folder lists its files is not
        // guaranteed.
        Assert.Equal(new[] { GameServiceFixture.SaveId + ".save", Path.GetFileName(copy) }.Order(StringComparer.Ordinal), list.options.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The folder part is dropped and the given order kept. "Mockup.save.sum" fails because its
    /// name does not end in ".save", and "pushNotifs.save" is left out by name although its ending
    /// fits.
    /// </summary>
    [Fact]
    public void TheSaveListTakesSaveFilesOnlyInTheOrderGiven()
        => Assert.Equal(["Backup.save", "VEL_MORA_SAVE_CAREER_1.save"],
            FillDropdownWithFolder.StringArrayToOptionList(["/d/Backup.save", "/d/pushNotifs.save", "/d/Mockup.save.sum", "/d/Mockup.save.logs", "/d/notes.txt", "/d/VEL_MORA_SAVE_CAREER_1.save"]));

    /// <summary>
    /// Known names get fixed labels and a career save takes its number from the end of its name.
    /// Another name is shown as a copy, without its extension.
    /// </summary>
    [Theory]
    [InlineData("Mockup.save", "The game's save")]
    [InlineData("Backup.save", "Weekly backup")]
    [InlineData("VelmoraSave.save", "Start-up backup")]
    [InlineData("VEL_MORA_SAVE_CAREER_12.save", "Ended career 12")]
    [InlineData("before-finals.save", "Copy \u201cbefore-finals\u201d")]
    public void TheDebugMenuNamesEachSaveByWhatItIs(string file, string label) => Assert.Equal(label, DebugMenuView.SaveLabel(file));

    [Fact]
    public void AMultipleChoiceTellsItsIndexOnceAndRemovesOnlyItsOwnListeners()
    {
        var row = new GameObject("Choices");
        // The row stays inactive until the buttons and the listener are in place, so that the
        // first announcement can be heard.
        row.SetActive(false);
        Button[] buttons = [.. Enumerable.Range(0, 3).Select(i => new GameObject("Choice" + i, row).AddComponent<Button>())];
        int others = 0;
        buttons[1].onClick.AddListener(() => others++);
        MultipleChoicesButton choice = row.AddComponent<MultipleChoicesButton>();
        choice.m_Buttons = buttons;
        var heard = new List<int>();
        choice.onValueChanged.AddListener(heard.Add);
        row.SetActive(true);
        // Waking announces -1, which stands for no choice yet.
        Assert.Equal([-1], heard);
        Assert.False(choice.isValid);

        // Pressing gives index 1, selecting by object name gives 2, and a name no button has is
        // ignored without an announcement.
        buttons[1].Press();
        choice.Select("Choice2");
        choice.Select("Nobody");
        Assert.Equal([-1, 1, 2], heard);
        Assert.True(choice.isValid);

        // Once the row is disabled, a click on the second button still reaches the test's own
        // listener (its second call) but no longer changes the choice.
        row.SetActive(false);
        buttons[1].onClick.Invoke();
        Assert.Equal([-1, 1, 2], heard);
        // the screen's own listener stays
        Assert.Equal(2, others);
    }

    /// <summary>
    /// Steps one frame after adding the panel, so that its start-up has run before a test uses the
    /// controls.
    /// </summary>
    private IsDebugBuild StartPanel(string name)
    {
        var holder = new GameObject(name);
        IsDebugBuild panel = holder.AddComponent<IsDebugBuild>();
        m_Fixture.frames.Step();
        return panel;
    }
}
