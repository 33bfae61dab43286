using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Where the candidates come from: comeback reminders, trainings and negotiations ending, full energy, the next
// daily reward, the live-operations items (offers, bank chests, chest campaigns, gifts, live events, discounts) and fixed real-life dates.
public sealed partial class PushNotificationManager
{
    public const string ComeBackLoop = "ID_PUSH_NOTIFICATION_COME_BACK";
    public const string ComeBackTournamentLoop = "ID_PUSH_NOTIFICATION_COME_BACK_TOURNAMENT";
    public const string TrainingDefinition = "ID_PUSH_NOTIFICATION_TRAINING";
    public const string StaffDefinition = "ID_PUSH_NOTIFICATION_STAFF";
    public const string TrainingUnlockTacticDefinition = "ID_PUSH_NOTIFICATION_TRAINING_UNLOCK_TACTIC";
    public const string StaffUnlockTrainingDefinition = "ID_PUSH_NOTIFICATION_STAFF_UNLOCK_TRAINING";
    public const string EnergyDefinition = "ID_PUSH_NOTIFICATION_ENERGY";
    public const string DailyRewardsDefinition = "ID_PUSH_NOTIFICATION_DAILY_REWARDS_1";
    public const string DailyRewardsTitle = "ID_DAILY_REWARDS_TITLE_";
    public const int DailyRewardsMaxDay = 5;

    /// <summary>The generator of the pass's draws; a test may fix it.</summary>
    public Func<Random> randomSource { get; set; } = () => new Random();

    /// <summary>A text variant from 1 up to, not including, <paramref name="numFormats"/> (always 1 for 1 or 2).</summary>
    public static int DrawVariant(Random random, int numFormats) => numFormats <= 2 ? 1 : random.Next(1, numFormats);

    /// <summary>The comeback loop: its listed ids one after the other, then drawn ones, at growing intervals from now.</summary>
    public void InsertReminders()
    {
        GameState? state = Game.currentGameState;
        if (state is null)
            return;
        Tournament? active = Tournaments.GetActiveTournament(state);
        // during an event's tournament the player is called back to that event only
        if (active?.definition is { } played && Tournaments.GetTournamentType(played.categoryId) == Tournament.TournamentType.EventTournament
            && (InGameEventsManager.Instance?.GetFirstInGameEvent() is not { } running
                || (running.definition is { } configuration && configuration.eventTournamentID != played.tournamentDefinitionId)))
            return;
        string loopId = active is not null && !active.isOver ? ComeBackTournamentLoop : ComeBackLoop;
        if (GetReminderById(loopId) is not { } loop)
            throw new InvalidOperationException("Cant find " + loopId);
        Random random = randomSource();
        int n = loop.notificationsIds.Count;
        DateTime date = Now;
        for (int i = 0; i < n + loop.loopNumber; i++)
        {
            string id = i < n ? loop.notificationsIds[i] : loop.notificationsIds[n <= 2 ? 0 : random.Next(0, n - 1)];
            date = date.AddSeconds(i < loop.timeIntervals.Count ? loop.timeIntervals[i] : loop.loopTimeInterval);
            LocalPushNotificationDefinition definition = GetNotificationDefinitionById(id) ?? throw new InvalidOperationException("Cant find " + id);
            InsertNotification(id, date.Ticks, GetArgList(definition.argListFormat), 0, DrawVariant(random, definition.numFormats), definition.delayRestrictionType);
        }
    }

