using Platform;

namespace Tennis;

// The start-up report of the player's situation. These events go to the analytics service; their parameters are
// never written to the log, since some are personal.
public static partial class AppAnalytics
{
    /// <summary>Where events go; the local file until a real dispatcher is set. The game keeps no consent to share personal data yet.</summary>
    public static IAnalyticsService service { get; set; } = new LocalAnalyticsService(LocalAnalyticsService.DefaultFileName, static () => false);

    /// <summary>The general snapshot of device, segment, spending, settings and career.</summary>
    public static void CollectInfoGeneral(string userLanguageSystem, string userDevice, string userOperatingSystem, string userAppVersion,
        string userConfigVersion, int localTime, string userDeviceId, string advertisingId, string advertisingIdModified, string segmentId,
        string userCountryCode, string pushNotifEnabled, string segmentTags, string gameLanguage, float amountPaidInApp, string fbLoggedIn,
        string fbAutoSave, string currentTournamentId, string previousTournamentId, string previousTournamentRound, int slotNb,
        int playerTacticsInDeck, int playerTacticsInInventory, string playerFirstName, string playerLastName, string unitSpeed,
        string gameSimulationSpeed, string playerCurrentECId, int playerCurrentEC) =>
        service.Send(nameof(CollectInfoGeneral), [
            new(nameof(userLanguageSystem), userLanguageSystem), new(nameof(userDevice), userDevice),
            new(nameof(userOperatingSystem), userOperatingSystem), new(nameof(userAppVersion), userAppVersion),
            new(nameof(userConfigVersion), userConfigVersion), new(nameof(localTime), localTime),
            new(nameof(userDeviceId), userDeviceId, personal: true), new(nameof(advertisingId), advertisingId, personal: true),
            new(nameof(advertisingIdModified), advertisingIdModified, personal: true), new(nameof(segmentId), segmentId),
            new(nameof(userCountryCode), userCountryCode), new(nameof(pushNotifEnabled), pushNotifEnabled),
            new(nameof(segmentTags), segmentTags), new(nameof(gameLanguage), gameLanguage), new(nameof(amountPaidInApp), amountPaidInApp),
            new(nameof(fbLoggedIn), fbLoggedIn), new(nameof(fbAutoSave), fbAutoSave), new(nameof(currentTournamentId), currentTournamentId),
            new(nameof(previousTournamentId), previousTournamentId), new(nameof(previousTournamentRound), previousTournamentRound),
            new(nameof(slotNb), slotNb), new(nameof(playerTacticsInDeck), playerTacticsInDeck),
            new(nameof(playerTacticsInInventory), playerTacticsInInventory), new(nameof(playerFirstName), playerFirstName, personal: true),
            new(nameof(playerLastName), playerLastName, personal: true), new(nameof(unitSpeed), unitSpeed),
            new(nameof(gameSimulationSpeed), gameSimulationSpeed), new(nameof(playerCurrentECId), playerCurrentECId),
            new(nameof(playerCurrentEC), playerCurrentEC),
        ]);

    /// <summary>The attribution service's app-opened event.</summary>
    public static void afAppOpened(string userLanguageSystem, string userConfigVersion, int localTime, string userDeviceId, string advertisingId,
        string advertisingIdModified, string segmentId, string userCountryCode, string pushNotifEnabled, string segmentTags, string gameLanguage) =>
        service.Send(nameof(afAppOpened), [
            new(nameof(userLanguageSystem), userLanguageSystem), new(nameof(userConfigVersion), userConfigVersion),
            new(nameof(localTime), localTime), new(nameof(userDeviceId), userDeviceId, personal: true),
            new(nameof(advertisingId), advertisingId, personal: true), new(nameof(advertisingIdModified), advertisingIdModified, personal: true),
            new(nameof(segmentId), segmentId), new(nameof(userCountryCode), userCountryCode), new(nameof(pushNotifEnabled), pushNotifEnabled),
            new(nameof(segmentTags), segmentTags), new(nameof(gameLanguage), gameLanguage),
        ]);

