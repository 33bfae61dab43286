using _Training;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The career states the crawl's starts set up in the save, for screens a plain week does not bring.</summary>
internal static class CrawlCareerStates
{
    /// <summary>
    /// A start's <see cref="CrawlStart.settled"/>: the settled first start's career edited (its configuration read, and
    /// after what its first arrival used up) and saved, so every boot starts from it.
    /// </summary>
    public static Action<Road> Saved(Action<GameState> edit) => _ =>
    {
        GameState state = Game.currentGameState!;
        edit(state);
        Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
    };

    /// <summary>A doctor hired two weeks from the end of his contract, a fitness trainer whose contract has just ended, a masseur in negotiation.</summary>
    public static void StaffOfEveryStatus(GameState state)
    {
        PlayerProfile record = state.playerProfileDB.player!;
        Assert.NotNull(ReviewStaff.AddStaff(record, StaffCategory.DOCTOR, StaffInstance.Status.Hired, "crawl-doctor"));
        Assert.NotNull(ReviewStaff.AddStaff(record, StaffCategory.FITNESS_TRAINER, StaffInstance.Status.OffDuty, "crawl-trainer"));
        Assert.NotNull(ReviewStaff.AddStaff(record, StaffCategory.MASSEUR, StaffInstance.Status.HiringInProcess, "crawl-masseur"));
    }

    /// <summary>A player in his second career (the first one finished) with three chests won waiting to be opened.</summary>
    public static void SecondCareerWithChests(GameState state)
    {
        state.currentCareer = 2;
        ReviewChests.GiveChests(PlayerHelpers.GetManagedPlayerProfile()!, 3);
        Assert.Equal(3, state.playerProfileDB.player!.inventory.availableChests.Count);
    }

    /// <summary>The sponsors' gift of the day last taken yesterday: today's is due.</summary>
    public static void SponsorGiftDue(GameState state) =>
        state.dailyRewardsInfo!.lastDayTicks = Platform.SystemClock.Now.AddDays(-1).Ticks;

    /// <summary>
    /// The offers not announced yet (<paramref name="only"/> alone when given, the others announced): the world map's
    /// arrival announces the first that runs.
    /// </summary>
    public static Action<GameState> OffersNotAnnounced(string? only = null) => state =>
    {
        SpecialOfferManager.Instance.InitializeData();
        foreach (PlayerProfile.Inventory.SpecialOfferHistory history in SpecialOfferManager.Instance.SpecialOffers.Values)
            history.popUpDisplayedOnce = only is not null && history.idSpecialOffer != only;
        if (only is not null)
            Assert.Contains(only, SpecialOfferManager.Instance.SpecialOffers.Values.Select(h => h.idSpecialOffer));
    };

    /// <summary>The running gem discount not announced yet (the first start's arrival announced it): the next arrival announces it.</summary>
    public static void DiscountNotAnnounced(GameState state) => state.discountHCsaved!.popUpDisplayedOnce = false;

    /// <summary>Noon of the coming Saturday, in the weekend's gem discount (Friday evening to Sunday evening every week).</summary>
    public static DateTime NextSaturdayNoon()
    {
        DateTime today = DateTime.UtcNow.Date;
        return today.AddDays(((int)DayOfWeek.Saturday - (int)today.DayOfWeek + 7) % 7).AddHours(12);
    }

    /// <summary>The chest recommendation due, after twenty matches with a collection thin for the player's rank; its popup's times used up when <paramref name="popupUsedUp"/>.</summary>
    public static Action<GameState> ChestRecommendationDue(bool popupUsedUp) => state =>
    {
        ReviewShopReminders.MakeDue(state, 20, popupUsedUp);
        Assert.True(PlayerHelpers.IsEligibleForRegularChestRecommendation(), "a collection thin for the player's rank");
    };

