/*
 * Builds what a support request tells about the device, the career and the spending.
 * MetadataPlayer creates the outputs and hands them to FillMetadata, which gathers the facts,
 * writes the text blocks, then the issue fields and last the tags. A missing record is thrown as
 * InvalidOperationException and caught in MetadataPlayer, so that order decides what survives. The
 * Fill methods for tournaments, trainings and tactics append to the caller's StringBuilder, so the
 * order of calls is the order of the text. GetSaveInfo later flattens the finished fields into a
 * single text.
 */
using System.Globalization;
using System.Text;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The description of the device, the application and the career sent with a support request: named text blocks,
// custom issue fields (a type tag and a value each, in the order of the e-mail text) and tags.
public static partial class PlayerHelpers
{
    /// <summary>Separator of the support texts (U+25AE with a blank each side).</summary>
    private const string SupportSeparator = " \u25AE ";

    /// <summary>
    /// Shown for the two social values when the state has no social record, so that this case can
    /// be told from a value that was really read.
    /// </summary>
    private const string UnsetText = "<unset>";

    /// <summary>The facts gathered once at the start of a support request, with their defaults.</summary>
    private sealed class SupportFacts
    {
        public SupportPlayerValues values;
        public string firstName = "", lastName = "";
        public string segmentId = UnknownText, segmentTags = UnknownText, countryCode = UnknownText;
        /// <summary>
        /// Matches an empty career history, because the number is counted as the entries of the
        /// history plus one.
        /// </summary>
        public int careerNumber = 1;
        public string facebookAutoSave = UnsetText, accountCreated = UnsetText;
        /// <summary>
        /// -1 means that there was no social record to count from; a player with a record but no
        /// rewarded friend gets 0.
        /// </summary>
        public int friendRewards = -1;
        public string campaignId = "none", eventCurrencyId = "none";
        /// <summary>
        /// Stays -1 when no collectable event is found, which keeps "no event" apart from an event
        /// whose currency stands at 0.
        /// </summary>
        public int eventCurrencyAmount = -1;
        // the live events keep no statistics of their own yet: these stay at their defaults
        public readonly int reputation = 0;
        public readonly string bestResult = UnknownText;
        public readonly int bestResultCount = -1, achievementsComplete = -1, tournamentsPlayed = -1, matchesPlayed = -1;
        public int calendarDays, hoursPlayed;

        /// <summary>
        /// Computed at each reading, so it follows a careerNumber that is set after the object was
        /// created. Career 2 in season 3, week 14 reads "2-3-14".
        /// </summary>
        public string careerSeasonWeek => string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", careerNumber, values.season, values.week);
    }

    /// <summary>
    /// Fills the three outputs of a support request, all new. Gathering stops at the first missing record it needs
    /// (logged); the outputs keep what was added before, and the caller sends what it has.
    /// </summary>
    public static void MetadataPlayer(out Dictionary<string, object> configurationMap, out OrderedDictionary<string, string[]> customIssueFields, out List<string> tags)
    {
        // The outputs are created before the try block because the method also returns normally
        // after a caught exception. FillMetadata works on these same objects, so whatever it added
        // before throwing stays in them.
        configurationMap = new Dictionary<string, object>();
        customIssueFields = new OrderedDictionary<string, string[]>();
        tags = new List<string>();
        try
        {
            FillMetadata(configurationMap, customIssueFields, tags);
        }
        catch (InvalidOperationException e)
        {
            // Only InvalidOperationException ends here, the type FillMetadata throws for a missing
            // record; other exception types go on to the caller.
            PlatformLog.Error("PlayerHelpers> MetadataPlayer: " + e.Message);
        }
    }

    /// <summary>The save information of the support e-mail: every custom issue field with a type and a value as key + ": " + value + " | ".</summary>
    public static string GetSaveInfo(OrderedDictionary<string, string[]> customIssueFields)
    {
        var text = new StringBuilder();
        foreach (KeyValuePair<string, string[]> field in customIssueFields)
        {
            // The pattern also skips a null array. Index 0 holds the type tag, which is left out
            // of the text, and index 1 the value.
            if (field.Value is { Length: >= 2 })
                text.Append(field.Key).Append(": ").Append(field.Value[1]).Append(" | ");
        }
        // The last field keeps its " | " too: Version 1.0 and CTP 5 give "Version: 1.0 | CTP: 5 |
        // ".
        return text.ToString();
    }

