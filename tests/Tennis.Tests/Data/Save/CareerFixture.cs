/*
 * Builds a GameState with content in many of its sub-records, for tests that need a well-filled
 * save. Career stores the profiles first, derives the ranking and its weekly logs from them, and
 * uses one tournament for the running entry, the calendar and the ranking log. FullProfile varies
 * its numbers by seed and leaves the items to FillInventory; GroupAndKnockOutTournament gives its
 * group matches a log from PlayedLog. Times and ids are constants written here, not taken from a
 * clock or generator. Enumeration values have to be real members, because the save writer refuses
 * others.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Save.TournamentFixture;

namespace Tennis.Tests.Data.Save;

/// <summary>A career in its second season: the player and twelve NPCs, a tournament with groups and a knock-out turn, ranking, logs, social and ads state.</summary>
internal static class CareerFixture
{
    /// <summary>
    /// The seed makes profiles differ: Career passes 0 for the player and 1 to 12 for the NPCs.
    /// Seed 4 gives potential 584, best rank 44, rank 5 and score 2600. Seeds divisible by 3, the
    /// player's 0 among them, get overridingSeed -1; the others get the seed itself.
    /// </summary>
    public static PlayerProfile FullProfile(PlayerProfileId id, int seed)
    {
        var profile = new PlayerProfile
        {
            id = id,
            playStyle = "id_AgressiveBaseliner",
            potential = 580 + seed,
            potentialRank = 420,
            retirementAge = 35,
            potentialRankTemplate = "ID_TOP_500",
            maxRankAttained = 40 + seed,
            overridingSeed = seed % 3 == 0 ? -1 : seed,
            npcWinTag = seed % 2 == 0 ? NPCWinTag.NoNPCWinTag : NPCWinTag.Win_Against_Weaker,
        };
        profile.personal.firstName = "Ana" + seed;
        profile.personal.lastName = "Okafor";
        profile.personal.countryCode = "NGA";
        profile.personal.mainHand = PlayerProfile.PersonalInformation.MainHand.Left;
        profile.personal.backHand = PlayerProfile.PersonalInformation.BackHand.TwoHanded;
        // The remainder keeps ages between 19 and 28, so seed 12 gives 21.
        profile.personal.age = 19 + seed % 10;
        profile.personal.bodyPartsIds.AddRange(["ID_SKIN_2", "ID_HAIR_5", "ID_EYES_1"]);
        profile.personal.stateNotification = new PlayerPortraitNotification { triggerEveryXSeason = 1, triggerEveryXWeeks = 6 };

        // The player's seed 0 gives a soft currency of 0, while NPC 12 has 14400.
        profile.currency.softCurrency = 1200 * seed;
        profile.currency.hardCurrency = 35;
        profile.currency.experience = 420;
        profile.currency.experienceLevel = 7;
        profile.currency.softCurrencyHash = new string('A', 128);
        // The earning carries the id of the profile that holds it, so both have to change
        // together.
        profile.currency.levelupEarnings.Add(new PlayerProfile.CurrencyState.LevelUpEarning
        {
            level = 7,
            earnings = new PlayerProfile.PlayerEarning { playerProfileId = id }.SetHardCurrency(5),
        });
        var eventCurrency = new PlayerProfile.CurrencyState.InGameEventCurrency { currencyEventID = "ID_EVENT_COIN", amount = 40 };
        eventCurrency.initialAmountReceivedFromEventIDs.Add("ID_EVENT_SPRING");
        profile.currency.inGameEventCurrencies.Add(eventCurrency);

        profile.gameplay.energy = 87.5f;
        // Rank rises by one as the score falls by 100 per seed, so rank 1 goes with 3000 and rank
        // 13 with 1800. Changing one formula alone would make stored ranks contradict the scores
        // Career feeds to the ranking.
        profile.gameplay.rank = seed + 1;
        profile.gameplay.score = 3000 - seed * 100;
        profile.gameplay.unlimitedEnergyMatches = 2;

        // Four skills are assigned through the indexer, each raised by the seed: Serve is 61 for
        // the player and 73 for NPC 12.
        foreach (var (type, value) in new[] { (SkillType.Serve, 61f), (SkillType.Forehand, 58.5f), (SkillType.Focus, 44f), (SkillType.Endurance, 70f) })
            profile.skills[type] = value + seed;
        profile.operation.creationTimestamp = 1_700_000_000;

        FillInventory(profile.inventory, seed);
        return profile;
    }

    /// <summary>
    /// Adds at least one entry to each list it touches, so that nested records and repeated fields
    /// hold data. Apart from the energy drink count, which is the seed, every profile gets the same
    /// contents, including the same instance ids.
    /// </summary>
    private static void FillInventory(PlayerProfile.Inventory inventory, int seed)
    {
        inventory.AddStaffInstance(new StaffInstance
        {
            staffInstanceId = "9b1f0c1e-7a52-4b0e-8f43-2d1e6c9a0b11",
            staffClassId = "ID_STAFF_COACH_2",
            status = StaffInstance.Status.Hired,
            category = StaffCategory.TENNIS_COACH,
            hiringStartTimestamp = 1_700_100_000,
            simulatedWeekLeft = 6,
            notificationSeenInt = 1,
        });
        // The category is set to a real member; the writer throws on a training category of 0.
        inventory.AddTrainingInstance(new TrainingInstance
        {
            trainingInstanceId = "0c4d7e22-5b9a-4c3f-a1e8-77f0d2b4c6a9",
            trainingClassId = "ID_TRAINING_SPRINT_1",
            status = TrainingInstance.Status.InProgress,
            category = TrainingCategory.Physical,
            trainingStartTimestamp = 1_700_200_000,
        });
        // The empty strings are unused slots and count by position: ID_CARD_SLICE sits in the
        // third slot only while the empty second one is kept.
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(["ID_CARD_LOB", "", "ID_CARD_SLICE", ""]);
        inventory.matchTacticCardDecks.Add(deck);
        // Index 0 selects the deck just added. It is a real value distinct from the default -1, so
        // it has to be written out and not dropped as a zero.
        inventory.equippedMatchTacticCardDeckIndex = 0;
        inventory.numberOfCardSlots = 5;
        inventory.energyDrinkCount = seed;
        inventory.tacticInstances.Add(new TacticInstance { tacticCardClassId = "ID_CARD_LOB", count = 3 });
        // The chest's contents are completed before being attached. They mix currency amounts with
        // a nested tactic entry.
        var contents = new ChestInstance.Earnings { scAmount = 250, hcAmount = 2, creationTimestamp = 1_700_300_000, ecAmount = 5 };
        contents.tactics.Add(new ChestInstance.Earnings.Tactics { tacticClassId = "ID_CARD_SLICE", amount = 2 });
        // The instance and class ids are the same as in the chest earning of
        // GroupAndKnockOutTournament, so keep the two places equal.
        inventory.availableChests.Add(new ChestInstance { chestInstanceId = "5e6f7a8b-1c2d-4e3f-9a0b-c1d2e3f4a5b6", chestClassId = "ID_CHEST_SILVER", earnings = contents });
        inventory.staffClassMeta.Add(new PlayerProfile.Inventory.StaffClassMeta { staffClassId = "ID_STAFF_COACH_2", seenStatus = 5 });
        inventory.tacticClassMeta.Add(new PlayerProfile.Inventory.TacticClassMeta { tacticClassId = "ID_CARD_LOB", seenStatus = 1, unseenCraftStatus = true });
        // Ones and zeros are mixed because each element has to survive on its own; losing zeros
        // would shorten the list from six to two.
        inventory.TacticSlotMeta.AddRange([1, 1, 0, 0, 0, 0]);
        inventory.listIDSpecialOffersBought.Add(new PlayerProfile.Inventory.SpecialOfferHistory { idSpecialOffer = "ID_OFFER_STARTER", numberTimeBought = 1, offerCampaignId = "C1" });
        // The seen time has a fraction, so a conversion to a whole number would show as a changed
        // value. Offer and campaign ids match the purchase entry above.
        inventory.listTimeFirstSeenSpecialOffer.Add(new PlayerProfile.Inventory.TimeSeenSpecialOffer { idSpecialOffer = "ID_OFFER_STARTER", seenTime = 45200.75, offerCampaignId = "C1" });
        inventory.listIDCommunityGiftsUsed.Add(new PlayerProfile.Inventory.CommunityGiftHistory
        {
            communityGiftState = PlayerProfile.Inventory.CommunityGiftHistory.CommunityGiftState.Active,
            idCommunityGift = "ID_GIFT_1",
            overrideDiscountAmount = 15,
            trainingCategoryOverride = true,
            trainingCategory = TrainingCategory.Mental,
        });
        inventory.nonConsumableIapList.Add("com.quenaro.tennis.noads");
        inventory.lootPieceHistoryList.Add(new PlayerProfile.Inventory.LootPieceHistory { lootPieceId = "ID_LOOT_RACKET", lootPieceCount = 3, lootPieceCountPrevious = 2 });
    }

    /// <summary>
    /// Returns a new state on each call, so a test may change its copy. The steps depend on each
    /// other: the ranking needs stored profiles, and the calendar and ranking log need the
    /// tournament.
    /// </summary>
    public static GameState Career()
    {
        var state = new GameState { currentWeek = 14, currentSeason = 2, currentCareer = 1, currencyCode = "EUR", amountPaidInApp = 4.99f };
        state.operationStatus.creationTimestamp = 1_700_000_000;
        state.operationStatus.editionTimestamp = 1_700_900_000;
        state.playerProfileDB.AddOrUpdateProfile(FullProfile(Player, 0));
        // Seeds start at 1 because the player already has 0.
        for (int n = 1; n <= 12; n++)
            state.playerProfileDB.AddOrUpdateProfile(FullProfile(Npc(n), n));

        // One object serves several places below, so the saved tournament, its calendar entry and
        // the ranking log agree on the tournament id.
        var tournament = GroupAndKnockOutTournament();
        state.allTournamentsInProgress.Add(new GameState.TournamentsInProgress { tournamentTypeKey = "ID_TOURNAMENT_NORMAL", tournamentInProgress = tournament });
        // This entry has a type key but no tournament assigned, which covers a slot without a
        // running tournament.
        state.allTournamentsInProgress.Add(new GameState.TournamentsInProgress { tournamentTypeKey = "ID_TOURNAMENT_EVENT" });
        // Has to equal the key of the entry that holds the tournament, not that of the empty one.
        state.currentTournamentInProgressTypeKey = "ID_TOURNAMENT_NORMAL";
        // Week 14 repeats currentWeek above.
        state.calendarTournaments.Add(TournamentCalendarSave.FromTournament(tournament, 14));

        // Scores come from the stored profiles, player and NPCs alike. UpdateRanking follows once
        // they are all set, and the week logs after it, since they copy each entry's rank.
        foreach (var profile in state.playerProfileDB.pcs.Concat(state.playerProfileDB.npcs))
            state.ranking.SetScore(profile.id, profile.gameplay.score);
        state.ranking.UpdateRanking(state.playerProfileDB);
        // Logs weeks 1 to 13, the ones before the current week 14. Subtracting the week makes the
        // scores differ from week to week: an entry with 3000 is logged as 2999 in week 1 and 2987
        // in week 13.
        for (int week = 1; week <= 13; week++)
        {
            foreach (var entry in state.ranking.entries)
                state.ranking.AddWeekLog(entry.profileId!, entry.score - week, 2, week, entry.rank);
        }
        state.ranking.tournamentRankingLogs.Add(new TournamentRanking { tournamentId = tournament.tournamentId, tournamentDefinitionId = "ID_OPEN", seasonNumber = 2, profileId = Player, turnPassed = 2, score = 90 });
        state.tournamentLogsDB.AddWeekLog(1, 14, "ID_OPEN", "AIPlayerN4");

        state.flow.lastEndOfSeasonShown = 1;
        state.flow.lastPlayerEnergyUpdate = 1_700_800_000;
        state.appStatistics.playedMatchesCount = 31;
        state.appStatistics.totalUpTime = 5234.5;
        // Two flags are joined, so the saved number has to keep both bits.
        state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted | AppStatistics.FTUE.FTUEType.MatchCompleted;
        state.notificationIds.AddRange([3, 17]);
        state.settings = new Settings { playerWantSound = true, playerWantMusic = true, playerWantMPH = false };
        state.matchFactsCareer.Add(new MatchFactsStats { acesPlayer = 4, firstServePercentPlayer = 61.5f, fastestServePlayer = 198, weekNumber = 13, seasonNumber = 2, roundNumber = 1 });
        // The pending entry describes the week just before the current one, with the player moving
        // from rank 40 to 35.
        state.pendingLog = new GameStateLogs.Log
        {
            logType = GameStateLogs.Log.LogType.TOURNAMENT_RANKING_DELTA,
            creationTimestamp = 1_700_850_000,
            playerProfileId = Player,
            seasonNumber = 2,
            weekNumber = 13,
            rankPreviousValue = 40,
            rankNextValue = 35,
            tournamentClassId = "ID_OPEN",
        };

        // The friend lists are parallel: position 0 belongs to friend 1021 and position 1 to 1022.
        // Each list therefore gets two elements, with 0 or -1 where a friend has nothing to
        // record. A missing element would shift the data to the wrong friend.
        var social = new GameState.SocialInfo { quenaroUserCreated = true, quenaroId = "facebook_1020", facebookCloudLastTimeUpload = 1_700_700_000, facebookLikePopupStatus = new() { weekToWaitBeforeDisplay = 8 } };
        social.friendRewardFriendIds.AddRange(["1021", "1022"]);
        social.friendRewardLastGiftIndexes.AddRange([-1, 4]);
        // Ticks of this size exceed 32 bits, so the value also exercises the full 64-bit width.
        social.friendRewardLastCollectedDatesTicks.AddRange([0, 638_400_000_000_000_000]);
        social.friendRewardLastEncourageDatesTicks.AddRange([0, 0]);
        social.friendRewardLastLeaveMessageDatesTicks.AddRange([0, 0]);
        social.friendRewardRewardType.AddRange([0, 1]);
        state.socialInfo = social;
        state.socialFacebookAnalytics = new GameState.SocialFacebookAnalytics { nbTotalLoginStarted = 2, nbInvitationPerDay = 1 };
        state.tweetInstancesSaved.Add(new GameState.TweetInstanceSave { authorId = "ID_AUTHOR_3", textValue = "What a comeback!", numLikes = 120, year = 2, week = 13 });

        state.adsUnitData = new GameState.AdsUnitData { ticksStaff = 638_400_000_000_000_000, indexStaff = 2, nbViewsForDayEnergy = 3, postUpdateBuffer = 100 };
        // The end time has a half in it, so it survives only as a floating-point number.
        var discount = new GameState.DiscountHCInSave { discountCampaignID = "ID_DISCOUNT_WINTER", timeThisCampaignStarted = 45290, timeThisCampaignEnd = 45297.5 };
        discount.currentAmountsBought.Add(new GameState.DiscountHCInSave.DiscountsHCBought { newIdItem = "ID_PACK_HC_2_DISCOUNT", oldItem = "ID_PACK_HC_2", currentAmountBought = 1 });
        state.discountHCsaved = discount;
        state.listChestsBought.Add(new GameState.ChestBoughInBank { chestID = "ID_CHEST_GOLD", campaignChestID = "ID_CAMPAIGN_1", isNormalChest = true, numberOfTimeThisChestBought = 1, timeThisChestWillBeResetted = 45300 });
        state.dailyRewardsInfo = new GameState.DailyRewardsInfo { mustDisplay = true, consecutiveDayCount = 3, ScDailyRewardValue = 500 };
        // Covers three counter states: untouched, 0 and 3. The first two must stay distinct, since
        // an untouched counter is left out of the bytes while 0 is written as 08 00.
        state.recommendationEligibilitySaved = new GameState.RecommendationEligibility
        {
            prematchCD = new GameState.RecommendationEligibilityCD(),
            popupCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = 0, timesSeen = 1 },
            indicationCD = new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = 3 },
        };
        state.offerWallSaved = new GameState.OfferwallInSave { offerWallCampaignID = "ID_OFFERWALL_1", currentCollected = 100, maxCollected = 1000 };

        // The old player is a second profile built with the same id and seed as the current one.
        // It is a separate object, so changes to one do not reach the other.
        state.careerHistory.Add(new GameState.CareerHistory { oldPlayer = FullProfile(Player, 0), lastSeason = 1, lastWeek = 52, bestRank = 12 });
        // The best rank of 12 set above is the lowest number in this list.
        state.careerHistory[0].rankHistory.AddRange([40, 12, 25]);
        state.achievementData.Add(new GameState.AchievementData { achievementId = "ID_ACH_FIRST_WIN", achievementDone = true, achievementActive = true, achievementProgress = 1 });
        state.notificationEntities.Add(new GameState.InGameNotificationEntity { notificationType = InGameNotificationZoneType.BankWorldmapButton, notificationCount = 1 });
        // Two segment names share one string, parted by a semicolon.
        state.segmentationData = new GameState.SegmentationData { segmentId = "sgt_new;sgt_fr", lastCountryCode = "FR" };
        state.segmentationData.serverConfigSpecialOffersEnabled.Add(new GameState.ServerConfigurationSpecialOfferEnabled { packName = "ID_OFFER_STARTER", isEnabled = 1 });
        // An offer with nothing set still counts as one list element and must not vanish from the
        // save.
        state.segmentationData.serverSpecialOffers.Add(new SpecialOffer());
        return state;
    }

    /// <summary>
    /// Two groups of three play each pairing once, which makes three matches per group turn:
    /// Player, Npc(1) and Npc(2), then Npc(3) to Npc(5). The flag passed to WithTurn is true for
    /// these group turns and false for the knock-out match between Player and Npc(4).
    /// </summary>
    private static Tournament GroupAndKnockOutTournament()
    {
        var tournament = Tournament(groupCount: 2, turnCount: 1, seedCount: 2)
            .WithTurn(true, Match(Player, Npc(1)), Match(Npc(1), Npc(2)), Match(Player, Npc(2)))
            .WithTurn(true, Match(Npc(3), Npc(4)), Match(Npc(4), Npc(5)), Match(Npc(3), Npc(5)))
            .WithTurn(false, Match(Player, Npc(4)));
        tournament.playerGroup = 1;
        // Three group days, with the saved day also at 3, match the three matches of each group.
        tournament.groupDayCount = 3;
        tournament.savedGroupDay = 3;
        tournament.chestSeed = 417;
        // Only the first two turns, the groups, get logs here; the knock-out match gets none.
        // PlayedLog is called per match, so no two matches share a log object.
        foreach (var turn in tournament.turns.Take(2))
        {
            foreach (var match in turn.matches)
                match.matchLog = PlayedLog();
        }
        // Pairs a turn index with its group's name; the results are added in the same order as the
        // group turns.
        foreach (var (index, name) in new[] { (0, "ID_TOURNAMENT_GROUP_NAME_4"), (1, "ID_TOURNAMENT_GROUP_NAME_9") })
        {
            var results = new GroupPlayerResults { groupNameId = name };
            foreach (var match in tournament.turns[index].matches)
                results.results.Add(new GroupPlayerResult { playerId = match.participants[0].profileId, matchesWon = 2, setsWon = 4, setsLost = 1, gamesWon = 30, gamesLost = 21 });
            tournament.groupPhaseResults.Add(results);
        }
        tournament.GetEarning(Player, true)!.AddSoftCurrencyEntry(EarningType.MATCH_SOFT_CURRENCY_REWARD, 640).AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, 75);
        // A further earning for the player, this one carrying the ids of the silver chest held in
        // the inventory.
        tournament.earnings.Add(new Tournament.Earnings { playerProfileId = Player, creationTimestamp = 1_700_400_000, chestClassId = "ID_CHEST_SILVER", chestInstanceId = "5e6f7a8b-1c2d-4e3f-9a0b-c1d2e3f4a5b6" });
        return tournament;
    }

    /// <summary>A won two-set match with a tie-break, its events, points and statistics.</summary>
    private static MatchLog PlayedLog()
    {
        // The sets are 7-6 with a tie-break of 7-4, then 6-2 without one, hence the null.
        var log = MatchLogFixture.Played(0, (7, 6, (7, 4)), (6, 2, null));
        // Two of the four events carry a point and two, the pause and the change of side, do not,
        // so both shapes are saved.
        var events = new List<EventLog>
        {
            new() { eventType = EventLog.EventType.Ace, simulatedDuration = 5f, pointLog = new PointLog { pointTypeFlags = 2, winningPlayerIndex = 0, winningTeamIndex = 0, servingPlayerIndex = 0, servingTeamIndex = 0, receivingPlayerIndex = 1, receivingTeamIndex = 1, serviceResult = ServiceResult.Ace } },
            new() { eventType = EventLog.EventType.PauseBetweenPoints, simulatedDuration = 25f },
            new() { eventType = EventLog.EventType.ClassicRally, simulatedDuration = 18.5f, pointLog = new PointLog { winningPlayerIndex = 1, winningTeamIndex = 1, serviceResult = ServiceResult.SecondService, pointWonTypeId = "WinnerForehand" } },
            new() { eventType = EventLog.EventType.ChangeSide, simulatedDuration = 90f },
        };
        var game = log.setLogs[0].gameLogs[0];
        // The first game and its set get the same start index 0 and the same events that the log
        // itself takes in below. Changing the list or the start for one of them alone would make
        // the ranges disagree.
        game.AddEventIndexesRange(0, events);
        log.setLogs[0].AddEventIndexesRange(0, events);
        log.AddLogs(events);
        // The counters mirror the events above: player 0 served the ace and player 1 won the rally
        // with a forehand.
        game.playerStatistics![0, PlayerStatistic.StatisticType.Ace] = 1;
        game.playerStatistics[1, PlayerStatistic.StatisticType.WinnerForehand] = 1;
        // Statistics are summed upwards, from game to set and then from set to match. The order
        // matters, since a set aggregated into the match first would not yet hold the game's
        // counters.
        log.setLogs[0].AggregatePlayerStatistics(game);
        log.AggregatePlayerStatistics(log.setLogs[0]);
        // Team 0 has 2 because it won both sets.
        log.teamMatchScores![0] = 2;
        // The salary is a negative entry beside the reward of 300, so signed amounts are covered
        // too.
        log.GetEarning(Player, true)!.SetExperience(40).AddSoftCurrencyEntry(EarningType.BASE_REWARD, 300).AddSoftCurrencyEntry(EarningType.STAFF_SALARY, -30);
        return log;
    }
}