    /// <summary>The save unreadable (its file cut short, as by a write cut off): the next start restores it from its backup.</summary>
    public static void SaveCutShort(Road first)
    {
        string save = UserData.GetSavegamePath(ReviewOptions.SaveId);
        Assert.True(File.Exists(UserData.GetSavegamePath(QuenaroConstants.BackupCommonFileName)), "a backup kept by the first start");
        byte[] bytes = File.ReadAllBytes(save);
        File.WriteAllBytes(save, bytes[..(bytes.Length / 3)]);
    }

    /// <summary>A new career begun after a finished one, its player not created yet (<paramref name="step"/> NTUEBegan) or just created (PlayerCreated).</summary>
    public static Action<GameState> NewCareer(GameState.NTUECheckPoint step) => state =>
    {
        state.currentCareer = 2;
        state.currentNTUEStep = step;
    };

    /// <summary>The game closed in the middle of a match of the week's tournament (entered at its marker): the next start offers to resume it.</summary>
    public static void ClosedMidMatch(Road first)
    {
        WorldMapWalk.TapTheCity(first, "Heraklion");
        first.Tap("Play");
        new TournamentWalk(first).WalkIntoAMatch();
    }

    /// <summary>
    /// The career in its first matches: the difficulty entries of a career's first two matches give the player every
    /// set point and match point of his opponent, so his match is won.
    /// </summary>
    public static void FirstMatches(GameState state) => state.appStatistics!.playedMatchesCount = 0;

    /// <summary>The player a point of experience short of his next level.</summary>
    public static void APointShortOfTheNextLevel(GameState state)
    {
        PlayerProfile player = state.playerProfileDB.player!;
        int required = Economics.GetRequiredExperienceToLevelUp(player);
        Assert.True(required is > 1 and < int.MaxValue, "a next level to reach, " + required + " points away");
        player.currency.experience += required - 1;
    }

    /// <summary>
    /// A start's <see cref="CrawlStart.configuration"/>: the sponsor's chance after a won match made certain, whatever
    /// the victory (the chance of the tournament's round is added to it).
    /// </summary>
    public static void SponsorOfferCertain(string folder)
    {
        string file = Path.Combine(folder, "default.AdRewardedVideoObject.asset.json");
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        System.Text.Json.Nodes.JsonObject chances = json["adsPostMatchVictoryProbabilitiesObject"]!["m_Definitions"]!.AsObject();
        foreach (string victory in new[] { "_easyVictory", "_normalVictory", "_tightVictory" })
            chances[victory] = CertainPercent;
        File.WriteAllText(file, json.ToJsonString());
    }

    /// <summary>
    /// The game closed in the week's match (the tournament entered), its first set lost and the second five games to
    /// love up: the next start offers to resume it. The match's debug switches play those points (the player loses
    /// every point, then wins every point), in a career of many matches so that no difficulty entry turns the
    /// opponent's set point; the save then goes back to the career's first matches, whose entries give the player
    /// the opponent's set and match points, so the resumed second set is his and the match goes to a final set.
    /// </summary>
    public static void ClosedASetDownFiveGamesUp(Road first)
    {
        GameState state = Game.currentGameState!;
        int played = state.appStatistics!.playedMatchesCount;
        state.appStatistics.playedMatchesCount = 1000;
        PersistentData data = PersistentData.Instance;
        data.AutoLoseMatch = true;
        Assert.True(data.AutoLoseMatch, "the match's debug switches, which a debug build honours");
        try
        {
            new TournamentWalk(first).WalkIntoAMatch("Antalya");
            static MatchLog? Log() => AntiCheatMatchManager.infos.MatchLog;
            first.WaitUntil(() => Log() is { setLogs: [{ winningTeamIndex: >= 0 }, ..] }, "the first set lost", SetFrames);
            (data.AutoLoseMatch, data.AutoWinMatch) = (false, true);
            first.WaitUntil(() => Log() is { setLogs: [_, { teamSetScores: { } games }] } && games.scores.Sum() >= 5, "the second set five games to love", SetFrames);
        }
        finally
        {
            (data.AutoLoseMatch, data.AutoWinMatch) = (false, false);
        }
        // the match stops here (no frame more: the next game won would be written too); the record written on a worker
        // thread is written again at once
        Preferences.Save();
        state.appStatistics.playedMatchesCount = played;
        PlayerProfile.Inventory inventory = state.playerProfileDB.player!.inventory;
        inventory.numberOfCardSlots = Math.Max(inventory.numberOfCardSlots, FinalSetSlots);
        Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
    }