    /// <summary>
    /// One notification per training under way, when it ends; a training that completes the last requirement of a
    /// tactic (the trainings ending before it counting as done) announces the tactic instead.
    /// </summary>
    public void InsertTrainings()
    {
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        var trainings = new List<DataModelView.TrainingInstance>();
        inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.InProgress, trainings);
        var tactics = new List<DataModelView.TacticClass>();
        DataModelView.TacticClass.GetAllTacticsClasses(tactics, false, false, false);
        Random random = randomSource();
        List<DataModelView.TrainingInstance> sorted = trainings.OrderBy(t => t.GetTrainingDurationRemaining()).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            DataModelView.TrainingInstance training = sorted[i];
            string id = TrainingDefinition;
            int offset = 0;
            if (training.trainingClass is { } trainingClass)
            {
                List<DataModelView.TrainingInstance> before = sorted.GetRange(0, i);
                foreach (DataModelView.TacticClass tactic in tactics)
                {
                    if (tactic.GetMissingRequirements(before) is [{ } missing] && missing.category == trainingClass.category && missing.level == trainingClass.level)
                    {
                        id = TrainingUnlockTacticDefinition;
                        offset++;
                    }
                }
            }
            LocalPushNotificationDefinition definition = GetNotificationDefinitionById(id) ?? throw new InvalidOperationException("Cant find " + id);
            InsertNotification(id, Now.AddSeconds(training.GetTrainingDurationRemaining()).Ticks, GetArgList(definition.argListFormat, training: training.trainingClass),
                offset, DrawVariant(random, definition.numFormats), definition.delayRestrictionType);
        }
    }

    /// <summary>
    /// One notification per negotiation under way, when it ends; one that completes the last staff requirement of a
    /// training (the hired staff and the negotiations ending before it counting) announces the training instead.
    /// </summary>
    public void InsertStaff()
    {
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory is not { } inventory)
            return;
        var staff = new List<DataModelView.StaffInstance>();
        inventory.GetStaffInstancesByStatus(DataModel.StaffInstance.Status.HiringInProcess, staff);
        var trainings = new List<DataModelView.TrainingClass>();
        DataModelView.TrainingClass.GetAllTrainingClasses(trainings);
        Random random = randomSource();
        List<DataModelView.StaffInstance> sorted = staff.OrderBy(s => s.GetNegoDurationRemaining()).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            DataModelView.StaffInstance member = sorted[i];
            string id = StaffDefinition;
            int offset = 0;
            // the training this member's arrival unlocks, named by the notification that says so
            DataModelView.TrainingClass? unlocked = null;
            if (member.staffClass is { } staffClass)
            {
                List<DataModelView.StaffInstance> before = sorted.GetRange(0, i);
                foreach (DataModelView.TrainingClass training in trainings)
                {
                    if (training.GetMissingRequirements(before) is [{ } missing] && missing.category == staffClass.category && missing.level == staffClass.level)
                    {
                        id = StaffUnlockTrainingDefinition;
                        unlocked ??= training;
                        offset++;
                    }
                }
            }
            LocalPushNotificationDefinition definition = GetNotificationDefinitionById(id) ?? throw new InvalidOperationException("Cant find " + id);
            InsertNotification(id, Now.AddSeconds(member.GetNegoDurationRemaining()).Ticks, GetArgList(definition.argListFormat, unlocked, member.staffClass),
                offset, DrawVariant(random, definition.numFormats), definition.delayRestrictionType);
        }
    }

    /// <summary>When energy below the definition's threshold will be full again.</summary>
    public void InsertEnergy()
    {
        if (Game.currentGameState is null || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        LocalPushNotificationDefinition definition = GetNotificationDefinitionById(EnergyDefinition) ?? throw new InvalidOperationException("Cant find " + EnergyDefinition);
        float energy = player.inventory.energy;
        if (energy >= definition.conditionalArg)
            return;
        float rate = player.inventory.GetEnergyGainRate(DataModelView.PlayerProfile.Inventory.SkillContext.All);
        long wait = EnergyWaitSeconds(energy, rate);
        if (wait <= 0)
            return;
        InsertNotification(EnergyDefinition, Now.AddSeconds(wait).Ticks, GetArgList(definition.argListFormat), 0, DrawVariant(randomSource(), definition.numFormats), "Other");
    }

    /// <summary>Whole seconds until energy is back at 100 at a rate per second; 0 when it never comes.</summary>
    public static long EnergyWaitSeconds(float energy, float ratePerSecond)
        => ratePerSecond > 0f && float.IsFinite(ratePerSecond) ? (long)Math.Min((100f - energy) / ratePerSecond, int.MaxValue) : 0;

    /// <summary>The next daily reward, tomorrow at the definition's first slot; none before a first reward was taken.</summary>
    public LocalPushNotification? GetDailyRewardsSpecial()
    {
        if (!Game.isAvailable || Game.currentGameState?.dailyRewardsInfo is not { lastDayTicks: not 0 } daily
            || GetNotificationDefinitionById(DailyRewardsDefinition) is not { timeSlots.Count: > 0 } definition)
            return null;
        float start = definition.timeSlots[0];
        int hours = (int)start, minutes = (int)((start - hours) * 60f);
        var notification = new LocalPushNotification
        {
            idDefinition = DailyRewardsDefinition,
            sendDateTicks = Now.Date.AddDays(1).AddHours(hours).AddMinutes(minutes).Ticks,
            formatStringIndex = DrawVariant(randomSource(), definition.numFormats),
        };
        notification.argsStringFormat.Add(I18N.FormatWithoutFix(DailyRewardsTitle + DailyRewardDay(daily.consecutiveDayCount).ToString(CultureInfo.InvariantCulture)) ?? "");
        return notification;
    }

    /// <summary>The day of the next daily reward, from 1 to 5.</summary>
    public static int DailyRewardDay(int consecutiveDayCount) => (consecutiveDayCount + 1) % DailyRewardsMaxDay + 1;

    /// <summary>
    /// The starts of live-operations items: special offers, the weekly resets of bank chests, the runs of premium
    /// chest campaigns, community gifts, live events and gem discounts.
    /// </summary>
    public List<LocalPushNotification> GetLiveOpsItemsPushNotifications()
    {
        var result = new List<LocalPushNotification>();
        InsertSpecialOffers(result);
        InsertBankChests(result);
        InsertChestCampaigns(result);
        InsertGifts(result);
        InsertLiveEvents(result);
        InsertDiscounts(result);
        return result;
    }

    private void InsertSpecialOffers(List<LocalPushNotification> result)
    {
        if (GameConfiguration.specialOfferObject?.definitions is not { } offers)
            return;
        foreach (SpecialOffer offer in offers)
        {
            if (offer?.pushNotificationID is not { Count: > 0 } ids || !SpecialOfferManager.Instance.IsSpecialOfferAvailable(offer, true))
                continue;
            AddLiveOps(result, offer.offerUniqueID, ids, SpecialOfferManager.GetTimesThisSpecialOffer(offer), true, "Scheduled Notif LiveOps Special Offer : [",
                ("OfferName", offer.pushNotificationI18N));
        }
    }

    private void InsertBankChests(List<LocalPushNotification> result)
    {
        if (GameConfiguration.chestInBankObject?.definitions is not { } chests || ChestInBankManager.Instance is not { } bankChests)
            return;
        foreach (ChestInBank chest in chests)
        {
            if (chest is not { isChestNormal: true, pushNotificationID.Count: > 0 } || bankChests.GetChestDefinitionFromID(chest.chestGlobalID) is not { } container)
                continue;
            ChestStateInBank state = bankChests.GetChestDisplayState(container, "");
            if (state == ChestStateInBank.LOCKED_RANK)
                continue;
            List<DateTime> resets = ChestInBankManager.GetTimesResetThisNormalChest(chest, Horizon(chest.pushNotificationID));
            // a chest that cannot be bought now is announced from its next reset on
            if (state != ChestStateInBank.BUYABLE && resets.Count > 0 && resets[0] < ChestInBankManager.GetNextTimeResetThisNormalChest(chest))
                resets.RemoveAt(0);
            AddLiveOps(result, chest.chestGlobalID, chest.pushNotificationID, resets, false, "Scheduled Notif LiveOps Chest Regular : [", ("ChestName", chest.pushNotificationI18N));
        }
    }

    private void InsertChestCampaigns(List<LocalPushNotification> result)
    {
        if (GameConfiguration.chestInBankPremiumCampaignObject?.definitions is not { } campaigns || ChestInBankManager.Instance is not { } bankChests)
            return;
        List<ChestCondition> conditions = bankChests.GetPlayerCurrentConditions();
        foreach (ChestInBankPremiumCampaign campaign in campaigns)
        {
            if (campaign?.pushNotificationID is not { Count: > 0 } ids || !bankChests.IsCampaignDisplayable(campaign.campaignID, conditions, false, false))
                continue;
            List<DateTime> starts = ChestInBankManager.GetTimesResetThisCampaign(campaign, Horizon(ids));
            // a campaign that waits for its score only knows its next run
            if (campaign.maxCumulativeScore > 0 && starts.Count > 1)
                starts.RemoveRange(1, starts.Count - 1);
            if (bankChests.GetCampaignInSave(campaign.campaignID) is { } saved && !saved.chestIDs.Exists(id => bankChests.GetChestDisplayState(id, campaign.campaignID) == ChestStateInBank.BUYABLE)
                && starts.Count > 0 && starts[0] < ChestInBankManager.GetNextTimeHideThisCampaign(campaign))
                starts.RemoveAt(0);
            AddLiveOps(result, campaign.campaignID, ids, starts, false, "Scheduled Notif LiveOps Chest Campaign : [", ("ChestCampaignName", campaign.pushNotificationI18N));
        }
    }

    private void InsertGifts(List<LocalPushNotification> result)
    {
        if (GameConfiguration.communityGiftObject?.definitions is not { } gifts || !CommunityGiftManager.exists || CommunityGiftManager.Instance is not { } manager)
            return;
        foreach (CommunityGift gift in gifts)
        {
            if (gift?.pushNotificationID is not { Count: > 0 } ids || !manager.IsCommunityGiftAvailable(gift, true))
                continue;
            AddLiveOps(result, gift.communityGiftId, ids, manager.GetTimesThisGiftStart(gift, Horizon(ids)), false, "Scheduled Notif LiveOps Gift : [", ("GiftName", gift.pushNotificationI18N));
        }
    }

    // a live event is announced once, at its start
    private void InsertLiveEvents(List<LocalPushNotification> result)
    {
        if (GameConfiguration.inGameEventConfigurationObject?.definitions is not { } events)
            return;
        foreach (InGameEventConfiguration configuration in events)
        {
            if (configuration?.pushNotificationID is not { Count: > 0 } ids || !InGameEventsManager.IsThisEventAvailableNoTimeCheck(configuration))
                continue;
            AddLiveOps(result, configuration.campaignID, ids, [InGameEventsManager.Start(configuration)], false, "Scheduled Notif LiveOps InGameEvent : [",
                ("EventName", configuration.pushNotificationI18N));
        }
    }

    private void InsertDiscounts(List<LocalPushNotification> result)
    {
        if (GameConfiguration.DiscountHCObject?.definitions is not { } discounts)
            return;
        foreach (DiscountHC discount in discounts)
        {
            if (discount?.pushNotificationID is not { Count: > 0 } ids || !DiscountBankManager.Instance.IsThisDiscountAppliable(discount, false))
                continue;
            AddLiveOps(result, discount.discountUniqueID, ids, DiscountBankManager.GetTimesResetThisDiscount(discount, Horizon(ids)), true, "Scheduled Notif LiveOps Discount : [",
                ("DiscountName", discount.pushNotificationI18N));
        }
    }

    private DateTime Horizon(IEnumerable<string> ids) => Now.AddDays(GetMaxLimitToWatchForNotification(ids));

    /// <summary>
    /// One notification per occurrence and id of an item, within the id's days to watch; <paramref name="unwatchedAlways"/>
    /// takes an id without days to watch at any date (offers, discounts), otherwise such an id announces nothing.
    /// </summary>
    private void AddLiveOps(List<LocalPushNotification> result, string? itemId, IEnumerable<string> ids, List<DateTime> occurrences, bool unwatchedAlways, string logText,
        (string key, string textId) name)
    {
        foreach (DateTime start in occurrences)
        {
            foreach (string id in ids.Where(id => id.Length > 0))
            {
                if (GetNotificationDefinitionById(id) is not { } definition)
                {
                    PlatformLog.Warning("Cant find notif " + id);
                    continue;
                }
                bool watched = definition.numberDaysToWatch < 1 ? unwatchedAlways : start < Now.AddDays(definition.numberDaysToWatch);
                if (!watched)
                    continue;
                LogManager.DebugLog(logText + id + "] at " + start + " ", LogTag);
                result.Add(GetLocalPushNotificationLiveOps(definition, start, GetArgList(definition.argListFormat, name: name), itemId ?? ""));
            }
        }
    }

    /// <summary>The largest positive number of days to watch among the definitions of the ids, 0 without one.</summary>
    public int GetMaxLimitToWatchForNotification(IEnumerable<string> ids)
    {
        int most = 0;
        foreach (string id in ids.Where(id => id.Length > 0))
        {
            if (GetNotificationDefinitionById(id) is { } definition)
                most = Math.Max(most, definition.numberDaysToWatch);
        }
        return most;
    }

    /// <summary>The fixed real-life dates of the definitions, each item named "IRL " and its place among them.</summary>
    public List<LocalPushNotification> GetIRLItemsPushNotifications()
    {
        var result = new List<LocalPushNotification>();
        foreach (LocalPushNotificationDefinition definition in m_LocalPushNotificationDefinitions)
        {
            if (definition.typeStartingDate != TypeStartingDatePushNotification.EVENT_IRL)
                continue;
            // a date outside the calendar comes from a broken configuration: that definition announces nothing
            if (definition.startDate is not (> -657435.0 and < 2958466.0))
            {
                PlatformLog.Warning("Cant read the date of push notif " + definition.id);
                continue;
            }
            // before a profile exists a text that names the player has no name to give
            if (NamesThePlayer(definition.argListFormat) && PlayerHelpers.GetManagedPlayerProfileDB() is null)
            {
                LogManager.DebugLog("Notif IRL " + definition.id + " names the player: not scheduled before a profile exists", LogTag);
                continue;
            }
            DateTime start = DateTime.FromOADate(definition.startDate);
            string itemId = "IRL " + result.Count;
            LogManager.DebugLog("Scheduled Notif LiveOps IRL : [" + itemId + "] at " + start + " ", LogTag);
            result.Add(GetLocalPushNotificationLiveOps(definition, start, GetArgList(definition.argListFormat), itemId));
        }
        return result;
    }

    private static bool NamesThePlayer(string? keys)
        => keys is not null && keys.Split(',').Any(key => key.StartsWith("Player", StringComparison.Ordinal));

    /// <summary>The notification of a dated item: its start plus the definition's delay, in a slot, the last text variant.</summary>
    public static LocalPushNotification GetLocalPushNotificationLiveOps(LocalPushNotificationDefinition definition, DateTime start, IReadOnlyList<string> args,
        string itemId)
    {
        var notification = new LocalPushNotification
        {
            idDefinition = definition.id,
            sendDateTicks = MoveIntoSlots(start.AddSeconds(definition.delayAfterStartDate).Ticks, definition.timeSlots),
            weightOffset = definition.weight,
            formatStringIndex = definition.numFormats,
        };
        notification.argsStringFormat.AddRange(args);
        if (BuildInfo.isDebug)
            LogManager.DebugLog("Created Notif: [" + definition.id + " from " + itemId + "] at " + new DateTime(notification.sendDateTicks) + " from start " + start, LogTag);
        return notification;
    }

    /// <summary>The text's arguments, one per key of the list (a space for a key that cannot be filled).</summary>
    /// <param name="name">The live-operations item's name key ("OfferName", "ChestName", "ChestCampaignName", "GiftName", "EventName", "DiscountName") and its text id.</param>
    public static List<string> GetArgList(string? keys, DataModelView.TrainingClass? training = null, DataModelView.StaffClass? staff = null,
        (string key, string? textId)? name = null)
    {
        var args = new List<string>();
        if (string.IsNullOrEmpty(keys))
            return args;
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        DataModelView.TournamentInstance? tournament = Tournaments.GetActiveTournamentInstance();
        foreach (string key in keys.Split(','))
        {
            if (key.Length == 0)
                continue;
            string? value = key switch
            {
                "TrainingName" => training is not null ? Text(training.trainingTypeId) : null,
                "OfferName" or "ChestName" or "ChestCampaignName" or "GiftName" or "EventName" or "DiscountName" => name is { } item && item.key == key ? Text(item.textId) : null,
                "PlayerName" => player is not null ? PlayerHelpers.GetFullName(player.personal, false) : null,
                "PlayerShortName" => player is not null ? PlayerHelpers.GetFullShortName(player.personal, false) : null,
                "PlayerFirstName" => player?.personal?.firstName,
                "PlayerLastName" => player?.personal?.lastName,
                "PlayerAge" => player?.personal is { } personal ? personal.age.ToString(CultureInfo.InvariantCulture) : null,
                "PlayerCountryCode" => player?.personal?.countryCode,
                "PlayerCountryName" => player?.personal is { } personal ? Capitalised(Text("ID_COUNTRY_" + personal.countryCode)) : null,
                "StaffName" => staff is not null ? Text(staff._source?.firstName) + " " + Text(staff._source?.lastName) : null,
                "StaffRole" => staff is not null ? Text("ID_STAFF_" + staff.category) : null,
                "StaffCountry" => staff is not null ? Capitalised(Text("ID_COUNTRY_" + staff._source?.countryCode)) : null,
                "TournamentName" => tournament?.tournamentClass is { } tournamentClass ? Capitalised(tournamentClass.name) : null,
                "City" => tournament?._source?.definition is { } definition ? Capitalised(Text("ID_CITY_" + definition.cityId)) : null,
                "RoundName" => tournament is not null ? PlayerHelpers.GetCurrentRoundName(tournament) : null,
                "OpponentName" => tournament is not null ? PlayerHelpers.GetCurrentOpponentName() : null,
                "OpponentCountryCode" => OpponentCountry(tournament),
                "OpponentCountryName" => OpponentCountry(tournament) is { } code ? Capitalised(Text("ID_COUNTRY_" + code)) : null,
                _ => null,
            };
            if (value is null)
            {
                PlatformLog.Warning("Cant find " + key);
                value = " ";
            }
            args.Add(value);
        }
        return args;
    }

    // the country of the player's next opponent in the active tournament, or null
    private static string? OpponentCountry(DataModelView.TournamentInstance? tournament)
        => tournament is null ? null : PlayerHelpers.GetOfficialTournamentCurrentOpponentProfile()?._source?.personal?.countryCode;

    private static string Text(string? id) => I18N.FormatWithoutFix(id) ?? "";

    /// <summary>The first character unchanged, the rest in lower case.</summary>
    public static string Capitalised(string text) => text.Length == 0 ? text : text[0] + text[1..].ToLower(CultureInfo.InvariantCulture);
}