    /// <summary>One tactic family: per level 1 to 8 the cards owned, 0 when unlocked but not owned, -1 when locked or absent.</summary>
    public static void CollectInfoTactics(string tacticFamily, int nbTacticLvl1, int nbTacticLvl2, int nbTacticLvl3, int nbTacticLvl4,
        int nbTacticLvl5, int nbTacticLvl6, int nbTacticLvl7, int nbTacticLvl8) =>
        service.Send(nameof(CollectInfoTactics), [
            new(nameof(tacticFamily), tacticFamily), new(nameof(nbTacticLvl1), nbTacticLvl1), new(nameof(nbTacticLvl2), nbTacticLvl2),
            new(nameof(nbTacticLvl3), nbTacticLvl3), new(nameof(nbTacticLvl4), nbTacticLvl4), new(nameof(nbTacticLvl5), nbTacticLvl5),
            new(nameof(nbTacticLvl6), nbTacticLvl6), new(nameof(nbTacticLvl7), nbTacticLvl7), new(nameof(nbTacticLvl8), nbTacticLvl8),
        ]);

    /// <summary>The top ten of the ranking: career, season, week, then per position its score and player id.</summary>
    public static void CollectInfoRankingAll(int career, int season, int week, IReadOnlyList<(int score, string playerId)> topTen)
    {
        var parameters = new List<AnalyticsParameter> { new("career", career), new("season", season), new("week", week) };
        for (int i = 0; i < topTen.Count; i++)
        {
            parameters.Add(new($"rank{i + 1}Score", topTen[i].score));
            parameters.Add(new($"rank{i + 1}PlayerId", topTen[i].playerId));
        }
        service.Send(nameof(CollectInfoRankingAll), parameters);
    }

    /// <summary>Sends the whole hours played when they passed the last hour reported, and keeps it in the save.</summary>
    public static void EventTotalTimePlayed()
    {
        if (Game.currentGameState is not { } state)
            return;
        int hours = PlayerHelpers.GetTotalTimePlayedInHours();
        if (hours <= state.lastTotalTimePlayedInHours)
            return;
        state.lastTotalTimePlayedInHours = hours;
        service.Send(nameof(EventTotalTimePlayed), [new("totalTimePlayed", hours)]);
    }

    /// <summary>Sends the calendar days since the first launch when they passed the last day reported, and keeps it in the save.</summary>
    public static void CalendarTimePlayedInDays()
    {
        if (Game.currentGameState is not { } state)
            return;
        int days = PlayerHelpers.GetCalendarTimePlayedInDays();
        if (days <= state.lastCalendarTimePlayedInDays)
            return;
        state.lastCalendarTimePlayedInDays = days;
        service.Send(nameof(CalendarTimePlayedInDays), [new("calendarTimePlayed", days)]);
    }

    /// <summary>The running live event's statistics.</summary>
    public static void inGameEventCollectInfo(string igEventId, float igEventReputation, string igEventbestResult, int igEventBestResultNbTimes,
        int igEventNbAchievementsComplete, int igEventNbTournamentsPlayed, int igEventNbMatchesPlayed) =>
        service.Send(nameof(inGameEventCollectInfo), [
            new(nameof(igEventId), igEventId), new(nameof(igEventReputation), igEventReputation), new(nameof(igEventbestResult), igEventbestResult),
            new(nameof(igEventBestResultNbTimes), igEventBestResultNbTimes), new(nameof(igEventNbAchievementsComplete), igEventNbAchievementsComplete),
            new(nameof(igEventNbTournamentsPlayed), igEventNbTournamentsPlayed), new(nameof(igEventNbMatchesPlayed), igEventNbMatchesPlayed),
        ]);

    /// <summary>One loot piece of the running live event: "OWNED", "UNLOCKED" or "LOCKED".</summary>
    public static void inGameEventItemsCollectInfo(string igEventId, string itemId, string itemName, int itemAmount, string igEventItemState) =>
        service.Send(nameof(inGameEventItemsCollectInfo), [
            new(nameof(igEventId), igEventId), new(nameof(itemId), itemId), new(nameof(itemName), itemName),
            new(nameof(itemAmount), itemAmount), new(nameof(igEventItemState), igEventItemState),
        ]);

    /// <summary>
    /// Brings the tennis level that analytics parameters carry up to date. <see cref="GetTennisLevelAnalytics"/> computes it on
    /// every read, so nothing is kept that could be stale.
    /// </summary>
    public static void RefreshTennisLevelAnalytics() { }
}