    /// <summary>Frames a set played by the debug switches is given at most.</summary>
    private const int SetFrames = 20_000;

    /// <summary>Card slots with room for the final set's pick beside the three cards a match starts with.</summary>
    private const int FinalSetSlots = 4;

    /// <summary>A chance beyond any draw: the world map's prompts compare a draw of 0 to 100 (or 0 to 1) with their percent.</summary>
    private const int CertainPercent = 10_000;

    /// <summary>
    /// A start's <see cref="CrawlStart.configuration"/>: the base chance of the prompt of the configuration asset
    /// <paramref name="asset"/> made certain, so that its draw passes on every arrival its rules allow.
    /// </summary>
    public static Action<string> Certain(string asset) => folder =>
    {
        string file = Path.Combine(folder, asset + ".json");
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        int changed = SetEvery(json, "_baseProbabilityToDisplay", CertainPercent);
        Assert.True(changed > 0, "a base chance in " + asset);
        File.WriteAllText(file, json.ToJsonString());
    };

    /// <summary>
    /// The settings' badged pages looked at (the data privacy) and this week's cloud-save reminder shown: the settings
    /// open on their game options, not on the first tab a badge asks for, whose pages the crawl does not leave.
    /// </summary>
    public static void SettingsBadgesSeen(GameState state)
    {
        (state.hasSeenDataPrivacy, state.hasSeenDataPrivacySettings) = (true, true);
        state.reminderSystem ??= new ReminderSystem();
        state.reminderSystem.lastWeekNumberRemindICloud = state.calendarTournaments.Count;
    }

    /// <summary>The player in the segment for which support may prepare a save, the settings' badges seen: the game asks the support server for one.</summary>
    public static void InTheSupportSaveSegment(GameState state)
    {
        SettingsBadgesSeen(state);
        (state.segmentationData ??= new GameState.SegmentationData()).segmentId = GetSaveFromQuenaro.GetSaveSegment;
    }

    /// <summary>
    /// A start's <see cref="CrawlStart.configuration"/>: the badge of the event art waiting for its download (raised at
    /// every offline boot) no longer counted on the settings' game-save tab: with <see cref="SettingsBadgesSeen"/>, the
    /// settings open on their game options (the leaderboards' button, the language).
    /// </summary>
    public static void SettingsOnTheirGameOptions(string folder)
    {
        string file = Path.Combine(folder, "default.notificationConfiguration.asset.json");
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        System.Text.Json.Nodes.JsonObject download = json["m_Definitions"]!.AsArray().Select(d => d!.AsObject())
            .Single(d => (int)d["_notificationType"]! == (int)InGameNotificationZoneType.SettingsDownloadPersistentAssets);
        System.Text.Json.Nodes.JsonArray zones = download["_affiliatedZones"]!.AsArray();
        System.Text.Json.Nodes.JsonNode tab = zones.Single(z => (int)z! == (int)InGameNotificationZoneType.SettingsTabGameSave)!;
        zones.Remove(tab);
        File.WriteAllText(file, json.ToJsonString());
    }

    private static int SetEvery(System.Text.Json.Nodes.JsonNode? node, string property, int value) => node switch
    {
        System.Text.Json.Nodes.JsonObject o => o.ToList().Sum(p => p.Key == property ? Set(o, property, value) : SetEvery(p.Value, property, value)),
        System.Text.Json.Nodes.JsonArray a => a.Sum(e => SetEvery(e, property, value)),
        _ => 0,
    };

