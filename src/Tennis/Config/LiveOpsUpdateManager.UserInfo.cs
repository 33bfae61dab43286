/*
 * Gathers save, settings, device and attribution data into analytics events near the end of the
 * start-up loader's run. StepInitializeAppRouter calls SendUserInfoAnalytics after creating the
 * live-event manager it reads, and catches exceptions that escape it. That method starts from
 * default locals, overwrites them from a loaded save, then sends its events in a fixed order, the
 * live event last. The tactic and ranking reports run through Guarded, so a failure in either is
 * logged and the later reports still go out. The lookup helpers turn missing entries into -1 or
 * "invalid", which keeps those two reports the same shape whatever the save holds.
 */
using Internal;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

// The report of the player's situation sent once per start, after the managers are set up.
public sealed partial class LiveOpsUpdateManager
{
    private const int RankingReportSize = 10;
    /// <summary>
    /// Tied to the eight values SendTacticsInfo passes one by one: a smaller number makes its
    /// indexing throw, a larger one computes levels that are not sent.
    /// </summary>
    private const int TacticLevelsReported = 8;
    private const string Unknown = "<unknown>";
    /// <summary>
    /// Marks a save without social info, so that it is not reported as a "False" answer.
    /// </summary>
    private const string Unset = "<unset>";

