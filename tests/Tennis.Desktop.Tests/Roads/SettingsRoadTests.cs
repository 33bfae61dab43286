using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The settings screen, by taps from the world map's gear.</summary>
public sealed class SettingsRoadTests
{
    /// <summary>Boots a career of season 2 (or of <paramref name="week"/>) with the ad consent answered, and taps the world map's gear.</summary>
    public static Road OpenSettings(Action? beforeStart = null, SeasonTime? week = null)
    {
        Road road = ToTheMap(beforeStart, week, out GameObject gear);
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.Tap("Game");
        return road;
    }

    /// <summary>Boots a career of season 2 with the ad consent answered, saves <paramref name="choose"/>'s settings and taps the world map's gear.</summary>
    private static Road OpenSettingsSaved(Action<DataModel.Settings> choose, out DataModel.Settings settings, out GameObject gear)
    {
        Road road = ToTheMap(null, null, out gear);
        PlayerPreferences.SetPlayerSettingsIfNull();
        settings = Game.currentGameState!.settings!;
        choose(settings);
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.Tap("Game");
        return road;
    }

    /// <summary>Boots a career of season 2 (or of <paramref name="week"/>) with the ad consent answered, up to the world map at rest; its gear.</summary>
    private static Road ToTheMap(Action? beforeStart, SeasonTime? week, out GameObject gear)
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, week ?? new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
            beforeStart?.Invoke();
        });
        road.WaitFor("/home");
        GameObject settings = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
        road.WaitUntil(() => settings.activeInHierarchy, "the world map shown");
        road.Step(Road.SettleFrames); // the world map's opening transition takes no tap
        gear = settings;
        return road;
    }

    /// <summary>
    /// Offline the cloud-save reminder waits: in week 5 of a first season, when it falls due, the gear wears no badge and
    /// the settings' save button no mark, which would lead only to "No connection".
    /// </summary>
    [Fact]
    public void OfflineTheCloudSaveReminderLeavesTheGearAndTheSaveButtonBare()
    {
        using Road road = ToTheMap(null, new SeasonTime(1, 5), out GameObject gear);
        Assert.False(PersistentData.Instance.InternetAvailability, "this machine reaches no server");
        Assert.DoesNotContain(gear.parent!.GetComponentsInChildren<KitBadge>(), b => b.gameObject.activeInHierarchy && b.count > 0);

        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.Tap("Game");
        road.Tap("Save");
        road.Step(Road.SettleFrames);
        GameObject mark = GameObject.FindObjectsByType<KitBadge>().Single(b => b.gameObject.parent?.name == "CloudReminder").gameObject;
        Assert.False(mark.activeInHierarchy, "the cloud reminder's mark on the save button");
    }

    /// <summary>The music switch shows the saved choice as the settings open, flips at each tap and clicks each time, turning off as turning on.</summary>
    [Fact]
    public void TheMusicSwitchShowsTheSavedChoiceAndClicksEachTimeItFlips()
    {
        using Road road = OpenSettingsSaved(s => s.playerWantMusic = false, out DataModel.Settings settings, out _);
        UI.AnimatorBoolView music = GameObject.FindAnyObjectByType<SettingsPanel>()!.m_MusicButton!;
        Image track = music.gameObject.Find("Track")!.GetComponent<Image>()!;
        road.WaitUntil(() => track.color.Equals(Theme.Track), "the switch off, as saved");
        Assert.False(music.value);
        using var heard = new HeardSounds();

        road.Tap(music.gameObject, "the music switch");
        road.WaitUntil(() => track.color.Equals(Theme.Accent), "the switch on");
        Assert.True(settings.playerWantMusic);
        road.Tap(music.gameObject, "the music switch");
        road.WaitUntil(() => track.color.Equals(Theme.Track), "the switch off again");

        Assert.False(settings.playerWantMusic);
        Assert.Equal([SoundIds.ButtonGeneric, SoundIds.ButtonGeneric], heard.played);
    }

    /// <summary>
    /// The speed unit is two segments that name their unit: the saved one stands filled as the settings open, a tap on
    /// the other one chooses it, and the settings reopened still show it.
    /// </summary>
    [Fact]
    public void TheSpeedUnitIsChosenByTappingTheUnitsName()
    {
        using Road road = OpenSettingsSaved(s => s.playerWantMPH = true, out DataModel.Settings settings, out GameObject gear);
        KitTabs units = GameObject.FindAnyObjectByType<SettingsPanel>()!.m_SpeedUnitChoice!;
        string Filled() => units.gameObject.Find("Segments/Tab" + units.selected)?.GetComponentInChildren<Text>()?.text ?? "none";
        road.WaitUntil(() => Filled() == "mph", "mph filled, as saved");

        road.Tap("km/h");
        Assert.False(settings.playerWantMPH);
        Assert.Equal("km/h", Filled());
        road.Tap("km/h");
        Assert.False(settings.playerWantMPH);
        road.Back();
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.WaitUntil(() => Filled() == "km/h", "km/h filled after the settings reopen");
        road.Tap("mph");
        Assert.True(settings.playerWantMPH);
        Assert.Equal("mph", Filled());
    }

    /// <summary>Disconnected, the save tab's connect button wears the first login's gems while they are still to collect, and only then.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSaveTabsConnectButtonAnnouncesTheFirstLoginsGemsUntilTheyAreCollected(bool collected)
    {
        using Road road = OpenSettings();
        Game.currentGameState!.socialInfo!.firstLoginHcRewardCollected = collected;
        road.Tap("Save");
        road.WaitForControl("Connect");
        road.Step(2);
        string gems = PlayerHelpers.GetSocialFirstLoginReward().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(!collected, road.Shows(gems));
        Assert.True(road.CanTap("Connect"), "the connect button under its gems");
    }

    [Fact]
    public void TheMatchSpeedIsChosenOnTheGameOptionsTab()
    {
        using Road road = OpenSettings();
        DataModel.Settings settings = Game.currentGameState!.settings!;
        settings.simulationSpeedMultiplier = 1f;
        road.Tap("x2");
        Assert.Equal(0.5f, settings.simulationSpeedMultiplier);
        Assert.True(road.Shows("Fast: the match is shown twice as fast."));
        road.Tap("x0.5");
        Assert.Equal(2f, settings.simulationSpeedMultiplier);
        Assert.True(road.Shows("Slow: every rally is shown at a relaxed pace."));
        road.Tap("x1");
        Assert.Equal(1f, settings.simulationSpeedMultiplier);
        Assert.True(road.Shows("Normal: the match is shown at its usual pace."));
    }

    /// <summary>
    /// Before the match speed opens its choice stands greyed with the week it opens in, and a tap on it changes
    /// nothing; from that week on it reads the chosen speed.
    /// </summary>
    [Theory]
    [InlineData(2, false, "Opens in week 3 of season\u00A01.")]
    [InlineData(3, true, "Normal: the match is shown at its usual pace.")]
    public void TheMatchSpeedSaysWhenItOpensWhileItIsGreyed(int week, bool open, string words)
    {
        using Road road = OpenSettings(week: new SeasonTime(1, week));
        SettingsPanel panel = GameObject.FindObjectsByType<SettingsPanel>().Single();
        road.WaitUntil(() => panel.m_SpeedChoice is { activeInHierarchy: true }, "the match speed row");
        Assert.Equal(open, panel.m_SpeedChoiceGroup!.interactable);
        Assert.True(road.Shows(words), "the match speed row reads \"" + words + "\"");
        Assert.Equal(open, road.CanTap("x2") && panel.m_SpeedChoiceGroup.alpha == 1f);
    }

    /// <summary>
    /// The world map's gear opens the settings; the profile's button that opens "Edit your player" wears another
    /// symbol, so one symbol never leads to two screens.
    /// </summary>
    [Fact]
    public void TheProfilesEditButtonWearsAnotherSymbolThanTheSettingsGear()
    {
        using Road road = OpenSettings();
        GameObject gear = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
        string gearIcon = gear.GetComponentsInChildren<ArtImage>().Single(a => a.gameObject.name == "Icon").art;
        road.Back();
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);

        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!, "the header's portrait");
        road.WaitFor(PlayerProfileAppFlow.Route);
        road.Step(Road.SettleFrames);
        GameObject edit = GameObject.FindObjectsByType<PlayerProfileAppFlowView>().Single().gameObject.GetComponentsInChildren<RectTransform>()
            .First(r => r.gameObject.name == "Edit" && r.gameObject.activeInHierarchy).gameObject;
        string editIcon = edit.GetComponentsInChildren<ArtImage>().Single(a => a.gameObject.name == "Icon").art;
        Assert.NotEqual(gearIcon, editIcon);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "art", editIcon + ".svg")), editIcon + " is no icon of the set");
        road.Tap(Road.ControlOf(edit)!, "the profile's edit button");
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_EDITPROFILE_TITLE")), "Edit your player");
    }

    [Fact]
    public void TheLeaderboardsSignInToTheGamesServiceOfThisMachineAndShowItsBoardsOffline()
    {
        using Road road = OpenSettings();
        Assert.False(PersistentData.Instance.InternetAvailability);
        road.Tap("Leaderboards");
        // the service is on this machine: its invitation, not the no-connection popup
        road.WaitForControl("Sign in");
        Assert.False(road.Shows("No connection"));
        road.Tap("Sign in");
        // the account of this machine is the player's own
        string player = Game.currentGameState!.playerProfileDB.player!.personal.fullName;
        road.WaitUntil(() => road.Shows(player), "the games service's own sign-in, on the player's account");
        Assert.False(road.Shows("Local player"));
        road.Tap("Continue");
        GamesServiceSignInWindow window = GameObject.FindAnyObjectByType<GamesServiceSignInWindow>()!;
        road.WaitUntil(() => LocalGamesServiceLeaderboards.service.isSignedIn && !window.gameObject.activeSelf, "signed in");
        Assert.True(Game.currentGameState!.gameCenterLoggedIn);
        road.WaitForControl("Leaderboards");
        road.Tap("Leaderboards");
        road.WaitUntil(() => road.Shows("All careers"), "the games service's boards");
        Assert.True(road.Shows("Achievements"));
    }

    [Fact]
    public void TheAchievementsWithoutAGamesServiceAccountAskToSignInAsTheLeaderboardsDo()
    {
        using Road road = OpenSettings();
        road.Tap("Achievements");
        road.WaitForControl("Sign in");
        Assert.False(road.Shows("No connection"));
        road.Back();
        road.WaitUntil(() => !road.Shows("Sign in"), "the sign-in invitation closed");
        Assert.True(road.Shows("Achievements") && road.Shows("Leaderboards"), "the settings under it");
    }

    [Fact]
    public void TheConsentsTheTextsPromiseCanBeChangedOnTheSupportTab()
    {
        using Road road = OpenSettings();
        DataModel.GameState.SocialInfo social = Game.currentGameState!.socialInfo!;
        social.gdprFacebookPopupAgreed = true;
        road.Tap("Support");
        road.Tap("Ad choices");
        road.WaitForControl("Accept");
        road.Tap("Accept");
        road.WaitUntil(() => !road.Shows("Accept"), "the consent popup closed");
        Assert.Equal(1, Preferences.GetInt(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue, -1));

        road.Tap("Withdraw Facebook data");
        Assert.False(social.gdprFacebookPopupAgreed);
        Assert.False(Road.ControlOf(road.Control("Withdraw Facebook data"))!.GetComponent<KitButton>()!.interactable);
    }

    private const string ConsentClose = "Adverts/Advert/AdConsent/Frame/TitleBand/Close/Button";

    // the question asked again at the player's wish may be left unanswered, by its close button or the back key: the
    // answer given stays, and the settings under it stay open on their tab
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAdChoicesAskedAgainCloseWithTheAnswerKept(bool byTheBackKey)
    {
        using Road road = OpenSettings();
        road.Tap("Support");
        road.Tap("Ad choices");
        road.WaitForControl("Accept");
        if (byTheBackKey)
        {
            road.Step(Road.SettleFrames);
            road.Back();
        }
        else
            road.Tap(GameObject.FindByPath(ConsentClose)!, "the consent's close button");
        road.WaitUntil(() => !road.Shows("Accept"), "the consent popup closed");
        Assert.False(AdsMediationManager.Instance.ConsentPopupShown);
        Assert.Equal(0, Preferences.GetInt(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue, -1));
        road.Step(Road.SettleFrames);
        Assert.True(road.Shows("Data privacy") && road.Shows("Ad choices"), "the settings' support tab under it");
    }

    [Fact]
    public void TheDataPrivacyRowOpensThePrivacyPage()
    {
        using Road road = OpenSettings(() => SystemLinks.SetOpener(_ => { }));
        try
        {
            Game.currentGameState!.hasSeenDataPrivacy = false;
            road.Tap("Support");
            road.Tap("Data privacy");
            Assert.Equal("https://www.example.com/velmora/privacy", SystemLinks.lastOpened);
            Assert.True(Game.currentGameState!.hasSeenDataPrivacy);
        }
        finally
        {
            SystemLinks.SetOpener(null);
        }
    }
    /// <summary>Each game option's icon says what its row is; the same icon never stands for two rows.</summary>
    [Fact]
    public void EveryGameOptionsRowHasAnIconOfItsOwnThatSaysItsRow()
    {
        using Road road = OpenSettings();
        SettingsPanel panel = GameObject.FindObjectsByType<SettingsPanel>().Single();
        Dictionary<string, string> icons = panel.m_TabContents[0]!.GetComponentsInChildren<ArtImage>(true)
            .Where(a => a.gameObject.name == "Icon" && a.gameObject.parent?.name == "Icon")
            .ToDictionary(a => a.gameObject.parent!.parent!.Find("Title")!.GetComponent<Text>()!.text, a => a.art);
        foreach ((string row, string icon) in new[]
        {
            ("Sound effects", "sound"), ("Music", "music"), ("Notifications", "bell"), ("Speed unit", "speedometer"), ("Language", "globe"),
            ("Match speed", "fast-forward"), ("Our Facebook page", "thumb-up"), ("Our Instagram account", "camera"), ("Newsletter", "mail"),
        })
            Assert.True(icons.TryGetValue(row, out string? art) && art == KitArt.Icon(icon), $"the row \"{row}\" shows {art ?? "no icon"}, not {icon}");
        Assert.All(icons.Values, art => Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "art", art + ".svg")), art + " is no icon of the set"));
        string[] shared = [.. icons.GroupBy(p => p.Value).Where(g => g.Count() > 1).Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.Key)))];
        Assert.True(shared.Length == 0, "one icon for several rows: " + string.Join("; ", shared));
    }

    /// <summary>
    /// Each tab keeps the accent for its one main action: the games service's log-in on the game options (the social
    /// rows' follow, like and connect are outline buttons), the cloud save on the save tab (its Facebook connect is an
    /// outline one), the code's use on the support tab.
    /// </summary>
    [Theory]
    [InlineData("Game", "Log in")]
    [InlineData("Save", "Save")]
    [InlineData("Support", "Use")]
    public void EachTabHasOneAccentButton(string tab, string main)
    {
        // the support tab's code field shown whatever the player's segment
        using Road road = OpenSettings(() => PersistentData.ShouldForceDisplayCode = true);
        road.Tap(tab);
        road.Step(Road.SettleFrames);
        SettingsPanel panel = GameObject.FindObjectsByType<SettingsPanel>().Single(p => p.gameObject.activeInHierarchy);
        GameObject page = panel.m_TabContents.Single(p => p is { activeInHierarchy: true })!;
        // the game options' rows scroll: every row counts, in view or not
        KitButton[] accents = [.. page.GetComponentsInChildren<KitButton>().Where(b => b.style == ButtonStyle.Primary
            && b.gameObject.activeInHierarchy && b.gameObject.GetComponentsInChildren<Graphic>().Any(g => g.enabled))];
        Assert.Equal([main], accents.Select(b => b.label?.text ?? b.gameObject.name));
    }

    /// <summary>The games service's, the club's and the newsletter's rows: each title stands on its caption, with no empty band between them.</summary>
    [Theory]
    [InlineData("GamesService")]
    [InlineData("FacebookLogin")]
    [InlineData("MailingList")]
    public void ASocialRowsTitleStandsOnItsCaption(string row)
    {
        using Road road = OpenSettings();
        SettingsPanel panel = GameObject.FindObjectsByType<SettingsPanel>().Single(p => p.gameObject.activeInHierarchy);
        // the newsletter's row shows only when its entry says so
        panel.ShowMailingList(true);
        panel.ShowMailingListEntry(new SettingsBlocksMailingList
        {
            TitleId = "ID_SETTINGS_MAILING_LIST_TITLE", SubitleId = "ID_SETTINGS_MAILING_LIST_SUBTITLE", ButtonTextId = "ID_SETTINGS_MAILING_LIST_BUTTON",
        });
        road.Step(Road.SettleFrames);
        GameObject found = panel.gameObject.GetComponentsInChildren<RectTransform>().Select(r => r.gameObject).Single(g => g.name == row);
        Text title = found.Find("Title")!.GetComponent<Text>()!;
        Text caption = found.Find("Caption")!.GetComponentsInChildren<Text>().Single(t => t.gameObject.activeInHierarchy && t.enabled && t.text.Length > 0);
        float gap = TextBlocks.GapUnder(title, caption);
        Assert.True(gap is >= 0f and <= Theme.Grid, $"{gap} between \"{title.text}\" and \"{caption.text}\"");
    }

    /// <summary>
    /// From the map of a real week, the settings' tabs stand still as the player goes from one to the next: a tap where
    /// Support stood on one tab opens Support from every other, the popup keeping its height.
    /// </summary>
    [Fact]
    public void TheTabsStandStillFromOneTabToTheNext()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 5), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        }, 540, 960);
        road.Step(Road.SettleFrames);
        GameObject gear = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        var at = new List<System.Numerics.Vector2>();
        foreach (string tab in new[] { "Save", "Game", "Support", "Save" })
        {
            road.Tap(tab);
            road.Step(Road.SettleFrames);
            at.Add(Road.CenterOf(road.Control("Support")));
        }
        Assert.All(at, p => Assert.Equal(at[0], p));
        // a tap where Support shows on the Game tab opens it
        road.Tap("Game");
        road.Step(Road.SettleFrames);
        road.TapWhereItShows(road.Control("Support"));
        road.Step(Road.SettleFrames);
        Assert.True(road.Shows(ShellText.Get("ID_SETTINGS_DATA_PRIVACY")), "the Support tab");
    }
}
