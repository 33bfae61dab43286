using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A career the crawl starts from: the generated career of <paramref name="seed"/> at <paramref name="week"/> (its
/// tournament entered and <paramref name="rounds"/> rounds played), its save edited by <paramref name="edit"/> before
/// the boot. <paramref name="explores"/> are the route beginnings explored past home (all when null, home alone when empty): a start that
/// brings a few screens does not crawl the whole game again; with <paramref name="tutorialStepsOnly"/> only the screens
/// where a tutorial step waits are explored (the tutorial is followed, not the game around it). <paramref name="settled"/>
/// acts on the first start once it has settled, before every boot's copy of its folder is taken: what that start's
/// arrival uses up (a prompt due, a reward of the day) is set up again there, or the game is left as a player leaves it.
/// With <paramref name="clock"/> every boot plays on that day (an offer's or a gift's dates), the clock going on from it.
/// <paramref name="leaves"/> are route beginnings, or popups, left unexplored though <paramref name="explores"/> takes them in.
/// With <paramref name="configuration"/> every boot reads the start's own copy of the game's configuration, kept in its
/// data folder and edited by it (a world-map prompt's chance made certain). With <paramref name="online"/> the game's
/// internet probe is answered by a page of this machine's loopback; with <paramref name="support"/> the support server is
/// a stand-in on the loopback with a save prepared for the player (<see cref="LoopbackSupport"/>). With <paramref name="signedIn"/>
/// every boot is signed in to the social network, as a session the network kept from before; with <paramref name="gameServer"/>
/// the game's server is its stand-in on this machine's loopback.
/// </summary>
internal sealed record CrawlStart(string name, int seed, SeasonTime week, int? rounds = null, Action<DataModel.GameState>? edit = null,
    string[]? explores = null, bool tutorialStepsOnly = false, int maxScreens = 400, Action<Road>? settled = null, Func<DateTime>? clock = null,
    string? liveEvents = null, string[]? leaves = null, Action<string>? configuration = null, bool online = false, bool support = false,
    bool signedIn = false, bool gameServer = false, int? rank = null)
{
    /// <summary>The data folder's copy of the configuration a start with <see cref="configuration"/> boots on.</summary>
    private const string ConfigurationFolder = "crawl-configuration";

    /// <summary>
    /// The plain career the whole game is crawled from, but the match (a start of its own plays into one): the world
    /// map, the bank and the tournaments here, the hub's other sections by the plain career's parts below, each a
    /// start of its own so that the shares of a crawl run them side by side.
    /// </summary>
    public static readonly CrawlStart Plain = new("week 10 of season 2", 7, new SeasonTime(2, 10), explores: ["/home", "/tournament/show", "/tournament/bracket"],
        leaves: [.. PlainSections.SelectMany(s => s.explores)]);

    /// <summary>
    /// The plain career's sections crawled apart from it, each with all it leads to: (the part's name, the route
    /// beginnings it explores). The bank, opened from every section's header, is explored by the plain start alone.
    /// </summary>
    private static (string name, string[] explores)[] PlainSections =>
    [
        ("week 10, season 2: the profile", ["/home/playerprofile", "/home#playercustomization", "/home/playercustomization", "/home#ranking", "/home/ranking",
            "/home/ftue/createProfile", "/home/endOfCareer", "/home/newcareerftue"]),
        ("week 10, season 2: the settings and the club", ["/home#settings", "/home/settings", "/home#changelanguage", "/home/changelanguage", "/home/GDPRPopup",
            "/home/tennisclub"]),
        ("week 10, season 2: the training and the staff", ["/home#training", "/home/training", "/home#staff", "/home/staff"]),
        ("week 10, season 2: the calendar, the equipment, the tactics and the practice", ["/home#calendar", "/home/calendar", "/home#equipment", "/home/equipment",
            "/home#tactics", "/home/tactics", "/home/grinding"]),
    ];

    /// <summary>The plain career's parts: the plain start, then a start for each of its sections crawled apart.</summary>
    public static readonly CrawlStart[] PlainParts = [Plain, .. PlainSections.Select(s => Plain with { name = s.name, explores = s.explores, leaves = [BankPopup] })
        .Select(p => p.Explores("/home/settings") ? p with { edit = CrawlCareerStates.SettingsBadgesSeen, configuration = CrawlCareerStates.SettingsOnTheirGameOptions } : p)];

    /// <summary>The bank's popup, as a screen names the popups shown over it.</summary>
    private const string BankPopup = "Bank";

    public static readonly CrawlStart[] All =
    [
        Plain,
        new("week 3 of season 1", 7, new SeasonTime(1, 3), explores: []),
        new("the Turin week", 7, new SeasonTime(1, 47), explores: []),
        new("this week's tournament entered", 7, new SeasonTime(2, 10), 0, explores: ["/tournament"]),
        new("this week's tournament entered, no energy left", 7, new SeasonTime(1, 5), 0, NoEnergy, explores: ["/tournament"]),
        new("the week's tournament played to its end", 7, new SeasonTime(1, 30), 9, explores: ["/tournament", "/endofweek"]),
        new("a career in its tutorial", 7, SeasonTime.Origin, tutorialStepsOnly: true),
        new("staff hired, ended and negotiating", 7, new SeasonTime(2, 10), explores: ["/home/staff", "/home#staff"], settled: CrawlCareerStates.Saved(CrawlCareerStates.StaffOfEveryStatus)),
        new("a second career, chests waiting", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.SecondCareerWithChests)),
        new("the sponsors' gift of the day due", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.SponsorGiftDue)),
        new("an offer running, not announced yet", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.OffersNotAnnounced())),
        new("the save unreadable, its backup kept", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.SaveCutShort),
        new("a new career begun", 7, new SeasonTime(2, 10), edit: CrawlCareerStates.NewCareer(DataModel.GameState.NTUECheckPoint.NTUEBegan), explores: []),
        new("a new career's player just created", 7, new SeasonTime(2, 10), edit: CrawlCareerStates.NewCareer(DataModel.GameState.NTUECheckPoint.PlayerCreated), explores: ["/home/newcareerftue"]),
        // its season played with the skills of rank 8, so that its player plays the season finals
        new("a season's last week played to its end", 7, new SeasonTime(2, 47), 9, explores: ["/tournament", "/endofweek", "/endofseason"], rank: 8),
        new("the chest recommendation due", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.ChestRecommendationDue(false))),
        new("the chest recommendation's popup used up", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.ChestRecommendationDue(true))),
        new("the game closed mid-match", 7, new SeasonTime(1, 4), explores: [], settled: CrawlCareerStates.ClosedMidMatch),
        new("the weekend's gem discount running", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.DiscountNotAnnounced),
            clock: CrawlCareerStates.NextSaturdayNoon),
        new("the weekend's gem discount running, announced", 7, new SeasonTime(2, 10), explores: [], clock: CrawlCareerStates.NextSaturdayNoon),
        new("the clay season's offer running", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.OffersNotAnnounced("ID_OFFER_CLAY_SEASON")),
            clock: () => new DateTime(2026, 4, 10, 12, 0, 0, DateTimeKind.Utc)),
        new("the summer's community gift running", 7, new SeasonTime(2, 10), explores: [], clock: () => new DateTime(2026, 7, 3, 12, 0, 0, DateTimeKind.Utc)),
        new(CrawlAction.InterviewStart, 7, new SeasonTime(2, 10), edit: s => Seen(s, InterviewOffered), explores: ["/home/shareImage"]),
        new("the tactics' cards", 7, new SeasonTime(2, 10), edit: s => Seen(s, null), explores: ["/home#tactics", "/home/tactics"]),
        new("practice partners offered", 7, new SeasonTime(1, 10), edit: s => Seen(s, null), explores: ["/home/grinding"]),
        new("the settings, signed out of the games service", 7, new SeasonTime(2, 10), edit: s => Seen(s, CrawlCareerStates.SettingsBadgesSeen), explores: ["/home/settings"],
            configuration: CrawlCareerStates.SettingsOnTheirGameOptions),
        new("the settings, signed in to the games service", 7, new SeasonTime(2, 10), edit: s => Seen(s, state => { CrawlCareerStates.SettingsBadgesSeen(state); GamesServiceSignedIn(state); }), explores: ["/home/settings"],
            configuration: CrawlCareerStates.SettingsOnTheirGameOptions),
        new("the tennis club, signed out of the social network", 7, new SeasonTime(2, 10), edit: s => Seen(s, ConsentGiven), explores: ["/home/tennisclub"]),
        new("a live event running", 7, new SeasonTime(2, 10), explores: ["/inGameEventsPopup", "/tournament/bracket"], liveEvents: "screenshots/live-events"),
        new("this week's tournament's match played on, no drink left", 7, new SeasonTime(2, 10), 0, NoDrink, explores: ["/tournament/show", "/tournament/match", "/match"]),
        new("the coach's hiring popup", 7, new SeasonTime(2, 10), explores: ["/home#staff", "/home/staff/hire/TENNIS_COACH"]),
        new("the trainings with no energy left", 7, new SeasonTime(2, 10), edit: NoEnergy, explores: ["/home#training", "/home/training/Physical/details/ID_TRAINING_POWER", "/home/training/popup"]),
        new("a live event ended, two of its tournaments played", 7, new SeasonTime(2, 10), edit: TwoEventTournamentsPlayed, explores: ["/inGameEventsPopup"],
            liveEvents: "screenshots/live-events-ended"),
        new(CrawlAction.EventsLastRoundStart, 7, new SeasonTime(2, 10), explores: [InGameEventsWorldMapButton.PopupRoute, PreMatchFlow.PreparationRoute,
            MatchScreens.GameOverRoute, "/tournament/resolved", CalendarDetailsPageAppFlowView.EndOfWeekRoute], liveEvents: "screenshots/live-events",
            settled: CrawlCareerStates.Saved(CrawlCareerStates.EventTournamentAtItsLastRound)),
        new("a thin card collection after many matches, this week's tournament entered", 7, new SeasonTime(2, 10), 0, ThinCollection, explores: ["/tournament/show", "/tournament/match"]),
        .. PlainParts.Skip(1),
        new("the page-like prompt due, its chance certain", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.LikePromptDue),
            configuration: CrawlCareerStates.Certain("FacebookLikePopupObject.asset")),
        new("the follow-us prompt due, its chance certain", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.FollowPromptDue),
            configuration: CrawlCareerStates.Certain("default.BaseFUOIPopupProbabilities.asset")),
        new("the rating prompt due, its chance certain", 7, new SeasonTime(2, 10), explores: [], settled: CrawlCareerStates.Saved(CrawlCareerStates.RatingPromptDue),
            configuration: CrawlCareerStates.Certain("AppRatingObject.asset")),
        new("the power training up to its level asking for staff not hired", 7, new SeasonTime(2, 10), explores: ["/home#training"],
            settled: CrawlCareerStates.Saved(CrawlCareerStates.TrainedUpToStaffNotHired("ID_TRAINING_POWER"))),
        new("the trainings with no coins left", 7, new SeasonTime(2, 10), edit: NoCoins,
            explores: ["/home#training", "/home/training/Physical/details/ID_TRAINING_POWER", "/home/training/popup"]),
        new(CrawlAction.SponsorVideoStart, 7, new SeasonTime(2, 10), explores: []),
        new(CrawlAction.OnlineBankStart, 7, new SeasonTime(2, 10), explores: [], online: true),
        new(CrawlAction.SupportSaveStart, 7, new SeasonTime(2, 10), edit: s => Seen(s, CrawlCareerStates.InTheSupportSaveSegment),
            explores: ["/home/settings"], configuration: CrawlCareerStates.SettingsOnTheirGameOptions, settled: LoopbackSupport.PrepareTheSave, support: true),
        new(CrawlAction.ClubFriendsStart, 7, new SeasonTime(2, 10), edit: s => Seen(s, ClubCreated), explores: ["/home/tennisclub"], leaves: [BankPopup],
            signedIn: true, gameServer: true),
        new("the tennis club to create, signed in to the social network, the game's server answering", 7, new SeasonTime(2, 10), edit: s => Seen(s, ClubLevelReached),
            explores: ["/home/tennisclub"], leaves: [BankPopup], signedIn: true, gameServer: true),
        new(CrawlAction.LastSeasonsStart, 7, new SeasonTime(13, 10), edit: s => Seen(s, null), explores: ["/home/playerprofile", "/home/endOfCareer", EndOfCareerAppFlowView.InterviewRoute],
            leaves: [BankPopup]),
        new("staff giving a bonus on every surface, this week's tournament entered", 7, new SeasonTime(2, 10), 0, explores: ["/tournament/show", "/tournament/match"],
            settled: CrawlCareerStates.Saved(s => ReviewStaffBonus.HireStaffWithBonuses(s.playerProfileDB.player!.inventory))),
        new(CrawlAction.SponsorOfferStart, 7, new SeasonTime(2, 10), 0, CrawlCareerStates.FirstMatches, explores: ["/tournament/show", "/tournament/match/play"],
            configuration: CrawlCareerStates.SponsorOfferCertain),
        new(CrawlAction.MatchLevelUpStart, 7, new SeasonTime(2, 10), 0, CrawlCareerStates.FirstMatches, explores: ["/tournament/show", "/tournament/match/play"],
            settled: CrawlCareerStates.Saved(CrawlCareerStates.APointShortOfTheNextLevel)),
        new("a training started at once bringing the next level: a career in its tutorial, a point short of it", 7, SeasonTime.Origin, explores: ["/home"],
            tutorialStepsOnly: true, settled: CrawlCareerStates.Saved(CrawlCareerStates.APointShortOfTheNextLevel)),
        new(CrawlAction.FinalSetStart, 7, new SeasonTime(2, 10), 0, CrawlCareerStates.FirstMatches, explores: [], settled: CrawlCareerStates.ClosedASetDownFiveGamesUp),
    ];

    // the cards unlocked so far looked at: the tactics open on the collection, not on the unlocked cards' popup
    private static void Seen(DataModel.GameState state, Action<DataModel.GameState>? then)
    {
        List<DataModel.PlayerProfile.Inventory.TacticClassMeta> metas = state.playerProfileDB.player!.inventory.tacticClassMeta;
        // the configuration is read at the boot, after the save is written: the cards' ids come from its file
        foreach (string id in Configuration("Default.tacticCardClass.asset.json", "m_Definitions").Select(c => c.GetProperty("_matchTacticCardClassId").GetString()!))
        {
            if (metas.FirstOrDefault(m => m.tacticClassId == id) is not { } meta)
                metas.Add(meta = new DataModel.PlayerProfile.Inventory.TacticClassMeta { tacticClassId = id });
            meta.seenStatus |= (int)DataModelView.TacticClass.Seen.Seen;
        }
        then?.Invoke(state);
    }

    // the games service of this machine keeps its sign-in in the data folder, beside the save
    private static void GamesServiceSignedIn(DataModel.GameState state)
    {
        new LocalGamesServiceLeaderboards().SetSignedIn(true);
        state.gameCenterLoggedIn = true;
    }

    // the data-privacy consent of the social network given before: its connect buttons go straight to its sign-in
    private static void ConsentGiven(DataModel.GameState state) => state.socialInfo!.gdprFacebookPopupAgreed = true;

    // the player's club created, its creation seen
    private static void ClubCreated(DataModel.GameState state) => (state.socialInfo!.tennisClubCreated, state.socialInfo.clubCreationSeen) = (true, true);

    // the player at the experience level the club opens at and its first point, as the configuration's files set them;
    // their integrity hashes cleared, the game computes them again on loading
    private static void ClubLevelReached(DataModel.GameState state)
    {
        int level = Configuration("default.socialConfiguration.asset.json", "m_Definitions")
            .Single(d => d.GetProperty("_socialConfigId").GetString() == nameof(DataModel.SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE)).GetProperty("_socialConfigValue").GetInt32();
        int experience = Configuration("Default.economics.asset.json", "m_XPLevels").Single(l => l.GetProperty("_level").GetInt32() == level).GetProperty("_xpAmount").GetInt32();
        DataModel.PlayerProfile.CurrencyState currency = state.playerProfileDB.player!.currency;
        (currency.experienceLevel, currency.experienceLevelHash, currency.experience, currency.experienceHash) = (level, "", experience, "");
    }

    // the entries of a list of one of the configuration's files beside the tests
    private static List<System.Text.Json.JsonElement> Configuration(string file, string list)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", file)));
        return [.. document.RootElement.GetProperty(list).EnumerateArray().Select(e => e.Clone())];
    }

    // the world map offers the interview from its next showing (decided once a week, it may have said no)
    private static void InterviewOffered(DataModel.GameState state) =>
        (state.stateButtonInterviewInitForThisWeek, state.stateButtonInterview, state.gaveInterviewThisWeek) = (true, true, false);


    // one copy of each card owned, and many matches played since the chest recommendation was last due
    private static void ThinCollection(DataModel.GameState state)
    {
        foreach (DataModel.TacticInstance card in state.playerProfileDB.player!.inventory.tacticInstances)
            card.count = 1;
        state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        state.recommendationEligibilitySaved.nbCurrentMatchPlayedWhenIneligible = 50;
    }

    // the results the end of an event's tournament records, for two tournaments of the event of that folder
    private static void TwoEventTournamentsPlayed(DataModel.GameState state)
    {
        state.eventTournamentResults ??= new DataModel.GameState.InGameEventTournamentResults();
        foreach (int turnsWon in new[] { 1, 3 })
            state.eventTournamentResults.values.Add(new DataModel.GameState.InGameEventTournamentResult
            {
                tournamentID = "ID_TOURNAMENT_EVENT_SUMMER_CUP", turnsWon = turnsWon, campaignID = "ID_EVENT_SUMMER_CUP_2026_1", eventCampaignConfigID = "ID_EVENT_SUMMER_CUP",
            });
    }

    private static void NoDrink(DataModel.GameState state) => state.playerProfileDB.player!.inventory.energyDrinkCount = 0;

    private static void NoCoins(DataModel.GameState state) => state.playerProfileDB.player!.currency.softCurrency = 0;

    // no energy left, and none recovered since: the save's stamp of the last recovery is now
    private static void NoEnergy(DataModel.GameState state)
    {
        state.playerProfileDB.player!.gameplay.energy = 0f;
        state.flow.lastPlayerEnergyUpdate = Timestamp.Now;
    }

    /// <summary>The start checks the quit offer on home; the others have it checked by the plain start.</summary>
    public bool checksQuitOffer => this == Plain;

    public bool Explores(string route) => (explores is null || explores.Any(e => route.StartsWith(e, StringComparison.Ordinal)))
        && (leaves is null || !leaves.Any(e => route.StartsWith(e, StringComparison.Ordinal)));

    public bool Explores(CrawlScreen screen) => Explores(screen.route) && (leaves is null || !screen.popups.Split(',').Any(leaves.Contains));

    /// <summary>The part of the plain career whose exploring brings that screen: the first part exploring its route, else the plain start.</summary>
    public static CrawlStart PlainPartOf(string route) => PlainParts.Skip(1).FirstOrDefault(p => p.Explores(route)) ?? Plain;

    /// <summary>The live events' folder of the repository, read instead of their server; null for none.</summary>
    public string? liveEventsFolder => liveEvents is null ? null : Path.Combine(RepositoryRoot(), liveEvents);

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? at = new(AppContext.BaseDirectory); at is not null; at = at.Parent)
            if (Directory.Exists(Path.Combine(at.FullName, "screenshots")) && File.Exists(Path.Combine(at.FullName, "Tennis.slnx")))
                return at.FullName;
        throw new DirectoryNotFoundException("CrawlStart> no repository above " + AppContext.BaseDirectory);
    }

    /// <summary>Writes the career into the data folder, edited.</summary>
    public void Prepare()
    {
        if (configuration is not null)
        {
            string copy = DataFolder.Resolve(ConfigurationFolder);
            Road.CopyFolder(BuiltInConfiguration.folder, copy);
            configuration(copy);
        }
        SetClock();
        Assert.True(ReviewCareer.Write(seed, week, ReviewOptions.SaveId, rounds, rank));
        if (edit is null)
            return;
        DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
        edit(state);
        Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
    }

    /// <summary>
    /// A boot's clock: the start's day, going on from it as the frames go; the real one without (the road's end
    /// restores it). The start's own configuration and server settings are pointed at too (the next road goes back to the game's).
    /// </summary>
    public void SetClock()
    {
        if (configuration is not null)
            BuiltInConfiguration.folder = DataFolder.Resolve(ConfigurationFolder);
        if (online || support)
        {
            ServerSettings.current = new ServerSettings
            {
                internetProbeUrl = online ? LoopbackProbe.url : "",
                supportServerUrl = support ? LoopbackSupport.url : "",
                // the support server's questions carry the device's id and its password, which needs the shared suffix
                passwordSuffix = support ? LoopbackSupport.PasswordSuffix : "",
            };
        }
        if (gameServer)
            ServerSettings.current = LoopbackGameServer.Settings(online || support ? ServerSettings.current : new ServerSettings());
        if (clock is null)
            return;
        Platform.FrameDriver.DriveTheDate(clock());
    }

    /// <summary>The first start settled: <see cref="settled"/>, if any, before its folder is kept.</summary>
    public void Settled(Road first) => settled?.Invoke(first);

    public override string ToString() => name;
}