    /// <summary>
    /// Sends the general snapshot and the app-opened event, then (each under its own guard) the tactics per family,
    /// the top ten of the ranking and the play-time milestones. A state without a managed player sends nothing.
    /// </summary>
    public void SendUserInfoAnalytics()
    {
        GameState? state = Game.currentGameState;
        float amountPaidInApp = state?.amountPaidInApp ?? 0f;
        string segmentId = PlayerHelpers.GetSegmentationId();
        string segmentTags = PlayerHelpers.GetSegmentationTags();
        string userCountryCode = state?.segmentationData?.lastCountryCode ?? Unknown;
        GameState.SocialInfo? social = state?.socialInfo;
        string fbLoggedIn = social is null ? Unset : social.quenaroUserCreated ? "True" : "False";
        string fbAutoSave = social is null ? Unset : social.facebookCloudAutoSave ? "True" : "False";
        const string pushNotifEnabled = "not_ios";
        string currentTournamentId = "N/A";
        string previousTournamentId = "";
        string previousTournamentRound = "";
        string unitSpeed = "MPH";
        string gameSimulationSpeed = "Default";
        // These defaults are what gets reported when the block below is skipped; the ranking
        // report then also carries season 0 and week 0.
        int slotNb = 0, playerTacticsInDeck = 0, playerTacticsInInventory = 0;
        string playerFirstName = Unknown, playerLastName = Unknown;
        int season = 0, week = 0;

        // With the view, the state or the logs missing, the general events still go out on the
        // defaults. Only when all three exist does a missing player stop the report.
        if (Game.gameState is { } view && state is not null && Game.gameLogs is { } logs)
        {
            // Leaves the whole method, so the live event and play-time reports are skipped too.
            // The caller sees a normal return and still registers the app opening.
            if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
                return;
            season = state.currentSeason;
            week = state.currentWeek;
            if (view.tournaments is not null && Tournaments.isAvailable
                && Tournaments.GetActiveTournamentInstance(Tournament.TournamentType.Normal, state)?._source?.definition is { } active)
                currentTournamentId = active.nameId;
            (previousTournamentId, previousTournamentRound) = PreviousTournament(logs, season, week);

            // Counts cards, not entries: two tactics held 3 and 2 times report 5. The list belongs
            // to the pool, so it must not be read after Release.
            var available = ListPool<DataModelView.TacticInstance>.Get();
            player.inventory.GetAvailableTactics(available, 1);
            playerTacticsInInventory = available.Sum(tactic => tactic.count);
            ListPool<DataModelView.TacticInstance>.Release(available);
            // The hand can hold null for an empty slot, so only filled slots count: five slots
            // with two null give 3. The hand's full size is reported separately as slotNb.
            var hand = ListPool<DataModelView.TacticInstance?>.Get();
            player.inventory.GetEquippedHand(hand);
            playerTacticsInDeck = hand.Count(slot => slot is not null);
            ListPool<DataModelView.TacticInstance?>.Release(hand);

            AppAnalytics.RefreshTennisLevelAnalytics();
            // Has to stay ahead of the settings read below; if settings is still null there, "MPH"
            // and "Default" are reported.
            PlayerPreferences.SetPlayerSettingsIfNull();
            if (state.settings is { } settings)
            {
                if (!settings.playerWantMPH)
                    unitSpeed = "KPH";
                if (GameConfiguration.matchSimulationSpeedChoiceObject is { } speeds)
                    gameSimulationSpeed = speeds.GetAnalyticsInformationByCurrentSpeed(settings.simulationSpeedMultiplier);
            }
            slotNb = player.inventory.tacticHandSize;
            if (PlayerHelpers.GetManagedPlayerProfileDB()?.personal is { } personal)
            {
                playerFirstName = personal.firstName;
                playerLastName = personal.lastName;
            }
        }

        int audioMusicEnabled = PlayerHelpers.AudioMusicEnabled;
        int audioSoundsEnabled = PlayerHelpers.AudioSoundsEnabled;

        PlatformLog.Info("[VEROVOV] CollectInfoGeneral " + Time.frameCount);
        string userLanguageSystem = TranslateToDevice.GetApplicationLanguageSystem().ToString();
        // The pattern needs a first element that is not null, so a null list, an empty list or a
        // null first entry all give an empty version.
        string userConfigVersion = GameConfiguration.configurationVersion is [{ } first, ..] ? first.bundleVersion : "";
        string userDeviceId = DeviceInfo.deviceUniqueIdentifier;
        string advertisingId = PersistentData.m_AdvertisingId;
        string advertisingIdModified = PersistentData.m_AdvertisingIdModified;
        string gameLanguage = I18N.GetCurrentLanguage() ?? "";
        int localTime = SystemClock.Now.Hour;
        // Arguments go by position and many neighbours share a type, so two swapped ones still
        // compile and arrive under the wrong field. An exception here is not guarded: it ends the
        // method, and the caller's catch then also skips RegisterAppOpened.
        AppAnalytics.CollectInfoGeneral(userLanguageSystem, DeviceInfo.deviceModel, DeviceInfo.operatingSystem, AppProperties.version.fullVersion,
            userConfigVersion, localTime, userDeviceId, advertisingId, advertisingIdModified, segmentId, userCountryCode, pushNotifEnabled,
            segmentTags, gameLanguage, amountPaidInApp, fbLoggedIn, fbAutoSave, PlayerHelpers.IsSignedInToGameCenter(), audioMusicEnabled,
            audioSoundsEnabled, PlayerHelpers.FacebookGDPRConsent(), PlayerHelpers.SupportDeskGDPRConsent(), currentTournamentId,
            previousTournamentId, previousTournamentRound, slotNb, playerTacticsInDeck, playerTacticsInInventory, playerFirstName, playerLastName,
            unitSpeed, gameSimulationSpeed, LeaderBoardManager.Instance.GetCachedSumAllCareersVelmoraPoints(), LeaderBoardManager.Instance.GetBestCareerVelmoraPoints(),
            PersistentData.GetAttributionData(PersistentData.AttributionData.Network), PersistentData.GetAttributionData(PersistentData.AttributionData.Campaign),
            PersistentData.GetAttributionData(PersistentData.AttributionData.Token), PersistentData.GetAttributionData(PersistentData.AttributionData.DeviceId));
        // Reuses the locals sent above, so both events agree on hour, language and identifiers.
        AppAnalytics.saAppOpened(userLanguageSystem, userConfigVersion, localTime, userDeviceId, advertisingId, advertisingIdModified, segmentId,
            userCountryCode, pushNotifEnabled, segmentTags, gameLanguage);

        // The player can still be null here, when the logs were missing and the block above was
        // skipped; SendTacticsInfo copes with that.
        if (state is not null && Game.gameState is not null)
            Guarded("An Exception occured while handling CollectInfoTactics event: ", SendTacticsInfo);
        if (state?.ranking is { } ranking)
            Guarded("Exception while computing analytics for Ranking : ", () => SendRankingInfo(ranking, season, week));
        if (state is not null)
        {
            AppAnalytics.EventTotalTimePlayed();
            AppAnalytics.CalendarTimePlayedInDays();
        }
        SendInGameEventInfo();
    }