    private static void FillMetadata(Dictionary<string, object> map, OrderedDictionary<string, string[]> fields, List<string> tags)
    {
        // Checked before anything is written, so without a game state all three outputs stay
        // empty.
        GameState state = Game.currentGameState ?? throw new InvalidOperationException("no game state");
        // Gathered once, so that the text blocks and the issue fields below show the same rank,
        // level, currencies and event amounts.
        SupportFacts facts = GatherSupportFacts(state);
        string version = FullVersion(), configuration = GetConfigurationVersion();

        map["User Info"] = "Device: " + DeviceInfo.deviceModel
            + SupportSeparator + "Full version: " + version
            + SupportSeparator + "Configuration version: " + configuration
            + SupportSeparator + "Operating System: " + DeviceInfo.operatingSystem
            + SupportSeparator + "userDeviceId: " + DeviceInfo.deviceUniqueIdentifier
            + SupportSeparator + "advertisingIdModified: " + PersistentData.m_AdvertisingIdModified
            + SupportSeparator + "segmentId: " + facts.segmentId
            + SupportSeparator + "segmentTags: " + facts.segmentTags;
        // The tennis level goes through GeneralNumber because plain concatenation would write its
        // decimal sign in the device's culture. Rank and score share one entry: rank 12 with score
        // 3400 reads "Rank: 12 (3400)".
        map["Player Info"] = "Career-Season-Week: " + facts.careerSeasonWeek
            + SupportSeparator + "XpLevel: " + facts.values.xpLevel
            + SupportSeparator + "Tennis Level: " + GeneralNumber(facts.values.tennisLevel)
            + SupportSeparator + "Rank: " + facts.values.rank + " (" + facts.values.score + ")"
            + SupportSeparator + "SC: " + facts.values.sc
            + SupportSeparator + "HC: " + facts.values.hc
            + SupportSeparator + "Total Time Played: " + GetTotalTimePlayedString()
            + SupportSeparator + "CalendarTimePlayed: " + facts.calendarDays
            + SupportSeparator + "TCFriends: " + GetFriendsLevelString()
            + SupportSeparator + "playerFirstName: " + facts.firstName
            + SupportSeparator + "playerLastName: " + facts.lastName
            + SupportSeparator + "Current Collectable Event: " + facts.campaignId
            + SupportSeparator + "Current EC Id: " + facts.eventCurrencyId
            + SupportSeparator + "Current EC Amount: " + facts.eventCurrencyAmount
            + SupportSeparator + "igEventReputation: " + facts.reputation
            + SupportSeparator + "igEventbestResult: " + facts.bestResult
            + SupportSeparator + "igEventBestResultNbTimes: " + facts.bestResultCount
            + SupportSeparator + "igEventNbAchievementsComplete: " + facts.achievementsComplete
            + SupportSeparator + "igEventNbTournamentsPlayed: " + facts.tournamentsPlayed
            + SupportSeparator + "igEventNbMatchesPlayed: " + facts.matchesPlayed;
        var tournaments = new StringBuilder();
        FillTournamentsInfos(tournaments);
        map["Recent tournaments"] = tournaments.ToString();
        // The inventory is given the map itself and writes its staff data there; without a managed
        // player the step is skipped.
        GetManagedPlayerProfile()?.inventory.FillStaffDataForSupportDesk(map);
        var trainings = new StringBuilder();
        // The three categories share one builder and carry no heading of their own, so only the
        // order of these calls separates technical, physical and mental trainings in the text.
        FillTrainingsCategoryInfos(TrainingCategory.Technical, trainings);
        FillTrainingsCategoryInfos(TrainingCategory.Physical, trainings);
        FillTrainingsCategoryInfos(TrainingCategory.Mental, trainings);
        map["Training"] = trainings.ToString();
        var tactics = new StringBuilder();
        // The slots must come first: each card entry of FillTacticsInfos opens with a separator,
        // which also divides the cards from the slots.
        FillTacticSlotInfo(tactics);
        FillTacticsInfos(tactics);
        map["Tactics"] = tactics.ToString();
        // Stored as the number itself, unlike the text blocks above; the CAS field below carries
        // the same amount as text.
        map["Amount Paid In App"] = state.amountPaidInApp;

        // Writes through the indexer, so a key used twice would keep its first place and take the
        // later value instead of throwing. The invariant culture keeps 4.99 as "4.99" on every
        // device, and a null value becomes the empty text.
        void Field(string key, string tag, object value) => fields[key] = [tag, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""];

        // GetSaveInfo walks the fields in the order they are added here, so moving a call moves
        // its entry in the e-mail text.
        Field("Version", "sl", version);
        Field("CTP", "n", facts.calendarDays);
        Field("TTP", "sl", GetTotalTimePlayedString());
        Field("TTPh", "n", facts.hoursPlayed);
        // By now the text blocks and the four fields above are in place. If the statistics are
        // missing, these are what the request keeps: no further field is added and the tags stay
        // empty.
        AppStatistics statistics = state.appStatistics ?? throw new InvalidOperationException("no app statistics");
        Field("TAW", "n", statistics.nbRvAdsWatched);
        Field("TIS", "n", "-");
        Field("CAS", "n", state.amountPaidInApp);
        Field("NBP", "n", state.nbTotalPurchases);
        Field("IntSId", "n", "-");
        Field("IntSName", "n", "-");
        Field("SCRaw", "n", facts.values.sc);
        Field("HC", "n", facts.values.hc);
        Field("IsVIP", "n", "-");
        Field("AB", "n", "-");
        Field("Conf", "sl", configuration);
        Field("isTD", "sl", PersistentData.m_IsTestDevice.ToString());
        Field("UDID", "sl", DeviceInfo.deviceUniqueIdentifier);
        Field("AdId", "sl", PersistentData.m_AdvertisingId);
        Field("OS", "sl", DeviceInfo.operatingSystem);
        Field("DevMod", "sl", DeviceInfo.deviceModel);
        Field("ProcType", "sl", DeviceInfo.processorType);
        Field("ProcCount", "sl", DeviceInfo.processorCount);
        Field("DevType", "sl", DeviceInfo.deviceType);
        Field("SysMemSize", "sl", DeviceInfo.systemMemorySize);
        Field("GDN", "sl", DeviceInfo.graphicsDeviceName);
        Field("GDT", "sl", DeviceInfo.graphicsDeviceType);
        Field("GDV", "sl", DeviceInfo.graphicsDeviceVendor);
        Field("GDVer", "sl", DeviceInfo.graphicsDeviceVersion);
        Field("GMemSize", "sl", DeviceInfo.graphicsMemorySize);
        Field("DevLang", "sl", TranslateToDevice.GetApplicationLanguageSystem().ToString());
        Field("GamLang", "sl", I18N.GetCurrentLanguage() ?? "");
        // The first launch date is sent as a Unix time in milliseconds, not as formatted text.
        Field("FLD", "dt", GetUnixTimeStampMilliseconds(GetFirstLaunchDate()));
        Field("CC", "sl", facts.countryCode);
        Field("SEG", "ml", facts.segmentId);
        Field("SEGt", "ml", facts.segmentTags);
        Field("Rk", "n", facts.values.rank);
        Field("XPL", "n", facts.values.xpLevel);
        Field("CSW", "sl", facts.careerSeasonWeek);
        Field("NMP", "n", statistics.playedMatchesCount);
        Field("NTP", "n", statistics.totalTournamentCompleted);
        Field("TL", "n", GeneralNumber(facts.values.tennisLevel));
        Field("ECId", "sl", facts.eventCurrencyId);
        Field("EC", "n", facts.eventCurrencyAmount);
        Field("FbLI", "sl", facts.accountCreated);
        Field("FbAS", "sl", facts.facebookAutoSave);
        Field("NbTCF", "n", facts.friendRewards);

        // Runs last, so a request that stopped at a missing record has no tags at all.
        AddSupportTags(tags, state.amountPaidInApp, facts.hoursPlayed, facts.calendarDays);
    }

