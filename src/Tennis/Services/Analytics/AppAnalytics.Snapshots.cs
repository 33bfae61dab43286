/*
 * Builds the larger state reports: the general snapshot, the app-opened event, one tactic family
 * and the ranking's top ten, along with level milestones and attribution changes. The methods fill
 * one parameter list, partly from arguments and partly from the running game through PlayerHelpers
 * and Game, and pass it to Send, sometimes with an explicit platform mask. Because Send is used
 * rather than SendWithPlayer, a method that wants the player block has to add it itself.
 * CollectInfoGeneral also updates the user properties once its event has been handed over. Values
 * that cannot be read yet are replaced by markers such as -1 in saAppOpened and the ranking.
 */
namespace Tennis;

// The pictures of the device, the user and the career reported once per start-up, and the level and attribution
// events that go with them.
public static partial class AppAnalytics
{
    /// <summary>
    /// The general snapshot: the values the loader gathered, then the staff, trainings, portrait, career-titles,
    /// common player and social blocks; then the user properties.
    /// </summary>
    public static void CollectInfoGeneral(string userLanguageSystem, string userDevice, string userOperatingSystem, string userAppVersion,
        string userConfigVersion, int localTime, string userDeviceId, string advertisingId, string advertisingIdModified, string segmentId,
        string userCountryCode, string pushNotifEnabled, string segmentTags, string gameLanguage, float amountPaidInApp, string fbLoggedIn,
        string fbAutoSave, bool gameCenterLoggedIn, int audioMusicEnabled, int audioSoundsEnabled, bool facebookGDPRconsent,
        bool supportDeskGDPRconsent, string currentTournamentId, string previousTournamentId, string previousTournamentRound, int slotNb,
        int playerTacticsInDeck, int playerTacticsInInventory, string playerFirstName, string playerLastName, string unitSpeed,
        string gameSimulationSpeed, int gameCenterLBScoreAllCareers, int gameCenterLBScoreBestCareer, string attrNetwork, string attrCampaign,
        string attrTrackerToken, string attrId)
    {
        // Each pair binds a key to the argument of the same name. Many neighbouring arguments are
        // strings or ints, so a caller that swaps two of them still compiles; keep the signature,
        // this list and the call in step.
        List<EventParam> parameters = Params(
            (ParamName.userLanguageSystem, userLanguageSystem), (ParamName.userDevice, userDevice),
            (ParamName.userOperatingSystem, userOperatingSystem), (ParamName.userAppVersion, userAppVersion),
            (ParamName.userConfigVersion, userConfigVersion), (ParamName.localTime, localTime), (ParamName.userDeviceId, userDeviceId),
            (ParamName.advertisingId, advertisingId), (ParamName.advertisingIdModified, advertisingIdModified), (ParamName.segmentId, segmentId),
            (ParamName.userCountryCode, userCountryCode), (ParamName.pushNotifEnabled, pushNotifEnabled), (ParamName.segmentTags, segmentTags),
            (ParamName.gameLanguage, gameLanguage), (ParamName.amountPaidInApp, amountPaidInApp), (ParamName.fbLoggedIn, fbLoggedIn),
            (ParamName.fbAutoSave, fbAutoSave), (ParamName.gameCenterLoggedIn, gameCenterLoggedIn), (ParamName.audioMusicEnabled, audioMusicEnabled),
            (ParamName.audioSoundsEnabled, audioSoundsEnabled), (ParamName.facebookGDPRconsent, facebookGDPRconsent),
            (ParamName.supportDeskGDPRconsent, supportDeskGDPRconsent), (ParamName.currentTournamentId, currentTournamentId),
            (ParamName.previousTournamentId, previousTournamentId), (ParamName.previousTournamentRound, previousTournamentRound),
            (ParamName.slotNb, slotNb), (ParamName.playerTacticsInDeck, playerTacticsInDeck),
            (ParamName.playerTacticsInInventory, playerTacticsInInventory), (ParamName.playerFirstName, playerFirstName),
            (ParamName.playerLastName, playerLastName), (ParamName.unitSpeed, unitSpeed), (ParamName.gameSimulationSpeed, gameSimulationSpeed),
            (ParamName.gameCenterLBScoreAllCareers, gameCenterLBScoreAllCareers), (ParamName.gameCenterLBScoreBestCareer, gameCenterLBScoreBestCareer),
            (ParamName.attrNetwork, attrNetwork), (ParamName.attrCampaign, attrCampaign), (ParamName.attrTrackerToken, attrTrackerToken),
            (ParamName.attrId, attrId));
        // From here each helper is given the same list to extend, so all of them have to run
        // before the Send below. Moving a call changes the order of the blocks in the event.
        AddPlayerStaffInfos(parameters);
        AddPlayerTrainingsInfos(parameters);
        AddPlayerCustomizationIDs(parameters);
        AddPlayerTournamentsParams(parameters);
        // The player block is added by hand because the event leaves through Send. Switching that
        // call to SendWithPlayer would need this line removed, or the block would be added twice.
        AddPlayerCommonParams(parameters);
        AddCommonSocialParams(parameters);
        Send(EventName.collectInfoGeneral, parameters);

        // The user properties are set apart from the event, after it has been sent. The network
        // and the amount paid come from the arguments; the rest is read anew, so a value missing
        // from the arguments can still be reported here.
        UpdateUserProperty(ParamName.attrNetwork, attrNetwork);
        // The status is worked out from the advertising id stored in PersistentData, not from the
        // advertisingId argument.
        UpdateUserProperty(ParamName.LATStatus, CustomConsentManager.GetLATStatus(PersistentData.m_AdvertisingId).ToString());
        UpdateUserProperty(ParamName.amountPaidInApp, amountPaidInApp);
        UpdateUserProperty(ParamName.playerRank, PlayerHelpers.GetCurrentPlayerRank());
        UpdateUserProperty(ParamName.playerTL, PlayerHelpers.GetTennisLevel());
        UpdateUserProperty(ParamName.seasonNb, PlayerHelpers.GetSeasonNb());
        UpdateUserProperty(ParamName.weekNb, PlayerHelpers.GetWeekNb());
        UpdateUserProperty(ParamName.playerXPLevel, PlayerHelpers.GetXPLevel());
        // Time played is in hours while calendar time, on the next line, is in days; the keys do
        // not show the unit.
        UpdateUserProperty(ParamName.totalTimePlayed, PlayerHelpers.GetTotalTimePlayedInHours());
        UpdateUserProperty(ParamName.calendarTimePlayed, PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    /// <summary>The device event of the attribution service; it has no token, so it reaches no service.</summary>
    public static void saAppOpened(string userLanguageSystem, string userConfigVersion, int localTime, string userDeviceId, string advertisingId,
        string advertisingIdModified, string segmentId, string userCountryCode, string pushNotifEnabled, string segmentTags, string gameLanguage)
    {
        // This list holds what the caller knows about the device and user. The career values are
        // added one at a time below, because each needs its own fallback for when no game is
        // loaded.
        List<EventParam> parameters = Params(
            (ParamName.userLanguageSystem, userLanguageSystem), (ParamName.userConfigVersion, userConfigVersion), (ParamName.localTime, localTime),
            (ParamName.userDeviceId, userDeviceId), (ParamName.advertisingId, advertisingId), (ParamName.advertisingIdModified, advertisingIdModified),
            (ParamName.segmentId, segmentId), (ParamName.userCountryCode, userCountryCode), (ParamName.pushNotifEnabled, pushNotifEnabled),
            (ParamName.segmentTags, segmentTags), (ParamName.gameLanguage, gameLanguage));
        // Game.isAvailable is tested before the game state is touched, and the null-conditional
        // chain covers a state without players. A null player is a normal case here: the event is
        // still sent, with markers in place of the career values.
        DataModelView.PlayerProfile? player = Game.isAvailable ? Game.gameState?.players?.firstPlayer : null;
        // The profile database is not queried unless there is a player, and even then it may give
        // nothing, which the names below allow for.
        DataModel.PlayerProfile.PersonalInformation? personal = player is null ? null : PlayerHelpers.GetManagedPlayerProfileDB()?.personal;
        // One fallback covers three cases: no player, no personal record and a record without a
        // first name.
        parameters.Add(new(ParamName.playerFirstName, personal?.firstName ?? "<unknown>"));
        parameters.Add(new(ParamName.playerLastName, personal?.lastName ?? "<unknown>"));
        // -1 marks a value that could not be read, which keeps it apart from a real 0. Only the
        // player is checked for null: once it exists, its inventory must exist too, here and in
        // the energy and currency lines.
        parameters.Add(new(ParamName.playerXPLevel, player?.inventory.experienceLevel ?? -1));
        // The rank needs the ranking to be loaded as well as the player; if either is missing, -1
        // is sent.
        parameters.Add(new(ParamName.playerRank, player is null || Game.gameState?.ranking is null ? -1 : player.gameplay.rank));
        // The fallback is written -1f so that the value stays a float in both cases.
        parameters.Add(new(ParamName.playerTL, player is null ? -1f : GetTennisLevelAnalytics()));
        // Energy is rounded to a whole number before it is reported.
        parameters.Add(new(ParamName.playerEnergy, player is null ? -1 : QuenaroEngine.Util.Round(player.inventory.energy)));
        parameters.Add(new(ParamName.playerSC, player?.inventory.softCurrency ?? -1));
        parameters.Add(new(ParamName.playerHC, player?.inventory.hardCurrency ?? -1));
        // Season and week depend on the game's time object in addition to the player, so they can
        // be -1 while the player's other values are real.
        parameters.Add(new(ParamName.seasonNb, player is null || Game.gameState?.time is null ? -1 : Game.gameState.time.seasonNb));
        parameters.Add(new(ParamName.weekNb, player is null || Game.gameState?.time is null ? -1 : Game.gameState.time.weekNb));
        // From here on the values come from PlayerHelpers without a check on the player, so these
        // calls are also made when no game is loaded.
        parameters.Add(new(ParamName.totalTimePlayed, PlayerHelpers.GetTotalTimePlayedInHours()));
        parameters.Add(new(ParamName.calendarTimePlayed, PlayerHelpers.GetCalendarTimePlayedInDays()));
        parameters.Add(new(ParamName.careerNb, PlayerHelpers.GetCareerNb()));
        parameters.Add(new(ParamName.playerAge, PlayerHelpers.GetPlayerAge()));
        parameters.Add(new(ParamName.gameCenterLoggedIn, PlayerHelpers.IsSignedInToGameCenter()));
        AddCommonSocialParams(parameters);
        // The two platform flags are joined with a bitwise or into one mask, which replaces the
        // default choice of platforms for this event.
        Send(EventName.sa_appOpened, parameters, (int)AnalyticsPlatform.SecondAttributionAnalytics | (int)AnalyticsPlatform.AttributionAnalytics);
    }

    /// <summary>One tactic family: per level 1 to 8 the copies owned, 0 when unlocked but not owned, -1 when locked or absent.</summary>
    public static void CollectInfoTactics(string tacticFamily, int nbTacticLvl1, int nbTacticLvl2, int nbTacticLvl3, int nbTacticLvl4,
        int nbTacticLvl5, int nbTacticLvl6, int nbTacticLvl7, int nbTacticLvl8)
        => Send(EventName.collectInfoTactics, Params((ParamName.tacticFamily, tacticFamily), (ParamName.nbTacticLvl1, nbTacticLvl1),
            (ParamName.nbTacticLvl2, nbTacticLvl2), (ParamName.nbTacticLvl3, nbTacticLvl3), (ParamName.nbTacticLvl4, nbTacticLvl4),
            (ParamName.nbTacticLvl5, nbTacticLvl5), (ParamName.nbTacticLvl6, nbTacticLvl6), (ParamName.nbTacticLvl7, nbTacticLvl7),
            (ParamName.nbTacticLvl8, nbTacticLvl8)));

    /// <summary>
    /// The position in this table is the rank minus one: index 0 holds the keys of rank 1. Keeping
    /// the score and player keys in pairs lets one loop index serve both, and the table's length
    /// sets how many ranks are sent.
    /// </summary>
    private static readonly (ParamName score, ParamName player)[] s_RankingTopTen =
    [
        (ParamName.rank1Score, ParamName.rank1PlayerId), (ParamName.rank2Score, ParamName.rank2PlayerId),
        (ParamName.rank3Score, ParamName.rank3PlayerId), (ParamName.rank4Score, ParamName.rank4PlayerId),
        (ParamName.rank5Score, ParamName.rank5PlayerId), (ParamName.rank6Score, ParamName.rank6PlayerId),
        (ParamName.rank7Score, ParamName.rank7PlayerId), (ParamName.rank8Score, ParamName.rank8PlayerId),
        (ParamName.rank9Score, ParamName.rank9PlayerId), (ParamName.rank10Score, ParamName.rank10PlayerId),
    ];

    /// <summary>The top ten of the ranking: per rank its score and player id; -1 and "invalid" for ranks beyond the list given.</summary>
    public static void CollectInfoRankingAll(int careerNb, int seasonNb, int weekNb, IReadOnlyList<(int score, string playerId)> topTen)
    {
        List<EventParam> parameters = Params((ParamName.careerNb, careerNb), (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb));
        // The loop runs over the key table, not over the list given, so the event has twenty rank
        // parameters every time. With three entries, ranks 4 to 10 get -1 and "invalid"; an
        // eleventh entry would be ignored. The list must already be in ranking order, since entry
        // 0 is reported as rank 1, and it must not be null.
        for (int i = 0; i < s_RankingTopTen.Length; i++)
        {
            (int score, string playerId) = i < topTen.Count ? topTen[i] : (-1, "invalid");
            parameters.Add(new(s_RankingTopTen[i].score, score));
            parameters.Add(new(s_RankingTopTen[i].player, playerId));
        }
        Send(EventName.collectInfoRankingAll, parameters);
    }

    /// <summary>The milestone of levels 2 to 6; any other level sends nothing.</summary>
    public static void EventLevelup(int newLevel)
    {
        // The level is matched exactly, so a jump from 3 to 5 in a single call reports level 5 and
        // leaves out level 4. The result is nullable so that levels without a milestone, such as 1
        // or 7, have a value to return.
        EventName? reached = newLevel switch
        {
            2 => EventName.userXPLevelReached_2,
            3 => EventName.userXPLevelReached_3,
            4 => EventName.userXPLevelReached_4,
            5 => EventName.userXPLevelReached_5,
            6 => EventName.userXPLevelReached_6,
            _ => null,
        };
        // The pattern both tests for null and unwraps the event name. The event carries no
        // parameters: its name alone says which level was reached.
        if (reached is { } name)
            Send(name, [], Mask26);
    }

    /// <summary>A new attribution of the install; legacy analytics only, so it reaches no service.</summary>
    public static void AttributionChanged(string attrNetwork, string attrCampaign, string attrTrackerToken, string attrId)
        => Send(EventName.attrAttributionChanged, Params((ParamName.attrCampaign, attrCampaign), (ParamName.attrTrackerToken, attrTrackerToken),
            (ParamName.attrNetwork, attrNetwork), (ParamName.attrId, attrId)), (int)AnalyticsPlatform.LegacyAnalyticsAnalytics);
}