    /// <summary>The first current live event's statistics, then the state of each of its loot pieces the player has a history of.</summary>
    private static void SendInGameEventInfo()
    {
        // Needs no save up to this point: the event's statistics are sent even when there is no
        // loot history to go through.
        if (InGameEventsManager.Instance is not { } events || events.currentEvents.FirstOrDefault()?.definition is not { } definition)
            return;
        events.GetCurrentEventStatisticsForAnalytics(out int reputation, out _, out string best, out int bestCount, out int validated, out _, out int played, out int matches);
        AppAnalytics.inGameEventCollectInfo(definition.campaignID, reputation, best, bestCount, validated, played, matches);
        if (Game.currentGameState?.playerProfileDB.player?.inventory?.lootPieceHistoryList is not { } histories)
            return;
        foreach (PlayerProfile.Inventory.LootPieceHistory history in histories)
        {
            // The history spans more than this event, so pieces its definition does not list are
            // passed over.
            if (!definition.eventLootPieces.Contains(history.lootPieceId))
                continue;
            // Collected is tested first and wins whatever the count. Uncollected, a count of 3
            // gives "UNLOCKED" and 0 gives "LOCKED".
            string state = history.lootPieceCollected ? "OWNED" : history.lootPieceCount > 0 ? "UNLOCKED" : "LOCKED";
            AppAnalytics.inGameEventItemsCollectInfo(definition.campaignID, history.lootPieceId, history.lootPieceId, history.lootPieceCount, state);
        }
    }

    /// <summary>The value stored for the level; -1 when the level is absent.</summary>
    public static int GetTacticLevelInfos(Dictionary<int, int> levels, int level) => levels.TryGetValue(level, out int value) ? value : -1;

    /// <summary>The score of the entry at the position; -1 when there is none or it has no player id.</summary>
    public static int GetRankingEntryInfos_Score(Dictionary<int, RankingEntry?> entries, int position)
        => entries.TryGetValue(position, out RankingEntry? entry) && entry?.profileId is not null ? entry.score : -1;

    /// <summary>The text id of the player at the position; "invalid" when there is none or it has no player id.</summary>
    public static string GetRankingEntryInfos_PlayerId(Dictionary<int, RankingEntry?> entries, int position)
        => entries.TryGetValue(position, out RankingEntry? entry) && entry?.profileId is { } id ? id.id : "invalid";

    /// <summary>The tournament of the week before (season, week) and the round the player reached: "None"/"N/A" before the first week.</summary>
    private static (string id, string round) PreviousTournament(DataModelView.IGameLogs logs, int season, int week)
    {
        // Season 3 week 5 looks up season 3 week 4; season 3 week 1 looks up the last week of
        // season 2; season 1 week 1 has nothing before it.
        int previousSeason = season, previousWeek;
        if (week > 1)
            previousWeek = week - 1;
        else if (season > 1)
        {
            previousSeason = season - 1;
            previousWeek = Tournaments.GetSeasonMaxWeek(previousSeason);
        }
        else
            return ("None", "N/A");
        // Empty strings mean that an earlier week was expected but no tournament could be read for
        // it, unlike "None", which means there was no earlier week.
        if (previousSeason == 0 || previousWeek == 0 || logs.GetPastTournamentFromLogs(previousSeason, previousWeek) is not { } entry
            || !Tournaments.isAvailable)
            return ("", "");
        // A definition that is no longer found empties the name only; the round still comes from
        // the log entry.
        return (Tournaments.GetTournament(entry.seasonNumber, entry.tournamentDefinitionId)?.nameId ?? "",
            PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(entry, true));
    }