    /// <summary>
    /// Starts from the defaults of SupportFacts and overwrites a group of them only when its source
    /// record exists. A missing profile, segmentation, social record or event therefore costs just
    /// its own values and never stops the request.
    /// </summary>
    private static SupportFacts GatherSupportFacts(GameState state)
    {
        var facts = new SupportFacts
        {
            values = GetSupportPlayerValues(),
            calendarDays = GetCalendarTimePlayedInDays(),
            hoursPlayed = GetTotalTimePlayedInHours(),
        };
        if (GetManagedPlayerProfileDB()?.personal is { } personal)
        {
            facts.firstName = personal.firstName;
            facts.lastName = personal.lastName;
        }
        if (state.segmentationData is { } segmentation)
        {
            // From here the record's own values replace the defaults; a null among them would show
            // as empty text, not as UnknownText.
            facts.segmentId = segmentation.segmentId;
            facts.segmentTags = segmentation.segmentTags;
            facts.countryCode = segmentation.lastCountryCode;
            // Two entries in the history make the current career number 3.
            facts.careerNumber = state.careerHistory.Count + 1;
        }
        if (state.socialInfo is { } social)
        {
            facts.facebookAutoSave = social.facebookCloudAutoSave.ToString();
            facts.accountCreated = social.quenaroUserCreated.ToString();
            facts.friendRewards = social.friendRewardFriendIds.Count;
        }
        InGameEventsManager? events = InGameEventsManager.Instance;
        if (events?.GetFirstCollectableInGameEvent()?.definition is { } liveEvent)
        {
            facts.campaignId = liveEvent.campaignID;
            facts.eventCurrencyId = liveEvent.eventCurrencyID;
            // The amount is asked for with the currency id of the event just found, so id and
            // amount belong to the same event.
            facts.eventCurrencyAmount = events.GetECAmount(liveEvent.eventCurrencyID);
        }
        return facts;
    }