    private static int Set(System.Text.Json.Nodes.JsonObject o, string property, int value)
    {
        o[property] = value;
        return 1;
    }

    /// <summary>The page-like prompt due: it waits no more weeks (the first start's arrival offered it).</summary>
    public static void LikePromptDue(GameState state)
    {
        state.socialInfo ??= new GameState.SocialInfo();
        state.socialInfo.facebookLikePopupStatus = new GameState.FacebookLikePopupStatus();
    }

    /// <summary>
    /// The follow-us prompt due: the page-like prompt offered this week (so it waits, and the follow-us rule counts it),
    /// and the weeks and matches since the last follow-us prompt those its rule asks for.
    /// </summary>
    public static void FollowPromptDue(GameState state)
    {
        SocialWorldMapPopups.AsOfferedThisWeek(state);
        BaseFUOIPopupProbability rules = GameConfiguration.baseFUOIPopupProbabilitiesObject!.definitions[0];
        state.socialInfo!.instagramPopupStatus = new GameState.InstagramPopupStatus
        {
            weekToWaitBeforeDisplay = rules.minimumNbWeekPlayedSinceLastFUOI, matchToWaitBeforeDisplay = rules.minimumNbMatchPlayedSinceLastFbPopup,
        };
    }

    /// <summary>The rating prompt due: never shown, and the hours of play its rule asks for (the career has its matches).</summary>
    public static void RatingPromptDue(GameState state)
    {
        BaseAppRatingProbability rule = GameConfiguration.appRatingObject!.baseAppRatingProbabilitiesObject!.definitions[0];
        state.appRatingPopupStatus = new GameState.AppRatingPopupStatus();
        state.appStatistics!.totalUpTime = rule.minimumCumulativeTimePlayed * 3600.0;
        Assert.True(PlayerHelpers.GetNumberOfOfficialMatchesPlayed() >= rule.minimumNumberOfMatches, "the matches the rating prompt asks for");
    }

    /// <summary>
    /// The running live event's tournament entered and played up to its last round, the player through every earlier one (his
    /// matches decided for him as a generated career's are, the others simulated): the one match left to him ends it, won or lost.
    /// </summary>
    public static void EventTournamentAtItsLastRound(GameState state)
    {
        InGameEventsManager events = InGameEventsManager.Instance!;
        Tournament tournament = events.EnterEventTournament(events.GetFirstInGameEvent()) ?? throw new InvalidOperationException("the live event's tournament entered");
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, tournament.definition!).GetTennisRules();
        PlayerProfileId player = state.playerProfileDB.player!.id;
        while (tournament.turns.Count < tournament.definition!.turnCount)
        {
            TournamentTurn turn = tournament.turns[^1];
            TournamentMatch own = turn.matches.Single(m => m.participants.Exists(p => p.profileId == player));
            int side = own.participants.FindIndex(p => p.profileId == player);
            MatchLog won = MatchLog.New();
            (won.winningPlayerIndex, won.winningTeamIndex) = (side, side);
            own.matchLog = won;
            Tournaments.SimulateMatches(state.playerProfileDB, turn, rules, tournament, true, null, 0, false);
            Assert.True(Tournaments.CreateNextTurn(tournament), "the event tournament's next round");
        }
        Assert.NotNull(tournament.GetNextMatchToPlayFor(player));
    }

    /// <summary>The training of <paramref name="type"/> completed level after level up to its first level that asks for staff the player has not hired.</summary>
    public static Action<GameState> TrainedUpToStaffNotHired(string type) => state =>
    {
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        ReviewTraining.TrainUp(player, type, video: false);
        TrainingHelper.CalculateTrainingClassAndInstance(player, type, out DataModelView.TrainingClass? next, out _, out _, out _);
        Assert.True(next is not null && !player.inventory.ValidStaffRequierement(next), "a level of " + type + " asking for staff not hired");
    };
}