    /// <summary>One event per tactic family, its levels 1 to 8: cards owned, 0 when unlocked but not owned, -1 otherwise.</summary>
    private static void SendTacticsInfo()
    {
        // Without a player nothing is owned and the lock status compares as null, so each level
        // reports -1.
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        var classes = ListPool<DataModelView.TacticClass>.Get();
        var owned = ListPool<DataModelView.TacticInstance>.Get();
        try
        {
            DataModelView.TacticClass.GetAllTacticsClasses(classes, false, false, false);
            player?.inventory.GetAvailableTactics(owned, 0);
            var families = new Dictionary<string, Dictionary<int, int>>();
            // Keeps families in the order first met, since a Dictionary does not promise its
            // enumeration order.
            var familyOrder = new List<string>();
            foreach (DataModelView.TacticClass tacticClass in classes)
            {
                string family = tacticClass._source?.matchTacticCardFamily ?? "";
                if (!families.TryGetValue(family, out Dictionary<int, int>? levels))
                {
                    families[family] = levels = new Dictionary<int, int>();
                    familyOrder.Add(family);
                }
                levels.TryAdd(tacticClass.level, -1);
                // Matched by class id. If two classes share a family and a level, the later one's
                // value replaces the earlier one's.
                DataModelView.TacticInstance? instance = owned.Find(tactic => tactic._source?.tacticCardClassId == tacticClass.tacticClassId);
                if (instance is not null)
                    levels[tacticClass.level] = instance.count;
                else
                    levels[tacticClass.level] = player?.inventory.GetLockStatusForTactic(tacticClass, true).status
                        == DataModelView.PlayerProfile.Inventory.TacticLockStatus.Status.Unlocked ? 0 : -1;
            }
            foreach (string family in familyOrder)
            {
                Dictionary<int, int> levels = families[family];
                // Puts level n at index n - 1. With 3 cards of level 1, level 2 unlocked but not
                // owned and no other levels, the event carries 3, 0 and then six times -1. Levels
                // outside the range are dropped.
                int[] values = Enumerable.Range(1, TacticLevelsReported).Select(level => GetTacticLevelInfos(levels, level)).ToArray();
                AppAnalytics.CollectInfoTactics(family, values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7]);
            }
        }
        finally
        {
            // Released in finally because Guarded swallows the exception and the game runs on, so
            // the lists must go back to the pool even then.
            ListPool<DataModelView.TacticClass>.Release(classes);
            ListPool<DataModelView.TacticInstance>.Release(owned);
        }
    }

    /// <summary>The top ten, each position keyed by its entry's own rank (the first entry for a rank kept).</summary>
    private static void SendRankingInfo(RankingModel ranking, int season, int week)
    {
        int career = PlayerHelpers.GetCareerNb();
        var entries = new Dictionary<int, RankingEntry?>();
        for (int position = 1; position <= RankingReportSize; position++)
        {
            // An entry's rank may differ from the position asked for. If positions 2 and 3 both
            // return rank 2, the first is kept and row 3 is reported as -1 and "invalid".
            if (ranking.GetRank(position) is { } entry)
                entries.TryAdd(entry.rank, entry);
        }
        // Holds ten rows however short the ranking is, with position 1 at index 0.
        var topTen = new List<(int score, string playerId)>(RankingReportSize);
        for (int position = 1; position <= RankingReportSize; position++)
            topTen.Add((GetRankingEntryInfos_Score(entries, position), GetRankingEntryInfos_PlayerId(entries, position)));
        AppAnalytics.CollectInfoRankingAll(career, season, week, topTen);
    }

    /// <summary>
    /// Runs the report at once and logs only the exception's message. Events the report sent before
    /// failing stay sent.
    /// </summary>
    private static void Guarded(string errorPrefix, Action report)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            PlatformLog.Error(errorPrefix + e.Message);
        }
    }
}