    /// <summary>Spender tags by the amount paid, then play-time tags by whole hours and calendar days.</summary>
    private static void AddSupportTags(List<string> tags, float amountPaid, int hours, int days)
    {
        // The limits are exclusive and the tags add up: 20 paid gives "spender", "spender>2usd"
        // and "spender>5usd" but not "spender>20usd", and 0 gives none.
        foreach ((float above, string tag) in new[] { (0f, "spender"), (2f, "spender>2usd"), (5f, "spender>5usd"), (20f, "spender>20usd"),
                     (100f, "spender>100usd"), (200f, "spender>200usd"), (500f, "spender>500usd"), (1000f, "spender>1000usd") })
        {
            if (amountPaid > above)
                tags.Add(tag);
        }
        if (hours < 3)
            tags.Add("cts<2h");
        else
        {
            tags.Add("cts>2h");
            // The limits must stay in ascending order, because the loop stops at the first one not
            // exceeded. With 13 hours the tags are "cts>2h", "cts>6h" and "cts>12h"; 24 fails at
            // 12 < 24 <= 24 and ends the loop.
            foreach ((int above, string tag) in new[] { (6, "cts>6h"), (12, "cts>12h"), (24, "cts>24h"), (48, "cts>48h") })
            {
                if (hours <= above)
                    break;
                tags.Add(tag);
            }
        }
        // Day 0 gets this tag in addition to the one below, so a new player carries both "ctp=0d"
        // and "ctp<2d".
        if (days == 0)
            tags.Add("ctp=0d");
        tags.Add(days < 3 ? "ctp<2d" : "ctp>2d");
    }

