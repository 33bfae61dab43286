/*
 * Fills a newly generated career's state from the state of the ended one. Apply is the entry point
 * and its order matters: career number and currencies, cloned records and lists, the other players
 * and the ranking, the career history, and last the tournaments of a running event.
 * CareerStartOver on the old state selects a lighter path: the career number stays, no currency is
 * transferred and no history entry is written for the ended career. Some writes go straight to the
 * new record, others through the managed player view or the singleton managers.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Game;

/// <summary>What a new career takes from the one that ended: currencies, records, ranking and history.</summary>
internal static class NewCareerCarryOver
{
    /// <summary>Ranking score given to the new player before the ranking is recomputed.</summary>
    private const int NewPlayerScore = 0;

    /// <summary>
    /// The missing-profile check precedes the first write, so a refusal leaves the new state as
    /// generated. The transfer may be null; the history entry then gets an end level of 0 and no
    /// rank evolution.
    /// </summary>
    public static void Apply(GameState oldState, GameState newState, GameImpl.EndOfCareerDataTransfer? transfer)
    {
        PlayerProfile? oldPlayer = oldState.playerProfileDB.player;
        PlayerProfile? newPlayer = newState.playerProfileDB.player;
        // This call takes no state, so the managed profile must already be the new career's player
        // when Apply runs: currencies, energy drinks and loot pieces are written through it.
        DataModelView.PlayerProfile? newPlayerView = PlayerHelpers.GetManagedPlayerProfile();
        // a state without a playable profile cannot carry anything over
        if (oldPlayer is null || newPlayer is null || newPlayerView is null)
        {
            PlatformLog.Error("NewCareerCarryOver> Refused: the ended career or the new one has no playable profile");
            return;
        }
        var serializer = new ProtoSerializer();

        // An ended career number 3 gives 3 again on a start-over and 4 otherwise. The start-over
        // mark is also set on the new state.
        if (oldState.CareerStartOver)
        {
            newState.currentCareer = oldState.currentCareer;
            newState.startOfNewCareer = true;
            newState.CareerStartOver = true;
        }
        else
        {
            newState.currentCareer = oldState.currentCareer + 1;
            newState.startOfNewCareer = true;
            TransferCurrencies(oldPlayer, newPlayer, newPlayerView);
        }
        newPlayerView.inventory.SetNumberOfEnergyDrinkUsed(oldPlayer.inventory.totalNumberOfDrinkUsed);

        // Deep copies keep later changes in the new career from reaching the old state's records,
        // which matters below where the copied social info is edited.
        newState.appStatistics = serializer.DeepClone(oldState.appStatistics);
        newState.settings = Clone(serializer, oldState.settings);
        newState.socialFacebookAnalytics = Clone(serializer, oldState.socialFacebookAnalytics);
        newState.segmentationData = Clone(serializer, oldState.segmentationData);
        newState.appRatingPopupStatus = Clone(serializer, oldState.appRatingPopupStatus);
        newState.socialInfo = Clone(serializer, oldState.socialInfo);
        if (newState.socialInfo is not null)
        {
            // The social info carries over, but its club flags are cleared, so the new career
            // begins with no club created or seen.
            newState.socialInfo.tennisClubCreated = false;
            newState.socialInfo.clubCreationSeen = false;
            if (newState.socialInfo.facebookLikePopupStatus is not null)
                newState.socialInfo.facebookLikePopupStatus.weekToWaitBeforeDisplay = 8;
        }
        newState.eventTournamentResults = Clone(serializer, oldState.eventTournamentResults);
        // Clearing first makes the list equal to the old one instead of adding the old entries to
        // generated ones.
        newState.ratedFinishedEvents.Clear();
        newState.ratedFinishedEvents.AddRange(oldState.ratedFinishedEvents);
        newState.firstSeenEvents.Clear();
        newState.firstSeenEvents.AddRange(oldState.firstSeenEvents);
        newState.backButtonAndroidNbActionLifeTime = oldState.backButtonAndroidNbActionLifeTime;
        newState.nbTotalPurchases = oldState.nbTotalPurchases;
        newState.amountPaidInApp = oldState.amountPaidInApp;
        newState.itemsUnlockedWithEvent = Clone(serializer, oldState.itemsUnlockedWithEvent);

        newPlayer.inventory.lootPieceHistoryList.Clear();
        newPlayer.inventory.lootPieceHistoryList.AddRange(oldPlayer.inventory.lootPieceHistoryList);
        // Runs after the history list is refilled, so that the view is initialised over the
        // carried entries and not the generated ones.
        newPlayerView.inventory.InitializeLootPieces();
        newPlayer.inventory.nonConsumableIapList.AddRange(oldPlayer.inventory.nonConsumableIapList);

        BankManager.Instance.ApplySpecialCoach();
        AchievementsManager.Instance.ApplyEndOfCareer(oldState);
        // Must come before the rank lookup below: in the CurrentRanking mode it replaces the
        // ranking entries, and a score set earlier would land on a discarded entry. It also adds
        // the profiles that UpdateRanking is given.
        CarryOverField(oldState, newState);

        // a new player missing from the ranking keeps the ranking as generated; everything else still carries over
        if (newState.ranking.GetRank(newPlayer.id) is { } entry)
        {
            entry.score = NewPlayerScore;
            newState.ranking.UpdateRanking(newState.playerProfileDB);
        }
        else
        {
            PlatformLog.Error("NewCareerCarryOver> The new player is not in the ranking: its score is left as generated");
        }

        AppendCareerHistory(oldState, newState, oldPlayer, transfer);
        // Must precede CarryOverEventTournament, which appends to this list; clearing afterwards
        // would remove the tournaments just carried.
        newState.allTournamentsInProgress.Clear();
        // Set before the event step, which returns early when no event runs and then leaves the
        // level at -1.
        newState.currentTennisLevelForEvent = -1f;
        CarryOverEventTournament(serializer, oldState, newState);

        // the caps on how often the bank chest is recommended span careers, except on a first start-over
        if (oldState.careerHistory.Count == 0 && oldState.CareerStartOver)
            newState.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        else
            PlayerHelpers.ResetRegChestRecommendationParams(newState, oldState);
    }

    /// <summary>
    /// The running live event, when there is one: the new player's level is frozen for it (with the staff bonus on the
    /// event tournament's surface when the event asks for it), and each event tournament under way goes on in the new
    /// career, its event players set again against that level, as the tournament in progress. Without a running event
    /// nothing is carried.
    /// </summary>
    private static void CarryOverEventTournament(ProtoSerializer serializer, GameState oldState, GameState newState)
    {
        // A missing manager, event or definition ends the step here, before the caches are
        // touched.
        if (InGameEventsManager.Instance?.GetFirstInGameEvent()?.definition is not { } eventConfig)
            return;
        // An event without configured players gives an empty pool, while a missing level table is
        // passed on as null.
        Dictionary<string, NPCEventParameters> pool = GameConfiguration.NPCEventObject?.GetAllNPCsFromEvent(eventConfig.eventCampaignConfigID, true, false) ?? [];
        NPCEventTennisLevel? table = GameConfiguration.NPCEventTennisLevelObject?.GetNPCEventTennisLevel(eventConfig.eventCampaignConfigID);
        // the level cached so far is the ended career's player's
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        string surface = InGameEventsManager.FindEventTournament(eventConfig.eventTournamentID)?.surfaceId ?? "none";
        float level = InGameEventsManager.FreezeTennisLevelForEvent(newState, eventConfig, surface);
        PlatformLog.Info("Reset Event: New tennis level for event: " + level);
        foreach (GameState.TournamentsInProgress? slot in oldState.allTournamentsInProgress)
        {
            // Skips an empty slot, a slot without a tournament or definition, and tournaments that
            // do not belong to an event.
            if (slot?.tournamentInProgress is not { definition: { } definition } running || !InGameEventsManager.IsThisTournamentFromEvent(definition))
                continue;
            // The copy is taken before the reset, so the new levels are not written into the old
            // state's tournament.
            Tournament tournament = NPCEventGenerator.ResetNPCsTennisLevelsAndSavePlayerDB(serializer.DeepClone(running), level, table, pool);
            newState.allTournamentsInProgress.Add(new GameState.TournamentsInProgress { tournamentTypeKey = slot.tournamentTypeKey, tournamentInProgress = tournament });
            // With several event tournaments under way, the last one in the list becomes the
            // current one.
            newState.currentTournamentInProgressTypeKey = slot.tournamentTypeKey;
        }
    }

    /// <summary>
    /// A record missing from the old state becomes null in the new one too, replacing whatever was
    /// generated there.
    /// </summary>
    private static T? Clone<T>(ProtoSerializer serializer, T? record) where T : class
        => record is null ? null : serializer.DeepClone(record);

    private static void TransferCurrencies(PlayerProfile oldPlayer, PlayerProfile newPlayer, DataModelView.PlayerProfile newPlayerView)
    {
        // Without configured parameters, a newly constructed object supplies the percentages.
        EndOfCareerParametersObject parameters = GameConfiguration.endOfCareerParameters ?? new EndOfCareerParametersObject();
        newPlayerView.inventory.CreditSC(parameters.CarriedOver(EndOfCareerParametersObject.SoftCurrencyTransferPercent, oldPlayer.currency.softCurrency));
        newPlayerView.inventory.CreditHC(parameters.CarriedOver(EndOfCareerParametersObject.HardCurrencyTransferPercent, oldPlayer.currency.hardCurrency));
        foreach (PlayerProfile.CurrencyState.InGameEventCurrency? old in oldPlayer.currency.inGameEventCurrencies)
        {
            if (old is null)
                continue;
            PlayerProfile.CurrencyState.InGameEventCurrency? owned =
                newPlayer.currency.inGameEventCurrencies.Find(c => c.currencyEventID == old.currencyEventID);
            // The larger amount wins and the two are not added: with 50 already owned, a carried
            // share of 30 leaves 50 and a share of 80 gives 80.
            if (owned is not null)
                owned.amount = Math.Max(owned.amount, parameters.CarriedOver(EndOfCareerParametersObject.EventCurrencyTransferPercent, old.amount));
            else
                newPlayer.currency.inGameEventCurrencies.Add(old);
        }
    }

    /// <summary>
    /// In the CurrentRanking mode the old entries replace the generated ranking, and the old
    /// non-playable profiles come along so that those entries have their players. In other modes
    /// the generated ranking stays and only profiles with unknown ids are added.
    /// </summary>
    private static void CarryOverField(GameState oldState, GameState newState)
    {
        if (PersistentData.Instance.m_NewCareerRankingMode == Ranking.NewCareerRankingMode.CurrentRanking)
        {
            newState.ranking.entries.Clear();
            newState.ranking.entries.AddRange(oldState.ranking.entries);
            foreach (PlayerProfile npc in oldState.playerProfileDB.npcs)
                newState.playerProfileDB.AddOrUpdateProfile(npc);
            return;
        }
        // Ids are collected before any profile is added. With a and b generated and b and c in the
        // old state, only c is added and b stays as generated.
        var generated = new HashSet<string>(newState.playerProfileDB.npcs.Select(p => p.id.id), StringComparer.Ordinal);
        foreach (PlayerProfile npc in oldState.playerProfileDB.npcs)
            if (!generated.Contains(npc.id.id))
                newState.playerProfileDB.AddOrUpdateProfile(npc);
        // The early return above keeps this reset out of the CurrentRanking mode, where the
        // ranking goes on.
        AchievementsManager.Instance.ResetRankingLinkedAchievements();
    }

    private static void AppendCareerHistory(GameState oldState, GameState newState, PlayerProfile oldPlayer,
        GameImpl.EndOfCareerDataTransfer? transfer)
    {
        // Earlier careers are copied before the start-over check, so a start-over keeps the past
        // history and only omits an entry for itself.
        newState.careerHistory.AddRange(oldState.careerHistory);
        if (oldState.CareerStartOver)
            return;
        var entry = new GameState.CareerHistory
        {
            oldPlayer = oldPlayer,
            lastSeason = oldState.currentSeason,
            lastWeek = oldState.currentWeek,
            endTennisLevel = transfer?.EndTennisLevel ?? 0f,
            bestTennisLevel = oldState.bestTennisLevel,
            restartDateTicks = Platform.SystemClock.Now.Ticks,
        };
        entry.calendarTournaments.AddRange(oldState.calendarTournaments);
        // Without match facts there is nothing to average or compress, and both lists of the entry
        // stay empty.
        if (oldState.matchFactsCareer.Count > 0)
        {
            entry.matchFactsCareer.Add(PlayerHelpers.GetAverageOfMatchFactsStatsHistoryForPlayerProfileOldCareer(oldState.matchFactsCareer));
            entry.compressedMatchFactsCareer.AddRange(PlayerHelpers.CompressedMatchFactsHistory(oldState.matchFactsCareer));
        }
        // Opponents are drawn from the old state throughout: its calendar, its active Normal
        // tournament, its profiles and its ranking.
        entry.mostFacedOpponents.AddRange(PlayerHelpers.GetMostFacedOpponents(oldState.calendarTournaments,
            Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, oldState), oldState.playerProfileDB, oldState.ranking));
        if (transfer is not null)
            entry.rankHistory.AddRange(transfer.RankEvolution);
        // The best rank is the smallest number: 40, 12 and 25 give 12. An empty history is handled
        // apart because Min throws on an empty sequence, and NoRank is also the upper limit.
        entry.bestRank = entry.rankHistory.Count == 0 ? PlayerHelpers.NoRank : Math.Min(PlayerHelpers.NoRank, entry.rankHistory.Min());
        newState.careerHistory.Add(entry);
    }
}