    /// <summary>The running tournament (or a line saying there is none), then the last three finished weeks.</summary>
    public static void FillTournamentsInfos(StringBuilder text)
    {
        // FillMetadata has already made sure of a game state; this check serves other callers of
        // the public method and leaves their text unchanged.
        if (Game.currentGameState == null)
            return;
        if (Tournaments.GetActiveTournamentInstance()?._source is { } active)
            FillTournamentInfo(active, text);
        else
            text.Append(string.Format(CultureInfo.InvariantCulture, "Y{0} W{1}", Game.gameState?.time?.seasonNb ?? 0, Game.gameState?.time?.weekNb ?? 0))
                .Append(" / Tournament: None").Append(" / Star: None").Append(" / Round: None").Append(" / Versus: None").Append(SupportSeparator);
        // Only weeks of the current season that have a log entry appear, oldest first. In week 5
        // these are weeks 2, 3 and 4 at most; in week 1 only week 0 can appear.
        foreach (TournamentCalendarSave save in RecentPastTournaments())
            FillPastTournamentInfo(save, text);
    }

    public static void FillTournamentInfo(Tournament tournament, StringBuilder text)
    {
        // A tournament without a definition is still listed, with Y0 W0, 0 stars and the localised
        // form of an empty name.
        TournamentDefinition? definition = tournament.definition;
        text.Append(string.Format(CultureInfo.InvariantCulture, "Y{0} W{1}", definition?.seasonNumber ?? 0, definition?.weekNumber ?? 0))
            .Append(" / Tournament: ").Append(LocalisedTournamentName(definition))
            .Append(" / Star: ").Append(definition?.starCount ?? 0)
            .Append(" / Round: ").Append(GetTournamentRoundNameOfCurrentTournament(tournament, false))
            .Append(" / Versus: ").Append(LatestTurnOpponentLastName(tournament));
    }

    public static void FillPastTournamentInfo(TournamentCalendarSave calendarSave, StringBuilder text)
    {
        // The definition supplies only the name and the stars. Season and week come from the save,
        // so the entry keeps its date even when the definition is not found.
        TournamentDefinition? definition = Tournaments.GetTournament(calendarSave.seasonNumber, calendarSave.tournamentDefinitionId);
        text.Append(string.Format(CultureInfo.InvariantCulture, "Y{0} W{1}", calendarSave.seasonNumber, calendarSave.weekNumber))
            .Append(" / Tournament: ID ").Append(LocalisedTournamentName(definition))
            .Append(" / Star: ").Append(definition?.starCount ?? 0)
            .Append(" / Round: ").Append(GetTournamentRoundNameOfFinishedTournament(calendarSave, true));
        // The opponent is taken from the last match of the save, so a week without matches is
        // written as N/A instead of an empty name.
        if (calendarSave.playerTournamentMatchs.Count > 0)
            text.Append(" / Versus: ").Append(LastOpponentLastName(calendarSave)).Append(SupportSeparator);
        else
            text.Append(" / Versus: N/A \u25AE");
    }

    public static void FillTrainingsCategoryInfos(TrainingCategory category, StringBuilder text)
    {
        // TrainingLevels leaves out types without a current class and returns nothing without a
        // player, in which case the text stays as it was.
        foreach ((string typeId, int level) in TrainingLevels(category))
            text.Append(Localised(typeId)).Append(" - ").Append(level).Append(SupportSeparator);
    }

    /// <summary>Each of the four hand slots as "Slots :" k "(1) " when owned, "Slots :" k "(0)" when not.</summary>
    public static void FillTacticSlotInfo(StringBuilder text)
    {
        // Without a managed player the size is 0 and all four slots read "(0)". A size of 2 gives
        // "Slots :1(1) Slots :2(1) Slots :3(0)Slots :4(0)".
        int handSize = GetManagedPlayerProfile()?.inventory.tacticHandSize ?? 0;
        for (int slot = 1; slot <= 4; slot++)
            text.Append("Slots :").Append(slot).Append(slot <= handSize ? "(1) " : "(0)");
    }

    /// <summary>Every card that is owned or unlocked with its copies.</summary>
    public static void FillTacticsInfos(StringBuilder text)
    {
        foreach ((string cardId, int count) in GetSupportTacticList())
        {
            // A count of -1 marks a locked card and is dropped here, while GetTacticsInfos shows
            // it greyed in the e-mail. An unlocked card without copies has count 0 and is listed
            // as "x0".
            if (count >= 0)
                text.Append(SupportSeparator).Append(cardId).Append(": x").Append(count);
        }
    }
}
